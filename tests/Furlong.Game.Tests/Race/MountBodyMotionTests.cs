/*
 * Checks the small motions layered on the mount: lane drift, bend lean, hit shake, wheel spin and
 * copied positions. Most tests build a MountPartsRig, run one frame to let the components settle,
 * change an input, and compare transforms after more frames. Signed and Angle at the bottom turn
 * Euler angles and quaternions into values that can be compared with a limit.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Game.Common;
using Furlong.Game.Race.Player;

namespace Furlong.Game.Tests.Race;

/// <summary>The camera holder's lane drift and bend lean, the hit shake, the spinning parts and the two position followers.</summary>
public sealed class MountBodyMotionTests
{
    [Theory]
    [InlineData(Lanes.Right, 3.5f)]
    [InlineData(Lanes.Left, -3.5f)]
    [InlineData(Lanes.Middle, 0f)]
    public void The_holder_drifts_a_share_of_the_way_to_the_lane_each_frame_keeping_its_height_and_depth(int lane, float target)
    {
        using var rig = new MountPartsRig(0f, r => r.Lean.ChangeInXValue = 3.5f);
        // One frame runs in the starting lane first, so the next one measures exactly one step of
        // the drift from zero.
        rig.Test.Frames(1);
        rig.Controller.CarLane = lane;
        rig.Test.Frames(1);
        // Each frame covers 2/60 of the remaining distance: towards 3.5 the first step is about
        // 0.117. After 4 s, or 240 steps, roughly 0.001 is left, well inside the 0.01 tolerance.
        float share = 2f / 60f;
        Assert.Equal(target * share, rig.Lean.XposValue, 4);
        rig.Test.Seconds(4);
        Vector3 p = rig.Lean.Transform.LocalPosition;
        Assert.True(Math.Abs(p.X - target) < 0.01f && p.Y == 2f && p.Z == 3f, $"lane {lane}: at {p}");
    }

    /// <summary>
    /// The drift is first set going to the right; exact equality a second later then shows that
    /// lane 3 neither moves it on nor sends it back to the middle.
    /// </summary>
    [Fact]
    public void A_lane_index_out_of_range_leaves_the_drift_where_it_is()
    {
        using var rig = new MountPartsRig();
        rig.Controller.CarLane = Lanes.Right;
        rig.Test.Seconds(1);
        float held = rig.Lean.XposValue;
        rig.Controller.CarLane = 3;
        rig.Test.Seconds(1);
        Assert.Equal(held, rig.Lean.XposValue);
    }

    /// <summary>
    /// Both bounds of a range count as inside, as waypoints 4 and 14 show. Waypoint 20 lies in the
    /// right range 18 to 22 and in the left range 19 to 21, and must lean right.
    /// </summary>
    [Theory]
    [InlineData(5, 10f, true, "inside a right-hand range")]
    [InlineData(12, -10f, true, "inside a left-hand range")]
    [InlineData(20, 10f, true, "inside both: right wins")]
    [InlineData(4, 10f, true, "on a right range's first bound")]
    [InlineData(14, -10f, true, "on a left range's last bound")]
    [InlineData(30, 0f, false, "on a straight")]
    public void The_lean_turns_towards_the_bend_and_says_the_mount_is_in_a_turn(int waypoint, float lean, bool atTurn, string because)
    {
        using var rig = new MountPartsRig(0f, r =>
        {
            (r.Lean.RightTurnPoint1, r.Lean.RightTurnPoint2) = (4, 6);
            (r.Lean.RightTurnPoint7, r.Lean.RightTurnPoint8) = (18, 22);
            (r.Lean.LeftTurnPoint5, r.Lean.LeftTurnPoint6) = (10, 14);
            (r.Lean.LeftTurnPoint13, r.Lean.LeftTurnPoint14) = (19, 21);
            // Starts the lean away from zero, so the straight row proves that it returns to 0
            // rather than merely staying there.
            r.Lean.YrotValue = 4f;
        });
        rig.Follower.SetCurrentPoint(waypoint);
        // The mount's speed is 0, so it stays on the chosen waypoint while the lean settles to
        // within 0.05 degrees.
        rig.Test.Seconds(6);
        Assert.True(Math.Abs(lean - rig.Lean.YrotValue) < 0.05f && atTurn == rig.Controller.AtTurn,
            $"waypoint {waypoint} ({because}): lean {rig.Lean.YrotValue}, at turn {rig.Controller.AtTurn}");
        Assert.Equal(rig.Lean.YrotValue, rig.Lean.Transform.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void With_the_default_bounds_no_waypoint_of_the_track_is_a_turn()
    {
        using var rig = new MountPartsRig();
        rig.Test.Frames(1);
        for (int p = 0; p <= 100; p++)
        {
            // Moves the follower by hand and gives each waypoint a frame, so AtTurn is worked out
            // anew before it is read.
            rig.Follower.SetCurrentPoint(p);
            rig.Test.Frames(1);
            Assert.False(rig.Controller.AtTurn, $"waypoint {p}");
        }
    }

    [Fact]
    public void A_hit_shake_trembles_the_body_for_0_6_s_caps_the_mount_and_leaves_it_square()
    {
        using var rig = new MountPartsRig(0f, r => r.Shaker.shakeAmount = 6f);
        rig.Test.Frames(1);
        rig.Shaker.shake = 0.6f;
        float widest = 0f;
        // At 60 frames per second 0.6 s is 36 frames. The loop checks 35 of them, and the three
        // frames after it carry the shake past its end.
        for (int i = 0; i < 35; i++)
        {
            rig.Test.Frames(1);
            Assert.True(rig.Controller.HorseCollided, $"frame {i} of the shake: the mount is capped");
            Vector3 a = Signed(rig.Body.Transform.LocalEulerAngles);
            // An amount of 6 allows 3 degrees either way on each axis. Without Signed, a tilt of
            // −3 read back as 357 would fail this limit.
            Assert.True(MathF.Abs(a.X) <= 3f && MathF.Abs(a.Y) <= 3f && MathF.Abs(a.Z) <= 3f, $"frame {i}: angles {a} beyond half the amount");
            widest = MathF.Max(widest, a.Length());
        }

        Assert.True(widest > 1f, $"the body visibly trembles (at most {widest} degrees)");
        rig.Test.Frames(3);
        Assert.False(rig.Controller.HorseCollided);
        Assert.Equal(Vector3.Zero, rig.Body.Transform.LocalEulerAngles);
    }

    /// <summary>
    /// Only five frames of the 0.6 s have passed when the pause comes, so the shake cannot have run
    /// out by itself.
    /// </summary>
    [Fact]
    public void A_pause_ends_a_shake_at_once()
    {
        using var rig = new MountPartsRig();
        rig.Test.Frames(1);
        rig.Shaker.shake = 0.6f;
        rig.Test.Frames(5);
        Prefs.SetInt(PrefKeys.IS_PAUSED, 1);
        rig.Test.Frames(1);
        Assert.Equal(0f, rig.Shaker.shake);
        Assert.False(rig.Controller.HorseCollided);
        Assert.Equal(Vector3.Zero, rig.Body.Transform.LocalEulerAngles);
    }

    /// <summary>
    /// The rows for 10 and 50 match doubling per 10 units of speed, 2^1 = 2 and 2^5 = 32, and half
    /// time scales the exponent: 40 × 0.5 / 10 gives 2^2 = 4. The spin does not grow all the way,
    /// as 60 turns less than 50. Very low speed, a pause and stopped time must give exactly no
    /// turn, not 2^0 = 1.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0, 1f, 0f)]
    [InlineData(10f, 0, 1f, 2f)]
    [InlineData(50f, 0, 1f, 32f)]
    [InlineData(60f, 0, 1f, 22.627417f)]
    [InlineData(40f, 0, 0.5f, 4f)]
    [InlineData(40f, 1, 1f, 0f)]
    [InlineData(40f, 0, 0f, 0f)]
    public void The_wheel_rotator_spins_steeply_with_the_speed_and_stands_while_paused(float speed, int paused, float timeScale, float degrees)
    {
        using var rig = new MountPartsRig(speed);
        var wheel = new GameObject("Wheel").AddComponent<player_wheel_rotator>();
        wheel.PlayerPathFollower = rig.Follower;
        // A frame runs before the pause and time scale are applied, and the rotation is sampled
        // after them, so the angle covers a single frame under the new conditions.
        rig.Test.Frames(1);
        Prefs.SetInt(PrefKeys.IS_PAUSED, paused);
        Time.TimeScale = timeScale;
        Quaternion before = wheel.Transform.LocalRotation;
        rig.Test.Frames(1);
        float turned = Angle(before, wheel.Transform.LocalRotation);
        Assert.True(Math.Abs(turned - degrees) < 0.01f, $"speed {speed}, paused {paused}, time {timeScale}: {turned} degrees");
    }

    /// <summary>
    /// The turn per frame is speed / 5, and slowed time does not reduce it: 25 at half time still
    /// gives 5 degrees. Only a time scale of 0 stops it.
    /// </summary>
    [Theory]
    [InlineData(50f, 1f, 10f)]
    [InlineData(25f, 0.5f, 5f)]
    [InlineData(50f, 0f, 0f)]
    public void The_speed_manager_spins_by_the_speed_over_five_except_while_time_stands(float speed, float timeScale, float degrees)
    {
        using var rig = new MountPartsRig(speed);
        var wheel = new GameObject("Wheel").AddComponent<PlayerWheelSpeedManager_CS>();
        wheel.PlayerMover = rig.Follower;
        rig.Test.Frames(1);
        Time.TimeScale = timeScale;
        Quaternion before = wheel.Transform.LocalRotation;
        rig.Test.Frames(1);
        float turned = Angle(before, wheel.Transform.LocalRotation);
        Assert.True(Math.Abs(turned - degrees) < 0.01f, $"speed {speed}, time {timeScale}: {turned} degrees");
    }

    [Fact]
    public void The_followers_copy_the_lane_body_sideways_but_keep_their_height_and_the_pinned_part_stays_put()
    {
        using var rig = new MountPartsRig();
        var parent = new GameObject("Rig");
        var lane = new GameObject("Lane", parent.Transform);
        var shadow = new GameObject("Shadow", parent.Transform);
        shadow.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        shadow.AddComponent<GetPlayerCarTransform>().CarLAnePlayer = lane;
        var pinned = new GameObject("Pinned", parent.Transform);
        pinned.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        pinned.AddComponent<FreezeMyPositionPlayer>();
        // By the end of this frame the pinned part must have taken 1, 2, 3 as its place, before
        // the test pushes it to 9, 9, 9.
        rig.Test.Frames(1);

        lane.Transform.LocalPosition = new Vector3(4.7f, 1.9f, 0.5f);
        lane.Transform.LocalEulerAngles = new Vector3(1f, 2f, 3f);
        pinned.Transform.LocalPosition = new Vector3(9f, 9f, 9f);
        rig.Test.Frames(1);
        // X and Z come from the lane body, but the height stays at the shadow's own 0.03 instead
        // of the lane's 1.9; the rotation is copied on all three axes.
        Assert.Equal(new Vector3(4.7f, 0.03f, 0.5f), shadow.Transform.LocalPosition);
        Assert.Equal(new Vector3(1f, 2f, 3f), shadow.Transform.LocalEulerAngles);
        Assert.Equal(new Vector3(1f, 2f, 3f), pinned.Transform.LocalPosition);
    }

    private static Vector3 Signed(Vector3 a) => new(Wrap(a.X), Wrap(a.Y), Wrap(a.Z));

    /// <summary>
    /// Maps an angle from 0 to 360 onto −180 to 180, so 357 becomes −3; 180 itself is left as it
    /// is.
    /// </summary>
    private static float Wrap(float d) => d > 180f ? d - 360f : d;

    /// <summary>
    /// Gives the unsigned angle between two rotations, from 0 to 180 degrees, so the direction of a
    /// spin is not seen.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b)
    {
        // A quaternion and its negative are the same rotation, hence the absolute value. The cap
        // at 1 keeps rounding from giving Acos an argument for which it returns NaN.
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)));
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }
}
