using Furlong.Rendering.Ui;
using Raylib_cs;

namespace Furlong.Tests.Rendering;

/// <summary>The UI's largest face as the game makes it, against the same glyphs rendered and packed by raylib itself.</summary>
public sealed unsafe class FontAtlasTests
{
    private const int Size = FontCache.MaxLargeSize;
    private const int Padding = 4;

    [SystemFontFact]
    public void The_largest_face_keeps_every_glyph_in_half_the_pixels_of_raylibs_atlas_and_no_glyph_images()
    {
        string path = FontCache.FindBold()!;
        int[] codePoints = GameCodePoints.Build();
        FontAtlas atlas = FontAtlas.Make(path, Size, codePoints)!;
        byte[] file = File.ReadAllBytes(path);
        GlyphInfo* glyphs = null;
        Rectangle* recs = null;
        Image theirs = default;
        try
        {
            fixed (byte* data = file)
            fixed (int* points = codePoints)
            {
                glyphs = Raylib.LoadFontData(data, file.Length, Size, points, codePoints.Length, FontType.Default);
                theirs = Raylib.GenImageFontAtlas(glyphs, &recs, codePoints.Length, Size, Padding, 0);
            }

            Image ours = atlas.Image;
            Assert.Equal(PixelFormat.UncompressedGrayAlpha, ours.Format);
            Assert.Equal(0, atlas.GlyphImages);
            Assert.True((long)ours.Width * ours.Height * 2 <= (long)theirs.Width * theirs.Height,
                $"{ours.Width}×{ours.Height} against raylib's {theirs.Width}×{theirs.Height}");

            byte* pixels = (byte*)ours.Data;
            for (int i = 0; i < codePoints.Length; i++)
            {
                Image glyph = glyphs[i].Image;
                Rectangle box = atlas.Box(i);
                Assert.Equal((glyph.Width, glyph.Height), ((int)box.Width, (int)box.Height));
                byte* source = (byte*)glyph.Data;
                for (int y = -Padding; y < glyph.Height + Padding; y++)
                {
                    for (int x = -Padding; x < glyph.Width + Padding; x++)
                    {
                        bool inside = x >= 0 && y >= 0 && x < glyph.Width && y < glyph.Height;
                        int at = ((((int)box.Y + y) * ours.Width) + (int)box.X + x) * 2;
                        byte expected = inside && source is not null ? source[(y * glyph.Width) + x] : (byte)0;
                        if (pixels[at] != 255 || pixels[at + 1] != expected)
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
            Raylib.UnloadFontData(glyphs, codePoints.Length);
            Raylib.MemFree(recs);
            Raylib.UnloadImage(theirs);
        }
    }
}
