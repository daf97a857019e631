using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Furlong.Rendering;

/// <summary>
/// The soft round spot every particle is drawn with: white, opaque in the middle and fading to
/// nothing at the rim, so that dust, spray and sparkles read as puffs rather than squares. The
/// middle texel is fully opaque, so a trail drawn in the same batch samples it and stays solid.
/// </summary>
internal static class PuffTexture
{
    public const int Size = 32;

    /// <summary>The alpha of the spot at (x, y), texel centres, 0–255.</summary>
    public static byte AlphaAt(int x, int y)
    {
        float dx = (x + 0.5f) / Size - 0.5f;
        float dy = (y + 0.5f) / Size - 0.5f;
        float r = MathF.Sqrt(dx * dx + dy * dy) * 2f;
        // Solid to a third of the radius, then a smooth fall to nothing by the outermost texels.
        float t = Math.Clamp((r - 0.33f) / (0.94f - 0.33f), 0f, 1f);
        float a = 1f - (t * t * (3f - 2f * t));
        return (byte)MathF.Round(a * 255f);
    }

    /// <summary>Needs the GL context: the spot uploaded (without mipmaps, whose small levels would lose the solid middle).</summary>
    public static unsafe Texture2D Load()
    {
        Image image = GenImageColor(Size, Size, Color.Blank);
        var pixels = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                int i = (y * Size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = AlphaAt(x, y);
            }
        }

        Marshal.Copy(pixels, 0, (nint)image.Data, pixels.Length);
        Texture2D texture = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
