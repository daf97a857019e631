using Furlong.Engine.Core;

namespace Furlong.Engine.Physics;

/// <summary>A shape that takes part in contacts. A trigger reports overlaps without pushing.</summary>
public abstract class Collider : Component
{
    public bool Enabled { get; set; } = true;

    public bool IsTrigger { get; set; }
}
