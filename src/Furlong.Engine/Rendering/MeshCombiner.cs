using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.Rendering;

/// <summary>
/// Bakes many placed meshes into few, so static scenery costs a handful of draw calls.
/// </summary>
public static class MeshCombiner
{
    /// <summary>
    /// Moves each part by its transform, multiplies its colours by its tint and packs the results
    /// into as few meshes as the vertex limit allows, in the order given. A part is never split
    /// unless it alone is over the limit; then its triangles are spread over several meshes.
    /// One mesh comes back named <paramref name="name"/>; several are named "name 1", "name 2", ...
    /// </summary>
    public static IReadOnlyList<Mesh> Combine(IReadOnlyList<(Mesh mesh, Matrix4x4 transform, Color tint)> parts, string name = "Combined",
        int maxVertices = Mesh.MaxVertices)
    {
        ArgumentNullException.ThrowIfNull(parts);
        if (maxVertices < 3 || maxVertices > Mesh.MaxVertices)
        {
            throw new ArgumentOutOfRangeException(nameof(maxVertices), maxVertices, $"must be from 3 to {Mesh.MaxVertices}");
        }

        var chunks = new List<MeshWriter>();
        int[] sizes = ChunkSizes(parts, maxVertices);
        var writer = NewWriter(sizes, 0);
        chunks.Add(writer);
        foreach (var (mesh, transform, tint) in parts)
        {
            ArgumentNullException.ThrowIfNull(mesh);
            if (writer.VertexCount + mesh.VertexCount <= maxVertices)
            {
                writer.Append(mesh, transform, tint);
                continue;
            }

            if (mesh.VertexCount <= maxVertices)
            {
                writer = NewWriter(sizes, chunks.Count);
                chunks.Add(writer);
                writer.Append(mesh, transform, tint);
                continue;
            }

            writer = AppendSplit(mesh, transform, tint, maxVertices, chunks, writer);
        }

        var result = new List<Mesh>(chunks.Count);
        foreach (var chunk in chunks)
        {
            if (chunk.VertexCount > 0)
            {
                result.Add(chunk.ToMesh(name));
            }
        }

        if (result.Count > 1)
        {
            for (int i = 0; i < result.Count; i++)
            {
                var m = result[i];
                result[i] = new Mesh($"{name} {i + 1}", m.Vertices, m.Normals, m.Uvs, m.Colors, m.Triangles);
            }
        }

        return result;
    }

    /// <summary>
    /// The vertices and triangles of each chunk the parts will fill, as pairs, worked out the way
    /// <see cref="Combine"/> fills them, so every writer is made at its size once instead of growing
    /// (big scenery would otherwise copy itself over and over). It stops at the first part too big
    /// for a chunk of its own, whose chunks grow as they fill.
    /// </summary>
    private static int[] ChunkSizes(IReadOnlyList<(Mesh mesh, Matrix4x4 transform, Color tint)> parts, int maxVertices)
    {
        var sizes = new List<int> { 0, 0 };
        foreach (var (mesh, _, _) in parts)
        {
            if (mesh is null || mesh.VertexCount > maxVertices)
            {
                break;
            }

            if (sizes[^2] + mesh.VertexCount > maxVertices)
            {
                sizes.Add(0);
                sizes.Add(0);
            }

            sizes[^2] += mesh.VertexCount;
            sizes[^1] += mesh.TriangleCount;
        }

        return [.. sizes];
    }

    private static MeshWriter NewWriter(int[] sizes, int chunk) =>
        chunk * 2 + 1 < sizes.Length ? new MeshWriter(sizes[chunk * 2], sizes[chunk * 2 + 1]) : new MeshWriter();

    /// <summary>Spreads an oversized part triangle by triangle, copying each vertex once per chunk it lands in.</summary>
    private static MeshWriter AppendSplit(Mesh mesh, Matrix4x4 transform, Color tint, int maxVertices, List<MeshWriter> chunks, MeshWriter writer)
    {
        var placed = MeshWriter.PlaceOnce(mesh, transform, tint);
        var remap = new int[mesh.VertexCount];
        Array.Fill(remap, -1);
        var touched = new List<int>();
        var tris = placed.Triangles;
        Span<int> corner = stackalloc int[3];
        for (int t = 0; t < tris.Length; t += 3)
        {
            int fresh = 0;
            for (int k = 0; k < 3; k++)
            {
                fresh += remap[tris[t + k]] < 0 ? 1 : 0;
            }

            if (writer.VertexCount + fresh > maxVertices)
            {
                writer = new MeshWriter();
                chunks.Add(writer);
                foreach (int v in touched)
                {
                    remap[v] = -1;
                }

                touched.Clear();
            }

            for (int k = 0; k < 3; k++)
            {
                int src = tris[t + k];
                if (remap[src] < 0)
                {
                    remap[src] = writer.AddVertex(placed.Vertices[src], placed.Normals[src], placed.Uvs[src], placed.Colors[src]);
                    touched.Add(src);
                }

                corner[k] = remap[src];
            }

            writer.AddTriangle(corner[0], corner[1], corner[2]);
        }

        return writer;
    }
}
