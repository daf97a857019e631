namespace Furlong.Game.Common;

/// <summary>Clip names of the menus' horses and screens, played by name.</summary>
public static class MenuClipNames
{
    // A standing horse's idles (the showroom's idle cycle names them in the scene).
    public const string HorseStand = "HorseStand";
    public const string HorseLookAround = "HorseLookAround";
    public const string HorseGraze = "HorseGraze";
    public const string HorseNeigh = "HorseNeigh";
    public const string HorseShake = "HorseShake";
    public const string HorsePaw = "HorsePaw";
    public const string HorseRear = "HorseRear";

    /// <summary>A button that swells and settles to draw the eye.</summary>
    public const string ButtonPulse = "ButtonPulse";
}
