using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.Physics;

/// <summary>
/// What a behaviour learns about a contact that began with a solid (non-trigger) collider.
/// The physics world hands out one reused instance per side: read it during the call, do not keep it.
/// </summary>
public sealed class Collision
{
    public Collision(Collider collider, Vector3 point, Vector3 relativeVelocity)
    {
        Collider = collider;
        Point = point;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; }

    /// <summary>The object the other collider sits on.</summary>
    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The other collider's body, if it has one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>A point in the overlap of the two shapes' boxes.</summary>
    public Vector3 Point { get; private set; }

    /// <summary>This side's velocity minus the other side's.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    internal void Set(Collider other, Vector3 point, Vector3 relativeVelocity)
    {
        Collider = other;
        Point = point;
        RelativeVelocity = relativeVelocity;
    }
}
