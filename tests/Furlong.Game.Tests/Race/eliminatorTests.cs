/*
 * Drives a finish line through FinishLineRig and checks how the running count of crossings decides
 * the race. CrossingTable gives each row a winning number, losing numbers and the numbers at which
 * an opponent is removed. The count and the win flag are static members of eliminator, so the
 * tests read them there, while a loss shows in a stored reason and the failed screen. Most tests
 * chain Open() before crossing; the timing and start-up tests leave it out and advance the scene
 * themselves.
 */
using System.Text.Json;
using Furlong.Engine;
using Furlong.Game.Common;
using Furlong.Game.Race;

namespace Furlong.Game.Tests.Race;

public class eliminatorTests
{
    public enum Outcome
    {
        Nothing,
        Win,
        Lose,
    }

    /// <summary>Every crossing number of every row, made by the player after the opponents' crossings before it.</summary>
    public static TheoryData<int, int, Outcome> PlayerCrossings()
    {
        var cases = new TheoryData<int, int, Outcome>();
        for (int row = CrossingTable.FirstLevelNumber; row <= CrossingTable.LastLevelNumber; row++)
        {
            CrossingRow r = CrossingTable.Row(row)!;
            // Goes one past the highest deciding number, so each row also has a case after its
            // last decision. Max throws on an empty sequence, so every row needs at least one
            // losing number.
            int last = Math.Max(r.Win, r.LosingNumbers.Max()) + 1;
            for (int n = 1; n <= last; n++)
            {
                // Win is tested first, so it would take precedence if a number were listed as
                // both.
                cases.Add(row, n, n == r.Win ? Outcome.Win : r.Loses(n) ? Outcome.Lose : Outcome.Nothing);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(PlayerCrossings))]
    public void The_player_s_crossing_number_decides_the_race(int row, int crossing, Outcome outcome)
    {
        using var rig = new FinishLineRig(row, opponents: 1).Open();
        for (int i = 1; i < crossing; i++)
        {
            rig.Cross(rig.Opponents[0]);
            // Knockout rows switch the opponent off at certain counts; switching it on again lets
            // one opponent supply all the earlier crossings.
            rig.Opponents[0].SetActive(true);
        }

        // Confirms that every earlier crossing was counted, so the player's own is number
        // crossing.
        Assert.Equal(crossing - 1, eliminator.collision_counter);
        rig.Cross(rig.Player);

        string reason = Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.NoReason);
        // A win is read from the static flag and a loss from the stored reason; with neither, the
        // crossing decided nothing.
        Outcome seen = eliminator.complete_on_eliminate ? Outcome.Win : reason == FailureReasons.YouLose ? Outcome.Lose : Outcome.Nothing;
        Assert.True(outcome == seen, $"row {row}, crossing {crossing}: {seen}");
        Assert.True((outcome == Outcome.Lose) == rig.Screens.Gm.Level_Failed_Screen, $"row {row}, crossing {crossing}: failed screen");
    }

    [Theory]
    [InlineData(1, 4)]
    [InlineData(6, 2)]
    public void A_losing_crossing_is_on_disk_at_once_so_the_result_survives_the_game_being_closed_on_it(int row, int opponentCrossings)
    {
        // Declared before the rig and so disposed after it, which keeps the folder in place while
        // the host shuts down.
        using var folder = new TempFolder();
        using var rig = new FinishLineRig(row, opponents: 1, dataDirectory: folder.Path).Open();
        // The player's crossing comes next: number 5 in row 1, just after the winning 4, and
        // number 3 in row 6. No opponent is removed before that, so none has to be switched back
        // on.
        for (int i = 0; i < opponentCrossings; i++)
        {
            rig.Cross(rig.Opponents[0]);
        }

        rig.Cross(rig.Player);

        // The file is read while the rig is still open, so a save made only at shutdown would not
        // pass.
        Assert.True(rig.Screens.Gm.Level_Failed_Screen);
        using JsonDocument saved = JsonDocument.Parse(File.ReadAllBytes(folder.PrefsFile));
        Assert.Equal(FailureReasons.YouLose, saved.RootElement.GetProperty(PrefKeys.LEVEL_FAILED_REASON).GetString());
    }

    [Theory]
    [InlineData(6, new[] { 3 })]
    [InlineData(7, new[] { 4, 7 })]
    [InlineData(8, new[] { 5, 9, 12 })]
    [InlineData(1, new int[0])]
    public void Knockout_rows_take_out_the_opponent_with_a_removal_number(int row, int[] removed)
    {
        using var rig = new FinishLineRig(row, opponents: 1).Open();
        // 14 crossings go past the highest removal number listed, 12 in row 8, so a removal at 13
        // or 14 would be caught too.
        for (int n = 1; n <= 14; n++)
        {
            rig.Cross(rig.Opponents[0]);
            bool out_ = !rig.Opponents[0].ActiveSelf;
            Assert.True(removed.Contains(n) == out_, $"row {row}: opponent crossing {n} removed {out_}");
            rig.Opponents[0].SetActive(true);
        }
    }

    [Theory]
    [InlineData(1, 3, 2)]
    [InlineData(2, 4, 3)]
    [InlineData(3, 5, 4)]
    [InlineData(4, 6, 5)]
    [InlineData(5, 6, 6)]
    public void A_level_row_s_winning_number_is_the_first_crossing_of_the_last_lap(int row, int runners, int laps)
    {
        // Each finished lap adds one crossing per runner. Row 1 has 3 runners and 2 laps: (2 - 1)
        // * 3 + 1 = 4.
        Assert.Equal((laps - 1) * runners + 1, CrossingTable.Row(row)!.Win);
    }

    [Fact]
    public void Crossings_in_the_first_six_seconds_are_not_counted()
    {
        using var rig = new FinishLineRig(1);
        rig.Test.UntilSceneTime(5.9);
        rig.Cross(rig.Opponents[0]);
        rig.Cross(rig.Player);
        Assert.Equal(0, eliminator.collision_counter);

        // The early crossings are dropped, not postponed: the next one, just after 6 s, is number
        // 1.
        rig.Test.UntilSceneTime(6.05);
        rig.Cross(rig.Opponents[1]);
        Assert.Equal(1, eliminator.collision_counter);
    }

    [Fact]
    public void A_win_raises_only_the_flag_and_the_counting_goes_on()
    {
        using var rig = new FinishLineRig(1).Open();
        rig.Cross(rig.Opponents[0]);
        rig.Cross(rig.Opponents[1]);
        rig.Cross(rig.Opponents[2]);
        // Fourth crossing in row 1, its winning number.
        rig.Cross(rig.Player);
        Assert.True(eliminator.complete_on_eliminate);
        Assert.Equal("P-----", rig.Screens.Flags);
        Assert.NotEqual(FailureReasons.YouLose, Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, ""));

        rig.Cross(rig.Opponents[0]);
        Assert.Equal(5, eliminator.collision_counter);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void A_level_number_outside_the_table_makes_the_line_inert(int row)
    {
        using var rig = new FinishLineRig(row).Open();
        for (int i = 0; i < 6; i++)
        {
            rig.Cross(rig.Player);
        }

        Assert.Equal(0, eliminator.collision_counter);
        Assert.False(eliminator.complete_on_eliminate);
    }

    [Fact]
    public void Untagged_objects_are_not_counted()
    {
        using var rig = new FinishLineRig(1).Open();
        rig.Player.Tag = Tags.Untagged;
        rig.Cross(rig.Player);
        Assert.Equal(0, eliminator.collision_counter);
    }

    [Fact]
    public void The_line_writes_its_reason_on_creation_and_clears_the_shared_state_at_start()
    {
        using var rig = new FinishLineRig(1);
        Assert.Equal(FailureReasons.Waiting, Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, ""));
        // Both fields are static and outlive a scene, so they are dirtied here to show that the
        // first frame resets them.
        eliminator.collision_counter = 7;
        eliminator.complete_on_eliminate = true;
        rig.Test.Frames(1);
        Assert.Equal(0, eliminator.collision_counter);
        Assert.False(eliminator.complete_on_eliminate);
    }
}
