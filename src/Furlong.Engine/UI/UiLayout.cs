using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.UI;

/// <summary>
/// Lays out UI objects. The walkers of the UI system and the renderer go top-down with
/// <see cref="Child"/>; single queries walk up with <see cref="NodeOf"/>. Both give the same rect.
/// </summary>
internal static class UiLayout
{
    /// <summary>The node of a canvas root: the whole canvas.</summary>
    public static UiNode Root(Vector2 canvasSize) => new(new Rect(0, 0, canvasSize.X, canvasSize.Y), UiSpace.Identity);

    /// <summary>The node of <paramref name="t"/> placed in its parent's node.</summary>
    public static UiNode Child(in UiNode parent, Transform t)
    {
        RectTransform? rt = RectTransformOn(t.GameObject);
        Rect p = parent.Local;
        Rect local;
        Vector2 pivotPoint;
        if (rt is null)
        {
            // A plain object inside a UI tree takes its parent's whole rect.
            local = p;
            pivotPoint = p.Center;
        }
        else
        {
            Vector2 anchorMin = p.Min + rt.AnchorMin * p.Size;
            Vector2 anchorMax = p.Min + rt.AnchorMax * p.Size;
            Vector2 size = anchorMax - anchorMin + rt.SizeDelta;
            pivotPoint = anchorMin + (anchorMax - anchorMin) * rt.Pivot + rt.AnchoredPosition;
            Vector2 min = pivotPoint - size * rt.Pivot;
            local = new Rect(min.X, min.Y, size.X, size.Y);
        }

        Vector3 s3 = t.LocalScale;
        var scale = new Vector2(s3.X, s3.Y);
        UiSpace space = scale == Vector2.One ? parent.Space : parent.Space.ScaledAbout(pivotPoint, scale);
        return new UiNode(local, space);
    }

    // The walkers visit every UI object every frame. These are GetComponent for three sealed
    // types written out: a type test against a sealed class is one compare, where the generic
    // form goes through the runtime's shared-generic cast.
    internal static RectTransform? RectTransformOn(GameObject obj)
    {
        List<Component> components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is RectTransform match && !match.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    internal static bool HasCanvas(GameObject obj)
    {
        List<Component> components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Canvas match && !match.IsDestroyed)
            {
                return true;
            }
        }

        return false;
    }

    internal static RectMask? RectMaskOn(GameObject obj)
    {
        List<Component> components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is RectMask match && !match.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The node of any UI object, walking up to its canvas.</summary>
    public static UiNode NodeOf(Transform t, int widthPx, int heightPx)
    {
        if (t.Parent is null || t.GameObject.GetComponent<Canvas>() is not null)
        {
            UiNode root = Root(CanvasSizeOf(t, widthPx, heightPx));
            return t.GameObject.GetComponent<Canvas>() is not null ? root : Child(root, t);
        }

        return Child(NodeOf(t.Parent, widthPx, heightPx), t);
    }

    /// <summary>The canvas an object draws on: the nearest canvas at or above it.</summary>
    public static Canvas? CanvasOf(Transform t) => t.GameObject.GetComponentInParent<Canvas>();

    public static float ScaleFactorOf(Transform t, int widthPx, int heightPx)
    {
        Canvas? canvas = CanvasOf(t);
        return canvas is null
            ? Canvas.ExpandFactor(widthPx, heightPx, Canvas.DefaultReferenceWidth, Canvas.DefaultReferenceHeight)
            : canvas.ScaleFactorFor(widthPx, heightPx);
    }

    private static Vector2 CanvasSizeOf(Transform t, int widthPx, int heightPx)
    {
        float s = ScaleFactorOf(t, widthPx, heightPx);
        return new Vector2(Math.Max(1, widthPx) / s, Math.Max(1, heightPx) / s);
    }
}
