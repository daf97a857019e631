namespace Furlong.Game.Common;

/// <summary>Names of the messages sent to objects by name.</summary>
public static class Messages
{
    /// <summary>Sent to an opponent's crash body when the player's mount runs into it.</summary>
    public const string OnPlayerHit = "OnPlayerHit";

    public const string inst_prefab = "inst_prefab";
}
