namespace Furlong.Game.Content.Track;

/// <summary>An inclusive run of waypoint indices, as the turn, skid and bridge settings take them.</summary>
public readonly record struct WaypointRange(int First, int Last)
{
    public int Count => Last - First + 1;

    public bool Contains(int index) => index >= First && index <= Last;

    public override string ToString() => $"{First}–{Last}";
}
