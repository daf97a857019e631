using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.Rendering;

/// <summary>
/// Procedural shapes, each centred on the origin unless said otherwise. Every shape comes
/// out with outward normals and front faces as <see cref="Mesh"/> defines them; pass
/// <c>flat: true</c> (or call <see cref="FlatShaded"/>) for the faceted low-poly look.
/// </summary>
public static partial class MeshBuilder
{
    /// <summary>
    /// A mesh from raw data. Missing normals are averaged from the faces around each vertex,
    /// missing uvs are zero and missing colours white.
    /// </summary>
    public static Mesh Custom(string name, Vector3[] vertices, int[] triangles, Vector2[]? uvs = null, Color[]? colors = null, Vector3[]? normals = null)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(triangles);
        var mesh = new Mesh(name, vertices, normals ?? new Vector3[vertices.Length], uvs ?? new Vector2[vertices.Length], colors, triangles);
        if (normals is null)
        {
            RecomputeSmoothNormals(mesh);
        }

        return mesh;
    }

    /// <summary>
    /// A copy in which every triangle has its own three vertices, all carrying the face normal,
    /// so each facet is lit as one flat plane.
    /// </summary>
    public static Mesh FlatShaded(Mesh mesh, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var tris = mesh.Triangles;
        var vertices = new Vector3[tris.Length];
        var normals = new Vector3[tris.Length];
        var uvs = new Vector2[tris.Length];
        var colors = new Color[tris.Length];
        var triangles = new int[tris.Length];
        for (int t = 0; t < tris.Length; t += 3)
        {
            var a = mesh.Vertices[tris[t]];
            var n = Vector3.Cross(mesh.Vertices[tris[t + 1]] - a, mesh.Vertices[tris[t + 2]] - a);
            float length = n.Length();
            n = length > 0f ? n / length : mesh.Normals[tris[t]];
            for (int k = 0; k < 3; k++)
            {
                int src = tris[t + k];
                vertices[t + k] = mesh.Vertices[src];
                normals[t + k] = n;
                uvs[t + k] = mesh.Uvs[src];
                colors[t + k] = mesh.Colors[src];
                triangles[t + k] = t + k;
            }
        }

        return new Mesh(name ?? mesh.Name, vertices, normals, uvs, colors, triangles);
    }

    /// <summary>A copy with every vertex colour multiplied by <paramref name="tint"/>.</summary>
    public static Mesh Tinted(Mesh mesh, Color tint, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var colors = new Color[mesh.VertexCount];
        for (int i = 0; i < colors.Length; i++)
        {
            colors[i] = mesh.Colors[i] * tint;
        }

        return new Mesh(name ?? mesh.Name, [.. mesh.Vertices], [.. mesh.Normals], [.. mesh.Uvs], colors, [.. mesh.Triangles]);
    }

    /// <summary>Sets every normal to the area-weighted average of the faces that share the vertex.</summary>
    public static void RecomputeSmoothNormals(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var normals = mesh.Normals;
        Array.Clear(normals);
        var tris = mesh.Triangles;
        for (int t = 0; t < tris.Length; t += 3)
        {
            var a = mesh.Vertices[tris[t]];
            // The cross product's length is twice the area: bigger faces weigh more.
            var n = Vector3.Cross(mesh.Vertices[tris[t + 1]] - a, mesh.Vertices[tris[t + 2]] - a);
            normals[tris[t]] += n;
            normals[tris[t + 1]] += n;
            normals[tris[t + 2]] += n;
        }

        for (int i = 0; i < normals.Length; i++)
        {
            float length = normals[i].Length();
            normals[i] = length > 0f ? normals[i] / length : Vector3.UnitY;
        }

        mesh.MarkChanged();
    }

    private static Mesh Finish(MeshWriter writer, string name, bool flat)
    {
        var mesh = writer.ToMesh(name);
        return flat ? FlatShaded(mesh) : mesh;
    }

    private static void RequirePositive(float value, string paramName)
    {
        if (!(value > 0f) || float.IsInfinity(value))
        {
            throw new ArgumentOutOfRangeException(paramName, value, "must be a positive, finite size");
        }
    }

    private static void RequireSegments(int value, int minimum, string paramName)
    {
        if (value < minimum)
        {
            throw new ArgumentOutOfRangeException(paramName, value, $"needs at least {minimum} segments");
        }
    }
}
