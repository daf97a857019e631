using System.Numerics;
using System.Runtime.InteropServices;
using Furlong.Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;
using static Raylib_cs.Raylib;

namespace Furlong.Rendering;

/// <summary>A mesh part on the GPU, and whether the flat shader draws it.</summary>
internal readonly record struct GpuMesh(RlMesh Native, bool Flat);

/// <summary>
/// GPU copies of the game's meshes, one per mesh part (and per textured or untextured use),
/// uploaded when first drawn. A mesh that has never changed is uploaded welded (see
/// <see cref="GpuMeshData"/>); one that changes (its version moved) is treated as live geometry:
/// refreshed in place each time it changes, without allocating, as long as its size stays.
/// A new scene keeps the copies it uses and unloads the rest (<see cref="BeginScene"/>,
/// <see cref="EndScene"/>); everything goes at <see cref="Unload"/>.
/// </summary>
internal sealed class GpuMeshCache
{
    private readonly Dictionary<(Mesh Mesh, int First, int Count, bool Textured), Entry> _entries = new();
    private readonly DrawStats _stats;
    private int _scene;

    public GpuMeshCache(DrawStats stats) => _stats = stats;

    public int Count => _entries.Count;

    /// <summary>Flat-shaded meshes may be welded (the flat shader is there to draw them).</summary>
    public bool WeldFlat { get; set; }

    /// <summary>The GPU copy of triangles [first, first + count) of <paramref name="mesh"/>, uploading it if needed.</summary>
    public GpuMesh Get(Mesh mesh, int first, int count, bool textured)
    {
        var key = (mesh, first, count, textured);
        if (_entries.TryGetValue(key, out Entry? entry))
        {
            entry.Scene = _scene;
            if (entry.Version != mesh.Version)
            {
                Refresh(entry, mesh, first, count, textured);
            }

            return new GpuMesh(entry.Native, entry.Flat);
        }

        entry = new Entry { Version = mesh.Version, Scene = _scene };
        Upload(entry, mesh, first, count, textured);
        _entries.Add(key, entry);
        return new GpuMesh(entry.Native, entry.Flat);
    }

    /// <summary>A new scene starts: the copies it asks for from now on are its own.</summary>
    public void BeginScene() => _scene++;

    /// <summary>Unloads every copy the new scene has not asked for since <see cref="BeginScene"/>.</summary>
    public void EndScene()
    {
        foreach (var pair in _entries)
        {
            if (pair.Value.Scene != _scene)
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

    private void Upload(Entry entry, Mesh mesh, int first, int count, bool textured)
    {
        _stats.Uploads++;
        bool whole = first == 0 && count == mesh.TriangleCount;
        entry.Live = mesh.Version > 0 && whole;
        if (entry.Live)
        {
            entry.Native = UploadLive(mesh);
            entry.Flat = false;
            return;
        }

        GpuMeshData data = GpuMeshData.Build(mesh, first, count, weldFlat: WeldFlat && mesh.Version == 0, keepUvs: textured);
        entry.Native = UploadData(data);
        entry.Flat = data.Flat;
    }

    private void Refresh(Entry entry, Mesh mesh, int first, int count, bool textured)
    {
        entry.Version = mesh.Version;
        bool whole = first == 0 && count == mesh.TriangleCount;
        if (entry.Live && whole && entry.Native.VertexCount == mesh.VertexCount && entry.Native.TriangleCount == count)
        {
            _stats.Uploads++;
            RlMesh native = entry.Native;
            FillLive(ref native, mesh);
            UpdateBuffers(native);
            return;
        }

        UnloadMesh(entry.Native);
        Upload(entry, mesh, first, count, textured);
    }

    private static unsafe RlMesh UploadData(GpuMeshData data)
    {
        RlMesh native = Allocate(data.VertexCount, data.TriangleCount);
        Marshal.Copy(data.Positions, 0, (nint)native.Vertices, data.Positions.Length);
        Marshal.Copy(data.Uvs, 0, (nint)native.TexCoords, data.Uvs.Length);
        Marshal.Copy(data.Normals, 0, (nint)native.Normals, data.Normals.Length);
        Marshal.Copy(data.Colors, 0, (nint)native.Colors, data.Colors.Length);
        data.Indices.AsSpan().CopyTo(native.IndicesAs<ushort>());
        UploadMesh(&native, false);
        return native;
    }

    private static unsafe RlMesh UploadLive(Mesh mesh)
    {
        RlMesh native = Allocate(mesh.VertexCount, mesh.TriangleCount);
        FillLive(ref native, mesh);
        UploadMesh(&native, true);
        return native;
    }

    private static RlMesh Allocate(int vertices, int triangles)
    {
        var native = new RlMesh(vertices, triangles);
        native.AllocVertices();
        native.AllocTexCoords();
        native.AllocNormals();
        native.AllocColors();
        native.AllocIndices();
        return native;
    }

    /// <summary>Writes a whole changing mesh straight into its native arrays, vertex for vertex (no welding, no garbage).</summary>
    private static void FillLive(ref RlMesh native, Mesh mesh)
    {
        Span<float> positions = native.VerticesAs<float>();
        Span<float> uvs = native.TexCoordsAs<float>();
        Span<float> normals = native.NormalsAs<float>();
        Span<byte> colors = native.ColorsAs<byte>();
        Span<ushort> indices = native.IndicesAs<ushort>();
        for (int v = 0; v < mesh.VertexCount; v++)
        {
            Vector3 p = RaylibSpace.ToRaylib(mesh.Vertices[v]);
            Vector3 n = RaylibSpace.ToRaylib(mesh.Normals[v]);
            positions[v * 3] = p.X;
            positions[v * 3 + 1] = p.Y;
            positions[v * 3 + 2] = p.Z;
            normals[v * 3] = n.X;
            normals[v * 3 + 1] = n.Y;
            normals[v * 3 + 2] = n.Z;
            uvs[v * 2] = mesh.Uvs[v].X;
            uvs[v * 2 + 1] = mesh.Uvs[v].Y;
            Raylib_cs.Color c = RaylibSpace.ToRaylib(mesh.Colors[v]);
            colors[v * 4] = c.R;
            colors[v * 4 + 1] = c.G;
            colors[v * 4 + 2] = c.B;
            colors[v * 4 + 3] = c.A;
        }

        int[] tris = mesh.Triangles;
        for (int t = 0; t < tris.Length; t += 3)
        {
            // Corners 1 and 2 swap places: see RaylibSpace on winding.
            indices[t] = (ushort)tris[t];
            indices[t + 1] = (ushort)tris[t + 2];
            indices[t + 2] = (ushort)tris[t + 1];
        }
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

    private sealed class Entry
    {
        public RlMesh Native;
        public bool Flat;
        public bool Live;
        public int Version;
        public int Scene;
    }
}
