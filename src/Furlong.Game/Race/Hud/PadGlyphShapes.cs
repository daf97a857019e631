using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Scenes.Level;

namespace Furlong.Game.Race.Hud;

/// <summary>
/// The pad's controls drawn with the UI's own shapes, sized by the hint's font: the A button a
/// green disc with its letter, the trigger a rounded plate marked RT, the d-pad a cross with the
/// arm to press lit, Start a small pill. Dark plates with a white rim, as the race's cards are,
/// so a glyph reads over the track and over a card alike.
/// </summary>
public static class PadGlyphShapes
{
    private static readonly Color Plate = RacePalette.Card;
    private static readonly Color Rim = RacePalette.Hint;
    private static readonly Color Lit = RacePalette.Title;
    private static readonly Color FaceGreen = RacePalette.Stamina;
    private static readonly Color Edge = RacePalette.HintBack;

    /// <summary>A glyph's width in em of the hint's font.</summary>
    public static float WidthEm(PadGlyph glyph) => glyph switch
    {
        PadGlyph.RightTrigger => 1.5f,
        PadGlyph.Start => 2.5f,
        PadGlyph.None => 0f,
        _ => 1.15f,
    };

    /// <summary>A glyph's height in em of the hint's font.</summary>
    public static float HeightEm(PadGlyph glyph) => glyph switch
    {
        PadGlyph.RightTrigger => 0.92f,
        PadGlyph.Start => 0.8f,
        PadGlyph.None => 0f,
        _ => 1.15f,
    };

    /// <summary>Builds <paramref name="glyph"/> centred at <paramref name="centre"/> (from the parent's top-left, y up) and adds every shape and text of it to <paramref name="parts"/>.</summary>
    public static GameObject Build(Transform parent, PadGlyph glyph, float fontSize, Vector2 centre, List<Graphic> parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        float f = fontSize;
        var size = new Vector2(WidthEm(glyph) * f, HeightEm(glyph) * f);
        RectTransform root = UiBuilder.Rect(parent, "Glyph" + glyph, UiPlace.At(Anchors.TopLeft, centre, size, Anchors.Center));
        Transform t = root.Transform;
        float rim = MathF.Max(1.5f, 0.07f * f);
        switch (glyph)
        {
            case PadGlyph.FaceA:
                Rimmed(parts, UiBuilder.Image(t, "Button", UiPlace.Fill, FaceGreen, ImageShape.Circle), rim);
                Letters(parts, t, "A", 0.66f * f);
                break;
            case PadGlyph.RightTrigger:
                Image trigger = Rimmed(parts, UiBuilder.Panel(t, "Trigger", UiPlace.Fill, Plate, 0.32f * f), rim);
                trigger.RaycastTarget = false;
                Letters(parts, t, "RT", 0.56f * f, Lit);
                break;
            case PadGlyph.Start:
                Image pill = Rimmed(parts, UiBuilder.Panel(t, "Pill", UiPlace.Fill, Plate, 0.4f * f), rim);
                pill.RaycastTarget = false;
                Letters(parts, t, "START", 0.5f * f);
                break;
            default:
                Cross(parts, t, glyph, f);
                break;
        }

        return root.GameObject;
    }

    // The d-pad: a dark edge (so the cross stands out over a bright track), a white cross, a
    // dark one inside it, and the arms to press lit.
    private static void Cross(List<Graphic> parts, Transform t, PadGlyph glyph, float f)
    {
        float arm = 1.15f * f;
        float bar = 0.5f * f;
        float inset = MathF.Max(1.5f, 0.07f * f);
        Shape(parts, t, "EdgeAcross", new Vector2(arm + (2 * inset), bar + (2 * inset)), Vector2.Zero, Edge);
        Shape(parts, t, "EdgeDown", new Vector2(bar + (2 * inset), arm + (2 * inset)), Vector2.Zero, Edge);
        Shape(parts, t, "RimAcross", new Vector2(arm, bar), Vector2.Zero, Rim);
        Shape(parts, t, "RimDown", new Vector2(bar, arm), Vector2.Zero, Rim);
        Shape(parts, t, "Across", new Vector2(arm - (2 * inset), bar - (2 * inset)), Vector2.Zero, Plate);
        Shape(parts, t, "Down", new Vector2(bar - (2 * inset), arm - (2 * inset)), Vector2.Zero, Plate);

        // An arm runs from the cross's middle square out to its end.
        float reach = (arm * 0.5f) - inset;
        float middle = (bar * 0.5f) - inset;
        float length = reach - middle;
        float along = middle + (length * 0.5f);
        var lying = new Vector2(length, bar - (2 * inset));
        var standing = new Vector2(bar - (2 * inset), length);
        if (glyph == PadGlyph.DpadLeftRight)
        {
            Shape(parts, t, "LitLeft", lying, new Vector2(-along, 0), Lit);
            Shape(parts, t, "LitRight", lying, new Vector2(along, 0), Lit);
        }
        else if (glyph == PadGlyph.DpadUp)
        {
            Shape(parts, t, "LitUp", standing, new Vector2(0, along), Lit);
        }
        else if (glyph == PadGlyph.DpadDown)
        {
            Shape(parts, t, "LitDown", standing, new Vector2(0, -along), Lit);
        }
    }

    private static void Shape(List<Graphic> parts, Transform t, string name, Vector2 size, Vector2 offset, Color colour)
    {
        Image image = UiBuilder.Panel(t, name, UiPlace.Centered(size.X, size.Y, offset.X, offset.Y), colour, MathF.Min(size.X, size.Y) * 0.12f);
        image.RaycastTarget = false;
        parts.Add(image);
    }

    private static Image Rimmed(List<Graphic> parts, Image image, float rim)
    {
        image.RaycastTarget = false;
        image.BorderWidth = rim;
        image.BorderColor = Rim;
        parts.Add(image);
        return image;
    }

    private static void Letters(List<Graphic> parts, Transform t, string letters, float size, Color? colour = null)
    {
        Text text = UiBuilder.Text(t, "Letters", letters, Math.Max(1, (int)MathF.Round(size)), UiPlace.Fill, color: colour ?? Rim, bold: true);
        text.Wrap = false;
        parts.Add(text);
    }
}
