using System.Numerics;
using Furlong.Engine.Rendering;
using EngineColor = Furlong.Engine.Core.Color;

namespace Furlong.Rendering;

/// <summary>
/// The vertex arrays of one mesh part as they go to the GPU, in raylib's space (see
/// <see cref="RaylibSpace"/>). A flat-shaded part — every corner carries its face's normal, as
/// the low-poly scenery does — is welded: corners at the same place with the same colour (and
/// uv, when textured) become one vertex, and the shader works the facet's normal out per pixel.
/// That halves the vertices of typical scenery, and the software renderer's vertex stage is
/// what limits a frame. Built at upload only.
/// </summary>
internal sealed class GpuMeshData
{
    private const float FlatTolerance = 0.999f;

    private GpuMeshData(int vertices, int triangles, bool flat)
    {
        Positions = new float[vertices * 3];
        Uvs = new float[vertices * 2];
        Normals = new float[vertices * 3];
        Colors = new byte[vertices * 4];
        Indices = new ushort[triangles * 3];
        Flat = flat;
    }

    public float[] Positions { get; private set; }

    public float[] Uvs { get; private set; }

    public float[] Normals { get; private set; }

    public byte[] Colors { get; private set; }

    public ushort[] Indices { get; }

    /// <summary>Drawn with the flat shader: normals are not used (and not needed for welding).</summary>
    public bool Flat { get; }

    public int VertexCount => Positions.Length / 3;

    public int TriangleCount => Indices.Length / 3;

    /// <summary>
    /// Triangles [first, first + count) of <paramref name="mesh"/>. <paramref name="weldFlat"/> allows the
    /// flat path; <paramref name="keepUvs"/> is false when no texture will be sampled, so corners that
    /// differ only in uv can merge.
    /// </summary>
    public static GpuMeshData Build(Mesh mesh, int first, int count, bool weldFlat, bool keepUvs)
    {
        int[] triangles = new int[count];
        for (int i = 0; i < count; i++)
        {
            triangles[i] = first + i;
        }

        return Build(mesh, triangles, weldFlat, keepUvs);
    }

    /// <summary>The given triangles (by number) of <paramref name="mesh"/>, in that order.</summary>
    public static GpuMeshData Build(Mesh mesh, ReadOnlySpan<int> triangles, bool weldFlat, bool keepUvs)
    {
        bool flat = weldFlat && IsFlat(mesh, triangles);
        var data = new GpuMeshData(Math.Min(mesh.VertexCount, triangles.Length * 3), triangles.Length, flat);
        var index = new Dictionary<(Vector3 Position, EngineColor Color, Vector2 Uv, Vector3 Normal), int>();
        int[] tris = mesh.Triangles;
        int written = 0;
        for (int i = 0; i < triangles.Length * 3; i++)
        {
            // Corners 1 and 2 of each triangle swap places: see RaylibSpace on winding.
            int corner = i % 3;
            int source = tris[triangles[i / 3] * 3 + (corner == 0 ? 0 : 3 - corner)];
            Vector2 uv = keepUvs ? mesh.Uvs[source] : Vector2.Zero;
            Vector3 normal = flat ? Vector3.Zero : mesh.Normals[source];
            var key = (mesh.Vertices[source], mesh.Colors[source], uv, normal);
            if (!index.TryGetValue(key, out int target))
            {
                target = written++;
                index.Add(key, target);
                data.Write(target, key.Item1, normal, uv, key.Item2);
            }

            data.Indices[i] = (ushort)target;
        }

        data.Trim(written);
        return data;
    }

    /// <summary>True when every corner's normal is its triangle's face normal.</summary>
    public static bool IsFlat(Mesh mesh, int first, int count)
    {
        int[] triangles = new int[count];
        for (int i = 0; i < count; i++)
        {
            triangles[i] = first + i;
        }

        return IsFlat(mesh, triangles);
    }

    public static bool IsFlat(Mesh mesh, ReadOnlySpan<int> triangles)
    {
        int[] tris = mesh.Triangles;
        foreach (int triangle in triangles)
        {
            int t = triangle * 3;
            Vector3 a = mesh.Vertices[tris[t]];
            Vector3 face = Vector3.Cross(mesh.Vertices[tris[t + 1]] - a, mesh.Vertices[tris[t + 2]] - a);
            float length = face.Length();
            if (length <= 0f)
            {
                continue;
            }

            face /= length;
            for (int k = 0; k < 3; k++)
            {
                if (Vector3.Dot(face, mesh.Normals[tris[t + k]]) < FlatTolerance)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private void Write(int target, Vector3 position, Vector3 normal, Vector2 uv, EngineColor color)
    {
        Vector3 p = RaylibSpace.ToRaylib(position);
        Vector3 n = RaylibSpace.ToRaylib(normal);
        Positions[target * 3] = p.X;
        Positions[target * 3 + 1] = p.Y;
        Positions[target * 3 + 2] = p.Z;
        Normals[target * 3] = n.X;
        Normals[target * 3 + 1] = n.Y;
        Normals[target * 3 + 2] = n.Z;
        Uvs[target * 2] = uv.X;
        Uvs[target * 2 + 1] = uv.Y;
        Raylib_cs.Color c = RaylibSpace.ToRaylib(color);
        Colors[target * 4] = c.R;
        Colors[target * 4 + 1] = c.G;
        Colors[target * 4 + 2] = c.B;
        Colors[target * 4 + 3] = c.A;
    }

    private void Trim(int vertices)
    {
        if (vertices == VertexCount)
        {
            return;
        }

        Positions = Positions[..(vertices * 3)];
        Uvs = Uvs[..(vertices * 2)];
        Normals = Normals[..(vertices * 3)];
        Colors = Colors[..(vertices * 4)];
    }
}
