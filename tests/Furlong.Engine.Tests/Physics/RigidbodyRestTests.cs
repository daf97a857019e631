/*
 * Checks that bodies stay at rest until pushed, come to a complete stop afterwards and respect
 * frozen axes and the kinematic flag. Each test creates its bodies while the scene loads, applies
 * forces from outside and steps the host. Resting is judged by IsSleeping together with a velocity
 * of exactly zero, so slow creeping counts as a failure.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Physics;
using Furlong.Engine.Tests.Motion;

namespace Furlong.Engine.Tests.Physics;

public sealed class RigidbodyRestTests
{
    [Theory]
    [InlineData("straight down", 0f, -25f, 0f)]
    [InlineData("down and sideways", 0f, -25f, 40f)]
    [InlineData("on raised ground", 0.5f, -15f, 0f)]
    public void A_rod_pushed_by_a_force_falls_and_rests_on_the_ground_with_velocity_exactly_zero(string name, float ground, float down, float sideways)
    {
        Rigidbody? rod = null;
        using var host = TestScene.Start(() =>
        {
            // The ground height is set while the scene is being built, so it is in force from the
            // first step.
            PhysicsQuery.GroundHeight = ground;
            var obj = new GameObject("rod");
            obj.Transform.Position = new Vector3(0f, 1.2f, 0f);
            obj.AddComponent<BoxCollider>().Size = new Vector3(2f, 0.1f, 0.1f);
            rod = obj.AddComponent<Rigidbody>();
        });

        // The rod hangs at height 1.2 with nothing below it. Thirty frames without any fall show
        // that gravity does not act on a body that has not been woken.
        host.StepFrames(30);
        Assert.True(rod!.IsSleeping, $"{name}: a body rests until pushed");
        Assert.Equal(1.2f, rod.Position.Y);

        rod.AddForce(new Vector3(0f, down, sideways));
        int frames = 0;
        // The loop ends as soon as the rod sleeps; the limit of 600 frames turns a rod that never
        // settles into a failed assert instead of an endless loop.
        while (!rod.IsSleeping && frames < 600)
        {
            host.Step();
            frames++;
        }

        Assert.True(rod.IsSleeping, $"{name}: still moving after {frames} frames");
        Assert.True(rod.Velocity == Vector3.Zero, $"{name}: velocity {rod.Velocity}");
        Assert.True(rod.AngularVelocity == Vector3.Zero, $"{name}: spin {rod.AngularVelocity}");
        // The lowest point of the bounds is compared, not the centre, so the check holds however
        // the rod has turned while landing.
        Assert.True(MathF.Abs(rod.GetComponent<BoxCollider>()!.Bounds.Min.Y - ground) < 1e-3f, $"{name}: rests at {rod.GetComponent<BoxCollider>()!.Bounds.Min.Y}, ground {ground}");
        Vector3 rested = rod.Position;
        // Another 30 frames confirm that sleep lasts and that the position does not drift by even
        // one float step.
        host.StepFrames(30);
        Assert.Equal(rested, rod.Position);
    }

    [Fact]
    public void A_body_held_at_ground_height_by_a_frozen_vertical_position_slides_to_a_stop()
    {
        Rigidbody? runner = null;
        using var host = TestScene.Start(() =>
        {
            var obj = new GameObject("runner");
            obj.Transform.Position = new Vector3(0f, 0.5f, 0f);
            obj.AddComponent<BoxCollider>();
            runner = obj.AddComponent<Rigidbody>();
            runner.Mass = 10f;
            // Height is frozen at 0.5, where the unit box just touches the ground, so the body
            // cannot fall and has to lose its speed by sliding.
            runner.Constraints = RigidbodyConstraints.FreezePositionY;
        });

        runner!.AddForce(new Vector3(0f, 0f, 5000f));
        // Both forces are added before a step is taken, so they must add up. The checks below ask
        // for movement along x and z alike, which fails if one call replaces the other.
        runner.AddForce(new Vector3(10000f, 0f, 0f));
        host.StepFrames(600);

        Assert.True(runner.IsSleeping && runner.Velocity == Vector3.Zero, $"still sliding at {runner.Velocity}");
        Assert.Equal(0.5f, runner.Position.Y);
        Assert.True(runner.Position.X > 5f && runner.Position.Z > 2f, $"pushed only to {runner.Position}");
    }

    [Fact]
    public void Frozen_axes_do_not_move_and_a_kinematic_body_ignores_forces()
    {
        Rigidbody? frozen = null;
        Rigidbody? kinematic = null;
        using var host = TestScene.Start(() =>
        {
            var a = new GameObject("frozen");
            a.Transform.Position = new Vector3(0f, 3f, 0f);
            a.AddComponent<SphereCollider>();
            frozen = a.AddComponent<Rigidbody>();
            // Freezing y holds the sphere at height 3 while x stays free, and FreezeRotation must
            // cancel the torque applied below.
            frozen.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
            var b = new GameObject("kinematic");
            b.Transform.Position = new Vector3(10f, 3f, 0f);
            b.AddComponent<SphereCollider>();
            kinematic = b.AddComponent<Rigidbody>();
            kinematic.IsKinematic = true;
        });

        frozen!.AddForce(new Vector3(60f, 0f, 0f), ForceMode.Impulse);
        frozen.AddTorque(new Vector3(0f, 50f, 0f), ForceMode.Impulse);
        kinematic!.AddForce(new Vector3(0f, 0f, 100f), ForceMode.Impulse);
        // Sixty frames are one second. The exact comparisons that follow allow no drift at all on
        // the frozen axis, in the rotation or in the kinematic body's position.
        host.StepFrames(60);

        Assert.Equal(3f, frozen.Position.Y);
        Assert.True(frozen.Position.X > 50f, $"free axis moved to {frozen.Position.X}");
        Assert.Equal(Quaternion.Identity, frozen.Rotation);
        Assert.Equal(new Vector3(10f, 3f, 0f), kinematic.Position);
    }
}
