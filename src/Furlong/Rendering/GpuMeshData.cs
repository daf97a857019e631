using System.Numerics;
using System.Runtime.CompilerServices;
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

    /// <summary>
    /// A faceted part goes up with its facets' normals, unwelded, when that at most multiplies its
    /// corners by this and each corner then still has <see cref="UnweldedAreaPerCorner"/> of
    /// surface. Such a part (ground, a stand's boards, a hedge) gains little from the weld, and
    /// the pixels of a part lit at its corners cost the software renderer far less than those of
    /// one that works out its normal per pixel: on a Level5 race frame, the solid world for about
    /// a sixth less processor time, for a tenth more vertex work on the main thread. Small
    /// detailed parts (the crowd's figures, a horse's parts) cover few pixels for their corners
    /// and stay welded.
    /// </summary>
    public const float UnweldedCornersAtMost = 2f;

    /// <summary>Square units of surface a corner of an unwelded faceted part has at least (see <see cref="UnweldedCornersAtMost"/>).</summary>
    public const float UnweldedAreaPerCorner = 2f;

    private GpuMeshData(int vertices, int triangles, bool flat, bool hasUvs)
    {
        Positions = new float[vertices * 3];
        Uvs = hasUvs ? new float[vertices * 2] : [];
        Normals = flat ? [] : new float[vertices * 3];
        Colors = new byte[vertices * 4];
        Indices = new ushort[triangles * 3];
        Flat = flat;
        HasUvs = hasUvs;
    }

    public float[] Positions { get; private set; }

    /// <summary>Two floats a vertex; empty when no texture is sampled (the uploaded ones are then zeros).</summary>
    public float[] Uvs { get; private set; }

    /// <summary>Three floats a vertex; empty for a flat part, whose shader takes its normal per pixel.</summary>
    public float[] Normals { get; private set; }

    public byte[] Colors { get; private set; }

    public ushort[] Indices { get; }

    /// <summary>Drawn with the flat shader: normals are not used (and not needed for welding), so none are kept.</summary>
    public bool Flat { get; }

    /// <summary>A texture will be sampled, so the texture coordinates are kept.</summary>
    public bool HasUvs { get; }

    /// <summary>
    /// Not <see cref="Flat"/>, yet every corner carries its facet's normal: lit at its corners it
    /// looks as the flat shader draws it, so either shader can draw it (see <see cref="UnweldedCornersAtMost"/>).
    /// </summary>
    public bool Faceted { get; private init; }

    public int VertexCount => Positions.Length / 3;

    /// <summary>
    /// Every corner's colour is fully opaque: with an opaque material and texture, each pixel of
    /// the part covers what is behind it, so it can be drawn without blending.
    /// </summary>
    public bool IsOpaque
    {
        get
        {
            for (int i = 3; i < Colors.Length; i += 4)
            {
                if (Colors[i] != 255)
                {
                    return false;
                }
            }

            return true;
        }
    }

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
    /// <remarks>
    /// Run once per mesh part as a scene is first drawn, while the runtime still runs freshly
    /// compiled code unoptimised, so it is compiled optimised from the start and finds corners in
    /// a table of its own rather than through a dictionary's (unoptimised) methods.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static GpuMeshData Build(Mesh mesh, ReadOnlySpan<int> triangles, bool weldFlat, bool keepUvs)
    {
        bool flat = weldFlat && IsFlat(mesh, triangles);
        int most = Math.Min(mesh.VertexCount, triangles.Length * 3);
        var data = new GpuMeshData(most, triangles.Length, flat, keepUvs);
        int written = Weld(mesh, triangles, flat, keepUvs, data);
        if (flat && KeepsFacetNormals(mesh, triangles, keepUvs, welded: written))
        {
            data = new GpuMeshData(most, triangles.Length, flat: false, keepUvs) { Faceted = true };
            written = Weld(mesh, triangles, flat: false, keepUvs, data);
        }

        data.Trim(written);
        return data;
    }

    /// <summary>See <see cref="UnweldedCornersAtMost"/>, given the corners of the welded part; the unwelded ones are counted only for parts with the surface for them.</summary>
    private static bool KeepsFacetNormals(Mesh mesh, ReadOnlySpan<int> triangles, bool keepUvs, int welded)
    {
        int[] tris = mesh.Triangles;
        float area = 0f;
        foreach (int triangle in triangles)
        {
            Vector3 a = mesh.Vertices[tris[triangle * 3]];
            area += Vector3.Cross(mesh.Vertices[tris[triangle * 3 + 1]] - a, mesh.Vertices[tris[triangle * 3 + 2]] - a).Length() * 0.5f;
        }

        // The unwelded corners are at least as many as the welded ones.
        if (area < welded * UnweldedAreaPerCorner)
        {
            return false;
        }

        int unwelded = Weld(mesh, triangles, flat: false, keepUvs, null);
        return unwelded <= welded * UnweldedCornersAtMost && area >= unwelded * UnweldedAreaPerCorner;
    }

    /// <summary>
    /// The corners of the triangles after the weld (without their normals when <paramref name="flat"/>),
    /// written into <paramref name="data"/> when given, or only counted.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int Weld(Mesh mesh, ReadOnlySpan<int> triangles, bool flat, bool keepUvs, GpuMeshData? data)
    {
        int most = Math.Min(mesh.VertexCount, triangles.Length * 3);
        // Open addressing, at most half full: each slot holds a written corner's number plus one;
        // a written corner is kept as the mesh vertex it came from, and compared through it.
        var sources = new int[most];
        var slots = new int[Math.Max(4, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)most * 2))];
        int mask = slots.Length - 1;
        int[] tris = mesh.Triangles;
        int written = 0;
        for (int i = 0; i < triangles.Length * 3; i++)
        {
            // Corners 1 and 2 of each triangle swap places: see RaylibSpace on winding.
            int corner = i % 3;
            int source = tris[triangles[i / 3] * 3 + (corner == 0 ? 0 : 3 - corner)];
            Corner key = CornerOf(mesh, source, flat, keepUvs);
            int slot = key.GetHashCode() & mask;
            int target = -1;
            while (slots[slot] != 0)
            {
                if (CornerOf(mesh, sources[slots[slot] - 1], flat, keepUvs).Equals(key))
                {
                    target = slots[slot] - 1;
                    break;
                }

                slot = (slot + 1) & mask;
            }

            if (target < 0)
            {
                target = written++;
                sources[target] = source;
                slots[slot] = target + 1;
                data?.Write(target, key.Position, key.Normal, key.Uv, key.Color);
            }

            if (data is not null)
            {
                data.Indices[i] = (ushort)target;
            }
        }

        return written;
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

    /// <summary>Vertex <paramref name="source"/> of the mesh as the weld sees it: without its normal when flat, without its uv when no texture is sampled.</summary>
    private static Corner CornerOf(Mesh mesh, int source, bool flat, bool keepUvs) =>
        new(mesh.Vertices[source], mesh.Colors[source], keepUvs ? mesh.Uvs[source] : Vector2.Zero, flat ? Vector3.Zero : mesh.Normals[source]);

    /// <summary>
    /// A corner as the weld compares it: equal when every number is (as floats compare: 0 and -0
    /// alike), hashed from the numbers' bits in one pass.
    /// </summary>
    private readonly record struct Corner(Vector3 Position, EngineColor Color, Vector2 Uv, Vector3 Normal)
    {
        public bool Equals(Corner other) =>
            Position.Equals(other.Position) && Uv.Equals(other.Uv) && Normal.Equals(other.Normal)
            && Color.R.Equals(other.Color.R) && Color.G.Equals(other.Color.G) && Color.B.Equals(other.Color.B) && Color.A.Equals(other.Color.A);

        public override int GetHashCode()
        {
            uint hash = 2166136261u;
            hash = Mix(hash, Position.X);
            hash = Mix(hash, Position.Y);
            hash = Mix(hash, Position.Z);
            hash = Mix(hash, Color.R);
            hash = Mix(hash, Color.G);
            hash = Mix(hash, Color.B);
            hash = Mix(hash, Color.A);
            hash = Mix(hash, Uv.X);
            hash = Mix(hash, Uv.Y);
            hash = Mix(hash, Normal.X);
            hash = Mix(hash, Normal.Y);
            hash = Mix(hash, Normal.Z);
            hash ^= hash >> 15;
            hash *= 0x2C1B3C6Du;
            hash ^= hash >> 12;
            return (int)hash;
        }

        // 0 and -0 are equal, so they hash alike (+ 0f turns -0 into 0).
        private static uint Mix(uint hash, float value) =>
            System.Numerics.BitOperations.RotateLeft((hash ^ BitConverter.SingleToUInt32Bits(value + 0f)) * 0x9E3779B1u, 13);
    }

    private void Write(int target, Vector3 position, Vector3 normal, Vector2 uv, EngineColor color)
    {
        Vector3 p = RaylibSpace.ToRaylib(position);
        Vector3 n = RaylibSpace.ToRaylib(normal);
        Positions[target * 3] = p.X;
        Positions[target * 3 + 1] = p.Y;
        Positions[target * 3 + 2] = p.Z;
        if (!Flat)
        {
            Normals[target * 3] = n.X;
            Normals[target * 3 + 1] = n.Y;
            Normals[target * 3 + 2] = n.Z;
        }

        if (HasUvs)
        {
            Uvs[target * 2] = uv.X;
            Uvs[target * 2 + 1] = uv.Y;
        }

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
        Uvs = HasUvs ? Uvs[..(vertices * 2)] : Uvs;
        Normals = Flat ? Normals : Normals[..(vertices * 3)];
        Colors = Colors[..(vertices * 4)];
    }
}
