namespace Furlong.Game.Common;

/// <summary>
/// Marks a component the game defines that no scene of the catalogue puts on an object: kept
/// because the game's design names it, with its behaviour tested, but idle in the game as built.
/// A test checks that the marked components are exactly the ones no scene uses.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class NotInAnySceneAttribute(string reason) : Attribute
{
    /// <summary>Why the component is kept though nothing binds it.</summary>
    public string Reason { get; } = reason;
}
