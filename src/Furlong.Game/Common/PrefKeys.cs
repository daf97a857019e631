namespace Furlong.Game.Common;

/// <summary>
/// Every key of the preference store. The store is the game's blackboard: a component that
/// changes a shared fact writes its key, and whoever depends on it reads the key when needed.
/// Integer reads default to 0; "LEVEL_FAILED_REASON" is the one string key (default "No Reason").
/// The constant names are the keys themselves, so code reads like the catalogue.
/// </summary>
public static class PrefKeys
{
    // Progress and settings: live across races and launches; no race scene resets them.

    /// <summary>The mount index the player rides, 1 to 6 (0, never chosen, acts as 1).</summary>
    public const string OPPONENT_CAR = "OPPONENT_CAR";

    /// <summary>1 once mount 2 is owned (mount 1 is always owned and has no key).</summary>
    public const string IS_BIKE2_LOCKED = "IS_BIKE2_LOCKED";
    public const string IS_BIKE3_LOCKED = "IS_BIKE3_LOCKED";
    public const string IS_BIKE4_LOCKED = "IS_BIKE4_LOCKED";
    public const string IS_BIKE5_LOCKED = "IS_BIKE5_LOCKED";
    public const string IS_BIKE6_LOCKED = "IS_BIKE6_LOCKED";

    /// <summary>The player's banked cash.</summary>
    public const string TOTAL_CASH = "TOTAL_CASH";

    public const string BOOST_PICKUP_NUMBERS = "BOOST_PICKUP_NUMBERS";
    public const string SLOW_PICKUP_NUMBERS = "SLOW_PICKUP_NUMBERS";
    public const string REVIVE_PICKUP_NUMBERS = "REVIVE_PICKUP_NUMBERS";

    /// <summary>1 once level-mode level 2 is unlocked (level 1 is always open).</summary>
    public const string IS_LEVEL2_LOCKED = "IS_LEVEL2_LOCKED";
    public const string IS_LEVEL3_LOCKED = "IS_LEVEL3_LOCKED";
    public const string IS_LEVEL4_LOCKED = "IS_LEVEL4_LOCKED";
    public const string IS_LEVEL5_LOCKED = "IS_LEVEL5_LOCKED";

    /// <summary>Knockout card 1 ("Level6_N") is always open; the key is only created, as 0.</summary>
    public const string IS_LEVEL6_KNOCKOUT_LOCKED = "IS_LEVEL6_KNOCKOUT_LOCKED";
    public const string IS_LEVEL7_KNOCKOUT_LOCKED = "IS_LEVEL7_KNOCKOUT_LOCKED";
    public const string IS_LEVEL8_KNOCKOUT_LOCKED = "IS_LEVEL8_KNOCKOUT_LOCKED";
    public const string IS_LEVEL9_KNOCKOUT_LOCKED = "IS_LEVEL9_KNOCKOUT_LOCKED";

    /// <summary>Progress of the guided first race; absent until a race scene first starts. Values: <see cref="TutorialSteps"/>.</summary>
    public const string tutorial = "tutorial";

    public const string FIRST_TIME_1 = "FIRST_TIME_1";
    public const string FIRST_TIME_2 = "FIRST_TIME_2";
    public const string PrivacyPolicy = "PrivacyPolicy";

    /// <summary>1: sound effects on. Readers play effects only when the value is exactly 1.</summary>
    public const string SOUND = "SOUND";
    public const string MUSIC = "MUSIC";
    public const string SFX = "SFX";
    public const string BackgroundSound = "BackgroundSound";

    // Race flags: describe the race in progress; reset by their owners when a race scene starts.

    /// <summary>1 while a screen other than the play screen is up.</summary>
    public const string IS_PAUSED = "IS_PAUSED";

    /// <summary>1 while the opening camera move and the countdown play.</summary>
    public const string Playing_Start_Up_Animation = "Playing_Start_Up_Animation";

    /// <summary>The failure reason, a string; values in <see cref="FailureReasons"/>.</summary>
    public const string LEVEL_FAILED_REASON = "LEVEL_FAILED_REASON";

    public const string CURRENT_CASH = "CURRENT_CASH";
    public const string HurdlesCrossed = "HurdlesCrossed";
    public const string FINAL_LAP = "FINAL_LAP";
    public const string MOTION_BLUR = "MOTION_BLUR";
    public const string SLOW_EFFECT = "SLOW_EFFECT";
    public const string BOOST_AUDIO_ONCE = "BOOST_AUDIO_ONCE";
    public const string SLOW_AUDIO_ONCE = "SLOW_AUDIO_ONCE";
    public const string LOW_HEALTH = "LOW_HEALTH";
    public const string REVIVED_NOW = "REVIVED_NOW";

    /// <summary>Read only by the older health-bar blinker, which also resets it; nothing else writes it.</summary>
    public const string REVIVED = "REVIVED";

    // Keys that nothing writes: they always read 0.
    public const string CAN_SHOW_ADS = "CAN_SHOW_ADS";
    public const string IS_LEVEL6_LOCKED = "IS_LEVEL6_LOCKED";

    /// <summary>
    /// The keys of the player's progress and settings, saved by the end of the frame that changes
    /// them: the chosen mount, owned mounts, banked cash, tokens, unlocked levels, the guidance,
    /// the first-launch marks and the sound switches.
    /// </summary>
    public static readonly string[] Progress =
    [
        OPPONENT_CAR, IS_BIKE2_LOCKED, IS_BIKE3_LOCKED, IS_BIKE4_LOCKED, IS_BIKE5_LOCKED, IS_BIKE6_LOCKED,
        TOTAL_CASH, BOOST_PICKUP_NUMBERS, SLOW_PICKUP_NUMBERS, REVIVE_PICKUP_NUMBERS,
        IS_LEVEL2_LOCKED, IS_LEVEL3_LOCKED, IS_LEVEL4_LOCKED, IS_LEVEL5_LOCKED,
        IS_LEVEL6_KNOCKOUT_LOCKED, IS_LEVEL7_KNOCKOUT_LOCKED, IS_LEVEL8_KNOCKOUT_LOCKED, IS_LEVEL9_KNOCKOUT_LOCKED,
        tutorial, FIRST_TIME_1, FIRST_TIME_2, PrivacyPolicy, SOUND, MUSIC, SFX, BackgroundSound,
    ];

    /// <summary>Mount ownership keys by mount index (entries 0 and 1 are empty: mount 1 is always owned).</summary>
    public static readonly string[] BikeLockedByMount =
    [
        "", "", IS_BIKE2_LOCKED, IS_BIKE3_LOCKED, IS_BIKE4_LOCKED, IS_BIKE5_LOCKED, IS_BIKE6_LOCKED,
    ];
}
