using Raylib_cs;

namespace Furlong.Rendering.Ui;

/// <summary>
/// The UI's fonts: a regular and a bold TrueType face found on the system (DejaVu Sans,
/// Liberation Sans, Arial, ...), each in two atlases of the whole character set, a small one for
/// body text and a large one for bigger text, and a display atlas for text bigger than that
/// (a race's countdown, a title), grown to the largest size drawn in that face and holding only
/// the glyphs drawn at such sizes (<see cref="DisplayGlyphs"/>). So text is drawn near its own size
/// with bilinear filtering. Each face grows on its own. The game draws its regular text small:
/// that face's large atlas is made only when a bigger regular text is first drawn (until then
/// its metrics alone lay text out, as the atlas's would). Without a system font, raylib's
/// built-in font serves for all.
/// </summary>
internal sealed class FontCache
{
    public const int SmallSize = 40;
    public const int InitialLargeSize = 96;
    public const int MaxLargeSize = 256;

    private static readonly string[] RegularPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Regular.ttf",
        "/usr/share/fonts/TTF/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
        @"C:\Windows\Fonts\arial.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
    ];

    private static readonly string[] BoldPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Bold.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Bold.ttf",
        "/usr/share/fonts/TTF/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
        @"C:\Windows\Fonts\segoeuib.ttf",
    ];

    private readonly int[] _codePoints = GameCodePoints.Build();
    private string? _regularPath;
    private string? _boldPath;
    private FontFace? _regularSmall;
    private FontFace? _regularLarge;
    private FontFace? _regularMetrics;
    private bool _regularLargeWanted;
    private FontFace? _boldSmall;
    private FontFace? _boldLarge;
    private FontFace? _regularDisplay;
    private FontFace? _boldDisplay;
    private FontFace? _default;
    private readonly DisplayGlyphs _regularDisplayGlyphs;
    private readonly DisplayGlyphs _boldDisplayGlyphs;
    private Task<FontAtlas?[]>? _made;

    public FontCache()
    {
        _regularDisplayGlyphs = new DisplayGlyphs(_codePoints, InitialLargeSize);
        _boldDisplayGlyphs = new DisplayGlyphs(_codePoints, InitialLargeSize);
    }

    /// <summary>The regular font file in use, or null when raylib's own font stands in.</summary>
    public string? RegularPath => _regularPath;

    public bool IsLoaded => _default is not null;

    /// <summary>The bold face's file the UI would use on this machine, or null when none is installed.</summary>
    public static string? FindBold() => FirstExisting(BoldPaths);

    /// <summary>Starts rendering the faces' atlases on a worker, before there is a GL context; <see cref="Load"/> then only uploads them.</summary>
    public void BeginLoad()
    {
        if (IsLoaded || _made is not null)
        {
            return;
        }

        _regularPath = FirstExisting(RegularPaths);
        _boldPath = FirstExisting(BoldPaths) ?? _regularPath;
        string? regular = _regularPath;
        string? bold = _boldPath;
        _made = regular is null
            ? Task.FromResult(Array.Empty<FontAtlas?>())
            : Task.Run(() =>
            {
                var faces = new FontAtlas?[4];
                Parallel.For(0, faces.Length, i => faces[i] = (i >= 2 && bold is null) ? null
                    : i == 1 ? FontAtlas.Measure(regular, InitialLargeSize, _codePoints)
                    : FontAtlas.Make(i < 2 ? regular : bold!, i % 2 == 0 ? SmallSize : InitialLargeSize, _codePoints));
                return faces;
            });
    }

    public void Load()
    {
        if (IsLoaded)
        {
            return;
        }

        BeginLoad();
        _default = new FontFace(Raylib.GetFontDefault(), isDefault: true);
        FontAtlas?[] made = _made!.GetAwaiter().GetResult();
        _made = null;
        if (made.Length == 4)
        {
            _regularSmall = Face(made[0]);
            _regularMetrics = MetricsFace(made[1]);
            _regularLarge = _regularLargeWanted ? LoadFace(_regularPath!, InitialLargeSize, _codePoints) : null;
            _boldSmall = Face(made[2]);
            _boldLarge = Face(made[3]);

            // A window opened again draws what the last one had grown to.
            _regularDisplay = _regularDisplayGlyphs.Count > 0 ? LoadFace(_regularPath!, _regularDisplayGlyphs.Size, _regularDisplayGlyphs.CodePoints()) : null;
            _boldDisplay = _boldDisplayGlyphs.Count > 0 && _boldPath is not null ? LoadFace(_boldPath, _boldDisplayGlyphs.Size, _boldDisplayGlyphs.CodePoints()) : null;
        }
    }

    public void Unload()
    {
        // Atlases made for a window that never opened are left to the end of the process, which is near.
        _made = null;
        UnloadFaces();
        _default = null;
    }

    /// <summary>
    /// The face to draw a laid-out text at this pixel size: the smallest atlas at least that big
    /// (else the largest); a display-sized text the large atlas until the display atlas holds all its glyphs.
    /// </summary>
    public FontFace Pick(bool bold, float pixelSize, TextLayout text)
    {
        FontFace? small = bold ? _boldSmall : _regularSmall;
        FontFace? large = bold ? _boldLarge : _regularLarge;
        if (small is not null && pixelSize <= SmallSize)
        {
            return small;
        }

        if (!bold && large is null && _regularMetrics is not null)
        {
            // Made between this frame and the next; this once the text is drawn from the small atlas.
            _regularLargeWanted = true;
        }

        if (pixelSize > InitialLargeSize && large is not null)
        {
            DisplayGlyphs glyphs = bold ? _boldDisplayGlyphs : _regularDisplayGlyphs;
            FontFace? display = bold ? _boldDisplay : _regularDisplay;
            bool held = display is not null;
            for (int line = 0; line < text.LineCount; line++)
            {
                ReadOnlySpan<byte> utf8 = LineBytes(text, line);
                glyphs.Ask(pixelSize, utf8);
                held = held && glyphs.Holds(utf8);
            }

            if (held)
            {
                return display!;
            }
        }

        return large ?? small ?? _default ?? throw new InvalidOperationException("Fonts are not loaded.");
    }

    /// <summary>The face texts are laid out with (its advances are the same at every size).</summary>
    public FontFace Layout(bool bold) => (bold ? _boldLarge : _regularLarge ?? _regularMetrics) ?? _default ?? throw new InvalidOperationException("Fonts are not loaded.");

    /// <summary>Grows a face's display atlas when a bigger text or a new glyph was drawn in it last frame; done between frames' text drawing.</summary>
    public void GrowIfAsked()
    {
        if (_regularPath is null)
        {
            return;
        }

        if (_regularLargeWanted && _regularLarge is null)
        {
            _regularLarge = LoadFace(_regularPath, InitialLargeSize, _codePoints);
        }

        if (_regularDisplayGlyphs.Grow())
        {
            _regularDisplay?.Unload();
            _regularDisplay = LoadFace(_regularPath, _regularDisplayGlyphs.Size, _regularDisplayGlyphs.CodePoints());
        }

        if (_boldDisplayGlyphs.Grow())
        {
            _boldDisplay?.Unload();
            _boldDisplay = _boldPath is null ? null : LoadFace(_boldPath, _boldDisplayGlyphs.Size, _boldDisplayGlyphs.CodePoints());
        }
    }

    /// <summary>One line of a layout, without the zero that ends it.</summary>
    private static ReadOnlySpan<byte> LineBytes(TextLayout text, int line)
    {
        int from = text.LineByteOffset(line);
        int end = Array.IndexOf(text.Bytes, (byte)0, from);
        return text.Bytes.AsSpan(from, (end < 0 ? text.Bytes.Length : end) - from);
    }

    private void UnloadFaces()
    {
        _regularSmall?.Unload();
        _regularLarge?.Unload();
        _regularMetrics?.Unload();
        _boldSmall?.Unload();
        _boldLarge?.Unload();
        _regularDisplay?.Unload();
        _boldDisplay?.Unload();
        _regularSmall = _regularLarge = _regularMetrics = _boldSmall = _boldLarge = _regularDisplay = _boldDisplay = null;
    }

    private static FontFace? LoadFace(string path, int size, int[] codePoints) => Face(FontAtlas.Make(path, size, codePoints));

    private static FontFace? Face(FontAtlas? atlas)
    {
        if (atlas is null)
        {
            return null;
        }

        float fieldRange = atlas.FieldRange;
        Font font = atlas.Upload();
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0)
        {
            Raylib.UnloadFont(font);
            return null;
        }

        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontFace(font, isDefault: false, fieldRange);
    }

    /// <summary>A face to lay text out with, never drawn from (its font has no texture).</summary>
    private static FontFace? MetricsFace(FontAtlas? atlas)
    {
        if (atlas is null)
        {
            return null;
        }

        float fieldRange = atlas.FieldRange;
        Font font = atlas.Upload();
        return font.GlyphCount > 0 ? new FontFace(font, isDefault: false, fieldRange) : null;
    }

    private static string? FirstExisting(string[] paths)
    {
        foreach (string p in paths)
        {
            if (File.Exists(p))
            {
                return p;
            }
        }

        return null;
    }
}
