namespace Furlong.Game.Common;

/// <summary>Object names that code finds by name.</summary>
public static class ObjectNames
{
    /// <summary>The player's mount: the root that follows "FirstCube".</summary>
    public const string PlayerCar = "PlayerCar";

    /// <summary>The player's path-follower object.</summary>
    public const string FirstCube = "FirstCube";

    /// <summary>The short-lived object that carries a one-off collision sound.</summary>
    public const string TempAudio = "TempAudio";
}
