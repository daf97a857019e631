using System.Runtime.InteropServices;
using Furlong.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Furlong.Rendering;

/// <summary>
/// GPU textures for the game's procedural textures, painted and uploaded once each (with
/// mipmaps made on the processor, repeating, so offsets scroll); a new scene unloads those it does not use (as the mesh
/// cache does), and <see cref="Unload"/> all of them.
/// Text boards get their words written with raylib's font over the painted board.
/// </summary>
internal sealed class GpuTextureCache
{
    private readonly Dictionary<ProceduralTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private static readonly string[] s_boardFonts =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Bold.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
    ];

    private readonly DrawStats _stats;
    private int _scene;
    private Font _font;
    private bool _fontLoaded;
    private bool _ownsFont;

    public GpuTextureCache(DrawStats stats) => _stats = stats;

    /// <summary>GPU textures held now.</summary>
    public int Count => _entries.Count;

    /// <summary>The bytes they take, their mipmaps included.</summary>
    public long Bytes { get; private set; }

    public Texture2D Get(ProceduralTexture texture)
    {
        if (_entries.TryGetValue(texture, out Entry? entry))
        {
            entry.Scene = _scene;
            return entry.Native;
        }

        entry = new Entry { Native = Upload(texture), Scene = _scene };
        _entries.Add(texture, entry);
        Bytes += TextureBytes(entry.Native);
        _stats.Uploads++;
        return entry.Native;
    }

    public void BeginScene() => _scene++;

    public void EndScene()
    {
        foreach (var pair in _entries)
        {
            if (pair.Value.Scene != _scene)
            {
                Bytes -= TextureBytes(pair.Value.Native);
                UnloadTexture(pair.Value.Native);
                _entries.Remove(pair.Key);
            }
        }
    }

    public void Unload()
    {
        foreach (Entry entry in _entries.Values)
        {
            UnloadTexture(entry.Native);
        }

        _entries.Clear();
        Bytes = 0;
        if (_ownsFont)
        {
            UnloadFont(_font);
        }

        _fontLoaded = false;
        _ownsFont = false;
    }

    private unsafe Texture2D Upload(ProceduralTexture texture)
    {
        byte[] pixels = texture.ToRgba();
        Image image = GenImageColor(texture.Width, texture.Height, Color.Blank);
        Marshal.Copy(pixels, 0, (nint)image.Data, pixels.Length);
        if (texture.Kind is ProceduralTextureKind.TextBoard or ProceduralTextureKind.AdvertBoard && texture.Text.Length > 0)
        {
            WriteBoardText(ref image, texture);
        }

        // The mipmaps are made here rather than by the GL: llvmpipe's first glGenerateMipmap costs
        // about a sixth of a second, which a scene's first frame would wait for.
        ImageMipmaps(ref image);
        Texture2D native = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(native, TextureFilter.Trilinear);
        SetTextureWrap(native, TextureWrap.Repeat);
        return native;
    }

    /// <summary>Four bytes a pixel, each mipmap a quarter of the one before.</summary>
    private static long TextureBytes(Texture2D texture)
    {
        long bytes = 0;
        for (int level = 0, w = texture.Width, h = texture.Height; level < Math.Max(1, texture.Mipmaps); level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            bytes += (long)w * h * 4;
        }

        return bytes;
    }

    /// <summary>Each line of the board on its own row, as large as fits inside the row's frame, centred.</summary>
    private void WriteBoardText(ref Image image, ProceduralTexture board)
    {
        Font font = BoardFont();
        string[] lines = board.Text.Split('\n');
        for (int row = 0; row < lines.Length; row++)
        {
            if (lines[row].Length == 0)
            {
                continue;
            }

            (int top, int height) = board.RowBand(row);
            int frame = (int)MathF.Ceiling(height * ProceduralTexture.BoardFrameShare);
            bool advert = board.Kind == ProceduralTextureKind.AdvertBoard;
            int left = advert ? board.AdvertArtWidth(row) : 0;
            int roomX = board.Width - left - frame * 4;
            int roomY = height - frame * 4;
            if (roomX < 1 || roomY < 1)
            {
                continue;
            }

            // Rendered first, then scaled to fit: the drawn size is the true size.
            Image text = ImageTextEx(font, lines[row], roomY, roomY / 12f, RaylibSpace.ToRaylib(advert ? ProceduralTexture.AdvertInk(row) : board.TextColor));
            if (text.Width > roomX)
            {
                ImageResize(ref text, roomX, Math.Max(1, text.Height * roomX / text.Width));
            }

            var at = new System.Numerics.Vector2(left + ((board.Width - left - text.Width) / 2), top + (height - text.Height) / 2);
            ImageDraw(ref image, text, new Rectangle(0, 0, text.Width, text.Height), new Rectangle(at.X, at.Y, text.Width, text.Height), Color.White);
            UnloadImage(text);
        }
    }

    /// <summary>A bold system font for signs, loaded on first use; raylib's own font when none is installed.</summary>
    private Font BoardFont()
    {
        if (_fontLoaded)
        {
            return _font;
        }

        _fontLoaded = true;
        _font = GetFontDefault();
        foreach (string path in s_boardFonts)
        {
            if (File.Exists(path))
            {
                Font loaded = LoadFontEx(path, 128, null!, 0);
                if (loaded.Texture.Id != 0 && loaded.GlyphCount > 0)
                {
                    _font = loaded;
                    _ownsFont = true;
                    break;
                }
            }
        }

        return _font;
    }

    private sealed class Entry
    {
        public Texture2D Native;
        public int Scene;
    }
}
