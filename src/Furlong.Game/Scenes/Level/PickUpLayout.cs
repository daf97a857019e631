namespace Furlong.Game.Scenes.Level;

/// <summary>Which placement manager puts a race scene's pick-ups out, lap by lap.</summary>
public enum PickUpLayout
{
    None,
    Level1,
    Level2,
    Level3,
    Level4,

    /// <summary>The endless race's schedule, with its three hurdles (the scene's random-hurdle spots).</summary>
    Endless,
}
