namespace Furlong.Rendering.Ui;

/// <summary>
/// Places a face's glyph images in one atlas, each with <c>padding</c> clear pixels on every side
/// (text is drawn from a glyph's box grown by the padding, so the padding must stay empty).
/// Glyphs go in rows, tallest first, in an atlas no bigger than they need: raylib's own packing
/// rounds the atlas up to a power of two and gives every row the font's full height, which at
/// the large UI size (256 px) made a 4096×4096 atlas, twice the pixels the glyphs fill, held
/// once on the processor while it is made and once more by the GL.
/// </summary>
internal static class GlyphPacker
{
    /// <summary>The glyphs' boxes in the atlas (x, y of the top-left corner; the width and height are the glyph's) and the atlas's size.</summary>
    public readonly record struct Placement(int[] X, int[] Y, int Width, int Height);

    /// <summary>A width of whole groups of this many pixels, so that a row of two-byte pixels stays 8-byte aligned.</summary>
    private const int WidthStep = 4;

    /// <summary>Packs glyphs of these sizes; a glyph with no pixels still gets its (empty) padded place, as raylib gives it one.</summary>
    public static Placement Pack(ReadOnlySpan<int> widths, ReadOnlySpan<int> heights, int padding)
    {
        if (widths.Length != heights.Length)
        {
            throw new ArgumentException("One height is needed for each width.", nameof(heights));
        }

        ArgumentOutOfRangeException.ThrowIfNegative(padding);
        int count = widths.Length;
        int[] order = new int[count];
        long area = 0;
        int widest = 1;
        for (int i = 0; i < count; i++)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(widths[i], nameof(widths));
            ArgumentOutOfRangeException.ThrowIfNegative(heights[i], nameof(heights));
            order[i] = i;
            area += (long)(widths[i] + 2 * padding) * (heights[i] + 2 * padding);
            widest = Math.Max(widest, widths[i] + 2 * padding);
        }

        int[] byHeight = heights.ToArray();
        // Tallest first, ties in code point order, so the same face always packs the same way.
        Array.Sort(order, (a, b) => byHeight[a] != byHeight[b] ? byHeight[b].CompareTo(byHeight[a]) : a.CompareTo(b));

        // Rows leave some room at their ends: a few widths near the square are tried, the smallest atlas kept.
        int side = (int)Math.Ceiling(Math.Sqrt(area));
        int[] x = new int[count];
        int[] y = new int[count];
        int bestWidth = 0;
        long bestArea = long.MaxValue;
        for (int step = 0; step <= 8; step++)
        {
            int width = RoundUp(Math.Max(widest, side + side * step / 32));
            int height = Shelve(widths, heights, order, padding, width, null, null);
            if ((long)width * height < bestArea)
            {
                bestArea = (long)width * height;
                bestWidth = width;
            }
        }

        int finalHeight = Shelve(widths, heights, order, padding, bestWidth, x, y);
        return new Placement(x, y, bestWidth, Math.Max(1, finalHeight));
    }

    /// <summary>Lays the glyphs in rows of <paramref name="width"/>; the height they take, and their places when asked.</summary>
    private static int Shelve(ReadOnlySpan<int> widths, ReadOnlySpan<int> heights, int[] order, int padding, int width, int[]? x, int[]? y)
    {
        int left = 0;
        int top = 0;
        int rowHeight = 0;
        foreach (int i in order)
        {
            int w = widths[i] + 2 * padding;
            int h = heights[i] + 2 * padding;
            if (left + w > width)
            {
                top += rowHeight;
                left = 0;
                rowHeight = 0;
            }

            if (x is not null && y is not null)
            {
                x[i] = left + padding;
                y[i] = top + padding;
            }

            left += w;
            rowHeight = Math.Max(rowHeight, h);
        }

        return top + rowHeight;
    }

    private static int RoundUp(int width) => (width + WidthStep - 1) / WidthStep * WidthStep;
}
