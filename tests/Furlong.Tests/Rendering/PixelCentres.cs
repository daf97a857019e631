using Raylib_cs;

namespace Furlong.Tests.Rendering;

/// <summary>Which pixel centres a shape paints, as the rasteriser samples them (y down, edges at the top and left included).</summary>
internal static class PixelCentres
{
    public static bool Holds(Rectangle r, float x, float y) => x >= r.X && x < r.X + r.Width && y >= r.Y && y < r.Y + r.Height;

    /// <summary>Whether a rounded rectangle paints this point for certain: inside its straight cross, or within a corner's circle.</summary>
    public static bool RoundedPaints(Rectangle r, float radius, float x, float y)
    {
        if (!Holds(r, x, y))
        {
            return false;
        }

        float cx = Math.Clamp(x, r.X + radius, r.X + r.Width - radius);
        float cy = Math.Clamp(y, r.Y + radius, r.Y + r.Height - radius);
        return ((x - cx) * (x - cx)) + ((y - cy) * (y - cy)) <= radius * radius;
    }
}
