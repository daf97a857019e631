/*
 * Checks the managers of levels 1 to 4 against LayoutTable: what each row places, when it is
 * placed, and what is logged. A PlacementRig runs a level with a given seed, At moves the race to
 * a lap and waypoint index, and TakeNewItems hands over what has appeared since the last call.
 * That draining makes order matter: the start items have to be taken before a lap's row is
 * triggered, or they would be counted with it. The last test calls placement methods directly to
 * see the full spread of random draws.
 */
using Furlong.Game.Placement;

namespace Furlong.Game.Tests.Placement;

public class PickUpsManagerTests
{
    /// <summary>
    /// Takes the row counts from the table, so a row added there gets its own case: now 7 + 4 + 6 +
    /// 6 = 23.
    /// </summary>
    public static TheoryData<int, int> Rows()
    {
        var rows = new TheoryData<int, int>();
        for (int level = 1; level <= 4; level++)
        {
            for (int row = 0; row < LayoutTable.Rows(level).Count; row++)
            {
                rows.Add(level, row);
            }
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_row_places_the_table_at_its_waypoints_lanes_and_heights(int level, int row)
    {
        // Several seeds, so the drawn lanes and waypoints vary and every draw meets the table.
        for (ulong seed = 1; seed <= 6; seed++)
        {
            using var rig = new PlacementRig(level, seed);
            rig.Host.Frames(1);
            // Taken even when a later row is under test, so that only that row's items remain for
            // the second call.
            List<PlacedItem> start = rig.TakeNewItems();
            if (row > 0)
            {
                // Goes straight to the lap, since a row depends on the current lap and not on
                // earlier rows having been placed.
                rig.At(row, LayoutTable.Threshold(level));
            }

            List<PlacedItem> placed = row == 0 ? start : rig.TakeNewItems();
            string name = row == 0 ? $"level {level} race start, seed {seed}" : $"level {level} after lap {row}, seed {seed}";
            PlacementCheck.Matches(name, LayoutTable.Rows(level)[row], placed, LayoutTable.Heights(level));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_row_fires_once_at_its_threshold_and_never_while_the_lap_is_0(int level)
    {
        using var rig = new PlacementRig(level);
        int threshold = LayoutTable.Threshold(level);
        rig.Host.Frames(1);
        rig.TakeNewItems();

        // Tries index 0, the threshold itself and 100, so that lap 0 is shown to block placement
        // even where a later lap would fire.
        foreach (int index in new[] { 0, threshold, 100 })
        {
            rig.At(0, index);
            Assert.True(rig.TakeNewItems().Count == 0, $"level {level}: lap 0 at index {index} placed items");
        }

        int lastRow = LayoutTable.Rows(level).Count - 1;
        for (int lap = 1; lap <= lastRow; lap++)
        {
            // One index short of the threshold: 93 on level 1 and 94 on the others.
            rig.At(lap, threshold - 1);
            Assert.True(rig.TakeNewItems().Count == 0, $"level {level} lap {lap}: placed before index {threshold}");
            rig.At(lap, threshold);
            // Only the number of items matters here; their positions are checked by the row test
            // above.
            int expected = LayoutTable.Rows(level)[lap].Sum(g => g.Size);
            Assert.True(rig.TakeNewItems().Count == expected, $"level {level} lap {lap}: the row should place {expected} items");
            // Moving further on and waiting ten more frames gives a repeated placement every
            // chance to show.
            rig.At(lap, 100);
            rig.Host.Frames(10);
            Assert.True(rig.TakeNewItems().Count == 0, $"level {level} lap {lap}: the row was placed twice");
        }

        // One lap beyond the table, such as lap 4 on level 2, has to place nothing even at the
        // threshold.
        rig.At(lastRow + 1, threshold);
        Assert.True(rig.TakeNewItems().Count == 0, $"level {level}: lap {lastRow + 1} has no row in the schedule");
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void Levels_2_to_4_log_each_row_as_they_place_it(int level, bool logs)
    {
        using var rig = new PlacementRig(level);
        rig.Host.Frames(1);
        for (int lap = 1; lap < LayoutTable.Rows(level).Count; lap++)
        {
            rig.At(lap, 100);
            // The extra frames would expose a message written on every frame, because exactly one
            // is allowed.
            rig.Host.Frames(3);
            // The message names the lap about to start, so the row placed after lap 1 logs "place
            // Lap2 Items".
            string line = $"place Lap{lap + 1} Items";
            int times = rig.Host.Host.Log.Tail().Count(l => l.Contains(line, StringComparison.Ordinal));
            Assert.True(times == (logs ? 1 : 0), $"level {level}: \"{line}\" logged {times} times");
        }
    }

    [Fact]
    public void Lanes_and_waypoints_are_drawn_over_every_choice()
    {
        using var rig = new PlacementRig(2);
        rig.Host.Frames(1);
        rig.TakeNewItems();
        var manager = (PickUpsManagerLevel2)rig.Manager;
        // Repeated so that rare gaps cannot pass for missing choices: slow motion alone has 3
        // lanes × 4 waypoints = 12 combinations to turn up.
        for (int i = 0; i < 200; i++)
        {
            manager.PlaceLap3Boostt();
            manager.PlaceLap1SlowMotionn();
            manager.PlaceLap4Fuell();
            manager.PlaceLap1Cashh();
        }

        List<PlacedItem> items = rig.TakeNewItems();
        // Reduces the items to their distinct lane@waypoint pairs. Ordinal sorting puts the minus
        // sign before digits, so lane -1 comes first whatever the culture.
        string Seen(PickUpKind kind, Func<PlacedItem, bool>? where = null) => string.Join(" ",
            items.Where(i => i.Kind == kind && (where is null || where(i))).Select(i => $"{i.Lane}@{i.Waypoint}").Distinct().Order(StringComparer.Ordinal));

        // Five pairs and not six: boost at waypoint 76 does not appear in lane 1.
        Assert.Equal("-1@75 -1@76 0@75 0@76 1@75", Seen(PickUpKind.Boost));
        Assert.Equal("-1@40 -1@41 -1@42 -1@43 0@40 0@41 0@42 0@43 1@40 1@41 1@42 1@43", Seen(PickUpKind.SlowMotion));
        // Waypoint 5 is always in the middle lane and 3 and 7 in the outer ones; the filter
        // separates this group from the one at 58 to 60.
        Assert.Equal("-1@3 -1@7 0@5 1@3 1@7", Seen(PickUpKind.Fuel, i => i.Waypoint < 10));
        // Each waypoint keeps a single lane however often it is drawn, so here the lane follows
        // from the waypoint.
        Assert.Equal("-1@59 0@58 1@60", Seen(PickUpKind.Fuel, i => i.Waypoint > 50));
        // Cash stands at many waypoints, so one is picked out to show that all three lanes get
        // drawn there.
        Assert.Equal("-1@94 0@94 1@94", Seen(PickUpKind.Cash, i => i.Waypoint == 94));
    }
}
