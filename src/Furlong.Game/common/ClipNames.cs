namespace Furlong.Game.common;

/// <summary>Animation clip names that code plays by name.</summary>
public static class ClipNames
{
    // Lane changes of the player's mount body (lane index -1 left, 0 middle, 1 right).
    public const string PlayerCarMovingRightFromMiddle = "PlayerCarMovingRightFromMiddle";
    public const string PlayerCarMovingLeftFromMiddle = "PlayerCarMovingLeftFromMiddle";
    public const string PlayerCarMovingMiddleFromRight = "PlayerCarMovingMiddleFromRight";
    public const string PlayerCarMovingMiddleFromLeft = "PlayerCarMovingMiddleFromLeft";

    // The race camera's race-complete moves.
    public const string CamAnimation17_RaceComplete = "CamAnimation17_RaceComplete";
    public const string CamAnimation18_RaceComplete2 = "CamAnimation18_RaceComplete2";

    /// <summary>The race camera's jolt when the mount hits a hurdle, a barrel or an opponent.</summary>
    public const string CamAnimationHurdleHit = "CamAnimationHurdleHit";
}
