/*
 * Checks the component that redraws an opponent's normal speed at intervals, and how the runner
 * behaves once the level is won. Both tests put it on a runner from RunnerRig and advance the
 * scene clock. The first samples NormalSpeed just after each draw; the second sets the static win
 * flag before the first draw is due and watches the follower's speed.
 */
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Race.Opponents;

namespace Furlong.Game.Tests.Race;

public class random_normalSpeedTests
{
    [Theory]
    [InlineData(60f, 44f, 60f)]
    [InlineData(30f, 30f, 44f)]
    public void Every_10_s_from_6_s_a_speed_is_drawn_between_the_start_speed_and_44(float start, float low, float high)
    {
        var host = new RaceTestHost(seed: 7);
        Opponent_AI_New runner = null!;
        random_normalSpeed draw = null!;
        using (host)
        {
            host.Load(SceneNames.Level3, _ =>
            {
                runner = RunnerRig.Runner(RunnerRig.StraightPath(), speed: start);
                draw = runner.GameObject.AddComponent<random_normalSpeed>();
            });
            host.Frames(1);
            // The first frame lets the runner start up; switching it off then stops its own
            // updates from acting during the long wait.
            runner.Enabled = false;
            host.UntilSceneTime(5.95);
            Assert.True(runner.NormalSpeed == start, "a speed was drawn before 6 s");

            var drawn = new List<float>();
            for (int n = 0; n < 30; n++)
            {
                // Samples 0.05 s after each draw: 6.05, 16.05 and so on up to 296.05.
                host.UntilSceneTime(6.05 + 10 * n);
                drawn.Add(runner.NormalSpeed);
                Assert.Equal(draw.Random_speed, runner.NormalSpeed);
                Assert.True(runner.NormalSpeed >= low && runner.NormalSpeed <= high, $"draw {n}: {runner.NormalSpeed} outside {low} to {high}");
                // The start speed is kept apart from the drawn one, so the range does not drift
                // from draw to draw.
                Assert.Equal(start, draw.opp_normalSpeed);
            }

            Assert.True(drawn.Distinct().Count() > 20, "the draws repeat");

            // The draw reaches the follower only through a restore.
            Assert.Equal(start, runner.Mover!.Speed);
        }
    }

    [Fact]
    public void After_the_win_no_speed_is_drawn_and_the_runner_coasts_to_a_crawl()
    {
        var host = new RaceTestHost(seed: 3);
        Opponent_AI_New runner = null!;
        using (host)
        {
            host.Load(SceneNames.Level3, _ =>
            {
                runner = RunnerRig.Runner(RunnerRig.StraightPath(), speed: 60f);
                runner.GameObject.AddComponent<random_normalSpeed>();
            });
            host.UntilSceneTime(1);
            LapCountManagerCS.isLevelComplete = true;
            float lowest = float.MaxValue;
            while (host.Host.Clock.SceneTime < 30)
            {
                host.Frames(1);
                // The speed may only fall or hold, with a small tolerance for float noise.
                Assert.True(runner.Mover!.Speed <= lowest + 1e-4f, $"at {host.Host.Clock.SceneTime:0.00} s the runner sped up to {runner.Mover.Speed}");
                lowest = MathF.Min(lowest, runner.Mover.Speed);
            }

            Assert.InRange(runner.Mover!.Speed, 0f, 0.1001f);
        }
    }
}
