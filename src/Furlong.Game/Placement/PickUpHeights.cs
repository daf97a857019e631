namespace Furlong.Game.Placement;

/// <summary>How high above its waypoint a manager sets each kind of pick-up.</summary>
public readonly record struct PickUpHeights(float Cash, float Fuel, float Health, float Boost, float SlowMotion, float Revive)
{
    /// <summary>The first level's lower items.</summary>
    public static readonly PickUpHeights Level1 = new(Cash: 1.1f, Fuel: 1.2f, Health: 1.6f, Boost: 0f, SlowMotion: 0f, Revive: 2f);

    /// <summary>Levels 2 to 4 (and the endless race).</summary>
    public static readonly PickUpHeights Raised = new(Cash: 2.5f, Fuel: 2f, Health: 2f, Boost: 2.5f, SlowMotion: 2f, Revive: 2f);
}
