using System.Numerics;

namespace Furlong.Engine.UI;

/// <summary>
/// The geometry of a filled image, shared by drawing and tests: the visible part of a bar, and
/// the sweep of a pie. Angles are degrees counter-clockwise from +x with y up.
/// </summary>
public static class ImageFill
{
    /// <summary>The visible part of a horizontal or vertical fill (the whole rect for a radial one).</summary>
    public static Rect FilledRect(Rect rect, FillMethod method, int origin, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        switch (method)
        {
            case FillMethod.Horizontal:
                float w = rect.Width * amount;
                return origin == 1 ? new Rect(rect.XMax - w, rect.Y, w, rect.Height) : rect with { Width = w };
            case FillMethod.Vertical:
                float h = rect.Height * amount;
                return origin == 1 ? new Rect(rect.X, rect.YMax - h, rect.Width, h) : rect with { Height = h };
            default:
                return rect;
        }
    }

    /// <summary>The start angle of a radial fill's origin and its signed sweep (negative runs clockwise).</summary>
    public static (float StartDegrees, float SweepDegrees) RadialSweep(int origin, bool clockwise, float amount)
    {
        float start = (origin & 3) switch
        {
            1 => 0f,
            2 => 90f,
            3 => 180f,
            _ => 270f,
        };
        float sweep = 360f * Math.Clamp(amount, 0f, 1f);
        return (start, clockwise ? -sweep : sweep);
    }

    /// <summary>Whether a point of the rect is inside the filled part.</summary>
    public static bool IsFilled(Rect rect, FillMethod method, int origin, bool clockwise, float amount, Vector2 point)
    {
        if (method != FillMethod.Radial360)
        {
            Rect filled = FilledRect(rect, method, origin, amount);
            return filled.Width > 0 && filled.Height > 0 && filled.Contains(point);
        }

        if (!rect.Contains(point) || amount <= 0f)
        {
            return false;
        }

        if (amount >= 1f)
        {
            return true;
        }

        (float start, float sweep) = RadialSweep(origin, clockwise, amount);
        Vector2 d = point - rect.Center;
        float angle = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
        float fromStart = clockwise ? start - angle : angle - start;
        fromStart = ((fromStart % 360f) + 360f) % 360f;
        return fromStart <= MathF.Abs(sweep);
    }
}
