/*
 * Checks how ObjectFollowCS moves and turns a body towards its target. Rig places both objects and
 * links them while the scene loads, and each test then runs frames of 1/60 s and compares the body
 * with hand-worked values. The fraction closed per frame is 5 times the frame time, or one twelfth
 * at normal speed. The caller owns the returned host and disposes it.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Game.Race.Player;

namespace Furlong.Game.Tests.Race;

public class ObjectFollowCSTests
{
    private static (RaceTestHost host, GameObject body, GameObject target) Rig(Vector3 bodyAt, Vector3 targetAt, float bodyYaw, float targetYaw)
    {
        var host = new RaceTestHost();
        GameObject body = null!;
        GameObject target = null!;
        host.Load("Follow", _ =>
        {
            target = new GameObject("FirstCube");
            target.Transform.Position = targetAt;
            target.Transform.EulerAngles = new Vector3(0, targetYaw, 0);
            body = new GameObject("PlayerCar");
            body.Transform.Position = bodyAt;
            body.Transform.EulerAngles = new Vector3(0, bodyYaw, 0);
            body.AddComponent<ObjectFollowCS>().Object_To_Follow = target;
        });
        return (host, body, target);
    }

    [Fact]
    public void Position_closes_the_set_fraction_of_the_gap_each_frame()
    {
        var (host, body, _) = Rig(Vector3.Zero, new Vector3(60, 0, 0), 0, 0);
        using (host)
        {
            host.Frames(1);
            // 5 × 1/60 of 60 units.
            Assert.Equal(5f, body.Transform.Position.X, 3);
            host.Frames(1);
            // The second step takes a twelfth of the 55 units still left, about 4.583, so x
            // reaches about 9.583.
            Assert.Equal(5f + 55f * 5f / 60f, body.Transform.Position.X, 3);
        }
    }

    /// <summary>
    /// From 350 to 10 the short way is 20 degrees forward, so one step ends near 351.667. From 10
    /// to 350 it ends near 8.333 instead of climbing.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 350f + 20f * 5f / 60f, "across north, turns through 0")]
    [InlineData(10f, 350f, 10f - 20f * 5f / 60f, "back across north")]
    [InlineData(90f, 270f, 90f + 180f * 5f / 60f, "half a turn goes one way")]
    [InlineData(30f, 60f, 30f + 30f * 5f / 60f, "plain step")]
    public void Angles_turn_the_shorter_way_round(float from, float to, float expected, string because)
    {
        var (host, body, _) = Rig(Vector3.Zero, Vector3.Zero, from, to);
        using (host)
        {
            host.Frames(1);
            float yaw = body.Transform.EulerAngles.Y;
            // The difference is taken around the circle, so equal headings written a full turn
            // apart still match.
            float delta = MathF.Abs(Furlong.Engine.Mathematics.Mathf.DeltaAngle(yaw, expected));
            Assert.True(delta < 0.01f, $"{because}: yaw {yaw}, expected {expected}");
        }
    }

    [Fact]
    public void A_long_frame_lands_the_body_on_its_target_without_overshoot()
    {
        var (host, body, target) = Rig(Vector3.Zero, new Vector3(10, 2, -30), 0, 40);
        using (host)
        {
            // A frame of 0.25 s: fraction 5 × 0.25 = 1.25 counts as 1.
            Time.TimeScale = 15f;
            host.Frames(1);
            // Only a capped fraction lands exactly here: 1.25 of the gap would put x at 12.5
            // instead of 10.
            Assert.Equal(target.Transform.Position, body.Transform.Position);
            Assert.Equal(40f, body.Transform.EulerAngles.Y, 3);
        }
    }
}
