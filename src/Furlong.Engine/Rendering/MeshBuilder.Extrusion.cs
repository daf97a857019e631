using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.Rendering;

public static partial class MeshBuilder
{
    /// <summary>
    /// A flat outline in the XY plane pushed out along Z by <paramref name="depth"/>, centred on
    /// z = 0: the front face looks down −Z (towards a runner coming up the track), the back +Z.
    /// Sides are flat-shaded; the outline may run either way round but must not cross itself.
    /// Cap uvs map the outline's bounds to 0–1.
    /// </summary>
    public static Mesh Extrusion(IReadOnlyList<Vector2> outline, float depth, Color? color = null, Color? sideColor = null,
        string name = "Extrusion")
    {
        ArgumentNullException.ThrowIfNull(outline);
        RequirePositive(depth, nameof(depth));
        if (outline.Count < 3)
        {
            throw new ArgumentException($"An outline needs at least three points; got {outline.Count}.", nameof(outline));
        }

        float area2 = PolygonTriangulator.SignedArea2(outline);
        if (MathF.Abs(area2) < 1e-9f)
        {
            throw new ArgumentException("The outline encloses no area.", nameof(outline));
        }

        var ccw = new List<Vector2>(outline);
        if (area2 < 0f)
        {
            ccw.Reverse();
        }

        var front = color ?? Color.White;
        var sides = sideColor ?? front;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var p in ccw)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        var span = Vector2.Max(max - min, new Vector2(1e-6f));
        float h = depth * 0.5f;
        var writer = new MeshWriter();
        var triangles = PolygonTriangulator.Triangulate(ccw);

        int frontFirst = writer.VertexCount;
        foreach (var p in ccw)
        {
            writer.AddVertex(new Vector3(p, -h), -Vector3.UnitZ, (p - min) / span, front);
        }

        int backFirst = writer.VertexCount;
        foreach (var p in ccw)
        {
            var uv = (p - min) / span;
            writer.AddVertex(new Vector3(p, h), Vector3.UnitZ, new Vector2(1f - uv.X, uv.Y), front);
        }

        foreach (var (a, b, c) in triangles)
        {
            // Counter-clockwise in XY has Cross pointing +Z: the back keeps the order, the front flips it.
            writer.AddTriangle(backFirst + a, backFirst + b, backFirst + c);
            writer.AddTriangle(frontFirst + a, frontFirst + c, frontFirst + b);
        }

        float perimeter = 0f;
        for (int i = 0; i < ccw.Count; i++)
        {
            var a = ccw[i];
            var b = ccw[(i + 1) % ccw.Count];
            float length = Vector2.Distance(a, b);
            if (length < 1e-6f)
            {
                continue;
            }

            float u0 = perimeter, u1 = perimeter + length;
            perimeter = u1;
            // Along the edge, then towards the back: Cross(edge, +Z) is the outline's outward side.
            writer.AddFlatQuad(
                new Vector3(a, -h), new Vector3(b, -h), new Vector3(b, h), new Vector3(a, h), sides,
                new Vector2(u0, 0), new Vector2(u1, 0), new Vector2(u1, 1), new Vector2(u0, 1));
        }

        return writer.ToMesh(name);
    }
}
