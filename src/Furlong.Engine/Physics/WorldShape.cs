/*
 * Turns a collider's local measurements and its local-to-world matrix into one world-space record.
 * Box and Capsule each start from default, then fill the fields their kind uses and a
 * world-aligned Min/Max enclosing the shape. SphereCollider goes through Capsule with height 0,
 * which makes P0 and P1 meet. The three conversion methods read Center and the axes that Box
 * stored, so they mean something only after it has run.
 */
using System.Numerics;

namespace Furlong.Engine.Physics;

internal enum ShapeKind
{
    Box,
    Round,
}

/// <summary>
/// A collider's shape in world space. A box is a centre, three unit axes and half extents; a
/// round shape is a segment swept by a radius (a sphere when both ends meet, else a capsule).
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 Extents;
    public Vector3 P0;
    public Vector3 P1;
    public float Radius;
    public Vector3 Min;
    public Vector3 Max;

    public static void Box(in Matrix4x4 m, Vector3 center, Vector3 size, out WorldShape shape)
    {
        // The matrix rows are the local axes carried into world space, so their lengths are the
        // scale along each axis.
        Vector3 rowX = new(m.M11, m.M12, m.M13);
        Vector3 rowY = new(m.M21, m.M22, m.M23);
        Vector3 rowZ = new(m.M31, m.M32, m.M33);
        float sx = rowX.Length();
        float sy = rowY.Length();
        float sz = rowZ.Length();
        shape = default;
        shape.Kind = ShapeKind.Box;
        shape.Center = Vector3.Transform(center, m);
        // An axis scaled to nothing has no direction; the world axis stands in to avoid dividing
        // by zero.
        shape.AxisX = sx > 1e-12f ? rowX / sx : Vector3.UnitX;
        shape.AxisY = sy > 1e-12f ? rowY / sy : Vector3.UnitY;
        shape.AxisZ = sz > 1e-12f ? rowZ / sz : Vector3.UnitZ;
        shape.Extents = Vector3.Abs(size * 0.5f * new Vector3(sx, sy, sz));
        // Each world axis sums what the three box axes contribute to it: half extents of 1 turned
        // 45° about Y reach 0.707 + 0.707 = 1.414 along X.
        Vector3 half = Vector3.Abs(shape.AxisX) * shape.Extents.X + Vector3.Abs(shape.AxisY) * shape.Extents.Y + Vector3.Abs(shape.AxisZ) * shape.Extents.Z;
        shape.Min = shape.Center - half;
        shape.Max = shape.Center + half;
        shape.P0 = shape.Center;
        shape.P1 = shape.Center;
    }

    /// <summary>A capsule of <paramref name="height"/> along local axis <paramref name="direction"/>; height 0 (or below twice the radius) is a sphere.</summary>
    public static void Capsule(in Matrix4x4 m, Vector3 center, float radius, float height, int direction, out WorldShape shape)
    {
        Vector3 rowX = new(m.M11, m.M12, m.M13);
        Vector3 rowY = new(m.M21, m.M22, m.M23);
        Vector3 rowZ = new(m.M31, m.M32, m.M33);
        float sx = rowX.Length();
        float sy = rowY.Length();
        float sz = rowZ.Length();
        Vector3 axis;
        float along;
        float across;
        switch (direction)
        {
            case 0:
                axis = rowX;
                along = sx;
                across = MathF.Max(sy, sz);
                break;
            case 2:
                axis = rowZ;
                along = sz;
                across = MathF.Max(sx, sy);
                break;
            default:
                axis = rowY;
                along = sy;
                across = MathF.Max(sx, sz);
                break;
        }

        shape = default;
        shape.Kind = ShapeKind.Round;
        shape.Center = Vector3.Transform(center, m);
        // With height 0 no axis is special, so the largest scale wins: radius 0.5 at scale (1, 3,
        // 2) gives 1.5.
        if (height <= 0f)
        {
            across = MathF.Max(sx, MathF.Max(sy, sz));
        }

        shape.Radius = MathF.Abs(radius) * across;
        // Height includes the round caps, so the radius comes off each half: height 2, radius 0.5,
        // unscaled, leaves 0.5. The clamp stops the ends crossing.
        float halfSegment = MathF.Max(0f, MathF.Abs(height) * 0.5f * along - shape.Radius);
        Vector3 unit = along > 1e-12f ? axis / along : Vector3.UnitY;
        shape.P0 = shape.Center - unit * halfSegment;
        shape.P1 = shape.Center + unit * halfSegment;
        Vector3 r = new(shape.Radius);
        shape.Min = Vector3.Min(shape.P0, shape.P1) - r;
        shape.Max = Vector3.Max(shape.P0, shape.P1) + r;
        shape.AxisX = Vector3.UnitX;
        shape.AxisY = Vector3.UnitY;
        shape.AxisZ = Vector3.UnitZ;
    }

    /// <summary>A point in the box's own frame (box shapes only).</summary>
    public readonly Vector3 ToBoxLocal(Vector3 world)
    {
        // Scale is not divided out, so the result compares directly with Extents.
        Vector3 d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 DirectionToBoxLocal(Vector3 world) =>
        new(Vector3.Dot(world, AxisX), Vector3.Dot(world, AxisY), Vector3.Dot(world, AxisZ));

    /// <summary>
    /// Undoes DirectionToBoxLocal as long as the three axes are perpendicular.
    /// </summary>
    public readonly Vector3 FromBoxLocalDirection(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;
}
