/*
 * Tests the high contrast option of the race HUD in a loaded level, plus the colour function
 * behind it. The scene tests load Level1, let it run five frames, flip the setting and look one
 * frame later. The first also flips it back and expects the former colours and outline, so it
 * records them beforehand. Part looks elements up by their path under RaceCanvas.
 */
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Race.Hud;
using Furlong.Game.Scenes;
using Furlong.Game.Scenes.Level;

namespace Furlong.Game.Tests.Desktop;

public class HighContrastHudTests
{
    /// <summary>
    /// A missing object and a missing component both end in an exception that gives type and path,
    /// so a renamed HUD element is easy to spot.
    /// </summary>
    private static T Part<T>(string path)
        where T : class =>
        GameObject.Find("RaceCanvas")!.Transform.Find(path)?.GameObject.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} at {path}");

    [Fact]
    public void Toggling_the_option_switches_the_hud_in_the_next_frame_and_back()
    {
        using var test = new RaceTestHost();
        // Set before loading, so that the level comes up with the swipe hint whose plate and text
        // are looked up below.
        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.SwipeLeftRight);
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(SceneNames.Level1);
        test.Frames(5);

        Image fill = Part<Image>("PlayScreenObjects/StaminaBar/StaminaBarFill");
        Image push = Part<Image>("PlayScreenObjects/PushArea");
        Image hintBack = Part<Image>("SwipeLeftRightHint");
        Text lap = Part<Text>("PlayScreenObjects/LapText");
        Text hintLine = Part<Text>("SwipeLeftRightHint/ControlHint");
        // Recorded while the option is still off; these are the values the HUD has to return to at
        // the end.
        Color fillBefore = fill.Color, pushBefore = push.Color, hintBefore = hintBack.Color, lapBefore = lap.Color;
        float outlineBefore = lap.OutlineWidth;
        // The push area must start see-through, or its change to the contrast plate would show
        // less.
        Assert.True(push.Color.A < 1f, "the push area is see-through by default");

        test.Host.Settings.HighContrastHud = true;
        test.Frames(1);
        Assert.Equal(RacePalette.ContrastPlate, push.Color);
        Assert.Equal(RacePalette.ContrastPlate, hintBack.Color);
        Assert.Equal(HighContrastHud.Saturated(fillBefore), fill.Color);
        // Checked apart from Saturated's own result: full green with no red must really reach the
        // screen.
        Assert.True(fill.Color.G == 1f && fill.Color.R == 0f, $"stamina fill not saturated: {fill.Color}");
        foreach (Text t in new[] { lap, hintLine })
        {
            Assert.Equal(Color.White, t.Color);
            Assert.Equal(Color.Black, t.OutlineColor);
            // At least this wide, not exactly, so a text with a thicker outline of its own also
            // passes.
            Assert.True(t.OutlineWidth >= HighContrastHud.OutlineWidth, $"{t.Name}: thin outline {t.OutlineWidth}");
        }

        test.Host.Settings.HighContrastHud = false;
        test.Frames(1);
        Assert.Equal(fillBefore, fill.Color);
        Assert.Equal(pushBefore, push.Color);
        Assert.Equal(hintBefore, hintBack.Color);
        Assert.Equal(lapBefore, lap.Color);
        Assert.Equal(outlineBefore, lap.OutlineWidth);
    }

    // The readouts and the health bar are added to the play screen after the HUD itself.
    [Theory]
    [InlineData("PlayScreenObjects/HealthLabel")]
    [InlineData("PlayScreenObjects/HealthText")]
    [InlineData("PlayScreenObjects/PositionText")]
    [InlineData("PlayScreenObjects/SpeedLabel")]
    public void Texts_added_to_the_play_screen_later_switch_too(string path)
    {
        using var test = new RaceTestHost();
        // With no tutorial step pending the level starts as a normal race, without the swipe hint
        // used above.
        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(SceneNames.Level1);
        test.Frames(5);
        Text text = Part<Text>(path);

        test.Host.Settings.HighContrastHud = true;
        test.Frames(1);
        Assert.Equal(Color.Black, text.OutlineColor);
        Assert.True(text.OutlineWidth >= HighContrastHud.OutlineWidth, $"{path}: thin outline {text.OutlineWidth}");
    }

    /// <summary>
    /// The expected values match stretching the channels so that the weakest becomes 0 and the
    /// strongest 1. In the first row blue gives (0.35 - 0.27) / (0.76 - 0.27), about 0.16. The grey
    /// row has no spread to stretch and comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.27f, 0.76f, 0.35f, 0f, 1f, 0.16f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData(1f, 0.88f, 0.54f, 1f, 0.74f, 0f)]
    public void Saturated_keeps_the_hue_at_full_strength_and_leaves_greys(float r, float g, float b, float er, float eg, float eb)
    {
        Color c = HighContrastHud.Saturated(new Color(r, g, b, 0.5f));
        Assert.Equal(er, c.R, 0.01f);
        Assert.Equal(eg, c.G, 0.01f);
        Assert.Equal(eb, c.B, 0.01f);
        // The colour went in at half alpha and has to come out opaque, the grey one included.
        Assert.Equal(1f, c.A);
    }
}
