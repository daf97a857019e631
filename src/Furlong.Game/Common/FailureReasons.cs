namespace Furlong.Game.Common;

/// <summary>
/// The values of "LEVEL_FAILED_REASON". "No Reason" means the race is on; every other value
/// counts as a lost race.
/// </summary>
public static class FailureReasons
{
    /// <summary>The race is on; also what a read returns when the key is absent.</summary>
    public const string NoReason = "No Reason";

    /// <summary>Written by the finish line when it starts; the mount controller replaces it with "No Reason".</summary>
    public const string Waiting = "...";

    /// <summary>The mount took its last allowed hit.</summary>
    public const string Destroyed = "Destroyed";

    /// <summary>The stamina bar ran empty.</summary>
    public const string HorseIsTired = "Horse Is Tired";

    /// <summary>Replaces "Horse Is Tired" when the failed screen opens, after the result text was chosen.</summary>
    public const string DogIsTired = "Dog Is Tired";

    /// <summary>The player crossed the finish line in a losing place.</summary>
    public const string YouLose = "You Lose";

    /// <summary>Too low a finishing place (the result panel has a text for it; nothing writes it yet).</summary>
    public const string LowRank = "LowRank";

    /// <summary>Too few hurdles cleared cleanly (the result panel has a text for it; nothing writes it yet).</summary>
    public const string LessHurdlesCrossed = "LessHurdlesCrossed";
}
