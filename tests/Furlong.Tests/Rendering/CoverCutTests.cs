/*
 * Checks the rectangles CoverCut.Pieces leaves of a panel once the part hidden by a rounded card
 * is taken out, pixel by pixel against the panel and card shapes.
 */
using Furlong.Rendering.Ui;
using Raylib_cs;
using static Furlong.Tests.Rendering.PixelCentres;

namespace Furlong.Tests.Rendering;

public sealed class CoverCutTests
{
    /// <summary>
    /// The fourth card hangs over the panel's left and bottom edges. The fifth is 40 high with a
    /// radius of 20, so its corners just meet and a cut is still expected.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1280f, 720f, 190.5f, 50.25f, 900f, 620.5f, 24f)]
    [InlineData(0f, 0f, 1920f, 1080f, 285f, 20f, 1350f, 1040f, 54f)]
    [InlineData(0f, 0f, 200f, 120f, 30.7f, 10.2f, 80.1f, 60.6f, 0f)]
    [InlineData(10.5f, 5.5f, 100f, 80f, -20f, 30f, 90f, 100f, 12.5f)]
    [InlineData(0f, 0f, 160f, 90f, 40f, 20f, 60f, 40f, 20f)]
    public void The_panel_is_blended_once_wherever_the_card_does_not_paint_it(
        float px, float py, float pw, float ph, float cx, float cy, float cw, float ch, float radius)
    {
        var panel = new Rectangle(px, py, pw, ph);
        var card = new Rectangle(cx, cy, cw, ch);
        // The caller owns the buffer; only the first count entries are read.
        Span<Rectangle> pieces = stackalloc Rectangle[CoverCut.MaxPieces];
        int count = CoverCut.Pieces(panel, card, radius, pieces);

        Assert.True(count > 0, "nothing was left out");
        for (int y = (int)py; y < py + ph; y++)
        {
            for (int x = (int)px; x < px + pw; x++)
            {
                // Pixel centres, as the rasteriser samples them.
                float sx = x + 0.5f;
                float sy = y + 0.5f;
                // The loops start at the panel's truncated corner, so with fractional edges a
                // pixel centre can fall outside the panel.
                if (!Holds(panel, sx, sy))
                {
                    continue;
                }

                int covering = 0;
                for (int i = 0; i < count; i++)
                {
                    covering += Holds(pieces[i], sx, sy) ? 1 : 0;
                }

                Assert.True(covering <= 1, $"({x}, {y}) blended {covering} times");
                Assert.True(covering == 1 || RoundedPaints(card, radius, sx, sy), $"({x}, {y}) lost: neither the panel nor the card paints it");

                // Under the card's solid middle nothing is drawn: that is the saving.
                var middle = new Rectangle(cx + radius + 1f, cy + 1f, cw - (2f * radius) - 2f, ch - 2f);
                Assert.False(covering == 1 && Holds(middle, sx, sy), $"({x}, {y}) is blended under the card");
            }
        }
    }

    /// <summary>
    /// Zero pieces means no cut was made. The last card is 30 high, less than its two 16 px corners
    /// together.
    /// </summary>
    [Theory]
    [InlineData(300f, 300f, 50f, 50f, 0f)]
    [InlineData(20f, 20f, 0.6f, 40f, 0f)]
    [InlineData(20f, 20f, 40f, 30f, 16f)]
    public void Nothing_is_cut_for_a_card_off_the_panel_thinner_than_a_pixel_or_than_its_corners(float x, float y, float w, float h, float radius)
    {
        Span<Rectangle> pieces = stackalloc Rectangle[CoverCut.MaxPieces];

        Assert.Equal(0, CoverCut.Pieces(new Rectangle(0, 0, 200, 100), new Rectangle(x, y, w, h), radius, pieces));
    }
}
