/*
 * Tests MeshChunker, which sorts the triangles of several meshes into square cells on the XZ plane
 * and returns one or more meshes for each occupied cell. The first tests check properties: nothing
 * lost, each triangle in the right cell, the vertex limit kept and shared vertices still shared.
 * The last test compares the output exactly with ReferenceChunk, a simple version written here, so
 * a change to cell order, vertex order, splitting or naming has to be made in both. Corners turns
 * triangles into sortable text for comparing them without regard to order.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Engine.Tests.Rendering;

public sealed class MeshChunkerTests
{
    [Fact]
    public void Every_triangle_lands_once_in_the_cell_under_its_centre_with_its_corners_intact()
    {
        // Two long strips crossing several cells, in different colours.
        Mesh road = MeshBuilder.Plane(new Vector2(10f, 300f), 1, 30, Color.Red);
        Mesh verge = MeshBuilder.Tinted(MeshBuilder.Plane(new Vector2(300f, 10f), 30, 1), Color.Green);

        IReadOnlyList<Mesh> cells = MeshChunker.Chunk([road, verge], 100f, "Ground");

        Assert.Equal(road.TriangleCount + verge.TriangleCount, cells.Sum(c => c.TriangleCount));
        var source = Corners(road).Concat(Corners(verge)).Order().ToList();
        // Sorting both sides removes the order in which cells were written, while a lost, doubled
        // or recoloured triangle still shows. Corners within a triangle are not sorted, so a
        // change of winding shows too.
        var chunked = cells.SelectMany(Corners).Order().ToList();
        Assert.Equal(source, chunked);
        foreach (Mesh cell in cells)
        {
            // The cell is read back from the mesh name: "Ground 0,-2" gives 0 and -2. This relies
            // on no cell being split here, since the part number added to a split cell's name
            // would make int.Parse throw.
            string[] xz = cell.Name["Ground ".Length..].Split(',');
            int cx = int.Parse(xz[0], System.Globalization.CultureInfo.InvariantCulture);
            int cz = int.Parse(xz[1], System.Globalization.CultureInfo.InvariantCulture);
            for (int t = 0; t < cell.TriangleCount; t++)
            {
                Vector3 centre = (cell.Vertices[cell.Triangles[t * 3]] + cell.Vertices[cell.Triangles[t * 3 + 1]] + cell.Vertices[cell.Triangles[t * 3 + 2]]) / 3f;
                // Floor and not a cast, because a cast rounds toward zero: a centre at x = -1.7
                // belongs to cell -1, but a cast would put it in cell 0 and merge the cells on
                // both sides of the origin.
                Assert.True(MathF.Floor(centre.X / 100f) == cx && MathF.Floor(centre.Z / 100f) == cz, $"{cell.Name}: triangle {t} centred at {centre}");
            }
        }

        // The road's 300 units of length make cells -2..1 along Z at x 0 (and -1 for its left half).
        Assert.Contains(cells, c => c.Name == "Ground 0,-2");
        // Only the verge can reach this cell, as the road extends just 5 units either side of x =
        // 0.
        Assert.Contains(cells, c => c.Name == "Ground 1,0");
    }

    [Fact]
    public void A_cell_past_the_vertex_limit_is_split_and_shared_corners_are_kept_shared()
    {
        // A grid moved off the origin so that it lies inside one 1000-unit cell.
        var batch = new MeshBatch();
        // Centred on 500, the 10-unit plane spans 495 to 505 on both axes, so each triangle falls
        // in cell 0,0. Left at the origin, it would be divided among four cells before the vertex
        // limit mattered.
        batch.Add(MeshBuilder.Plane(new Vector2(10f, 10f), 20, 20), new Vector3(500f, 0f, 500f), Color.White);
        Mesh grid = batch.Build("Grid")[0];
        // The 20 × 20 plane has 21 × 21 = 441 vertices, so a limit of 200 must split the cell.
        IReadOnlyList<Mesh> small = MeshChunker.Chunk([grid], 1000f, "Grid", maxVertices: 200);
        Assert.True(small.Count > 1, "split for the limit");
        Assert.All(small, m => Assert.True(m.VertexCount <= 200, $"{m.Name} has {m.VertexCount} vertices"));
        Assert.Equal(grid.TriangleCount, small.Sum(m => m.TriangleCount));

        IReadOnlyList<Mesh> one = MeshChunker.Chunk([grid], 1000f, "Grid");
        Assert.Single(one);
        // The 800 triangles have 2400 corners, so an equal vertex count shows that corners were
        // reused and not written out once per triangle.
        Assert.Equal(grid.VertexCount, one[0].VertexCount);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    [InlineData(float.PositiveInfinity)]
    public void A_cell_size_must_be_positive_and_finite(float size)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshChunker.Chunk([MeshBuilder.Box(1f)], size));
    }

    [Theory]
    [InlineData("whole cells", Mesh.MaxVertices)]
    [InlineData("cells split for the vertex limit", 300)]
    public void Cells_come_out_as_a_plain_one_triangle_at_a_time_chunking_makes_them(string why, int maxVertices)
    {
        // Meshes that share cells and corners: a grid, a tinted strip across it and scattered boxes.
        var scattered = new MeshBatch();
        // The fixed seed places the boxes the same way on each run, so a failure can be repeated.
        var random = new Random(3);
        for (int i = 0; i < 60; i++)
        {
            scattered.Add(MeshBuilder.Box(2f), new Vector3(random.Next(-300, 300), 0f, random.Next(-300, 300)), Color.Green);
        }

        Mesh[] meshes =
        [
            MeshBuilder.Plane(new Vector2(600f, 600f), 40, 40, Color.Red),
            MeshBuilder.Tinted(MeshBuilder.Plane(new Vector2(20f, 500f), 2, 50), Color.Blue),
            .. scattered.Build("Boxes"),
        ];

        IReadOnlyList<Mesh> made = MeshChunker.Chunk(meshes, 150f, "Ground", maxVertices);
        List<Mesh> expected = ReferenceChunk(meshes, 150f, "Ground", maxVertices);

        // Comparing the names first also proves that both lists have the same length and cell
        // order, which the indexed loop below depends on.
        Assert.Equal(expected.Select(m => m.Name), made.Select(m => m.Name));
        for (int i = 0; i < expected.Count; i++)
        {
            // These comparisons have no tolerance: vertex data must be copied unchanged and in the
            // same order as the reference writes it.
            Assert.True(expected[i].Vertices.SequenceEqual(made[i].Vertices), $"{why}: {expected[i].Name} vertices");
            Assert.True(expected[i].Normals.SequenceEqual(made[i].Normals), $"{why}: {expected[i].Name} normals");
            Assert.True(expected[i].Uvs.SequenceEqual(made[i].Uvs), $"{why}: {expected[i].Name} uvs");
            Assert.True(expected[i].Colors.SequenceEqual(made[i].Colors), $"{why}: {expected[i].Name} colours");
            Assert.True(expected[i].Triangles.SequenceEqual(made[i].Triangles), $"{why}: {expected[i].Name} triangles");
        }
    }

    /// <summary>
    /// The chunking done the plain way, as an independent answer: triangle by triangle into the
    /// cell's current writer, each source vertex copied once per writer it lands in.
    /// </summary>
    private static List<Mesh> ReferenceChunk(IReadOnlyList<Mesh> meshes, float cellSize, string name, int maxVertices)
    {
        // Writers are kept per cell across all the meshes, so a later mesh continues in the writer
        // that an earlier one left open.
        var cells = new Dictionary<(int X, int Z), List<MeshWriter>>();
        for (int m = 0; m < meshes.Count; m++)
        {
            Mesh mesh = meshes[m];
            // Source indices mean something only within their own mesh, so the remaps start empty
            // for each one. Vertices of different meshes are therefore not merged, even at the
            // same position.
            var remaps = new Dictionary<(int X, int Z), (MeshWriter Writer, Dictionary<int, int> Remap)>();
            for (int t = 0; t < mesh.Triangles.Length; t += 3)
            {
                Vector3 centre = (mesh.Vertices[mesh.Triangles[t]] + mesh.Vertices[mesh.Triangles[t + 1]] + mesh.Vertices[mesh.Triangles[t + 2]]) / 3f;
                var cell = ((int)MathF.Floor(centre.X / cellSize), (int)MathF.Floor(centre.Z / cellSize));
                if (!cells.TryGetValue(cell, out List<MeshWriter>? writers))
                {
                    writers = [new MeshWriter()];
                    cells.Add(cell, writers);
                }

                // Room is kept for three new vertices even if the triangle would reuse some. With
                // a limit of 300, a writer holding 297 takes the triangle, and one holding 298 is
                // closed.
                if (writers[^1].VertexCount + 3 > maxVertices)
                {
                    writers.Add(new MeshWriter());
                }

                MeshWriter writer = writers[^1];
                // A remap holds indices into one writer. Once the cell has moved on to a new
                // writer, the old indices would point at the wrong vertices, so the remap is
                // replaced and shared corners are copied again.
                if (!remaps.TryGetValue(cell, out var entry) || !ReferenceEquals(entry.Writer, writer))
                {
                    entry = (writer, new Dictionary<int, int>());
                    remaps[cell] = entry;
                }

                int[] corner = new int[3];
                for (int k = 0; k < 3; k++)
                {
                    int source = mesh.Triangles[t + k];
                    if (!entry.Remap.TryGetValue(source, out corner[k]))
                    {
                        corner[k] = writer.AddVertex(mesh.Vertices[source], mesh.Normals[source], mesh.Uvs[source], mesh.Colors[source]);
                        entry.Remap.Add(source, corner[k]);
                    }
                }

                writer.AddTriangle(corner[0], corner[1], corner[2]);
            }
        }

        var result = new List<Mesh>();
        // Dictionary order is not something to rely on, so cells are sorted by Z and then X.
        // Within a cell the parts keep the order they were filled in, and are numbered from 1 only
        // when there are several.
        foreach (var (cell, writers) in cells.OrderBy(c => c.Key.Z).ThenBy(c => c.Key.X))
        {
            for (int i = 0; i < writers.Count; i++)
            {
                result.Add(writers[i].ToMesh($"{name} {cell.X},{cell.Z}{(writers.Count > 1 ? $" {i + 1}" : "")}"));
            }
        }

        return result;
    }

    /// <summary>Each triangle as its three corners' positions and colours, in order, as text that sorts.</summary>
    private static IEnumerable<string> Corners(Mesh m)
    {
        for (int t = 0; t < m.TriangleCount; t++)
        {
            // The text holds the corner values and not their indices, because chunking renumbers
            // the vertices.
            yield return string.Join(" | ", Enumerable.Range(0, 3).Select(k => $"{m.Vertices[m.Triangles[t * 3 + k]]} {m.Colors[m.Triangles[t * 3 + k]]}"));
        }
    }
}
