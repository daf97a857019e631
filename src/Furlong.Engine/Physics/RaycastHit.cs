/*
 * Holds a ray cast's result as an immutable value; object, transform and body are read through the
 * collider on access, not stored.
 */
using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.Physics;

/// <summary>The nearest surface a ray met.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    /// <summary>
    /// Null in the default value a missed cast hands out, so read the properties derived from it
    /// only after a hit.
    /// </summary>
    public Collider Collider { get; }

    /// <summary>The object the hit collider sits on.</summary>
    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public Vector3 Point { get; }

    public Vector3 Normal { get; }

    public float Distance { get; }
}
