using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Furlong.Window;

/// <summary>
/// The window's icon, drawn here at start: a golden horseshoe, open at the bottom, with its
/// nail holes, on a clear ground. The pixels are worked out in C#; raylib copies them to the
/// window, so the image is unloaded as soon as it is set.
/// </summary>
internal static class WindowIcon
{
    public const int Size = 64;

    private static readonly Color s_shoe = new(232, 184, 72, 255);
    private static readonly Color s_rim = new(92, 58, 20, 255);

    /// <summary>Sets the icon on the open window.</summary>
    public static void Apply()
    {
        Image image = GenImageColor(Size, Size, Color.Blank);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                if (PixelAt(x, y) is { } colour)
                {
                    ImageDrawPixel(ref image, x, y, colour);
                }
            }
        }

        SetWindowIcon(image);
        UnloadImage(image);
    }

    /// <summary>The icon's colour at a pixel (y down), or null where it is clear.</summary>
    public static Color? PixelAt(int x, int y)
    {
        float cx = (Size - 1) / 2f, cy = Size * 0.45f;
        float dx = x - cx, dy = y - cy;
        float r = MathF.Sqrt((dx * dx) + (dy * dy));
        const float outer = Size * 0.44f, inner = Size * 0.26f;

        // The shoe is a thick ring with its lower part cut away between the heels.
        bool inOpening = dy > 0 && MathF.Abs(dx) < Size * 0.16f;
        if (r > outer || r < inner || inOpening)
        {
            return null;
        }

        bool edge = r > outer - 2.5f || r < inner + 2.5f;
        float mid = (outer + inner) / 2f;
        double angle = Math.Atan2(dy, dx);
        bool nail = MathF.Abs(r - mid) < 2.2f && IsNailAngle(angle);
        return edge || nail ? s_rim : s_shoe;
    }

    // Four nails a side, spread over the upper arc and down the branches.
    private static bool IsNailAngle(double angle)
    {
        double degrees = angle * 180 / Math.PI;
        foreach (double at in (ReadOnlySpan<double>)[-160, -125, -55, -20, 20, 55, 125, 160])
        {
            if (Math.Abs(degrees - at) < 4.5)
            {
                return true;
            }
        }

        return false;
    }
}
