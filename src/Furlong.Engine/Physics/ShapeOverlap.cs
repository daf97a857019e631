/*
 * Decides whether two world shapes overlap, where a shape is an oriented box or a round one, a
 * segment thickened by a radius. Test picks the routine from the two kinds: round pairs compare
 * segment distance with the summed radii, box pairs look for a separating axis, and mixed pairs
 * measure the round shape's segment in the box's own frame. Distances stay squared, which avoids
 * square roots, and shapes that just touch count as overlapping. The segment distance also serves
 * ShapeRaycast, which uses it to reject rays that start inside a round shape.
 */
using System.Numerics;

namespace Furlong.Engine.Physics;

/// <summary>Exact overlap tests between world shapes (boxes by separating axes, round shapes by segment distance).</summary>
internal static class ShapeOverlap
{
    /// <summary>
    /// Doubles as the squared length below which a segment counts as a point and as the padding on
    /// the axis products in BoxBox.
    /// </summary>
    private const float Epsilon = 1e-6f;

    public static bool Test(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.Round && b.Kind == ShapeKind.Round)
        {
            float r = a.Radius + b.Radius;
            return SegmentSegmentDistanceSquared(a.P0, a.P1, b.P0, b.P1) <= r * r;
        }

        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box)
        {
            return BoxBox(a, b);
        }

        // BoxRound needs the box first; swapping the arguments is harmless because overlap is
        // symmetric.
        return a.Kind == ShapeKind.Box ? BoxRound(a, b) : BoxRound(b, a);
    }

    /// <summary>Squared distance between segments p1–q1 and p2–q2 (closest points clamped to both).</summary>
    public static float SegmentSegmentDistanceSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        Vector3 d1 = q1 - p1;
        Vector3 d2 = q2 - p2;
        Vector3 r = p1 - p2;
        float a = Vector3.Dot(d1, d1);
        float e = Vector3.Dot(d2, d2);
        float f = Vector3.Dot(d2, r);
        float s;
        float t;
        // The formulas below divide by the squared lengths a and e, so segments too short for that
        // are treated as points first.
        if (a <= Epsilon && e <= Epsilon)
        {
            return Vector3.Dot(r, r);
        }

        if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denominator = a * e - b * b;
                // Closest point on the first segment to the second one's line. Nearly parallel
                // lines have no single closest pair, so s starts at 0 and t follows from it.
                s = denominator > Epsilon ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // A t outside 0 to 1 is pinned to that end and s is recomputed for it. For
                // (0,0,0)–(4,0,0) and (1,1,0)–(1,3,0), s is 0.25 and t is -0.5; t becomes 0, s
                // stays 0.25 and the squared distance is 1.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        Vector3 between = p1 + d1 * s - (p2 + d2 * t);
        return Vector3.Dot(between, between);
    }

    public static float PointSegmentDistanceSquared(Vector3 point, Vector3 p0, Vector3 p1) => SegmentSegmentDistanceSquared(point, point, p0, p1);

    /// <summary>
    /// Moving the segment into the box's frame makes the box axis-aligned and centred on zero. The
    /// end points are tried first, which settles a sphere at once.
    /// </summary>
    private static bool BoxRound(in WorldShape box, in WorldShape round)
    {
        Vector3 q0 = box.ToBoxLocal(round.P0);
        Vector3 q1 = box.ToBoxLocal(round.P1);
        float limit = round.Radius * round.Radius;
        if (PointBoxDistanceSquared(q0, box.Extents) <= limit || PointBoxDistanceSquared(q1, box.Extents) <= limit)
        {
            return true;
        }

        if ((q1 - q0).LengthSquared() <= Epsilon)
        {
            return false;
        }

        // The distance from a point moving along the segment to a convex box is convex in the
        // segment parameter, so a ternary search finds its minimum.
        float lo = 0f;
        float hi = 1f;
        // Each round drops a third of the range, so 24 rounds leave about 0.00006 of the segment.
        // Any sample within the radius ends the search early, since only a yes or no is needed.
        for (int i = 0; i < 24; i++)
        {
            float m1 = lo + (hi - lo) / 3f;
            float m2 = hi - (hi - lo) / 3f;
            float d1 = PointBoxDistanceSquared(Vector3.Lerp(q0, q1, m1), box.Extents);
            float d2 = PointBoxDistanceSquared(Vector3.Lerp(q0, q1, m2), box.Extents);
            if (d1 <= limit || d2 <= limit)
            {
                return true;
            }

            // With the lower value at m1, the minimum cannot lie beyond m2; otherwise it cannot
            // lie before m1.
            if (d1 < d2)
            {
                hi = m2;
            }
            else
            {
                lo = m1;
            }
        }

        return false;
    }

    /// <summary>
    /// Keeps only how far the point sticks out past the faces on each axis, so a point inside gives
    /// 0. With extents (1,1,1), the point (3,0.5,-2) leaves (2,0,1), a squared distance of 5.
    /// </summary>
    private static float PointBoxDistanceSquared(Vector3 local, Vector3 extents)
    {
        Vector3 outside = Vector3.Max(Vector3.Abs(local) - extents, Vector3.Zero);
        return Vector3.Dot(outside, outside);
    }

    /// <summary>Separating-axis test of two oriented boxes: the 3 + 3 face axes and the 9 edge cross products.</summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        // r_ij = a's axis i against b's axis j; t = b's centre in a's frame.
        float r00 = Vector3.Dot(a.AxisX, b.AxisX), r01 = Vector3.Dot(a.AxisX, b.AxisY), r02 = Vector3.Dot(a.AxisX, b.AxisZ);
        float r10 = Vector3.Dot(a.AxisY, b.AxisX), r11 = Vector3.Dot(a.AxisY, b.AxisY), r12 = Vector3.Dot(a.AxisY, b.AxisZ);
        float r20 = Vector3.Dot(a.AxisZ, b.AxisX), r21 = Vector3.Dot(a.AxisZ, b.AxisY), r22 = Vector3.Dot(a.AxisZ, b.AxisZ);
        // Nearly parallel edges give a cross product close to zero; the padding keeps rounding
        // from showing a false gap on such an axis.
        float q00 = MathF.Abs(r00) + Epsilon, q01 = MathF.Abs(r01) + Epsilon, q02 = MathF.Abs(r02) + Epsilon;
        float q10 = MathF.Abs(r10) + Epsilon, q11 = MathF.Abs(r11) + Epsilon, q12 = MathF.Abs(r12) + Epsilon;
        float q20 = MathF.Abs(r20) + Epsilon, q21 = MathF.Abs(r21) + Epsilon, q22 = MathF.Abs(r22) + Epsilon;
        Vector3 t = a.ToBoxLocal(b.Center);
        float a0 = a.Extents.X, a1 = a.Extents.Y, a2 = a.Extents.Z;
        float b0 = b.Extents.X, b1 = b.Extents.Y, b2 = b.Extents.Z;

        // Face axes of a: a gap exists where the centre distance exceeds both half-widths
        // projected on the axis. One gap proves the boxes apart.
        if (MathF.Abs(t.X) > a0 + b0 * q00 + b1 * q01 + b2 * q02 ||
            MathF.Abs(t.Y) > a1 + b0 * q10 + b1 * q11 + b2 * q12 ||
            MathF.Abs(t.Z) > a2 + b0 * q20 + b1 * q21 + b2 * q22)
        {
            return false;
        }

        // Face axes of b: t is in a's frame, so the columns of r project it onto b's axes.
        if (MathF.Abs(t.X * r00 + t.Y * r10 + t.Z * r20) > a0 * q00 + a1 * q10 + a2 * q20 + b0 ||
            MathF.Abs(t.X * r01 + t.Y * r11 + t.Z * r21) > a0 * q01 + a1 * q11 + a2 * q21 + b1 ||
            MathF.Abs(t.X * r02 + t.Y * r12 + t.Z * r22) > a0 * q02 + a1 * q12 + a2 * q22 + b2)
        {
            return false;
        }

        // Edge axes, a's X against b's three, then a's Y and Z. They are not normalized, but both
        // sides scale alike, so the comparison holds.
        return !(
            MathF.Abs(t.Z * r10 - t.Y * r20) > a1 * q20 + a2 * q10 + b1 * q02 + b2 * q01 ||
            MathF.Abs(t.Z * r11 - t.Y * r21) > a1 * q21 + a2 * q11 + b0 * q02 + b2 * q00 ||
            MathF.Abs(t.Z * r12 - t.Y * r22) > a1 * q22 + a2 * q12 + b0 * q01 + b1 * q00 ||
            MathF.Abs(t.X * r20 - t.Z * r00) > a0 * q20 + a2 * q00 + b1 * q12 + b2 * q11 ||
            MathF.Abs(t.X * r21 - t.Z * r01) > a0 * q21 + a2 * q01 + b0 * q12 + b2 * q10 ||
            MathF.Abs(t.X * r22 - t.Z * r02) > a0 * q22 + a2 * q02 + b0 * q11 + b1 * q10 ||
            MathF.Abs(t.Y * r00 - t.X * r10) > a0 * q10 + a1 * q00 + b1 * q22 + b2 * q21 ||
            MathF.Abs(t.Y * r01 - t.X * r11) > a0 * q11 + a1 * q01 + b0 * q22 + b2 * q20 ||
            MathF.Abs(t.Y * r02 - t.X * r12) > a0 * q12 + a1 * q02 + b0 * q21 + b1 * q20);
    }
}
