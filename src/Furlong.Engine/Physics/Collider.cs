using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.Physics;

/// <summary>
/// A shape that takes part in contacts and ray casts. A trigger reports overlaps without
/// pushing anything. A collider belongs to the nearest <see cref="Rigidbody"/> on its object
/// or a parent; one with no body anywhere above it is static, and contacts between two static
/// colliders are never reported.
/// </summary>
public abstract partial class Collider : Component
{
    /// <summary>A disabled collider takes part in nothing; enabling it again makes its overlaps new.</summary>
    public bool Enabled { get; set; } = true;

    public bool IsTrigger { get; set; }

    private Vector3 _center;

    /// <summary>The shape's centre in the object's own space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeVersion++;
        }
    }

    /// <summary>0 to 31; ray casts filter by a mask of layers (layer 2 is skipped by default, as "ignore ray cast").</summary>
    public int Layer { get; set; }

    /// <summary>The body this collider moves with, if any.</summary>
    public Rigidbody? AttachedRigidbody => Body is { IsDestroyed: false } body ? body : null;

    /// <summary>The world box around the shape, as of the last physics step.</summary>
    public Bounds Bounds => new(ShapeCache.Min, ShapeCache.Max);

    // Physics world bookkeeping: an id per scene (0 = not seen yet), the body found above it,
    // and the shape in world space as of the last step.
    internal int PhysicsId { get; set; }

    internal Rigidbody? Body { get; set; }

    internal WorldShape ShapeCache;

    /// <summary>True when the collider should be part of this step's contacts and ray casts.</summary>
    internal bool Participates => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy && (Body is null || Body.IsDestroyed || Body.DetectCollisions);

    /// <summary>The shape in world space from the object's current transform.</summary>
    internal abstract void ComputeShape(out WorldShape shape);

    protected internal override void OnCloned(Component original)
    {
        PhysicsId = 0;
        Body = null;
        ResetSweep();
    }
}
