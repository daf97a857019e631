/*
 * Checks when contacts are reported: once as a pair starts to overlap, again after it has
 * separated or dropped out, and to which objects. It also follows bodies that land, pass through
 * or get knocked until they sleep. The scenes are built inside TestScene.Start, then the tests
 * move, resize or switch off objects between steps and count what the ContactRecorders wrote down.
 * Solid and SetTakingPart serve the theories about solid pairs and about pairs that drop out.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Physics;
using Furlong.Engine.Tests.Motion;
using Furlong.Engine.Tests.Paths;

namespace Furlong.Engine.Tests.Physics;

public sealed class ContactTests
{
    [Fact]
    public void A_trigger_enters_once_per_pair_on_both_objects_and_again_only_after_separating()
    {
        ContactRecorder? zone = null;
        ContactRecorder? rider = null;
        ContactRecorder? body = null;
        GameObject? mover = null;
        using var host = TestScene.Start(() =>
        {
            var z = new GameObject("zone");
            z.AddComponent<BoxCollider>().IsTrigger = true;
            zone = z.AddComponent<ContactRecorder>();

            mover = new GameObject("mount");
            mover.Transform.Position = new Vector3(-5f, 0f, 0f);
            mover.AddComponent<Rigidbody>().IsKinematic = true;
            body = mover.AddComponent<ContactRecorder>();
            // The collider sits on a child of the object with the body. The zone is told the
            // child's name, while both the child and the body's object are told of the zone.
            var child = new GameObject("mountBody", mover.Transform);
            child.AddComponent<SphereCollider>().Radius = 0.4f;
            rider = child.AddComponent<ContactRecorder>();
        });

        host.Step();
        mover!.Transform.Position = Vector3.Zero;
        // Twenty frames of unbroken overlap must still leave a single entry.
        host.StepFrames(20);
        Assert.Equal(["mountBody"], zone!.Triggers);
        Assert.Equal(["zone"], rider!.Triggers);
        Assert.Equal(["zone"], body!.Triggers);

        mover.Transform.Position = new Vector3(5f, 0f, 0f);
        // This step lets the world see the pair apart. Without it the mover would just seem to
        // shift inside the zone, with no second entry.
        host.Step();
        mover.Transform.Position = new Vector3(0.3f, 0f, 0f);
        host.Step();
        Assert.Equal(["mountBody", "mountBody"], zone.Triggers);
        Assert.Empty(zone.Collisions);
    }

    [Theory]
    [InlineData("collider switched off and on")]
    [InlineData("object hidden and shown")]
    [InlineData("body's detection switched off and on")]
    public void A_pair_that_stops_taking_part_enters_again_when_it_returns(string how)
    {
        ContactRecorder? zone = null;
        GameObject? mount = null;
        using var host = TestScene.Start(() =>
        {
            var z = new GameObject("zone");
            z.AddComponent<BoxCollider>().IsTrigger = true;
            zone = z.AddComponent<ContactRecorder>();
            mount = new GameObject("mount");
            mount.AddComponent<Rigidbody>().IsKinematic = true;
            mount.AddComponent<SphereCollider>();
        });

        // Both objects stay at the origin throughout, so any new entry comes from the switching
        // and not from movement.
        host.StepFrames(5);
        Assert.Single(zone!.Triggers);
        SetTakingPart(mount!, how, false);
        host.StepFrames(3);
        SetTakingPart(mount!, how, true);
        host.StepFrames(3);
        Assert.True(zone.Triggers.Count == 2, $"{how}: {zone.Triggers.Count} enters");
    }

    // 400 is more colliders, overlapping pairs and new contacts in one step than the world has room for at first.
    [Theory]
    [InlineData(40)]
    [InlineData(400)]
    public void A_body_growing_into_a_crowd_of_triggers_enters_each_once_however_many_there_are(int crowd)
    {
        var inner = new List<ContactRecorder>();
        var outer = new List<ContactRecorder>();
        SphereCollider? reach = null;
        using var host = TestScene.Start(() =>
        {
            var mount = new GameObject("mount");
            mount.AddComponent<Rigidbody>().IsKinematic = true;
            reach = mount.AddComponent<SphereCollider>();
            reach.Radius = 2f;
            for (int i = 0; i < crowd; i++)
            {
                // Every fourth coin lies at radius 1, inside the first reach of 2, and the rest at
                // 4, outside it: 10 and 30 of 40, or 100 and 300 of 400. Using the index as an
                // angle in radians scatters them round the circle.
                float r = i % 4 == 0 ? 1f : 4f;
                var z = new GameObject($"coin{i}");
                z.Transform.Position = new Vector3(MathF.Cos(i) * r, 0f, MathF.Sin(i) * r);
                z.AddComponent<SphereCollider>().IsTrigger = true;
                (i % 4 == 0 ? inner : outer).Add(z.AddComponent<ContactRecorder>());
            }
        });

        host.StepFrames(5);
        Assert.All(inner, z => Assert.Single(z.Triggers));
        Assert.All(outer, z => Assert.Empty(z.Triggers));

        // Nothing moves here, so the larger radius alone has to bring the outer coins into
        // contact.
        reach!.Radius = 4f;
        host.StepFrames(5);
        // The inner coins overlapped all along, so growing must not make them enter a second time.
        Assert.All(inner, z => Assert.Single(z.Triggers));
        Assert.All(outer, z => Assert.Single(z.Triggers));
    }

    /// <summary>
    /// The strings must match those in the theory. Whatever is not one of the first two switches
    /// the body's detection, so a new way of dropping out needs a case of its own.
    /// </summary>
    private static void SetTakingPart(GameObject mount, string how, bool on)
    {
        switch (how)
        {
            case "collider switched off and on":
                mount.GetComponent<SphereCollider>()!.Enabled = on;
                break;
            case "object hidden and shown":
                mount.SetActive(on);
                break;
            default:
                mount.GetComponent<Rigidbody>()!.DetectCollisions = on;
                break;
        }
    }

    /// <summary>
    /// The flags say which objects get a kinematic body. The boxes overlap from the start and stay
    /// still, so one report over ten frames also shows that a lasting contact is not repeated.
    /// </summary>
    [Theory]
    [InlineData("two static", false, false, 0)]
    [InlineData("static and kinematic", false, true, 1)]
    [InlineData("two kinematic", true, true, 1)]
    public void Solid_contacts_are_reported_unless_neither_side_has_a_body(string name, bool firstHasBody, bool secondHasBody, int expected)
    {
        ContactRecorder? first = null;
        ContactRecorder? second = null;
        using var host = TestScene.Start(() =>
        {
            first = Solid("first", Vector3.Zero, firstHasBody);
            second = Solid("second", new Vector3(0.5f, 0f, 0f), secondHasBody);
        });

        host.StepFrames(10);
        Assert.True(expected == first!.Collisions.Count, $"{name}: first saw {first.Collisions.Count}");
        Assert.True(expected == second!.Collisions.Count, $"{name}: second saw {second.Collisions.Count}");
    }

    [Fact]
    public void A_kinematic_body_carried_by_a_path_follower_enters_a_trigger_on_each_lap()
    {
        PathFixture? f = null;
        ContactRecorder? line = null;
        using var host = TestScene.Start(() =>
        {
            f = new PathFixture(waypoints: 8, radius: 10f, speed: 30f);
            f.Follower.GameObject.AddComponent<SphereCollider>().Radius = 0.5f;
            f.Follower.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
            var finish = new GameObject("finish");
            finish.Transform.Position = (f.Waypoint(4) + f.Waypoint(5)) * 0.5f;
            // At 30 units a second the follower covers half a unit a frame, so it cannot jump over
            // a gate 3 units across.
            finish.AddComponent<BoxCollider>().Size = new Vector3(3f, 3f, 3f);
            finish.GetComponent<BoxCollider>()!.IsTrigger = true;
            line = finish.AddComponent<ContactRecorder>();
        });

        double lap = f!.Side * 8;
        // Time for 3.2 laps in frames; the 30.0 must match the speed given to the fixture. Any
        // point of the loop is passed at least three times in that stretch, and a fourth time only
        // if it lies in the first fifth of a lap, which the finish does not.
        int frames = (int)(lap * 3.2 / 30.0 * 60.0);
        host.StepFrames(frames);
        Assert.Equal(3, line!.Triggers.Count);
    }

    /// <summary>
    /// The platform's top is at 1, so a ball of radius 0.5 rests at 1.5. With detection off it
    /// falls on and stops at 0.5, its lowest point at height 0, and the platform is told nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 1.5f)]
    [InlineData(false, 0, 0.5f)]
    public void With_detection_off_a_falling_ball_passes_through_a_platform(bool detect, int contacts, float restingY)
    {
        Rigidbody? ball = null;
        ContactRecorder? platform = null;
        using var host = TestScene.Start(() =>
        {
            var p = new GameObject("platform");
            p.Transform.Position = new Vector3(0f, 0.5f, 0f);
            p.AddComponent<BoxCollider>().Size = new Vector3(4f, 1f, 4f);
            platform = p.AddComponent<ContactRecorder>();
            var b = new GameObject("ball");
            b.Transform.Position = new Vector3(0f, 4f, 0f);
            b.AddComponent<SphereCollider>().Radius = 0.5f;
            ball = b.AddComponent<Rigidbody>();
            ball.DetectCollisions = detect;
        });

        ball!.WakeUp();
        // Four seconds; the longer fall, 3.5 units, takes under one, and the rest is for settling
        // and falling asleep.
        host.StepFrames(240);
        Assert.True(contacts == platform!.Collisions.Count, $"detection {detect}: {platform.Collisions.Count} contacts");
        Assert.True(MathF.Abs(ball.Position.Y - restingY) < 0.02f, $"detection {detect}: ball at {ball.Position.Y}");
        Assert.True(ball.IsSleeping && ball.Velocity == Vector3.Zero, $"detection {detect}: ball still moving at {ball.Velocity}");
    }

    [Fact]
    public void A_moving_kinematic_body_knocks_a_resting_body_which_then_comes_to_rest()
    {
        Rigidbody? frame = null;
        GameObject? mount = null;
        using var host = TestScene.Start(() =>
        {
            var f = new GameObject("frame");
            f.Transform.Position = new Vector3(0f, 0.5f, 5f);
            f.AddComponent<BoxCollider>();
            frame = f.AddComponent<Rigidbody>();
            mount = new GameObject("mount");
            mount.Transform.Position = new Vector3(0f, 0.5f, 0f);
            mount.AddComponent<BoxCollider>();
            mount.AddComponent<Rigidbody>().IsKinematic = true;
        });

        // Forty moves of 0.25 carry the mount from z = 0 to 10 at 15 units a second, through the
        // place at z = 5 where the frame rests.
        for (int i = 0; i < 40; i++)
        {
            mount!.Transform.Position += new Vector3(0f, 0f, 0.25f);
            host.Step();
        }

        Assert.True(frame!.Position.Z > 8f, $"frame pushed only to z = {frame.Position.Z}");
        // Ten seconds without a push, in which the frame must lose all its speed and go to sleep.
        host.StepFrames(600);
        Assert.True(frame.IsSleeping && frame.Velocity == Vector3.Zero, $"frame still moving at {frame.Velocity}");
    }

    /// <summary>
    /// Without a body the box is static scenery. The recorder is returned so that the test can
    /// count what this side was told.
    /// </summary>
    private static ContactRecorder Solid(string name, Vector3 at, bool kinematicBody)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = at;
        obj.AddComponent<BoxCollider>();
        if (kinematicBody)
        {
            obj.AddComponent<Rigidbody>().IsKinematic = true;
        }

        return obj.AddComponent<ContactRecorder>();
    }
}
