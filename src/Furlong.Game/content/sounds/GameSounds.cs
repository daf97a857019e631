using Furlong.Engine.Audio;
using Furlong.Game.Content.Sounds.Effects;
using Furlong.Game.Content.Sounds.Music;

namespace Furlong.Game.Content.Sounds;

/// <summary>
/// Every clip the game plays, by name (<see cref="SoundNames"/>). A clip is built the first time
/// it is asked for and kept, so a scene asks as often as it likes; building is deterministic and
/// safe from any thread. Effects are synthesised here, the spoken cues come from embedded WAVs.
/// </summary>
public static class GameSounds
{
    private static readonly Dictionary<string, Entry> Catalogue = new(StringComparer.Ordinal)
    {
        [SoundNames.Hoofbeats] = Loop(Hoofbeats.Build),
        [SoundNames.Neigh] = Once(Neigh.Build),
        [SoundNames.HurdleKnock] = Once(HurdleKnock.Build),
        [SoundNames.BarrelCrash] = Once(BarrelCrash.Build),
        [SoundNames.Skid] = Loop(Skid.Build),
        [SoundNames.CashPickUp] = Once(PickUps.Cash),
        [SoundNames.StaminaPickUp] = Once(PickUps.Stamina),
        [SoundNames.HealthPickUp] = Once(PickUps.Health),
        [SoundNames.BoostPickUp] = Once(PickUps.Boost),
        [SoundNames.SlowMotionPickUp] = Once(PickUps.SlowMotion),
        [SoundNames.RevivePickUp] = Once(PickUps.Revive),
        [SoundNames.LowHealthBeep] = Loop(Warnings.Beep),
        [SoundNames.LowHealthAlarm] = Loop(Warnings.Alarm),
        [SoundNames.BoostWhoosh] = Once(Whooshes.Boost),
        [SoundNames.SlowMotionWhoosh] = Once(Whooshes.SlowMotion),
        [SoundNames.Fireworks] = Once(Effects.Fireworks.Build),
        [SoundNames.CrowdCheer] = Once(CrowdCheer.Build),
        [SoundNames.CountdownTick] = Once(Stings.CountdownTick),
        [SoundNames.CountdownGo] = Once(Stings.CountdownGo),
        [SoundNames.LoseSting] = Once(Stings.Lose),
        [SoundNames.WinFanfare] = Once(Stings.WinFanfare),
        [SoundNames.CoinCountUp] = Loop(ScreenSounds.CoinCountUp),
        [SoundNames.Click1] = Once(ScreenSounds.Click1),
        [SoundNames.Click2] = Once(ScreenSounds.Click2),
        [SoundNames.MenuMusic] = Loop(MenuMusic.Build),
        [SoundNames.RaceMusic] = Loop(RaceMusic.Build),
        [SoundNames.VoiceGetReady] = Voice(SoundNames.VoiceGetReady, "get_ready.wav"),
        [SoundNames.VoiceLetsStart] = Voice(SoundNames.VoiceLetsStart, "lets_start.wav"),
        [SoundNames.VoiceLapComplete] = Voice(SoundNames.VoiceLapComplete, "lap_complete.wav"),
        [SoundNames.VoiceFinalLap] = Voice(SoundNames.VoiceFinalLap, "final_lap.wav"),
        [SoundNames.VoiceEliminated] = Voice(SoundNames.VoiceEliminated, "eliminated.wav"),
        [SoundNames.VoiceHorseTired] = Voice(SoundNames.VoiceHorseTired, "horse_tired.wav"),
        [SoundNames.VoiceNoMoreBoosts] = Voice(SoundNames.VoiceNoMoreBoosts, "no_more_boosts.wav"),
        [SoundNames.VoiceNoMoreSlowMotion] = Voice(SoundNames.VoiceNoMoreSlowMotion, "no_more_slow_motion.wav"),
        [SoundNames.VoiceSwipeLanes] = Voice(SoundNames.VoiceSwipeLanes, "swipe_lanes.wav"),
        [SoundNames.VoiceSwipeBoost] = Voice(SoundNames.VoiceSwipeBoost, "swipe_boost.wav"),
        [SoundNames.VoiceSwipeSlowMotion] = Voice(SoundNames.VoiceSwipeSlowMotion, "swipe_slow_motion.wav"),
        [SoundNames.VoiceThree] = Voice(SoundNames.VoiceThree, "three.wav"),
        [SoundNames.VoiceTwo] = Voice(SoundNames.VoiceTwo, "two.wav"),
        [SoundNames.VoiceOne] = Voice(SoundNames.VoiceOne, "one.wav"),
        [SoundNames.VoiceGo] = Voice(SoundNames.VoiceGo, "go.wav"),
        [SoundNames.VoiceYouWin] = Voice(SoundNames.VoiceYouWin, "you_win.wav"),
    };

    /// <summary>Every name the catalogue knows, in catalogue order.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Catalogue.Keys];

    /// <summary>The clip of that name, built on first use.</summary>
    /// <exception cref="KeyNotFoundException">No clip has that name.</exception>
    public static AudioClip Get(string name) => Find(name).Clip.Value;

    /// <summary>Whether the clip is made to loop: its end runs straight on into its start.</summary>
    public static bool IsLoop(string name) => Find(name).Looped;

    private static Entry Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return Catalogue.TryGetValue(name, out var entry)
            ? entry
            : throw new KeyNotFoundException($"there is no sound named '{name}'");
    }

    private static Entry Once(Func<AudioClip> build) => new(new Lazy<AudioClip>(build), false);

    private static Entry Loop(Func<AudioClip> build) => new(new Lazy<AudioClip>(build), true);

    private static Entry Voice(string name, string file) => new(new Lazy<AudioClip>(() => VoiceClips.Load(name, file)), false);

    private sealed record Entry(Lazy<AudioClip> Clip, bool Looped);
}
