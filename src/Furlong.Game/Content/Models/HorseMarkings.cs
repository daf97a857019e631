namespace Furlong.Game.Content.Models;

/// <summary>Markings a horse carries, each a part of its own in the marking colour.</summary>
[Flags]
public enum HorseMarkings
{
    None = 0,

    /// <summary>A white stripe down the face.</summary>
    Blaze = 1,

    /// <summary>A white patch on the forehead only.</summary>
    Star = 2,

    SocksFront = 4,
    SocksHind = 8,

    /// <summary>Round spots over the back and quarters.</summary>
    Dapples = 16,

    /// <summary>Large paint patches over body and neck.</summary>
    Patches = 32,
}
