using System.Numerics;

namespace Furlong.Engine.Rendering;

/// <summary>
/// Cuts large scenery into square cells on the ground so that the renderer can skip what the
/// camera does not see. A whole-track mesh is one draw, but every one of its vertices is
/// processed every frame wherever the camera looks; cut into cells, only the cells in view cost
/// anything. Each triangle goes to the cell under its centre, and all the meshes given are
/// merged cell by cell, so scenery drawn with one material stays a few draws per cell.
/// </summary>
public static class MeshChunker
{
    /// <summary>
    /// The meshes' triangles regrouped into cells of <paramref name="cellSize"/> × <paramref name="cellSize"/>
    /// world units (X by Z), one mesh per cell (more if a cell passes the vertex limit), named
    /// "<paramref name="name"/> x,z" by cell. Empty cells make no mesh; the order is by cell, Z then X.
    /// </summary>
    public static IReadOnlyList<Mesh> Chunk(IEnumerable<Mesh> meshes, float cellSize, string name = "Chunk", int maxVertices = Mesh.MaxVertices)
    {
        ArgumentNullException.ThrowIfNull(meshes);
        if (!(cellSize > 0f) || float.IsInfinity(cellSize))
        {
            throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "must be a positive, finite size");
        }

        if (maxVertices < 3 || maxVertices > Mesh.MaxVertices)
        {
            throw new ArgumentOutOfRangeException(nameof(maxVertices), maxVertices, $"must be from 3 to {Mesh.MaxVertices}");
        }

        var cells = new Dictionary<(int X, int Z), List<MeshWriter>>();
        foreach (Mesh mesh in meshes)
        {
            ArgumentNullException.ThrowIfNull(mesh);
            // Where each source vertex went in the current writer of each cell, for this mesh.
            var remaps = new Dictionary<(int X, int Z), (MeshWriter Writer, int[] Remap)>();
            int[] tris = mesh.Triangles;
            for (int t = 0; t < tris.Length; t += 3)
            {
                Vector3 centre = (mesh.Vertices[tris[t]] + mesh.Vertices[tris[t + 1]] + mesh.Vertices[tris[t + 2]]) / 3f;
                var cell = ((int)MathF.Floor(centre.X / cellSize), (int)MathF.Floor(centre.Z / cellSize));
                if (!cells.TryGetValue(cell, out List<MeshWriter>? writers))
                {
                    writers = [new MeshWriter()];
                    cells.Add(cell, writers);
                }

                MeshWriter writer = writers[^1];
                if (writer.VertexCount + 3 > maxVertices)
                {
                    writer = new MeshWriter();
                    writers.Add(writer);
                }

                if (!remaps.TryGetValue(cell, out var entry) || !ReferenceEquals(entry.Writer, writer))
                {
                    entry = (writer, NewRemap(mesh.VertexCount));
                    remaps[cell] = entry;
                }

                int a = Copy(mesh, tris[t], writer, entry.Remap);
                int b = Copy(mesh, tris[t + 1], writer, entry.Remap);
                int c = Copy(mesh, tris[t + 2], writer, entry.Remap);
                writer.AddTriangle(a, b, c);
            }
        }

        var result = new List<Mesh>();
        foreach (var (cell, writers) in cells.OrderBy(static c => c.Key.Z).ThenBy(static c => c.Key.X))
        {
            for (int i = 0; i < writers.Count; i++)
            {
                string suffix = writers.Count > 1 ? $" {i + 1}" : "";
                result.Add(writers[i].ToMesh($"{name} {cell.X},{cell.Z}{suffix}"));
            }
        }

        return result;
    }

    private static int[] NewRemap(int count)
    {
        var remap = new int[count];
        Array.Fill(remap, -1);
        return remap;
    }

    private static int Copy(Mesh mesh, int source, MeshWriter writer, int[] remap)
    {
        if (remap[source] < 0)
        {
            remap[source] = writer.AddVertex(mesh.Vertices[source], mesh.Normals[source], mesh.Uvs[source], mesh.Colors[source]);
        }

        return remap[source];
    }
}
