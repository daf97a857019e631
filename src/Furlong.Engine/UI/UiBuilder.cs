using Furlong.Engine.Core;

namespace Furlong.Engine.UI;

/// <summary>
/// Helpers for scene builders laying out screens. Every object made here has a RectTransform
/// placed by a <see cref="UiPlace"/> and joins the scene being built.
/// <code>
/// var hud = UiBuilder.Canvas("HUD");
/// Image health = UiBuilder.Bar(hud.Transform, "HealthBar", UiPlace.At(Anchors.TopLeft, new(40, -40), new(420, 40)),
///     Color.FromHex(0x202020, 0.8f), Color.FromHex(0x3BD16F));
/// Text cash = UiBuilder.Text(hud.Transform, "CashText", "0", 48, UiPlace.At(Anchors.TopRight, new(-40, -40), new(300, 60)), TextAnchor.MiddleRight);
/// Button pause = UiBuilder.Button(hud.Transform, "PauseButton", "II", UiPlace.At(Anchors.TopRight, new(-40, -120), new(96, 96)), manager, nameof(manager.ShowPauseScreenObjects));
/// </code>
/// </summary>
public static partial class UiBuilder
{
    /// <summary>A root object with a canvas (1920×1080 reference) drawn at the given sort order.</summary>
    public static GameObject Canvas(string name, int sortOrder = 0)
    {
        var obj = new GameObject(name);
        obj.AddComponent<RectTransform>().Stretch();
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        return obj;
    }

    /// <summary>An empty rect: a group to show and hide, or a frame for children.</summary>
    public static RectTransform Rect(Transform parent, string name, UiPlace place)
    {
        var obj = new GameObject(name, parent);
        RectTransform rt = obj.AddComponent<RectTransform>();
        place.ApplyTo(rt);
        return rt;
    }

    /// <summary>A coloured shape.</summary>
    public static Image Image(Transform parent, string name, UiPlace place, Color color, ImageShape shape = ImageShape.Rectangle)
    {
        RectTransform rt = Rect(parent, name, place);
        Image image = rt.GameObject.AddComponent<Image>();
        image.Color = color;
        image.Shape = shape;
        return image;
    }

    /// <summary>A full-rect rounded panel (a screen's backdrop or a card).</summary>
    public static Image Panel(Transform parent, string name, UiPlace place, Color color, float cornerRadius = 24f)
    {
        Image panel = Image(parent, name, place, color, ImageShape.RoundedRectangle);
        panel.CornerRadius = cornerRadius;
        return panel;
    }

    /// <summary>One of the procedural icons.</summary>
    public static Image Icon(Transform parent, string name, UiPlace place, UiIcon icon, Color color)
    {
        Image image = Image(parent, name, place, color, ImageShape.Icon);
        image.Icon = icon;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A text readout.</summary>
    public static Text Text(Transform parent, string name, string value, int fontSize, UiPlace place,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null, bool bold = false)
    {
        RectTransform rt = Rect(parent, name, place);
        Text text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Color = color ?? Color.White;
        text.Bold = bold;
        return text;
    }

    /// <summary>
    /// A bar: a rounded backdrop with an inset fill image that grows from the left; returns the
    /// fill, whose <see cref="UI.Image.FillAmount"/> the game sets (the backdrop is its parent).
    /// </summary>
    public static Image Bar(Transform parent, string name, UiPlace place, Color back, Color fill, float inset = 4f)
    {
        Image backdrop = Panel(parent, name, place, back, 12f);
        backdrop.RaycastTarget = false;
        Image bar = Image(backdrop.Transform, name + "Fill", UiPlace.Stretch(inset), fill, ImageShape.RoundedRectangle);
        bar.CornerRadius = 10f;
        bar.RaycastTarget = false;
        bar.FillMethod = FillMethod.Horizontal;
        return bar;
    }

    /// <summary>A countdown or progress ring: a circle with a hole (0 for a pie), filled around from the top, clockwise.</summary>
    public static Image Ring(Transform parent, string name, UiPlace place, Color color, float holeFraction = 0.62f)
    {
        Image ring = Image(parent, name, place, color, ImageShape.Circle);
        ring.HoleFraction = holeFraction;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillClockwise = true;
        ring.RaycastTarget = false;
        return ring;
    }

    /// <summary>A full-screen image that takes every press: it keeps clicks off whatever lies under it (loading screens, dialogs).</summary>
    public static Image Blocker(Transform parent, string name, Color color)
    {
        Image blocker = Image(parent, name, UiPlace.Fill, color);
        blocker.RaycastTarget = true;
        return blocker;
    }
}
