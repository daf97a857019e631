using System.Numerics;

namespace Furlong.Engine.Physics;

/// <summary>Exact overlap tests between world shapes (boxes by separating axes, round shapes by segment distance).</summary>
internal static class ShapeOverlap
{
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
                s = denominator > Epsilon ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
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

    private static float PointBoxDistanceSquared(Vector3 local, Vector3 extents)
    {
        Vector3 outside = Vector3.Max(Vector3.Abs(local) - extents, Vector3.Zero);
        return Vector3.Dot(outside, outside);
    }

    private static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        Vector3 ea = a.Extents;
        Vector3 eb = b.Extents;
        for (int i = 0; i < 3; i++)
        {
            Vector3 ai = Axis(a, i);
            for (int j = 0; j < 3; j++)
            {
                float v = Vector3.Dot(ai, Axis(b, j));
                r[i * 3 + j] = v;
                absR[i * 3 + j] = MathF.Abs(v) + Epsilon;
            }
        }

        Vector3 t = a.ToBoxLocal(b.Center);
        Span<float> tArr = stackalloc float[3] { t.X, t.Y, t.Z };
        Span<float> eA = stackalloc float[3] { ea.X, ea.Y, ea.Z };
        Span<float> eB = stackalloc float[3] { eb.X, eb.Y, eb.Z };

        for (int i = 0; i < 3; i++)
        {
            float ra = eA[i];
            float rb = eB[0] * absR[i * 3] + eB[1] * absR[i * 3 + 1] + eB[2] * absR[i * 3 + 2];
            if (MathF.Abs(tArr[i]) > ra + rb)
            {
                return false;
            }
        }

        for (int j = 0; j < 3; j++)
        {
            float ra = eA[0] * absR[j] + eA[1] * absR[3 + j] + eA[2] * absR[6 + j];
            float rb = eB[j];
            float tj = tArr[0] * r[j] + tArr[1] * r[3 + j] + tArr[2] * r[6 + j];
            if (MathF.Abs(tj) > ra + rb)
            {
                return false;
            }
        }

        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3;
            int i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3;
                int j2 = (j + 2) % 3;
                float ra = eA[i1] * absR[i2 * 3 + j] + eA[i2] * absR[i1 * 3 + j];
                float rb = eB[j1] * absR[i * 3 + j2] + eB[j2] * absR[i * 3 + j1];
                float tl = tArr[i2] * r[i1 * 3 + j] - tArr[i1] * r[i2 * 3 + j];
                if (MathF.Abs(tl) > ra + rb)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static Vector3 Axis(in WorldShape box, int i) => i switch
    {
        0 => box.AxisX,
        1 => box.AxisY,
        _ => box.AxisZ,
    };
}
