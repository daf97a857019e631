using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;

namespace Furlong.Engine.UI;

/// <summary>
/// The place of a UI object inside its parent's rect, beside the object's Transform. Anchors are
/// fractions of the parent rect (0,0 bottom-left, 1,1 top-right); equal anchors pin a point,
/// different ones stretch. <see cref="AnchoredPosition"/> puts the pivot relative to the anchor
/// point, <see cref="SizeDelta"/> is the size added to the anchored span (the size itself when
/// the anchors meet). The Transform's local scale (x, y) scales the object and its children
/// about the pivot, so pulsing and growing elements work as they do for 3D objects; the
/// Transform's position and rotation play no part in UI layout.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the rect that is placed and scaled about, as fractions of its size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Distance of the bottom-left corner from the bottom-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            Vector2 offsetMax = OffsetMax;
            SetOffsets(value, offsetMax);
        }
    }

    /// <summary>Distance of the top-right corner from the top-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            Vector2 offsetMin = OffsetMin;
            SetOffsets(offsetMin, value);
        }
    }

    /// <summary>The rect in canvas units (y up from the canvas's bottom edge) for the current window.</summary>
    public Rect Rect
    {
        get
        {
            (int w, int h) = ScreenSize();
            return UiLayout.NodeOf(Transform, w, h).WorldRect;
        }
    }

    /// <summary>The rect in window pixels, y up from the bottom edge as touches are.</summary>
    public Rect PixelRect
    {
        get
        {
            (int w, int h) = ScreenSize();
            return UiLayout.NodeOf(Transform, w, h).WorldRect.Scaled(UiLayout.ScaleFactorOf(Transform, w, h));
        }
    }

    /// <summary>The rect in canvas units for a window of the given size.</summary>
    public Rect RectFor(int widthPx, int heightPx) => UiLayout.NodeOf(Transform, widthPx, heightPx).WorldRect;

    /// <summary>The rect in pixels for a window of the given size.</summary>
    public Rect PixelRectFor(int widthPx, int heightPx) =>
        UiLayout.NodeOf(Transform, widthPx, heightPx).WorldRect.Scaled(UiLayout.ScaleFactorOf(Transform, widthPx, heightPx));

    /// <summary>Anchors both corners; the size delta and position are kept.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Fills the parent rect, inset by the given margins (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
    }

    private void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        SizeDelta = offsetMax - offsetMin;
        AnchoredPosition = offsetMin + SizeDelta * Pivot;
    }

    private (int Width, int Height) ScreenSize()
    {
        GameHost? host = HasGameObject && GameObject.Scene is { } scene ? scene.Host : GameHost.HasCurrent ? GameHost.Current : null;
        return host is null ? ((int)Canvas.DefaultReferenceWidth, (int)Canvas.DefaultReferenceHeight) : (host.Input.ScreenWidth, host.Input.ScreenHeight);
    }
}
