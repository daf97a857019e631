using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.Physics;

/// <summary>What a behaviour learns about a contact that began with a solid (non-trigger) collider.</summary>
public sealed class Collision
{
    public Collision(Collider collider, Vector3 point, Vector3 relativeVelocity)
    {
        Collider = collider;
        Point = point;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    public Vector3 Point { get; }

    public Vector3 RelativeVelocity { get; }
}
