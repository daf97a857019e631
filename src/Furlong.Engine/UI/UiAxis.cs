using System.Numerics;

namespace Furlong.Engine.UI;

/// <summary>Small helpers for code that works along one axis of a vector (0 = x, 1 = y).</summary>
internal static class UiAxis
{
    public static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    public static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };

    public static int Of(UiDirection d) => d is UiDirection.LeftToRight or UiDirection.RightToLeft ? 0 : 1;

    public static bool Reversed(UiDirection d) => d is UiDirection.RightToLeft or UiDirection.TopToBottom;

    /// <summary>Where along the rect (0 to 1, in the direction's sense) a canvas point lies.</summary>
    public static float Fraction(Rect rect, UiDirection d, Vector2 point)
    {
        int axis = Of(d);
        float min = Get(rect.Min, axis);
        float len = Get(rect.Size, axis);
        float f = len <= 0 ? 0 : Math.Clamp((Get(point, axis) - min) / len, 0f, 1f);
        return Reversed(d) ? 1f - f : f;
    }

    /// <summary>Sets the rect's anchors along the direction's axis to the span [from, to] (fractions in the direction's sense).</summary>
    public static void SetSpan(RectTransform rt, UiDirection d, float from, float to)
    {
        int axis = Of(d);
        if (Reversed(d))
        {
            (from, to) = (1f - to, 1f - from);
        }

        rt.AnchorMin = With(rt.AnchorMin, axis, from);
        rt.AnchorMax = With(rt.AnchorMax, axis, to);
    }
}
