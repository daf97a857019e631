/*
 * Measures how far a control really widens between 100 and 200 percent UI scale, and checks the
 * text the settings row gives for it. Grown() opens the same scene twice through ScaledScreens,
 * takes the control's pixel width with WidthOf() each time and returns the ratio. The lookups go
 * through static GameObject.Find calls, so each host is disposed before the next one opens.
 */
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Menus.Settings;

namespace Furlong.Game.Tests.Desktop;

/// <summary>The UI scale on the game's own screens: the race and the menus grow where the window has room, and the setting says how much.</summary>
public sealed class UiScaleScreensTests
{
    private static float WidthOf(string canvas, string path) =>
        GameObject.Find(canvas)!.Transform.Find(path)!.GameObject.GetComponent<RectTransform>()!.PixelRect.Width;

    /// <summary>
    /// Returns the width at 200 percent divided by the width at 100: 225 pixels against 200 would
    /// give 1.125.
    /// </summary>
    private static float Grown(int width, int height, string scene, string canvas, string path)
    {
        float at100 = 0f;
        float at200 = 0f;
        foreach (int percent in (int[])[100, 200])
        {
            using GameHost host = ScaledScreens.Open(scene, width, height, percent);
            float w = WidthOf(canvas, path);
            if (percent == 100)
            {
                at100 = w;
            }
            else
            {
                at200 = w;
            }
        }

        return at200 / at100;
    }

    /// <summary>
    /// The mode menu grows at 3440×1440 but stays at 1 in 1920×1080, while the race's stamina bar
    /// reaches 1.125 in both.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, SceneNames.Level1, "RaceCanvas", "PlayScreenObjects/StaminaBar", 1.125f)]
    [InlineData(3440, 1440, SceneNames.Level1, "RaceCanvas", "PlayScreenObjects/StaminaBar", 1.125f)]
    [InlineData(3440, 1440, SceneNames.ModeSelection, "ModeCanvas", "TutorialButton", 1.125f)]
    [InlineData(1920, 1080, SceneNames.ModeSelection, "ModeCanvas", "TutorialButton", 1f)]
    public void At_200_percent_a_screen_grows_as_far_as_the_window_has_room(int width, int height, string scene, string canvas, string path, float growth)
    {
        float grown = Grown(width, height, scene, canvas, path);
        // A hundredth either way is accepted, so an expected 1.125 passes from just above 1.115 to
        // just below 1.135.
        Assert.True(MathF.Abs(grown - growth) < 0.01f, $"{scene} at {width}×{height}: {path} grew {grown:0.000}×");
    }

    /// <summary>
    /// Where the window cannot give the whole scale, the text names both figures; 112% is the 1.125
    /// growth without its half percent. At 800×600 the 125% setting is shown alone.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 200, "200% - 112% FITS")]
    [InlineData(1920, 1080, 150, "150% - 112% FITS")]
    [InlineData(1920, 1080, 100, "100%")]
    [InlineData(800, 600, 125, "125%")]
    public void The_settings_row_says_how_much_of_the_scale_the_race_gets(int width, int height, int percent, string expected)
    {
        using GameHost host = ScaledScreens.Open(SceneNames.Level1, width, height, percent);
        SettingsPanel panel = GameObject.FindObjectOfType<SettingsPanel>()!;

        Assert.Equal(expected, panel.UiScaleText(percent));
    }
}
