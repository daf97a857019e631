/*
 * Puts leftover state in place before a race scene loads, then checks after a frame or two that
 * the scene has cleared it. The leftovers are stored effect flags in one test and the static
 * guidance flag in the other.
 */
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Scenes;

/// <summary>Every race scene starts with the effect flags down and no screen effect shown, and the tutorial is free of a first race's guidance left half done.</summary>
public sealed class RaceStartEffectsTests
{
    [Theory]
    [InlineData(SceneNames.Level1)]
    [InlineData(SceneNames.EndlessMode)]
    [InlineData(SceneNames.Level_Tutorial)]
    public void A_race_scene_starts_with_both_flags_0_and_no_effect_shown_whatever_was_stored(string scene)
    {
        using var test = new RaceTestHost();
        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        // Both flags are raised before the load, as if an earlier race had ended with its effects
        // on; unset values would read 0 and prove nothing.
        Prefs.SetInt(PrefKeys.MOTION_BLUR, 1);
        Prefs.SetInt(PrefKeys.SLOW_EFFECT, 1);
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(scene);
        test.Frames(2);

        Assert.Equal(0, Prefs.GetInt(PrefKeys.MOTION_BLUR));
        Assert.Equal(0, Prefs.GetInt(PrefKeys.SLOW_EFFECT));
        foreach (ScreenEffect effect in test.Host.Scenes.Active.Tracked<ScreenEffect>())
        {
            Assert.False(effect.IsVisible, $"{scene}: {effect.GameObject.Name} shows at the start");
        }
    }

    [Fact]
    public void The_tutorial_lowers_a_guidance_flag_left_up_by_a_first_race_abandoned_early()
    {
        using var test = new RaceTestHost();
        // The flag is static, so it survives a change of scene and must be lowered by the
        // tutorial's own start.
        Game_Manager_CS.isTutorial = true;
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(SceneNames.Level_Tutorial);
        test.Frames(1);
        Assert.False(Game_Manager_CS.isTutorial);
    }
}
