namespace Furlong.Game.Tests.Placement;

public enum PickUpKind
{
    Cash,
    Fuel,
    Health,
    Boost,
    SlowMotion,
    Revive,
}

/// <summary>One pick-up found on the track, read back from its position: waypoint number (from 1), lane and height above the waypoint.</summary>
public readonly record struct PlacedItem(PickUpKind Kind, int Waypoint, int Lane, float Height, bool Unrotated)
{
    public override string ToString() => $"{Kind} at {Waypoint} lane {Lane} height {Height:0.##}";
}
