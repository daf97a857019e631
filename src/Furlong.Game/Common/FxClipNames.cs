namespace Furlong.Game.Common;

/// <summary>Clip names that the small scene behaviours play by a fixed name.</summary>
public static class FxClipNames
{
    // The three idles a menu horse cycles through: a plain stand, and two fidgets between.
    public const string Idle01 = "Idle01";
    public const string Idle02 = "Idle02";
    public const string Idle03 = "Idle03";

    /// <summary>The showroom's spin of a turning part.</summary>
    public const string TyreRotAnim = "TyreRotAnim";

    /// <summary>One swell and settle of a button that wants to be pressed.</summary>
    public const string ButtonBeat = "ButtonBeat";
}
