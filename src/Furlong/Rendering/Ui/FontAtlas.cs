using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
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

    /// <summary>The most texels the outline field was worked out over at once while the atlas was made: one glyph's padded box.</summary>
    public int LargestFieldTexels { get; private init; }

    /// <summary>The font as it will be, without its texture: for measuring and placing text before (or without) a GL context.</summary>
    public Font Unuploaded => _glyphs is null
        ? throw new InvalidOperationException("This atlas has been uploaded already.")
        : new Font { BaseSize = _size, GlyphCount = _count, GlyphPadding = _padding, Recs = _recs, Glyphs = _glyphs };

    /// <summary>The face in <paramref name="path"/> at <paramref name="size"/> pixels for these code points, or null when it cannot be read.</summary>
    public static FontAtlas? Make(string path, int size, int[] codePoints)
    {
        GlyphInfo* glyphs = LoadGlyphs(path, size, codePoints);
        if (glyphs is null)
        {
            return null;
        }

        int padding = PaddingFor(size);
        int range = FieldRangeFor(size);
        Image atlas = Pack(glyphs, codePoints.Length, padding, range, out Rectangle* recs, out int largestField);
        return new FontAtlas(size, codePoints.Length, padding, range, glyphs, recs, atlas) { LargestFieldTexels = largestField };
    }

    /// <summary>
    /// The face's glyph metrics alone, with no atlas: the glyphs rendered to be measured as
    /// <see cref="Make"/> measures them, then let go. Text is laid out with it (every advance and
    /// box as the atlas's would be) while nothing is drawn from the face. Null when it cannot be read.
    /// </summary>
    public static FontAtlas? Measure(string path, int size, int[] codePoints)
    {
        GlyphInfo* glyphs = LoadGlyphs(path, size, codePoints);
        if (glyphs is null)
        {
            return null;
        }

        var recs = (Rectangle*)Raylib.MemAlloc((uint)(codePoints.Length * sizeof(Rectangle)));
        for (int i = 0; i < codePoints.Length; i++)
        {
            recs[i] = new Rectangle(0, 0, glyphs[i].Image.Width, glyphs[i].Image.Height);
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }

        return new FontAtlas(size, codePoints.Length, PaddingFor(size), FieldRangeFor(size), glyphs, recs, default);
    }

    /// <summary>The face's glyphs rendered at <paramref name="size"/> for these code points (raylib's allocation), or null when the file cannot be read.</summary>
    private static GlyphInfo* LoadGlyphs(string path, int size, int[] codePoints)
    {
        byte* data = ReadFile(path, out int length);
        if (data is null)
        {
            return null;
        }

        try
        {
            fixed (int* points = codePoints)
            {
                return Raylib.LoadFontData(data, length, size, points, codePoints.Length, FontType.Default);
            }
        }
        finally
        {
            // The glyphs are rendered from the file during the call; nothing keeps it after.
            NativeMemory.Free(data);
        }
    }

    /// <summary>False for a face's metrics alone (<see cref="Measure"/>): its font has no texture to draw from.</summary>
    public bool HasImage => _atlas.Data is not null;

    /// <summary>
    /// The whole file in native memory (free it with NativeMemory.Free), or null when it cannot be
    /// read. A display atlas is remade mid-race, and a font file's bytes in a managed array (some
    /// 700 KB) would be large-object garbage each time.
    /// </summary>
    private static byte* ReadFile(string path, out int length)
    {
        length = 0;
        byte* data = null;
        try
        {
            using SafeFileHandle file = File.OpenHandle(path);
            long fileLength = RandomAccess.GetLength(file);
            if (fileLength <= 0 || fileLength > int.MaxValue)
            {
                return null;
            }

            data = (byte*)NativeMemory.Alloc((nuint)fileLength);
            int read = 0;
            while (read < fileLength)
            {
                int got = RandomAccess.Read(file, new Span<byte>(data + read, (int)fileLength - read), read);
                if (got <= 0)
                {
                    NativeMemory.Free(data);
                    return null;
                }

                read += got;
            }

            length = read;
            return data;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            NativeMemory.Free(data);
            return null;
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

    /// <summary>The font, its atlas uploaded as its texture (none for metrics alone); needs the GL context. Once only: the font then owns the glyphs.</summary>
    public Font Upload()
    {
        if (_glyphs is null)
        {
            throw new InvalidOperationException("This atlas has been uploaded already.");
        }

        Texture2D texture = HasImage ? Raylib.LoadTextureFromImage(_atlas) : default;
        if (HasImage)
        {
            Raylib.UnloadImage(_atlas);
        }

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
        if (HasImage)
        {
            Raylib.UnloadImage(_atlas);
        }

        _glyphs = null;
        _recs = null;
        _atlas = default;
    }

    /// <summary>
    /// Packs the rendered glyphs into one gray-and-alpha image (the format raylib's text drawing
    /// expects), frees each glyph's own image, and returns the glyphs' boxes in the atlas. The
    /// boxes and the image are raylib's allocations, so UnloadFont frees them.
    /// </summary>
    /// <remarks>
    /// Each glyph's outline field is worked out in its own padded box: the padding is wider than
    /// the field reaches, so no other glyph's texel is near enough to count, and every texel
    /// outside the boxes is beyond reach of all of them (grey 0, as the clear atlas starts). The
    /// field comes out as it would over the whole atlas, with a working grid the size of one
    /// glyph's box rather than of the atlas (about 27 MB for the largest face, made mid-race).
    /// </remarks>
    private static Image Pack(GlyphInfo* glyphs, int count, int padding, float range, out Rectangle* recs, out int largestField)
    {
        int[] widths = new int[count];
        int[] heights = new int[count];
        int largest = 0;
        for (int i = 0; i < count; i++)
        {
            widths[i] = glyphs[i].Image.Width;
            heights[i] = glyphs[i].Image.Height;
            largest = Math.Max(largest, (widths[i] + (2 * padding)) * (heights[i] + (2 * padding)));
        }

        GlyphPacker.Placement placed = GlyphPacker.Pack(widths, heights, padding);
        int pixels = placed.Width * placed.Height;
        byte* data = (byte*)Raylib.MemAlloc((uint)(pixels * 2));

        // Between the boxes: grey 0 (beyond every glyph's reach) and alpha 0.
        new Span<byte>(data, pixels * 2).Clear();
        byte* box = (byte*)NativeMemory.Alloc((nuint)Math.Max(1, largest), 2);
        recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        try
        {
            for (int i = 0; i < count; i++)
            {
                Image glyph = glyphs[i].Image;
                int boxWidth = glyph.Width + (2 * padding);
                int boxHeight = glyph.Height + (2 * padding);
                var field = new Span<byte>(box, boxWidth * boxHeight * 2);
                FillBox(field, glyph, boxWidth, padding);
                OutlineField.Bake(field, boxWidth, boxHeight, range);
                for (int row = 0; row < boxHeight; row++)
                {
                    byte* target = data + ((((placed.Y[i] - padding + row) * placed.Width) + placed.X[i] - padding) * 2);
                    field.Slice(row * boxWidth * 2, boxWidth * 2).CopyTo(new Span<byte>(target, boxWidth * 2));
                }

                recs[i] = new Rectangle(placed.X[i], placed.Y[i], glyph.Width, glyph.Height);
                Raylib.UnloadImage(glyph);
                glyphs[i].Image = default;
            }
        }
        finally
        {
            NativeMemory.Free(box);
        }

        largestField = largest;
        return new Image { Data = data, Width = placed.Width, Height = placed.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }

    /// <summary>
    /// One glyph's padded box with its coverage in the alpha. The outline field then sets every
    /// grey: white wherever the glyph covers anything, so that bilinear filtering at its edge blends
    /// towards clear white as in raylib's own atlas, falling off outside it.
    /// </summary>
    private static void FillBox(Span<byte> box, Image glyph, int boxWidth, int padding)
    {
        box.Clear();
        byte* source = (byte*)glyph.Data;
        for (int row = 0; source is not null && row < glyph.Height; row++)
        {
            int at = (((row + padding) * boxWidth) + padding) * 2;
            for (int column = 0; column < glyph.Width; column++)
            {
                box[at + (column * 2) + 1] = source[(row * glyph.Width) + column];
            }
        }
    }
}
