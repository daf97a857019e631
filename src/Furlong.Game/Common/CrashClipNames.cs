namespace Furlong.Game.Common;

/// <summary>The stumble clips an opponent's crash body plays when the player's mount runs into it, one set per lane.</summary>
public static class CrashClipNames
{
    public const string RightLaneCrashAnimation = "RightLaneCrashAnimation";
    public const string CenterLaneCrashAnimation1 = "CenterLaneCrashAnimation1";
    public const string CenterLaneCrashAnimation2 = "CenterLaneCrashAnimation2";
    public const string LeftLaneCrashAnimation = "LeftLaneCrashAnimation";
}
