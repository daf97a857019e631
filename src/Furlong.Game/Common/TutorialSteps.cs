namespace Furlong.Game.Common;

/// <summary>
/// Values of the "tutorial" key: where the player is in the guided first race.
/// Absent means no race scene has started since installation.
/// </summary>
public static class TutorialSteps
{
    /// <summary>A race scene started for the first time; step 1 is scheduled.</summary>
    public const int FirstRaceScheduled = 5;

    /// <summary>Step 1 shows: the race waits for a swipe left or right.</summary>
    public const int SwipeLeftRight = 1;

    /// <summary>Step 2 shows: the race waits for a swipe up.</summary>
    public const int SwipeUp = 2;

    /// <summary>Step 3 shows: the race waits for a press on the push area.</summary>
    public const int Push = 3;

    /// <summary>No step pending: between two steps, or the guidance is over.</summary>
    public const int NoStepPending = 4;
}
