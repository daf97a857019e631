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

        // First every triangle is sorted into its cell, keeping the order of meshes and of triangles;
        // then each cell is written on its own, so a cell's vertices are copied in the order its
        // triangles first use them. Cells are independent, and written side by side.
        // The sorting is counted first, so that each cell's list is made at its size.
        IReadOnlyList<Mesh> sources = [.. meshes];
        var cellIndex = new Dictionary<(int X, int Z), int>();
        var counts = new List<int>();
        var cellOf = new int[sources.Count][];
        for (int m = 0; m < sources.Count; m++)
        {
            Mesh mesh = sources[m];
            ArgumentNullException.ThrowIfNull(mesh);
            int[] tris = mesh.Triangles;
            Vector3[] vertices = mesh.Vertices;
            cellOf[m] = new int[tris.Length / 3];
            for (int t = 0; t < tris.Length; t += 3)
            {
                Vector3 centre = (vertices[tris[t]] + vertices[tris[t + 1]] + vertices[tris[t + 2]]) / 3f;
                var cell = ((int)MathF.Floor(centre.X / cellSize), (int)MathF.Floor(centre.Z / cellSize));
                if (!cellIndex.TryGetValue(cell, out int index))
                {
                    index = counts.Count;
                    cellIndex.Add(cell, index);
                    counts.Add(0);
                }

                cellOf[m][t / 3] = index;
                counts[index]++;
            }
        }

        var lists = new (int Mesh, int Triangle)[counts.Count][];
        var filled = new int[counts.Count];
        for (int c = 0; c < counts.Count; c++)
        {
            lists[c] = new (int, int)[counts[c]];
        }

        for (int m = 0; m < sources.Count; m++)
        {
            for (int t = 0; t < cellOf[m].Length; t++)
            {
                int c = cellOf[m][t];
                lists[c][filled[c]++] = (m, t * 3);
            }
        }

        var ordered = cellIndex.OrderBy(static c => c.Key.Z).ThenBy(static c => c.Key.X).ToArray();
        var written = new List<Mesh>[ordered.Length];
        Parallel.For(0, ordered.Length, i => written[i] = WriteCell(sources, lists[ordered[i].Value], $"{name} {ordered[i].Key.X},{ordered[i].Key.Z}", maxVertices));
        var result = new List<Mesh>();
        foreach (List<Mesh> cellMeshes in written)
        {
            result.AddRange(cellMeshes);
        }

        return result;
    }

    /// <summary>One cell's triangles as meshes named <paramref name="name"/> (" 2", " 3", ... after it when the vertex limit splits it).</summary>
    private static List<Mesh> WriteCell(IReadOnlyList<Mesh> sources, (int Mesh, int Triangle)[] triangles, string name, int maxVertices)
    {
        // First the corners are numbered, each source vertex once per mesh made (in the order the
        // triangles first use it); then every mesh is filled at its exact size.
        int room = Math.Min(maxVertices, triangles.Length * 3);
        var pieces = new List<(List<(int Mesh, int Vertex)> Vertices, int[] Corners, int Triangles)>();
        var used = new List<(int Mesh, int Vertex)>(room);
        var corners = new int[triangles.Length * 3];
        int firstTriangle = 0;
        var remap = new Dictionary<(int Mesh, int Vertex), int>(room);
        for (int i = 0; i < triangles.Length; i++)
        {
            (int m, int t) = triangles[i];
            if (used.Count + 3 > maxVertices)
            {
                pieces.Add((used, corners[(firstTriangle * 3)..(i * 3)], i - firstTriangle));
                used = new List<(int Mesh, int Vertex)>(room);
                remap.Clear();
                firstTriangle = i;
            }

            int[] tris = sources[m].Triangles;
            for (int k = 0; k < 3; k++)
            {
                if (!remap.TryGetValue((m, tris[t + k]), out int index))
                {
                    index = used.Count;
                    used.Add((m, tris[t + k]));
                    remap.Add((m, tris[t + k]), index);
                }

                corners[i * 3 + k] = index;
            }
        }

        pieces.Add((used, firstTriangle == 0 ? corners : corners[(firstTriangle * 3)..], triangles.Length - firstTriangle));
        var made = new List<Mesh>(pieces.Count);
        for (int p = 0; p < pieces.Count; p++)
        {
            List<(int Mesh, int Vertex)> vertices = pieces[p].Vertices;
            var positions = new Vector3[vertices.Count];
            var normals = new Vector3[vertices.Count];
            var uvs = new Vector2[vertices.Count];
            var colors = new Core.Color[vertices.Count];
            for (int v = 0; v < vertices.Count; v++)
            {
                Mesh source = sources[vertices[v].Mesh];
                int at = vertices[v].Vertex;
                positions[v] = source.Vertices[at];
                normals[v] = source.Normals[at];
                uvs[v] = source.Uvs[at];
                colors[v] = source.Colors[at];
            }

            made.Add(new Mesh(pieces.Count > 1 ? $"{name} {p + 1}" : name, positions, normals, uvs, colors, pieces[p].Corners));
        }

        return made;
    }
}
