/*
 * Checks the endless race's manager: which items it places at the start and near each lap's end,
 * and how it swaps hurdles. EndlessRig wraps a PlacementRig, adds three hurdles and runs the first
 * frame, which places the start set. Schedule tests take those start items away first, then move
 * the race to a lap and waypoint index and compare the new items with the expected groups. Hurdle
 * tests call the manager directly many times and check how often each outcome occurs.
 */
using Furlong.Engine.Core;
using Furlong.Game.Placement;
using static Furlong.Game.Tests.Placement.PickUpKind;
using static Furlong.Game.Tests.Placement.PlacementGroup;

namespace Furlong.Game.Tests.Placement;

/// <summary>The endless race's schedule: the start set, the A/B/C cycle over 21 lap ends, and the hurdle swaps.</summary>
public sealed class EndlessSpawnerTests
{
    /// <summary>
    /// Covers just the four kinds used in the sets below; a set given another kind would need its
    /// height added here.
    /// </summary>
    private static readonly IReadOnlyDictionary<PickUpKind, float> s_heights = new Dictionary<PickUpKind, float>
    {
        [Cash] = 2f,
        [Fuel] = 2f,
        [Health] = 2f,
        [Revive] = 2f,
    };

    private static readonly PlacementGroup[] s_start = [.. CashSet, Single(Health, 84, 85)];
    private static readonly PlacementGroup[] s_setA = [.. CashSet, Run(Fuel, 3, 4, 5), Single(Health, 6, 7), Single(Health, 75, 76), Single(Revive, 39, 42)];
    private static readonly PlacementGroup[] s_setB = [.. CashSet, Run(Fuel, 30, 31, 32), Run(Fuel, 80, 81, 82), Single(Health, 56, 57), Single(Health, 84, 85), Single(Revive, 6, 8)];
    /// <summary>
    /// Set C is set A with a second fuel run at 58, 59 and 60.
    /// </summary>
    private static readonly PlacementGroup[] s_setC = [.. CashSet, Run(Fuel, 3, 4, 5), Run(Fuel, 58, 59, 60), Single(Health, 6, 7), Single(Health, 75, 76), Single(Revive, 39, 42)];

    private sealed class EndlessRig : IDisposable
    {
        public EndlessRig(ulong seed = 1)
        {
            Rig = new PlacementRig(PlacementRig.EndlessLevel, seed, m =>
            {
                var endless = (PickUpsAndHurdleManagerEndless)m;
                endless.Hurdle1 = new GameObject("Hurdle1");
                endless.Hurdle2 = new GameObject("Hurdle2");
                endless.Hurdle3 = new GameObject("Hurdle3");
                // Hurdle 1 starts down while 2 and 3 start up, the reverse of the expected "1--",
                // so that result has to come from the manager.
                endless.Hurdle1.SetActive(false);
            });
            Rig.Host.Frames(1);
        }

        public PlacementRig Rig { get; }

        public PickUpsAndHurdleManagerEndless Manager => (PickUpsAndHurdleManagerEndless)Rig.Manager;

        /// <summary>
        /// Each hurdle keeps its own position, with a dash when it is down: "-2-" means hurdle 2
        /// alone is standing.
        /// </summary>
        public string Standing =>
            (Manager.Hurdle1!.ActiveSelf ? "1" : "-") + (Manager.Hurdle2!.ActiveSelf ? "2" : "-") + (Manager.Hurdle3!.ActiveSelf ? "3" : "-");

        public void Dispose() => Rig.Dispose();
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    public void The_start_gets_cash_and_one_health_item_and_the_first_hurdle_alone(ulong seed)
    {
        using var e = new EndlessRig(seed);
        PlacementCheck.Matches($"race start, seed {seed}", s_start, e.Rig.TakeNewItems(), s_heights);
        Assert.Equal("1--", e.Standing);
    }

    public static TheoryData<int, char> Laps()
    {
        var laps = new TheoryData<int, char>();
        for (int lap = 1; lap <= 21; lap++)
        {
            // Lap 1 gives A, lap 2 gives B, lap 3 leaves remainder 0 and gives C; lap 21 therefore
            // ends the seventh cycle on C.
            laps.Add(lap, (lap % 3) switch { 1 => 'A', 2 => 'B', _ => 'C' });
        }

        return laps;
    }

    [Theory]
    [MemberData(nameof(Laps))]
    public void Near_the_end_of_each_of_the_first_21_laps_the_next_set_of_the_cycle_goes_out_once(int lap, char set)
    {
        // The lap number doubles as the seed, so the random draws vary from case to case yet
        // repeat between runs.
        using var e = new EndlessRig((ulong)lap);
        // Discards the start items, which would otherwise be counted with the lap's set.
        e.Rig.TakeNewItems();
        e.Rig.At(lap, 94);
        Assert.True(e.Rig.TakeNewItems().Count == 0, $"lap {lap} at index 94: nothing yet");
        e.Rig.At(lap, 95);
        PlacementGroup[] expected = set switch { 'A' => s_setA, 'B' => s_setB, _ => s_setC };
        PlacementCheck.Matches($"after lap {lap} (set {set})", expected, e.Rig.TakeNewItems(), s_heights);
        // Both indexes are past the threshold of 95, one forward and one back, so neither
        // advancing nor falling back within the lap may place the set again.
        e.Rig.At(lap, 100);
        e.Rig.At(lap, 96);
        Assert.True(e.Rig.TakeNewItems().Count == 0, $"lap {lap}: the set goes out once");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(22)]
    [InlineData(30)]
    public void No_set_goes_out_before_the_first_lap_or_after_the_21st(int lap)
    {
        using var e = new EndlessRig();
        e.Rig.TakeNewItems();
        // Index 98 is past the threshold, so only the lap number can be what holds the set back.
        e.Rig.At(lap, 98);
        Assert.True(e.Rig.TakeNewItems().Count == 0, $"lap {lap}: nothing placed");
    }

    [Theory]
    [InlineData("1--", "-2-", "--3")]
    [InlineData("-2-", "1--", "--3")]
    [InlineData("--3", "1--", "-2-")]
    public void A_swap_takes_the_first_standing_hurdle_away_and_stands_one_of_the_others_a_fifth_of_the_time_each(string before, string first, string second)
    {
        using var e = new EndlessRig();
        var outcomes = new Dictionary<string, int>();
        for (int i = 0; i < 2000; i++)
        {
            // The standing hurdle is restored on each pass, because the previous swap has changed
            // it and every draw must start from the same state.
            e.Manager.Hurdle1!.SetActive(before[0] == '1');
            e.Manager.Hurdle2!.SetActive(before[1] == '2');
            e.Manager.Hurdle3!.SetActive(before[2] == '3');
            e.Manager.changeHurdle();
            outcomes[e.Standing] = outcomes.GetValueOrDefault(e.Standing) + 1;
        }

        string seen = string.Join(", ", outcomes.OrderBy(o => o.Key).Select(o => $"{o.Key} {o.Value}"));
        // Exactly three outcomes may appear, which also rules out the removed hurdle standing
        // again.
        Assert.True(outcomes.Count == 3 && outcomes.ContainsKey(first) && outcomes.ContainsKey(second) && outcomes.ContainsKey("---"), $"from {before}: {seen}");
        // A fifth of 2000 is 400 for each other hurdle, and the remaining three fifths, 1200,
        // leave none. The margins of 70 and 100 allow for random scatter.
        Assert.True(outcomes[first] is > 330 and < 470 && outcomes[second] is > 330 and < 470 && outcomes["---"] is > 1100 and < 1300, $"from {before}: {seen}");
    }

    [Fact]
    public void With_no_hurdle_standing_a_swap_does_nothing_and_three_swaps_in_five_clear_the_track()
    {
        using var e = new EndlessRig();
        // Hurdle 1 stands after the start, so it is taken down to get an empty track.
        e.Manager.Hurdle1!.SetActive(false);
        e.Manager.changeHurdle();
        Assert.Equal("---", e.Standing);

        int cleared = 0;
        for (int i = 0; i < 1000; i++)
        {
            // A swap does nothing on an empty track, so a hurdle has to be chosen again before
            // each one. Three fifths of 1000 gives the expected 600, with 60 allowed either way.
            e.Manager.ChooseRandomHurdle();
            e.Manager.changeHurdle();
            cleared += e.Standing == "---" ? 1 : 0;
        }

        Assert.True(cleared is > 540 and < 660, $"{cleared} swaps in 1000 left no hurdle");
    }
}
