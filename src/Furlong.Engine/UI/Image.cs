using System.Numerics;

namespace Furlong.Engine.UI;

/// <summary>
/// A coloured shape on a canvas: a rect, rounded rect, circle or procedural icon, with an optional
/// border, cut by <see cref="FillAmount"/> (1 shows all of it) along <see cref="FillMethod"/>.
/// Health bars, stamina bars and countdown rings are images whose fill amount the game or an
/// animation clip drives.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;
    private float _hole;

    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>Corner radius of a rounded rect, in canvas units.</summary>
    public float CornerRadius { get; set; } = 16f;

    public UiIcon Icon { get; set; } = UiIcon.None;

    /// <summary>For a circle: the size of a hole in its middle as a fraction of its radius (0 is a disc, 0.7 a ring), kept by radial fills.</summary>
    public float HoleFraction
    {
        get => _hole;
        set => _hole = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 0.99f);
    }

    /// <summary>Border drawn inside the outline, in canvas units; 0 for none.</summary>
    public float BorderWidth { get; set; }

    public Core.Color BorderColor { get; set; } = Core.Color.Black;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts; see <see cref="UI.FillMethod"/> for the values of each method.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills run clockwise from their origin when set.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The filled fraction, 0 to 1; animation clips drive it.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    internal override bool HitsCanvasPoint(in UiNode node, Vector2 canvasPoint)
    {
        Rect r = node.WorldRect;
        if (!r.Contains(canvasPoint))
        {
            return false;
        }

        if (Shape != ImageShape.Circle || r.Width <= 0 || r.Height <= 0)
        {
            return true;
        }

        Vector2 d = (canvasPoint - r.Center) / (r.Size * 0.5f);
        return d.LengthSquared() <= 1f;
    }
}
