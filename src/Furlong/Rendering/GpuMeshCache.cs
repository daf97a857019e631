using System.Numerics;
using System.Runtime.InteropServices;
using Furlong.Engine.Rendering;
using static Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace Furlong.Rendering;

/// <summary>
/// One GPU mesh of a mesh part: the whole part, or one ground cell of a big one (see
/// <see cref="GpuCells"/>), with a sphere around it in the mesh's own space for culling, and
/// whether the flat shader draws it.
/// </summary>
/// <param name="Opaque">Every corner's colour is opaque (always false for changing geometry, whose colours may change): drawn with an opaque material, it needs no blending.</param>
/// <param name="Faceted">Uploaded with its facets' normals (see <see cref="GpuMeshData.Faceted"/>): the smooth shader draws it, or the flat one where the flat one's look differs (with the sun's shadows).</param>
internal readonly record struct GpuCell(RlMesh Native, bool Flat, Vector3 Centre, float Radius, int Triangles, bool Opaque = false, bool Faceted = false)
{
    /// <summary>Drawn by the flat shader: a flat part always; a faceted one where the shadows fall, which the flat shader lays on a facet exactly and the smooth one only roughly.</summary>
    public bool DrawnFlat(bool shadowed) => Flat || (Faceted && shadowed);
}

/// <summary>
/// GPU copies of the game's meshes, one per mesh part (and per textured or untextured use),
/// uploaded when first drawn; a big part goes up as several ground cells. A mesh that has never changed is uploaded welded (see
/// <see cref="GpuMeshData"/>); one that changes (its version moved) is treated as live geometry:
/// refreshed in place each time it changes, without allocating, as long as its size stays.
/// A new scene keeps the copies it uses and unloads the rest (<see cref="BeginScene"/>,
/// <see cref="EndScene"/>); everything goes at <see cref="Unload"/>. A mesh that let go of its
/// arrays (a draw-only one, see <see cref="GpuUploadPlan.Prepare"/>) keeps its copy for good, as
/// it could not be uploaded again.
/// </summary>
internal sealed class GpuMeshCache
{
    private readonly Dictionary<(Mesh Mesh, int First, int Count, bool Textured), Entry> _entries = new();
    private readonly DrawStats _stats;
    private int _scene;

    public GpuMeshCache(DrawStats stats) => _stats = stats;

    /// <summary>GPU meshes held now (a big part counts once for each of its cells).</summary>
    public int Count { get; private set; }

    /// <summary>The bytes those meshes' vertex and index buffers take.</summary>
    public long Bytes { get; private set; }

    /// <summary>Flat-shaded meshes may be welded (the flat shader is there to draw them).</summary>
    public bool WeldFlat { get; set; }

    /// <summary>The GPU copy of triangles [first, first + count) of <paramref name="mesh"/>, uploading it if needed.</summary>
    public GpuCell[] Get(Mesh mesh, int first, int count, bool textured)
    {
        var key = (mesh, first, count, textured);
        if (_entries.TryGetValue(key, out Entry? entry))
        {
            entry.Scene = _scene;
            if (entry.Version != mesh.Version)
            {
                Refresh(entry, mesh, first, count, textured);
            }

            return entry.Cells;
        }

        entry = new Entry { Version = mesh.Version, Scene = _scene };
        Upload(entry, mesh, first, count, textured);
        _entries.Add(key, entry);
        return entry.Cells;
    }

    /// <summary>A new scene starts: the copies it asks for from now on are its own.</summary>
    public void BeginScene() => _scene++;

    /// <summary>Unloads every copy the new scene has not asked for since <see cref="BeginScene"/>.</summary>
    public void EndScene()
    {
        foreach (var pair in _entries)
        {
            if (pair.Value.Scene != _scene && !pair.Value.ForGood)
            {
                Track(pair.Value.Cells, -1);
                pair.Value.Unload();
                _entries.Remove(pair.Key);
            }
        }
    }

    public void Unload()
    {
        foreach (Entry entry in _entries.Values)
        {
            entry.Unload();
        }

        _entries.Clear();
        Count = 0;
        Bytes = 0;
    }

    private void Upload(Entry entry, Mesh mesh, int first, int count, bool textured)
    {
        _stats.Uploads++;
        bool whole = first == 0 && count == mesh.TriangleCount;
        entry.Live = mesh.Version > 0 && whole;
        if (entry.Live)
        {
            entry.Cells = [new GpuCell(UploadLive(mesh), false, mesh.BoundsCenter, mesh.BoundsSize.Length() * 0.5f, count)];
            Track(entry.Cells, 1);
            return;
        }

        // A mesh that never changed is scenery or a prop: welded, and cut into cells when big (see
        // GpuUploadPlan); a part of a changing one goes up whole, as it is.
        GpuUploadPlan.Cell[] cells = mesh.Version == 0
            ? GpuUploadPlan.Take(mesh, first, count, WeldFlat, textured)
            : [GpuUploadPlan.Whole(mesh, first, count, weld: false, textured)];
        entry.Cells = new GpuCell[cells.Length];
        for (int i = 0; i < cells.Length; i++)
        {
            entry.Cells[i] = new GpuCell(UploadData(cells[i].Data), cells[i].Data.Flat, cells[i].Centre, cells[i].Radius, cells[i].Triangles, cells[i].Data.IsOpaque, cells[i].Data.Faceted);
        }

        Track(entry.Cells, 1);
        entry.ForGood = !mesh.HoldsArrays;
    }

    private void Track(GpuCell[] cells, int sign)
    {
        foreach (GpuCell cell in cells)
        {
            Count += sign;
            Bytes += sign * BufferBytes(cell.Native);
        }
    }

    /// <summary>The buffers a mesh went up with: positions, uvs and colours, normals when it has them, and the triangle list.</summary>
    private static unsafe long BufferBytes(RlMesh native)
    {
        int floats = 3 + 2 + (native.VboId[RlMesh.VboIdIndexNormals] != 0 ? 3 : 0);
        return ((long)native.VertexCount * ((floats * sizeof(float)) + 4)) + ((long)native.TriangleCount * 3 * sizeof(ushort));
    }

    private void Refresh(Entry entry, Mesh mesh, int first, int count, bool textured)
    {
        entry.Version = mesh.Version;
        bool whole = first == 0 && count == mesh.TriangleCount;
        if (entry.Live && whole && entry.Cells[0].Native.VertexCount == mesh.VertexCount && entry.Cells[0].Native.TriangleCount == count)
        {
            _stats.Uploads++;
            RlMesh native = entry.Cells[0].Native;
            FillLive(ref native, mesh);
            UpdateBuffers(native);
            entry.Cells[0] = entry.Cells[0] with { Centre = mesh.BoundsCenter, Radius = mesh.BoundsSize.Length() * 0.5f };
            return;
        }

        Track(entry.Cells, -1);
        entry.Unload();
        Upload(entry, mesh, first, count, textured);
    }

    /// <summary>
    /// An unchanging flat part goes up without normals: its shader takes the facet's normal per
    /// pixel, and raylib gives the unread attribute a fixed value. Texture coordinates always go
    /// up (raylib makes their buffer whatever it is handed); an untextured part's are zeros.
    /// </summary>
    private static unsafe RlMesh UploadData(GpuMeshData data)
    {
        var native = new RlMesh(data.VertexCount, data.TriangleCount);
        native.AllocVertices();
        native.AllocTexCoords();
        native.AllocColors();
        native.AllocIndices();
        Marshal.Copy(data.Positions, 0, (nint)native.Vertices, data.Positions.Length);
        Marshal.Copy(data.Colors, 0, (nint)native.Colors, data.Colors.Length);
        if (data.HasUvs)
        {
            Marshal.Copy(data.Uvs, 0, (nint)native.TexCoords, data.Uvs.Length);
        }

        if (!data.Flat)
        {
            native.AllocNormals();
            Marshal.Copy(data.Normals, 0, (nint)native.Normals, data.Normals.Length);
        }

        data.Indices.AsSpan().CopyTo(native.IndicesAs<ushort>());
        UploadMesh(&native, false);
        ReleaseCpuCopy(ref native);
        return native;
    }

    /// <summary>
    /// A mesh that never changes is drawn from its GPU buffers alone: raylib's copy of its vertex
    /// arrays in main memory (about 10 MB for a race's scenery) goes as soon as it is uploaded.
    /// The triangle list stays: raylib draws a mesh without one as a plain vertex list.
    /// </summary>
    private static unsafe void ReleaseCpuCopy(ref RlMesh native)
    {
        MemFree(native.Vertices);
        MemFree(native.TexCoords);
        MemFree(native.Normals);
        MemFree(native.Colors);
        native.Vertices = null;
        native.TexCoords = null;
        native.Normals = null;
        native.Colors = null;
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
        public GpuCell[] Cells = [];
        public bool Live;
        public int Version;
        public int Scene;

        /// <summary>Its mesh let go of its arrays: kept to the end, whichever scenes ask for it.</summary>
        public bool ForGood;

        public void Unload()
        {
            foreach (GpuCell cell in Cells)
            {
                UnloadMesh(cell.Native);
            }

            Cells = [];
        }
    }
}
