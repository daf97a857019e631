/*
 * Checks levels 1 to 4 as built scenes: field size, laps, finish-line row, obstacle placement,
 * result screens, and a minute of racing. Each test gets its scene from Load, which fails at once
 * if loading logged an error, and collects components through All from the active scene. Expected
 * numbers come from the two data tables, whose runner counts must agree with each other. Random
 * choices depend on the seed given to the host, so a test that needs variety or a particular race
 * passes its own.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Content.Track;
using Furlong.Game.Placement;
using Furlong.Game.Race;
using Furlong.Game.Race.Contacts;
using Furlong.Game.Race.Hud;
using Furlong.Game.Race.Opponents;
using Furlong.Game.Race.Screens;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Scenes;

[Trait(Speed.Trait, Speed.Slow)]
public class LevelScenesTests
{
    /// <summary>
    /// Columns are the scene, its finish-line row, the runners including the player, the laps, and
    /// the pick-ups manager. In these levels the laps are one fewer than the runners.
    /// </summary>
    public static TheoryData<string, int, int, int, Type> Levels() => new()
    {
        { SceneNames.Level1, 1, 3, 2, typeof(PickUpsManagerLevel1) },
        { SceneNames.Level2, 2, 4, 3, typeof(PickUpsManagerLevel2) },
        { SceneNames.Level3, 3, 5, 4, typeof(PickUpsManagerLevel3) },
        { SceneNames.Level4, 4, 6, 5, typeof(PickUpsManagerLevel4) },
    };

    /// <summary>
    /// The same runner counts for tests that need nothing else; a change to a level's field has to
    /// be made in both tables.
    /// </summary>
    public static TheoryData<string, int> Fields() => new()
    {
        { SceneNames.Level1, 3 },
        { SceneNames.Level2, 4 },
        { SceneNames.Level3, 5 },
        { SceneNames.Level4, 6 },
    };

    /// <summary>
    /// The tutorial is marked as done before loading. Exceptions do not stop the run, so tests must
    /// check the host's counts themselves, and the caller disposes the host.
    /// </summary>
    private static RaceTestHost Load(string scene, ulong seed = 1)
    {
        var test = new RaceTestHost(seed: seed, rethrow: false);
        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(scene);
        Assert.True(test.Host.Log.ErrorCount == 0, string.Join("\n", test.Host.Log.Tail(10)));
        return test;
    }

    /// <summary>
    /// Leaves out destroyed objects but keeps inactive ones, and finds derived types when asked for
    /// a base type.
    /// </summary>
    private static List<T> All<T>() where T : class =>
        SceneLoader.ActiveScene.Objects.Where(o => !o.IsDestroyed).SelectMany(o => o.Components).OfType<T>().ToList();

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_has_the_runners_and_laps_its_finish_line_row_fits(string scene, int row, int runners, int laps, Type manager)
    {
        using RaceTestHost test = Load(scene);
        eliminator finish = Assert.Single(All<eliminator>());
        LapCountManagerCS counter = Assert.Single(All<LapCountManagerCS>());
        List<Opponent_AI_New> opponents = All<Opponent_AI_New>();

        Assert.Equal(row, finish.level_Number);
        Assert.True(opponents.Count == runners - 1, $"{scene}: {opponents.Count} opponents");
        // The tagged zones are what the line counts, one for each opponent; the player is not
        // among them.
        GameObject[] counted = GameObject.FindGameObjectsWithTag(Tags.opp_e);
        Assert.Equal(runners - 1, counted.Length);

        // The line must count a runner while its body's collisions are off for a hurdle jump.
        Assert.All(counted, c => Assert.True(c.GetComponent<Furlong.Engine.Physics.Rigidbody>() != null, $"{scene}: {c.Name} shares its runner's body"));
        Assert.Equal(laps, counter.FinalLap);

        // The winning crossing is the first of the last lap: (L − 1) × R + 1.
        Assert.Equal((laps - 1) * runners + 1, CrossingTable.Row(row)!.Win);
        // The level 3 row has 5 runners and 4 laps, so the win above is crossing (4 − 1) × 5 + 1 =
        // 16.
        Assert.IsType(manager, Assert.Single(All<PickUpsManagerBase>()));
        Assert.All(opponents, o => Assert.True(o.StartingPoint == 0 && o.GetComponent<random_normalSpeed>() != null, $"{scene}: {o.Name} starts off the line or keeps one speed"));
    }

    [Theory]
    [MemberData(nameof(Fields))]
    public void Hurdles_and_barrels_stand_in_a_lane_on_a_straight_off_the_bridge(string scene, int runners)
    {
        using RaceTestHost test = Load(scene);
        // Hurdles and barrel groups are recognised by their components, not their names, and are
        // put in one list because the same placement rules hold for both.
        List<GameObject> standing = [.. All<RodForceApplier>().Select(r => r.GameObject), .. All<instantiate_barrel>().Select(b => b.GameObject)];
        Assert.True(standing.Count >= runners, $"{scene}: only {standing.Count} hurdles and barrel groups for {runners} runners");
        Vector3[] waypoints = TrackLayout.Waypoints;
        foreach (GameObject obj in standing)
        {
            Vector3 at = obj.Transform.Position;
            // The track helpers take a waypoint index, so each obstacle is judged by the waypoint
            // closest to it.
            int nearest = Enumerable.Range(0, waypoints.Length).MinBy(i => Vector3.DistanceSquared(waypoints[i], at));
            Assert.False(TrackLayout.IsInBend(nearest), $"{scene}: {obj.Name} stands in a bend at waypoint {nearest}");
            Assert.False(TrackLayout.IsOnBridge(nearest), $"{scene}: {obj.Name} stands on the bridge at waypoint {nearest}");

            // Straights run along Z, so the lane is the sideways offset in X from the centreline.
            float offset = MathF.Abs(at.X - waypoints[nearest].X);
            // The offset has lost its sign, so the two accepted values stand for three lanes: the
            // centre and one lane width to either side.
            Assert.True(MathF.Abs(offset) < 0.01f || MathF.Abs(offset - Lanes.Width) < 0.01f, $"{scene}: {obj.Name} is {offset} off the centreline");
        }
    }

    [Theory]
    [InlineData(1ul)]
    [InlineData(2ul)]
    [InlineData(3ul)]
    [InlineData(4ul)]
    public void The_first_level_stands_at_most_one_of_its_three_random_hurdles(ulong seed)
    {
        using RaceTestHost test = Load(SceneNames.Level1, seed);
        var manager = (PickUpsManagerLevel1)Assert.Single(All<PickUpsManagerBase>());
        Assert.True(manager.ChooseRandomHurdle);
        // The choice among the hurdles is made once the scene runs, so a frame must pass before
        // they are counted.
        test.Frames(1);
        GameObject[] three = [manager.Hurdle1!, manager.Hurdle2!, manager.Hurdle3!];
        // No hurdle at all is a valid outcome too.
        Assert.True(three.Count(h => h.ActiveSelf) <= 1, $"seed {seed}: {three.Count(h => h.ActiveSelf)} hurdles stand");
    }

    [Theory]
    [MemberData(nameof(Fields))]
    public void A_minute_of_racing_runs_without_an_exception_or_an_error_line(string scene, int runners)
    {
        using RaceTestHost test = Load(scene, seed: 11);
        test.Frames(1);
        Text position = Assert.Single(All<PositionCalculator>()).PositionText!.GetComponent<Text>()!;
        // Before anyone has been placed the readout shows 0, which the pattern after the race no
        // longer accepts.
        Assert.Equal($"Position 0/{runners}", position.Value);
        int cash = 0;
        for (int second = 0; second < 60; second++)
        {
            test.Seconds(1);
            // Pick-ups can vanish during the minute, so the highest count seen at any one-second
            // sample is kept instead of the last.
            cash = Math.Max(cash, GameObject.FindGameObjectsWithTag(Tags.CashPickUp).Length);
        }

        Assert.True(test.Host.ComponentExceptions == 0 && test.Host.Log.ErrorCount == 0, $"{scene}:\n{string.Join("\n", test.Host.Log.Tail(20))}");
        // The runner count goes into a character class, which works only while it is a single
        // digit; with 4 runners the pattern takes places 1 to 4.
        Assert.Matches($"^Position [1-{runners}]/{runners}$", position.Value);
        Assert.True(cash >= 15, $"{scene}: the start row put out {cash} cash pick-ups");
        Assert.Equal(FailureReasons.NoReason, Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, ""));
        // The current waypoint starts again with each lap, so a runner found at point 0 still
        // counts as having set off if it is beyond lap 1.
        Assert.All(All<Opponent_AI_New>(), o => Assert.True(o.Mover!.CurrentPoint > 0 || o.MyLap > 1, $"{scene}: {o.Name} never set off"));
    }

    [Theory]
    [MemberData(nameof(Fields))]
    public void The_result_screens_carry_the_failure_line_and_the_cash_panel(string scene, int runners)
    {
        using RaceTestHost test = Load(scene);
        Game_Manager_CS gm = Assert.Single(All<Game_Manager_CS>());
        Assert.NotNull(gm.LevelFailedObjects!.GetComponent<FailManager>());
        // The result screens are hidden during the race, so the search has to include inactive
        // children.
        Assert.NotNull(gm.LevelFailedObjects.GetComponentInChildren<CashStatsManager>(includeInactive: true));
        Assert.NotNull(gm.LevelCompleteObjects!.GetComponentInChildren<CashStatsManager>(includeInactive: true));
        // Each row has more than one runner, so the flag is expected to be set in all four levels.
        Assert.True(gm.HasOpponents == runners > 1, $"{scene}: the controller's opponents flag");
    }
}
