using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Rendering;

namespace Furlong.Tests.Desktop;

/// <summary>
/// A faceted part is welded for the flat shader unless keeping each facet's normal costs few
/// extra corners, each with surface enough to cover pixels; then it goes up with those normals
/// and the smooth shader lights it at its corners, which looks the same. Which one a part gets
/// must follow from its shape alone.
/// </summary>
public sealed class GpuMeshFacetTests
{
    public static TheoryData<string, bool, bool, bool> Parts => new()
    {
        // name, lit shaders there (weld allowed), flat, faceted
        { "ground grid", true, false, true },
        { "small grid", true, true, false }, // the same shape a few pixels across: its corners are cheaper welded
        { "faceted ball", true, true, false },
        { "box", true, true, false },
        { "smooth ball", true, false, false },
        { "ground grid", false, false, false },
    };

    [Theory]
    [MemberData(nameof(Parts))]
    public void A_faceted_part_keeps_its_facet_normals_only_where_the_weld_saves_little(string name, bool weldFlat, bool flat, bool faceted)
    {
        Mesh mesh = Part(name);

        GpuMeshData data = GpuMeshData.Build(mesh, 0, mesh.TriangleCount, weldFlat, keepUvs: false);

        Assert.Equal((flat, faceted), (data.Flat, data.Faceted));
        // Welded for the flat shader, or each corner with the normal of every triangle it is part of.
        for (int t = 0; faceted && t < data.TriangleCount; t++)
        {
            Vector3 a = Corner(data.Positions, data.Indices[t * 3]);
            Vector3 face = Vector3.Normalize(Vector3.Cross(Corner(data.Positions, data.Indices[t * 3 + 1]) - a, Corner(data.Positions, data.Indices[t * 3 + 2]) - a));
            for (int k = 0; k < 3; k++)
            {
                Vector3 normal = Corner(data.Normals, data.Indices[t * 3 + k]);
                Assert.True(Vector3.Dot(face, normal) > 0.999f, $"{name}: triangle {t}, corner {k} has normal {normal}, its facet {face}");
            }
        }
    }

    [Fact]
    public void A_faceted_part_goes_up_with_no_more_corners_than_the_weld_allows()
    {
        Mesh grid = Part("ground grid");
        Mesh ball = Part("faceted ball");

        GpuMeshData ground = GpuMeshData.Build(grid, 0, grid.TriangleCount, weldFlat: true, keepUvs: false);
        GpuMeshData welded = GpuMeshData.Build(ball, 0, ball.TriangleCount, weldFlat: true, keepUvs: false);

        // The grid's corners are each shared by facets of one normal: nothing is lost by keeping it.
        Assert.Equal(9 * 9, ground.VertexCount);
        // The ball's corners each join facets of several normals: welded, one corner per place.
        int places = ball.Vertices.Select(static v => (MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4))).Distinct().Count();
        Assert.Equal(places, welded.VertexCount);
    }

    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(true, false, true, true)]
    [InlineData(false, true, false, false)]
    [InlineData(false, true, true, true)] // with the sun's shadows, which the flat shader lays on exactly
    [InlineData(false, false, true, false)]
    public void The_flat_shader_draws_flat_parts_and_faceted_ones_in_shadow(bool flat, bool faceted, bool shadowed, bool drawnFlat)
    {
        var cell = new GpuCell(default, flat, Vector3.Zero, 1f, 2, Faceted: faceted);

        Assert.Equal(drawnFlat, cell.DrawnFlat(shadowed));
    }

    private static Mesh Part(string name) => name switch
    {
        "ground grid" => MeshBuilder.FlatShaded(MeshBuilder.Plane(new Vector2(40f, 40f), 8, 8, Color.Green)),
        "small grid" => MeshBuilder.FlatShaded(MeshBuilder.Plane(new Vector2(2f, 2f), 8, 8, Color.Green)),
        "faceted ball" => MeshBuilder.FlatShaded(MeshBuilder.Sphere(1f, 12, 8)),
        "box" => MeshBuilder.Box(2f),
        "smooth ball" => MeshBuilder.Sphere(1f, 12, 8),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, null),
    };

    private static Vector3 Corner(float[] values, int index) => new(values[index * 3], values[index * 3 + 1], values[index * 3 + 2]);
}
