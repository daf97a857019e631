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
        var chunked = cells.SelectMany(Corners).Order().ToList();
        Assert.Equal(source, chunked);
        foreach (Mesh cell in cells)
        {
            string[] xz = cell.Name["Ground ".Length..].Split(',');
            int cx = int.Parse(xz[0], System.Globalization.CultureInfo.InvariantCulture);
            int cz = int.Parse(xz[1], System.Globalization.CultureInfo.InvariantCulture);
            for (int t = 0; t < cell.TriangleCount; t++)
            {
                Vector3 centre = (cell.Vertices[cell.Triangles[t * 3]] + cell.Vertices[cell.Triangles[t * 3 + 1]] + cell.Vertices[cell.Triangles[t * 3 + 2]]) / 3f;
                Assert.True(MathF.Floor(centre.X / 100f) == cx && MathF.Floor(centre.Z / 100f) == cz, $"{cell.Name}: triangle {t} centred at {centre}");
            }
        }

        // The road's 300 units of length make cells -2..1 along Z at x 0 (and -1 for its left half).
        Assert.Contains(cells, c => c.Name == "Ground 0,-2");
        Assert.Contains(cells, c => c.Name == "Ground 1,0");
    }

    [Fact]
    public void A_cell_past_the_vertex_limit_is_split_and_shared_corners_are_kept_shared()
    {
        // A grid moved off the origin so that it lies inside one 1000-unit cell.
        var batch = new MeshBatch();
        batch.Add(MeshBuilder.Plane(new Vector2(10f, 10f), 20, 20), new Vector3(500f, 0f, 500f), Color.White);
        Mesh grid = batch.Build("Grid")[0];
        IReadOnlyList<Mesh> small = MeshChunker.Chunk([grid], 1000f, "Grid", maxVertices: 200);
        Assert.True(small.Count > 1, "split for the limit");
        Assert.All(small, m => Assert.True(m.VertexCount <= 200, $"{m.Name} has {m.VertexCount} vertices"));
        Assert.Equal(grid.TriangleCount, small.Sum(m => m.TriangleCount));

        IReadOnlyList<Mesh> one = MeshChunker.Chunk([grid], 1000f, "Grid");
        Assert.Single(one);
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

    /// <summary>Each triangle as its three corners' positions and colours, in order, as text that sorts.</summary>
    private static IEnumerable<string> Corners(Mesh m)
    {
        for (int t = 0; t < m.TriangleCount; t++)
        {
            yield return string.Join(" | ", Enumerable.Range(0, 3).Select(k => $"{m.Vertices[m.Triangles[t * 3 + k]]} {m.Colors[m.Triangles[t * 3 + k]]}"));
        }
    }
}
