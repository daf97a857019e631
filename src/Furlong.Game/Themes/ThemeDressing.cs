/*
 * Applies the theme's look first, then adds scenery, weather and crowd, and hands the same sun and
 * material to a DayCycle when the theme has hours.
 */
using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Engine.Rendering;
using Furlong.Engine.Scenes;
using Furlong.Game.Race;

namespace Furlong.Game.Themes;

/// <summary>Dresses a race scene in its theme: the look, the theme's scenery, the weather and, for a moving day, the clock.</summary>
public static class ThemeDressing
{
    public static void Dress(Scene scene, SceneTheme theme, Light sun, Material scenery, LapCountManagerCS laps, PathFollower player, IReadOnlyList<Transform> runners)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(theme);
        SceneLook.Apply(scene, theme, sun, scenery);
        ThemeScenery.Build(theme);
        WeatherFall.Build(theme.Weather);
        Trackside.RailCrowd.Build(theme.CrowdDensity, runners);
        // With no hours, the look set above stands. Otherwise the cycle must get these very
        // objects, since they are what SceneLook.Apply has just written to.
        if (theme.Hours.Count > 0)
        {
            DayCycle day = new GameObject("DayCycle").AddComponent<DayCycle>();
            day.Theme = theme;
            day.Laps = laps;
            day.Follower = player;
            day.Sun = sun;
            day.Scenery = scenery;
            day.Settings = RenderSettings.For(scene);
        }
    }
}
