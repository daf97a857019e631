/*
 * Opens a race at a given window size and UI scale, raises the won or lost screen and measures its
 * rectangles in pixels. Show() picks the screen and steps the host before anything is measured;
 * AssertFits() then tests every rectangle against the window, and the card and side panels against
 * each other. The remaining tests read FitGroupInCanvas.Fit, which is 1 where the row needs no
 * shrinking and drops when the window gets tighter.
 */
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Race;

namespace Furlong.Game.Tests.Desktop;

/// <summary>The result screens in every window: the card and the panels beside it stay inside the window and clear of one another.</summary>
public sealed class ResultScreenFitTests
{
    private static readonly string[] SidePanels = ["StoryPanel", "CashPanel", "RecordPanel"];

    /// <summary>
    /// Works on whichever host is current, so a scene with a GameManager has to be open already.
    /// </summary>
    private static GameObject Show(bool won)
    {
        Game_Manager_CS gm = GameObject.Find("GameManager")!.GetComponent<Game_Manager_CS>()!;
        if (won)
        {
            gm.ShowLevelCompleteObjects();
        }
        else
        {
            gm.ShowLevelFailedObjects();
        }

        // The rectangles are measured only after two frames, once the newly shown screen has been
        // through the frame loop.
        GameHost.Current.StepFrames(2);
        return won ? gm.LevelCompleteObjects! : gm.LevelFailedObjects!;
    }

    private static Rect PixelRectOf(GameObject screen, string path) =>
        screen.Transform.Find(path)!.GameObject.GetComponent<RectTransform>()!.PixelRect;

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at X 100 and another starting at X 100 are clear of each other.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static void AssertFits(GameObject screen, int width, int height, string what)
    {
        var rects = new List<RectTransform>();
        screen.GetComponentsInChildren(rects);
        foreach (RectTransform rt in rects)
        {
            Rect r = rt.PixelRect;
            // Half a pixel of slack is allowed on each side: in a window 800 wide, a right edge at
            // 800.5 passes and one at 801 fails.
            Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.XMax <= width + 0.5f && r.YMax <= height + 0.5f,
                $"{what}: {rt.GameObject.Name} runs off the window at {r}");
        }

        Rect card = PixelRectOf(screen, "Card");
        for (int i = 0; i < SidePanels.Length; i++)
        {
            Rect panel = PixelRectOf(screen, SidePanels[i]);
            Assert.False(Overlap(panel, card), $"{what}: {SidePanels[i]} {panel} lies over the card {card}");
            // Starting at i + 1 tests each pair once and never a panel against itself: three
            // panels give three pairs.
            for (int j = i + 1; j < SidePanels.Length; j++)
            {
                Assert.False(Overlap(panel, PixelRectOf(screen, SidePanels[j])), $"{what}: {SidePanels[i]} lies over {SidePanels[j]}");
            }
        }
    }

    [Theory]
    [InlineData(SceneNames.Level1, true, 800, 600, 100)]
    [InlineData(SceneNames.Level1, false, 800, 600, 100)]
    [InlineData(SceneNames.Level1, true, 800, 600, 200)]
    [InlineData(SceneNames.Level1, false, 800, 600, 125)]
    [InlineData(SceneNames.Level6_N, false, 800, 600, 200)]
    [InlineData(SceneNames.Level6_N, true, 1024, 768, 150)]
    [InlineData(SceneNames.Level1, false, 1280, 720, 200)]
    [InlineData(SceneNames.Level6_N, false, 1920, 1080, 200)]
    [InlineData(SceneNames.Level1, true, 3440, 1440, 200)]
    [InlineData(SceneNames.Level6_N, true, 1280, 1024, 100)]
    public void Every_rect_of_a_result_screen_is_inside_the_window_and_the_panels_clear_the_card(string scene, bool won, int width, int height, int percent)
    {
        using GameHost host = ScaledScreens.Open(scene, width, height, percent, rethrow: true);
        GameObject screen = Show(won);

        AssertFits(screen, width, height, $"{scene} {(won ? "won" : "lost")} at {width}×{height}, {percent} %");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(3440, 1440)]
    public void Where_the_row_fits_the_panels_keep_their_size_and_place(int width, int height)
    {
        using GameHost host = ScaledScreens.Open(SceneNames.Level6_N, width, height, 100, rethrow: true);
        GameObject screen = Show(won: false);

        // Fit, position and local scale are checked together, because a panel could keep its scale
        // and still be moved, or the other way round.
        Assert.Equal(1f, screen.GetComponent<FitGroupInCanvas>()!.Fit);
        RectTransform story = screen.Transform.Find("StoryPanel")!.GameObject.GetComponent<RectTransform>()!;
        Assert.Equal(new System.Numerics.Vector2(-700, 0), story.AnchoredPosition);
        Assert.Equal(1f, story.Transform.LocalScale.X);
    }

    [Fact]
    public void A_window_made_smaller_while_the_result_is_up_fits_it_again_and_a_larger_one_gives_the_room_back()
    {
        using GameHost host = ScaledScreens.Open(SceneNames.Level1, 1920, 1080, 200, rethrow: true);
        GameObject screen = Show(won: false);
        // The fit at 1920×1080 and 200 % is kept as the measure: the 800×600 window has to bring a
        // smaller value.
        float grown = screen.GetComponent<FitGroupInCanvas>()!.Fit;

        host.Input.SetScreenSize(800, 600);
        host.StepFrames(1);
        AssertFits(screen, 800, 600, "made 800×600");
        Assert.True(screen.GetComponent<FitGroupInCanvas>()!.Fit < grown);

        // Scale and window size both change before the single step, so one frame has to be enough
        // for the fit to take up both and return to exactly 1.
        host.Settings.UiScalePercent = 100;
        host.Input.SetScreenSize(1920, 1080);
        host.StepFrames(1);
        Assert.Equal(1f, screen.GetComponent<FitGroupInCanvas>()!.Fit);
        AssertFits(screen, 1920, 1080, "back to 1920×1080 at 100 %");
    }
}
