/*
 * Advances the live particles by one time step and adds new ones. Live particles fill the first
 * _count slots of the array, in no fixed order, and both removal and birth keep that range
 * unbroken. Step moves the old particles before emitting, so a newborn first moves on the next
 * step.
 */
using System.Numerics;
using Furlong.Engine.Randomness;

namespace Furlong.Engine.Effects;

public sealed partial class ParticleSystem
{
    internal void Step(float deltaTime, Vector3 gravity, RandomSource random)
    {
        if (deltaTime <= 0f)
        {
            return;
        }

        // Gravity's velocity change is the same for every particle, so it is computed once.
        Vector3 pull = gravity * GravityModifier * deltaTime;
        for (int i = 0; i < _count; i++)
        {
            ref Particle p = ref _particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                // The last live particle takes the dead one's place; look at this slot again.
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }

            p.Velocity += pull;
            p.Position += p.Velocity * deltaTime;
        }

        if (!IsPlaying || !EnableEmission)
        {
            // Drops the leftover fraction, so emission restarts from zero.
            _emitCarry = 0f;
            return;
        }

        // A fixed rate draws no random number; otherwise the ends may be given in either order.
        float rate = _rateMin == _rateMax ? _rateMin : random.Range(MathF.Min(_rateMin, _rateMax), MathF.Max(_rateMin, _rateMax));
        _emitCarry += rate * deltaTime;
        // Whole particles are born and the fraction waits: rate 10 over 0.25 s gives 2.5, so 2
        // now, then 0.5 + 2.5 gives 3.
        int births = (int)_emitCarry;
        _emitCarry -= births;
        Emit(births, random);
    }

    /// <summary>Makes <paramref name="count"/> particles at once (as many as there is room for).</summary>
    public void Emit(int count) => Emit(count, OwnRandom ?? Hosting.GameHost.Current.Random);

    private void Emit(int count, RandomSource random)
    {
        int room = _particles.Length - _count;
        // Births beyond the free room are dropped, not postponed.
        count = Math.Min(count, room);
        if (count <= 0)
        {
            return;
        }

        Matrix4x4 toWorld = Transform.LocalToWorldMatrix;
        Quaternion turn = Transform.Rotation;
        for (int i = 0; i < count; i++)
        {
            Vector3 offset = ShapeRadius > 0f ? InBall(random) * ShapeRadius : Vector3.Zero;
            Vector3 velocity = StartVelocity + (VelocitySpread > 0f ? InBall(random) * VelocitySpread : Vector3.Zero);
            ref Particle p = ref _particles[_count++];
            p.Position = SimulateInWorldSpace ? Vector3.Transform(offset, toWorld) : offset;
            // Only rotated, so the object's scale does not change the speed.
            p.Velocity = SimulateInWorldSpace ? Vector3.Transform(velocity, turn) : velocity;
            p.StartColor = StartColor;
            p.StartSize = StartSize;
            p.Age = 0f;
            p.Lifetime = MathF.Max(1e-3f, StartLifetime);
        }
    }

    private static Vector3 InBall(RandomSource random)
    {
        // Rejection sampling keeps the points even through the ball; it almost always ends within two tries.
        for (int attempt = 0; attempt < 16; attempt++)
        {
            var v = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
            if (v.LengthSquared() <= 1f)
            {
                return v;
            }
        }

        // Sixteen misses settle for the centre, which bounds the loop.
        return Vector3.Zero;
    }
}
