namespace Furlong.Game.Autopilot;

/// <summary>
/// How a new player rides: they hold the push all race, look only at their own lane, and act a
/// human moment after seeing something: a lane move or a jump comes about 0.3 s after they
/// decide on it, their jumps stray twice as far from the right moment as a good rider's, and
/// one thing in five they do not see at all.
/// </summary>
public static class NoviceSense
{
    /// <summary>Game seconds ahead at which something in the lane is noticed.</summary>
    public const float NoticeSeconds = 2f;

    /// <summary>Game seconds from deciding to the swipe: the least, and up to this much more.</summary>
    public const float ReactionSeconds = 0.25f;

    public const float ReactionSpreadSeconds = 0.15f;

    /// <summary>How far a new player's jumps stray from the right moment (one standard deviation, game seconds).</summary>
    public const float JumpTimingSpread = 0.1f;

    /// <summary>The chance that an obstacle or runner in the lane goes unseen.</summary>
    public const float MissChance = 0.2f;

    /// <summary>Game seconds a runner that went unseen stays unseen.</summary>
    public const float RunnerUnseenSeconds = 2f;
}
