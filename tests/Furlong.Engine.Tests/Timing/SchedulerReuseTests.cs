using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Tests.Core;

namespace Furlong.Engine.Tests.Timing;

/// <summary>
/// Scheduled calls are pooled: a finished or cancelled call goes back to the pool and the next one
/// reuses it. These tests make sure a reused call carries nothing of what it was before, and
/// that nothing is left behind after it ran or its scene ended.
/// </summary>
[Collection(nameof(AllocationTests))]
public sealed class SchedulerReuseTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly Journal _journal = new();
    private Caller _x = null!;
    private Caller _y = null!;
    private GameObject _prop = null!;

    public SchedulerReuseTests()
    {
        _host.Scenes.LoadNow("t", _ =>
        {
            _x = Add("x");
            _y = Add("y");
            _prop = new GameObject("prop");
        });
        _host.Step();
        _journal.Clear();
    }

    public void Dispose() => _host.Dispose();

    private Caller Add(string name) => (Caller)new GameObject(name).AddComponent(new Caller { Journal = _journal });

    private List<string> Calls => [.. _journal.Entries.Where(static e => e.Contains('@', StringComparison.Ordinal))];

    [Fact]
    public void A_call_that_takes_the_slot_of_one_cancelled_in_the_same_frame_still_waits_its_delay()
    {
        _x.Invoke(nameof(Caller.A), 0.1f);
        _y.Invoke(nameof(Caller.B), 0.1f);

        // Cancelling y's call puts it back in the pool, and the new call takes it at once.
        _x.DuringA = _ =>
        {
            _y.CancelInvoke(nameof(Caller.B));
            _y.Invoke(nameof(Caller.A), 0.5f);
        };
        _host.StepSeconds(1);

        Assert.Equal(["x.A@0.100", "y.A@0.600"], Calls);
    }

    [Fact]
    public void A_finished_delayed_destroy_leaves_nothing_pending_and_its_slot_makes_a_plain_call()
    {
        GameObject holder = _y.GameObject;
        GameObject.Destroy(_prop, 0.1f);
        GameObject.Destroy(_y, 0.1f);
        _host.StepSeconds(0.2f);

        Assert.True(_prop == null, "the object is gone");
        Assert.True(_y == null, "the component is gone");
        Assert.False(holder == null, "its object stays");
        Assert.Equal(0, _host.Scheduler.Count);

        // These calls take the slots the two destroys ran in.
        _x.Invoke(nameof(Caller.A), 0.1f);
        _x.Invoke(nameof(Caller.B), 0.1f);
        _host.StepSeconds(0.2f);

        Assert.Equal(["x.A@0.300", "x.B@0.300"], Calls);
        Assert.False(_x == null);
        Assert.Equal(0, _host.Scheduler.Count);
        Assert.Equal(0, _host.Log.ErrorCount);
    }

    [Fact]
    public void A_delayed_destroy_with_an_infinite_delay_is_logged_and_happens_at_once_as_a_call_would()
    {
        GameObject.Destroy(_prop, float.PositiveInfinity);
        _host.Step();

        Assert.True(_prop == null, "the object is gone");
        Assert.Equal(0, _host.Scheduler.Count);
        Assert.True(_host.Log.Contains("prop: the delay before its destroy must be a finite number of seconds"), string.Join("\n", _host.Log.Tail()));
    }

    [Fact]
    public void A_scene_load_ends_pending_delayed_destroys_as_well_as_calls()
    {
        // The destroys first: the scene's unloading cancels the components' calls by itself. More
        // of them than the pool holds ready.
        for (int i = 0; i < 100; i++)
        {
            GameObject.Destroy(_prop, 5f);
        }

        GameObject.Destroy(_x, 5f);
        _y.InvokeRepeating(nameof(Caller.A), 5f, 1f);
        _x.OnUpdate = static _ => SceneLoader.Load("t");

        _host.StepFrames(2);

        Assert.Equal(0, _host.Scheduler.Count);
    }

    [Fact]
    public void Scheduling_and_cancelling_allocate_nothing_once_the_pool_is_warm()
    {
        // A program of its own: the journalling callers of this fixture write a line every frame.
        using var host = new GameHost();
        Ticker ticker = null!;
        host.Scenes.LoadNow("ticks", _ => ticker = (Ticker)new GameObject("t").AddComponent(new Ticker()));
        host.Step();
        Churn(ticker, host);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Churn(ticker, host);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(ticker.Ticks > 0, "the calls that were left to run ran");
    }

    private static void Churn(Ticker ticker, GameHost host)
    {
        for (int i = 0; i < 50; i++)
        {
            ticker.Invoke(nameof(Ticker.Tick), 0.5f);
            ticker.InvokeRepeating(nameof(Ticker.Tick), 0.5f, 0.5f);
            ticker.CancelInvoke(nameof(Ticker.Tick));
            ticker.Invoke(nameof(Ticker.Tick), 0f);
            ticker.InvokeRepeating(nameof(Ticker.Tock), 0f, 1f);
            host.Step();
            ticker.CancelInvoke();
            GameObject.Destroy(ticker.GameObject, 30f);
            host.Scheduler.Clear();
        }
    }

    private sealed class Ticker : Behaviour
    {
        public int Ticks;

        public void Tick() => Ticks++;

        public void Tock() => Ticks++;
    }
}
