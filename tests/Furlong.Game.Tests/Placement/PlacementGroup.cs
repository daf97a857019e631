/*
 * Describes what a placement row may legally put on the track, one record per pattern. A group
 * states how many items it takes through Size, and Mismatch judges that many items, returning a
 * message for the first broken rule or null. The private records are reached through the factories
 * and shared instances at the top. Mismatch indexes its list directly, so the caller must pass at
 * least Size items in creation order.
 */
namespace Furlong.Game.Tests.Placement;

/// <summary>One group pattern of a placement row, as the layout table gives it, and the check of the items it placed.</summary>
public abstract record PlacementGroup(PickUpKind Kind)
{
    public abstract int Size { get; }

    /// <summary>Why <paramref name="items"/> (this group's items, in the order they were made) break the pattern, or null.</summary>
    public abstract string? Mismatch(IReadOnlyList<PlacedItem> items);

    public static PlacementGroup Run(PickUpKind kind, int a, int b, int c) => new RunGroup(kind, a, b, c);

    /// <summary>
    /// Both ends of the range are allowed: 20 to 24 accepts waypoints 20 and 24 but not 25.
    /// </summary>
    public static PlacementGroup Single(PickUpKind kind, int first, int last) => new SingleGroup(kind, first, last);

    public static readonly PlacementGroup Boost75Or76 = new Boost75Or76Group();
    public static readonly PlacementGroup Diagonal357 = new Diagonal357Group();
    /// <summary>
    /// The pairs are waypoint first, then lane, while the failure messages print them the other way
    /// round, as lane@waypoint.
    /// </summary>
    public static readonly PlacementGroup FixedDiagonal585960 = new FixedGroup(PickUpKind.Fuel, [(58, 1), (59, 0), (60, -1)]);
    public static readonly PlacementGroup LaneBound585960 = new LaneBoundGroup();

    /// <summary>The cash set: five runs of three, each in its own lane.</summary>
    public static IEnumerable<PlacementGroup> CashSet =>
    [
        Run(PickUpKind.Cash, 11, 13, 15), Run(PickUpKind.Cash, 26, 27, 28), Run(PickUpKind.Cash, 50, 52, 54),
        Run(PickUpKind.Cash, 70, 71, 72), Run(PickUpKind.Cash, 94, 95, 96),
    ];

    private sealed record RunGroup(PickUpKind Kind, int A, int B, int C) : PlacementGroup(Kind)
    {
        public override int Size => 3;

        /// <summary>
        /// Waypoints are judged before lanes, so a run wrong in both reports its waypoints. The
        /// lane itself is free as long as the three items share it.
        /// </summary>
        public override string? Mismatch(IReadOnlyList<PlacedItem> items) =>
            items[0].Waypoint != A || items[1].Waypoint != B || items[2].Waypoint != C ? $"run {A}-{B}-{C} placed at {items[0].Waypoint}, {items[1].Waypoint}, {items[2].Waypoint}"
            : items[0].Lane != items[1].Lane || items[1].Lane != items[2].Lane ? $"run {A}-{B}-{C} spread over lanes {items[0].Lane}, {items[1].Lane}, {items[2].Lane}"
            : null;
    }

    private sealed record SingleGroup(PickUpKind Kind, int First, int Last) : PlacementGroup(Kind)
    {
        public override int Size => 1;

        public override string? Mismatch(IReadOnlyList<PlacedItem> items) =>
            items[0].Waypoint < First || items[0].Waypoint > Last ? $"single [{First}-{Last}] placed at {items[0].Waypoint}" : null;
    }

    private sealed record Boost75Or76Group() : PlacementGroup(PickUpKind.Boost)
    {
        public override int Size => 1;

        /// <summary>
        /// In lane 1 the boost must stand at 75; the other lanes accept 75 or 76. A boost at 76
        /// passes in lane 0 and fails in lane 1.
        /// </summary>
        public override string? Mismatch(IReadOnlyList<PlacedItem> items) =>
            items[0].Lane == 1 ? (items[0].Waypoint == 75 ? null : $"right-lane boost at {items[0].Waypoint}")
            : items[0].Waypoint is 75 or 76 ? null : $"boost at {items[0].Waypoint}";
    }

    private sealed record Diagonal357Group() : PlacementGroup(PickUpKind.Fuel)
    {
        public override int Size => 3;

        public override string? Mismatch(IReadOnlyList<PlacedItem> items)
        {
            string got = string.Join(", ", items.Select(i => $"{i.Lane}@{i.Waypoint}"));
            // Items come in lane order 1, 0, -1 whichever way the diagonal runs, so the direction
            // shows in the waypoints alone: 3, 5, 7 here and 7, 5, 3 below.
            bool leftward = items[0] is { Lane: 1, Waypoint: 3 } && items[1] is { Lane: 0, Waypoint: 5 } && items[2] is { Lane: -1, Waypoint: 7 };
            bool rightward = items[0] is { Lane: 1, Waypoint: 7 } && items[1] is { Lane: 0, Waypoint: 5 } && items[2] is { Lane: -1, Waypoint: 3 };
            return leftward || rightward ? null : $"diagonal 3-5-7 placed {got}";
        }
    }

    /// <summary>
    /// Position i in Places is matched with the i-th item made, so the same spots filled in another
    /// order count as a mismatch.
    /// </summary>
    private sealed record FixedGroup(PickUpKind Kind, (int Waypoint, int Lane)[] Places) : PlacementGroup(Kind)
    {
        public override int Size => Places.Length;

        public override string? Mismatch(IReadOnlyList<PlacedItem> items)
        {
            for (int i = 0; i < Places.Length; i++)
            {
                if (items[i].Waypoint != Places[i].Waypoint || items[i].Lane != Places[i].Lane)
                {
                    return $"fixed item {i} at {items[i].Lane}@{items[i].Waypoint}, expected {Places[i].Lane}@{Places[i].Waypoint}";
                }
            }

            return null;
        }
    }

    private sealed record LaneBoundGroup() : PlacementGroup(PickUpKind.Fuel)
    {
        public override int Size => 1;

        /// <summary>
        /// The waypoint follows from the lane: 58 in lane 0, 59 in lane -1 and 60 in lane 1. Lane 0
        /// at 59 is therefore a mismatch, though both numbers occur in the pattern.
        /// </summary>
        public override string? Mismatch(IReadOnlyList<PlacedItem> items) =>
            items[0] is { Lane: 0, Waypoint: 58 } or { Lane: -1, Waypoint: 59 } or { Lane: 1, Waypoint: 60 } ? null
            : $"lane-bound single at {items[0].Lane}@{items[0].Waypoint}";
    }
}
