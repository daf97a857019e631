namespace Furlong.Game.Placement;

/// <summary>
/// One step of a placement row: a pattern and its waypoint numbers (a run's three waypoints, or the
/// first and last of a single's range). The fixed patterns carry the waypoints they always use.
/// </summary>
public readonly record struct PlacementStep(PlacementPattern Pattern, int First, int Second, int Third = 0)
{
    public static readonly PlacementStep DiagonalFuel357 = new(PlacementPattern.FuelDiagonal357, 3, 5, 7);
    public static readonly PlacementStep FixedDiagonalFuel585960 = new(PlacementPattern.FuelFixedDiagonal585960, 58, 59, 60);
    public static readonly PlacementStep LaneBoundFuel585960 = new(PlacementPattern.FuelLaneBound585960, 58, 59, 60);
    public static readonly PlacementStep BoostOn75Or76 = new(PlacementPattern.BoostAt75Or76, 75, 76);

    public static PlacementStep Cash(int a, int b, int c) => new(PlacementPattern.CashRun, a, b, c);

    public static PlacementStep Fuel(int a, int b, int c) => new(PlacementPattern.FuelRun, a, b, c);

    public static PlacementStep Health(int first, int last) => new(PlacementPattern.HealthSingle, first, last);

    public static PlacementStep Revive(int first, int last) => new(PlacementPattern.ReviveSingle, first, last);

    public static PlacementStep Boost(int first, int last) => new(PlacementPattern.BoostSingle, first, last);

    public static PlacementStep SlowMotion(int first, int last) => new(PlacementPattern.SlowMotionSingle, first, last);

    /// <summary>How many items the step puts on the track.</summary>
    public int Items => Pattern is PlacementPattern.CashRun or PlacementPattern.FuelRun
        or PlacementPattern.FuelDiagonal357 or PlacementPattern.FuelFixedDiagonal585960 ? 3 : 1;

    /// <summary>Every waypoint number the step can use.</summary>
    public IEnumerable<int> Waypoints() => Pattern switch
    {
        PlacementPattern.HealthSingle or PlacementPattern.ReviveSingle or PlacementPattern.BoostSingle
            or PlacementPattern.SlowMotionSingle or PlacementPattern.BoostAt75Or76 => Enumerable.Range(First, Second - First + 1),
        _ => [First, Second, Third],
    };
}
