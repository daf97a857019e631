/*
 * Finds where a ray with a unit direction first meets a box or round shape, giving the distance
 * and the surface normal. Cast picks the routine by kind: a box is clipped slab by slab in its own
 * frame, while a round shape takes the nearest of its two end spheres and the cylinder wall
 * between them. Both routines first turn away a ray that starts inside, so the later steps can
 * look for entry points only. CastBounds is the cheap filter that PhysicsWorld.Raycast runs before
 * Cast, passing both the nearest distance found so far.
 */
using System.Numerics;

namespace Furlong.Engine.Physics;

/// <summary>Ray against one world shape. A ray that starts inside a shape does not hit it.</summary>
internal static class ShapeRaycast
{
    /// <summary>
    /// Direction components and squared lengths below this count as zero, so they are not divided
    /// by.
    /// </summary>
    private const float Epsilon = 1e-7f;

    /// <summary>Distance along the unit <paramref name="direction"/> to the first surface point within <paramref name="maxDistance"/>.</summary>
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        shape.Kind == ShapeKind.Box
            ? CastBox(shape, origin, direction, maxDistance, out distance, out normal)
            : CastRound(shape, origin, direction, maxDistance, out distance, out normal);

    /// <summary>Slab test of a ray against a world box (used for the broad test too).</summary>
    public static bool CastBounds(Vector3 min, Vector3 max, Vector3 origin, Vector3 inverseDirection, float maxDistance)
    {
        // The caller passes reciprocals, so a zero direction component arrives as infinity. For a
        // slab from -1 to 1, an origin at 0 gives minus and plus infinity, no limit at all, while
        // an origin at 3 gives the same infinity twice and fails the final test.
        float t1 = (min.X - origin.X) * inverseDirection.X;
        float t2 = (max.X - origin.X) * inverseDirection.X;
        float tMin = MathF.Min(t1, t2);
        float tMax = MathF.Max(t1, t2);
        t1 = (min.Y - origin.Y) * inverseDirection.Y;
        t2 = (max.Y - origin.Y) * inverseDirection.Y;
        tMin = MathF.Max(tMin, MathF.Min(t1, t2));
        tMax = MathF.Min(tMax, MathF.Max(t1, t2));
        t1 = (min.Z - origin.Z) * inverseDirection.Z;
        t2 = (max.Z - origin.Z) * inverseDirection.Z;
        tMin = MathF.Max(tMin, MathF.Min(t1, t2));
        tMax = MathF.Min(tMax, MathF.Max(t1, t2));

        // NaN from 0 × infinity (a ray lying in a slab's face) compares false and is let through.
        return !(tMax < MathF.Max(tMin, 0f)) && !(tMin > maxDistance);
    }

    private static bool CastBox(in WorldShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        Vector3 o = box.ToBoxLocal(origin);
        Vector3 d = box.DirectionToBoxLocal(direction);
        Vector3 e = box.Extents;
        // The surface itself counts as inside, so a ray starting exactly on a face does not hit
        // this box.
        if (MathF.Abs(o.X) <= e.X && MathF.Abs(o.Y) <= e.Y && MathF.Abs(o.Z) <= e.Z)
        {
            return false;
        }

        // Starting at 0 and maxDistance confines the clipping to the usable part of the ray;
        // enteringAxis remembers which face was crossed last on the way in.
        float tMin = 0f;
        float tMax = maxDistance;
        int enteringAxis = -1;
        float enteringSign = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            float oi = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            float di = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            float ei = axis == 0 ? e.X : axis == 1 ? e.Y : e.Z;
            // A ray parallel to this pair of faces never crosses them: it misses if it runs
            // outside them, and otherwise the axis sets no limit.
            if (MathF.Abs(di) < Epsilon)
            {
                if (MathF.Abs(oi) > ei)
                {
                    return false;
                }

                continue;
            }

            // Assumes the ray enters by the negative face, then swaps if it travels the other way.
            // With oi = 5, di = -1 and ei = 1, the values 6 and 4 swap, giving entry at 4 and a
            // normal on the positive side.
            float near = (-ei - oi) / di;
            float far = (ei - oi) / di;
            float sign = -1f;
            if (near > far)
            {
                (near, far) = (far, near);
                sign = 1f;
            }

            // The ray is inside the box only after entering all slabs, so the latest entry wins.
            // On a tie at an edge the earlier axis keeps the normal.
            if (near > tMin)
            {
                tMin = near;
                enteringAxis = axis;
                enteringSign = sign;
            }

            tMax = MathF.Min(tMax, far);
            if (tMin > tMax)
            {
                return false;
            }
        }

        if (enteringAxis < 0)
        {
            return false;
        }

        distance = tMin;
        Vector3 local = enteringAxis switch
        {
            0 => new Vector3(enteringSign, 0, 0),
            1 => new Vector3(0, enteringSign, 0),
            _ => new Vector3(0, 0, enteringSign),
        };
        normal = box.FromBoxLocalDirection(local);
        return true;
    }

    private static bool CastRound(in WorldShape round, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        float r = round.Radius;
        if (ShapeOverlap.PointSegmentDistanceSquared(origin, round.P0, round.P1) <= r * r)
        {
            return false;
        }

        float best = float.PositiveInfinity;
        if (CastSphere(round.P0, r, origin, direction, out float t) && t < best)
        {
            best = t;
        }

        // Equal end points mean a plain sphere; the cylinder test would divide by a zero length.
        if (round.P1 != round.P0)
        {
            if (CastSphere(round.P1, r, origin, direction, out t) && t < best)
            {
                best = t;
            }

            if (CastCylinder(round.P0, round.P1, r, origin, direction, out t) && t < best)
            {
                best = t;
            }
        }

        if (!(best <= maxDistance))
        {
            return false;
        }

        distance = best;
        Vector3 point = origin + direction * best;
        Vector3 axis = round.P1 - round.P0;
        // Nearest point of the core segment to the hit. Clamping gives a sphere's normal at the
        // ends and a cylinder's between them; if the hit lies almost on the core, the normal faces
        // back along the ray.
        float along = axis.LengthSquared() > Epsilon ? Math.Clamp(Vector3.Dot(point - round.P0, axis) / axis.LengthSquared(), 0f, 1f) : 0f;
        Vector3 outward = point - (round.P0 + axis * along);
        normal = outward.LengthSquared() > Epsilon ? Vector3.Normalize(outward) : -direction;
        return true;
    }

    /// <summary>
    /// Solves the sphere equation with a unit direction, so the squared term drops out. A centre 5
    /// ahead with radius 1 gives b = -5, c = 24, a discriminant of 1 and a distance of 4.
    /// </summary>
    private static bool CastSphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, out float distance)
    {
        distance = 0f;
        Vector3 m = origin - center;
        float b = Vector3.Dot(m, direction);
        float c = Vector3.Dot(m, m) - radius * radius;
        // Outside the sphere and heading away from its centre.
        if (c > 0f && b > 0f)
        {
            return false;
        }

        float discriminant = b * b - c;
        if (discriminant < 0f)
        {
            return false;
        }

        distance = MathF.Max(0f, -b - MathF.Sqrt(discriminant));
        return true;
    }

    /// <summary>
    /// Tests the side wall only, since the end spheres cover the caps. Removing the part of the ray
    /// along the axis leaves a circle problem; p0 and p1 must differ.
    /// </summary>
    private static bool CastCylinder(Vector3 p0, Vector3 p1, float radius, Vector3 origin, Vector3 direction, out float distance)
    {
        distance = 0f;
        Vector3 axis = p1 - p0;
        float length = axis.Length();
        Vector3 u = axis / length;
        Vector3 o = origin - p0;
        Vector3 dp = direction - Vector3.Dot(direction, u) * u;
        Vector3 op = o - Vector3.Dot(o, u) * u;
        float a = Vector3.Dot(dp, dp);
        // Parallel to the axis the ray cannot cross the wall, so only an end sphere can be met.
        if (a < Epsilon)
        {
            return false;
        }

        float b = 2f * Vector3.Dot(dp, op);
        float c = Vector3.Dot(op, op) - radius * radius;
        float discriminant = b * b - 4f * a * c;
        if (discriminant < 0f)
        {
            return false;
        }

        float t = (-b - MathF.Sqrt(discriminant)) / (2f * a);
        // The entry lies behind the origin. If the origin is within the endless cylinder but
        // beyond an end, the sphere there is met first.
        if (t < 0f)
        {
            return false;
        }

        // Position of the crossing along the axis; outside 0 to length it lies on the wall's
        // endless extension, not on this shape.
        float s = Vector3.Dot(o + direction * t, u);
        if (s < 0f || s > length)
        {
            return false;
        }

        distance = t;
        return true;
    }
}
