namespace Furlong.Game.Themes;

/// <summary>The scenery a theme adds to the track's own: each set is baked once per run and shared by every scene that asks for it.</summary>
public enum ThemeProps
{
    None,

    /// <summary>Blossoming trees and flower beds along the home straight.</summary>
    Blossom,

    /// <summary>Parasols on the grass and boats on the pond.</summary>
    Waterside,

    /// <summary>Russet and golden trees with piles of leaves under them.</summary>
    Autumn,

    /// <summary>Lamp posts and bunting lit against the low sun.</summary>
    Sunset,

    /// <summary>Floodlight towers around the oval.</summary>
    Floodlights,

    /// <summary>The knockout stadium: tall banner poles and a second roofed stand.</summary>
    Stadium,

    /// <summary>A training paddock: fences, cones and a practice jump.</summary>
    Paddock,
}
