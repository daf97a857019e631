/*
 * Checks how a Canvas turns a window size into a scale factor and a size in canvas units. Each
 * case builds a host with the given window, makes a canvas while loading a scene, and asks
 * ScaleFactorFor and SizeFor directly, without stepping a frame. The first test covers the plain
 * fit to a 1920 × 1080 reference, the second the extra growth from the UI scale setting.
 */
using Furlong.Engine.Hosting;
using Furlong.Engine.UI;

namespace Furlong.Engine.Tests.UI;

public sealed class CanvasScaleTests
{
    /// <summary>
    /// The tighter axis sets the scale. For 800 × 600 that is min(0.417, 0.556) = 0.417, giving a
    /// canvas of 1920 × 1440: one axis matches the reference and the other has room to spare.
    /// </summary>
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(3440, 1440)]
    [InlineData(3840, 2160)]
    [InlineData(1080, 1920)]
    public void The_whole_reference_layout_fits_every_window(int width, int height)
    {
        using var host = new GameHost(new GameHostOptions { ScreenWidth = width, ScreenHeight = height });
        Canvas canvas = null!;
        host.Scenes.LoadNow("ui", _ => canvas = UiBuilder.Canvas("Canvas").GetComponent<Canvas>()!);
        System.Numerics.Vector2 size = canvas.SizeFor(width, height);
        Assert.True(size.X >= 1919.99f && size.Y >= 1079.99f, $"{width}×{height}: canvas {size}");
        Assert.True(MathF.Abs(size.X - 1920) < 0.01f || MathF.Abs(size.Y - 1080) < 0.01f, $"{width}×{height}: canvas {size} fits neither axis exactly");

        // A card authored at the reference size's edges stays whole inside the window.
        float scale = canvas.ScaleFactorFor(width, height);
        Assert.True(1920 * scale <= width + 0.01f && 1080 * scale <= height + 0.01f, $"{width}×{height}: scale {scale}");
    }

    /// <summary>
    /// Growth is the smaller of the percentage and the room the minimum leaves. For 3440 × 1440 the
    /// fitted canvas is 2580 × 1080, so a 1280 × 900 minimum allows min(2.02, 1.2) = 1.2.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 200, 1920, 1080, 1.0f)]
    [InlineData(1920, 1080, 200, 960, 540, 2.0f)]
    [InlineData(1920, 1080, 150, 960, 540, 1.5f)]
    [InlineData(1920, 1080, 200, 1280, 900, 1.2f)]
    [InlineData(3440, 1440, 200, 1280, 900, 1.2f)]
    [InlineData(800, 600, 200, 1280, 900, 1.5f)]
    [InlineData(800, 600, 200, 1920, 1080, 1.0f)]
    public void The_ui_scale_grows_a_canvas_only_while_its_minimum_layout_fits(int width, int height, int percent, float minWidth, float minHeight, float expectedGrowth)
    {
        using var host = new GameHost(new GameHostOptions { ScreenWidth = width, ScreenHeight = height });
        host.Settings.UiScalePercent = percent;
        Canvas canvas = null!;
        host.Scenes.LoadNow("ui", _ =>
        {
            canvas = UiBuilder.Canvas("Canvas").GetComponent<Canvas>()!;
            canvas.MinimumWidth = minWidth;
            canvas.MinimumHeight = minHeight;
        });
        // Dividing by the plain fit leaves only the growth, so one expected number works for every
        // window size.
        float fit = MathF.Min(width / 1920f, height / 1080f);
        float growth = canvas.ScaleFactorFor(width, height) / fit;
        Assert.True(MathF.Abs(growth - expectedGrowth) < 0.01f, $"{width}×{height} at {percent} % with minimum {minWidth}×{minHeight}: grew {growth}");
        System.Numerics.Vector2 size = canvas.SizeFor(width, height);
        Assert.True(size.X >= minWidth - 0.01f && size.Y >= minHeight - 0.01f, $"{width}×{height}: canvas {size}");
    }
}
