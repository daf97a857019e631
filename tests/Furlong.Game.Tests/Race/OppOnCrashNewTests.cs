/*
 * Checks the hit stumble, impact drift, knock-away and revive of the crash component on a
 * CrashBodyRig. Rig loads the first level with the runner in a chosen lane and lets one frame
 * pass, after which a test triggers a reaction by message, direct call or the REVIVED_NOW
 * preference. It then steps time to just before and just after the moment when a change is due.
 * The lane decides which stumble, drift or push is expected.
 */
using System.Numerics;
using Furlong.Engine.Physics;
using Furlong.Game.Common;
using Furlong.Game.Race.Player;

namespace Furlong.Game.Tests.Race;

public class OppOnCrashNewTests
{
    /// <summary>
    /// The lane, dust setting and kinematic state are fixed before the first frame. Tests that read
    /// velocity ask for a non-kinematic body, since a kinematic one would not answer to forces.
    /// </summary>
    private static (RaceTestHost host, CrashBodyRig rig) Rig(int lane, bool hideDust = true, bool kinematic = true, ulong seed = 1)
    {
        var host = new RaceTestHost(seed: seed);
        CrashBodyRig rig = null!;
        host.Load(SceneNames.Level1, _ => rig = CrashBodyRig.Build(lane, hideDust, kinematic));
        host.Frames(1);
        return (host, rig);
    }

    [Theory]
    [InlineData(Lanes.Right, CrashClipNames.RightLaneCrashAnimation, 0.75)]
    [InlineData(Lanes.Left, CrashClipNames.LeftLaneCrashAnimation, 2.0)]
    public void A_hit_plays_the_lane_stumble_at_double_speed_and_hides_the_dust_from_a_tenth_of_a_second(int lane, string clip, double dustBack)
    {
        var (host, rig) = Rig(lane);
        using (host)
        {
            // The hit goes in as a message by name, so this also covers the component's receiver,
            // which later tests call directly.
            rig.Body.SendMessage(Messages.OnPlayerHit);
            host.Frames(1);
            Assert.True(rig.Animation.IsPlaying(clip), $"lane {lane}: {clip} does not play");
            Assert.Equal(2f, rig.Animation[clip].Speed);
            Assert.True(rig.Dust.ActiveSelf, $"lane {lane}: the dust went before 0.1 s");

            host.Seconds(0.1);
            Assert.False(rig.Dust.ActiveSelf, $"lane {lane}: the dust still shows after 0.1 s");
            // One frame and 0.1 s have already passed, so this wait ends one frame short of
            // dustBack. For 0.75 s the check falls at about 0.733 s, and the three frames after it
            // reach about 0.783 s.
            host.Seconds(dustBack - 0.1 - 2.0 / 60);
            Assert.False(rig.Dust.ActiveSelf, $"lane {lane}: the dust came back before {dustBack} s");
            host.Seconds(3.0 / 60);
            Assert.True(rig.Dust.ActiveSelf, $"lane {lane}: the dust is not back at {dustBack} s");
        }
    }

    [Fact]
    public void The_stumble_moves_the_body_off_its_lane_and_leaves_it_back_there()
    {
        var (host, rig) = Rig(Lanes.Right);
        using (host)
        {
            rig.Body.SendMessage(Messages.OnPlayerHit);
            host.Seconds(0.2);
            // The right lane rests at x = Lanes.Width, so the stumble has to carry the body more
            // than 0.3 further out.
            Assert.True(rig.Body.Transform.LocalPosition.X > Lanes.Width + 0.3f, $"mid-stumble the body is at x {rig.Body.Transform.LocalPosition.X}");
            host.Seconds(1.0);
            Assert.Equal(Lanes.Width, rig.Body.Transform.LocalPosition.X, 3);
            Assert.Equal(0f, rig.Body.Transform.LocalPosition.Y, 3);
        }
    }

    [Fact]
    public void Middle_lane_hits_play_both_middle_stumbles_about_equally()
    {
        var (host, rig) = Rig(Lanes.Middle);
        using (host)
        {
            int first = 0;
            int second = 0;
            for (int i = 0; i < 400; i++)
            {
                // Stopping the previous clip leaves just the new pick playing, so each hit adds
                // one to one of the counters and the sum of 400 holds.
                rig.Animation.Stop();
                rig.Crash.OnPlayerHit();
                first += rig.Animation.IsPlaying(CrashClipNames.CenterLaneCrashAnimation1) ? 1 : 0;
                second += rig.Animation.IsPlaying(CrashClipNames.CenterLaneCrashAnimation2) ? 1 : 0;
            }

            Assert.Equal(400, first + second);
            // Four hundred even draws average 200 with a standard deviation of 10, so the band
            // allows four deviations either way.
            Assert.InRange(first, 160, 240);
        }
    }

    [Fact]
    public void A_runner_in_no_lane_does_not_stumble_and_keeps_its_dust()
    {
        // Lane 3 matches none of the three lanes, so no stumble is chosen and the dust is not
        // touched either.
        var (host, rig) = Rig(3);
        using (host)
        {
            rig.Crash.OnPlayerHit();
            host.Seconds(0.5);
            Assert.False(rig.Animation.IsPlaying(), "a runner outside the lanes stumbled");
            Assert.True(rig.Dust.ActiveSelf, "a runner outside the lanes lost its dust");
        }
    }

    [Fact]
    public void Without_the_dust_setting_a_stumble_leaves_the_dust_alone()
    {
        var (host, rig) = Rig(Lanes.Left, hideDust: false);
        using (host)
        {
            rig.Crash.OnPlayerHit();
            // At 60 frames a second, 150 frames cover 2.5 s, past the 2 s at which a left-lane
            // stumble would bring hidden dust back.
            for (int frame = 0; frame < 150; frame++)
            {
                host.Frames(1);
                Assert.True(rig.Dust.ActiveSelf, $"the dust went at frame {frame}");
            }
        }
    }

    [Theory]
    [InlineData(1, "a single frame of signal")]
    [InlineData(15, "the full 0.25 s signal")]
    public void The_revive_signal_restores_the_body_the_same_however_often_it_is_seen(int signalFrames, string because)
    {
        var (host, rig) = Rig(Lanes.Right);
        using (host)
        {
            // A knock-away and a stumble in the past: the body is loose, heavy, and its dust gone.
            rig.Crash.OnPlayerCrash();
            rig.Dust.SetActive(false);
            // Gravity comes on half a second after the knock-away, so waiting 0.6 s gives the
            // revive something to undo.
            host.Seconds(0.6);
            Assert.True(rig.Rigid.UseGravity, "the knock-away did not turn gravity on");

            host.Host.Prefs.SetInt(PrefKeys.REVIVED_NOW, 1);
            host.Frames(signalFrames);
            host.Host.Prefs.SetInt(PrefKeys.REVIVED_NOW, 0);
            // The wait lets the delayed part of the revive finish, after which Delay must be clear
            // and ready for another signal.
            host.Seconds(0.2);

            Assert.Equal(RigidbodyConstraints.FreezeAll, rig.Rigid.Constraints);
            Assert.Equal(0.000001f, rig.Rigid.Mass);
            Assert.False(rig.Rigid.UseGravity, because);
            Assert.False(rig.Body.GetComponent<BoxCollider>()!.IsTrigger, $"{because}: the box is still a trigger");
            Assert.True(rig.Dust.ActiveSelf, $"{because}: the dust is not back");
            Assert.False(rig.Crash.Delay, $"{because}: the signal is still marked as taken");
        }
    }

    [Theory]
    [InlineData(Lanes.Right, 1)]
    [InlineData(Lanes.Left, 2)]
    public void An_impact_drifts_the_body_by_its_lane_vector_and_snaps_back_after_one_and_a_half_seconds(int lane, int drift)
    {
        var (host, rig) = Rig(lane);
        using (host)
        {
            Vector3 start = rig.Body.Transform.LocalPosition;
            rig.Crash.OnCrash();
            // Temp holds the number of the chosen drift, 1 for the right lane and 2 for the left,
            // and it selects the matching position and rotation vectors.
            Assert.Equal(drift, rig.Crash.Temp);
            Vector3 p = drift == 1 ? rig.Crash.CrashPosition1 : rig.Crash.CrashPosition2;
            Vector3 r = drift == 1 ? rig.Crash.CrashRotation1 : rig.Crash.CrashRotation2;
            host.Frames(30);

            // 3 × the vector a second, half a second in.
            Vector3 expected = start + p * (3f * 30f / 60f);
            Assert.True(Vector3.Distance(expected, rig.Body.Transform.LocalPosition) < 0.01f, $"lane {lane}: at {rig.Body.Transform.LocalPosition}, expected {expected}");
            // The turn runs at the same rate as the drift, so half a second at 3 times the vector
            // gives 1.5 times it.
            Assert.True(Vector3.Distance(r * 1.5f, rig.Body.Transform.LocalEulerAngles) < 0.01f, $"lane {lane}: turned to {rig.Body.Transform.LocalEulerAngles}");

            // With the 30 frames already run this makes 1.55 s, just past the end of the drift.
            host.Seconds(1.05);
            Assert.False(rig.Crash.FirstHitImpact, $"lane {lane}: the drift still runs after 1.5 s");
            // Exact equality is meant: the body is set back to its starting position, with no
            // rounding left over from the drift.
            Assert.Equal(start, rig.Body.Transform.LocalPosition);
            Assert.Equal(Vector3.Zero, rig.Body.Transform.LocalEulerAngles);
        }
    }

    [Fact]
    public void A_middle_lane_impact_draws_one_of_the_four_backward_drifts_and_another_lane_keeps_the_last()
    {
        var (host, rig) = Rig(Lanes.Middle);
        using (host)
        {
            var seen = new HashSet<int>();
            for (int i = 0; i < 200; i++)
            {
                // Each call draws anew even though no frame runs in between, so 200 calls sample
                // the choice without waiting for a drift to end.
                rig.Crash.OnCrash();
                seen.Add(rig.Crash.Temp);
            }

            Assert.Equal([3, 4, 5, 6], seen.Order());

            // Lane 4 matches no case, so the impact makes no new choice and Temp must keep the
            // previous number.
            rig.Runner.CarLane = 4;
            int last = rig.Crash.Temp;
            rig.Crash.OnCrash();
            Assert.Equal(last, rig.Crash.Temp);
        }
    }

    [Theory]
    [InlineData(Lanes.Right, 1f)]
    [InlineData(Lanes.Left, -1f)]
    [InlineData(Lanes.Middle, 0f)]
    public void The_knock_away_frees_the_body_but_its_height_and_pushes_it_by_its_lane(int lane, float side)
    {
        var (host, rig) = Rig(lane, kinematic: false);
        using (host)
        {
            // The body is frozen first so that the constraint check shows the knock-away itself
            // releasing all but the height.
            rig.Rigid.Constraints = RigidbodyConstraints.FreezeAll;
            rig.Crash.OnPlayerCrash();
            Assert.Equal(RigidbodyConstraints.FreezePositionY, rig.Rigid.Constraints);
            Assert.Equal(10f, rig.Rigid.Mass);
            host.Frames(1);

            Vector3 v = rig.Rigid.Velocity;
            Assert.True(v.Z > 0f, $"lane {lane}: not pushed forward ({v})");
            // Sign returns 0 only for a speed of exactly 0, so the middle lane allows no sideways
            // push at all.
            Assert.True(MathF.Sign(v.X) == side, $"lane {lane}: pushed sideways the wrong way ({v})");
            Assert.False(rig.Rigid.UseGravity, $"lane {lane}: gravity came on at once");
            host.Seconds(0.5);
            Assert.True(rig.Rigid.UseGravity, $"lane {lane}: gravity did not come on after 0.5 s");
        }
    }

    [Fact]
    public void The_old_revive_puts_the_body_back_on_its_follower_frozen_and_light()
    {
        var (host, rig) = Rig(Lanes.Middle);
        using (host)
        {
            ObjectFollowCS follow = rig.Body.AddComponent<ObjectFollowCS>();
            // Follower off and Delay on are the opposite of what the revive must leave, so both
            // later checks depend on the call.
            follow.Enabled = false;
            rig.Crash.ParentMover = follow;
            rig.Crash.Delay = true;
            rig.Crash.OnReviveOPPold();
            Assert.True(follow.Enabled);
            Assert.False(rig.Crash.Delay);
            Assert.Equal(RigidbodyConstraints.FreezeAll, rig.Rigid.Constraints);
            Assert.Equal(0.01f, rig.Rigid.Mass);
        }
    }
}
