/*
 * Checks the knockout races: their finish-line table, lap readout, the removal of the last runner,
 * and where the result screens lead. Most tests load a real scene through Load and then read its
 * components through All, which searches whichever scene is active at that moment. One test has a
 * scripted rider race Level6_N to the end in two rides on the same host. Ordinary levels appear in
 * some rows as the contrast to the knockout behaviour.
 */
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Placement;
using Furlong.Game.Race;
using Furlong.Game.Race.Opponents;
using Furlong.Game.Scenes;
using Furlong.Game.Scenes.Level;

namespace Furlong.Game.Tests.Scenes;

[Trait(Speed.Trait, Speed.Slow)]
public class KnockoutScenesTests
{
    /// <summary>
    /// Columns are the scene, its finish-line row, the runners including the player, and the
    /// pick-ups manager it must carry. The manager's number is one less than the runners, so
    /// Level6_N with 3 runners uses PickUpsManagerLevel2.
    /// </summary>
    public static TheoryData<string, int, int, Type> Knockouts() => new()
    {
        { SceneNames.Level6_N, 6, 3, typeof(PickUpsManagerLevel2) },
        { SceneNames.Level7_N, 7, 4, typeof(PickUpsManagerLevel3) },
        { SceneNames.Level8_N, 8, 5, typeof(PickUpsManagerLevel4) },
    };

    /// <summary>
    /// The tutorial preference goes in before the load so that no guided step interrupts the race.
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    private static RaceTestHost Load(string scene, ulong seed = 1)
    {
        var test = new RaceTestHost(seed: seed, rethrow: false);
        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(scene);
        return test;
    }

    /// <summary>
    /// Filters out destroyed objects but not inactive ones, and matches by assignable type, so
    /// asking for PickUpsManagerBase also finds the managers derived from it.
    /// </summary>
    private static List<T> All<T>() where T : class =>
        SceneLoader.ActiveScene.Objects.Where(o => !o.IsDestroyed).SelectMany(o => o.Components).OfType<T>().ToList();

    [Theory]
    [MemberData(nameof(Knockouts))]
    public void A_knockout_has_a_lap_for_each_runner_to_lose_until_two_race_the_last(string scene, int row, int runners, Type manager)
    {
        using RaceTestHost test = Load(scene);
        eliminator finish = Assert.Single(All<eliminator>());
        LapCountManagerCS counter = Assert.Single(All<LapCountManagerCS>());
        Assert.Equal(row, finish.level_Number);
        Assert.Equal(runners - 1, All<Opponent_AI_New>().Count);
        Assert.True(counter.knock_out, $"{scene}: the lap readout shows laps out of a total");
        Assert.IsType(manager, Assert.Single(All<PickUpsManagerBase>()));

        // Lap k is run by runners − k + 1; its last crossing takes one out, until two are left,
        // and the first crossing of the lap they race wins.
        var removals = new List<int>();
        // With 4 runners the loop adds 4, then 3, giving removals at crossings 4 and 7. Two are
        // then left, so crossing 8 wins, on lap 3.
        int crossings = 0;
        for (int left = runners; left > 2; left--)
        {
            crossings += left;
            removals.Add(crossings);
        }

        CrossingRow table = CrossingTable.Row(row)!;
        Assert.Equal(removals, table.RemovalNumbers);
        Assert.Equal(crossings + 1, table.Win);
        Assert.Equal(runners - 1, counter.FinalLap);
        // A runner can only be taken out if its KnockedOutRunner points at a zone carrying the
        // opp_e tag; a missing component or zone fails here as well.
        Assert.All(All<Opponent_AI_New>(), o => Assert.True(o.GetComponent<KnockedOutRunner>()?.CountedZone?.CompareTag(Tags.opp_e) == true, $"{scene}: {o.Name} would stay on the track when out"));
    }

    /// <summary>
    /// The rows past the end check the cap: Level6_N has 2 laps, so lap 3 still reads "2". Level1
    /// is the contrast, where the total is shown and lap 3 reads "2/2".
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Level6_N, 2, "2")]
    [InlineData(SceneNames.Level6_N, 3, "2")]
    [InlineData(SceneNames.Level7_N, 2, "2")]
    [InlineData(SceneNames.Level8_N, 5, "4")]
    [InlineData(SceneNames.Level1, 2, "2/2")]
    [InlineData(SceneNames.Level1, 3, "2/2")]
    public void The_lap_readout_of_a_knockout_shows_the_lap_alone_up_to_the_last(string scene, int lap, string shown)
    {
        using RaceTestHost test = Load(scene);
        LapCountManagerCS counter = Assert.Single(All<LapCountManagerCS>());
        test.Seconds(1);
        // The lap is set by hand instead of being raced, after a second of settling; the readout
        // then needs one frame to pick it up.
        counter.CurrentLap = lap;
        test.Frames(1);
        Assert.True(shown == counter.LApTExt!.Value, $"{scene} on lap {lap} reads {counter.LApTExt.Value}");
    }

    [Fact]
    public void The_last_runner_of_the_first_lap_leaves_the_track_and_the_two_left_race_the_second()
    {
        using RaceTestHost test = Load(SceneNames.Level6_N);
        var rider = new ScriptedRider(test, Level6NScene.Options.StaminaDrain);
        // Held from the start so that the same readout can be checked once the field has shrunk.
        Text position = All<PositionCalculator>().Single().PositionText!.GetComponent<Text>()!;
        List<Opponent_AI_New> runners = All<Opponent_AI_New>();
        // The opponent with the lowest normal speed is the one expected to cross last and be
        // removed.
        Opponent_AI_New slowest = runners.MinBy(r => r.NormalSpeed)!;

        Game_Manager_CS gm = rider.Ride(maxSeconds: 70);
        Assert.False(gm.Level_Failed_Screen, "the rider was knocked out in lap 1");
        // Three runners cross once each in lap 1, and the third crossing is the removal for this
        // row. The next one, number 4, would be the win.
        Assert.Equal(3, eliminator.collision_counter);
        Assert.False(slowest.GameObject.ActiveInHierarchy, "the last runner across stays on the track");
        // The body is a separate object named after its runner, so switching the runner off does
        // not by itself prove that the body has gone.
        Assert.False(GameObject.Find(slowest.Name + "Body") != null, "its body still runs");
        Assert.True(runners.Single(r => r != slowest).GameObject.ActiveInHierarchy);
        // The total must drop from 3 to 2 along with the field; either place is accepted, since
        // the ride does not fix who leads.
        Assert.Matches("^Position [12]/2$", position.Value);

        // Carries on with the same race and host, so the crossing count and the reduced field
        // stand as the first ride left them.
        gm = rider.Ride(maxSeconds: 90);
        Assert.True(gm.Level_Complete_Screen, $"the final lap was lost: {Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, "")}");
        // In spite of the key's name, 1 is the value expected once the win has opened the next
        // knockout.
        Assert.Equal(1, Prefs.GetInt(PrefKeys.IS_LEVEL7_KNOCKOUT_LOCKED));
        Assert.Equal(SceneNames.Level7_N, Game_Manager_CS.NextLevel_name);
        Assert.True(test.Host.Log.ErrorCount == 0, string.Join("\n", test.Host.Log.Tail(10)));
    }

    /// <summary>
    /// Level5 and Level8_N end their modes, so they have no next operation. The last column
    /// separates the two selection screens: ordinary races return to the level selection, knockouts
    /// to their own.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Level1, true, nameof(Game_Manager_CS.LoadLevel2), nameof(Game_Manager_CS.LoadLevelSelectionScene))]
    [InlineData(SceneNames.Level5, false, null, nameof(Game_Manager_CS.LoadLevelSelectionScene))]
    [InlineData(SceneNames.Level6_N, true, nameof(Game_Manager_CS.LoadKnockoutLevelSelection), nameof(Game_Manager_CS.KnockoutLevelSelection))]
    [InlineData(SceneNames.Level8_N, false, null, nameof(Game_Manager_CS.KnockoutLevelSelection))]
    public void The_result_screens_lead_back_to_the_race_s_own_selection_screen(string scene, bool next, string? nextOperation, string levelsOperation)
    {
        using RaceTestHost test = Load(scene);
        Game_Manager_CS gm = Assert.Single(All<Game_Manager_CS>());
        Button? nextButton = gm.LevelCompleteObjects!.Transform.Find("Card")!.Find("NextButton")?.GameObject.GetComponent<Button>();
        // Button and last-race text exclude each other: a race with a successor has only the
        // button, and the last of a mode has only the text.
        Assert.True(next == (nextButton != null), $"{scene}: a next-level button {(next ? "missing" : "offered")}");
        Text? lastRace = gm.LevelCompleteObjects!.Transform.Find("Card")!.Find("LastRaceText")?.GameObject.GetComponent<Text>();
        Assert.True(next == (lastRace == null), $"{scene}: the last race of its mode {(next ? "says it is" : "does not say so")}");
        if (nextButton != null)
        {
            Assert.Contains(nextOperation!, nextButton.BoundOperationNames);
        }

        // Winning and losing must both lead to the same selection screen, so the LEVELS button is
        // checked on each.
        foreach (GameObject screen in new[] { gm.LevelCompleteObjects, gm.LevelFailedObjects! })
        {
            Button levels = screen.Transform.Find("Card")!.Find("LevelsButton")!.GameObject.GetComponent<Button>()!;
            Assert.True(levels.BoundOperationNames.Contains(levelsOperation), $"{scene} {screen.Name}: LEVELS runs {string.Join(", ", levels.BoundOperationNames)}");
        }
    }
}
