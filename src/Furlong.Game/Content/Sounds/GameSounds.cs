using Furlong.Engine.Audio;
using Furlong.Game.Content.Sounds.Effects;
using Furlong.Game.Content.Sounds.Mix;
using Furlong.Game.Content.Sounds.Music;

namespace Furlong.Game.Content.Sounds;

/// <summary>
/// Every clip the game plays, by name (<see cref="SoundNames"/>). Each clip is one object for the
/// whole run, so a scene asks as often as it likes; its samples are made the first time they are
/// read, deterministically and safely from any thread, and levelled to its role's loudness
/// (<see cref="SoundLevels"/>). Effects are synthesised here, the spoken cues come from embedded WAVs.
/// </summary>
public static class GameSounds
{
    private static readonly Dictionary<string, Entry> Catalogue = new Entry[]
    {
        Loop(SoundNames.Hoofbeats, Hoofbeats.Build, SoundRates.Effects, Hoofbeats.SampleCount),
        Once(SoundNames.Neigh, Neigh.Build),
        Once(SoundNames.HurdleKnock, HurdleKnock.Build),
        Once(SoundNames.BarrelCrash, BarrelCrash.Build),
        Loop(SoundNames.Skid, Skid.Build, SoundRates.Effects, Skid.SampleCount),
        Once(SoundNames.CashPickUp, PickUps.Cash),
        Once(SoundNames.StaminaPickUp, PickUps.Stamina),
        Once(SoundNames.HealthPickUp, PickUps.Health),
        Once(SoundNames.BoostPickUp, PickUps.Boost),
        Once(SoundNames.SlowMotionPickUp, PickUps.SlowMotion),
        Once(SoundNames.RevivePickUp, PickUps.Revive),
        Loop(SoundNames.LowHealthBeep, Warnings.Beep, SoundRates.Effects, Warnings.BeepSampleCount),
        Loop(SoundNames.LowHealthAlarm, Warnings.Alarm, SoundRates.Effects, Warnings.AlarmSampleCount),
        Once(SoundNames.BoostWhoosh, Whooshes.Boost),
        Once(SoundNames.SlowMotionWhoosh, Whooshes.SlowMotion),
        Once(SoundNames.Fireworks, Effects.Fireworks.Build),
        Once(SoundNames.CrowdCheer, CrowdCheer.Build),
        Once(SoundNames.CountdownTick, Stings.CountdownTick),
        Once(SoundNames.CountdownGo, Stings.CountdownGo),
        Once(SoundNames.LoseSting, Stings.Lose),
        Once(SoundNames.WinFanfare, Stings.WinFanfare),
        Loop(SoundNames.CoinCountUp, ScreenSounds.CoinCountUp, SoundRates.Effects, ScreenSounds.CoinCountUpSampleCount),
        Once(SoundNames.Click1, ScreenSounds.Click1),
        Once(SoundNames.Click2, ScreenSounds.Click2),
        Loop(SoundNames.MenuMusic, MenuMusic.Build, SoundRates.Music, MenuMusic.SampleCount),
        Loop(SoundNames.RaceMusic, RaceMusic.Build, SoundRates.Music, RaceMusic.SampleCount),
        Voice(SoundNames.VoiceGetReady),
        Voice(SoundNames.VoiceLetsStart),
        Voice(SoundNames.VoiceLapComplete),
        Voice(SoundNames.VoiceFinalLap),
        Voice(SoundNames.VoiceEliminated),
        Voice(SoundNames.VoiceHorseTired),
        Voice(SoundNames.VoiceNoMoreBoosts),
        Voice(SoundNames.VoiceNoMoreSlowMotion),
        Voice(SoundNames.VoiceSwipeLanes),
        Voice(SoundNames.VoiceSwipeBoost),
        Voice(SoundNames.VoiceSwipeSlowMotion),
        Voice(SoundNames.VoiceThree),
        Voice(SoundNames.VoiceTwo),
        Voice(SoundNames.VoiceOne),
        Voice(SoundNames.VoiceGo),
        Voice(SoundNames.VoiceYouWin),
    }.ToDictionary(static entry => entry.Clip.Name, StringComparer.Ordinal);

    /// <summary>Every name the catalogue knows, in catalogue order.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Catalogue.Keys];

    /// <summary>
    /// The clip of that name. Its samples are made the first time they are read (see
    /// <see cref="AudioClip.Make"/>): a scene takes its clips without waiting for any synthesis, and
    /// a loop's length is known before it is made. A one-shot's length is known once it is made,
    /// since the quiet after its tail is cut off.
    /// </summary>
    /// <exception cref="KeyNotFoundException">No clip has that name.</exception>
    public static AudioClip Get(string name) => Find(name).Clip;

    /// <summary>Whether the clip is made to loop: its end runs straight on into its start.</summary>
    public static bool IsLoop(string name) => Find(name).Looped;

    private static Entry Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return Catalogue.TryGetValue(name, out var entry)
            ? entry
            : throw new KeyNotFoundException($"there is no sound named '{name}'");
    }

    private static Entry Once(string name, Func<AudioClip> build) => new(new AudioClip(name, SoundRates.Effects, () => Made(name, build(), SoundRates.Effects, false)), false);

    private static Entry Loop(string name, Func<AudioClip> build, int sampleRate, int sampleCount) =>
        new(new AudioClip(name, sampleRate, () => Made(name, build(), sampleRate, true), sampleCount), true);

    private static Entry Voice(string name) => new(new AudioClip(name, SoundRates.Voice, () => Made(name, VoiceClips.Load(name), SoundRates.Voice, false)), false);

    // Every clip leaves here levelled to its role's loudness, so the mix is set by the table, not by how each was made.
    private static float[] Made(string name, AudioClip clip, int sampleRate, bool looped) => clip.SampleRate == sampleRate
        ? SoundLevels.Level(name, clip.Samples, sampleRate, looped)
        : throw new InvalidOperationException($"the clip '{clip.Name}' was made at {clip.SampleRate} Hz, not the {sampleRate} Hz it was declared with");

    private sealed record Entry(AudioClip Clip, bool Looped);
}
