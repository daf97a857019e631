/*
 * Checks how OppOnCrashCS throws an opponent off its follower and how a revive puts it back. Rig
 * builds the runner in the endless scene, adds the crash component and links it to the runner and
 * its follower. The revive is signalled through the REVIVED_NOW preference, while the knock-away
 * is called directly, and both are judged by the rigidbody and follower afterwards.
 */
using System.Numerics;
using Furlong.Engine.Physics;
using Furlong.Game.Common;
using Furlong.Game.Race.Opponents;

namespace Furlong.Game.Tests.Race;

public class OppOnCrashCSTests
{
    private static (RaceTestHost host, LeapfrogRig<Opponent_AI_CS> rig, OppOnCrashCS crash) Rig()
    {
        var host = new RaceTestHost();
        LeapfrogRig<Opponent_AI_CS> rig = null!;
        OppOnCrashCS crash = null!;
        host.Load(SceneNames.EndlessMode, _ =>
        {
            rig = LeapfrogRig<Opponent_AI_CS>.Build(60, 10, Lanes.Right, LeapfrogRig<Opponent_AI_CS>.AddModels);
            crash = rig.Body.GameObject.AddComponent<OppOnCrashCS>();
            crash.ParentAI = rig.Runner;
            crash.ParentMover = rig.Follow;
            // A kinematic body ignores forces, so it is made dynamic for the throw to show in its
            // velocity. Gravity starts off so that a test can tell whether the throw touches it.
            rig.Body.GameObject.GetComponent<Rigidbody>()!.IsKinematic = false;
            rig.Body.GameObject.GetComponent<Rigidbody>()!.UseGravity = false;
        });
        host.Frames(1);
        return (host, rig, crash);
    }

    [Fact]
    public void A_revive_logs_and_puts_the_body_back_on_its_follower_frozen_and_light()
    {
        var (host, rig, crash) = Rig();
        using (host)
        {
            // Switching the follower off first means that finding it enabled later proves the
            // revive did it.
            rig.Follow.Enabled = false;
            host.Host.Prefs.SetInt(PrefKeys.REVIVED_NOW, 1);
            host.Frames(1);
            host.Host.Prefs.SetInt(PrefKeys.REVIVED_NOW, 0);
            Assert.Contains(OppOnCrashCS.RevivedLine, host.Host.Log.Tail());
            host.Seconds(0.15);

            Rigidbody body = rig.Body.GameObject.GetComponent<Rigidbody>()!;
            Assert.True(rig.Follow.Enabled);
            Assert.Equal(RigidbodyConstraints.FreezeAll, body.Constraints);
            Assert.Equal(0.01f, body.Mass);
            Assert.False(crash.Delay);
        }
    }

    [Fact]
    public void The_knock_away_throws_the_body_forward_and_to_a_side_off_its_follower()
    {
        var (host, rig, crash) = Rig();
        using (host)
        {
            var sides = new HashSet<int>();
            Rigidbody body = rig.Body.GameObject.GetComponent<Rigidbody>()!;
            for (int i = 0; i < 40; i++)
            {
                // Velocity is cleared before each throw, otherwise earlier throws would add up and
                // hide the direction of this one.
                body.Velocity = Vector3.Zero;
                crash.OnPlayerCrash();
                host.Frames(1);
                Assert.True(body.Velocity.Z > 0f, $"throw {i}: not forward ({body.Velocity})");
                sides.Add(MathF.Sign(body.Velocity.X));
            }

            // Both signs must turn up in the forty throws, and a throw with no sideways speed
            // would add a 0 and fail.
            Assert.Equal([-1, 1], sides.Order());
            Assert.False(rig.Follow.Enabled);
            Assert.Equal(RigidbodyConstraints.FreezePositionY, body.Constraints);
            Assert.Equal(200f, body.Mass);
            Assert.False(body.UseGravity, "the older knock-away leaves gravity as it was");
            Assert.Contains(OppOnCrashCS.CrashLine, host.Host.Log.Tail());
        }
    }
}
