namespace Furlong.Game.Placement;

/// <summary>The shapes a placement row is made of; each draws its own lane, independently of the others.</summary>
public enum PlacementPattern
{
    /// <summary>Three cash items at three waypoints, in one random lane.</summary>
    CashRun,

    /// <summary>Three stamina items at three waypoints, in one random lane.</summary>
    FuelRun,

    /// <summary>One health item at a waypoint drawn from a range, in a random lane.</summary>
    HealthSingle,

    /// <summary>One revive token at a waypoint drawn from a range, in a random lane.</summary>
    ReviveSingle,

    /// <summary>One boost at a waypoint drawn from a range, in a random lane.</summary>
    BoostSingle,

    /// <summary>One slow-motion token at a waypoint drawn from a range, in a random lane.</summary>
    SlowMotionSingle,

    /// <summary>Three stamina items across the lanes at 3, 5 and 7, leaning one way or the other at random.</summary>
    FuelDiagonal357,

    /// <summary>Three stamina items across the lanes, always right at 58, centre at 59, left at 60.</summary>
    FuelFixedDiagonal585960,

    /// <summary>One stamina item whose lane goes with its waypoint: centre at 58, left at 59 or right at 60.</summary>
    FuelLaneBound585960,

    /// <summary>One boost whose lane is drawn first: in the right lane at 75, in the centre or left lane at 75 or 76.</summary>
    BoostAt75Or76,
}
