using Raylib_cs;

namespace Furlong.Rendering.Ui;

/// <summary>
/// The UI's fonts: a regular and a bold TrueType face found on the system (DejaVu Sans,
/// Liberation Sans, Arial, ...), each in two atlases: a small one for body text and a large one
/// grown to the largest size drawn in that face, so both small and big text are drawn near their
/// own size with bilinear filtering. Each face grows on its own: a race's countdown is bold, and
/// growing the regular face's atlas with it would hold some 9 MB that no text draws from.
/// Without a system font, raylib's built-in font serves for all.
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
    private FontFace? _boldSmall;
    private FontFace? _boldLarge;
    private FontFace? _default;
    private readonly AtlasGrowth _regularGrowth = new(InitialLargeSize);
    private readonly AtlasGrowth _boldGrowth = new(InitialLargeSize);
    private Task<FontAtlas?[]>? _made;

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
        int large = _regularGrowth.Size;
        int boldLarge = _boldGrowth.Size;
        _made = regular is null
            ? Task.FromResult(Array.Empty<FontAtlas?>())
            : Task.Run(() =>
            {
                var faces = new FontAtlas?[4];
                Parallel.For(0, faces.Length, i => faces[i] = (i >= 2 && bold is null) ? null
                    : FontAtlas.Make(i < 2 ? regular : bold!, i % 2 == 0 ? SmallSize : i < 2 ? large : boldLarge, _codePoints));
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
            _regularLarge = Face(made[1]);
            _boldSmall = Face(made[2]);
            _boldLarge = Face(made[3]);
        }
    }

    public void Unload()
    {
        // Atlases made for a window that never opened are left to the end of the process, which is near.
        _made = null;
        UnloadFaces();
        _default = null;
    }

    /// <summary>The face to draw at this pixel size: the smallest atlas at least that big (else the largest).</summary>
    public FontFace Pick(bool bold, float pixelSize)
    {
        FontFace? small = bold ? _boldSmall : _regularSmall;
        FontFace? large = bold ? _boldLarge : _regularLarge;
        (bold ? _boldGrowth : _regularGrowth).Ask(pixelSize);

        if (small is not null && pixelSize <= SmallSize)
        {
            return small;
        }

        return large ?? small ?? _default ?? throw new InvalidOperationException("Fonts are not loaded.");
    }

    /// <summary>The face texts are laid out with (its advances are the same at every size).</summary>
    public FontFace Layout(bool bold) => (bold ? _boldLarge : _regularLarge) ?? _default ?? throw new InvalidOperationException("Fonts are not loaded.");

    /// <summary>Grows a face's large atlas when a bigger text was drawn in it last frame; done between frames' text drawing.</summary>
    public void GrowIfAsked()
    {
        if (_regularPath is null)
        {
            return;
        }

        if (_regularGrowth.Grow())
        {
            _regularLarge?.Unload();
            _regularLarge = LoadFace(_regularPath, _regularGrowth.Size);
        }

        if (_boldGrowth.Grow())
        {
            _boldLarge?.Unload();
            _boldLarge = _boldPath is null ? null : LoadFace(_boldPath, _boldGrowth.Size);
        }
    }

    private void UnloadFaces()
    {
        _regularSmall?.Unload();
        _regularLarge?.Unload();
        _boldSmall?.Unload();
        _boldLarge?.Unload();
        _regularSmall = _regularLarge = _boldSmall = _boldLarge = null;
    }

    private FontFace? LoadFace(string path, int size) => Face(FontAtlas.Make(path, size, _codePoints));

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
