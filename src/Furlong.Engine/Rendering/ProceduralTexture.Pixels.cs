using Furlong.Engine.Core;

namespace Furlong.Engine.Rendering;

public sealed partial class ProceduralTexture
{
    /// <summary>The frame of a text board, as a share of a row's height.</summary>
    public const float BoardFrameShare = 0.08f;

    /// <summary>
    /// Paints the pattern as 8-bit RGBA, rows from the top. A text board comes out as frame and
    /// face only; the renderer writes the words over it with the game's font.
    /// </summary>
    public byte[] ToRgba()
    {
        // Adverts are the one costly painter (emblems worked out per pixel): painted once, on
        // whichever thread asks first, so a launch can have it done on a spare core.
        if (Kind == ProceduralTextureKind.AdvertBoard)
        {
            return _painted ??= Paint();
        }

        return Paint();
    }

    private byte[]? _painted;

    private byte[] Paint()
    {
        var pixels = new byte[Width * Height * 4];
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                Color c = ColorAt(x, y);
                int i = (y * Width + x) * 4;
                pixels[i] = ToByte(c.R);
                pixels[i + 1] = ToByte(c.G);
                pixels[i + 2] = ToByte(c.B);
                pixels[i + 3] = ToByte(c.A);
            }
        }

        return pixels;
    }

    /// <summary>The colour of one pixel (x from the left, y from the top).</summary>
    public Color ColorAt(int x, int y)
    {
        switch (Kind)
        {
            case ProceduralTextureKind.Checker:
                {
                    int cx = x * Cells / Width;
                    int cy = y * Cells / Height;
                    return ((cx + cy) & 1) == 0 ? First : Second;
                }

            case ProceduralTextureKind.Stripes:
                return (x * Cells * 2 / Width & 1) == 0 ? First : Second;

            case ProceduralTextureKind.Gradient:
                return Color.Lerp(First, Second, Height == 1 ? 0f : y / (float)(Height - 1));

            case ProceduralTextureKind.TextBoard:
                {
                    (int top, int rowHeight) = RowBand(y * Rows / Height);
                    int frame = Math.Max(1, (int)MathF.Round(rowHeight * BoardFrameShare));
                    int ry = y - top;
                    bool onFrame = x < frame || ry < frame || x >= Width - frame || ry >= rowHeight - frame;
                    return onFrame ? First : Second;
                }

            case ProceduralTextureKind.AdvertBoard:
                return AdvertColorAt(x, y);

            default:
                return Color.Lerp(First, Second, NoiseAt(x, y));
        }
    }

    /// <summary>The first pixel row and the height of board row <paramref name="row"/> (rows split the height as evenly as pixels allow).</summary>
    public (int Top, int Height) RowBand(int row)
    {
        int top = (row * Height + Rows - 1) / Rows;
        int bottom = ((row + 1) * Height + Rows - 1) / Rows;
        return (top, bottom - top);
    }

    /// <summary>Two octaves of smooth value noise on a lattice that wraps at the texture's edges, from 0 to 1.</summary>
    private float NoiseAt(int x, int y)
    {
        float u = x / (float)Width;
        float v = y / (float)Height;
        float coarse = Lattice(u * Cells, v * Cells, Cells, Seed);
        float fine = Lattice(u * Cells * 4, v * Cells * 4, Cells * 4, Seed * 31 + 7);
        return Math.Clamp(coarse * 0.7f + fine * 0.3f, 0f, 1f);
    }

    private static float Lattice(float fx, float fy, int period, uint seed)
    {
        int x0 = (int)MathF.Floor(fx);
        int y0 = (int)MathF.Floor(fy);
        float tx = Smooth(fx - x0);
        float ty = Smooth(fy - y0);
        float a = Hash(x0, y0, period, seed);
        float b = Hash(x0 + 1, y0, period, seed);
        float c = Hash(x0, y0 + 1, period, seed);
        float d = Hash(x0 + 1, y0 + 1, period, seed);
        float top = a + (b - a) * tx;
        float bottom = c + (d - c) * tx;
        return top + (bottom - top) * ty;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Hash(int x, int y, int period, uint seed)
    {
        uint ux = (uint)(((x % period) + period) % period);
        uint uy = (uint)(((y % period) + period) % period);
        uint h = ux * 0x8DA6B343u ^ uy * 0xD8163841u ^ seed * 0xCB1AB31Fu;
        h ^= h >> 13;
        h *= 0x5BD1E995u;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
