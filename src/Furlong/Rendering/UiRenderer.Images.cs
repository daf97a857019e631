/*
 * Paints one UI image at a time: its fill, whole or partial, and then its border. DrawImage scales
 * the node's rect to pixels with y up, picks a route by fill amount, fill method and shape, and
 * leaves the geometry to the helpers. Curved and radial shapes write their vertices from index 0
 * of the shared _points buffer and submit them before the next shape reuses it, so the segment
 * limits here must stay in step with that buffer's 160 entries. _scale and _height must already be
 * set for the current canvas and window.
 */
using System.Numerics;
using Furlong.Engine.UI;
using Furlong.Rendering.Ui;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using UiImage = Furlong.Engine.UI.Image;
using UiRect = Furlong.Engine.UI.Rect;

namespace Furlong.Rendering;

public sealed partial class UiRenderer
{
    private unsafe void DrawImage(UiImage image, in UiNode node)
    {
        float amount = image.FillAmount;
        RlColor color = ToRl(image.DrawColor);
        UiRect px = node.WorldRect.Scaled(_scale);
        // An empty or inverted rect drops the border as well as the fill.
        if (px.Width <= 0 || px.Height <= 0)
        {
            return;
        }

        // Lengths such as radii and border widths are multiplied by this to follow both the canvas
        // scale and the node's own scale.
        float unit = _scale * node.ScaleMagnitude;
        // An empty or fully transparent fill is skipped on its own, so the border below can still
        // be drawn.
        if (amount > 0f && color.A > 0)
        {
            if (amount >= 1f)
            {
                bool cut = image.Shape switch
                {
                    ImageShape.Rectangle => DrawAroundCard(image, node, px, color),
                    ImageShape.RoundedRectangle => DrawAroundFill(image, node, px, unit, color),
                    _ => false,
                };
                // A true result from either helper means the plain draw and its fill count are
                // skipped here.
                if (!cut)
                {
                    DrawShape(image, px, unit, color);
                    CountFill(px.Width * px.Height, color);
                }
            }
            else if (image.FillMethod == FillMethod.Radial360 && image.Shape == ImageShape.Circle && image.HoleFraction > 0f)
            {
                (float start, float sweep) = ImageFill.RadialSweep(image.FillOrigin, image.FillClockwise, amount);
                DrawEllipseBand(ToScreen(px), image.HoleFraction, start, sweep, color);
                CountFill(px.Width * px.Height * amount, color);
            }
            else if (image.FillMethod == FillMethod.Radial360 && image.Shape != ImageShape.Icon)
            {
                DrawPie(image, px, amount, color);
                CountFill(px.Width * px.Height * amount, color);
            }
            else
            {
                // Reached by straight fills of any shape and by radial fills of icons; the other
                // radial fills were taken above.
                UiRect filled = ImageFill.FilledRect(px, image.FillMethod, image.FillOrigin, amount);
                if (image.Shape == ImageShape.Rectangle && image.FillMethod != FillMethod.Radial360)
                {
                    Raylib.DrawRectangleRec(ToScreen(filled), color);
                }
                else
                {
                    // Rounded shapes and icons are cut by clipping to the filled part.
                    PushClip(ToScreen(filled));
                    // The shape gets the full rect, not the filled part, so its corners and
                    // proportions stay put while the clip hides the rest.
                    DrawShape(image, px, unit, color);
                    PopClip();
                }

                CountFill(filled.Width * filled.Height, color);
            }
        }

        RlColor border = ToRl(image.BorderColor * image.Tint);
        if (image.BorderWidth > 0f && border.A > 0 && image.Shape != ImageShape.Icon)
        {
            // A visible border is at least one pixel thick: width 2 at unit 0.25 gives 0.5, raised
            // to 1.
            DrawBorder(image, px, MathF.Max(1f, image.BorderWidth * unit), border);
        }
    }

    private void DrawShape(UiImage image, UiRect px, float unit, RlColor color)
    {
        Rectangle screen = ToScreen(px);
        switch (image.Shape)
        {
            case ImageShape.RoundedRectangle:
                Raylib.DrawRectangleRounded(screen, Roundness(image.CornerRadius * unit, screen), 0, color);
                break;
            // The guarded case must precede the plain circle, which would otherwise take holed
            // circles too.
            case ImageShape.Circle when image.HoleFraction > 0f:
                DrawEllipseBand(screen, image.HoleFraction, 0f, 360f, color);
                break;
            case ImageShape.Circle:
                DrawEllipse(screen, color);
                break;
            case ImageShape.Icon:
                float side = MathF.Min(screen.Width, screen.Height);
                // Icons are square, so one is centred on the longer axis: a 40×24 box gives side
                // 24, moved 8 pixels right.
                IconPainter.Draw(image.Icon, new Vector2(screen.X + (screen.Width - side) * 0.5f, screen.Y + (screen.Height - side) * 0.5f), side, color, _points);
                break;
            default:
                Raylib.DrawRectangleRec(screen, color);
                break;
        }
    }

    private void DrawBorder(UiImage image, UiRect px, float thickness, RlColor color)
    {
        Rectangle screen = ToScreen(px);
        switch (image.Shape)
        {
            case ImageShape.RoundedRectangle:
                Raylib.DrawRectangleRoundedLinesEx(screen, Roundness(image.CornerRadius * _scale, screen), 0, thickness, color);
                break;
            case ImageShape.Circle:
                DrawEllipseRing(screen, thickness, color);
                break;
            default:
                Raylib.DrawRectangleLinesEx(screen, thickness, color);
                break;
        }
    }

    private static float Roundness(float radiusPx, Rectangle r)
    {
        // raylib takes roundness as a fraction of half the shorter side. Radius 10 on a shorter
        // side of 80 gives 20 / 80 = 0.25; radius 50 gives 1.25, clamped to 1 for fully round
        // ends.
        float shorter = MathF.Min(r.Width, r.Height);
        return shorter <= 0 ? 0 : Math.Clamp(radiusPx * 2f / shorter, 0f, 1f);
    }

    private void DrawEllipse(Rectangle r, RlColor color)
    {
        var c = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        float rx = r.Width * 0.5f;
        float ry = r.Height * 0.5f;
        int segments = Segments(MathF.Max(rx, ry));
        _points[0] = c;
        // The inclusive end repeats the first rim point to close the outline. With the centre that
        // makes segments + 2 points, 98 at most.
        for (int i = 0; i <= segments; i++)
        {
            float a = i * MathF.Tau / segments;
            _points[i + 1] = new Vector2(c.X + rx * MathF.Cos(a), c.Y + ry * MathF.Sin(a));
        }

        FanQuads.Draw(_points.AsSpan(0, segments + 2), color);
    }

    private void DrawEllipseRing(Rectangle r, float thickness, RlColor color)
    {
        // The hole scales both radii, so thickness is exact only across the shorter axis. A 100×60
        // box with thickness 3 gives 1 - 3 / 30 = 0.9: 3 pixels at top and bottom, 5 at the sides.
        // A thickness beyond the radius clamps to a hole of 0, a filled ellipse.
        float hole = 1f - (thickness / MathF.Max(1f, MathF.Min(r.Width, r.Height) * 0.5f));
        DrawEllipseBand(r, Math.Clamp(hole, 0f, 0.999f), 0f, 360f, color);
    }

    /// <summary>
    /// The band between the ellipse and a smaller one (the hole, as a fraction of the radii), from
    /// a start angle through a signed sweep (degrees counter-clockwise, y up, as <see cref="ImageFill"/> gives them).
    /// </summary>
    private unsafe void DrawEllipseBand(Rectangle r, float hole, float startDegrees, float sweepDegrees, RlColor color)
    {
        var c = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        float rx = r.Width * 0.5f;
        float ry = r.Height * 0.5f;
        // Each step stores two points, so 160 entries allow 79 segments: (79 + 1) * 2 = 160. This
        // holds only while the sweep stays within a full turn.
        int full = Math.Min(Segments(MathF.Max(rx, ry)), (_points.Length / 2) - 1);
        // Segments shrink with the sweep: 90 degrees of a 79-segment circle gives 19.75, rounded
        // up to 20.
        int segments = Math.Max(2, (int)MathF.Ceiling(full * MathF.Abs(sweepDegrees) / 360f));
        for (int i = 0; i <= segments; i++)
        {
            // Screen y runs down, so the y-up angle is mirrored.
            float a = -(startDegrees + (sweepDegrees * i / segments)) * (MathF.PI / 180f);
            float cos = MathF.Cos(a);
            float sin = MathF.Sin(a);
            // Outer and inner points alternate because a triangle strip joins each vertex to the
            // two before it.
            _points[i * 2] = new Vector2(c.X + rx * cos, c.Y + ry * sin);
            _points[(i * 2) + 1] = new Vector2(c.X + rx * hole * cos, c.Y + ry * hole * sin);
        }

        fixed (Vector2* p = _points)
        {
            Raylib.DrawTriangleStrip(p, (segments + 1) * 2, color);
        }
    }

    /// <summary>A radial fill: the pie of the ellipse (circle shape) or of the rect (other shapes).</summary>
    private void DrawPie(UiImage image, UiRect px, float amount, RlColor color)
    {
        (float start, float sweep) = ImageFill.RadialSweep(image.FillOrigin, image.FillClockwise, amount);
        Vector2 centre = px.Center;
        var half = new Vector2(px.Width * 0.5f, px.Height * 0.5f);
        bool ellipse = image.Shape == ImageShape.Circle;
        // Only the ellipse is stepped; a rect's edges are straight, so corners are enough.
        int steps = ellipse ? Math.Max(2, (int)(Segments(MathF.Max(half.X, half.Y)) * MathF.Abs(sweep) / 360f)) : 0;
        int n = 0;
        _points[n++] = ToScreenPoint(centre);
        if (ellipse)
        {
            for (int i = 0; i <= steps; i++)
            {
                float a = (start + (sweep * i / steps)) * (MathF.PI / 180f);
                // The angle keeps its y-up sign here because ToScreenPoint does the mirroring.
                _points[n++] = ToScreenPoint(centre + new Vector2(half.X * MathF.Cos(a), half.Y * MathF.Sin(a)));
            }
        }
        else
        {
            // A rect's pie needs only its start, the corners it passes and its end.
            _points[n++] = ToScreenPoint(centre + BoxRay(start, half));
            // The angle from the centre to the top right corner, from which the other three follow
            // by symmetry; 45 degrees for a square.
            float corner = MathF.Atan2(half.Y, half.X) * (180f / MathF.PI);
            float lo = MathF.Min(start, start + sweep);
            float hi = MathF.Max(start, start + sweep);
            // Four corners over four turns give at most 16 candidates.
            Span<float> corners = stackalloc float[16];
            int count = 0;
            // Extra turns catch corners when the sweep runs below 0 or past 360 degrees.
            for (int turn = -1; turn <= 2; turn++)
            {
                for (int j = 0; j < 4; j++)
                {
                    float a = (j switch { 0 => corner, 1 => 180f - corner, 2 => 180f + corner, _ => 360f - corner }) + (turn * 360f);
                    // Corners at the very start or end are left out, since those two points are
                    // added separately.
                    if (a > lo + 0.001f && a < hi - 0.001f)
                    {
                        corners[count++] = a;
                    }
                }
            }

            corners[..count].Sort();
            for (int k = 0; k < count; k++)
            {
                // Points must follow the sweep's direction. For a square with start 90 and sweep
                // -180, the sorted corners -45 and 45 are read backwards as 45, then -45.
                float a = sweep >= 0 ? corners[k] : corners[count - 1 - k];
                _points[n++] = ToScreenPoint(centre + BoxRay(a, half));
            }

            _points[n++] = ToScreenPoint(centre + BoxRay(start + sweep, half));
        }

        FanQuads.Draw(_points.AsSpan(0, n), color);
    }

    /// <summary>
    /// Finds where a ray from the centre leaves the box, as an offset from the centre. With half
    /// (50, 20) at 45 degrees, the distances are about 70.7 to the side and 28.3 to the top; the
    /// nearer gives (20, 20).
    /// </summary>
    private static Vector2 BoxRay(float degrees, Vector2 half)
    {
        float a = degrees * (MathF.PI / 180f);
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // A ray almost parallel to a pair of sides never reaches them, so the huge distance loses
        // the Min below and avoids dividing by zero.
        float tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(d.X);
        float ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(d.Y);
        return d * MathF.Min(tx, ty);
    }

    private Vector2 ToScreenPoint(Vector2 pixelUp) => new(pixelUp.X, _height - pixelUp.Y);

    /// <summary>
    /// Radii up to 40 pixels get 24 segments and those from 160 get 96; a radius of 100 gets 60.
    /// Raising the upper limit needs a check against the size of _points.
    /// </summary>
    private static int Segments(float radius) => Math.Clamp((int)(radius * 0.6f), 24, 96);
}
