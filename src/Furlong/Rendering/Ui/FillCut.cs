using Raylib_cs;

namespace Furlong.Rendering.Ui;

/// <summary>
/// A rounded panel with an opaque fill drawn over it (a bar's back under its fill): the panel is
/// drawn only where the fill leaves it showing, so that the software renderer does not blend it
/// under the fill for nothing. The fill certainly paints the whole pixels of its straight middle
/// band (between its corners and the panel's, within the part a part-filled bar shows). Either
/// side of that band the panel's two ends are drawn as raylib draws a rounded rectangle's ends
/// (the renderer's <c>DrawEnds</c>); above and below it, where the panel's own edges are straight,
/// plain rectangles share those edges. So every pixel the panel painted that the fill does not
/// certainly paint over is painted exactly once, as before.
/// </summary>
internal static class FillCut
{
    // Corners worked out again here may differ from raylib's in the last bits: stay that far clear of them.
    private const float Slack = 1e-3f;

    /// <summary>The panel's pieces: the two ends' boxes (whole pixels), and two strips to draw as rectangles (either strip may be empty).</summary>
    public readonly record struct Pieces(Rectangle LeftEnd, Rectangle RightEnd, Rectangle Top, Rectangle Bottom)
    {
        /// <summary>Pixels of the panel's box left undrawn, under the fill's band.</summary>
        public float Saved(Rectangle panel) => (panel.Width * panel.Height) - Area(LeftEnd, panel) - Area(RightEnd, panel) - Area(Top, panel) - Area(Bottom, panel);

        private static float Area(Rectangle r, Rectangle panel)
        {
            float w = MathF.Min(r.X + r.Width, panel.X + panel.Width) - MathF.Max(r.X, panel.X);
            float h = MathF.Min(r.Y + r.Height, panel.Y + panel.Height) - MathF.Max(r.Y, panel.Y);
            return w > 0f && h > 0f ? w * h : 0f;
        }
    }

    /// <summary>
    /// The pieces of a rounded <paramref name="panel"/> (corner radius as raylib draws it, at most
    /// half the shorter side) under an opaque <paramref name="fill"/> with its own corners, shown
    /// only within <paramref name="shown"/> (the part of a part-filled bar; the fill itself when
    /// whole). Screen pixels, y down. False when nothing would be saved: the fill's band, clear of
    /// the panel's corners, is thinner than a pixel.
    /// </summary>
    public static bool Cut(Rectangle panel, float panelRadius, Rectangle fill, float fillRadius, Rectangle shown, out Pieces pieces)
    {
        pieces = default;

        // Whole pixels the fill paints for certain: its band between the corners, inside what it shows.
        float x0 = MathF.Ceiling(MathF.Max(fill.X + fillRadius, shown.X) + Slack);
        float x1 = MathF.Floor(MathF.Min(fill.X + fill.Width - fillRadius, shown.X + shown.Width) - Slack);
        float y0 = MathF.Ceiling(MathF.Max(fill.Y, shown.Y) + Slack);
        float y1 = MathF.Floor(MathF.Min(fill.Y + fill.Height, shown.Y + shown.Height) - Slack);
        float px0 = panel.X;
        float py0 = panel.Y;
        float px1 = panel.X + panel.Width;
        float py1 = panel.Y + panel.Height;

        // The strips above and below keep to the panel's straight edges, clear of its corners.
        x0 = MathF.Max(x0, MathF.Ceiling(px0 + panelRadius + Slack));
        x1 = MathF.Min(x1, MathF.Floor(px1 - panelRadius - Slack));
        y0 = MathF.Max(y0, MathF.Ceiling(py0));
        y1 = MathF.Min(y1, MathF.Floor(py1));
        if (x1 - x0 < 1f || y1 - y0 < 1f)
        {
            return false;
        }

        float top = MathF.Floor(py0);
        float bottom = MathF.Ceiling(py1);
        float left = MathF.Floor(px0);
        float right = MathF.Ceiling(px1);
        pieces = new Pieces(
            new Rectangle(left, top, x0 - left, bottom - top),
            new Rectangle(x1, top, right - x1, bottom - top),
            new Rectangle(x0, py0, x1 - x0, MathF.Max(0f, y0 - py0)),
            new Rectangle(x0, y1, x1 - x0, MathF.Max(0f, py1 - y1)));
        return true;
    }
}
