/*
 * Runs a particle system in a headless scene and checks how many particles it emits, how they move
 * and die, what stopping and hiding do, and which random source it draws from. Emitter is called
 * while TestScene builds the scene, and the test then steps the host by frames of a sixtieth of a
 * second. Expected counts and distances are worked out from the rate, the lifetime and the number
 * of frames stepped.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Effects;
using Furlong.Engine.Mathematics;
using Furlong.Engine.Tests.Motion;

namespace Furlong.Engine.Tests.Effects;

public sealed class ParticleSystemTests
{
    /// <summary>
    /// A rate of 0 to 0 leaves Emit as the one source of particles. The default lifetime of 5
    /// seconds outlasts the one-second runs, so there the live count equals the number emitted.
    /// </summary>
    private static ParticleSystem Emitter(float rateMin, float rateMax, int max = 500, float lifetime = 5f)
    {
        var obj = new GameObject("dust");
        var ps = obj.AddComponent<ParticleSystem>();
        ps.MaxParticles = max;
        ps.SetEmissionRate(rateMin, rateMax);
        ps.StartLifetime = lifetime;
        return ps;
    }

    [Theory]
    [InlineData("a steady ten a second", 10f, 10f, 500, 10, 10)]
    [InlineData("between eight and ten a second", 8f, 10f, 500, 8, 10)]
    [InlineData("capped by the particle limit", 1000f, 1000f, 20, 20, 20)]
    [InlineData("none at rate zero", 0f, 0f, 500, 0, 0)]
    public void One_second_of_emission_makes_particles_at_the_rate(string name, float min, float max, int limit, int atLeast, int atMost)
    {
        ParticleSystem? ps = null;
        using var host = TestScene.Start(() => ps = Emitter(min, max, limit));
        host.StepFrames(60);
        Assert.True(ps!.ParticleCount >= atLeast && ps.ParticleCount <= atMost, $"{name}: {ps.ParticleCount} particles");
    }

    [Fact]
    public void Particles_leave_along_the_turned_start_velocity_fall_with_gravity_and_die_at_their_lifetime()
    {
        ParticleSystem? ps = null;
        using var host = TestScene.Start(() =>
        {
            ps = Emitter(0f, 0f, lifetime: 1f);
            // A quarter turn about Y takes +Z to +X, so the start velocity of 5 along Z must show
            // up as movement along X.
            ps.Transform.Rotation = Rotation.Euler(0f, 90f, 0f);
            ps.Transform.Position = new Vector3(0f, 10f, 0f);
            ps.StartVelocity = new Vector3(0f, 0f, 5f);
            ps.GravityModifier = 1f;
        });

        host.Step();
        ps!.Emit(1);
        // Half a second at 5 units a second is 2.5 units, and half of the one-second lifetime.
        host.StepFrames(30);
        Particle p = ps.Particles[0];
        Assert.Equal(2.5f, p.Position.X, 3);
        Assert.Equal(0f, p.Position.Z, 3);
        float fall = 10f - p.Position.Y;
        // Free fall gives 0.5 x 9.81 x 0.5² = 1.23 units. The 6% margin, about 0.07, leaves room
        // for gravity being applied frame by frame.
        Assert.True(MathF.Abs(fall - 0.5f * 9.81f * 0.25f) < 0.06f * fall, $"fell {fall} in half a second");
        Assert.Equal(0.5f, p.Life01, 3);
        // That makes 61 frames since Emit, one more than the lifetime, so rounding in the summed
        // time does not matter.
        host.StepFrames(31);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Stop_lets_the_particles_run_out_and_hiding_the_object_clears_them()
    {
        ParticleSystem? ps = null;
        using var host = TestScene.Start(() => ps = Emitter(30f, 30f, lifetime: 0.5f));
        // 20 frames at 30 a second make 10 particles, and none has yet reached its lifetime of 30
        // frames.
        host.StepFrames(20);
        Assert.True(ps!.IsPlaying && ps.ParticleCount == 10, $"{ps.ParticleCount} particles after a third of a second");
        ps.Stop();
        host.StepFrames(10);
        Assert.True(!ps.IsPlaying && ps.ParticleCount > 0 && ps.IsAlive, "stopped systems keep their live particles");
        // Now 40 frames have passed since Stop, longer than the youngest particle can live.
        host.StepFrames(30);
        Assert.False(ps.IsAlive);

        ps.Play();
        host.StepFrames(10);
        ps.GameObject.SetActive(false);
        // Checked without a step in between: hiding clears the particles at once.
        Assert.Equal(0, ps.ParticleCount);
        ps.GameObject.SetActive(true);
        // Two frames at 30 a second make one particle. The system emits again without another
        // Play, and the cleared particles stay gone.
        host.StepFrames(2);
        Assert.Equal(1, ps.ParticleCount);
    }

    [Fact]
    public void A_system_with_its_own_random_source_leaves_the_program_s_sequence_as_it_was()
    {
        // Gives the host's next random value after a second of emission, which shows whether the
        // emitter drew from that sequence.
        float Next(bool ownRandom)
        {
            using var host = TestScene.Start(() =>
            {
                ParticleSystem ps = Emitter(40f, 60f);
                ps.ShapeRadius = 2f;
                ps.VelocitySpread = 1f;
                if (ownRandom)
                {
                    ps.OwnRandom = new Randomness.RandomSource(7);
                }
            });
            host.StepFrames(60);
            return host.Random.Value;
        }

        // The value an empty scene reaches after as many frames. The comparison relies on each new
        // host starting the same sequence.
        float untouched;
        using (var bare = TestScene.Start(() => { }))
        {
            bare.StepFrames(60);
            untouched = bare.Random.Value;
        }

        Assert.Equal(untouched, Next(ownRandom: true));
        // The control: without its own source the same emitter does shift the sequence, so the
        // equality above means something.
        Assert.NotEqual(untouched, Next(ownRandom: false));
    }
}
