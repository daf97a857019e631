/*
 * Plays a busy scene for 1200 frames and requires that the last 600 allocate no managed memory on
 * the test's thread. Six runners circle a path with animation, rays, dust and trails, and pass
 * through pick-ups and knock into loose rods. The scene callback fills the lists of rods and
 * lookers, and the closing asserts read them to prove that the bodies and rays were really at
 * work.
 */
using System.Numerics;
using Furlong.Engine.Animation;
using Furlong.Engine.Core;
using Furlong.Engine.Effects;
using Furlong.Engine.Paths;
using Furlong.Engine.Physics;
using AnimationPlayer = Furlong.Engine.Animation.Animation;

namespace Furlong.Engine.Tests.Motion;

/// <summary>
/// Sharing one xUnit collection keeps this class from running in parallel with the other tests of
/// that collection.
/// </summary>
[Collection(nameof(AllocationTests))]
public sealed class MotionAllocationTests
{
    /// <summary>Looks ahead with a ray every frame and swaps its runner's clip now and then, as opponents do.</summary>
    private sealed class LookAhead : Behaviour
    {
        public int Hits { get; private set; }

        public AnimationPlayer? Legs { get; set; }

        protected internal override void Update()
        {
            // The ray starts one unit above the runner's position and reaches 18 units ahead. Hits
            // counts frames with a hit, not distinct objects.
            if (PhysicsQuery.Raycast(Transform.Position + Vector3.UnitY, Transform.Forward, 18f, out RaycastHit _))
            {
                Hits++;
            }

            // Swapping on multiples of 45 gives 13 or 14 cross-fades in 600 frames, so the
            // measured stretch covers blending as well as plain playback.
            if (Legs is not null && Time.FrameCount % 45 == 0)
            {
                Legs.CrossFade(Legs.IsPlaying("run") ? "walk" : "run", 0.2f);
            }
        }
    }

    [Fact]
    public void Followers_bodies_contacts_rays_animation_particles_and_trails_allocate_nothing_in_steady_play()
    {
        var hurdles = new List<Rigidbody>();
        var starts = new Dictionary<Rigidbody, Vector3>();
        var lookers = new List<LookAhead>();
        using var host = TestScene.Start(() =>
        {
            Transform path = new GameObject("Path").Transform;
            for (int i = 0; i < 40; i++)
            {
                // Forty points 9 degrees apart on a circle of radius 60 make a closed loop with
                // sides of about 9.4 units.
                float a = i * MathF.Tau / 40;
                new GameObject($"wp{i}", path).Transform.Position = new Vector3(MathF.Cos(a) * 60f, 0f, MathF.Sin(a) * 60f);
            }

            // Both clips are built once and added to all six players, so the runners share the
            // clip objects.
            AnimationClip run = new AnimationClip("run", WrapMode.Loop)
                .SetTransformCurve("Leg", AnimatedProperties.LocalEulerAnglesX, new AnimationCurve().Key(0f, -30f).Key(0.25f, 30f).Key(0.5f, -30f))
                .SetTransformCurve("", AnimatedProperties.LocalPositionY, new AnimationCurve().Key(0f, 0f).Key(0.25f, 0.2f).Key(0.5f, 0f));
            AnimationClip walk = new AnimationClip("walk", WrapMode.PingPong)
                .SetTransformCurve("Leg", AnimatedProperties.LocalEulerAnglesX, AnimationCurve.Linear(0f, -10f, 1f, 10f));
            for (int r = 0; r < 6; r++)
            {
                var runner = new GameObject($"runner{r}");
                var follower = runner.AddComponent<PathFollower>();
                follower.Path = path;
                follower.Speed = 20f + r;
                // Starting points 0, 6, 12 and so on up to 30 spread the runners around the 40
                // points, and their speeds of 20 to 25 make the gaps between them change during
                // play.
                follower.SetCurrentPoint(r * 6);
                // The path follower sets the position; the kinematic body lets the runner take
                // part in contacts without being pushed about itself.
                runner.AddComponent<Rigidbody>().IsKinematic = true;
                runner.AddComponent<CapsuleCollider>().Direction = 2;
                var body = new GameObject("Body", runner.Transform);
                new GameObject("Leg", body.Transform);
                var legs = body.AddComponent<AnimationPlayer>();
                legs.AddClip(run);
                legs.AddClip(walk);
                var look = runner.AddComponent<LookAhead>();
                look.Legs = legs;
                lookers.Add(look);
                runner.AddComponent<TrailRenderer>().Time = 1f;
                var dust = new GameObject("Dust", runner.Transform).AddComponent<ParticleSystem>();
                dust.SetEmissionRate(20f, 30f);
                dust.StartLifetime = 0.5f;
            }

            for (int i = 0; i < 60; i++)
            {
                // The pick-ups lie 6 degrees apart on the same circle as the waypoints, so the
                // runners keep entering and leaving triggers.
                float a = i * MathF.Tau / 60;
                var pickUp = new GameObject($"pick{i}");
                pickUp.Transform.Position = new Vector3(MathF.Cos(a) * 60f, 1f, MathF.Sin(a) * 60f);
                pickUp.AddComponent<SphereCollider>().IsTrigger = true;
                // Every third pick-up gets a rod, 20 in all, centred at height 0.3 because 1 - 0.7
                // = 0.3. Their bodies are not kinematic, so a runner can knock them away.
                if (i % 3 == 0)
                {
                    var rod = new GameObject($"rod{i}");
                    rod.Transform.Position = pickUp.Transform.Position + new Vector3(0f, -0.7f, 0f);
                    rod.AddComponent<BoxCollider>().Size = new Vector3(3f, 0.1f, 0.1f);
                    var body = rod.AddComponent<Rigidbody>();
                    hurdles.Add(body);
                    // The start is kept per body so that the test can tell afterwards whether a
                    // rod was moved.
                    starts[body] = rod.Transform.Position;
                }
            }
        });

        // The first 600 frames are a warm-up: one-time costs such as growing lists and first use
        // of code paths fall here, outside the measurement.
        host.StepFrames(600);
        // This counter covers the calling thread alone, so work done on another thread would not
        // show up in the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.StepFrames(600);
        // The difference is taken before the assert builds its message, whose string would
        // otherwise be counted too.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"{allocated} bytes allocated over 600 frames");
        // Zero bytes would prove little if nothing had happened, so at least one rod must have
        // moved more than a unit and one ray must have hit.
        Assert.Contains(hurdles, h => Vector3.Distance(h.Position, starts[h]) > 1f);
        Assert.Contains(lookers, l => l.Hits > 0);
    }
}
