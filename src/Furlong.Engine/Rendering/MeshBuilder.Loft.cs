using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.Rendering;

public static partial class MeshBuilder
{
    /// <summary>
    /// Skins a chain of elliptic cross-sections, each set square to the chain's direction at it:
    /// the organic shape behind bodies, necks, legs and tails. The ellipses' width runs along
    /// <paramref name="sideAxis"/> (X by default, the side of an animal), so the chain must never
    /// run along that axis. Open ends are closed with flat caps unless a section pinches to a tip
    /// or <paramref name="caps"/> is false (a band or sleeve, seen only from outside).
    /// </summary>
    public static Mesh Loft(IReadOnlyList<LoftSection> sections, int segments = 8, Color? color = null, string name = "Loft",
        bool flat = true, Vector3? sideAxis = null, bool caps = true)
    {
        ArgumentNullException.ThrowIfNull(sections);
        RequireSegments(segments, 3, nameof(segments));
        int count = sections.Count;
        if (count < 2)
        {
            throw new ArgumentException($"A loft needs at least two sections; got {count}.", nameof(sections));
        }

        var side = Vector3.Normalize(sideAxis ?? Vector3.UnitX);
        var c = color ?? Color.White;
        var writer = new MeshWriter();
        var rings = new int[count];
        var tangents = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            var s = sections[i];
            if (s.HalfWidth < 0f || s.HalfHeight < 0f)
            {
                throw new ArgumentException($"Loft section {i} has a negative size.", nameof(sections));
            }

            var t = sections[Math.Min(i + 1, count - 1)].Center - sections[Math.Max(i - 1, 0)].Center;
            // The section plane holds the side axis, so keep only the part of the direction across it.
            t -= side * Vector3.Dot(t, side);
            if (t.LengthSquared() < 1e-12f)
            {
                throw new ArgumentException($"Loft section {i}: the chain runs along the side axis or sections coincide.", nameof(sections));
            }

            t = Vector3.Normalize(t);
            tangents[i] = t;
            // (side, up, t) is a frame in which Cross(up, t) = side.
            var up = Vector3.Cross(t, side);
            rings[i] = writer.VertexCount;
            for (int j = 0; j < segments; j++)
            {
                float a = 2f * MathF.PI * j / segments;
                var offset = side * (MathF.Cos(a) * s.HalfWidth) + up * (MathF.Sin(a) * s.HalfHeight);
                writer.AddVertex(s.Center + offset, Vector3.Zero, new Vector2((float)j / segments, (float)i / (count - 1)), c);
            }
        }

        for (int i = 0; i + 1 < count; i++)
        {
            for (int j = 0; j < segments; j++)
            {
                int jn = (j + 1) % segments;
                int v00 = rings[i] + j, v01 = rings[i] + jn, v10 = rings[i + 1] + j, v11 = rings[i + 1] + jn;
                // Around the ring then along the chain is Cross(up, t) = side at angle 0: outward.
                writer.AddTriangleUnlessDegenerate(v00, v01, v10);
                writer.AddTriangleUnlessDegenerate(v10, v01, v11);
            }
        }

        var mesh = writer.ToMesh(name);
        RecomputeSmoothNormals(mesh);
        var capped = new MeshWriter();
        capped.Append(mesh, Matrix4x4.Identity, Color.White);
        if (caps)
        {
            AddLoftCap(capped, sections[0], rings[0], segments, -tangents[0], c, reverse: true);
            AddLoftCap(capped, sections[count - 1], rings[count - 1], segments, tangents[count - 1], c, reverse: false);
        }

        return Finish(capped, name, flat);
    }

    private static void AddLoftCap(MeshWriter writer, LoftSection section, int ring, int segments, Vector3 normal, Color color, bool reverse)
    {
        if (section.HalfWidth <= 0f && section.HalfHeight <= 0f)
        {
            return;
        }

        int center = writer.AddVertex(section.Center, normal, new Vector2(0.5f, 0.5f), color);
        int first = writer.VertexCount;
        for (int j = 0; j < segments; j++)
        {
            writer.AddVertex(writer.PositionOf(ring + j), normal, new Vector2(0.5f, 0.5f), color);
        }

        for (int j = 0; j < segments; j++)
        {
            int a = first + j, b = first + (j + 1) % segments;
            // Around the ring is Cross(side, up) = t: the end cap faces along t, the start cap against it.
            if (reverse)
            {
                writer.AddTriangleUnlessDegenerate(center, b, a);
            }
            else
            {
                writer.AddTriangleUnlessDegenerate(center, a, b);
            }
        }
    }
}
