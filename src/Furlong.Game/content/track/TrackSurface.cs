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
}
