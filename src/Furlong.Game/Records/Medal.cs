namespace Furlong.Game.Records;

/// <summary>A medal for a won race, by how its time compares with the scene's medal times.</summary>
public enum Medal
{
    None,
    Bronze,
    Silver,
    Gold,
}
