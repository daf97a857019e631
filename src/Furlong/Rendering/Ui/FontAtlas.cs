using Raylib_cs;

namespace Furlong.Rendering.Ui;

/// <summary>
/// The processor's share of loading a TrueType face, as raylib's LoadFontEx does it: the glyphs
/// rendered and packed into an atlas image, white with the glyphs' coverage as its alpha, as
/// raylib makes it, but no bigger than the glyphs need (<see cref="GlyphPacker"/>). The UI only
/// draws its faces from their texture, so the glyphs' own images are let go once packed, where
/// LoadFontEx keeps them for drawing text into images. It needs no GL, so it is made on any
/// thread (the four faces while the window opens); <see cref="Upload"/> then turns it into a
/// font on the GL thread. The atlas's grey carries each texel's distance beyond the glyphs
/// (<see cref="OutlineField"/>), so that an outlined text is drawn in one pass, and the glyphs
/// stand far enough apart that no glyph's outline reaches into its neighbour's quad.
/// </summary>
internal sealed unsafe class FontAtlas
{
    // raylib's padding around each glyph of a TrueType atlas (FONT_TTF_DEFAULT_CHARS_PADDING).
    public const int PlainPadding = 4;

    // How far the outline field reaches beyond a glyph, in em: a tenth holds every outline the
    // game draws (at most about 0.09 em, a one-pixel rim on an 11-pixel text); wider ones are
    // drawn the old way. Past 16 texels it stops growing: every texel of reach widens the clear
    // space round all the glyphs, and the largest face's outlines (titles, about 0.06 em) stay
    // within it.
    private const float FieldReachEm = 0.1f;
    private const int LongestReach = 16;

    private readonly int _size;
    private readonly int _count;
    private readonly int _padding;
    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;

    private FontAtlas(int size, int count, int padding, float fieldRange, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        _size = size;
        _count = count;
        _padding = padding;
        FieldRange = fieldRange;
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
    }

    /// <summary>Texels of the outline field beyond a glyph at a face of <paramref name="size"/> pixels.</summary>
    public static int FieldRangeFor(int size) => Math.Clamp((int)MathF.Ceiling(size * FieldReachEm), PlainPadding, LongestReach);

    /// <summary>The clear space round each glyph in the atlas: the field's reach and one texel, so that two glyphs' fields never meet inside either's quad.</summary>
    public static int PaddingFor(int size) => FieldRangeFor(size) + 1;

    public int Padding => _padding;

    /// <summary>The outline field's reach in texels.</summary>
    public float FieldRange { get; }

    /// <summary>The font as it will be, without its texture: for measuring and placing text before (or without) a GL context.</summary>
    public Font Unuploaded => _glyphs is null
        ? throw new InvalidOperationException("This atlas has been uploaded already.")
        : new Font { BaseSize = _size, GlyphCount = _count, GlyphPadding = _padding, Recs = _recs, Glyphs = _glyphs };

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

            int padding = PaddingFor(size);
            int range = FieldRangeFor(size);
            Image atlas = Pack(glyphs, codePoints.Length, padding, out Rectangle* recs);
            OutlineField.Bake(new Span<byte>(atlas.Data, atlas.Width * atlas.Height * 2), atlas.Width, atlas.Height, range);
            return new FontAtlas(size, codePoints.Length, padding, range, glyphs, recs, atlas);
        }
    }

    /// <summary>The atlas's size in pixels.</summary>
    public (int Width, int Height) Size => (_atlas.Width, _atlas.Height);

    /// <summary>The atlas image, until <see cref="Upload"/>.</summary>
    public Image Image => _atlas;

    /// <summary>Glyph <paramref name="index"/>'s box in the atlas (its padding around it), until <see cref="Upload"/>.</summary>
    public Rectangle Box(int index) => _recs[index];

    /// <summary>Glyphs that still hold an image of their own (none once packed).</summary>
    public int GlyphImages
    {
        get
        {
            int held = 0;
            for (int i = 0; _glyphs is not null && i < _count; i++)
            {
                held += _glyphs[i].Image.Data is null ? 0 : 1;
            }

            return held;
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
        var font = new Font { BaseSize = _size, GlyphCount = _count, GlyphPadding = _padding, Texture = texture, Recs = _recs, Glyphs = _glyphs };
        _glyphs = null;
        _recs = null;
        _atlas = default;
        return font;
    }

    /// <summary>Frees an atlas that will not be uploaded (no GL needed); nothing to do once uploaded.</summary>
    public void Discard()
    {
        if (_glyphs is null)
        {
            return;
        }

        Raylib.UnloadFontData(_glyphs, _count);
        Raylib.MemFree(_recs);
        Raylib.UnloadImage(_atlas);
        _glyphs = null;
        _recs = null;
        _atlas = default;
    }

    /// <summary>
    /// Packs the rendered glyphs into one gray-and-alpha image (the format raylib's text drawing
    /// expects), frees each glyph's own image, and returns the glyphs' boxes in the atlas. The
    /// boxes and the image are raylib's allocations, so UnloadFont frees them.
    /// </summary>
    private static Image Pack(GlyphInfo* glyphs, int count, int padding, out Rectangle* recs)
    {
        int[] widths = new int[count];
        int[] heights = new int[count];
        for (int i = 0; i < count; i++)
        {
            widths[i] = glyphs[i].Image.Width;
            heights[i] = glyphs[i].Image.Height;
        }

        GlyphPacker.Placement placed = GlyphPacker.Pack(widths, heights, padding);
        int pixels = placed.Width * placed.Height;
        byte* data = (byte*)Raylib.MemAlloc((uint)(pixels * 2));
        // Every pixel white, the glyphs' coverage in the alpha: bilinear filtering at a glyph's
        // edge then blends towards clear white, as it does in raylib's own atlas. The outline
        // field then greys the texels outside the glyphs, where the alpha is 0.
        for (int p = 0; p < pixels; p++)
        {
            data[p * 2] = 255;
            data[(p * 2) + 1] = 0;
        }

        recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (int i = 0; i < count; i++)
        {
            Image glyph = glyphs[i].Image;
            byte* source = (byte*)glyph.Data;
            for (int row = 0; source is not null && row < glyph.Height; row++)
            {
                byte* target = data + ((((placed.Y[i] + row) * placed.Width) + placed.X[i]) * 2) + 1;
                for (int column = 0; column < glyph.Width; column++)
                {
                    target[column * 2] = source[(row * glyph.Width) + column];
                }
            }

            recs[i] = new Rectangle(placed.X[i], placed.Y[i], glyph.Width, glyph.Height);
            Raylib.UnloadImage(glyph);
            glyphs[i].Image = default;
        }

        return new Image { Data = data, Width = placed.Width, Height = placed.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }
}
