/*
 * Tests how a renderer holds its mesh and materials, divides its triangles into parts and reports
 * a bounding sphere in world space. Tests that need live objects create them inside the LoadNow
 * callback of a fresh GameHost, carry them out in captured locals and act on them once the load
 * has returned. Those locals start as null! because only the callback assigns them. The part and
 * material rules need no host, so those tests work on a bare MeshRenderer.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Rendering;

namespace Furlong.Engine.Tests.Rendering;

public sealed class MeshRendererTests
{
    [Fact]
    public void A_copied_runner_gets_its_own_material_list_so_recolouring_it_leaves_the_template_alone()
    {
        using var host = new GameHost();
        var red = new Material("red", Color.Red);
        var blue = new Material("blue", Color.Blue);
        MeshRenderer copyRenderer = null!;
        GameObject template = null!;
        host.Scenes.LoadNow("race", _ =>
        {
            template = GameObject.CreateTemplate("runner");
            var r = template.AddComponent<MeshRenderer>();
            r.Mesh = MeshBuilder.Box(1f);
            r.Material = red;
            copyRenderer = GameObject.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<MeshRenderer>()!;
        });

        // Only the copy is written to. If Instantiate had handed over the template's own material
        // list, this would turn the template blue as well, and the first assertion below would
        // fail. The mesh is the opposite case: copy and template must still point at one instance.
        copyRenderer.Material = blue;

        Assert.Same(red, template.GetComponent<MeshRenderer>()!.Material);
        Assert.Same(blue, copyRenderer.Material);
        Assert.Same(template.GetComponent<MeshRenderer>()!.Mesh, copyRenderer.Mesh);
    }

    [Fact]
    public void A_moving_renderers_bounds_follow_it_and_its_parent_and_a_static_ones_stay_where_it_was_built()
    {
        using var host = new GameHost();
        MeshRenderer prop = null!;
        MeshRenderer scenery = null!;
        Transform parent = null!;
        host.Scenes.LoadNow("track", _ =>
        {
            parent = new GameObject("lap items").Transform;
            var item = new GameObject("item");
            item.Transform.SetParent(parent);
            item.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
            prop = item.AddComponent<MeshRenderer>();
            prop.Mesh = MeshBuilder.Box(2f);
            scenery = new GameObject("rail").AddComponent<MeshRenderer>();
            scenery.Mesh = MeshBuilder.Box(2f);
            scenery.IsStatic = true;
        });

        // Both spheres are read before anything moves, which gives the later reads a baseline. For
        // the static one, this position is what must survive the move.
        Assert.True(prop.TryGetWorldBounds(out Vector3 before, out float radius));
        Assert.True(scenery.TryGetWorldBounds(out Vector3 built, out _));

        // The item's own local position is never touched again: it stays at (1, 0, 0) under the
        // parent, so moving the parent to z = 10 must bring its centre to (1, 0, 10). Doubling the
        // scale must double the radius.
        parent.Position = new Vector3(0f, 0f, 10f);
        prop.Transform.LocalScale = new Vector3(2f);
        scenery.Transform.Position = new Vector3(5f, 0f, 0f);

        prop.TryGetWorldBounds(out Vector3 after, out float grown);
        scenery.TryGetWorldBounds(out Vector3 kept, out _);
        Assert.Equal(new Vector3(1f, 0f, 0f), before);
        Assert.Equal(new Vector3(1f, 0f, 10f), after);
        Assert.Equal(radius * 2f, grown, 4);
        Assert.Equal(built, kept);
    }

    /// <summary>
    /// Expected values come in pairs: first triangle, then count. A part runs up to the next start
    /// and the last runs to the end, so starts 0, 4, 10 give counts 4, 6 and 2. No starts means one
    /// part holding all 12 triangles. A start past the end is pulled back to 12, leaving an empty
    /// part instead of a range outside the mesh.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { 0, 12 })]
    [InlineData(new[] { 0 }, new[] { 0, 12 })]
    [InlineData(new[] { 0, 2 }, new[] { 0, 2, 2, 10 })]
    [InlineData(new[] { 0, 4, 10 }, new[] { 0, 4, 4, 6, 10, 2 })]
    [InlineData(new[] { 0, 20 }, new[] { 0, 12, 12, 0 })]
    public void Parts_of_a_twelve_triangle_box_cover_it_in_order(int[]? starts, int[] expectedFirstAndCount)
    {
        var r = new MeshRenderer { Mesh = MeshBuilder.Box(1f), SubMeshStarts = starts };
        var got = new List<int>();
        for (int part = 0; part < r.SubMeshCount; part++)
        {
            (int first, int count) = r.SubMeshRange(part);
            got.Add(first);
            got.Add(count);
        }

        Assert.Equal(expectedFirstAndCount, got);
    }

    /// <summary>
    /// The setter itself throws, for an empty list, a first start other than 0, a repeated start
    /// and a falling one. No mesh is set here, so the check rests on the starts alone.
    /// </summary>
    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 1, 4 })]
    [InlineData(new[] { 0, 4, 4 })]
    [InlineData(new[] { 0, 6, 3 })]
    public void Part_starts_that_do_not_begin_at_zero_and_rise_are_refused(int[] starts)
    {
        var r = new MeshRenderer();
        Assert.Throws<ArgumentException>(() => r.SubMeshStarts = starts);
    }

    /// <summary>
    /// With two materials, part 5 falls back to index 1, the end of the list. An empty list has
    /// nothing to fall back to and gives null.
    /// </summary>
    [Fact]
    public void A_part_without_its_own_material_uses_the_last_one()
    {
        var frame = new Material("frame");
        var board = new Material("board");
        var r = new MeshRenderer();
        Assert.Null(r.MaterialFor(0));
        r.Materials.Add(frame);
        r.Materials.Add(board);
        Assert.Same(frame, r.MaterialFor(0));
        Assert.Same(board, r.MaterialFor(1));
        Assert.Same(board, r.MaterialFor(5));
    }

    [Fact]
    public void World_bounds_follow_the_object_and_its_scale_unless_it_is_static()
    {
        using var host = new GameHost();
        MeshRenderer moving = null!, scenery = null!;
        host.Scenes.LoadNow("b", _ =>
        {
            moving = new GameObject("moving").AddComponent<MeshRenderer>();
            moving.Mesh = MeshBuilder.Box(new Vector3(2f, 2f, 2f));
            scenery = new GameObject("scenery").AddComponent<MeshRenderer>();
            scenery.Mesh = moving.Mesh;
            scenery.IsStatic = true;
        });

        moving.Transform.Position = new Vector3(10, 0, 0);
        moving.Transform.LocalScale = new Vector3(1, 3, 1);
        Assert.True(moving.TryGetWorldBounds(out Vector3 center, out float radius));
        Assert.Equal(new Vector3(10, 0, 0), center);
        // A box of side 2 has a half diagonal of √3, and the radius grows by the largest scale
        // axis, giving 3√3 or about 5.2. That is wider than the stretched box needs (√11, about
        // 3.3), so a tighter formula would fail here.
        Assert.Equal(MathF.Sqrt(3f) * 3f, radius, 4);

        Assert.True(scenery.TryGetWorldBounds(out center, out _));
        Assert.Equal(Vector3.Zero, center);
        scenery.Transform.Position = new Vector3(0, 0, 50);
        Assert.True(scenery.TryGetWorldBounds(out center, out _));
        Assert.Equal(Vector3.Zero, center);

        // Without a mesh there is nothing to measure, and the method answers false instead of
        // throwing, even for a renderer attached to no object.
        Assert.False(new MeshRenderer().TryGetWorldBounds(out _, out _));
    }
}
