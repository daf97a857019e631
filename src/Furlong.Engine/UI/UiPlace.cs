using System.Numerics;

namespace Furlong.Engine.UI;

/// <summary>
/// A placement for <see cref="UiBuilder"/>: anchors, pivot, position and size in one value.
/// <c>UiPlace.At(Anchors.TopLeft, new(40, -40), new(400, 36))</c> pins a 400×36 rect 40 units in
/// from the top-left corner (the pivot defaults to the anchor point, so the rect grows inward);
/// <c>UiPlace.Stretch(8)</c> fills the parent with an 8-unit margin.
/// </summary>
public readonly record struct UiPlace(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 AnchoredPosition, Vector2 SizeDelta)
{
    /// <summary>Fills the parent.</summary>
    public static readonly UiPlace Fill = new(Vector2.Zero, Vector2.One, Anchors.Center, Vector2.Zero, Vector2.Zero);

    /// <summary>A rect of fixed size pinned to a point of the parent; the pivot defaults to that same point.</summary>
    public static UiPlace At(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        new(anchor, anchor, pivot ?? anchor, position, size);

    /// <summary>A rect of fixed size centred on the parent's centre, moved by (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static UiPlace Centered(float width, float height, float x = 0, float y = 0) =>
        new(Anchors.Center, Anchors.Center, Anchors.Center, new Vector2(x, y), new Vector2(width, height));

    /// <summary>Fills the parent inset by one margin on every side.</summary>
    public static UiPlace Stretch(float margin) => Stretch(margin, margin, margin, margin);

    /// <summary>Fills the parent inset by the given margins.</summary>
    public static UiPlace Stretch(float left, float bottom, float right, float top) =>
        Span(Vector2.Zero, Vector2.One, new Vector2(left, bottom), new Vector2(-right, -top));

    /// <summary>Spans the anchor box, the corners moved by the given offsets (as <see cref="RectTransform.OffsetMin"/> and OffsetMax).</summary>
    public static UiPlace Span(Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        Vector2 size = offsetMax - offsetMin;
        return new UiPlace(anchorMin, anchorMax, Anchors.Center, offsetMin + size * 0.5f, size);
    }

    public void ApplyTo(RectTransform rt)
    {
        rt.AnchorMin = AnchorMin;
        rt.AnchorMax = AnchorMax;
        rt.Pivot = Pivot;
        rt.AnchoredPosition = AnchoredPosition;
        rt.SizeDelta = SizeDelta;
    }
}
