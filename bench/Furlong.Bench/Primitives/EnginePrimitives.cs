/*
 * Measures single engine operations under BenchmarkDotNet, which runs SetUp before a benchmark's
 * iterations and TearDown after them. SetUp loads the motion scene, adds a ticker and a transform
 * chain, steps the host and keeps references that the benchmarks reuse, so no lookup is measured.
 * Benchmarks that go through the host's systems or static calls such as Prefs make their host
 * current first. Those that compute a value return it, so the work cannot be optimised away.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Furlong.Engine;
using Furlong.Engine.Animation;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Physics;

namespace Furlong.Bench.Primitives;

/// <summary>
/// The engine's primitives one at a time, in the race-sized motion scene (six runners, 300
/// colliders, animated horses): a scheduled call, a store read, a transform moved and read back,
/// a physics step with its contacts, a look-ahead ray, and clip sampling.
/// </summary>
[MemoryDiagnoser]
public class EnginePrimitives
{
    private GameHost _host = null!;
    private PhysicsWorld _physics = null!;
    private Ticker _ticker = null!;
    private Transform _leaf = null!;
    private AnimationCurve _curve = null!;
    private Furlong.Engine.Animation.Animation _legs = null!;
    /// <summary>
    /// Advanced by both the transform and the curve benchmark, so that successive calls work on
    /// fresh values.
    /// </summary>
    private float _t;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new GameHost(new GameHostOptions { Seed = 1 });
        _host.Scenes.LoadNow("motion", MotionScene.Build);
        // GameObject takes no scene here, so these objects are made after the load, with the
        // motion scene active.
        var clock = new GameObject("Ticker");
        _ticker = clock.AddComponent<Ticker>();
        Transform chain = new GameObject("Chain").Transform;
        for (int i = 0; i < 5; i++)
        {
            chain = new GameObject($"Link{i}", chain).Transform;
            chain.LocalPosition = new Vector3(0f, 0.5f, 1f);
        }

        _leaf = chain;
        _host.Prefs.SetInt("TOTAL_CASH", 1200);
        _host.StepFrames(600);
        _physics = _host.GetSystem<PhysicsWorld>()!;
        _curve = new AnimationCurve().Key(0f, -30f).Key(0.2f, 25f).Key(0.4f, -30f);
        // Child 0 of a runner is the Model object that MotionScene.Horse creates, which holds the
        // animation.
        _legs = GameObject.Find("runner0")!.Transform.GetChild(0).GameObject.GetComponent<Furlong.Engine.Animation.Animation>()!;
    }

    [GlobalCleanup]
    public void TearDown() => _host.Dispose();

    [Benchmark(Description = "scheduled call: Invoke, then the frame that runs it")]
    public void ScheduledCall()
    {
        _host.MakeCurrent();
        // A zero delay makes the call due at the current scene time, so RunDue runs it at once and
        // no calls pile up between iterations.
        _ticker.Invoke(nameof(Ticker.Tick), 0f);
        _host.Scheduler.RunDue(_host.Clock.SceneTime);
    }

    [Benchmark(Description = "store read: an integer key")]
    public int StoreRead()
    {
        _host.MakeCurrent();
        return Prefs.GetInt("TOTAL_CASH");
    }

    [Benchmark(Description = "transform: move the top of a 6-deep chain, read the leaf's world position")]
    public Vector3 TransformUpdate()
    {
        _t += 0.01f;
        // Five parents up from Link4 is Chain, so the number of hops must match the loop in SetUp.
        // With _t at 0.01 the leaf reads (0.01, 2.5, 5).
        _leaf.Parent!.Parent!.Parent!.Parent!.Parent!.LocalPosition = new Vector3(_t, 0f, 0f);
        return _leaf.Position;
    }

    [Benchmark(Description = "contacts: one physics step of the race-sized scene")]
    public void PhysicsStep()
    {
        _host.MakeCurrent();
        _physics.PhysicsStep(_host.Scenes.Active);
    }

    [Benchmark(Description = "ray cast: 18 units ahead of a runner")]
    public bool RayCast()
    {
        _host.MakeCurrent();
        // A fixed origin, the loop's point at t = 0.75, keeps the query the same on each call.
        return PhysicsQuery.Raycast(new Vector3(0f, 0.58f, -200f), Vector3.UnitZ, 18f, out RaycastHit _);
    }

    [Benchmark(Description = "clip sampling: one curve")]
    public float CurveSample()
    {
        _t += 0.013f;
        // The remainder keeps the time within the curve's keys, which end at 0.4.
        return _curve.Evaluate(_t % 0.4f);
    }

    [Benchmark(Description = "clip sampling: a horse's pose (21 curves, blended)")]
    public void PoseSample()
    {
        _host.MakeCurrent();
        _legs.Sample();
    }
}
