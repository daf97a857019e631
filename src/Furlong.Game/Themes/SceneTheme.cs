using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Game.Themes;

/// <summary>
/// The place and hour of one scene: sky, sun, light, fog, the scenery's palette, what the theme
/// adds to the track, how full the rail is and what the weather does. Pure data; a new theme is a
/// new record in <see cref="SceneThemes"/>.
/// </summary>
public sealed record SceneTheme
{
    /// <summary>What a player would call it ("Spring morning").</summary>
    public required string Title { get; init; }

    public required Color SkyTop { get; init; }

    public required Color SkyHorizon { get; init; }

    /// <summary>The sun's turn as Euler angles: x how high it stands (degrees down from level), y where it stands around the track.</summary>
    public required Vector3 SunAngles { get; init; }

    public required Color SunColor { get; init; }

    public float SunIntensity { get; init; } = 1f;

    public required Color Ambient { get; init; }

    public required Color FogColor { get; init; }

    public float FogStart { get; init; } = 80f;

    public float FogEnd { get; init; } = 450f;

    /// <summary>Multiplies the baked scenery's colours: the ground, the infield and everything on them.</summary>
    public Color Palette { get; init; } = Color.White;

    /// <summary>What the grass, leaves and hedges are repainted (alpha: how far; clear keeps their green).</summary>
    public Color Greenery { get; init; } = Color.Clear;

    public ThemeProps Props { get; init; }

    public ThemeWeather Weather { get; init; }

    /// <summary>0–1: the share of the home-straight rail's places that hold a spectator.</summary>
    public float CrowdDensity { get; init; } = 1f;

    /// <summary>A lit night: the lamps on the props glow and the floodlights light the track.</summary>
    public bool Night { get; init; }

    /// <summary>
    /// The hours a moving day passes through, one lap each, then round again; empty for a scene
    /// that keeps its hour. The theme's own values are the look before the first lap.
    /// </summary>
    public IReadOnlyList<SceneTheme> Hours { get; init; } = [];

    /// <summary>True when the two would draw the same sky, light, fog, palette and weather.</summary>
    public bool LooksLike(SceneTheme other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return SkyTop == other.SkyTop && SkyHorizon == other.SkyHorizon && SunAngles == other.SunAngles && SunColor == other.SunColor
            && SunIntensity == other.SunIntensity && Ambient == other.Ambient && FogColor == other.FogColor && FogStart == other.FogStart
            && FogEnd == other.FogEnd && Palette == other.Palette && Greenery == other.Greenery && Weather == other.Weather;
    }
}
