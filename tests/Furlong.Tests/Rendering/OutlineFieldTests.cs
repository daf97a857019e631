/*
 * Checks the distance field that OutlineField.Bake writes into the grey bytes of a grey-alpha
 * image, working from its alpha bytes. Image lays out the texels, Bake changes that same array in
 * place, and DistanceAt turns a grey back into texels through OutlineField.Distance. The Range
 * given to Bake and to Distance has to be the same, or the greys read back at the wrong scale.
 */
using Furlong.Rendering.Ui;

namespace Furlong.Tests.Rendering;

public sealed class OutlineFieldTests
{
    private const float Range = 6f;

    /// <summary>A grey-alpha image with these texels covered (alpha given), every grey 0 to start with.</summary>
    private static byte[] Image(int width, int height, params (int X, int Y, byte Alpha)[] covered)
    {
        var image = new byte[width * height * 2];
        foreach ((int x, int y, byte alpha) in covered)
        {
            // Two bytes a texel, row by row, grey first: in an image 9 wide, texel (2, 1) has its
            // grey at 22 and its alpha at 23.
            image[(((y * width) + x) * 2) + 1] = alpha;
        }

        return image;
    }

    private static float DistanceAt(byte[] image, int width, int x, int y) => OutlineField.Distance(image[((y * width) + x) * 2], Range);

    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(2, 1.5f)]
    [InlineData(4, 3.5f)]
    [InlineData(6, 5.5f)]
    [InlineData(7, 6f)]
    [InlineData(12, 6f)]
    public void An_outside_texel_holds_its_distance_from_the_glyph_edge_up_to_the_range(int dx, float expected)
    {
        // The edge runs half a texel out from the covered texel's centre, so 4 along reads 3.5,
        // and 7 along would be 6.5 but stops at the range of 6. The tolerance of 0.03 leaves room
        // for one grey level, 6 / 255 or about 0.024.
        const int width = 32;
        byte[] image = Image(width, 5, (10, 2, 255));
        OutlineField.Bake(image, width, 5, Range);

        Assert.Equal(expected, DistanceAt(image, width, 10 + dx, 2), 0.03f);
    }

    [Fact]
    public void Every_covered_texel_keeps_a_full_grey_so_the_atlas_draws_as_it_did_and_its_glyphs_are_untouched()
    {
        const int width = 9;
        byte[] image = Image(width, 3, (2, 1, 255), (3, 1, 127), (4, 1, 1), (7, 1, 128));
        // Copied out before the bake, which overwrites the array it is given.
        byte[] alphas = image.Where((_, i) => i % 2 == 1).ToArray();
        OutlineField.Bake(image, width, 3, Range);

        Assert.Equal(alphas, image.Where((_, i) => i % 2 == 1).ToArray());
        for (int i = 0; i < alphas.Length; i++)
        {
            if (alphas[i] > 0)
            {
                Assert.Equal(255, image[i * 2]);
            }
        }

        // Less than half covered is outside the edge: the bare texel after the two faint ones is
        // measured from the nearest texel at least half covered (two along), not from the faint one beside it.
        Assert.Equal(0.5f, DistanceAt(image, width, 1, 1), 0.03f);
        // Texel 5 is two from the 128 at texel 7, giving 2 - 0.5; the 127 and the 1 to its left do
        // not count as edges.
        Assert.Equal(1.5f, DistanceAt(image, width, 5, 1), 0.03f);
        Assert.Equal(0.5f, DistanceAt(image, width, 6, 1), 0.03f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_field_is_the_exact_distance_to_the_nearest_covered_texel(int seed)
    {
        const int width = 40;
        const int height = 28;
        var random = new Random(seed);
        var covered = new List<(int X, int Y, byte Alpha)>();
        for (int i = 0; i < 12; i++)
        {
            covered.Add((random.Next(width), random.Next(height), 255));
        }

        byte[] image = Image(width, height, covered.ToArray());
        OutlineField.Bake(image, width, height, Range);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // Brute force over the covered texels gives the answer to compare with. The random
                // list may name a texel twice, which changes neither the image nor the minimum.
                float nearest = float.MaxValue;
                foreach ((int cx, int cy, _) in covered)
                {
                    nearest = MathF.Min(nearest, MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy))));
                }

                // A covered texel is at 0; a diagonal neighbour is at 1.414 - 0.5, about 0.914.
                float expected = nearest == 0f ? 0f : MathF.Min(Range, nearest - 0.5f);
                Assert.True(MathF.Abs(expected - DistanceAt(image, width, x, y)) <= Range / 255f, $"({x}, {y}): {DistanceAt(image, width, x, y)}, expected {expected}");
            }
        }
    }

    [Fact]
    public void An_image_smaller_than_its_size_is_refused()
    {
        // A 4×4 image needs 32 bytes at two a texel, and this one has 10.
        Assert.Throws<ArgumentException>(() => OutlineField.Bake(new byte[10], 4, 4, Range));
    }
}
