using Raylib_cs;

namespace Furlong.Rendering.Ui;

/// <summary>
/// The processor's share of loading a TrueType face, as raylib's LoadFontEx does it: the glyphs
/// rendered and packed into an atlas image (and each glyph's image cut from it, for drawing text
/// into images). It needs no GL, so it is made on any thread (the four faces while the window
/// opens); <see cref="Upload"/> then turns it into a font on the GL thread.
/// </summary>
internal sealed unsafe class FontAtlas
{
    // raylib's padding around each glyph of a TrueType atlas (FONT_TTF_DEFAULT_CHARS_PADDING).
    private const int Padding = 4;

    private readonly int _size;
    private readonly int _count;
    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;

    private FontAtlas(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        _size = size;
        _count = count;
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
    }

    /// <summary>The face in <paramref name="path"/> at <paramref name="size"/> pixels for these code points, or null when it cannot be read.</summary>
    public static FontAtlas? Make(string path, int size, int[] codePoints)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        fixed (byte* data = file)
        fixed (int* points = codePoints)
        {
            GlyphInfo* glyphs = Raylib.LoadFontData(data, file.Length, size, points, codePoints.Length, FontType.Default);
            if (glyphs is null)
            {
                return null;
            }

            Rectangle* recs = null;
            Image atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codePoints.Length, size, Padding, 0);
            for (int i = 0; i < codePoints.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
            }

            return new FontAtlas(size, codePoints.Length, glyphs, recs, atlas);
        }
    }

    /// <summary>The font, its atlas uploaded as its texture; needs the GL context. Once only: the font then owns the glyphs.</summary>
    public Font Upload()
    {
        if (_glyphs is null)
        {
            throw new InvalidOperationException("This atlas has been uploaded already.");
        }

        Texture2D texture = Raylib.LoadTextureFromImage(_atlas);
        Raylib.UnloadImage(_atlas);
        var font = new Font { BaseSize = _size, GlyphCount = _count, GlyphPadding = Padding, Texture = texture, Recs = _recs, Glyphs = _glyphs };
        _glyphs = null;
        _recs = null;
        _atlas = default;
        return font;
    }
}
