using Furlong.Rendering.Ui;
using Raylib_cs;
using static Furlong.Tests.Rendering.PixelCentres;

namespace Furlong.Tests.Rendering;

public sealed class FillCutTests
{
    /// <summary>A bar's back with its fill inset, part-filled from the left as the HUD's bars are.</summary>
    private static (Rectangle Panel, Rectangle Fill, Rectangle Shown) Bar(float x, float y, float w, float h, float inset, float amount)
    {
        var panel = new Rectangle(x, y, w, h);
        var fill = new Rectangle(x + inset, y + inset, w - (2f * inset), h - (2f * inset));
        return (panel, fill, fill with { Width = fill.Width * amount });
    }

    [Theory]
    // The stamina bar at 1280×720 (two thirds of its canvas size), full, nearly full, half.
    [InlineData(26.6667f, 48f, 346.6667f, 29.3333f, 8f, 2.6667f, 6.6667f, 1f)]
    [InlineData(26.6667f, 48f, 346.6667f, 29.3333f, 8f, 2.6667f, 6.6667f, 0.97f)]
    [InlineData(26.6667f, 92.6667f, 346.6667f, 29.3333f, 8f, 2.6667f, 6.6667f, 0.5f)]
    // At 1920×1080, and at an odd window size with nothing on whole pixels.
    [InlineData(40f, 72f, 520f, 44f, 12f, 4f, 10f, 0.83f)]
    [InlineData(13.37f, 7.71f, 211.3f, 17.9f, 6.2f, 1.7f, 5.1f, 0.3141f)]
    // A square-cornered fill reaching into a rounder back's corners.
    [InlineData(10.5f, 20.25f, 120f, 30f, 15f, 3f, 0f, 0.75f)]
    public void The_back_is_painted_once_wherever_its_fill_does_not_paint_over_it(
        float x, float y, float w, float h, float panelRadius, float inset, float fillRadius, float amount)
    {
        (Rectangle panel, Rectangle fill, Rectangle shown) = Bar(x, y, w, h, inset, amount);

        Assert.True(FillCut.Cut(panel, panelRadius, fill, fillRadius, shown, out FillCut.Pieces pieces), "nothing was left out");
        int left = 0;
        for (int py = (int)y - 1; py < y + h + 1; py++)
        {
            for (int px = (int)x - 1; px < x + w + 1; px++)
            {
                // Pixel centres, as the rasteriser samples them.
                float sx = px + 0.5f;
                float sy = py + 0.5f;
                bool panelPaints = RoundedPaints(panel, panelRadius, sx, sy);
                bool fillPaints = RoundedPaints(fill, fillRadius, sx, sy) && Holds(shown, sx, sy);

                // The ends are the back clipped; the strips are plain rectangles and must keep to its outline.
                int painted = (Holds(pieces.LeftEnd, sx, sy) && panelPaints ? 1 : 0) + (Holds(pieces.RightEnd, sx, sy) && panelPaints ? 1 : 0);
                bool inStrip = Holds(pieces.Top, sx, sy) || Holds(pieces.Bottom, sx, sy);
                painted += (Holds(pieces.Top, sx, sy) ? 1 : 0) + (Holds(pieces.Bottom, sx, sy) ? 1 : 0);

                Assert.True(painted <= 1, $"({px}, {py}) painted {painted} times");
                Assert.False(inStrip && !panelPaints, $"({px}, {py}) painted outside the back");
                Assert.True(painted == 1 || !panelPaints || fillPaints, $"({px}, {py}) lost: neither the back nor its fill paints it");
                left += panelPaints && painted == 0 ? 1 : 0;
            }
        }

        // The saving: the back's pixels under the fill's band, most of the fill.
        float bandLeft = MathF.Max(fill.X + fillRadius, x + panelRadius);
        float bandRight = MathF.Min(MathF.Min(shown.X + shown.Width, fill.X + fill.Width - fillRadius), x + w - panelRadius);
        float band = (bandRight - bandLeft - 2f) * (fill.Height - 2f);
        Assert.True(left >= band, $"only {left} pixels left out under a band of {band}");
        Assert.InRange(pieces.Saved(panel), left - (2f * (w + h)), left + (2f * (w + h)));
    }

    [Theory]
    // Hardly filled: the part shown ends inside the fill's corner.
    [InlineData(520f, 0.01f, 4f, 10f)]
    // A fill the width of the back's corners.
    [InlineData(24.5f, 1f, 0f, 2f)]
    // A short bar whose fill is all corners.
    [InlineData(30f, 1f, 4f, 11f)]
    public void Nothing_is_cut_where_the_fill_has_no_band_clear_of_the_backs_corners(float width, float amount, float inset, float fillRadius)
    {
        (Rectangle panel, Rectangle fill, Rectangle shown) = Bar(40f, 72f, width, 44f, inset, amount);

        Assert.False(FillCut.Cut(panel, 12f, fill, fillRadius, shown, out _));
    }
}
