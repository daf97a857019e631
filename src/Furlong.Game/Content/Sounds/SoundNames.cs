/*
 * Holds the string keys under which clips are named, as compile-time constants grouped by where
 * they are heard. RaceMusic.Build, for one, passes its key to SampleBuffer.ToClip, which puts it
 * on the finished AudioClip. Being constants, the values are copied into calling assemblies when
 * those are compiled, so after changing one, rebuild whatever uses it. The compiler doesn't reject
 * two constants with the same text, so a new key has to be checked against the others by eye.
 */
namespace Furlong.Game.Content.Sounds;

/// <summary>The names of every clip in <see cref="GameSounds"/>; scenes use these, never the strings.</summary>
public static class SoundNames
{
    // The mount and the track.
    public const string Hoofbeats = "hoofbeats";
    public const string Neigh = "neigh";
    public const string HurdleKnock = "hurdle_knock";
    public const string BarrelCrash = "barrel_crash";
    public const string Skid = "skid";

    // Pick-ups.
    public const string CashPickUp = "pickup_cash";
    /// <summary>
    /// Keys in this group start with "pickup_", while the identifiers end in PickUp, so the text
    /// can't be derived by just lowercasing the name.
    /// </summary>
    public const string StaminaPickUp = "pickup_stamina";
    public const string HealthPickUp = "pickup_health";
    public const string BoostPickUp = "pickup_boost";
    public const string SlowMotionPickUp = "pickup_slow_motion";
    public const string RevivePickUp = "pickup_revive";

    // Warnings, effects and results.
    public const string LowHealthBeep = "low_health_beep";
    public const string LowHealthAlarm = "low_health_alarm";
    public const string BoostWhoosh = "boost_whoosh";
    public const string SlowMotionWhoosh = "slow_motion_whoosh";
    public const string Fireworks = "fireworks";
    public const string CrowdCheer = "crowd_cheer";
    public const string CountdownTick = "countdown_tick";
    public const string CountdownGo = "countdown_go";
    public const string LoseSting = "lose_sting";
    public const string WinFanfare = "win_fanfare";

    // Screens.
    public const string CoinCountUp = "coin_count_up";
    public const string Click1 = "click1";
    public const string Click2 = "click2";

    // Music.
    public const string MenuMusic = "music_menu";
    /// <summary>
    /// Build in the RaceMusic class gives this key to its looped clip. The class shares the
    /// constant's name, so code there must write SoundNames.RaceMusic in full.
    /// </summary>
    public const string RaceMusic = "music_race";

    // Spoken cues.
    public const string VoiceGetReady = "voice_get_ready";
    public const string VoiceLetsStart = "voice_lets_start";
    public const string VoiceLapComplete = "voice_lap_complete";
    public const string VoiceFinalLap = "voice_final_lap";
    public const string VoiceEliminated = "voice_eliminated";
    public const string VoiceHorseTired = "voice_horse_tired";
    public const string VoiceNoMoreBoosts = "voice_no_more_boosts";
    public const string VoiceNoMoreSlowMotion = "voice_no_more_slow_motion";
    public const string VoiceSwipeLanes = "voice_swipe_lanes";
    public const string VoiceSwipeBoost = "voice_swipe_boost";
    public const string VoiceSwipeSlowMotion = "voice_swipe_slow_motion";
    public const string VoiceThree = "voice_three";
    public const string VoiceTwo = "voice_two";
    public const string VoiceOne = "voice_one";
    public const string VoiceGo = "voice_go";
    public const string VoiceYouWin = "voice_you_win";
}
