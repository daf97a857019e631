using Furlong.Game.Common;

namespace Furlong.Game.Autopilot;

/// <summary>
/// What an experienced rider knows about the mount without looking: how wide it is, how long a
/// lane move and a jump take, and how much room each needs. The figures come from the rig (a body
/// 1.2 wide and 2.8 long), the lane clips (0.5 s at speed 1.75) and the jump clip (0.8 s, highest
/// from about 0.25 s to 0.55 s in), and from the few frames a swipe takes to be read.
/// </summary>
public static class RiderSense
{
    public const float LaneWidth = Lanes.Width;

    /// <summary>Half the mount's width across the track, with a little room to spare.</summary>
    public const float HalfWidth = 0.6f + 0.25f;

    /// <summary>Half the mount's length along the track.</summary>
    public const float HalfLength = 1.4f;

    /// <summary>Game seconds from asking for a lane move to being clear in the next lane.</summary>
    public const float LaneMoveSeconds = 0.4f;

    /// <summary>Game seconds from asking for a lane move until the mount has slid out of the path of what is ahead in its lane.</summary>
    public const float LeaveLaneSeconds = 0.3f;

    /// <summary>Game seconds from asking for a jump to the middle of the time the mount is high enough to clear the rods.</summary>
    public const float JumpLeadSeconds = 0.44f;

    /// <summary>A jump asked for later than this before reaching the obstacle can no longer clear it.</summary>
    public const float LatestJumpSeconds = 0.3f;

    /// <summary>Game seconds the swipe reader refuses moves after a lane request (0.25 s) and the frames of the swipe itself.</summary>
    public const float AfterLaneSwipeSeconds = 0.36f;

    /// <summary>After a jump request, moves are refused for 0.5 s and jumps for 1 s.</summary>
    public const float AfterJumpSwipeSeconds = 0.58f;

    public const float BetweenJumpsSeconds = 1.08f;

    /// <summary>Stamina a jump costs, and the least the bar must show for one (above 10 %).</summary>
    public const float JumpStamina = 0.05f;

    public const float LeastStaminaToJump = 0.115f;

    /// <summary>How far a rider's jumps stray from the right moment: the spread (one standard deviation) in game seconds.</summary>
    public const float JumpTimingSpread = 0.05f;

    /// <summary>A rider looks again at the lanes ahead every few frames, not every frame: at least this many, and up to <see cref="MostFramesBetweenGlances"/>.</summary>
    public const int FewestFramesBetweenGlances = 3;

    public const int MostFramesBetweenGlances = 12;

    /// <summary>The lateral offset of a lane's centre.</summary>
    public static float LaneCentre(int lane) => lane * LaneWidth;
}
