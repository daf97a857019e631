namespace Furlong.Game.Common;

/// <summary>The lane index the whole game uses, and the sideways width of one lane.</summary>
public static class Lanes
{
    public const int Left = -1;
    public const int Middle = 0;
    public const int Right = 1;

    /// <summary>Sideways offset of one lane from the track path, in world units.</summary>
    public const float Width = 4.7f;
}
