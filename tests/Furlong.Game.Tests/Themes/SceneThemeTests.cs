/*
 * Builds registered scenes in a test host and compares what they draw with their entries in
 * SceneThemes. RaceScenes finds the races by loading the scenes, and the first test holds those to
 * their themes and to one another. The other tests cover the spread of the themes' colours, the
 * weather, the menu's light and the repainted greenery. The catalogue has to be registered with a
 * host before a scene is loaded there.
 */
using Furlong.Engine.Rendering;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Scenes;
using Furlong.Game.Themes;

namespace Furlong.Game.Tests.Themes;

/// <summary>Every race has its own place and hour, and wears it when built.</summary>
public class SceneThemeTests
{
    /// <summary>The registered scenes that build a race (those with a lap counter).</summary>
    private static List<string> RaceScenes()
    {
        // A scene counts by what it holds once loaded, not by its name, so a newly registered race
        // joins the checks by itself. Each name gets a host of its own, disposed before the next
        // is made.
        var races = new List<string>();
        foreach (string name in SceneCatalog.Names)
        {
            using var test = new RaceTestHost();
            SceneCatalog.Register(test.Host.Scenes);
            test.Host.Scenes.LoadNow(name);
            if (test.Host.Scenes.Active.Tracked<LapCountManagerCS>().Count > 0)
            {
                races.Add(name);
            }
        }

        return races;
    }

    [Fact]
    public void Every_registered_race_scene_has_a_theme_it_wears_when_built_and_no_two_look_alike()
    {
        List<string> races = RaceScenes();
        // Guards against an empty or cut-down list, with which the loops below would pass without
        // checking anything.
        Assert.Contains(SceneNames.Level1, races);
        Assert.Contains(SceneNames.Level_Tutorial, races);
        Assert.Contains(SceneNames.EndlessMode, races);
        foreach (string name in races)
        {
            Assert.True(SceneThemes.TryGet(name, out SceneTheme theme), $"{name} has no theme");
            using var test = new RaceTestHost();
            SceneCatalog.Register(test.Host.Scenes);
            test.Host.Scenes.LoadNow(name);
            RenderSettings look = RenderSettings.For(test.Host.Scenes.Active);
            Assert.True(look.SkyTopColor == theme.SkyTop && look.FogColor == theme.FogColor && look.AmbientColor == theme.Ambient, $"{name} is not drawn in its theme");
            Light sun = Assert.Single(test.Host.Scenes.Active.Tracked<Light>());
            Assert.Equal(theme.SunColor, sun.Color);
        }

        for (int i = 0; i < races.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no theme with itself.
            for (int j = i + 1; j < races.Count; j++)
            {
                Assert.False(SceneThemes.For(races[i]).LooksLike(SceneThemes.For(races[j])), $"{races[i]} and {races[j]} look alike");
            }
        }
    }

    [Fact]
    public void Themes_differ_in_sky_light_and_palette_not_only_in_one_of_them()
    {
        var skies = new HashSet<Engine.Core.Color>();
        var suns = new HashSet<Engine.Core.Color>();
        var palettes = new HashSet<Engine.Core.Color>();
        foreach (string name in SceneThemes.Scenes)
        {
            SceneTheme theme = SceneThemes.For(name);
            skies.Add(theme.SkyTop);
            suns.Add(theme.SunColor);
            palettes.Add(theme.Palette);
        }

        // The sets drop repeated colours, so this asks for at least six distinct ones in each of
        // the three.
        Assert.True(skies.Count > 5 && suns.Count > 5 && palettes.Count > 5, $"skies {skies.Count}, suns {suns.Count}, palettes {palettes.Count}");
    }

    [Theory]
    [InlineData(SceneNames.Level7_N)]
    [InlineData(SceneNames.Level8_N)]
    [InlineData(SceneNames.Level3)]
    public void Weather_draws_from_its_own_random_source_so_a_seeded_race_replays_the_same(string scene)
    {
        using var test = new RaceTestHost();
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(scene);
        WeatherFall weather = Assert.Single(test.Host.Scenes.Active.Tracked<WeatherFall>());
        // A null Fall fails here as well as a missing random source, so the particle count below
        // can read Fall directly.
        Assert.NotNull(weather.Fall?.OwnRandom);
        test.Frames(120);
        Assert.True(weather.Fall!.ParticleCount > 0, $"no {SceneThemes.For(scene).Weather} falls in {scene}");
    }

    [Theory]
    [InlineData(SceneNames.Level1, SceneNames.Level1)]
    [InlineData(SceneNames.Level3, SceneNames.Level3)]
    [InlineData(SceneNames.Level5, SceneNames.Level5)]
    public void The_menu_wears_the_light_of_the_furthest_level_opened(string opened, string expected)
    {
        using var test = new RaceTestHost();
        // The level number is the last character of the scene name, so only single digits work: a
        // name ending in 3 sets the keys of levels 2 and 3, and one ending in 1 sets none. The
        // value 1 marks a level as opened, despite the key's name, and has to be stored before the
        // menu loads.
        for (int level = 2; level <= int.Parse(opened[^1..], System.Globalization.CultureInfo.InvariantCulture); level++)
        {
            Engine.Prefs.SetInt($"IS_LEVEL{level}_LOCKED", 1);
        }

        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(SceneNames.Menu);
        Assert.Equal(SceneThemes.For(expected).SkyTop, RenderSettings.For(test.Host.Scenes.Active).SkyTopColor);
    }

    [Theory]
    [InlineData(SceneNames.Level8_N)]
    [InlineData(SceneNames.Level5)]
    [InlineData(SceneNames.Level3)]
    public void The_season_repaints_the_baked_green_of_the_landscape_and_leaves_the_runners_alone(string scene)
    {
        using var test = new RaceTestHost();
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(scene);
        SceneTheme theme = SceneThemes.For(scene);
        Assert.True(theme.Greenery.A > 0f, $"{scene} keeps its green");
        var painted = new HashSet<Material>();
        foreach (MeshRenderer r in test.Host.Scenes.Active.Tracked<MeshRenderer>())
        {
            // An alpha above 0 in Greenery marks a material as repainted; materials left at 0 are
            // passed over.
            if (r.Material is { } m && m.Greenery.A > 0f)
            {
                painted.Add(m);
            }
        }

        // This check keeps the next one from passing on an empty set. The last one names the only
        // two materials that may be repainted, so a runner's material found in the set fails the
        // test.
        Assert.Contains(painted, m => m.Name == "TrackVertexColours");
        Assert.All(painted, m => Assert.Equal(theme.Greenery, m.Greenery));
        Assert.DoesNotContain(painted, m => m.Name is not ("TrackVertexColours" or "ThemeProps"));
    }
}
