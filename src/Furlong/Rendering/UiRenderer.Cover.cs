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

    /// <summary>Panels drawn round their opaque cards (the default); off, drawn whole under them, as the benchmark compares.</summary>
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
            GameObject obj = child.GameObject;
            if (!obj.ActiveInHierarchy || obj.GetComponent<Canvas>() is not null || obj.GetComponent<UiImage>() is not { IsActiveAndEnabled: true } image
                || image.FillAmount < 1f || image.Shape is not (ImageShape.Rectangle or ImageShape.RoundedRectangle) || ToRl(image.DrawColor).A != 255)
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

                // As raylib rounds it: the radius, at most half the shorter side.
                radius = image.Shape == ImageShape.RoundedRectangle
                    ? MathF.Min(image.CornerRadius * _scale * childNode.ScaleMagnitude, MathF.Min(screen.Width, screen.Height) * 0.5f)
                    : 0f;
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
