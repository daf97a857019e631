/*
 * Loads the first level, lets it run past the opening, presses in the push area and reads the
 * colour of the panel and its label back from the scene. Race() supplies a running scene and must
 * come before Panel(), which searches whatever scene is loaded. The finger script is told the
 * device first and then pressed, because the kind of device behind a push decides whether the
 * panel fades. Timings follow PushAreaFade.FadeSeconds, with 0.1 s to spare.
 */
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Input;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Race.Hud;
using Furlong.Game.Scenes;
using Furlong.Game.Scenes.Level;

namespace Furlong.Game.Tests.Race;

/// <summary>The push area's panel: small and low, gone for a player who pushes with a key or a pad, back for a pointer.</summary>
public sealed class PushAreaFadeTests
{
    // The middle of the push area on the test host's 1000×500 screen (y up from the bottom).
    private const float PushX = 380f;
    private const float PushY = 50f;

    private static Image Panel() =>
        GameObject.Find("RaceCanvas")!.Transform.Find("PlayScreenObjects/PushArea")!.GameObject.GetComponent<Image>()!;

    /// <summary>
    /// The caller owns the host and must dispose it. The tutorial preference is stored before the
    /// level loads, so no pending step gets in the way.
    /// </summary>
    private static RaceTestHost Race()
    {
        var test = new RaceTestHost();
        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(SceneNames.Level1);
        test.UntilSceneTime(6);
        return test;
    }

    [Theory]
    [InlineData(InputDevice.Keyboard, true)]
    [InlineData(InputDevice.Gamepad, true)]
    [InlineData(InputDevice.Mouse, false)]
    [InlineData(InputDevice.Touch, false)]
    public void The_panel_fades_out_only_for_a_push_with_a_key_or_a_pad(InputDevice device, bool fades)
    {
        using RaceTestHost test = Race();
        Image panel = Panel();
        // Taken before the press, since a pointer push must leave exactly this alpha.
        float alpha = panel.Color.A;
        test.Fingers.Device(device);
        test.Fingers.Down(8, PushX, PushY);
        test.Seconds(PushAreaFade.FadeSeconds + 0.1);

        // The comparison is exact: a fade that only came close to 0 would fail.
        Assert.True(fades ? panel.Color.A == 0f : panel.Color.A == alpha, $"{device}: the panel's alpha went from {alpha} to {panel.Color.A}");
        Text label = panel.Transform.Find("PushLabel")!.GameObject.GetComponent<Text>()!;
        Assert.True(fades == (label.Color.A == 0f), $"{device}: the label's alpha is {label.Color.A}");
    }

    [Fact]
    public void A_pointer_brings_it_back_in_the_high_contrast_colours_when_those_came_on_meanwhile()
    {
        using RaceTestHost test = Race();
        Image panel = Panel();
        test.Fingers.Device(InputDevice.Keyboard);
        test.Fingers.Down(8, PushX, PushY);
        test.Seconds(1);
        Assert.Equal(0f, panel.Color.A);

        // The colours change while the panel is invisible, so a return to the remembered ones
        // would fail below.
        test.Host.Settings.HighContrastHud = true;
        test.Frames(1);
        test.Fingers.Up(8, PushX, PushY);
        test.Fingers.Device(InputDevice.Mouse);
        test.Seconds(PushAreaFade.FadeSeconds + 0.1);
        Assert.Equal(RacePalette.ContrastPlate, panel.Color);
    }

    [Fact]
    public void The_panel_sits_low_inside_the_push_area()
    {
        using RaceTestHost test = Race();
        Rect panel = Panel().RectTransform!.PixelRect;
        // 12% of the 500 px height is 60 px; across, the panel must stay between 200 and 560 px.
        Assert.True(panel.Height <= 0.12f * 500f, $"the panel is {panel.Height} px high");
        Assert.True(panel.X >= 0.2f * 1000f && panel.X + panel.Width <= 0.56f * 1000f, $"the panel runs {panel.X} to {panel.X + panel.Width} px across");
    }
}
