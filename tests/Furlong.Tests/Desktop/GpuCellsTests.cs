/*
 * Tests how GpuCells cuts a large mesh part into cells: ShouldSplit decides whether to cut, Split
 * returns lists of triangle numbers, and Bounds gives the sphere around one such list. The last
 * test passes a cell on to GpuMeshData.Build, which makes the vertex data for those triangles
 * alone.
 */
using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Rendering;

namespace Furlong.Tests.Desktop;

/// <summary>Big mesh parts go to the GPU as ground cells, each culled by itself.</summary>
public sealed class GpuCellsTests
{
    /// <summary>
    /// Size and weight must both be large. At two triangles per grid square the crowd has 7200 and
    /// the field only 3200, yet the crowd stays whole because it covers little ground; the rail is
    /// as long as the field but has just 800.
    /// </summary>
    [Theory]
    [InlineData("a prop", 2f, 2f, 4, false)]
    [InlineData("a long but light rail", 600f, 2f, 20, false)]
    [InlineData("a field of grass", 600f, 400f, 40, true)]
    [InlineData("a dense but small crowd", 150f, 40f, 60, false)]
    public void Only_big_heavy_parts_are_cut(string what, float sizeX, float sizeZ, int segments, bool split)
    {
        Mesh mesh = MeshBuilder.Plane(new Vector2(sizeX, sizeZ), segments, segments);
        Assert.True(GpuCells.ShouldSplit(mesh, mesh.TriangleCount) == split, $"{what}: {mesh.TriangleCount} triangles over {mesh.BoundsSize}");
    }

    [Fact]
    public void Every_triangle_lands_in_one_cell_and_each_cell_sphere_holds_its_triangles()
    {
        Mesh field = MeshBuilder.Plane(new Vector2(600f, 400f), 40, 40);
        List<int[]> cells = GpuCells.Split(field, 0, field.TriangleCount);

        // The count belongs to this field's size and to CellSize; changing either calls for a new
        // number.
        Assert.Equal(24, cells.Count);
        // Sorted together, the cells must give 0, 1, 2 and so on without gap or repeat, so a
        // triangle lost or put in two cells fails.
        int[] all = [.. cells.SelectMany(c => c).Order()];
        Assert.Equal(Enumerable.Range(0, field.TriangleCount), all);
        foreach (int[] cell in cells)
        {
            (Vector3 centre, float radius) = GpuCells.Bounds(field, cell);
            Assert.True(radius <= GpuCells.CellSize * 1.5f, $"a cell {radius * 2} across");
            foreach (int t in cell)
            {
                for (int k = 0; k < 3; k++)
                {
                    // A cell holds triangle numbers, not vertex indices: triangle t has its
                    // corners at t * 3 to t * 3 + 2 of Triangles.
                    Vector3 v = field.Vertices[field.Triangles[t * 3 + k]];
                    // The small slack takes up float rounding for corners that lie right on the
                    // sphere.
                    Assert.True(Vector3.Distance(v, centre) <= radius + 1e-3f, $"corner {v} outside the cell's sphere");
                }
            }
        }
    }

    [Fact]
    public void A_cell_uploads_only_its_own_triangles_welded()
    {
        Mesh field = MeshBuilder.Plane(new Vector2(600f, 400f), 40, 40);
        int[] cell = GpuCells.Split(field, 0, field.TriangleCount)[0];
        GpuMeshData data = GpuMeshData.Build(field, cell, weldFlat: true, keepUvs: false);
        Assert.Equal(cell.Length, data.TriangleCount);
        Assert.True(data.VertexCount < cell.Length * 3, "shared corners are shared");
        // Every corner of a flat grid joins facets of one normal: it keeps that normal, for the smooth shader.
        Assert.True(data.Faceted && !data.Flat, $"flat {data.Flat}, faceted {data.Faceted}");
    }
}
