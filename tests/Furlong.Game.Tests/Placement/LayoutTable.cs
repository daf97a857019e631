/*
 * Holds the expected item placements against which the level managers are checked.
 * PickUpsManagerTests walks Rows for each level, moves the race to the lap equal to the row number
 * at Threshold, and compares what appears with that row and with Heights. Because a row's position
 * in its list is its lap number, inserting or removing a row shifts the laps of all rows after it.
 */
using static Furlong.Game.Tests.Placement.PickUpKind;
using static Furlong.Game.Tests.Placement.PlacementGroup;

namespace Furlong.Game.Tests.Placement;

/// <summary>The levels' placement tables written out independently of the managers: per level, the groups of each row (row 0 is the race start, row k is placed after lap k) and the item heights.</summary>
public static class LayoutTable
{
    /// <summary>
    /// Has no boost or slow-motion entry, because none of level 1's rows contains those kinds.
    /// </summary>
    public static readonly IReadOnlyDictionary<PickUpKind, float> Level1Heights = new Dictionary<PickUpKind, float>
    {
        [Cash] = 1.1f,
        [Fuel] = 1.2f,
        [Health] = 1.6f,
        [Revive] = 2f,
    };

    /// <summary>
    /// Shared by levels 2 to 4, so changing a height here changes the expectation for all three.
    /// </summary>
    public static readonly IReadOnlyDictionary<PickUpKind, float> RaisedHeights = new Dictionary<PickUpKind, float>
    {
        [Cash] = 2.5f,
        [Fuel] = 2f,
        [Health] = 2f,
        [Boost] = 2.5f,
        [SlowMotion] = 2f,
        [Revive] = 2f,
    };

    /// <summary>
    /// One array serves as rows 3 to 6 of level 1, so an edit here changes all four laps.
    /// </summary>
    private static readonly PlacementGroup[] Level1LateRow =
    [
        .. CashSet, Run(Fuel, 3, 4, 5), Run(Fuel, 58, 59, 60), Single(Health, 6, 7), Single(Health, 75, 76), Single(Revive, 39, 42),
    ];

    /// <summary>
    /// Seven rows: the race start and laps 1 to 6.
    /// </summary>
    public static readonly IReadOnlyList<PlacementGroup[]> Level1 =
    [
        [.. CashSet, Run(Fuel, 30, 31, 32), Run(Fuel, 80, 81, 82), Single(Health, 84, 85)],
        [.. CashSet, Run(Fuel, 3, 4, 5), Single(Revive, 39, 42)],
        [.. CashSet, Run(Fuel, 30, 31, 32), Run(Fuel, 80, 81, 82), Single(Health, 56, 57), Single(Health, 84, 85), Single(Revive, 6, 8)],
        Level1LateRow, Level1LateRow, Level1LateRow, Level1LateRow,
    ];

    /// <summary>
    /// Four rows, so the last placement follows lap 3. That row takes its fuel from two patterns
    /// that tie waypoint to lane: 3 and 7 in the outer lanes with 5 in the middle, then 58, 59 and
    /// 60 in lanes 0, -1 and 1.
    /// </summary>
    public static readonly IReadOnlyList<PlacementGroup[]> Level2 =
    [
        [.. CashSet, Single(Health, 84, 85), Single(SlowMotion, 40, 43)],
        [.. CashSet, Run(Fuel, 3, 4, 5)],
        [.. CashSet, Run(Fuel, 30, 31, 32), Single(Health, 56, 57), Boost75Or76, Single(Revive, 6, 8)],
        [.. CashSet, Diagonal357, LaneBound585960],
    ];

    /// <summary>
    /// Six rows, the last after lap 5. Fuel at 58, 59 and 60 appears here as FixedDiagonal585960 in
    /// rows 1 and 5 but as LaneBound585960 in row 3, so the two are not interchangeable.
    /// </summary>
    public static readonly IReadOnlyList<PlacementGroup[]> Level3 =
    [
        [.. CashSet, Single(Health, 84, 85)],
        [.. CashSet, Run(Fuel, 3, 4, 5), FixedDiagonal585960, Single(Boost, 84, 85)],
        [.. CashSet, Diagonal357, Run(Fuel, 30, 31, 32), Run(Fuel, 80, 81, 82), Single(Health, 56, 57), Single(SlowMotion, 60, 63)],
        [.. CashSet, Run(Fuel, 3, 4, 5), LaneBound585960, Single(Health, 75, 76), Single(Boost, 56, 57)],
        [.. CashSet, Run(Fuel, 30, 31, 32), Run(Fuel, 80, 81, 82), Single(SlowMotion, 40, 43), Single(Revive, 6, 8)],
        [.. CashSet, Run(Fuel, 3, 4, 5), FixedDiagonal585960, Single(Health, 75, 76)],
    ];

    /// <summary>
    /// Row 0 has the same groups as level 1's row 0 but is checked at other heights: fuel at 2
    /// instead of 1.2.
    /// </summary>
    public static readonly IReadOnlyList<PlacementGroup[]> Level4 =
    [
        [.. CashSet, Run(Fuel, 30, 31, 32), Run(Fuel, 80, 81, 82), Single(Health, 84, 85)],
        [.. CashSet, Run(Fuel, 58, 59, 60), Single(Boost, 84, 85)],
        [.. CashSet, Run(Fuel, 30, 31, 32), Run(Fuel, 80, 81, 82), Single(Health, 56, 57), Single(SlowMotion, 60, 63)],
        [.. CashSet, Run(Fuel, 3, 4, 5), Single(Health, 75, 76), Single(Boost, 56, 57)],
        [.. CashSet, Run(Fuel, 30, 31, 32), Single(SlowMotion, 40, 43), Single(Revive, 6, 8)],
        [.. CashSet, Run(Fuel, 3, 4, 5), Single(Health, 75, 76)],
    ];

    /// <summary>
    /// Accepts levels 1 to 4 and throws for any other number, so a wrong level fails at once
    /// instead of passing with no rows.
    /// </summary>
    public static IReadOnlyList<PlacementGroup[]> Rows(int level) => level switch
    {
        1 => Level1,
        2 => Level2,
        3 => Level3,
        4 => Level4,
        _ => throw new ArgumentOutOfRangeException(nameof(level)),
    };

    /// <summary>
    /// Unlike Rows, this does not reject unknown levels: any number but 1 gets the raised heights.
    /// </summary>
    public static IReadOnlyDictionary<PickUpKind, float> Heights(int level) => level == 1 ? Level1Heights : RaisedHeights;

    /// <summary>The waypoint index from which a level's next row is placed.</summary>
    public static int Threshold(int level) => level == 1 ? 94 : 95;
}
