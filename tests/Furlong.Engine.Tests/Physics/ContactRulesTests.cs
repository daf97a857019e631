/*
 * Checks solid contacts in small scenes of boxes: the point and velocities they report, the
 * direction and distance a body is pushed, and the speed a kinematic pusher passes on. Each test
 * builds its objects inside TestScene.Start, moves them by hand or gives them a velocity, steps
 * the host and reads the bodies or recorders. Loose makes the free bodies, and DetailRecorder
 * keeps the contact details that ContactRecorder leaves out.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Physics;
using Furlong.Engine.Tests.Motion;

namespace Furlong.Engine.Tests.Physics;

/// <summary>What a solid contact reports and which way a body is pushed out of what it ran into.</summary>
public sealed class ContactRulesTests
{
    // The block stands away from the origin, so a push worked out from the wrong side shows.
    private static readonly Vector3 s_block = new(10f, 5f, 10f);

    [Fact]
    public void A_contact_reports_a_point_inside_both_shapes_and_each_side_s_velocity_relative_to_the_other()
    {
        DetailRecorder? mount = null;
        DetailRecorder? wall = null;
        GameObject? mover = null;
        GameObject? oncoming = null;
        using var host = TestScene.Start(() =>
        {
            mover = new GameObject("mount");
            mover.Transform.Position = new Vector3(1.2f, 0.4f, 0f);
            mover.AddComponent<Rigidbody>().IsKinematic = true;
            mover.AddComponent<BoxCollider>().Size = Vector3.One;
            mount = mover.AddComponent<DetailRecorder>();

            oncoming = new GameObject("wall");
            oncoming.Transform.Position = new Vector3(0f, 0f, 8f);
            oncoming.AddComponent<Rigidbody>().IsKinematic = true;
            oncoming.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 1f);
            wall = oncoming.AddComponent<DetailRecorder>();
        });

        // The centres start 8 apart, close by 0.75 a frame and overlap below 1, which the tenth
        // move brings about. Stopping at the first contact keeps the positions of that frame for
        // the checks below; the limit of 20 ends the loop if no contact comes.
        for (int frame = 0; frame < 20 && mount!.Points.Count == 0; frame++)
        {
            mover!.Transform.Position += new Vector3(0f, 0f, 0.5f);
            oncoming!.Transform.Position -= new Vector3(0f, 0f, 0.25f);
            host.Step();
        }

        Assert.Single(mount!.Points);
        Assert.Single(wall!.Points);
        Vector3 point = mount.Points[0];
        Assert.Equal(point, wall.Points[0]);

        // Inside the mount's box across and up, and inside the wall's depth along the way.
        Assert.Equal(1.2f, point.X, 4);
        Assert.Equal(0.4f, point.Y, 4);
        float wallZ = oncoming!.Transform.Position.Z;
        // The range is the overlap of the two boxes in depth. With the mount at z = 5 and the wall
        // at 5.5 it runs from 5 to 5.5.
        Assert.InRange(point.Z, wallZ - 0.5f, Math.Min(wallZ + 0.5f, mover!.Transform.Position.Z + 0.5f));

        // Half a unit a frame is 30 units a second, a quarter the other way 15.
        Assert.Equal(45f, mount.RelativeVelocities[0].Z, 2);
        // Each side is told its own velocity minus the other's: 30 - (-15) = 45 for the mount, -15
        // - 30 = -45 for the wall.
        Assert.Equal(-45f, wall.RelativeVelocities[0].Z, 2);
        Assert.Equal(0f, mount.RelativeVelocities[0].X, 4);
    }

    /// <summary>
    /// An offset of 0.9 leaves an overlap of 0.6 on that axis, because the boxes touch at 1 + 0.5 =
    /// 1.5, against 1.5 on the other two. The shortest way out is therefore back along the offset.
    /// </summary>
    [Theory]
    [InlineData(-0.9f, 0f, 0f, -1f, 0f, 0f)]
    [InlineData(0.9f, 0f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, 0f, -0.9f, 0f, 0f, -1f)]
    [InlineData(0f, 0f, 0.9f, 0f, 0f, 1f)]
    [InlineData(0f, 0.9f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, -0.9f, 0f, 0f, -1f, 0f)]
    public void A_moving_body_overlapping_scenery_is_pushed_out_the_shortest_way_on_its_own_side(float dx, float dy, float dz, float nx, float ny, float nz)
    {
        Rigidbody? body = null;
        using var host = TestScene.Start(() =>
        {
            var block = new GameObject("block");
            block.Transform.Position = s_block;
            block.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);

            body = Loose("ball", s_block + new Vector3(dx, dy, dz));
        });
        var normal = new Vector3(nx, ny, nz);
        // The body moves towards the block, but at 0.01 units a second it covers under 0.0002 in
        // the step, far below the tolerance.
        body!.Velocity = -normal * 0.01f;

        host.Step();

        // Out until the unit boxes just touch: one unit from the block's face on that side, plus the body's half.
        Vector3 expected = s_block + (normal * 1.5f);
        Vector3 along = Vector3.Abs(normal);
        // Multiplying by the absolute normal blanks the other two axes, so only the distance along
        // the push is compared.
        Assert.True(Vector3.Distance(expected * along, body.Position * along) < 0.05f, $"pushed to {body.Position}, not out along {normal}");
        // Just the row with an upward normal counts as standing on something; a push sideways or
        // down does not.
        Assert.Equal(ny > 0.5f, body.IsGrounded);
    }

    [Fact]
    public void A_trigger_never_pushes_and_a_body_never_touches_itself()
    {
        Rigidbody? body = null;
        ContactRecorder? own = null;
        using var host = TestScene.Start(() =>
        {
            var zone = new GameObject("zone");
            zone.Transform.Position = s_block;
            BoxCollider trigger = zone.AddComponent<BoxCollider>();
            trigger.Size = new Vector3(2f, 2f, 2f);
            trigger.IsTrigger = true;

            // Two overlapping colliders of one body, the second on a child out of the zone.
            body = Loose("ball", s_block + new Vector3(0.9f, 0f, 0f));
            var part = new GameObject("part", body.Transform);
            // This puts the part 1.7 from the zone's centre, reaching from 1.2 to 2.2. It clears
            // the zone, which ends at 1, but overlaps the ball's own box, which ends at 1.4, by
            // 0.2.
            part.Transform.LocalPosition = new Vector3(0.8f, 0f, 0f);
            part.AddComponent<BoxCollider>().Size = Vector3.One;
            own = body.GameObject.AddComponent<ContactRecorder>();
        });
        body!.Velocity = new Vector3(-0.01f, 0f, 0f);
        Vector3 start = body.Position;

        host.Step();

        // The drift in one step is under 0.0002. A push out of the zone would be 0.6 and one
        // between the body's own colliders about 0.2, so either would show.
        Assert.True(Math.Abs(body.Position.X - start.X) < 0.01f, $"moved from {start} to {body.Position}");
        Assert.Equal(["zone"], own!.Triggers);
        Assert.Empty(own.Collisions);
    }

    [Fact]
    public void A_kinematic_pusher_knocks_a_body_ahead_at_the_knock_factor_of_its_own_speed()
    {
        GameObject? pusher = null;
        Rigidbody? body = null;
        using var host = TestScene.Start(() =>
        {
            pusher = new GameObject("pusher");
            pusher.Transform.Position = new Vector3(0f, 1f, -2f);
            pusher.AddComponent<Rigidbody>().IsKinematic = true;
            pusher.AddComponent<BoxCollider>().Size = Vector3.One;

            body = Loose("ball", new Vector3(0f, 1f, 0f));
        });

        // Half a unit a frame is 30 units a second. The third move takes the pusher to z = -0.5,
        // half a unit into the ball, and the loop ends once the ball has been given speed.
        for (int frame = 0; frame < 10 && body!.Velocity.Z == 0f; frame++)
        {
            pusher!.Transform.Position += new Vector3(0f, 0f, 0.5f);
            host.Step();
        }

        // Precision 0 compares to the nearest whole unit a second.
        Assert.Equal(30f * PhysicsWorld.KnockFactor, body!.Velocity.Z, 0);
        // Two unit boxes are clear of each other when their centres are 1 apart; 0.99 allows for
        // rounding.
        Assert.True(body.Position.Z > pusher!.Transform.Position.Z + 0.99f, "the body is out ahead of the pusher");
    }

    /// <summary>
    /// A free body with a unit box. Gravity is off so that contacts alone change its motion. Call
    /// it while the scene is being built, as the tests here do.
    /// </summary>
    private static Rigidbody Loose(string name, Vector3 position)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>().Size = Vector3.One;
        Rigidbody body = obj.AddComponent<Rigidbody>();
        body.UseGravity = false;
        return body;
    }

    /// <summary>
    /// Entries with the same index in the two lists belong to the same contact.
    /// </summary>
    private sealed class DetailRecorder : Behaviour
    {
        public List<Vector3> Points { get; } = [];

        public List<Vector3> RelativeVelocities { get; } = [];

        protected internal override void OnCollisionEnter(Collision collision)
        {
            Points.Add(collision.Point);
            RelativeVelocities.Add(collision.RelativeVelocity);
        }
    }
}
