/*
 * Sends an outline's alpha, width and pixel scale through a vertex normal and back. OutlineParams
 * packs them into three components, AsRaylibKeepsIt rescales those as the batch would, and Decode
 * must recover the values from X and Y alone. Ordinary shapes go through the same batch, so their
 * normals must decode as not being text.
 */
using Furlong.Rendering.Ui;
using Raylib_cs;

namespace Furlong.Tests.Rendering;

public sealed class OutlineParamsTests
{
    /// <summary>What raylib's batch does to a normal: scaled to unit length, in single precision.</summary>
    private static (float X, float Y) AsRaylibKeepsIt(float x, float y, float z)
    {
        float length = MathF.Sqrt((x * x) + (y * y) + (z * z));
        float inverse = 1f / length;
        // Z counts towards the length but is not returned, since Decode takes only X and Y.
        return (x * inverse, y * inverse);
    }

    [Theory]
    [InlineData(255, 1f, 4f)]
    [InlineData(255, 3.25f, 12.5f)]
    [InlineData(1, 0.5f, 0.25f)]
    [InlineData(204, 17.9f, 63.3f)]
    [InlineData(255, OutlineParams.MaxWidthPx, OutlineParams.MaxPixelsPerField)]
    [InlineData(0, 3f, 9f)]
    public void An_outline_survives_the_normal_raylib_stores(byte alpha, float width, float pixelsPerField)
    {
        var outline = new OutlineParams(new Color((byte)10, (byte)20, (byte)30, alpha), width, pixelsPerField);
        (float x, float y) = AsRaylibKeepsIt(outline.NormalX, outline.NormalY, outline.NormalZ);

        (int decodedAlpha, float decodedWidth, float decodedPixels, bool isText) = OutlineParams.Decode(x, y);

        Assert.True(isText);
        Assert.Equal(alpha, decodedAlpha);
        // With alpha 0 the width decodes as 0 whatever was asked for, while the pixel scale must
        // still come through: the last case asks for 3 and 9 and gets 0 and 9.
        Assert.Equal(alpha == 0 ? 0f : width, decodedWidth, 1f / 32f);
        Assert.Equal(pixelsPerField, decodedPixels, 1f / 128f);
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.6f, 0f, 0.8f)]
    public void The_normals_of_raylibs_own_shapes_read_as_neither_text_nor_outline(float x, float y, float z)
    {
        (float unitX, float unitY) = AsRaylibKeepsIt(x, y, z);
        (int alpha, _, _, bool isText) = OutlineParams.Decode(unitX, unitY);

        Assert.Equal((0, false), (alpha, isText));
    }

    [Fact]
    public void Text_without_an_outline_is_still_marked_as_text()
    {
        // Decoded straight from the packed normal, without the rescaling, so the 3 is compared
        // exactly.
        OutlineParams none = OutlineParams.None(3f);
        (int alpha, _, float pixels, bool isText) = OutlineParams.Decode(none.NormalX, none.NormalY);

        Assert.Equal((0, 3f, true), (alpha, pixels, isText));
    }
}
