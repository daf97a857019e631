namespace Furlong.Game.Common;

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

    // The race camera's openings: one fixed for the camera director, seven for the countdown's draw.
    public const string HorseStartCamAnimation1 = "HorseStartCamAnimation1";
    public const string StartCamAnim3 = "StartCamAnim3";
    public const string StartCamAnim9 = "StartCamAnim9";
    public const string StartCamAnim10 = "StartCamAnim10";
    public const string StartCamAnim11 = "StartCamAnim11";
    public const string StartCamAnim12 = "StartCamAnim12";
    public const string StartCamAnim13 = "StartCamAnim13";
    public const string StartCamAnim15 = "StartCamAnim15";

    // The race camera's effect moves.
    public const string CamAnimation12_BoostNew = "CamAnimation12_BoostNew";
    public const string CamAnimation9_Slow = "CamAnimation9_Slow";

    /// <summary>The gentle sideways sway a camera plays forwards and backwards.</summary>
    public const string cam_left_mov = "cam_left_mov";

    // The player's mount: what its animation controller is given as idle, walk, running and jump clips.
    public const string HorseIdle = "HorseIdle";
    public const string HorseWalk = "HorseWalk";
    public const string HorseGallop = "HorseGallop";
    public const string HorseJump = "HorseJump";
}
