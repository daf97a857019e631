using System.Numerics;
using Furlong.Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;
using static Raylib_cs.Raylib;

namespace Furlong.Rendering;

/// <summary>
/// GPU copies of the game's meshes, one per mesh part, uploaded when first drawn and again when
/// the mesh's version changes (in place when the sizes match). Copies not drawn for a while are
/// unloaded, and everything goes at <see cref="Unload"/>.
/// </summary>
internal sealed class GpuMeshCache
{
    /// <summary>Frames a copy may go undrawn before it is unloaded (10 s at 60 frames a second).</summary>
    public const int IdleFrames = 600;

    private readonly Dictionary<(Mesh Mesh, int First, int Count), Entry> _entries = new();
    private readonly DrawStats _stats;
    private long _frame;

    public GpuMeshCache(DrawStats stats) => _stats = stats;

    public int Count => _entries.Count;

    /// <summary>The GPU copy of triangles [first, first + count) of <paramref name="mesh"/>, uploading it if needed.</summary>
    public RlMesh Get(Mesh mesh, int first, int count)
    {
        var key = (mesh, first, count);
        if (_entries.TryGetValue(key, out Entry? entry))
        {
            entry.LastUsed = _frame;
            if (entry.Version != mesh.Version)
            {
                Refresh(entry, mesh, first, count);
            }

            return entry.Native;
        }

        entry = new Entry { Native = Upload(mesh, first, count, dynamic: mesh.Version > 0), Version = mesh.Version, LastUsed = _frame };
        _entries.Add(key, entry);
        _stats.Uploads++;
        return entry.Native;
    }

    /// <summary>Once a frame: counts the frame and unloads copies idle for too long.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0)
        {
            return;
        }

        foreach (var pair in _entries)
        {
            if (_frame - pair.Value.LastUsed > IdleFrames)
            {
                UnloadMesh(pair.Value.Native);
                _entries.Remove(pair.Key);
            }
        }
    }

    public void Unload()
    {
        foreach (Entry entry in _entries.Values)
        {
            UnloadMesh(entry.Native);
        }

        _entries.Clear();
    }

    private void Refresh(Entry entry, Mesh mesh, int first, int count)
    {
        entry.Version = mesh.Version;
        _stats.Uploads++;
        bool whole = first == 0 && count == mesh.TriangleCount;
        if (whole && entry.Native.VertexCount == mesh.VertexCount && entry.Native.TriangleCount == count)
        {
            RlMesh native = entry.Native;
            Fill(ref native, mesh, first, count);
            UpdateBuffers(native);
            return;
        }

        UnloadMesh(entry.Native);
        entry.Native = Upload(mesh, first, count, dynamic: true);
    }

    private static unsafe void UpdateBuffers(RlMesh native)
    {
        int v = native.VertexCount;
        UpdateMeshBuffer(native, RlMesh.VboIdIndexVertices, native.Vertices, v * 3 * sizeof(float), 0);
        UpdateMeshBuffer(native, RlMesh.VboIdIndexTexCoords, native.TexCoords, v * 2 * sizeof(float), 0);
        UpdateMeshBuffer(native, RlMesh.VboIdIndexNormals, native.Normals, v * 3 * sizeof(float), 0);
        UpdateMeshBuffer(native, RlMesh.VboIdIndexColors, native.Colors, v * 4, 0);
        UpdateMeshBuffer(native, RlMesh.VboIdIndexIndices, native.Indices, native.TriangleCount * 3 * sizeof(ushort), 0);
    }

    private static unsafe RlMesh Upload(Mesh mesh, int first, int count, bool dynamic)
    {
        int vertexCount = first == 0 && count == mesh.TriangleCount ? mesh.VertexCount : CountUsedVertices(mesh, first, count);
        var native = new RlMesh(vertexCount, count);
        native.AllocVertices();
        native.AllocTexCoords();
        native.AllocNormals();
        native.AllocColors();
        native.AllocIndices();
        Fill(ref native, mesh, first, count);
        UploadMesh(&native, dynamic);
        return native;
    }

    private static int CountUsedVertices(Mesh mesh, int first, int count)
    {
        var used = new bool[mesh.VertexCount];
        int n = 0;
        int[] tris = mesh.Triangles;
        for (int i = first * 3; i < (first + count) * 3; i++)
        {
            if (!used[tris[i]])
            {
                used[tris[i]] = true;
                n++;
            }
        }

        return n;
    }

    /// <summary>Writes the part's vertices (mirrored into raylib's space) and indices into the native arrays.</summary>
    private static void Fill(ref RlMesh native, Mesh mesh, int first, int count)
    {
        Span<float> positions = native.VerticesAs<float>();
        Span<float> uvs = native.TexCoordsAs<float>();
        Span<float> normals = native.NormalsAs<float>();
        Span<byte> colors = native.ColorsAs<byte>();
        Span<ushort> indices = native.IndicesAs<ushort>();
        int[] tris = mesh.Triangles;
        bool whole = first == 0 && count == mesh.TriangleCount;
        int[]? remap = whole ? null : new int[mesh.VertexCount];
        if (remap is not null)
        {
            Array.Fill(remap, -1);
        }

        int written = 0;
        for (int i = 0; i < count * 3; i++)
        {
            int source = tris[first * 3 + i];
            int target = source;
            if (remap is not null)
            {
                if (remap[source] < 0)
                {
                    remap[source] = written;
                    WriteVertex(mesh, source, written, positions, uvs, normals, colors);
                    written++;
                }

                target = remap[source];
            }

            indices[i] = (ushort)target;
        }

        if (remap is null)
        {
            for (int v = 0; v < mesh.VertexCount; v++)
            {
                WriteVertex(mesh, v, v, positions, uvs, normals, colors);
            }
        }
    }

    private static void WriteVertex(Mesh mesh, int source, int target, Span<float> positions, Span<float> uvs, Span<float> normals, Span<byte> colors)
    {
        Vector3 p = RaylibSpace.ToRaylib(mesh.Vertices[source]);
        Vector3 n = RaylibSpace.ToRaylib(mesh.Normals[source]);
        positions[target * 3] = p.X;
        positions[target * 3 + 1] = p.Y;
        positions[target * 3 + 2] = p.Z;
        normals[target * 3] = n.X;
        normals[target * 3 + 1] = n.Y;
        normals[target * 3 + 2] = n.Z;
        uvs[target * 2] = mesh.Uvs[source].X;
        uvs[target * 2 + 1] = mesh.Uvs[source].Y;
        Raylib_cs.Color c = RaylibSpace.ToRaylib(mesh.Colors[source]);
        colors[target * 4] = c.R;
        colors[target * 4 + 1] = c.G;
        colors[target * 4 + 2] = c.B;
        colors[target * 4 + 3] = c.A;
    }

    private sealed class Entry
    {
        public RlMesh Native;
        public int Version;
        public long LastUsed;
    }
}
