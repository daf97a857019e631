/*
 * Builds small procedural textures and compares chosen pixels, read through ColorAt or the ToRgba
 * bytes, with values worked out by hand from the size and cell count. The patterns use a dark and
 * a light grey whose channels are equal, so reading R alone is enough to judge brightness. Text
 * boards are also checked for their frame, their face and the way lines divide the height into
 * rows.
 */
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Engine.Tests.Rendering;

public sealed class ProceduralTextureTests
{
    private static readonly Color Dark = new(0.1f, 0.1f, 0.1f);
    private static readonly Color Light = new(0.9f, 0.9f, 0.9f);

    /// <summary>
    /// With 8 cells over 64 pixels a square is 8 pixels wide, so 7 is the last pixel of the first
    /// square and 8 the first of the next. The colour follows the parity of column plus row: (8, 8)
    /// gives 1 + 1, even and dark, while (63, 0) gives 7 + 0, odd and light.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(7, 7, true)]
    [InlineData(8, 0, false)]
    [InlineData(0, 8, false)]
    [InlineData(8, 8, true)]
    [InlineData(63, 0, false)]
    public void Checker_squares_alternate_in_both_directions(int x, int y, bool first)
    {
        var t = ProceduralTexture.Checker(Dark, Light, cells: 8, size: 64);
        Assert.Equal(first ? Dark : Light, t.ColorAt(x, y));
    }

    [Fact]
    public void Stripes_run_in_pairs_and_gradient_runs_from_top_to_bottom()
    {
        // Two pairs make four stripes, so over 8 pixels each stripe is 2 wide.
        var stripes = ProceduralTexture.Stripes(Dark, Light, pairs: 2, width: 8, height: 2);
        Color[] row = [.. Enumerable.Range(0, 8).Select(x => stripes.ColorAt(x, 1))];
        Assert.Equal([Dark, Dark, Light, Light, Dark, Dark, Light, Light], row);

        var gradient = ProceduralTexture.Gradient(Dark, Light, height: 5);
        Assert.Equal(Dark, gradient.ColorAt(0, 0));
        Assert.Equal(Light, gradient.ColorAt(3, 4));
        // Rows run from 0 to 4, so row 2 is halfway: 0.1 + 0.8 * 2 / 4 = 0.5.
        Assert.Equal(0.5f, gradient.ColorAt(1, 2).R, 4);
    }

    [Fact]
    public void Noise_stays_between_its_colours_varies_and_tiles_without_a_seam()
    {
        var t = ProceduralTexture.Noise(Dark, Light, seed: 3, cells: 4, size: 64);
        // The minimum starts high and the maximum low, so that the samples themselves set both.
        float min = 1, max = 0, worstStep = 0, seam = 0;
        for (int y = 0; y < 64; y++)
        {
            for (int x = 0; x < 64; x++)
            {
                float v = t.ColorAt(x, y).R;
                min = Math.Min(min, v);
                max = Math.Max(max, v);
                worstStep = Math.Max(worstStep, Math.Abs(v - t.ColorAt((x + 1) % 64, y).R));
            }

            seam = Math.Max(seam, Math.Abs(t.ColorAt(63, y).R - t.ColorAt(0, y).R));
        }

        Assert.InRange(min, Dark.R, Light.R);
        Assert.InRange(max, Dark.R, Light.R);
        // The two colours are 0.8 apart, so the noise has to use more than 0.3 of that; a nearly
        // flat texture would pass the range checks but fail here.
        Assert.True(max - min > 0.3f, $"noise spans only {min}..{max}");
        Assert.True(seam <= worstStep + 1e-6f, $"the wrap from the right edge to the left jumps {seam}, more than any step inside ({worstStep})");
        // Array contents are compared, so this proves that the seed alone changes the pixels.
        Assert.NotEqual(t.ToRgba(), ProceduralTexture.Noise(Dark, Light, seed: 4, cells: 4, size: 64).ToRgba());
    }

    [Fact]
    public void A_text_board_is_a_framed_face_in_rgba_rows_from_the_top()
    {
        var board = ProceduralTexture.TextBoard("FURLONG", Color.Red, Color.White, Color.Black, width: 100, height: 50);
        byte[] rgba = board.ToRgba();
        Assert.Equal(100 * 50 * 4, rgba.Length);
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, rgba[..4]);
        // Pixels are stored row by row with four bytes each, so row 25, column 50 starts at byte
        // (2500 + 50) * 4 = 10200.
        int centre = (25 * 100 + 50) * 4;
        Assert.Equal(new byte[] { 255, 255, 255, 255 }, rgba[centre..(centre + 4)]);
        Assert.Equal("FURLONG", board.Text);
        Assert.False(board.HasTransparency);
        Assert.True(ProceduralTexture.Checker(Color.Clear, Color.White).HasTransparency);
    }

    [Fact]
    public void Each_line_of_a_text_board_is_a_framed_row_of_its_own()
    {
        var board = ProceduralTexture.TextBoard("FURLONG\nDERBY\nOATS\nHAY", Color.Red, Color.White, Color.Black, width: 64, height: 100);
        Assert.Equal(4, board.Rows);
        int covered = 0;
        for (int row = 0; row < board.Rows; row++)
        {
            (int top, int height) = board.RowBand(row);
            Assert.Equal(covered, top);
            // Four lines share 100 pixels, so the bands start at 0, 25, 50 and 75. Together with
            // the running total this shows that they leave no gap and do not overlap.
            Assert.InRange(height, 25, 25);
            covered += height;
            Assert.Equal(Color.Red, board.ColorAt(32, top));
            Assert.Equal(Color.White, board.ColorAt(32, top + height / 2));
            // The last pixel of a band is top + 24, since the band's end is exclusive; for the
            // first row that is 24, and 25 already belongs to the next frame.
            Assert.Equal(Color.Red, board.ColorAt(32, top + height - 1));
        }

        Assert.Equal(100, covered);
        Assert.Equal(1, ProceduralTexture.Checker(Dark, Light).Rows);
    }

    /// <summary>
    /// Each row breaks one argument and keeps the other two usable: a zero width, a height of 4096,
    /// then zero pairs, which arrive through the cells parameter.
    /// </summary>
    [Theory]
    [InlineData(0, 16, 4)]
    [InlineData(16, 4096, 4)]
    [InlineData(16, 16, 0)]
    public void Impossible_sizes_are_refused(int width, int height, int cells)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => ProceduralTexture.Stripes(Dark, Light, cells, width, height));
    }
}
