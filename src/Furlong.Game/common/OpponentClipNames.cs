namespace Furlong.Game.common;

/// <summary>The opponents' gait clips, which the scenes hand to each runner's animation controller.</summary>
public static class OpponentClipNames
{
    public const string OpponentIdle = "OpponentIdle";
    public const string OpponentWalk = "OpponentWalk";
    public const string OpponentRun = "OpponentRun";
    public const string OpponentJump = "OpponentJump";
}
