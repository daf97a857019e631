namespace Furlong.Game.Content.Track;

/// <summary>How the renderer should treat a piece of track scenery.</summary>
public enum TrackSurface
{
    /// <summary>Lit, opaque, coloured by its vertices alone.</summary>
    Opaque,

    /// <summary>The pond: vertex colours carry a little transparency.</summary>
    Water,

    /// <summary>Advertising boards: textured; the texture's u offset scrolls along each board and v picks one of four rows.</summary>
    ScrollingBoard,

    /// <summary>Opaque like the rest, but drawn only near the eye: the detailed crowd.</summary>
    CrowdNear,

    /// <summary>Opaque like the rest, but drawn only far from the eye: the crowd's cheap stand-in.</summary>
    CrowdFar,
}
