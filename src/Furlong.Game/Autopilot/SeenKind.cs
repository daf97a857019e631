namespace Furlong.Game.Autopilot;

/// <summary>What the rider makes out on the track ahead.</summary>
public enum SeenKind
{
    /// <summary>A standing hurdle's rods.</summary>
    Hurdle,

    /// <summary>A hurdle's posts, still standing after its rods were knocked.</summary>
    HurdlePost,

    Barrel,
    Runner,
    Stamina,
    Cash,
    Health,
    Boost,
    SlowMotion,
    ReviveToken,
}
