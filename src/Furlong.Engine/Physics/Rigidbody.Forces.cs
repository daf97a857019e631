using System.Numerics;

namespace Furlong.Engine.Physics;

public sealed partial class Rigidbody
{
    // Forces and accelerations gathered for the next step (applied once, then cleared).
    internal Vector3 PendingForce;
    internal Vector3 PendingTorque;

    internal List<Collider> Colliders = new(2);
    internal int StillSteps;
    internal Vector3 LastPosition;
    internal bool HasLastPosition;

    /// <summary>How fast the body moved in the last step (measured from its transform for a kinematic body).</summary>
    internal Vector3 MotionVelocity;

    /// <summary>Moment of inertia per unit of mass, from the size of the body's colliders.</summary>
    internal float InertiaPerMass = 0.1f;

    /// <summary>Pushes the body. Ignored by a kinematic body.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !IsFinite(force) || force == Vector3.Zero)
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                PendingForce += force;
                break;
            case ForceMode.Acceleration:
                PendingForce += force * _mass;
                break;
            case ForceMode.Impulse:
                _velocity += force / _mass;
                break;
            case ForceMode.VelocityChange:
                _velocity += force;
                break;
        }

        WakeUp();
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>A force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Transform.TransformDirection(force), mode);

    /// <summary>Turns the body about the world axes (torque in newton-metres for <see cref="ForceMode.Force"/>).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !IsFinite(torque) || torque == Vector3.Zero)
        {
            return;
        }

        float inertia = _mass * InertiaPerMass;
        switch (mode)
        {
            case ForceMode.Force:
                PendingTorque += torque;
                break;
            case ForceMode.Acceleration:
                PendingTorque += torque * inertia;
                break;
            case ForceMode.Impulse:
                _angularVelocity += torque / inertia;
                break;
            case ForceMode.VelocityChange:
                _angularVelocity += torque;
                break;
        }

        WakeUp();
    }

    public void AddTorque(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddTorque(new Vector3(x, y, z), mode);

    /// <summary>A force applied at a world point: it pushes and, off the centre, turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - Transform.Position, force), mode);
    }

    internal void SetVelocityQuiet(Vector3 velocity) => _velocity = velocity;

    internal void SetAngularVelocityQuiet(Vector3 angularVelocity) => _angularVelocity = angularVelocity;

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
