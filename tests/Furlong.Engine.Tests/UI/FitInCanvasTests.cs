/*
 * Checks the two components that shrink content when a larger UI scale leaves the canvas too small
 * for it: FitInCanvas for a single card, and FitGroupInCanvas for several children of one parent.
 * Screen builds the host, a canvas with a minimum size and the content passed to it, then runs one
 * frame. The tests then read the Fit factor and check the resulting rectangles in window pixels.
 */
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.UI;

namespace Furlong.Engine.Tests.UI;

public sealed class FitInCanvasTests
{
    // A card authored at 1800 × 1020 on a canvas that needs only 1500 × 960.
    [Theory]
    [InlineData(1920, 1080, 100, 1f)]
    [InlineData(1920, 1080, 200, 0.895f)]
    [InlineData(3440, 1440, 200, 0.895f)]
    [InlineData(800, 600, 100, 1f)]
    [InlineData(800, 600, 200, 0.807f)]
    public void A_card_shrinks_only_as_far_as_a_grown_canvas_needs(int width, int height, int percent, float expected)
    {
        Image card = null!;
        using GameHost host = Screen(width, height, percent, canvas =>
        {
            card = UiBuilder.Panel(canvas, "Card", UiPlace.Centered(1800, 1020), Color.White);
            card.GameObject.AddComponent<FitInCanvas>();
        });

        FitInCanvas fit = card.GetComponent<FitInCanvas>()!;
        Assert.True(MathF.Abs(fit.Fit - expected) < 0.01f, $"{width}×{height} at {percent} %: fit {fit.Fit}");
        Rect r = card.RectTransform!.PixelRect;
        Assert.True(r.X >= 0f && r.Y >= 0f && r.XMax <= width + 0.01f && r.YMax <= height + 0.01f, $"{width}×{height} at {percent} %: the card runs {r}");
    }

    // Two panels either side of a card, 1800 across in all, and a corner label that is not one of them.
    [Theory]
    [InlineData(1920, 1080, 100, 1f)]
    [InlineData(800, 600, 200, 0.807f)]
    [InlineData(1920, 1080, 200, 0.921f)]
    public void A_group_shrinks_together_about_the_centre_and_leaves_other_children_alone(int width, int height, int percent, float expected)
    {
        Image screen = null!;
        using GameHost host = Screen(width, height, percent, canvas =>
        {
            screen = UiBuilder.Panel(canvas, "Screen", UiPlace.Fill, Color.Black);
            // The card spans -450 to 450 and the side panels reach from 500 to 900 on either side,
            // which leaves gaps of 50. Positions must shrink by the same factor as sizes, or the
            // panels would overlap the card or leave the window.
            UiBuilder.Panel(screen.Transform, "Card", UiPlace.Centered(900, 800), Color.White);
            UiBuilder.Panel(screen.Transform, "Left", UiPlace.Centered(400, 500, -700, 0), Color.White);
            UiBuilder.Panel(screen.Transform, "Right", UiPlace.Centered(400, 500, 700, 100), Color.White);
            // The only child not placed with UiPlace.Centered. Its position and scale must come
            // through unchanged.
            UiBuilder.Panel(screen.Transform, "Corner", UiPlace.At(Anchors.TopLeft, new System.Numerics.Vector2(10, -10), new System.Numerics.Vector2(100, 40)), Color.White);
            screen.GameObject.AddComponent<FitGroupInCanvas>();
        });

        FitGroupInCanvas fit = screen.GetComponent<FitGroupInCanvas>()!;
        Assert.True(MathF.Abs(fit.Fit - expected) < 0.01f, $"{width}×{height} at {percent} %: fit {fit.Fit}");
        Rect card = Pixels(screen, "Card");
        Rect left = Pixels(screen, "Left");
        Rect right = Pixels(screen, "Right");
        Assert.True(left.X >= 0f && right.XMax <= width + 0.01f, $"{width}×{height} at {percent} %: the group runs {left} to {right}");
        Assert.True(left.XMax <= card.X && right.X >= card.XMax, "a side panel slid over the card");
        RectTransform corner = screen.Transform.Find("Corner")!.GameObject.GetComponent<RectTransform>()!;
        Assert.Equal(new System.Numerics.Vector2(10, -10), corner.AnchoredPosition);
        Assert.Equal(1f, corner.Transform.LocalScale.X);
    }

    // A window at a UI scale, with a canvas that needs 1500 × 960, built and stepped once.
    private static GameHost Screen(int width, int height, int percent, Action<Transform> build)
    {
        var host = new GameHost(new GameHostOptions { ScreenWidth = width, ScreenHeight = height });
        host.Settings.UiScalePercent = percent;
        host.Scenes.LoadNow("ui", _ =>
        {
            GameObject canvas = UiBuilder.Canvas("Canvas");
            Canvas c = canvas.GetComponent<Canvas>()!;
            c.MinimumWidth = 1500f;
            c.MinimumHeight = 960f;
            build(canvas.Transform);
        });
        // The tests read Fit and PixelRect as soon as this returns, so the frame has to run here.
        host.Step();
        return host;
    }

    private static Rect Pixels(Image screen, string name) => screen.Transform.Find(name)!.GameObject.GetComponent<RectTransform>()!.PixelRect;
}
