/*
 * Assembles interactive controls out of plain rects, images and texts. Each method creates the
 * visual parts first, adds the control component to the outermost object, then hands it the parts
 * it drives and returns that component. Starting values go in last, because the setters act on
 * parts and limits already assigned. Part sizes are derived from the SizeDelta of the place, which
 * is a real size only where the anchors coincide on that axis; under stretched anchors it is zero
 * or negative, hence the fallback heights.
 */
using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.UI;

public static partial class UiBuilder
{
    public static readonly Color ButtonColor = Color.FromHex(0xF2A81D);
    public static readonly Color ButtonTextColor = Color.FromHex(0x2B1A05);

    /// <summary>A rounded button with a centred label (empty for none), running <paramref name="operation"/> under the name <paramref name="boundName"/>.</summary>
    public static Button Button(Transform parent, string name, string label, UiPlace place, Action operation, string boundName, Color? color = null)
    {
        Button button = BareButton(parent, name, label, place, color);
        button.Bind(boundName, operation);
        return button;
    }

    /// <summary>A rounded button bound to a parameterless operation of a component, by its name (<c>nameof(...)</c>).</summary>
    public static Button Button(Transform parent, string name, string label, UiPlace place, Component target, string operationName, Color? color = null)
    {
        Button button = BareButton(parent, name, label, place, color);
        button.Bind(target, operationName);
        return button;
    }

    /// <summary>A round icon button (pause, sound, arrows) bound to a component's operation.</summary>
    public static Button IconButton(Transform parent, string name, UiIcon icon, UiPlace place, Component target, string operationName, Color? color = null)
    {
        Image face = Image(parent, name, place, color ?? ButtonColor, ImageShape.Circle);
        Button button = face.GameObject.AddComponent<Button>();
        // The margin is a fifth of the width on every side, so a 96-unit face leaves the icon 57.6
        // units. A place stretched horizontally has no positive width here and gives no inset.
        Icon(face.Transform, name + "Icon", UiPlace.Stretch(place.SizeDelta.X * 0.2f), icon, ButtonTextColor);
        button.Bind(target, operationName);
        return button;
    }

    /// <summary>
    /// A square check box at the left with its label beside it, both scaled from the row height: 48
    /// units give a label starting at 62.4 with font size 28.
    /// </summary>
    public static Toggle Toggle(Transform parent, string name, string label, UiPlace place, bool isOn)
    {
        RectTransform root = Rect(parent, name, place);
        float box = place.SizeDelta.Y > 0 ? place.SizeDelta.Y : 48f;
        Image background = Image(root.Transform, "Background", UiPlace.At(Anchors.Left, Vector2.Zero, new Vector2(box, box)), Color.White, ImageShape.RoundedRectangle);
        background.CornerRadius = box * 0.2f;
        Image check = Icon(background.Transform, "Checkmark", UiPlace.Stretch(box * 0.15f), UiIcon.Check, Color.FromHex(0x2E9E4F));
        Text(root.Transform, "Label", label, (int)(box * 0.6f), UiPlace.Stretch(box * 1.3f, 0, 0, 0), TextAnchor.MiddleLeft);
        Toggle toggle = root.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = background;
        toggle.Graphic = check;
        // Must follow the Graphic assignment: the toggle shows or hides the check even if the
        // state is unchanged, so a toggle starting off gets its check hidden here.
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A horizontal slider: track, fill and a round handle.</summary>
    public static Slider Slider(Transform parent, string name, UiPlace place, float min, float max, float value, Color? fill = null)
    {
        Image track = Image(parent, name, place, Color.FromHex(0x1E1E1E, 0.7f), ImageShape.RoundedRectangle);
        track.CornerRadius = 8f;
        float h = place.SizeDelta.Y > 0 ? place.SizeDelta.Y : 32f;
        // Starts with zero width at the left edge. The slider later moves only the horizontal
        // anchors, so the fill keeps the full track height, and zero offsets make its width
        // exactly the value's fraction of the track.
        Image fillImage = Image(track.Transform, "Fill", UiPlace.Span(Vector2.Zero, new Vector2(0, 1), Vector2.Zero, Vector2.Zero), fill ?? ButtonColor, ImageShape.RoundedRectangle);
        fillImage.CornerRadius = 8f;
        fillImage.RaycastTarget = false;
        // The centre pivot keeps the handle's middle on the value when the slider moves both
        // horizontal anchors there.
        Image handle = Image(track.Transform, "Handle", UiPlace.At(Anchors.Left, Vector2.Zero, new Vector2(h * 1.4f, h * 1.4f), Anchors.Center), Color.White, ImageShape.Circle);
        Slider slider = track.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = handle;
        slider.FillRect = fillImage.RectTransform;
        slider.HandleRect = handle.RectTransform;
        // Limits come before the value because each setter clamps to the range at that moment. For
        // 10 to 20 with value 15, the value goes 0, 1, 10, then 15; set first, 15 would be cut to
        // the default maximum of 1.
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>
    /// A track whose handle fills it at first. The bar is not connected to any scroll view here.
    /// </summary>
    public static Scrollbar Scrollbar(Transform parent, string name, UiPlace place, UiDirection direction)
    {
        Image track = Image(parent, name, place, Color.FromHex(0x000000, 0.35f), ImageShape.RoundedRectangle);
        track.CornerRadius = 6f;
        Image handle = Image(track.Transform, "Handle", UiPlace.Fill, Color.FromHex(0xFFFFFF, 0.85f), ImageShape.RoundedRectangle);
        handle.CornerRadius = 6f;
        Scrollbar bar = track.GameObject.AddComponent<Scrollbar>();
        bar.TargetGraphic = handle;
        bar.HandleRect = handle.RectTransform;
        bar.Direction = direction;
        return bar;
    }

    /// <summary>
    /// A scroll view: a masked viewport filling <paramref name="place"/> and a content rect of
    /// <paramref name="contentSize"/> anchored at the viewport's left (horizontal) or top (vertical).
    /// Children go under <see cref="ScrollRect.Content"/>.
    /// </summary>
    public static ScrollRect ScrollView(Transform parent, string name, UiPlace place, Vector2 contentSize, bool horizontal, bool vertical, Color? background = null)
    {
        Image view = Image(parent, name, place, background ?? Color.Clear);
        view.GameObject.AddComponent<RectMask>();
        Vector2 corner = horizontal && !vertical ? Anchors.Left : Anchors.TopLeft;
        // Scrolling one way, the content matches the viewport on the other axis and that part of
        // contentSize is ignored: vertical content of height 900 in a 400×300 viewport becomes
        // 400×900, aligned at the top. With both or neither direction it keeps contentSize, pinned
        // top left.
        RectTransform content = Rect(view.Transform, "Content", horizontal && !vertical
            ? new UiPlace(Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(contentSize.X, 0))
            : !horizontal && vertical
                ? new UiPlace(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, contentSize.Y))
                : UiPlace.At(corner, Vector2.Zero, contentSize));
        ScrollRect scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = horizontal;
        scroll.Vertical = vertical;
        return scroll;
    }

    /// <summary>
    /// The unbound button shared by both Button overloads, which attach the operation afterwards.
    /// An empty label creates no text object; null throws.
    /// </summary>
    private static Button BareButton(Transform parent, string name, string label, UiPlace place, Color? color)
    {
        Image face = Panel(parent, name, place, color ?? ButtonColor, 20f);
        Button button = face.GameObject.AddComponent<Button>();
        if (label.Length > 0)
        {
            float height = place.SizeDelta.Y > 0 ? place.SizeDelta.Y : 80f;
            // Font size is 45% of the height, cut to a whole number and at least 12: height 96
            // gives 43, height 20 gives 12.
            Text(face.Transform, "Label", label, Math.Max(12, (int)(height * 0.45f)), UiPlace.Stretch(8), TextAnchor.MiddleCenter, ButtonTextColor, bold: true);
        }

        return button;
    }
}
