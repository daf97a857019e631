/*
 * Advances rigid bodies through a physics step and lets slow ones fall asleep. IntegrateBodies
 * only measures the speed of kinematic and sleeping bodies and sends the rest to Integrate, which
 * turns pending forces into velocity, moves the body and then resolves the flat ground. The
 * grounded flag and velocities left on each body are what SettleBodies reads to count still steps,
 * so its verdict rests on the latest integration.
 */
using System.Numerics;
using Furlong.Engine.Scenes;

namespace Furlong.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private void IntegrateBodies(Scene scene, float deltaTime)
    {
        List<Rigidbody> bodies = _bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            Rigidbody body = bodies[i];
            if (body.IsDestroyed || !body.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            if (body.IsKinematic || body.IsSleeping)
            {
                // A kinematic body moves with its transform; its speed is measured for the bodies it pushes.
                Vector3 position = body.Transform.Position;
                // Without an earlier position the speed is zero, so a body's first step does not
                // read as a huge jump. Moving 0.5 units in 0.02 s measures 25 units per second.
                body.MotionVelocity = body.HasLastPosition && deltaTime > 0f ? (position - body.LastPosition) / deltaTime : Vector3.Zero;
                body.LastPosition = position;
                body.HasLastPosition = true;
                body.IsGrounded = false;
                continue;
            }

            // Forces wait while time is stopped, as they would for a physics step that does not come.
            if (deltaTime > 0f)
            {
                Integrate(body, deltaTime);
            }
        }
    }

    private void Integrate(Rigidbody body, float deltaTime)
    {
        RigidbodyConstraints frozen = body.Constraints;
        // Velocity is updated before position, so this step's move already includes the force: 10
        // on mass 2 for 0.02 s adds 0.1.
        Vector3 v = body.Velocity + body.PendingForce / body.Mass * deltaTime;
        if (body.UseGravity)
        {
            v += Gravity * deltaTime;
        }

        // The floor at 0 keeps strong drag from reversing the motion: drag 60 over 0.02 s would
        // otherwise give a factor of -0.2.
        v *= MathF.Max(0f, 1f - body.Drag * deltaTime);
        Vector3 w = body.AngularVelocity + body.PendingTorque / (body.Mass * body.InertiaPerMass) * deltaTime;
        w *= MathF.Max(0f, 1f - body.AngularDrag * deltaTime);
        float spin = w.Length();
        if (spin > body.MaxAngularVelocity && spin > 0f)
        {
            w *= body.MaxAngularVelocity / spin;
        }

        // Accumulated force and torque count for one step only; left in place, they would be
        // applied again in the next.
        body.PendingForce = Vector3.Zero;
        body.PendingTorque = Vector3.Zero;
        // Freezing comes after forces, gravity and drag, so nothing they add on a locked axis
        // reaches the position or the stored velocity.
        v = Freeze(v, frozen, RigidbodyConstraints.FreezePositionX, RigidbodyConstraints.FreezePositionY, RigidbodyConstraints.FreezePositionZ);
        w = Freeze(w, frozen, RigidbodyConstraints.FreezeRotationX, RigidbodyConstraints.FreezeRotationY, RigidbodyConstraints.FreezeRotationZ);

        Vector3 position = body.Transform.Position + v * deltaTime;
        body.Transform.Position = position;
        // A zero spin has no axis, and dividing by its length would put NaN into the rotation.
        if (w != Vector3.Zero)
        {
            float angle = w.Length() * deltaTime;
            Quaternion turn = Quaternion.CreateFromAxisAngle(w / w.Length(), angle);
            // The turn multiplies from the left, so it acts about world axes; normalizing stops
            // rounding errors from building up.
            body.Transform.Rotation = Quaternion.Normalize(turn * body.Transform.Rotation);
        }

        body.IsGrounded = false;
        if (GroundEnabled)
        {
            // A body on the ground rubs on it, also one held at its height by a frozen vertical
            // position (an opponent knocked sideways slides to a stop).
            float bottom = BottomOf(body);
            // The small margin keeps a body resting at ground height grounded despite rounding.
            if (bottom <= GroundHeight + 1e-3f)
            {
                // Lifts a sunken body by its depth, unless its height is frozen; it still counts
                // as grounded either way.
                if (bottom < GroundHeight && (frozen & RigidbodyConstraints.FreezePositionY) == 0)
                {
                    body.Transform.Position = position + new Vector3(0f, GroundHeight - bottom, 0f);
                }

                // Only downward speed is removed, so a body launched upward from the ground keeps
                // its rise.
                if (v.Y < 0f)
                {
                    v.Y = 0f;
                }

                body.IsGrounded = true;
                // The speed lost does not depend on mass: friction 0.5 with gravity of length 10
                // takes 0.1 per 0.02 s step.
                v = Rub(v, GroundFriction * Gravity.Length() * deltaTime);
                w *= MathF.Max(0f, 1f - 10f * deltaTime);
            }
        }

        body.SetVelocityQuiet(v);
        body.SetAngularVelocityQuiet(w);
        body.MotionVelocity = v;
        // Read back from the transform so that it includes the ground lift; a later measured speed
        // starts from here.
        body.LastPosition = body.Transform.Position;
        body.HasLastPosition = true;
    }

    /// <summary>Puts still bodies to sleep: a body supported by the ground (or not pulled down) and slow for a few steps stops exactly.</summary>
    private void SettleBodies(Scene scene)
    {
        List<Rigidbody> bodies = _bodies;
        float limit = SleepSpeed * SleepSpeed;
        for (int i = 0; i < bodies.Count; i++)
        {
            Rigidbody body = bodies[i];
            if (body.IsDestroyed || body.IsKinematic || body.IsSleeping || !body.GameObject.ActiveInHierarchy || _host.Clock.DeltaTime <= 0f)
            {
                continue;
            }

            // Slowness alone is not enough: a body at the top of a throw is briefly still, but
            // must go on falling.
            bool supported = body.IsGrounded || !body.UseGravity || Gravity == Vector3.Zero || (body.Constraints & RigidbodyConstraints.FreezePositionY) != 0;
            bool still = body.Velocity.LengthSquared() < limit && body.AngularVelocity.LengthSquared() < limit;
            if (supported && still)
            {
                // The steps must be consecutive, since one unsupported or faster step resets the
                // count.
                if (++body.StillSteps >= SleepSteps)
                {
                    body.Sleep();
                }
            }
            else
            {
                body.StillSteps = 0;
            }
        }
    }

    /// <summary>
    /// Lowest point of the body's active solid colliders, using shapes refreshed after the move.
    /// With none, the object's own position stands in, so the ground still holds it.
    /// </summary>
    private static float BottomOf(Rigidbody body)
    {
        float bottom = float.PositiveInfinity;
        List<Collider> colliders = body.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider c = colliders[i];
            if (!c.IsTrigger && c.Enabled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy)
            {
                bottom = MathF.Min(bottom, c.CurrentShape().Min.Y);
            }
        }

        return float.IsPositiveInfinity(bottom) ? body.Transform.Position.Y : bottom;
    }

    /// <summary>
    /// Takes a fixed amount off the horizontal speed, keeping direction and vertical speed: (3, 4)
    /// with loss 1 goes from 5 to 4, giving (2.4, 3.2). A speed no greater than the loss becomes
    /// zero, so friction cannot push backwards.
    /// </summary>
    private static Vector3 Rub(Vector3 v, float loss)
    {
        Vector2 flat = new(v.X, v.Z);
        float speed = flat.Length();
        if (speed <= loss)
        {
            return new Vector3(0f, v.Y, 0f);
        }

        flat *= (speed - loss) / speed;
        return new Vector3(flat.X, v.Y, flat.Y);
    }

    /// <summary>
    /// The caller passes the three axis flags, so one method serves both position and rotation
    /// locks.
    /// </summary>
    private static Vector3 Freeze(Vector3 v, RigidbodyConstraints frozen, RigidbodyConstraints x, RigidbodyConstraints y, RigidbodyConstraints z) =>
        new((frozen & x) != 0 ? 0f : v.X, (frozen & y) != 0 ? 0f : v.Y, (frozen & z) != 0 ? 0f : v.Z);
}
