using System.Numerics;
using Furlong.Engine.Rendering;

namespace Furlong.Engine.Tests.Rendering;

/// <summary>Independent measures of a mesh that the builders must satisfy.</summary>
internal static class MeshChecks
{
    /// <summary>
    /// The enclosed volume by the divergence theorem: positive when every face of a closed
    /// mesh looks outward, negative when they all look in, and off when some disagree.
    /// </summary>
    public static double SignedVolume(Mesh mesh)
    {
        double sum = 0;
        var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            var a = mesh.Vertices[t[i]];
            var b = mesh.Vertices[t[i + 1]];
            var c = mesh.Vertices[t[i + 2]];
            sum += Vector3.Dot(a, Vector3.Cross(b, c));
        }

        return sum / 6.0;
    }

    public static Vector3 FaceNormal(Mesh mesh, int triangle)
    {
        var t = mesh.Triangles;
        var a = mesh.Vertices[t[triangle * 3]];
        return Vector3.Cross(mesh.Vertices[t[triangle * 3 + 1]] - a, mesh.Vertices[t[triangle * 3 + 2]] - a);
    }

    public static Vector3 Centroid(Mesh mesh, int triangle)
    {
        var t = mesh.Triangles;
        return (mesh.Vertices[t[triangle * 3]] + mesh.Vertices[t[triangle * 3 + 1]] + mesh.Vertices[t[triangle * 3 + 2]]) / 3f;
    }

    /// <summary>No sliver or collapsed triangle, unit normals that lean the way their faces look.</summary>
    public static void AssertWellFormed(Mesh mesh, string name)
    {
        Assert.True(mesh.TriangleCount > 0, $"{name}: no triangles");
        for (int tri = 0; tri < mesh.TriangleCount; tri++)
        {
            var n = FaceNormal(mesh, tri);
            Assert.True(n.Length() > 1e-7f, $"{name}: triangle {tri} has no area");
            var face = Vector3.Normalize(n);
            for (int k = 0; k < 3; k++)
            {
                int v = mesh.Triangles[tri * 3 + k];
                var normal = mesh.Normals[v];
                Assert.True(MathF.Abs(normal.Length() - 1f) < 1e-3f, $"{name}: normal of vertex {v} is not unit length");
                Assert.True(Vector3.Dot(normal, face) > 0f, $"{name}: vertex {v} normal {normal} turns away from its face {face} (triangle {tri})");
            }
        }
    }

    public static void AssertBounds(Mesh mesh, Vector3 min, Vector3 max, string name, float tolerance = 1e-4f)
    {
        Assert.True(Vector3.Distance(mesh.BoundsMin, min) < tolerance, $"{name}: bounds min {mesh.BoundsMin}, expected {min}");
        Assert.True(Vector3.Distance(mesh.BoundsMax, max) < tolerance, $"{name}: bounds max {mesh.BoundsMax}, expected {max}");
    }
}
