using System.Collections.Concurrent;
using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Engine.Scenes;

namespace Furlong.Rendering;

/// <summary>
/// What the GPU copy of an unchanging mesh part is uploaded from: the part whole, or the ground
/// cells a big one is cut into (<see cref="GpuCells"/>), each welded (<see cref="GpuMeshData"/>)
/// and with a sphere around it. Working that out is the processor's share of an upload, most of
/// the time a new scene's uploads take; <see cref="Prepare"/> does it for a whole scene on spare
/// cores, on any thread and without the GL, so that the uploads before its first frame only copy.
/// </summary>
internal static class GpuUploadPlan
{
    private static readonly ConcurrentDictionary<(Mesh Mesh, int First, int Count, bool Weld, bool Textured), Cell[]> s_prepared = new();

    /// <summary>One cell's vertex data and its sphere, in the mesh's space.</summary>
    internal readonly record struct Cell(GpuMeshData Data, Vector3 Centre, float Radius, int Triangles);

    /// <summary>Draw-only meshes whose arrays were let go once their cells were worked out, and the managed bytes that freed.</summary>
    public static (int Meshes, long Bytes) LetGo => (s_letGo, s_letGoBytes);

    private static int s_letGo;
    private static long s_letGoBytes;

    /// <summary>
    /// Works out, side by side, the cells of every unchanging mesh part the scene's renderers draw,
    /// as the renderer will ask for them (<see cref="Take"/>); what an earlier call prepared and
    /// nobody took is dropped. The scene must not change meanwhile. A draw-only mesh drawn whole
    /// (the race track's baked scenery, made once a run) then lets go of its arrays: its cells
    /// are all its upload needs, and are kept until taken, whichever scene takes them. This runs
    /// before the collection that clears a scene's build, so the arrays go with it.
    /// </summary>
    public static void Prepare(Scene scene, bool weldFlat)
    {
        ArgumentNullException.ThrowIfNull(scene);
        foreach (var pair in s_prepared)
        {
            if (pair.Key.Mesh.HoldsArrays)
            {
                s_prepared.TryRemove(pair);
            }
        }

        var parts = new HashSet<(Mesh Mesh, int First, int Count, bool Weld, bool Textured)>();
        IReadOnlyList<MeshRenderer> renderers = scene.Tracked<MeshRenderer>();
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer r = renderers[i];
            // A mesh that let go of its arrays is on the GPU already, for good.
            if (r.IsDestroyed || r.Mesh is not { Version: 0, HoldsArrays: true } mesh)
            {
                continue;
            }

            for (int part = 0; part < r.SubMeshCount; part++)
            {
                (int first, int count) = r.SubMeshRange(part);
                if (r.MaterialFor(part) is { } material && count > 0)
                {
                    parts.Add((mesh, first, count, weldFlat, material.Texture is not null));
                }
            }
        }

        // The biggest first, handed out one at a time, so that the cores finish about together.
        var ordered = parts.OrderByDescending(static p => p.Count).ToArray();
        Parallel.ForEach(Partitioner.Create(ordered, EnumerablePartitionerOptions.NoBuffering),
            static key => s_prepared[key] = Make(key.Mesh, key.First, key.Count, key.Weld, key.Textured));
        LetGoOfDrawOnly(parts);
    }

    /// <summary>What a mesh's arrays take in the managed heap: position, normal, uv and colour a vertex, three indices a triangle.</summary>
    public static long ArrayBytes(Mesh mesh) =>
        ((long)mesh.VertexCount * (12 + 12 + 8 + 16)) + ((long)mesh.TriangleCount * 3 * sizeof(int));

    /// <summary>Draw-only meshes asked for whole, in one way only, let go of their arrays: their prepared cells are all an upload needs.</summary>
    private static void LetGoOfDrawOnly(HashSet<(Mesh Mesh, int First, int Count, bool Weld, bool Textured)> parts)
    {
        var ways = new Dictionary<Mesh, int>(ReferenceEqualityComparer.Instance);
        foreach (var key in parts)
        {
            ways[key.Mesh] = ways.GetValueOrDefault(key.Mesh) + 1;
        }

        foreach (var key in parts)
        {
            Mesh mesh = key.Mesh;
            if (ways[mesh] == 1 && key.First == 0 && key.Count == mesh.TriangleCount && mesh.LetGoOfArrays())
            {
                s_letGo++;
                s_letGoBytes += ArrayBytes(mesh);
            }
        }
    }

    /// <summary>The cells of triangles [first, first + count) of a mesh that has never changed: prepared ahead, or worked out now.</summary>
    public static Cell[] Take(Mesh mesh, int first, int count, bool weld, bool textured) =>
        s_prepared.TryRemove((mesh, first, count, weld, textured), out Cell[]? cells) ? cells
        // A mesh that let go of its arrays has only the cells it was prepared with (welded for the flat shader).
        : !mesh.HoldsArrays && s_prepared.TryRemove((mesh, first, count, !weld, textured), out cells) ? cells
        : Make(mesh, first, count, weld, textured);

    /// <summary>Triangles [first, first + count) of a mesh as one cell, however big, welded or not.</summary>
    public static Cell Whole(Mesh mesh, int first, int count, bool weld, bool textured) =>
        Of(mesh, Enumerable.Range(first, count).ToArray(), weld, textured);

    private static Cell[] Make(Mesh mesh, int first, int count, bool weld, bool textured)
    {
        if (!GpuCells.ShouldSplit(mesh, count))
        {
            return [Whole(mesh, first, count, weld, textured)];
        }

        List<int[]> lists = GpuCells.Split(mesh, first, count);
        var cells = new Cell[lists.Count];
        for (int i = 0; i < lists.Count; i++)
        {
            cells[i] = Of(mesh, lists[i], weld, textured);
        }

        return cells;
    }

    private static Cell Of(Mesh mesh, int[] triangles, bool weld, bool textured)
    {
        GpuMeshData data = GpuMeshData.Build(mesh, triangles, weld, keepUvs: textured);
        (Vector3 centre, float radius) = GpuCells.Bounds(mesh, triangles);
        return new Cell(data, centre, radius, triangles.Length);
    }
}
