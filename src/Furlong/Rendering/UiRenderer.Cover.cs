using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Rendering.Ui;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using Transform = Furlong.Engine.Core.Transform;
using UiImage = Furlong.Engine.UI.Image;
using UiRect = Furlong.Engine.UI.Rect;

namespace Furlong.Rendering;

public sealed partial class UiRenderer
{
    private readonly Rectangle[] _pieces = new Rectangle[CoverCut.MaxPieces];

    /// <summary>Screen pixels the UI's fills blended so far (translucent ones) and those it left out under opaque cards.</summary>
    internal long BlendedPixels { get; private set; }

    internal long PixelsLeftUnder { get; private set; }

    /// <summary>Screen pixels the UI's opaque fills covered so far (blended too, at full alpha).</summary>
    internal long OpaquePixels { get; private set; }

    /// <summary>
    /// Panels drawn round their opaque cards and bars' backs round their fills (the default); off,
    /// drawn whole under them, as the benchmark compares.
    /// </summary>
    internal bool LeaveOutUnderCards { get; set; } = true;

    /// <summary>
    /// A flat rectangle drawn round the largest opaque rectangle or rounded card among its own
    /// children (drawn over it next), not under it; false when it has none to leave out.
    /// </summary>
    private bool DrawAroundCard(UiImage panel, in UiNode node, UiRect px, RlColor color)
    {
        if (!LeaveOutUnderCards)
        {
            return false;
        }

        Transform t = panel.Transform;
        Rectangle card = default;
        float radius = 0f;
        float largest = 0f;
        for (int i = 0; i < t.ChildCount; i++)
        {
            Transform child = t.GetChild(i);
            if (OpaqueChildImage(child) is not { FillAmount: >= 1f } image)
            {
                continue;
            }

            UiNode childNode = UiLayout.Child(node, child);
            Rectangle screen = ToScreen(childNode.WorldRect.Scaled(_scale));
            float area = screen.Width * screen.Height;
            if (area > largest)
            {
                largest = area;
                card = screen;
                radius = image.Shape == ImageShape.RoundedRectangle ? DrawnRadius(image.CornerRadius * _scale * childNode.ScaleMagnitude, screen) : 0f;
            }
        }

        int count = largest > 0f ? CoverCut.Pieces(ToScreen(px), card, radius, _pieces) : 0;
        if (count == 0)
        {
            return false;
        }

        float drawn = 0f;
        for (int i = 0; i < count; i++)
        {
            Raylib.DrawRectangleRec(_pieces[i], color);
            drawn += _pieces[i].Width * _pieces[i].Height;
        }

        CountFill(drawn, color);
        PixelsLeftUnder += (long)((px.Width * px.Height) - drawn);
        return true;
    }

    /// <summary>
    /// A rounded panel drawn round the opaque fill among its own children (a bar's back under its
    /// fill, drawn over it next), not under it; false when it has none or nothing would be saved.
    /// </summary>
    private bool DrawAroundFill(UiImage panel, in UiNode node, UiRect px, float unit, RlColor color)
    {
        if (!LeaveOutUnderCards || !FindOpaqueFill(panel, node, out UiImage? fill, out UiNode fillNode))
        {
            return false;
        }

        Rectangle panelScreen = ToScreen(px);
        UiRect fillPx = fillNode.WorldRect.Scaled(_scale);
        Rectangle fillScreen = ToScreen(fillPx);
        Rectangle shown = fill.FillAmount >= 1f ? fillScreen : ToScreen(ImageFill.FilledRect(fillPx, fill.FillMethod, fill.FillOrigin, fill.FillAmount));
        float fillRadius = fill.Shape == ImageShape.RoundedRectangle ? DrawnRadius(fill.CornerRadius * _scale * fillNode.ScaleMagnitude, fillScreen) : 0f;
        if (!FillCut.Cut(panelScreen, DrawnRadius(panel.CornerRadius * unit, panelScreen), fillScreen, fillRadius, shown, out FillCut.Pieces pieces))
        {
            return false;
        }

        DrawEnds(panelScreen, Roundness(panel.CornerRadius * unit, panelScreen), pieces, color);
        if (pieces.Top.Height > 0f)
        {
            Raylib.DrawRectangleRec(pieces.Top, color);
        }

        if (pieces.Bottom.Height > 0f)
        {
            Raylib.DrawRectangleRec(pieces.Bottom, color);
        }

        float saved = pieces.Saved(panelScreen);
        CountFill((px.Width * px.Height) - saved, color);
        PixelsLeftUnder += (long)saved;
        return true;
    }

    /// <summary>
    /// The panel's two ends either side of the cut, in the pieces raylib draws a rounded rectangle
    /// in (its corners' sectors at the same points, its side bands), so that they paint the pixels
    /// the whole panel painted there; drawn, not clipped, since each clip change flushes the batch.
    /// </summary>
    private static void DrawEnds(Rectangle r, float roundness, in FillCut.Pieces pieces, RlColor color)
    {
        float radius = (r.Width > r.Height ? r.Height * roundness : r.Width * roundness) / 2;
        int segments = CornerSegments(radius);
        float x1 = r.X + r.Width;
        float y1 = r.Y + r.Height;
        float left = r.X + radius;
        float right = x1 - radius;
        float top = r.Y + radius;
        float bottom = y1 - radius;
        float cutLeft = pieces.LeftEnd.X + pieces.LeftEnd.Width;
        float cutRight = pieces.RightEnd.X;
        Raylib.DrawCircleSector(new Vector2(left, top), radius, 180f, 270f, segments, color);
        Raylib.DrawCircleSector(new Vector2(left, bottom), radius, 90f, 180f, segments, color);
        Raylib.DrawRectangleRec(new Rectangle(r.X, top, radius, bottom - top), color);
        Raylib.DrawRectangleRec(new Rectangle(left, r.Y, cutLeft - left, r.Height), color);
        Raylib.DrawCircleSector(new Vector2(right, top), radius, 270f, 360f, segments, color);
        Raylib.DrawCircleSector(new Vector2(right, bottom), radius, 0f, 90f, segments, color);
        Raylib.DrawRectangleRec(new Rectangle(right, top, radius, bottom - top), color);
        Raylib.DrawRectangleRec(new Rectangle(cutRight, r.Y, right - cutRight, r.Height), color);
    }

    /// <summary>
    /// The segments raylib gives a rounded rectangle's corner when left to pick them (within half
    /// a pixel of the arc), worked out as raylib 5.5 does; another count would move a few corner pixels.
    /// </summary>
    private static int CornerSegments(float radius)
    {
        float th = MathF.Acos((2f * MathF.Pow(1f - (0.5f / radius), 2f)) - 1f);
        int segments = (int)(MathF.Ceiling(2f * MathF.PI / th) / 4f);
        return segments <= 0 ? 4 : segments;
    }

    /// <summary>The first opaque, flat-filled rectangle or rounded rectangle among the panel's children that is drawn.</summary>
    private static bool FindOpaqueFill(UiImage panel, in UiNode node, [NotNullWhen(true)] out UiImage? fill, out UiNode fillNode)
    {
        fill = null;
        fillNode = default;

        // A mask on the panel clips its children but not the panel: what the fill covers is not then the panel's to leave out.
        if (UiLayout.RectMaskOn(panel.GameObject) is { IsActiveAndEnabled: true })
        {
            return false;
        }

        Transform t = panel.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            Transform child = t.GetChild(i);
            if (OpaqueChildImage(child) is not { } image
                || (image.FillAmount < 1f && image.FillMethod is not (FillMethod.Horizontal or FillMethod.Vertical)))
            {
                continue;
            }

            fill = image;
            fillNode = UiLayout.Child(node, child);
            return true;
        }

        return false;
    }

    /// <summary>
    /// A child of a panel drawn over it as an opaque, flat-filled rectangle or rounded rectangle
    /// (filled at least in part), which the panel may leave out from under it; null for any other.
    /// </summary>
    private static UiImage? OpaqueChildImage(Transform child)
    {
        GameObject obj = child.GameObject;
        return obj.ActiveInHierarchy && !UiLayout.HasCanvas(obj) && obj.GetComponent<UiImage>() is { IsActiveAndEnabled: true } image
            && image.FillAmount > 0f && image.Shape is (ImageShape.Rectangle or ImageShape.RoundedRectangle) && ToRl(image.DrawColor).A == 255
            ? image
            : null;
    }

    /// <summary>A corner's radius as raylib draws it: at most half the shorter side.</summary>
    private static float DrawnRadius(float radiusPx, Rectangle r) => MathF.Max(0f, MathF.Min(radiusPx, MathF.Min(r.Width, r.Height) * 0.5f));

    private void CountFill(float pixels, RlColor color)
    {
        if (color.A < 255)
        {
            BlendedPixels += (long)pixels;
        }
        else
        {
            OpaquePixels += (long)pixels;
        }
    }
}
