/*
 * Tests MeshCombiner, which places and tints a list of parts and merges them into as few meshes as
 * the vertex limit is expected to need. The tests cover a mirrored part, whole parts shared out
 * between meshes, and a single part too big for one mesh. Totals of vertices, triangles or signed
 * volume show that nothing was lost.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Engine.Tests.Rendering;

public class MeshCombinerTests
{
    [Fact]
    public void Parts_are_moved_tinted_and_kept_facing_out_even_when_mirrored()
    {
        var box = MeshBuilder.Box(1f);
        var red = new Color(1, 0, 0);
        // The scale applies before the move, so the mirrored box spans 9.5 to 10.5 in X and -1 to
        // 1 in Y. The negative X scale reverses the winding of its triangles.
        var mirrorAndMove = Matrix4x4.CreateScale(-1, 2, 1) * Matrix4x4.CreateTranslation(10, 0, 0);

        var meshes = MeshCombiner.Combine([(box, Matrix4x4.Identity, Color.White), (box, mirrorAndMove, red)], "pair");

        var mesh = Assert.Single(meshes);
        Assert.Equal("pair", mesh.Name);
        MeshChecks.AssertWellFormed(mesh, "pair");
        // The second box has volume 1 × 2 × 1 = 2. If its winding were left reversed it would
        // count as -2, and the total would be -1.
        Assert.Equal(1.0 + 2.0, MeshChecks.SignedVolume(mesh), 4);
        MeshChecks.AssertBounds(mesh, new Vector3(-0.5f, -1, -0.5f), new Vector3(10.5f, 1, 0.5f), "pair");
        Assert.Equal(red, mesh.Colors[^1]);
        Assert.Equal(Color.White, mesh.Colors[0]);
    }

    [Fact]
    public void Scenery_past_the_16_bit_limit_comes_back_in_several_meshes_with_nothing_lost()
    {
        // 172 × 172 cells is 29 929 vertices a plane: three of them need two meshes.
        var plane = MeshBuilder.Plane(new Vector2(10, 10), 172, 172);
        var parts = new List<(Mesh, Matrix4x4, Color)>();
        for (int i = 0; i < 3; i++)
        {
            parts.Add((plane, Matrix4x4.CreateTranslation(0, i, 0), Color.White));
        }

        var meshes = MeshCombiner.Combine(parts, "field");

        // Two planes hold 59 858 vertices and fit a 16-bit index, but a third would make 89 787.
        Assert.True(meshes.Count == 2, $"{meshes.Count} meshes for {3 * plane.VertexCount} vertices");
        Assert.All(meshes, m => Assert.True(m.VertexCount <= Mesh.MaxVertices, $"{m.Name} holds {m.VertexCount} vertices"));
        Assert.Equal(["field 1", "field 2"], meshes.Select(m => m.Name));
        Assert.Equal(3 * plane.VertexCount, meshes.Sum(m => m.VertexCount));
        Assert.Equal(3 * plane.TriangleCount, meshes.Sum(m => m.TriangleCount));
        Assert.Equal(2f, meshes[^1].BoundsMax.Y);
    }

    [Fact]
    public void A_part_bigger_than_the_limit_is_spread_triangle_by_triangle()
    {
        var sphere = MeshBuilder.Sphere(1f, 24, 12, flat: true);
        const int limit = 300;

        var meshes = MeshCombiner.Combine([(sphere, Matrix4x4.Identity, Color.White)], "ball", limit);

        Assert.True(meshes.Count > 1);
        Assert.All(meshes, m => Assert.True(m.VertexCount <= limit, $"{m.Name} holds {m.VertexCount} vertices"));
        Assert.Equal(sphere.TriangleCount, meshes.Sum(m => m.TriangleCount));
        // Signed volume is a plain sum over triangles, so the open pieces still add up to the
        // volume of the whole ball.
        Assert.Equal(MeshChecks.SignedVolume(sphere), meshes.Sum(MeshChecks.SignedVolume), 4);
    }
}
