namespace Furlong.Game.Content.Sounds.Mix;

/// <summary>
/// A race's sound as the player hears it, put together from the game's own clips at the scenes'
/// volumes: the race music, the mount's gallop and five runners at their distances, the spoken
/// cues one after another over the bed, then at the end everything loud at once (every pick-up,
/// both whooshes, the hits, the neigh, the stings, the low-health warnings and a voice on top).
/// The mix tests and the render command both hear this.
/// </summary>
public static class RaceMix
{
    public const double Seconds = 40.0;

    /// <summary>When the pile of loud sounds lands.</summary>
    public const double PileUpAt = 34.0;

    /// <summary>The spoken cues of a race, in the order they come here.</summary>
    public static readonly string[] Voices =
    [
        SoundNames.VoiceGetReady, SoundNames.VoiceLetsStart, SoundNames.VoiceThree, SoundNames.VoiceTwo,
        SoundNames.VoiceOne, SoundNames.VoiceGo, SoundNames.VoiceLapComplete, SoundNames.VoiceFinalLap,
        SoundNames.VoiceNoMoreBoosts, SoundNames.VoiceNoMoreSlowMotion, SoundNames.VoiceHorseTired,
        SoundNames.VoiceEliminated, SoundNames.VoiceYouWin,
    ];

    // Runners around the camera: how far, and which side (the camera rides behind the mount).
    private static readonly (float Distance, float Pan)[] Runners =
    [
        (4f, -0.6f), (7f, 0.5f), (11f, -0.2f), (18f, 0.3f), (30f, 0.1f),
    ];

    // The mount's gallop pitch at a race pace (its pitch follows its speed).
    private const float GallopPitch = 1.15f;

    private static readonly string[] PileUp =
    [
        SoundNames.CashPickUp, SoundNames.StaminaPickUp, SoundNames.HealthPickUp, SoundNames.BoostPickUp,
        SoundNames.SlowMotionPickUp, SoundNames.RevivePickUp, SoundNames.BoostWhoosh, SoundNames.SlowMotionWhoosh,
        SoundNames.Neigh, SoundNames.BarrelCrash, SoundNames.HurdleKnock, SoundNames.WinFanfare, SoundNames.CrowdCheer,
        SoundNames.Fireworks, SoundNames.LoseSting, SoundNames.CountdownGo, SoundNames.CountdownTick,
    ];

    /// <summary>The bed alone: music and hoofbeats for the whole mix.</summary>
    public static bool IsBed(MixPlacement placement) => SoundLevels.IsDucked(placement.Role);

    public static OfflineMix Build()
    {
        var mix = new OfflineMix(Seconds);
        mix.Add(new MixPlacement(GameSounds.Get(SoundNames.RaceMusic), 0.0, SoundLevels.RaceMusicVolume, Seconds: Seconds));
        mix.Add(new MixPlacement(GameSounds.Get(SoundNames.Hoofbeats), 0.0, 1f, Pitch: GallopPitch, Seconds: Seconds));
        for (int i = 0; i < Runners.Length; i++)
        {
            (float distance, float pan) = Runners[i];
            mix.Add(new MixPlacement(GameSounds.Get(SoundNames.Hoofbeats), 0.0, SoundLevels.RunnerGainAt(distance), pan, SoundLevels.RunnerPitch(i) * GallopPitch, Seconds));
        }

        double at = 1.0;
        foreach (string voice in Voices)
        {
            var placement = new MixPlacement(GameSounds.Get(voice), at);
            mix.Add(placement);
            at = placement.End + 0.9;
        }

        foreach (string loud in PileUp)
        {
            mix.Add(new MixPlacement(GameSounds.Get(loud), PileUpAt));
        }

        mix.Add(new MixPlacement(GameSounds.Get(SoundNames.LowHealthBeep), PileUpAt - 2.0, Seconds: Seconds - PileUpAt + 2.0));
        mix.Add(new MixPlacement(GameSounds.Get(SoundNames.LowHealthAlarm), PileUpAt, SoundLevels.AlarmVolume));
        mix.Add(new MixPlacement(GameSounds.Get(SoundNames.VoiceFinalLap), PileUpAt + 0.05));
        return mix;
    }
}
