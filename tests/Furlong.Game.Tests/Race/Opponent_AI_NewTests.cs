/*
 * Checks how an opponent runner starts, counts laps, reacts to what its look-ahead ray meets and
 * slows down after a win. Most tests build their scene through One, which puts a single runner on
 * a straight path, then step frames or scene time and read the runner and its mover. Obstacles are
 * placed at z = 2 * 20 plus a distance, where 40 is the runner's own z at its default waypoint 20.
 * A speed of 0 keeps the runner there, so distances hold for the whole test.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Physics;
using Furlong.Game.Common;
using Furlong.Game.Content.Track;
using Furlong.Game.Race;
using Furlong.Game.Race.Opponents;

namespace Furlong.Game.Tests.Race;

public class Opponent_AI_NewTests
{
    /// <summary>
    /// The host comes back still open, so the caller must dispose it. The more callback runs during
    /// the load, after the runner is built, so whatever it adds is in the scene before the first
    /// frame.
    /// </summary>
    private static (RaceTestHost host, Opponent_AI_New runner) One(float speed = 60f, int start = 20, int lane = 0, Action<GameObject>? more = null)
    {
        var host = new RaceTestHost();
        Opponent_AI_New runner = null!;
        host.Load(SceneNames.Level2, _ =>
        {
            GameObject path = RunnerRig.StraightPath();
            runner = RunnerRig.Runner(path, lane, start, speed);
            more?.Invoke(path);
        });
        return (host, runner);
    }

    /// <summary>
    /// Lanes -1, 0 and 1 put the body 4.7 units apart. The 9 expected for lane 2 is the value the
    /// test itself sets before asking for the reposition.
    /// </summary>
    [Theory]
    [InlineData(-1, -4.7f)]
    [InlineData(0, 0f)]
    [InlineData(1, 4.7f)]
    [InlineData(2, 9f)]
    public void The_runner_starts_at_its_waypoint_and_speed_with_its_body_in_its_lane(int lane, float x)
    {
        var (host, runner) = One(speed: 55f, start: 30, lane: lane, more: _ => { });
        using (host)
        {
            if (lane == 2)
            {
                // A lane the track does not have leaves the body where the scene put it.
                runner.MyInnerBody!.LocalPosition = new Vector3(9f, 0f, 0f);
                runner.RepositionOpponent();
            }

            Assert.Equal(30, runner.Mover!.CurrentPoint);
            Assert.Equal(55f, runner.Mover.Speed);
            Assert.True(MathF.Abs(runner.MyInnerBody!.LocalPosition.X - x) < 1e-4f, $"lane {lane}: body at {runner.MyInnerBody.LocalPosition.X}");
            // SlowSpeed is read after a frame has run. 55 gives 45, ten below cruising speed,
            // which matches the drop from 60 to 50 behind another runner.
            host.Frames(1);
            Assert.Equal(45f, runner.SlowSpeed);
        }
    }

    [Fact]
    public void Reaching_index_100_counts_one_lap_however_long_the_runner_stands_there()
    {
        var (host, runner) = One(speed: 0f);
        using (host)
        {
            host.Frames(1);
            Assert.Equal(1, runner.MyLap);
            // One short of the lap waypoint: five frames here must not count anything.
            runner.Mover!.CurrentPoint = 99;
            host.Frames(5);
            Assert.Equal(1, runner.MyLap);
            runner.Mover.CurrentPoint = 100;
            host.Frames(1);
            Assert.Equal(2, runner.MyLap);
            // 120 frames are 2 s. A count made per frame spent at index 100, instead of per
            // arrival, would run far past 2.
            host.Frames(120);
            Assert.True(runner.MyLap == 2, $"standing at 100 for 2 s counted {runner.MyLap - 1} laps");
        }
    }

    [Fact]
    public void A_runner_on_the_track_counts_one_lap_per_pass_of_the_line_waypoint()
    {
        var host = new RaceTestHost();
        Opponent_AI_New runner = null!;
        using (host)
        {
            // This scene is built by hand instead of through One, because the runner has to go
            // round the track's own waypoints and not a straight path.
            host.Load(SceneNames.Level2, _ =>
            {
                var path = new GameObject("Path");
                foreach (Vector3 point in TrackLayout.Waypoints)
                {
                    new GameObject("W", path.Transform).Transform.Position = point;
                }

                runner = RunnerRig.Runner(path, speed: 400f);
            });

            int passes = 0;
            // The test keeps its own count of arrivals at the lap waypoint. MyLap starts at 1, so
            // it must end at 1 + passes.
            runner.Mover!.WaypointReached += (_, index) => passes += index == Opponent_AI_New.LapWaypoint ? 1 : 0;
            // The time three laps take at 400 units per second, plus one second of margin.
            host.UntilSceneTime(3 * TrackLayout.LapLength / 400f + 1f);
            Assert.True(passes >= 3, $"only {passes} passes");
            Assert.True(runner.MyLap == 1 + passes, $"{passes} passes of index 100 counted {runner.MyLap - 1} laps");
        }
    }

    [Fact]
    public void A_hurdle_ahead_is_jumped_once_with_the_body_passing_through_for_0_75_s()
    {
        var (host, runner) = One(speed: 0f, more: _ => RunnerRig.Block(Tags.Hurdle, new Vector3(0f, 1f, 2f * 20 + 12f)));
        using (host)
        {
            Rigidbody body = runner.MyInnerBody!.GameObject.GetComponent<Rigidbody>()!;
            host.Frames(1);
            Assert.True(runner.CheckingDelay, "the hurdle 12 units ahead was not seen");
            Assert.True(runner.MyAnimController!.JUMP, "the jump clip was not asked for");
            Assert.False(body.DetectCollisions, "the body should pass through the hurdle");

            // The standing runner keeps seeing the hurdle: the next jump waits for the 0.75 s to pass.
            var jumps = new List<int> { 1 };
            // The first frame already jumped, so the list starts with 1 and the previous state
            // with true. A further jump is recorded where CheckingDelay turns from false to true,
            // not for each frame it stays true.
            bool wasChecking = true;
            for (int frame = 2; frame <= 60; frame++)
            {
                host.Frames(1);
                if (runner.CheckingDelay && !wasChecking)
                {
                    jumps.Add(frame);
                }

                wasChecking = runner.CheckingDelay;
                // Collisions must be off exactly while the delay runs: if they came back late or
                // early, the two flags would be equal in some frame.
                Assert.True(body.DetectCollisions != runner.CheckingDelay, $"frame {frame}: collisions and the jump disagree");
            }

            // 0.75 s is 45 frames, so after the jump in frame 1 the next can come no sooner than
            // frame 46, and a third does not fit into 60 frames.
            Assert.True(jumps.Count == 2 && jumps[1] >= 46, $"jumps at frames {string.Join(", ", jumps)}");
        }
    }

    /// <summary>
    /// The two distances lie either side of 18. For 17.5 the block goes to z = 40 + 2 + 17.5 + 0.25
    /// = 59.75.
    /// </summary>
    [Theory]
    [InlineData(17.5f, true)]
    [InlineData(19f, false)]
    public void The_look_ahead_reaches_18_units(float distance, bool seen)
    {
        // The ray starts at the body's front, 2 units ahead of the runner.
        var (host, runner) = One(speed: 0f, more: _ => RunnerRig.Block(Tags.Hurdle, new Vector3(0f, 1f, 2f * 20 + 2f + distance + 0.25f)));
        using (host)
        {
            host.Frames(1);
            Assert.True(runner.CheckingDelay == seen, $"a hurdle {distance} units past the ray's start: seen {runner.CheckingDelay}");
        }
    }

    [Fact]
    public void Behind_a_runner_it_eases_off_for_5_s_then_takes_its_current_cruising_speed()
    {
        GameObject ahead = null!;
        // The block is kept in a local so that the test can take it away once it has been seen.
        var (host, runner) = One(speed: 60f, more: _ => ahead = RunnerRig.Block(Tags.Opponent, new Vector3(0f, 1f, 2f * 20 + 10f)));
        using (host)
        {
            host.Frames(1);
            Assert.Equal(50f, runner.Mover!.Speed);

            // Seen once; out of the way, so the restore is all that changes the speed.
            ahead.SetActive(false);
            host.UntilSceneTime(2f);
            // Changing the cruising speed during the slowdown shows that the restore reads it when
            // the 5 s end: the result must be 47, not the 60 the runner had when it slowed.
            runner.NormalSpeed = 47f;
            // 4.95 s and 5.05 s close in on the 5 s delay from both sides.
            host.UntilSceneTime(4.95f);
            Assert.True(runner.Mover.Speed == 50f, $"back to {runner.Mover.Speed} before 5 s");
            host.UntilSceneTime(5.05f);
            Assert.Equal(47f, runner.Mover.Speed);
            Assert.False(runner.CheckingDelay);
        }
    }

    [Fact]
    public void While_slowed_it_does_not_look_for_hurdles()
    {
        GameObject hurdle = null!;
        var (host, runner) = One(speed: 0f, more: _ =>
        {
            RunnerRig.Block(Tags.Opponent, new Vector3(0f, 1f, 2f * 20 + 10f));
            // The hurdle stands nearer than the opponent but is hidden for the first frame, so the
            // runner slows for the opponent first. Once shown, the hurdle is the nearer of the
            // two, and the 60 frames that follow are 1 s, well inside the 5 s slowdown.
            hurdle = RunnerRig.Block(Tags.Hurdle, new Vector3(0f, 1f, 2f * 20 + 6f));
            hurdle.SetActive(false);
        });
        using (host)
        {
            host.Frames(1);
            hurdle.SetActive(true);
            host.Frames(60);
            Assert.False(runner.MyAnimController!.JUMP, "a slowed runner jumped");
        }
    }

    [Fact]
    public void With_time_stopped_no_ray_is_cast()
    {
        var (host, runner) = One(speed: 0f, more: _ => RunnerRig.Block(Tags.Hurdle, new Vector3(0f, 1f, 2f * 20 + 10f)));
        using (host)
        {
            // Frames still run at time scale 0. The scale is static, so it is set back to 1, and
            // the detection in the next frame proves that the hurdle was within reach all along.
            Time.TimeScale = 0f;
            host.Frames(30);
            Assert.False(runner.CheckingDelay, "a ray was cast while time was stopped");
            Time.TimeScale = 1f;
            host.Frames(1);
            Assert.True(runner.CheckingDelay);
        }
    }

    [Fact]
    public void After_the_win_the_runner_coasts_down_by_0_1_a_frame_to_a_crawl()
    {
        var (host, runner) = One(speed: 60f);
        using (host)
        {
            host.Frames(1);
            LapCountManagerCS.isLevelComplete = true;
            host.Frames(1);
            // One frame after the win: 60 - 0.1 = 59.9. The tolerance covers float rounding.
            Assert.True(MathF.Abs(runner.Mover!.Speed - 59.9f) < 1e-3f, $"first step to {runner.Mover.Speed}");
            host.Frames(299);
            // 1 + 299 frames at 0.1 each take 30 off the 60.
            Assert.True(MathF.Abs(runner.NormalSpeed - 30f) < 0.01f, $"after 300 frames {runner.NormalSpeed}");
            // The remaining 30 would be gone after 300 frames, so 400 are enough to reach the end
            // of the slowdown. The speed may rest up to one step above zero but must not go
            // negative.
            host.Frames(400);
            float crawl = runner.Mover.Speed;
            Assert.InRange(crawl, 0f, 0.1001f);
            // A second of further frames must leave the speed exactly as it was, which shows that
            // it has settled.
            host.Frames(60);
            Assert.Equal(crawl, runner.Mover.Speed);
        }
    }
}
