/*
 * Turns a UiIcon value into raylib draw calls. Draw wraps the target square, the colour and the
 * caller's buffer in a small Painter value, and one switch case then issues the shapes back to
 * front, so later shapes cover earlier ones. Painter scales fractions to pixels and hands them to
 * raylib, while Shade and Outline return recoloured copies and leave the painter they came from
 * unchanged. Nothing is kept between calls except what Star leaves in the buffer. The shapes go
 * straight to raylib, so Draw must run on the thread that owns the GL context, while a frame or
 * render target is open.
 */
using System.Numerics;
using Furlong.Engine.UI;
using Raylib_cs;

namespace Furlong.Rendering.Ui;

/// <summary>
/// Draws the UI's icons from primitives in a square (top-left corner and side, screen pixels, y
/// down). Coordinates below are fractions of the side. Shapes may overlap: icons are drawn in one
/// solid colour, and a translucent icon darkens a little where parts meet.
/// </summary>
internal static unsafe class IconPainter
{
    /// <summary>
    /// An icon without a case draws nothing and raises no error. The scratch array is read and
    /// written by the star alone, which needs at least 12 entries; its old contents are
    /// overwritten.
    /// </summary>
    public static void Draw(UiIcon icon, Vector2 origin, float side, Color color, Vector2[] scratch)
    {
        var p = new Painter(origin, side, color, scratch);
        switch (icon)
        {
            case UiIcon.Play:
                p.Triangle(0.28f, 0.14f, 0.28f, 0.86f, 0.86f, 0.5f);
                break;
            case UiIcon.Pause:
                p.Box(0.22f, 0.14f, 0.2f, 0.72f);
                p.Box(0.58f, 0.14f, 0.2f, 0.72f);
                break;
            case UiIcon.Home:
                p.Triangle(0.06f, 0.5f, 0.5f, 0.1f, 0.94f, 0.5f);
                p.Box(0.2f, 0.48f, 0.6f, 0.42f);
                // The chimney's foot is buried in the roof: the slope passes its right edge (0.76)
                // at about 0.34, and the box runs down to 0.4, so no gap shows.
                p.Box(0.66f, 0.14f, 0.1f, 0.26f);
                break;
            case UiIcon.ArrowLeft:
                p.Polyline(0.64f, 0.14f, 0.3f, 0.5f, 0.64f, 0.86f, 0.17f);
                break;
            case UiIcon.ArrowRight:
                p.Polyline(0.36f, 0.14f, 0.7f, 0.5f, 0.36f, 0.86f, 0.17f);
                break;
            case UiIcon.ArrowUp:
                p.Polyline(0.14f, 0.64f, 0.5f, 0.3f, 0.86f, 0.64f, 0.17f);
                break;
            case UiIcon.ArrowDown:
                p.Polyline(0.14f, 0.36f, 0.5f, 0.7f, 0.86f, 0.36f, 0.17f);
                break;
            case UiIcon.Close:
                p.Line(0.18f, 0.18f, 0.82f, 0.82f, 0.16f);
                p.Line(0.82f, 0.18f, 0.18f, 0.82f, 0.16f);
                break;
            case UiIcon.Check:
                p.Polyline(0.14f, 0.54f, 0.4f, 0.8f, 0.88f, 0.24f, 0.16f);
                break;
            case UiIcon.Lock:
                // The shackle is the upper half of a ring spanning 0.23 to 0.77. The two boxes
                // carry its ends straight down, as wide as the ring is thick (0.27 - 0.17 = 0.1),
                // and run 0.02 into the body.
                p.Arc(0.5f, 0.44f, 0.17f, 0.27f, 180f, 360f);
                p.Box(0.23f, 0.3f, 0.1f, 0.16f);
                p.Box(0.67f, 0.3f, 0.1f, 0.16f);
                p.RoundBox(0.16f, 0.44f, 0.68f, 0.48f, 0.25f);
                break;
            case UiIcon.Star:
                // The centre sits below the middle because a five-pointed star reaches 0.47 up but
                // only 0.47 × cos 36° ≈ 0.38 down, so it spans about 0.06 to 0.91.
                p.Star(0.5f, 0.53f, 0.47f, 0.2f, 5);
                break;
            case UiIcon.Heart:
                p.Disc(0.31f, 0.36f, 0.21f);
                p.Disc(0.69f, 0.36f, 0.21f);
                // The top corners lie where the discs' outer edges cross y = 0.43 (0.31 - 0.198 ≈
                // 0.11), so the lobes run into the sides without a step.
                p.Triangle(0.11f, 0.43f, 0.89f, 0.43f, 0.5f, 0.9f);
                break;
            case UiIcon.Coin:
                p.Disc(0.5f, 0.5f, 0.44f);
                // The darker disc leaves a rim 0.11 wide. Shade returns a copy, so the bar after
                // it is back in the full colour.
                p.Shade(0.72f).Disc(0.5f, 0.5f, 0.33f);
                p.Box(0.44f, 0.28f, 0.12f, 0.44f);
                break;
            case UiIcon.Bolt:
                p.Triangle(0.62f, 0.04f, 0.18f, 0.58f, 0.58f, 0.5f);
                p.Triangle(0.42f, 0.5f, 0.82f, 0.42f, 0.38f, 0.96f);
                break;
            case UiIcon.Hourglass:
                p.Box(0.18f, 0.06f, 0.64f, 0.1f);
                p.Box(0.18f, 0.84f, 0.64f, 0.1f);
                p.Triangle(0.24f, 0.16f, 0.76f, 0.16f, 0.5f, 0.5f);
                p.Triangle(0.5f, 0.5f, 0.24f, 0.84f, 0.76f, 0.84f);
                break;
            case UiIcon.Gear:
                // A bar through the centre makes two opposite teeth, so four bars at 0, 45, 90 and
                // 135 degrees make eight. They reach 0.45 from the centre and stand 0.13 clear of
                // the disc drawn over them.
                for (int i = 0; i < 4; i++)
                {
                    p.Bar(0.5f, 0.5f, 0.9f, 0.17f, i * 45f);
                }

                p.Disc(0.5f, 0.5f, 0.32f);
                p.Shade(0.6f).Disc(0.5f, 0.5f, 0.13f);
                break;
            case UiIcon.SpeakerOn:
                Speaker(p);
                p.Arc(0.5f, 0.5f, 0.22f, 0.29f, -50f, 50f);
                p.Arc(0.5f, 0.5f, 0.36f, 0.43f, -50f, 50f);
                break;
            case UiIcon.SpeakerOff:
                Speaker(p);
                p.Line(0.64f, 0.34f, 0.92f, 0.66f, 0.09f);
                p.Line(0.92f, 0.34f, 0.64f, 0.66f, 0.09f);
                break;
            case UiIcon.Music:
                p.Disc(0.32f, 0.76f, 0.15f);
                p.Disc(0.74f, 0.66f, 0.15f);
                p.Box(0.4f, 0.16f, 0.08f, 0.6f);
                p.Box(0.82f, 0.08f, 0.08f, 0.58f);
                // The beam runs between the stems' centre lines: 0.4 + 0.04 = 0.44 and 0.82 + 0.04
                // = 0.86.
                p.Line(0.44f, 0.2f, 0.86f, 0.1f, 0.12f);
                break;
            case UiIcon.Cart:
                p.Quad(0.16f, 0.24f, 0.9f, 0.24f, 0.8f, 0.6f, 0.26f, 0.6f);
                p.Line(0.04f, 0.12f, 0.18f, 0.14f, 0.07f);
                p.Line(0.18f, 0.14f, 0.28f, 0.66f, 0.07f);
                p.Box(0.28f, 0.62f, 0.54f, 0.06f);
                p.Disc(0.34f, 0.8f, 0.08f);
                p.Disc(0.74f, 0.8f, 0.08f);
                break;
            case UiIcon.Diamond:
                p.Quad(0.5f, 0.06f, 0.9f, 0.38f, 0.5f, 0.94f, 0.1f, 0.38f);
                // Channels are clamped at 255 (220 × 1.25 = 275 becomes 255), so the facet fades
                // into the stone as the colour nears white.
                p.Shade(1.25f).Triangle(0.5f, 0.06f, 0.9f, 0.38f, 0.1f, 0.38f);
                break;
            case UiIcon.Flag:
                p.Box(0.16f, 0.06f, 0.07f, 0.88f);
                p.Triangle(0.23f, 0.08f, 0.88f, 0.3f, 0.23f, 0.52f);
                break;
            case UiIcon.Hand:
                PointingHand(p);
                break;
            case UiIcon.Refresh:
                // The sweep is 290 degrees, leaving a gap of 70 at the upper left; the arrowhead
                // covers the end at -60.
                p.Arc(0.5f, 0.52f, 0.26f, 0.38f, -60f, 230f);
                p.Triangle(0.62f, 0.02f, 0.94f, 0.26f, 0.6f, 0.4f);
                break;
        }
    }

    // A hand pointing up with its index finger, left of centre, the three other fingers curled
    // beside it as knuckles, the thumb out to the left, a dark outline round the whole and a tap
    // ripple either side of the fingertip: it cannot be read as any other gesture.
    private static void PointingHand(Painter p)
    {
        // The grown dark shape must come first: the hand then covers its middle and leaves a rim
        // 0.035 wide.
        HandShape(p.Outline(), 0.035f);
        HandShape(p, 0f);
        // The first three creases follow the seams between neighbouring fingers, near x = 0.47,
        // 0.6 and 0.72, which one flat colour would hide. Move them together with the boxes in
        // HandShape.
        Painter crease = p.Shade(0.72f);
        crease.Line(0.475f, 0.47f, 0.475f, 0.6f, 0.025f);
        crease.Line(0.605f, 0.5f, 0.605f, 0.62f, 0.025f);
        crease.Line(0.725f, 0.54f, 0.725f, 0.64f, 0.025f);
        crease.Line(0.3f, 0.66f, 0.38f, 0.76f, 0.025f);
        // The ripples share the index finger's centre line, 0.3 + 0.17 / 2 = 0.385. The second arc
        // mirrors the first (180 - 200 = -20, 180 - 140 = 40), and the inner radius of 0.15 clears
        // the outlined finger's half width of 0.12.
        p.Arc(0.385f, 0.13f, 0.15f, 0.19f, 140f, 200f);
        p.Arc(0.385f, 0.13f, 0.15f, 0.19f, -20f, 40f);
    }

    /// <summary>
    /// Grows the silhouette by g on every side: a box's corner moves back by g and its size gains
    /// 2g. With g = 0.035 the index finger spans 0.265 to 0.505 instead of 0.3 to 0.47.
    /// </summary>
    private static void HandShape(Painter p, float g)
    {
        p.RoundBox(0.3f - g, 0.05f - g, 0.17f + (2f * g), 0.56f + (2f * g), 0.9f);
        p.RoundBox(0.47f - g, 0.4f - g, 0.14f + (2f * g), 0.24f + (2f * g), 0.8f);
        p.RoundBox(0.6f - g, 0.44f - g, 0.13f + (2f * g), 0.22f + (2f * g), 0.8f);
        p.RoundBox(0.72f - g, 0.49f - g, 0.12f + (2f * g), 0.19f + (2f * g), 0.8f);
        p.RoundBox(0.27f - g, 0.52f - g, 0.57f + (2f * g), 0.42f + (2f * g), 0.45f);
        // The thumb's thickness gains 2g, which also widens its round ends by g, as Line sizes
        // them from the thickness.
        p.Line(0.33f, 0.74f, 0.12f, 0.5f, 0.15f + (2f * g));
    }

    private static void Speaker(Painter p)
    {
        p.Box(0.1f, 0.36f, 0.18f, 0.28f);
        // The cone's left edge, 0.36 to 0.64, matches the box's height so that the two join flush.
        p.Quad(0.28f, 0.36f, 0.52f, 0.14f, 0.52f, 0.86f, 0.28f, 0.64f);
    }

    /// <summary>Primitive shapes in icon space (fractions of the side).</summary>
    private readonly struct Painter
    {
        private readonly Vector2 _origin;
        private readonly float _side;
        private readonly Color _color;
        /// <summary>
        /// Shared by reference with the caller and with the copies made by Outline and Shade.
        /// </summary>
        private readonly Vector2[] _scratch;

        public Painter(Vector2 origin, float side, Color color, Vector2[] scratch)
        {
            _origin = origin;
            _side = side;
            _color = color;
            _scratch = scratch;
        }

        /// <summary>The same painter in a near-black of the same opacity, for outlines.</summary>
        public Painter Outline() => new(_origin, _side, new Color((byte)18, (byte)22, (byte)30, _color.A), _scratch);

        /// <summary>The same painter in a darker (below 1) or lighter (above 1) shade.</summary>
        public Painter Shade(float k) => new(_origin, _side, new Color(
            (byte)Math.Clamp(_color.R * k, 0f, 255f), (byte)Math.Clamp(_color.G * k, 0f, 255f), (byte)Math.Clamp(_color.B * k, 0f, 255f), _color.A), _scratch);

        public void Triangle(float x1, float y1, float x2, float y2, float x3, float y3) =>
            Raylib.DrawTriangle(At(x1, y1), At(x2, y2), At(x3, y3), _color);

        /// <summary>
        /// Splits along the diagonal from corner 1 to corner 3, so the corners must go round the
        /// edge in order and the shape must be convex.
        /// </summary>
        public void Quad(float x1, float y1, float x2, float y2, float x3, float y3, float x4, float y4)
        {
            Triangle(x1, y1, x2, y2, x3, y3);
            Triangle(x1, y1, x3, y3, x4, y4);
        }

        public void Box(float x, float y, float w, float h) =>
            Raylib.DrawRectangleRec(new Rectangle(_origin.X + x * _side, _origin.Y + y * _side, w * _side, h * _side), _color);

        /// <summary>
        /// Roundness is a share of the shorter side, 1 giving half-circle ends; a segment count of
        /// 0 lets raylib choose one from the corner radius.
        /// </summary>
        public void RoundBox(float x, float y, float w, float h, float roundness) =>
            Raylib.DrawRectangleRounded(new Rectangle(_origin.X + x * _side, _origin.Y + y * _side, w * _side, h * _side), roundness, 0, _color);

        /// <summary>A bar of length and thickness centred on a point, turned by degrees.</summary>
        public void Bar(float cx, float cy, float length, float thickness, float degrees) =>
            Raylib.DrawRectanglePro(new Rectangle(_origin.X + cx * _side, _origin.Y + cy * _side, length * _side, thickness * _side),
                new Vector2(length * _side * 0.5f, thickness * _side * 0.5f), degrees, _color);

        public void Disc(float cx, float cy, float r) => Raylib.DrawCircleV(At(cx, cy), r * _side, _color);

        /// <summary>
        /// The round ends reach half a thickness beyond the given points, so coordinates need that
        /// margin: ArrowLeft starts at y = 0.14 with thickness 0.17 and reaches up to 0.055.
        /// </summary>
        public void Line(float x1, float y1, float x2, float y2, float thickness)
        {
            Raylib.DrawLineEx(At(x1, y1), At(x2, y2), thickness * _side, _color);
            Disc(x1, y1, thickness * 0.5f);
            Disc(x2, y2, thickness * 0.5f);
        }

        public void Polyline(float x1, float y1, float x2, float y2, float x3, float y3, float thickness)
        {
            // Both strokes put a disc on the shared point, which fills the notch on the outside of
            // the bend.
            Line(x1, y1, x2, y2, thickness);
            Line(x2, y2, x3, y3, thickness);
        }

        /// <summary>A ring segment; angles in degrees, clockwise on screen from the right.</summary>
        public void Arc(float cx, float cy, float inner, float outer, float fromDegrees, float toDegrees) =>
            Raylib.DrawRing(At(cx, cy), inner * _side, outer * _side, fromDegrees, toDegrees, 36, _color);

        /// <summary>
        /// Writes 2 × points + 2 entries: the centre, the rim, and the first rim point again to
        /// close the fan. Five points take 12, and a shorter buffer throws.
        /// </summary>
        public void Star(float cx, float cy, float outer, float inner, int points)
        {
            int n = 0;
            _scratch[n++] = At(cx, cy);
            for (int i = 0; i <= points * 2; i++)
            {
                // Starts at the top (-90 degrees, y down) and steps half a point's angle, 36
                // degrees for five points, so even steps are tips and odd ones are notches.
                float a = (-90f + (i * 180f / points)) * (MathF.PI / 180f);
                float r = i % 2 == 0 ? outer : inner;
                _scratch[n++] = At(cx + (r * MathF.Cos(a)), cy + (r * MathF.Sin(a)));
            }

            FanQuads.Draw(_scratch.AsSpan(0, n), _color);
        }

        private Vector2 At(float x, float y) => new(_origin.X + x * _side, _origin.Y + y * _side);
    }
}
