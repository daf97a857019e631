/*
 * Runs each row of the four levels' placement tables as its own test case. Rows supplies level and
 * row name, and the test looks the row up again. The row's waypoints are first checked against the
 * track layout; then the manager method with the row's name is called by reflection in a fresh rig
 * for several seeds. GroupOf translates the row's steps into test-side groups, which
 * PlacementCheck compares with the items found in the scene.
 */
using System.Reflection;
using Furlong.Game.Content.Track;
using Furlong.Game.Placement;

namespace Furlong.Game.Tests.Placement;

/// <summary>
/// The rules every level's placement table keeps, checked on the tables the managers place from:
/// nothing stands in a bend, every row is an operation of its manager that puts out exactly the
/// row's items in the row's patterns, lanes and heights, and no spot of a row is filled twice.
/// </summary>
public class PlacementTableRulesTests
{
    public static TheoryData<int, string> Rows()
    {
        var data = new TheoryData<int, string>();
        for (int level = 1; level <= 4; level++)
        {
            // The cash set is shared by the levels and kept on the base class, so it is added
            // beside each level's own table.
            data.Add(level, PickUpsManagerBase.CashSet.Name);
            foreach (PlacementRow row in TableOf(level))
            {
                data.Add(level, row.Name);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_stays_out_of_the_bends_and_its_operation_places_exactly_its_items_once_each(int level, string name)
    {
        // The shared cash set is picked out by name first, because it is not taken from the
        // level's table.
        PlacementRow row = name == PickUpsManagerBase.CashSet.Name ? PickUpsManagerBase.CashSet : TableOf(level)[name];
        foreach (PlacementStep step in row.Steps)
        {
            foreach (int waypoint in step.Waypoints())
            {
                Assert.True(waypoint is >= 1 and <= 101, $"level {level} {name}: waypoint {waypoint} is off the track");
                // Table waypoints count from 1 and the layout's index from 0, so waypoint 1 is
                // asked about as 0.
                Assert.False(TrackLayout.IsInBend(waypoint - 1), $"level {level} {name}: {step.Pattern} at waypoint {waypoint} is in a bend");
            }
        }

        // The groups allow several outcomes, such as a single anywhere in its range, so six fixed
        // seeds are tried.
        for (ulong seed = 1; seed <= 6; seed++)
        {
            using var rig = new PlacementRig(level, seed);
            rig.Host.Frames(1);
            // Marks whatever the first frame placed as seen; otherwise those items would be
            // counted as the operation's.
            rig.TakeNewItems();
            // The row's name must equal the name of a public method. Empty parameter types select
            // the overload without arguments, and a missing one stops the test with a clear
            // message.
            MethodInfo operation = rig.Manager.GetType().GetMethod(name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)
                ?? throw new InvalidOperationException($"level {level} has no operation {name}");
            operation.Invoke(rig.Manager, null);

            List<PlacedItem> placed = rig.TakeNewItems();
            string what = $"level {level} {name}, seed {seed}";
            Assert.True(placed.Count == row.Items, $"{what}: {placed.Count} items, the row has {row.Items}");
            PlacementCheck.Matches(what, row.Steps.Select(GroupOf).ToList(), placed, LayoutTable.Heights(level));
            // Identical waypoint and lane pairs collapse in Distinct: items at (5, 0), (5, 0) and
            // (7, 1) leave two pairs for three items and fail.
            Assert.True(placed.Select(static i => (i.Waypoint, i.Lane)).Distinct().Count() == placed.Count, $"{what}: two items on one spot");
        }
    }

    private static PlacementTable TableOf(int level) => level switch
    {
        1 => PickUpsManagerLevel1.Rows,
        2 => PickUpsManagerLevel2.Rows,
        3 => PickUpsManagerLevel3.Rows,
        _ => PickUpsManagerLevel4.Rows,
    };

    /// <summary>
    /// For the singles, Second is the end of the range, not a second item. Patterns not listed are
    /// read as the 75-or-76 boost, so a new pattern needs an arm of its own.
    /// </summary>
    private static PlacementGroup GroupOf(PlacementStep step) => step.Pattern switch
    {
        PlacementPattern.CashRun => PlacementGroup.Run(PickUpKind.Cash, step.First, step.Second, step.Third),
        PlacementPattern.FuelRun => PlacementGroup.Run(PickUpKind.Fuel, step.First, step.Second, step.Third),
        PlacementPattern.HealthSingle => PlacementGroup.Single(PickUpKind.Health, step.First, step.Second),
        PlacementPattern.ReviveSingle => PlacementGroup.Single(PickUpKind.Revive, step.First, step.Second),
        PlacementPattern.BoostSingle => PlacementGroup.Single(PickUpKind.Boost, step.First, step.Second),
        PlacementPattern.SlowMotionSingle => PlacementGroup.Single(PickUpKind.SlowMotion, step.First, step.Second),
        PlacementPattern.FuelDiagonal357 => PlacementGroup.Diagonal357,
        PlacementPattern.FuelFixedDiagonal585960 => PlacementGroup.FixedDiagonal585960,
        PlacementPattern.FuelLaneBound585960 => PlacementGroup.LaneBound585960,
        _ => PlacementGroup.Boost75Or76,
    };
}
