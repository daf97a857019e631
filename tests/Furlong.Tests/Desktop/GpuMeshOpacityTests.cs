using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Rendering;

namespace Furlong.Tests.Desktop;

/// <summary>
/// Solid parts whose corners are all opaque are drawn without blending. A part with a single
/// corner that lets the world through must keep blending, or that corner's pixels would turn
/// solid: the opacity is read from the colours as they go up, welded or cut into cells.
/// </summary>
public sealed class GpuMeshOpacityTests
{
    [Theory]
    [InlineData(1f, true, true)]
    [InlineData(1f, false, true)]
    [InlineData(0.9995f, true, true)] // the same byte as opaque, as the material's threshold takes it
    [InlineData(0.99f, true, false)]
    [InlineData(0.5f, false, false)]
    [InlineData(0f, true, false)]
    public void A_part_is_opaque_only_when_every_corner_is(float oneCornerAlpha, bool weld, bool opaque)
    {
        Mesh box = MeshBuilder.Box(2f, new Color(0.6f, 0.4f, 0.2f));
        box.Colors[5] = box.Colors[5] with { A = oneCornerAlpha };

        GpuMeshData data = GpuMeshData.Build(box, 0, box.TriangleCount, weldFlat: weld, keepUvs: false);

        Assert.Equal(opaque, data.IsOpaque);
    }

    [Fact]
    public void Of_a_ground_cut_into_cells_only_the_cell_holding_a_see_through_corner_blends()
    {
        Mesh field = MeshBuilder.Plane(new Vector2(600f, 400f), 40, 40, Color.Green);
        // The field's far corner: one triangle's, in one cell alone.
        int corner = Array.FindIndex(field.Vertices, static v => v.X > 290f && v.Z > 190f);
        field.Colors[corner] = field.Colors[corner] with { A = 0.4f };

        GpuUploadPlan.Cell[] cells = GpuUploadPlan.Take(field, 0, field.TriangleCount, weld: true, textured: false);

        Assert.True(cells.Length > 1, "the field was not cut into cells");
        GpuUploadPlan.Cell only = Assert.Single(cells, static c => !c.Data.IsOpaque);
        GpuUploadPlan.Cell nearest = cells.MinBy(c => Vector3.Distance(c.Centre, field.Vertices[corner]));
        Assert.Same(nearest.Data, only.Data);
    }
}
