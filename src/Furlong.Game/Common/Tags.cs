namespace Furlong.Game.Common;

/// <summary>Object tags that several parts of the game rely on; the scenes must carry them.</summary>
public static class Tags
{
    /// <summary>Hurdle rods that still count as a hurdle.</summary>
    public const string Hurdle = "Hurdle";

    /// <summary>Rods after a hit.</summary>
    public const string NotHurdle = "NotHurdle";

    public const string HurdleFrame = "HurdleFrame";
    public const string barrel = "barrel";

    /// <summary>Opponent roots, and the colliders the look-ahead treats as runners.</summary>
    public const string Opponent = "Opponent";

    public const string FuelPickUp = "FuelPickUp";
    public const string CashPickUp = "CashPickUp";
    public const string HealthPickUp = "HealthPickUp";
    public const string BoostPickUp = "BoostPickUp";
    public const string MotionPickUp = "MotionPickUp";
    public const string RevivePickUp = "RevivePickUp";

    /// <summary>The player's collider that the finish line counts.</summary>
    public const string opp_p = "opp_p";

    /// <summary>An opponent's collider that the finish line counts.</summary>
    public const string opp_e = "opp_e";

    public const string JumpText = "JumpText";
    public const string MainCamera = "MainCamera";
    public const string Untagged = "Untagged";

    /// <summary>The mount's bumper, which the track's resetting barrels recognise.</summary>
    public const string Player = "Player";
}
