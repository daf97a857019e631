/*
 * Checks which collider a ray reports, and at what distance and point. All tests load the scene
 * made by Build, step once and then cast rays by hand. Besides the nearest hit they cover layer
 * masks, skipping triggers and colliders moved since the last step.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Physics;
using Furlong.Engine.Tests.Motion;

namespace Furlong.Engine.Tests.Physics;

public sealed class RaycastTests
{
    // Three unit boxes ahead along +Z (near faces at 4.5, 9.5 and 14.5), a sphere off to the side, and a box on the ignore layer.
    private static void Build()
    {
        Box("near", new Vector3(0f, 0f, 5f), layer: 0);
        Box("middle", new Vector3(0f, 0f, 10f), layer: 0);
        Box("far", new Vector3(0f, 0f, 15f), layer: 0);
        // This box is nearer than all the others along +Z, so a ray that failed to skip its layer
        // would report it in place of "near".
        Box("hidden", new Vector3(0f, 0f, 2f), layer: PhysicsWorld.IgnoreRaycastLayer);
        var ball = new GameObject("ball");
        ball.Transform.Position = new Vector3(6f, 0f, 0f);
        ball.AddComponent<SphereCollider>().Radius = 1f;
        var capsule = new GameObject("pole");
        capsule.Transform.Position = new Vector3(0f, 0f, -6f);
        capsule.AddComponent<CapsuleCollider>().Radius = 0.5f;
    }

    /// <summary>
    /// Each row gives origin, direction, maximum distance, expected name and distance. From z = 5,
    /// inside "near", the next face is at 9.5, so the distance is 4.5. A direction of length 3 from
    /// z = 7 still gives 2.5, because distances are in world units and not multiples of the
    /// direction. The limit of 4.4 stops just short of the face at 4.5.
    /// </summary>
    [Theory]
    [InlineData("nearest along +Z", 0f, 0f, 0f, 0f, 0f, 1f, 100f, "near", 4.5f)]
    [InlineData("distance limit stops short", 0f, 0f, 0f, 0f, 0f, 1f, 4.4f, null, 0f)]
    [InlineData("from inside a box it is not hit", 0f, 0f, 5f, 0f, 0f, 1f, 100f, "middle", 4.5f)]
    [InlineData("unnormalised direction", 0f, 0f, 7f, 0f, 0f, 3f, 100f, "middle", 2.5f)]
    [InlineData("sideways onto a sphere", 0f, 0f, 0f, 1f, 0f, 0f, 100f, "ball", 5f)]
    [InlineData("backwards onto a capsule", 0f, 0f, 0f, 0f, 0f, -1f, 100f, "pole", 5.5f)]
    [InlineData("capsule end from above", 0f, 5f, -6f, 0f, -1f, 0f, 100f, "pole", 4f)]
    [InlineData("nothing that way", 0f, 0f, 0f, -1f, 0f, 0f, 100f, null, 0f)]
    public void A_ray_returns_the_nearest_hit_within_its_distance(string name, float ox, float oy, float oz, float dx, float dy, float dz, float max, string? expected, float distance)
    {
        using var host = TestScene.Start(Build);
        host.Step();

        bool hit = PhysicsQuery.Raycast(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz), max, out RaycastHit result);

        // The result's object is read only after a hit, and a null expected name means that the
        // ray must miss.
        Assert.True(hit == (expected is not null), $"{name}: hit {(hit ? result.GameObject.Name : "nothing")}");
        if (expected is not null)
        {
            Assert.True(expected == result.GameObject.Name, $"{name}: hit {result.GameObject.Name}");
            Assert.True(MathF.Abs(distance - result.Distance) < 1e-3f, $"{name}: distance {result.Distance}");
            // The direction is normalised here as well, so that the point lies the stated distance
            // from the origin even in the row with length 3.
            Vector3 expectedPoint = new Vector3(ox, oy, oz) + Vector3.Normalize(new Vector3(dx, dy, dz)) * distance;
            Assert.True(Vector3.Distance(expectedPoint, result.Point) < 1e-3f, $"{name}: point {result.Point}");
        }
    }

    [Fact]
    public void A_mask_that_names_the_ignore_layer_sees_it_and_triggers_can_be_skipped()
    {
        using var host = TestScene.Start(Build);
        host.Step();
        // Passing AllLayers takes in the ignore layer, so the box at z = 2 becomes the nearest
        // hit.
        Assert.True(PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, out RaycastHit all, PhysicsQuery.AllLayers));
        Assert.Equal("hidden", all.GameObject.Name);

        // With "near" turned into a trigger and triggers skipped, the ray goes on to "middle". No
        // mask is passed to the second call, so "hidden" is left out again.
        GameObject.Find("near")!.GetComponent<BoxCollider>()!.IsTrigger = true;
        Assert.True(PhysicsQuery.World.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, out RaycastHit solidOnly, hitTriggers: false));
        Assert.Equal("middle", solidOnly.GameObject.Name);
    }

    [Fact]
    public void A_ray_sees_a_collider_moved_after_the_step_where_it_now_is()
    {
        using var host = TestScene.Start(Build);
        host.Step();
        // No step follows the move, so the ray has to use the transform as it is now: the near
        // face is at 5.3 - 0.5 = 4.8, where the old place would give 4.5.
        GameObject.Find("near")!.Transform.Position = new Vector3(0f, 0f, 5.3f);
        Assert.True(PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, out RaycastHit hit));
        Assert.Equal(4.8f, hit.Distance, 3);
    }

    /// <summary>
    /// Adds a box of the default size, one unit, which puts its near face half a unit before its
    /// centre.
    /// </summary>
    private static void Box(string name, Vector3 at, int layer)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = at;
        obj.AddComponent<BoxCollider>().Layer = layer;
    }
}
