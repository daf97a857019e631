/*
 * Finds what lies under a window pixel and which control or drag handler should receive it.
 * HitTest goes through the canvases from last to first, turns the pixel into each canvas's own
 * units and lets Walk search that canvas's tree. SelectableOf and DragHandlerOf then climb from
 * the graphic found towards the root. The search relies on _canvases, _width and _height, so these
 * must be set before a call.
 */
using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>The top-most graphic taking hits at a window pixel (y up), with its canvas's pixels per unit.</summary>
    public Graphic? HitTest(Vector2 pixel) => HitTest(pixel, out _);

    internal Graphic? HitTest(Vector2 pixel, out float scale)
    {
        for (int c = _canvases.Count - 1; c >= 0; c--)
        {
            Canvas canvas = _canvases[c];
            if (!canvas.IsActiveAndEnabled)
            {
                continue;
            }

            scale = canvas.ScaleFactorFor(_width, _height);
            UiNode root = UiLayout.Root(canvas.SizeFor(_width, _height));
            // Node rects are in canvas units: at 2 pixels per unit, pixel (300, 100) is tested as
            // point (150, 50).
            Graphic? hit = Walk(canvas.Transform, root, pixel / scale);
            if (hit is not null)
            {
                return hit;
            }
        }

        // A miss still gives a scale that callers can divide by.
        scale = 1f;
        return null;
    }

    /// <summary>The control a press on this graphic goes to: the first enabled selectable on it or above it.</summary>
    internal static Selectable? SelectableOf(Graphic? g)
    {
        for (Transform? t = g?.Transform; t is not null; t = t.Parent)
        {
            IReadOnlyList<Component> components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                // Interactable is not asked here, so a control that is switched off for input
                // still ends the climb and hides any control above it.
                if (components[i] is Selectable s && s.IsActiveAndEnabled)
                {
                    return s;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Climbs separately from SelectableOf, so one hit on a button inside a scroll view can yield
    /// both the button and the view.
    /// </summary>
    internal static IUiDragHandler? DragHandlerOf(Graphic? g)
    {
        for (Transform? t = g?.Transform; t is not null; t = t.Parent)
        {
            IReadOnlyList<Component> components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is IUiDragHandler d && components[i] is Behaviour { IsActiveAndEnabled: true })
                {
                    return d;
                }
            }
        }

        return null;
    }

    // Children draw over their parent and later siblings over earlier ones, so they are tried first.
    private static Graphic? Walk(Transform t, in UiNode node, Vector2 point)
    {
        GameObject obj = t.GameObject;
        // Outside an enabled mask the whole subtree is skipped, including graphics on the masked
        // object itself.
        if (UiLayout.RectMaskOn(obj) is { IsActiveAndEnabled: true } && !node.WorldRect.Contains(point))
        {
            return null;
        }

        for (int i = t.ChildCount - 1; i >= 0; i--)
        {
            Transform child = t.GetChild(i);
            GameObject childObj = child.GameObject;
            if (!childObj.ActiveInHierarchy || UiLayout.HasCanvas(childObj))
            {
                continue;
            }

            Graphic? hit = Walk(child, UiLayout.Child(node, child), point);
            if (hit is not null)
            {
                return hit;
            }
        }

        List<Component> components = obj.ComponentList;
        // Reached only when no child was hit; among graphics on one object, the last component
        // wins.
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { RaycastTarget: true, IsActiveAndEnabled: true } g && g.HitsCanvasPoint(node, point))
            {
                return g;
            }
        }

        return null;
    }
}
