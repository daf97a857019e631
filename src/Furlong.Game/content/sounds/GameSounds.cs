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
        [SoundNames.VoiceGetReady] = Voice(SoundNames.VoiceGetReady),
        [SoundNames.VoiceLetsStart] = Voice(SoundNames.VoiceLetsStart),
        [SoundNames.VoiceLapComplete] = Voice(SoundNames.VoiceLapComplete),
        [SoundNames.VoiceFinalLap] = Voice(SoundNames.VoiceFinalLap),
        [SoundNames.VoiceEliminated] = Voice(SoundNames.VoiceEliminated),
        [SoundNames.VoiceHorseTired] = Voice(SoundNames.VoiceHorseTired),
        [SoundNames.VoiceNoMoreBoosts] = Voice(SoundNames.VoiceNoMoreBoosts),
        [SoundNames.VoiceNoMoreSlowMotion] = Voice(SoundNames.VoiceNoMoreSlowMotion),
        [SoundNames.VoiceSwipeLanes] = Voice(SoundNames.VoiceSwipeLanes),
        [SoundNames.VoiceSwipeBoost] = Voice(SoundNames.VoiceSwipeBoost),
        [SoundNames.VoiceSwipeSlowMotion] = Voice(SoundNames.VoiceSwipeSlowMotion),
        [SoundNames.VoiceThree] = Voice(SoundNames.VoiceThree),
        [SoundNames.VoiceTwo] = Voice(SoundNames.VoiceTwo),
        [SoundNames.VoiceOne] = Voice(SoundNames.VoiceOne),
        [SoundNames.VoiceGo] = Voice(SoundNames.VoiceGo),
        [SoundNames.VoiceYouWin] = Voice(SoundNames.VoiceYouWin),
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

    private static Entry Voice(string name) => new(new Lazy<AudioClip>(() => VoiceClips.Load(name)), false);

    private sealed record Entry(Lazy<AudioClip> Clip, bool Looped);
}
