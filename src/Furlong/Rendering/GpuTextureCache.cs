using System.Runtime.InteropServices;
using Furlong.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Furlong.Rendering;

/// <summary>
/// GPU textures for the game's procedural textures, painted and uploaded once each (with
/// mipmaps, repeating, so offsets scroll), unloaded when idle for a while and at <see cref="Unload"/>.
/// Text boards get their words written with raylib's font over the painted board.
/// </summary>
internal sealed class GpuTextureCache
{
    private readonly Dictionary<ProceduralTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly DrawStats _stats;
    private long _frame;

    public GpuTextureCache(DrawStats stats) => _stats = stats;

    public int Count => _entries.Count;

    public Texture2D Get(ProceduralTexture texture)
    {
        if (_entries.TryGetValue(texture, out Entry? entry))
        {
            entry.LastUsed = _frame;
            return entry.Native;
        }

        entry = new Entry { Native = Upload(texture), LastUsed = _frame };
        _entries.Add(texture, entry);
        _stats.Uploads++;
        return entry.Native;
    }

    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0)
        {
            return;
        }

        foreach (var pair in _entries)
        {
            if (_frame - pair.Value.LastUsed > GpuMeshCache.IdleFrames)
            {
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
    }

    private static unsafe Texture2D Upload(ProceduralTexture texture)
    {
        byte[] pixels = texture.ToRgba();
        Image image = GenImageColor(texture.Width, texture.Height, Color.Blank);
        Marshal.Copy(pixels, 0, (nint)image.Data, pixels.Length);
        if (texture.Kind == ProceduralTextureKind.TextBoard && texture.Text.Length > 0)
        {
            WriteBoardText(ref image, texture);
        }

        Texture2D native = LoadTextureFromImage(image);
        UnloadImage(image);
        GenTextureMipmaps(ref native);
        SetTextureFilter(native, TextureFilter.Trilinear);
        SetTextureWrap(native, TextureWrap.Repeat);
        return native;
    }

    /// <summary>The words as large as fit inside the frame, centred.</summary>
    private static void WriteBoardText(ref Image image, ProceduralTexture board)
    {
        Font font = GetFontDefault();
        float frame = board.Height * ProceduralTexture.BoardFrameShare;
        float roomX = board.Width - frame * 4;
        float roomY = board.Height - frame * 4;
        float size = roomY;
        System.Numerics.Vector2 measured = MeasureTextEx(font, board.Text, size, size / 10f);
        if (measured.X > roomX)
        {
            size *= roomX / measured.X;
            measured = MeasureTextEx(font, board.Text, size, size / 10f);
        }

        var at = new System.Numerics.Vector2((board.Width - measured.X) / 2f, (board.Height - measured.Y) / 2f);
        ImageDrawTextEx(ref image, font, board.Text, at, (int)size, size / 10f, RaylibSpace.ToRaylib(board.TextColor));
    }

    private sealed class Entry
    {
        public Texture2D Native;
        public long LastUsed;
    }
}
