using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.Rendering;

public static partial class MeshBuilder
{
    /// <summary>
    /// Sweeps a profile around the Y axis. Each profile point is (radius, height); a point of
    /// radius 0 at either end closes the shape in a pole. Where the profile bends by more than
    /// <paramref name="creaseDegrees"/> the surface gets a hard edge (a cylinder's rim), elsewhere
    /// normals are shared. The outside is the side to the right of the profile's direction in
    /// the (radius, height) plane, so a profile walking up the outside of a shape faces out.
    /// </summary>
    /// <param name="closedProfile">The last point joins the first, as for a torus.</param>
    public static Mesh Lathe(IReadOnlyList<Vector2> profile, int segments, bool closedProfile = false, float creaseDegrees = 40f,
        Color? color = null, string name = "Lathe", bool flat = false) =>
        Lathe(profile, null, segments, closedProfile, creaseDegrees, color, name, flat);

    private static Mesh Lathe(IReadOnlyList<Vector2> profile, List<Vector2>? profileNormals, int segments, bool closedProfile,
        float creaseDegrees, Color? color, string name, bool flat)
    {
        ArgumentNullException.ThrowIfNull(profile);
        RequireSegments(segments, 3, nameof(segments));
        int count = profile.Count;
        if (count < (closedProfile ? 3 : 2))
        {
            throw new ArgumentException($"A lathe profile needs at least {(closedProfile ? 3 : 2)} points; got {count}.", nameof(profile));
        }

        int spans = closedProfile ? count : count - 1;
        var spanNormals = new Vector2[spans];
        var lengths = new float[count + 1];
        for (int k = 0; k < spans; k++)
        {
            var a = profile[k];
            var b = profile[(k + 1) % count];
            if (a.X < 0f || b.X < 0f)
            {
                throw new ArgumentException($"Lathe profile point {(a.X < 0f ? k : (k + 1) % count)} has a negative radius.", nameof(profile));
            }

            var d = b - a;
            float length = d.Length();
            if (length <= 1e-6f)
            {
                throw new ArgumentException($"Lathe profile points {k} and {(k + 1) % count} coincide.", nameof(profile));
            }

            // Right of the direction of travel in the (radius, height) plane.
            spanNormals[k] = new Vector2(d.Y, -d.X) / length;
            lengths[k + 1] = lengths[k] + length;
        }

        float total = lengths[spans];
        float creaseCos = MathF.Cos(creaseDegrees * MathF.PI / 180f);
        var writer = new MeshWriter();
        var c = color ?? Color.White;

        // Each span k runs from ring StartRing[k] to ring EndRing[k]; a smooth point shares one ring
        // between the spans either side of it, a crease gives each span its own.
        var startRing = new int[spans];
        var endRing = new int[spans];
        for (int k = 0; k < count; k++)
        {
            // A closed profile's first point opens the first span here and closes the last span
            // below, in a ring of its own at v = 1 so a texture wraps without a smear.
            int before = k > 0 ? k - 1 : -1;
            int after = k < spans ? k : -1;
            AddPoint(k, before, after, lengths[k] / total);
        }

        if (closedProfile)
        {
            AddPoint(0, spans - 1, -1, 1f);
        }

        for (int k = 0; k < spans; k++)
        {
            for (int j = 0; j < segments; j++)
            {
                int v00 = startRing[k] + j, v01 = v00 + 1, v10 = endRing[k] + j, v11 = v10 + 1;
                // Cross(along profile, around the axis) is the outward side: see the summary.
                writer.AddTriangleUnlessDegenerate(v00, v10, v01);
                writer.AddTriangleUnlessDegenerate(v10, v11, v01);
            }
        }

        return Finish(writer, name, flat);

        void AddPoint(int k, int before, int after, float v)
        {
            // Around a closed profile the span before the first point is the last one.
            int neighbourBefore = before >= 0 ? before : closedProfile ? spans - 1 : -1;
            int neighbourAfter = after >= 0 ? after : closedProfile ? 0 : -1;
            if (profileNormals is not null)
            {
                int ring = AddRing(writer, profile[k], profileNormals[k], v, segments, c);
                Link(before, after, ring, ring);
            }
            else if (neighbourBefore >= 0 && neighbourAfter >= 0
                && Vector2.Dot(spanNormals[neighbourBefore], spanNormals[neighbourAfter]) >= creaseCos)
            {
                int ring = AddRing(writer, profile[k], Vector2.Normalize(spanNormals[neighbourBefore] + spanNormals[neighbourAfter]), v, segments, c);
                Link(before, after, ring, ring);
            }
            else
            {
                int ringBefore = before >= 0 ? AddRing(writer, profile[k], spanNormals[before], v, segments, c) : -1;
                int ringAfter = after >= 0 ? AddRing(writer, profile[k], spanNormals[after], v, segments, c) : -1;
                Link(before, after, ringBefore, ringAfter);
            }
        }

        void Link(int before, int after, int ringForBefore, int ringForAfter)
        {
            if (before >= 0)
            {
                endRing[before] = ringForBefore;
            }

            if (after >= 0)
            {
                startRing[after] = ringForAfter;
            }
        }
    }

    private static int AddRing(MeshWriter writer, Vector2 point, Vector2 normal, float v, int segments, Color color)
    {
        int first = writer.VertexCount;
        for (int j = 0; j <= segments; j++)
        {
            // The last column repeats the first at u = 1 so a texture wraps without a smear.
            float angle = 2f * MathF.PI * (j % segments) / segments;
            float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
            writer.AddVertex(
                new Vector3(point.X * cos, point.Y, point.X * sin),
                Vector3.Normalize(new Vector3(normal.X * cos, normal.Y, normal.X * sin)),
                new Vector2((float)j / segments, v),
                color);
        }

        return first;
    }

    /// <summary>A latitude/longitude sphere.</summary>
    public static Mesh Sphere(float radius, int longitudeSegments = 16, int latitudeSegments = 10, Color? color = null,
        string name = "Sphere", bool flat = false)
    {
        RequirePositive(radius, nameof(radius));
        RequireSegments(latitudeSegments, 2, nameof(latitudeSegments));
        var points = new List<Vector2>();
        var normals = new List<Vector2>();
        AddArc(points, normals, Vector2.Zero, radius, -MathF.PI / 2f, MathF.PI / 2f, latitudeSegments);
        return Lathe(points, normals, longitudeSegments, false, 0f, color, name, flat);
    }

    /// <summary>
    /// An upright cylinder of the given full height; a different top radius makes a truncated
    /// cone, and a top radius of 0 a cone.
    /// </summary>
    public static Mesh Cylinder(float radius, float height, int segments = 12, float? topRadius = null, bool caps = true,
        Color? color = null, string name = "Cylinder", bool flat = false)
    {
        RequirePositive(radius, nameof(radius));
        RequirePositive(height, nameof(height));
        float top = topRadius ?? radius;
        if (top < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(topRadius), top, "must not be negative");
        }

        float h = height * 0.5f;
        var profile = new List<Vector2>();
        if (caps)
        {
            profile.Add(new Vector2(0f, -h));
        }

        profile.Add(new Vector2(radius, -h));
        profile.Add(new Vector2(top, h));
        if (caps && top > 0f)
        {
            profile.Add(new Vector2(0f, h));
        }

        return Lathe(profile, segments, false, 40f, color, name, flat);
    }

    /// <summary>An upright cone with its base centred at y = −height/2 and its tip at +height/2.</summary>
    public static Mesh Cone(float radius, float height, int segments = 12, Color? color = null, string name = "Cone", bool flat = false) =>
        Cylinder(radius, height, segments, 0f, true, color, name, flat);

    /// <summary>An upright capsule of the given full height (tip to tip, at least twice the radius).</summary>
    public static Mesh Capsule(float radius, float height, int segments = 12, int capRings = 4, Color? color = null,
        string name = "Capsule", bool flat = false)
    {
        RequirePositive(radius, nameof(radius));
        RequireSegments(capRings, 1, nameof(capRings));
        if (!(height >= 2f * radius))
        {
            throw new ArgumentOutOfRangeException(nameof(height), height, $"a capsule of radius {radius} must be at least {2f * radius} high");
        }

        float straight = height * 0.5f - radius;
        var points = new List<Vector2>();
        var normals = new List<Vector2>();
        AddArc(points, normals, new Vector2(0f, -straight), radius, -MathF.PI / 2f, 0f, capRings);
        if (straight > 1e-5f)
        {
            AddArc(points, normals, new Vector2(0f, straight), radius, 0f, MathF.PI / 2f, capRings);
        }
        else
        {
            // A capsule with no straight part is a sphere: don't repeat the equator ring.
            AddArc(points, normals, Vector2.Zero, radius, MathF.PI / 2f / capRings, MathF.PI / 2f, capRings - 1);
        }

        return Lathe(points, normals, segments, false, 0f, color, name, flat);
    }

    /// <summary>A torus lying in the XZ plane around the Y axis.</summary>
    public static Mesh Torus(float majorRadius, float minorRadius, int majorSegments = 24, int minorSegments = 10, Color? color = null,
        string name = "Torus", bool flat = false)
    {
        RequirePositive(minorRadius, nameof(minorRadius));
        RequireSegments(minorSegments, 3, nameof(minorSegments));
        if (!(majorRadius > minorRadius))
        {
            throw new ArgumentOutOfRangeException(nameof(majorRadius), majorRadius, "must be larger than the tube radius");
        }

        var points = new List<Vector2>();
        var normals = new List<Vector2>();
        for (int i = 0; i < minorSegments; i++)
        {
            // Counter-clockwise in the (radius, height) plane puts the outside on the right of travel.
            float a = -MathF.PI / 2f + 2f * MathF.PI * i / minorSegments;
            var n = new Vector2(MathF.Cos(a), MathF.Sin(a));
            points.Add(new Vector2(majorRadius, 0f) + n * minorRadius);
            normals.Add(n);
        }

        return Lathe(points, normals, majorSegments, true, 0f, color, name, flat);
    }

    /// <summary>Appends an arc from angle <paramref name="from"/> to <paramref name="to"/> (steps + 1 points) with its normals.</summary>
    private static void AddArc(List<Vector2> points, List<Vector2> normals, Vector2 center, float radius, float from, float to, int steps)
    {
        for (int i = 0; i <= steps; i++)
        {
            float a = from + (to - from) * i / Math.Max(steps, 1);
            var n = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Snap the poles exactly onto the axis.
            var p = center + n * radius;
            if (MathF.Abs(n.X) < 1e-6f)
            {
                p.X = 0f;
                n = new Vector2(0f, MathF.Sign(n.Y));
            }

            points.Add(p);
            normals.Add(n);
        }
    }
}
