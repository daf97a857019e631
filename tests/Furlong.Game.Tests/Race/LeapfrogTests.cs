/*
 * Checks when opponents jump ahead of the player, where they land, and how their bodies rejoin the
 * follower afterwards. Each test builds a host and a rig, places the player's follower relative to
 * the runner, runs frames, and reads the mover's waypoint and the runner's delay flags. The jump
 * itself happens at once on the mover, while the body waits about a second and a half before it
 * catches up. Tests of other behaviour put the player behind the runner so that no leapfrog
 * interferes.
 */
using System.Numerics;
using Furlong.Game.Common;
using Furlong.Game.Race.Opponents;

namespace Furlong.Game.Tests.Race;

public class LeapfrogTests
{
    private static (RaceTestHost host, LeapfrogRig<T> rig) Rig<T>(int runnerAt, int playerAt, int lane = Lanes.Right, Action<T>? configure = null, Action<RaceTestHost>? prefs = null)
        where T : LeapfrogRunner, new()
    {
        // Preferences are written before the scene loads, so the runner finds them from its first
        // moment. The rig is built inside the load callback and is null until that has run.
        var host = new RaceTestHost();
        prefs?.Invoke(host);
        LeapfrogRig<T> rig = null!;
        host.Load(SceneNames.EndlessMode, _ => rig = LeapfrogRig<T>.Build(runnerAt, playerAt, lane, configure));
        return (host, rig);
    }

    /// <summary>
    /// The shadow needs its five models and colour choosers, so AddModels takes the configure slot
    /// and callers can vary only positions, lane and preferences.
    /// </summary>
    private static (RaceTestHost host, LeapfrogRig<Opponent_AI_CS> rig) Shadow(int runnerAt, int playerAt, int lane = Lanes.Right, Action<RaceTestHost>? prefs = null) =>
        Rig<Opponent_AI_CS>(runnerAt, playerAt, lane, LeapfrogRig<Opponent_AI_CS>.AddModels, prefs);

    /// <summary>
    /// Up to player waypoint 61 the target is the runner's own waypoint plus 40, so 0 becomes 40.
    /// From 62 it is counted from the player and wrapped: 62 + 40 − 101 = 1. The 61 and 62 rows pin
    /// both sides of that switch.
    /// </summary>
    [Theory]
    [InlineData(30, 50, 70, "40 on from its own waypoint")]
    [InlineData(69, 70, 9, "near the end of the loop: 40 past the player, wrapped (70 + 40 − 101)")]
    [InlineData(0, 61, 40, "with the player exactly at 61, not wrapped")]
    [InlineData(5, 62, 1, "with the player at 62, wrapped")]
    public void The_shadow_leapfrogs_by_the_rule_for_where_the_player_is(int runnerAt, int playerAt, int expected, string because)
    {
        var (host, rig) = Shadow(runnerAt, playerAt);
        using (host)
        {
            host.Frames(1);
            Assert.True(rig.Runner.Delay, $"{because}: no leapfrog");
            Assert.Equal(expected, rig.Mover.CurrentPoint);
            Assert.False(rig.Follow.Enabled, $"{because}: the body still follows while its follower jumps");
            Assert.False(rig.Mover.IsStopped, $"{because}: the follower was not started again");
        }
    }

    /// <summary>
    /// Level with the player, the runner must hold for three frames. One waypoint of lead then
    /// sends it from 30 to 70, and the single log line shows that the following frames do not
    /// repeat the jump.
    /// </summary>
    [Fact]
    public void The_quick_runner_leapfrogs_once_the_moment_the_player_is_one_waypoint_ahead()
    {
        var (host, rig) = Rig<Opponent_AI_NewQuaq>(30, 30);
        using (host)
        {
            host.Frames(3);
            Assert.Equal(30, rig.Mover.CurrentPoint);

            rig.Player.SetCurrentPoint(31);
            host.Frames(3);
            Assert.Equal(70, rig.Mover.CurrentPoint);
            Assert.Single(host.Host.Log.Tail(), l => l == Opponent_AI_NewQuaq.ShiftingLine);
        }
    }

    /// <summary>
    /// A lead of two waypoints is already outside the quick runner's trigger, whereas the shadow
    /// jumps with the player 20 ahead.
    /// </summary>
    [Fact]
    public void The_quick_runner_leaves_a_player_further_ahead_alone()
    {
        var (host, rig) = Rig<Opponent_AI_NewQuaq>(30, 32);
        using (host)
        {
            host.Frames(5);
            Assert.Equal(30, rig.Mover.CurrentPoint);
            Assert.False(rig.Runner.Delay);
        }
    }

    [Theory]
    [InlineData(60, 1, true, "one waypoint short of the stop on the final lap")]
    [InlineData(61, 1, false, "at the stop on the final lap")]
    [InlineData(80, 1, false, "past the stop on the final lap")]
    [InlineData(61, 0, true, "at the stop, not on the final lap")]
    public void The_quick_runner_stops_leapfrogging_near_the_end_of_the_final_lap(int playerAt, int finalLap, bool leapfrogs, string because)
    {
        // The runner starts one waypoint behind the player, the gap that normally triggers a jump,
        // so only the lap and the stop at 61 decide the outcome.
        var (host, rig) = Rig<Opponent_AI_NewQuaq>(playerAt - 1, playerAt, prefs: h => h.Host.Prefs.SetInt(PrefKeys.FINAL_LAP, finalLap));
        using (host)
        {
            host.Frames(4);
            Assert.True(leapfrogs == rig.Runner.Delay, $"{because}: leapfrog {rig.Runner.Delay}");
            // A refused leapfrog is logged again on every frame, hence four lines for four frames,
            // while a permitted one must log none.
            int stops = host.Host.Log.Tail().Count(l => l == Opponent_AI_NewQuaq.StopShiftingLine);
            Assert.True(leapfrogs ? stops == 0 : stops == 4, $"{because}: \"Stop Shifting\" logged {stops} times in 4 frames");
        }
    }

    /// <summary>
    /// Both gaps, 30 to 31 for the quick runner and 30 to 50 for the shadow, cause a jump in the
    /// tests above. The failure reason set beforehand is what holds the runners at 30.
    /// </summary>
    [Fact]
    public void No_runner_leapfrogs_past_a_destroyed_mount()
    {
        static void Destroyed(RaceTestHost h) => h.Host.Prefs.SetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.Destroyed);
        var (quickHost, quick) = Rig<Opponent_AI_NewQuaq>(30, 31, prefs: Destroyed);
        var (shadowHost, shadow) = Shadow(30, 50, prefs: Destroyed);
        using (quickHost)
        using (shadowHost)
        {
            quickHost.Frames(5);
            shadowHost.Frames(5);
            Assert.Equal(30, quick.Mover.CurrentPoint);
            Assert.Equal(30, shadow.Mover.CurrentPoint);
        }
    }

    [Theory]
    [InlineData(Lanes.Left, -4.7f)]
    [InlineData(Lanes.Middle, 0f)]
    [InlineData(Lanes.Right, 4.7f)]
    public void After_a_leapfrog_the_body_rejoins_its_follower_in_its_lane_and_upright(int lane, float x)
    {
        var (host, rig) = Shadow(30, 50, lane);
        using (host)
        {
            host.Frames(1);
            // Pushes the body out of its lane and tilts it, so the later checks prove that
            // rejoining resets both position and rotation rather than finding them untouched.
            rig.Body.LocalPosition = new Vector3(9f, 1f, 0f);
            rig.Body.LocalEulerAngles = new Vector3(20f, 30f, 40f);
            Vector3 behind = rig.Runner.Transform.Position;
            // Brackets the rejoin: after 1.4 s the root must not have moved, and 0.15 s later it
            // must be exactly on the mover. The mover stands still because NormalSpeed is 0, so
            // exact equality is possible.
            host.Seconds(1.4);
            Assert.Equal(behind, rig.Runner.Transform.Position);

            host.Seconds(0.15);
            Assert.Equal(rig.Runner.MyMoverTransform!.Position, rig.Runner.Transform.Position);
            Assert.Equal(new Vector3(x, 0f, 0f), rig.Body.LocalPosition);
            Assert.Equal(Vector3.Zero, rig.Body.LocalEulerAngles);
            Assert.True(rig.Follow.Enabled, $"lane {lane}: the body does not follow again");
            Assert.False(rig.Runner.Delay || rig.Runner.Delay2, $"lane {lane}: still marked as leapfrogging");
        }
    }

    /// <summary>
    /// The player at 10 is well behind the runner at 30, so the rejoin can come only from the
    /// revive signal and not from a leapfrog.
    /// </summary>
    [Fact]
    public void A_revive_makes_a_runner_rejoin_a_tenth_of_a_second_later_once_per_signal()
    {
        var (host, rig) = Rig<Opponent_AI_NewQuaq>(30, 10);
        using (host)
        {
            host.Frames(1);
            // Switching the follower off and moving the root 50 units aside imitates a runner left
            // away from its mover; otherwise the smoothing would pull it back by itself.
            rig.Follow.Enabled = false;
            rig.Runner.Transform.Position = new Vector3(50f, 0f, 0f);
            host.Host.Prefs.SetInt(PrefKeys.REVIVED_NOW, 1);
            host.Frames(1);
            Assert.True(rig.Runner.Delay2, "the signal was not taken");
            // Five frames after the signal the runner must still be away, and after seven it must
            // be back, which brackets a tenth of a second at 60 frames per second.
            host.Frames(4);
            Assert.Equal(new Vector3(50f, 0f, 0f), rig.Runner.Transform.Position);

            host.Frames(2);
            Assert.Equal(rig.Runner.MyMoverTransform!.Position, rig.Runner.Transform.Position);
            Assert.True(rig.Follow.Enabled);
            host.Host.Prefs.SetInt(PrefKeys.REVIVED_NOW, 0);
        }
    }

    [Fact]
    public void The_quick_runner_eases_off_behind_another_runner_for_five_seconds()
    {
        var (host, rig) = Rig<Opponent_AI_NewQuaq>(30, 10, Lanes.Middle, r =>
        {
            // Replaces the zero speed from the rig, since easing off shows only on a runner that
            // has a speed to lose: 30 drops to 20 and later returns.
            r.NormalSpeed = 30f;
        });
        using (host)
        {
            host.Frames(1);
            Assert.Equal(20f, rig.Runner.SlowSpeed);

            // Another runner's body 6 units ahead, level with the look-ahead's 2 units up.
            Vector3 ahead = rig.Runner.raycastObject!.Transform.Position + rig.Runner.raycastObject.Transform.Forward * 6f + new Vector3(0f, 2f, 0f);
            // The block takes the look-ahead object's rotation so that it sits square to the
            // runner's heading wherever the path points.
            RunnerRig.Block(Tags.Opponent, ahead).Transform.Rotation = rig.Runner.raycastObject.Transform.Rotation;
            host.Frames(2);
            Assert.Equal(20f, rig.Mover.Speed);
            Assert.True(rig.Runner.CheckingDelay);

            host.Seconds(5.0);
            Assert.Equal(30f, rig.Mover.Speed);
            Assert.False(rig.Runner.CheckingDelay);
        }
    }

    /// <summary>
    /// One call raises the jump from 40 to 41 waypoints, so the runner lands on 71 instead of 70.
    /// </summary>
    [Fact]
    public void Lengthening_the_leapfrog_adds_one_waypoint()
    {
        var (host, rig) = Rig<Opponent_AI_NewQuaq>(30, 30);
        using (host)
        {
            rig.Runner.IncreaseShiftValue();
            rig.Player.SetCurrentPoint(31);
            host.Frames(2);
            Assert.Equal(71, rig.Mover.CurrentPoint);
        }
    }

    /// <summary>
    /// Mount 0 falls back to the first model, and mount 6, beyond the five models, shows none.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(5, 5)]
    [InlineData(6, 0)]
    public void The_shadow_shows_the_model_of_the_player_s_mount_after_a_second(int mount, int shown)
    {
        var (host, rig) = Shadow(60, 10, prefs: h => h.Host.Prefs.SetInt(PrefKeys.OPPONENT_CAR, mount));
        using (host)
        {
            var models = new[] { rig.Runner.OppCar1!, rig.Runner.OppCar2!, rig.Runner.OppCar3!, rig.Runner.OppCar4!, rig.Runner.OppCar5! };
            host.Seconds(0.9);
            Assert.All(models, m => Assert.False(m.ActiveSelf, $"mount {mount}: {m.Name} shows before the second is up"));
            host.Seconds(0.2);
            // A shown value of 0 never equals i + 1, so that row demands that all five models stay
            // hidden.
            for (int i = 0; i < models.Length; i++)
            {
                Assert.True(models[i].ActiveSelf == (i + 1 == shown), $"mount {mount}: {models[i].Name} active {models[i].ActiveSelf}");
            }
        }
    }

    [Fact]
    public void The_shadow_comes_back_in_a_new_colour_every_time_it_rejoins()
    {
        var (host, rig) = Shadow(60, 10, prefs: h => h.Host.Prefs.SetInt(PrefKeys.OPPONENT_CAR, 2));
        using (host)
        {
            host.Seconds(1.1);
            OppCarColorManagerCS colours = rig.Runner.ColManCar2!;
            var renderer = rig.Runner.OppCar2!.GetComponent<Furlong.Engine.Rendering.MeshRenderer>()!;
            for (int rejoin = 0; rejoin < 6; rejoin++)
            {
                var before = renderer.Material;
                int number = colours.CurrentColor;
                // Five waypoints of lead trigger a new leapfrog each time, and 1.6 s outlasts the
                // wait to rejoin. The mover goes 60, 4, 44, 84, 28, 68, 12, so the player's point
                // stays within the loop without wrapping here.
                rig.Player.SetCurrentPoint(rig.Mover.CurrentPoint + 5);
                host.Seconds(1.6);
                Assert.NotEqual(number, colours.CurrentColor);
                Assert.NotSame(before, renderer.Material);
            }
        }
    }
}
