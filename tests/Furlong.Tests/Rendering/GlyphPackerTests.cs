/*
 * Feeds lists of glyph sizes to GlyphPacker.Pack and checks the placements that come back, where X
 * and Y are the corner of the bare glyph and its padding lies outside that. The theory takes each
 * face through the checks on bounds and overlap, one fact limits the wasted area, and the last
 * expects widths and heights of unequal count to throw. Sizes makes the two large lists from fixed
 * seeds, so a failure can be run again on the same boxes.
 */
using Furlong.Rendering.Ui;

namespace Furlong.Tests.Rendering;

/// <summary>Glyph boxes in an atlas: each inside it, its padding clear of every other glyph's, the atlas not much bigger than the glyphs.</summary>
public sealed class GlyphPackerTests
{
    public static TheoryData<string, int[], int[], int> Faces => new()
    {
        { "one glyph", [30], [40], 4 },
        { "empty glyphs among others", [0, 12, 0, 20], [0, 30, 0, 25], 4 },
        { "one glyph far wider than the rest", [400, 10, 12, 9, 11], [50, 60, 58, 61, 59], 4 },
        { "one glyph far taller than its row", [20, 20, 20, 20, 20, 20], [20, 20, 150, 20, 20, 20], 2 },
        { "no padding", [5, 6, 7, 8], [8, 7, 6, 5], 0 },
        { "a face's worth of glyphs", Sizes(212, 1, 180), Sizes(212, 2, 256), 4 },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void Every_padded_glyph_lies_inside_the_atlas_and_clear_of_the_others(string face, int[] widths, int[] heights, int padding)
    {
        GlyphPacker.Placement placed = GlyphPacker.Pack(widths, heights, padding);

        for (int i = 0; i < widths.Length; i++)
        {
            Assert.True(placed.X[i] - padding >= 0 && placed.Y[i] - padding >= 0, $"{face}: glyph {i} starts outside the atlas");
            Assert.True(placed.X[i] + widths[i] + padding <= placed.Width && placed.Y[i] + heights[i] + padding <= placed.Height,
                $"{face}: glyph {i} ends outside the {placed.Width}×{placed.Height} atlas");
            for (int j = 0; j < i; j++)
            {
                // Two padded boxes are apart when one ends at or before the start of the other on
                // either axis; touching is allowed. With padding 4, a glyph 10 wide at X 4 ends at
                // 18, and a neighbour at X 22 begins its padding at 18, so they pass.
                bool apart = placed.X[i] + widths[i] + padding <= placed.X[j] - padding
                    || placed.X[j] + widths[j] + padding <= placed.X[i] - padding
                    || placed.Y[i] + heights[i] + padding <= placed.Y[j] - padding
                    || placed.Y[j] + heights[j] + padding <= placed.Y[i] - padding;
                Assert.True(apart, $"{face}: glyphs {j} and {i} overlap with their padding");
            }
        }

        Assert.Equal(0, placed.Width % 4);
    }

    [Fact]
    public void A_face_packs_into_little_more_than_its_glyphs_take()
    {
        int[] widths = Sizes(212, 1, 180);
        int[] heights = Sizes(212, 2, 256);
        long glyphs = 0;
        for (int i = 0; i < widths.Length; i++)
        {
            // The 8 is the padding of 4 on both sides, and must follow the padding handed to Pack
            // below. Padded boxes may not overlap, so the atlas can't be smaller than this sum and
            // the ratio starts at 1.
            glyphs += (long)(widths[i] + 8) * (heights[i] + 8);
        }

        GlyphPacker.Placement placed = GlyphPacker.Pack(widths, heights, 4);

        Assert.InRange((double)placed.Width * placed.Height / glyphs, 1.0, 1.25);
    }

    [Fact]
    public void Glyph_sizes_that_do_not_pair_up_are_refused() =>
        Assert.Throws<ArgumentException>(() => GlyphPacker.Pack([1, 2], [3], 4));

    /// <summary>Sizes spread as a face's are: most between a third and the whole of the largest, a few thin ones.</summary>
    private static int[] Sizes(int count, int seed, int largest)
    {
        var random = new Random(seed);
        int[] sizes = new int[count];
        for (int i = 0; i < count; i++)
        {
            // Next leaves out its upper bound: for a largest of 180, indices 0, 10, 20 and so on
            // get 1 to 29, the rest 60 to 180.
            sizes[i] = i % 10 == 0 ? random.Next(1, largest / 6) : random.Next(largest / 3, largest + 1);
        }

        return sizes;
    }
}
