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
        using var host = new GameHost(new GameHostOptions { ScreenWidth = width, ScreenHeight = height });
        host.Settings.UiScalePercent = percent;
        Image card = null!;
        host.Scenes.LoadNow("ui", _ =>
        {
            GameObject canvas = UiBuilder.Canvas("Canvas");
            Canvas c = canvas.GetComponent<Canvas>()!;
            c.MinimumWidth = 1500f;
            c.MinimumHeight = 960f;
            card = UiBuilder.Panel(canvas.Transform, "Card", UiPlace.Centered(1800, 1020), Color.White);
            card.GameObject.AddComponent<FitInCanvas>();
        });
        host.Step();

        FitInCanvas fit = card.GetComponent<FitInCanvas>()!;
        Assert.True(MathF.Abs(fit.Fit - expected) < 0.01f, $"{width}×{height} at {percent} %: fit {fit.Fit}");
        Rect r = card.RectTransform!.PixelRect;
        Assert.True(r.X >= 0f && r.Y >= 0f && r.XMax <= width + 0.01f && r.YMax <= height + 0.01f, $"{width}×{height} at {percent} %: the card runs {r}");
    }
}
