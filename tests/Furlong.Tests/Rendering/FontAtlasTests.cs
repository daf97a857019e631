/*
 * Compares the atlases FontAtlas makes from a bold system font with raylib's own rendering of the
 * same file and code points: glyph pixels, metrics, spacing, and the outline field kept in the
 * grey channel. Glyph i is the same code point on both sides because both get the same array.
 * Images and glyph tables live in native memory, so each test releases them in a finally block,
 * which also runs when an assertion throws.
 */
using Furlong.Rendering.Ui;
using Raylib_cs;

namespace Furlong.Tests.Rendering;

/// <summary>The UI's largest face as the game makes it, against the same glyphs rendered and packed by raylib itself.</summary>
public sealed unsafe class FontAtlasTests
{
    /// <summary>
    /// Both sides render at this size, so their glyph bitmaps can be compared pixel for pixel.
    /// </summary>
    private const int Size = FontCache.MaxLargeSize;
    /// <summary>
    /// Used for raylib's atlas only; the game's atlas has its own padding, read from atlas.Padding.
    /// </summary>
    private const int Padding = FontAtlas.PlainPadding;

    [SystemFontFact]
    public void The_largest_face_keeps_every_glyph_in_half_the_pixels_of_raylibs_atlas_and_no_glyph_images()
    {
        string path = FontCache.FindBold()!;
        int[] codePoints = GameCodePoints.Build();
        FontAtlas atlas = FontAtlas.Make(path, Size, codePoints)!;
        byte[] file = File.ReadAllBytes(path);
        // These start empty so that the finally block has defined values to release even if a call
        // below throws.
        GlyphInfo* glyphs = null;
        Rectangle* recs = null;
        Image theirs = default;
        try
        {
            // The arrays are pinned only for the two calls. What raylib returns is its own native
            // memory and is read after the block ends.
            fixed (byte* data = file)
            fixed (int* points = codePoints)
            {
                glyphs = Raylib.LoadFontData(data, file.Length, Size, points, codePoints.Length, FontType.Default);
                theirs = Raylib.GenImageFontAtlas(glyphs, &recs, codePoints.Length, Size, Padding, 0);
            }

            Image ours = atlas.Image;
            Assert.Equal(PixelFormat.UncompressedGrayAlpha, ours.Format);
            Assert.Equal(0, atlas.GlyphImages);
            // Twice our pixel count must fit in raylib's; the casts to long keep the products from
            // overflowing.
            Assert.True((long)ours.Width * ours.Height * 2 <= (long)theirs.Width * theirs.Height,
                $"{ours.Width}×{ours.Height} against raylib's {theirs.Width}×{theirs.Height}");

            byte* pixels = (byte*)ours.Data;
            for (int i = 0; i < codePoints.Length; i++)
            {
                Image glyph = glyphs[i].Image;
                Rectangle box = atlas.Box(i);
                Assert.Equal((glyph.Width, glyph.Height), ((int)box.Width, (int)box.Height));
                byte* source = (byte*)glyph.Data;
                int padding = atlas.Padding;
                // The loops go past the glyph on all sides by the padding, where alpha must be 0.
                // A glyph 10 wide with a padding of 4 is read from x = -4 to 13.
                for (int y = -padding; y < glyph.Height + padding; y++)
                {
                    for (int x = -padding; x < glyph.Width + padding; x++)
                    {
                        bool inside = x >= 0 && y >= 0 && x < glyph.Width && y < glyph.Height;
                        // Each texel is two bytes, grey then alpha. In an atlas 512 wide, a box at
                        // (20, 5) puts its pixel (-1, 0) at (5 × 512 + 20 - 1) × 2 = 5158.
                        int at = ((((int)box.Y + y) * ours.Width) + (int)box.X + x) * 2;
                        // Outside the glyph, or for a glyph without pixel data, the expected
                        // coverage is 0.
                        byte expected = inside && source is not null ? source[(y * glyph.Width) + x] : (byte)0;

                        // White wherever the glyph covers anything; beyond it the grey is the outline field.
                        if (pixels[at + 1] != expected || (expected > 0 && pixels[at] != 255))
                        {
                            Assert.Fail($"code point {codePoints[i]:X4} at ({x}, {y}): {pixels[at]}/{pixels[at + 1]}, not 255/{expected}");
                        }
                    }
                }
            }
        }
        finally
        {
            atlas.Discard();
            // Frees each glyph's bitmap as well as the array, so the glyph pixels must not be read
            // after this. The rectangles were allocated by GenImageFontAtlas and are released
            // separately.
            Raylib.UnloadFontData(glyphs, codePoints.Length);
            Raylib.MemFree(recs);
            Raylib.UnloadImage(theirs);
        }
    }

    /// <summary>
    /// Measure must give the same layout numbers as Make without keeping pixels. Only the widths
    /// and heights of the rectangles are compared, not their positions, since text layout does not
    /// depend on where a glyph sits in the atlas.
    /// </summary>
    [SystemFontFact]
    public void A_face_measured_alone_lays_text_out_as_its_atlas_would_and_holds_no_image()
    {
        string path = FontCache.FindBold()!;
        int[] codePoints = GameCodePoints.Build();
        FontAtlas made = FontAtlas.Make(path, FontCache.InitialLargeSize, codePoints)!;
        FontAtlas measured = FontAtlas.Measure(path, FontCache.InitialLargeSize, codePoints)!;
        try
        {
            Assert.True(made.HasImage);
            Assert.False(measured.HasImage);
            Assert.Equal(0, measured.GlyphImages);
            Font atlas = made.Unuploaded;
            Font alone = measured.Unuploaded;
            Assert.Equal((atlas.BaseSize, atlas.GlyphCount, atlas.GlyphPadding), (alone.BaseSize, alone.GlyphCount, alone.GlyphPadding));
            for (int i = 0; i < atlas.GlyphCount; i++)
            {
                GlyphInfo a = atlas.Glyphs[i];
                GlyphInfo b = alone.Glyphs[i];
                Assert.Equal((a.Value, a.OffsetX, a.OffsetY, a.AdvanceX), (b.Value, b.OffsetX, b.OffsetY, b.AdvanceX));
                Assert.Equal((atlas.Recs[i].Width, atlas.Recs[i].Height), (alone.Recs[i].Width, alone.Recs[i].Height));
            }
        }
        finally
        {
            made.Discard();
            measured.Discard();
        }
    }

    /// <summary>
    /// The field made glyph by glyph must match, byte for byte, one baked over the whole atlas. The
    /// largest working grid must also stay under a fiftieth of the atlas: for 1024 × 1024 texels,
    /// at most 20971.
    /// </summary>
    [SystemFontTheory]
    [InlineData(FontCache.SmallSize)]
    [InlineData(FontCache.InitialLargeSize)]
    [InlineData(FontCache.MaxLargeSize)]
    public void Each_glyphs_field_worked_out_in_its_own_box_is_the_field_of_the_whole_atlas(int size)
    {
        FontAtlas atlas = FontAtlas.Make(FontCache.FindBold()!, size, GameCodePoints.Build())!;
        try
        {
            Image ours = atlas.Image;
            byte[] made = new ReadOnlySpan<byte>(ours.Data, ours.Width * ours.Height * 2).ToArray();
            // Bake writes into the array it is given, so it gets a copy and the bytes the atlas
            // was made with stay as the reference.
            byte[] whole = (byte[])made.Clone();
            OutlineField.Bake(whole, ours.Width, ours.Height, atlas.FieldRange);

            int differing = 0;
            // Grey and alpha bytes are both compared, so a bake that touched the coverage would
            // show up too.
            for (int i = 0; i < made.Length; i++)
            {
                differing += made[i] == whole[i] ? 0 : 1;
            }

            Assert.True(differing == 0, $"{differing} bytes differ from the field baked over the whole {ours.Width}×{ours.Height} atlas");

            // The working grid is one glyph's box, never the atlas: the largest face is made mid-race.
            Assert.True(atlas.LargestFieldTexels > 0 && atlas.LargestFieldTexels * 50L < (long)ours.Width * ours.Height,
                $"a field of {atlas.LargestFieldTexels} texels at once for a {ours.Width}×{ours.Height} atlas");
        }
        finally
        {
            atlas.Discard();
        }
    }

    /// <summary>
    /// Room for the outline must not move or widen text: value, offsets and advance match raylib's
    /// plain glyphs. The rectangles match the bare bitmaps too, so they leave the padding out, and
    /// GlyphPadding carries it.
    /// </summary>
    [SystemFontTheory]
    [InlineData(FontCache.SmallSize)]
    [InlineData(FontCache.InitialLargeSize)]
    [InlineData(FontCache.MaxLargeSize)]
    public void The_outlined_atlas_keeps_every_glyph_metric_of_the_plain_font(int size)
    {
        string path = FontCache.FindBold()!;
        int[] codePoints = GameCodePoints.Build();
        FontAtlas atlas = FontAtlas.Make(path, size, codePoints)!;
        byte[] file = File.ReadAllBytes(path);
        GlyphInfo* plain = null;
        try
        {
            fixed (byte* data = file)
            fixed (int* points = codePoints)
            {
                plain = Raylib.LoadFontData(data, file.Length, size, points, codePoints.Length, FontType.Default);
            }

            Font font = atlas.Unuploaded;
            Assert.Equal((size, codePoints.Length, atlas.Padding), (font.BaseSize, font.GlyphCount, font.GlyphPadding));
            for (int i = 0; i < font.GlyphCount; i++)
            {
                GlyphInfo ours = font.Glyphs[i];
                Assert.Equal((plain[i].Value, plain[i].OffsetX, plain[i].OffsetY, plain[i].AdvanceX), (ours.Value, ours.OffsetX, ours.OffsetY, ours.AdvanceX));
                Assert.Equal((plain[i].Image.Width, plain[i].Image.Height), ((int)font.Recs[i].Width, (int)font.Recs[i].Height));
            }
        }
        finally
        {
            atlas.Discard();
            Raylib.UnloadFontData(plain, codePoints.Length);
        }
    }

    /// <summary>
    /// Were a neighbour within reach, a quad widened for its outline would pick up pieces of
    /// another glyph.
    /// </summary>
    [SystemFontTheory]
    [InlineData(FontCache.SmallSize)]
    [InlineData(FontCache.InitialLargeSize)]
    [InlineData(FontCache.MaxLargeSize)]
    public void No_glyph_sits_within_reach_of_another_glyphs_outline_field(int size)
    {
        FontAtlas atlas = FontAtlas.Make(FontCache.FindBold()!, size, GameCodePoints.Build())!;
        try
        {
            Assert.True(atlas.FieldRange >= FontAtlas.PlainPadding, $"{atlas.FieldRange} texels of field");
            // Strictly greater, which leaves at least part of a texel between the end of the field
            // and the edge of the padding.
            Assert.True(atlas.Padding > atlas.FieldRange, $"padding {atlas.Padding} for a field of {atlas.FieldRange}");

            // Glyph boxes stand twice the padding apart, so a quad grown by the field's reach and a
            // texel stays farther than the field's reach from every other glyph.
            var boxes = new List<Rectangle>();
            Font font = atlas.Unuploaded;
            for (int i = 0; i < font.GlyphCount; i++)
            {
                Rectangle r = atlas.Box(i);
                // Empty boxes, such as a blank glyph may have, hold no pixels that could show in a
                // neighbour's quad.
                if (r.Width > 0 && r.Height > 0)
                {
                    boxes.Add(r);
                }
            }

            float apart = 2f * atlas.Padding;
            for (int a = 0; a < boxes.Count; a++)
            {
                // The gap is the same in either order, so each pair is measured once.
                for (int b = a + 1; b < boxes.Count; b++)
                {
                    // Of the two differences, the larger is the gap on this axis, and it is
                    // negative where the boxes overlap. Boxes at x = 10, 20 wide, and x = 42 are
                    // 42 - 30 = 12 apart.
                    float gapX = MathF.Max(boxes[b].X - (boxes[a].X + boxes[a].Width), boxes[a].X - (boxes[b].X + boxes[b].Width));
                    float gapY = MathF.Max(boxes[b].Y - (boxes[a].Y + boxes[a].Height), boxes[a].Y - (boxes[b].Y + boxes[b].Height));
                    // Being apart on one axis is enough: with a padding of 6, that gap of 12
                    // passes even for two glyphs in the same row, whose gapY is negative.
                    Assert.True(MathF.Max(gapX, gapY) >= apart, $"glyphs {a} and {b} are {MathF.Max(gapX, gapY)} texels apart");
                }
            }
        }
        finally
        {
            atlas.Discard();
        }
    }
}
