using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Engine.Scenes;

namespace Furlong.Game.Themes;

/// <summary>Puts a theme's sky, fog, light and palette on a scene: its render settings, its sun and the scenery's shared material.</summary>
public static class SceneLook
{
    public static void Apply(Scene scene, SceneTheme theme, Light sun, Material? scenery)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(theme);
        ArgumentNullException.ThrowIfNull(sun);
        Blend(RenderSettings.For(scene), sun, scenery, theme, theme, 0f);
    }

    /// <summary>The look <paramref name="t"/> of the way from <paramref name="from"/> to <paramref name="to"/> (0–1); allocates nothing, so a moving day can call it every frame.</summary>
    public static void Blend(RenderSettings settings, Light sun, Material? scenery, SceneTheme from, SceneTheme to, float t)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(sun);
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        t = Math.Clamp(t, 0f, 1f);
        settings.SkyTopColor = Color.Lerp(from.SkyTop, to.SkyTop, t);
        settings.SkyHorizonColor = Color.Lerp(from.SkyHorizon, to.SkyHorizon, t);
        settings.AmbientColor = Color.Lerp(from.Ambient, to.Ambient, t);
        settings.FogEnabled = true;
        settings.FogColor = Color.Lerp(from.FogColor, to.FogColor, t);
        settings.FogStart = Lerp(from.FogStart, to.FogStart, t);
        settings.FogEnd = Lerp(from.FogEnd, to.FogEnd, t);
        sun.Color = Color.Lerp(from.SunColor, to.SunColor, t);
        sun.Intensity = Lerp(from.SunIntensity, to.SunIntensity, t);
        sun.Transform.EulerAngles = Vector3.Lerp(from.SunAngles, to.SunAngles, t);
        if (scenery is not null)
        {
            scenery.Color = Color.Lerp(from.Palette, to.Palette, t);
            scenery.Greenery = Greenery(from, to, t);
        }
    }

    /// <summary>A theme that keeps its green blends in as its partner's colour at no strength, so the colour never passes through black.</summary>
    private static Color Greenery(SceneTheme from, SceneTheme to, float t)
    {
        Color a = from.Greenery.A > 0f ? from.Greenery : to.Greenery with { A = 0f };
        Color b = to.Greenery.A > 0f ? to.Greenery : from.Greenery with { A = 0f };
        return Color.Lerp(a, b, t);
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
