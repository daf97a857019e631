/*
 * Drives a PathFollower around the polygon of PathFixture and compares where it ends up with
 * distances worked out by hand. Each test creates the fixture while the scene loads, steps a fixed
 * number of frames at 60 to the second, then checks position, current point and reported
 * waypoints. The cases cover speed, pausing, stopping, index wrapping, start delay and sideways
 * offset.
 */
using System.Numerics;
using Furlong.Engine.Paths;
using Furlong.Engine.Tests.Motion;

namespace Furlong.Engine.Tests.Paths;

public sealed class PathFollowerTests
{
    /// <summary>
    /// The speeds run from a fraction of a side per frame to 12.6 sides, more than a whole lap of
    /// ten, so a single frame may have to report the same waypoint twice.
    /// </summary>
    [Theory]
    [InlineData(0.37f, 97)]
    [InlineData(1.3f, 97)]
    [InlineData(3.7f, 97)]
    [InlineData(12.6f, 40)]
    public void Every_waypoint_is_reached_in_turn_and_the_loop_wraps_at_any_speed(float sidesPerFrame, int frames)
    {
        PathFixture? f = null;
        using var host = TestScene.Start(() => f = new PathFixture(waypoints: 10, radius: 20f, speed: 0f));
        // The side length is known only once the fixture exists, so the speed is set here.
        // Multiplying by 60 turns sides per frame into units per second.
        f!.Follower.Speed = sidesPerFrame * f.Side * 60f;

        host.StepFrames(frames);

        // At 0.37 sides over 97 frames the follower covers 35.89 sides: 35 waypoints reached,
        // current point 5, and 0.89 of a side beyond it.
        double covered = (double)sidesPerFrame * frames;
        int expected = (int)Math.Floor(covered);
        Assert.True(expected == f.Reached.Count, $"{sidesPerFrame} sides a frame: reached {f.Reached.Count} waypoints, expected {expected}");
        for (int i = 0; i < f.Reached.Count; i++)
        {
            // The follower starts on waypoint 0 without reporting it, so the first entry must be 1
            // and the tenth 0.
            Assert.True((i + 1) % 10 == f.Reached[i], $"{sidesPerFrame} sides a frame: waypoint #{i} reached was {f.Reached[i]}");
        }

        Assert.Equal(expected % 10, f.Follower.CurrentPoint);
        Assert.Equal(expected, f.Follower.WaypointsReached);
        float along = (float)(covered - expected) * f.Side;
        // Sides are straight, so the direct distance from the last waypoint equals the distance
        // travelled along the side. The tolerance takes up float error gathered over many laps.
        float fromLast = Vector3.Distance(f.Waypoint(f.Follower.CurrentPoint), f.Follower.Transform.Position);
        Assert.True(MathF.Abs(fromLast - along) < 2e-3f, $"{sidesPerFrame} sides a frame: {fromLast} past waypoint {f.Follower.CurrentPoint}, expected {along}");
    }

    [Fact]
    public void A_paused_follower_stands_while_time_runs_and_resumes_where_it_stood()
    {
        PathFixture? f = null;
        using var host = TestScene.Start(() => f = new PathFixture(8, 10f, speed: 6f));
        host.StepFrames(30);
        f!.Follower.Pause();
        Vector3 stood = f.Follower.Transform.Position;
        int point = f.Follower.CurrentPoint;
        host.StepFrames(60);

        Assert.Equal(stood, f.Follower.Transform.Position);
        Assert.Equal(point, f.Follower.CurrentPoint);
        // After 30 + 60 = 90 frames the clock reads 89/60, because the first frame is at time
        // zero. This shows that time went on while the follower stood.
        Assert.Equal(89f / 60f, Time.TimeSinceSceneStart, 4);

        f.Follower.Resume();
        host.Step();
        // One frame at 6 units a second is 0.1 units. A larger step would mean the paused second
        // was being caught up.
        Assert.Equal(0.1f, Vector3.Distance(stood, f.Follower.Transform.Position), 3);
    }

    [Fact]
    public void Stop_then_a_new_current_point_and_start_again_runs_on_from_that_waypoint()
    {
        PathFixture? f = null;
        using var host = TestScene.Start(() => f = new PathFixture(12, 30f, speed: 30f));
        host.StepFrames(20);
        f!.Follower.Stop();
        host.StepFrames(10);
        Assert.True(f.Follower.IsStopped);

        f.Follower.CurrentPoint = f.Follower.CurrentPoint + 7;
        // Twenty frames at 0.5 units cover 10 units, less than one side of about 15.5, so the
        // follower is still on point 0 and 7 is expected.
        int expected = 7 + (int)(20 * 0.5f / f.Side);
        Assert.Equal(expected, f.Follower.CurrentPoint);
        Assert.True(Vector3.Distance(f.Waypoint(expected), f.Follower.Transform.Position) < 1e-4f, "moved onto the new waypoint");

        // The follower is pushed off its waypoint on purpose, so that the next check can pass only
        // if StartAgain puts it back.
        f.Follower.Transform.Position += new Vector3(3f, 0f, 0f);
        f.Follower.StartAgain();
        Assert.True(Vector3.Distance(f.Waypoint(expected), f.Follower.Transform.Position) < 1e-4f, "start again puts it back on its waypoint");
        // Earlier entries are dropped so that index 0 is the first waypoint after the restart. The
        // 60 frames cover 30 units, enough for one side but not two.
        f.Reached.Clear();
        host.StepFrames(60);
        Assert.Equal(expected + 1, f.Reached[0]);
    }

    /// <summary>
    /// With 101 points, 110 wraps to 9 and -1 to 100, while 100 is the last valid index and stays
    /// as it is.
    /// </summary>
    [Theory]
    [InlineData(110, 101, 9)]
    [InlineData(-1, 101, 100)]
    [InlineData(100, 101, 100)]
    public void A_current_point_outside_the_path_wraps_around_the_loop(int set, int waypoints, int expected)
    {
        PathFixture? f = null;
        using var host = TestScene.Start(() => f = new PathFixture(waypoints, 200f, speed: 0f));
        host.Step();
        f!.Follower.SetCurrentPoint(set);
        Assert.Equal(expected, f.Follower.CurrentPoint);
        Assert.True(Vector3.Distance(f.Waypoint(expected), f.Follower.Transform.Position) < 1e-3f, $"index {set} of {waypoints}");
    }

    /// <summary>
    /// The delay runs on scaled time: one second at half scale takes 120 frames. With no delay no
    /// frames are stepped before the first check, which then looks at the starting place.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 60)]
    [InlineData(1f, 0.5f, 120)]
    [InlineData(0f, 1f, 0)]
    public void The_start_delay_counts_scaled_seconds_from_the_first_frame(float delay, float timeScale, int standingFrames)
    {
        PathFixture? f = null;
        using var host = TestScene.Start(() =>
        {
            f = new PathFixture(6, 10f, speed: 5f);
            f.Follower.StartDelay = delay;
            f.Follower.SetCurrentPoint(2);
        });
        Time.TimeScale = timeScale;
        Vector3 start = f!.Waypoint(2);
        host.StepFrames(standingFrames);
        Assert.True(Vector3.Distance(start, f.Follower.Transform.Position) < 1e-4f, $"delay {delay} at time scale {timeScale}: moved too soon");
        // Two frames are allowed for the first movement, so the test does not depend on which side
        // of the boundary frame the delay ends.
        host.StepFrames(2);
        Assert.True(Vector3.Distance(start, f.Follower.Transform.Position) > 1e-3f, $"delay {delay} at time scale {timeScale}: still standing");
    }

    [Fact]
    public void The_follower_turns_toward_its_travel_direction_and_a_lateral_offset_keeps_to_its_right()
    {
        PathFixture? f = null;
        using var host = TestScene.Start(() =>
        {
            f = new PathFixture(4, 10f, speed: 2f);
            f.Follower.Lateral = 1.5f;
        });
        // At 2 units a second 120 frames cover about 4 of the side's 14.1 units, so the follower
        // is still between waypoints 0 and 1 and the travel direction below applies.
        host.StepFrames(120);
        PathFollower follower = f!.Follower;
        Vector3 travel = Vector3.Normalize(f.Waypoint(1) - f.Waypoint(0));
        Assert.True(Vector3.Dot(follower.Transform.Forward, travel) > 0.999f, $"forward {follower.Transform.Forward} against travel {travel}");
        // Taking the offset back along the follower's own right gives the point on the path. An
        // offset to the left would leave it 3 units off the line.
        Vector3 onPath = follower.Transform.Position - follower.Transform.Right * 1.5f;
        // As travel has length one, the length of this cross product is the distance from the
        // point to the line through the side.
        float offLine = Vector3.Cross(onPath - f.Waypoint(0), travel).Length();
        Assert.True(offLine < 1e-3f, $"path point {onPath} is {offLine} off the side");
    }
}
