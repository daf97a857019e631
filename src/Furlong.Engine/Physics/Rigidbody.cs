using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.Physics;

/// <summary>
/// A body moved by physics (or, when <see cref="IsKinematic"/>, by its transform alone, as a
/// follower or an animation moves it). A body rests until something pushes it: a force, a
/// torque, a velocity, a moving body running into it, or gravity switched on. Awake, it falls
/// onto the ground plane and, once it has come to rest there, sleeps again with its velocity
/// exactly zero. Colliders on its object and on children without a body of their own move with it.
/// </summary>
public sealed partial class Rigidbody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private RigidbodyConstraints _constraints;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            _velocity = value;
            if (value != Vector3.Zero)
            {
                WakeUp();
            }
        }
    }

    /// <summary>Radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (value != Vector3.Zero)
            {
                WakeUp();
            }
        }
    }

    public float Mass
    {
        get => _mass;
        set => _mass = float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A body's mass must be a finite number above 0.");
    }

    /// <summary>Slows the body: each second its velocity loses this fraction (per second, 0 = none).</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Drag must be 0 or more.");
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Angular drag must be 0 or more.");
    }

    /// <summary>Turning gravity on wakes the body, so a body held in the air falls.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            if (value && !_useGravity)
            {
                WakeUp();
            }

            _useGravity = value;
        }
    }

    /// <summary>A kinematic body is moved only by its transform; it pushes and touches others but nothing moves it.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (!value && _isKinematic)
            {
                WakeUp();
            }

            _isKinematic = value;
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            if (value != _constraints)
            {
                _constraints = value;
                WakeUp();
            }
        }
    }

    /// <summary>Off: the body's colliders take part in no contact and no ray cast (it passes through everything).</summary>
    public bool DetectCollisions { get; set; } = true;

    /// <summary>Spin is capped at this many radians per second.</summary>
    public float MaxAngularVelocity { get; set; } = 7f;

    /// <summary>Asleep: not moved by physics until pushed. Bodies start asleep.</summary>
    public bool IsSleeping { get; private set; } = true;

    /// <summary>Whether the body touched the ground plane in the last step.</summary>
    public bool IsGrounded { get; internal set; }

    public Vector3 Position => Transform.Position;

    public Quaternion Rotation => Transform.Rotation;

    /// <summary>Moves the body's object at once (a kinematic body's way of moving).</summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;

    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    /// <summary>Stops the body where it is: velocities become exactly zero.</summary>
    public void Sleep()
    {
        _velocity = Vector3.Zero;
        _angularVelocity = Vector3.Zero;
        PendingForce = Vector3.Zero;
        PendingTorque = Vector3.Zero;
        StillSteps = 0;
        IsSleeping = true;
    }

    public void WakeUp()
    {
        IsSleeping = false;
        StillSteps = 0;
    }

    protected internal override void OnCloned(Component original)
    {
        Colliders = new List<Collider>(2);
        PendingForce = Vector3.Zero;
        PendingTorque = Vector3.Zero;
        HasLastPosition = false;
        MotionVelocity = Vector3.Zero;
    }
}
