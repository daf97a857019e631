/*
 * Drives Invoke, InvokeRepeating and CancelInvoke through a real GameHost and compares the journal
 * with the calls expected. The constructor loads a scene with two callers, x and y, that share one
 * journal, then runs the first frame so that each test starts from scene time 0. Tests schedule by
 * method name, advance the host by frames or seconds, and read Calls. Expected times are frame
 * times, not due times: a frame lasts 1/60 s, so they print as 0.017, 0.033 and so on.
 */
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Tests.Core;

namespace Furlong.Engine.Tests.Timing;

/// <summary>
/// Sharing a collection with AllocationTests keeps xUnit from running the two in parallel; the
/// tests here also set the static Time.TimeScale.
/// </summary>
[Collection(nameof(AllocationTests))]
public sealed class SchedulerTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly Journal _journal = new();
    private Caller _x = null!;
    private Caller _y = null!;

    public SchedulerTests()
    {
        _host.Scenes.LoadNow("t", _ =>
        {
            _x = Add("x");
            _y = Add("y");
        });

        // Scene time 0 is the first frame; the tests schedule from there.
        _host.Step();
        // Drops the Update and LateUpdate lines of the first frame, which would otherwise show up
        // in tests that compare the whole journal.
        _journal.Clear();
    }

    public void Dispose() => _host.Dispose();

    private Caller Add(string name) => (Caller)new GameObject(name).AddComponent(new Caller { Journal = _journal });

    /// <summary>
    /// Only Caller.Write puts an '@' in its entry, so this keeps the scheduled calls and leaves out
    /// the Update and LateUpdate lines.
    /// </summary>
    private List<string> Calls => [.. _journal.Entries.Where(static e => e.Contains('@', StringComparison.Ordinal))];

    [Fact]
    public void Due_calls_run_by_due_time_then_by_the_order_they_were_scheduled()
    {
        _x.Invoke(nameof(Caller.A), 0.5f);
        _y.Invoke(nameof(Caller.B), 0.2f);
        _x.Invoke(nameof(Caller.B), 0.2f);
        _y.Invoke(nameof(Caller.A), 0.2f);

        // Two calls due inside the same frame: the earlier due time first, though scheduled later.
        _x.Invoke(Caller.Secret, 0.31f);
        // Frame 18 is at 0.300 and frame 19 at 0.317, so 0.305 and 0.31 both fall due in frame 19,
        // and y.C goes first.
        _y.Invoke(Caller.Secret, 0.305f);
        _host.StepSeconds(1);

        // The three calls due at 0.2 keep their scheduling order across both components, so ties
        // are not grouped by caller.
        Assert.Equal(["y.B@0.200", "x.B@0.200", "y.A@0.200", "y.C@0.317", "x.C@0.317", "x.A@0.500"], Calls);
    }

    [Fact]
    public void A_repeating_call_runs_after_its_delay_and_then_at_its_rate_until_cancelled()
    {
        _x.InvokeRepeating(nameof(Caller.A), 0.5f, 0.25f);
        _host.StepSeconds(1.3f);

        // The delay gives 0.5 and each later call adds 0.25; the next one, at 1.5, lies beyond the
        // 1.3 s stepped.
        Assert.Equal(["x.A@0.500", "x.A@0.750", "x.A@1.000", "x.A@1.250"], Calls);
        Assert.True(_x.IsInvoking(nameof(Caller.A)));

        _x.CancelInvoke(nameof(Caller.A));
        _host.StepSeconds(1);

        // Still the four calls from before: the extra second would have added more had the repeat
        // survived.
        Assert.Equal(4, Calls.Count);
        Assert.False(_x.IsInvoking(nameof(Caller.A)));
    }

    [Fact]
    public void Cancelling_all_ends_every_call_of_that_component_only()
    {
        _x.Invoke(nameof(Caller.A), 0.1f);
        _x.InvokeRepeating(nameof(Caller.B), 0.1f, 0.1f);
        _y.Invoke(nameof(Caller.A), 0.1f);

        _x.CancelInvoke();
        _host.StepSeconds(0.5f);

        Assert.Equal(["y.A@0.100"], Calls);
        Assert.False(_x.IsInvoking());
    }

    [Fact]
    public void Cancelling_by_name_leaves_the_other_calls()
    {
        _x.Invoke(nameof(Caller.A), 0.1f);
        _x.Invoke(nameof(Caller.B), 0.1f);

        _x.CancelInvoke(nameof(Caller.A));
        _host.StepSeconds(0.5f);

        Assert.Equal(["x.B@0.100"], Calls);
    }

    [Fact]
    public void Calls_wait_while_the_time_scale_is_0()
    {
        _x.Invoke(nameof(Caller.A), 0.1f);
        Time.TimeScale = 0;
        _host.StepSeconds(5);

        Assert.Empty(Calls);

        Time.TimeScale = 0.5f;
        // At half speed 0.1 s of stepping adds only 0.05 s of scene time, so the call due at 0.1
        // needs the second step below.
        _host.StepSeconds(0.1f);

        Assert.Empty(Calls);

        _host.StepSeconds(0.1f);

        Assert.Equal(["x.A@0.100"], Calls);
    }

    [Fact]
    public void A_call_with_no_delay_made_in_Update_runs_in_the_same_frame_after_every_Update()
    {
        _x.OnUpdate = static c => c.Invoke(nameof(Caller.A), 0f);

        _host.Step();

        // The whole journal is compared here, which places scheduled calls between the last Update
        // and the first LateUpdate.
        Assert.Equal(["x.Update", "y.Update", "x.A@0.017", "x.LateUpdate", "y.LateUpdate"], _journal.Entries);
    }

    [Fact]
    public void A_call_scheduled_by_a_running_call_waits_for_the_next_frame()
    {
        _x.Invoke(nameof(Caller.A), 0f);
        _x.DuringA = static c => c.Invoke(nameof(Caller.B), 0f);

        _host.StepFrames(2);

        // B is already due when A schedules it at 0.017, yet it runs at 0.033, so a call that
        // keeps rescheduling itself with no delay cannot hold up a frame.
        Assert.Equal(["x.A@0.017", "x.B@0.033"], Calls);
    }

    [Fact]
    public void A_call_cancelled_by_an_earlier_call_of_the_same_frame_does_not_run()
    {
        _x.Invoke(nameof(Caller.A), 0.1f);
        _y.Invoke(nameof(Caller.B), 0.1f);
        // Both calls are due in the same frame and x was scheduled first, so y's call is cancelled
        // when it is already due but has not yet run.
        _x.DuringA = c => _y.CancelInvoke();

        _host.StepSeconds(0.5f);

        Assert.Equal(["x.A@0.100"], Calls);
    }

    [Fact]
    public void Calls_keep_running_while_the_object_is_inactive_or_the_component_disabled()
    {
        _x.InvokeRepeating(nameof(Caller.A), 0.1f, 0.1f);
        _y.Invoke(nameof(Caller.A), 0.2f);

        _x.GameObject.SetActive(false);
        _y.Enabled = false;
        _host.StepSeconds(0.25f);

        // Repeats come at 0.1 and 0.2 within the 0.25 s stepped; x has an inactive object and y is
        // disabled, so both cases are covered.
        Assert.Equal(["x.A@0.100", "x.A@0.200", "y.A@0.200"], Calls);
    }

    [Fact]
    public void Calls_end_when_their_component_or_object_is_destroyed()
    {
        _x.InvokeRepeating(nameof(Caller.A), 0.1f, 0.1f);
        _y.Invoke(nameof(Caller.A), 0.3f);
        _host.StepSeconds(0.15f);

        GameObject.Destroy(_x);
        GameObject.Destroy(_y.GameObject);
        _host.StepSeconds(1);

        Assert.Equal(["x.A@0.100"], Calls);
        // The field still holds a reference, so this passes through the component's own ==
        // operator, which reports a destroyed component as null.
        Assert.True(_x == null, "the component reads as missing");
    }

    [Fact]
    public void Calls_end_at_a_scene_load()
    {
        _x.Invoke(nameof(Caller.A), 0.1f);
        // The load is requested in the next Update, well before the call falls due at 0.1.
        _x.OnUpdate = static _ => SceneLoader.Load("t");

        _host.StepSeconds(1);

        Assert.Empty(Calls);
        // An empty journal alone could mean a call is still waiting; the count shows that none is
        // left in the scheduler.
        Assert.Equal(0, _host.Scheduler.Count);
    }

    [Fact]
    public void A_missing_method_is_logged_and_nothing_is_scheduled()
    {
        _x.Invoke("Missing", 0.1f);

        // The log's last lines become the failure message, so a changed wording can be read
        // straight from the test output.
        Assert.True(_host.Log.Contains("x (Caller): no method Missing to call."), string.Join("\n", _host.Log.Tail()));
        Assert.False(_x.IsInvoking());
    }

    [Fact]
    public void A_repeat_rate_of_0_is_logged_and_the_call_runs_once()
    {
        _x.InvokeRepeating(nameof(Caller.A), 0.1f, 0f);

        _host.StepSeconds(1);

        Assert.Equal(["x.A@0.100"], Calls);
        Assert.True(_host.Log.Contains("the repeat rate must be above 0"), string.Join("\n", _host.Log.Tail()));
    }

    [Fact]
    public void Calls_falling_due_in_the_same_frame_allocate_nothing_once_running()
    {
        // A program of its own: the journalling callers of this fixture write a line every frame.
        using var host = new GameHost();
        var tickers = new Ticker[6];
        host.Scenes.LoadNow("ticks", _ =>
        {
            for (int i = 0; i < tickers.Length; i++)
            {
                tickers[i] = (Ticker)new GameObject("t" + i).AddComponent(new Ticker());
            }
        });
        foreach (Ticker t in tickers)
        {
            t.InvokeRepeating(nameof(Ticker.Tick), 0.5f, 0.5f);
        }

        // Warm-up: the ticks at 0.5 and 1.0 run here, so one-time allocations of the first calls
        // fall outside the measured stretch.
        host.StepSeconds(1.2f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.StepSeconds(2f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a zero that only means nothing ran: ticks at 0.5, 1.0, 1.5, 2.0, 2.5 and
        // 3.0 fit in the 3.2 s stepped.
        Assert.All(tickers, t => Assert.True(t.Ticks >= 6, $"{t.Name} ticked {t.Ticks} times"));
    }

    private sealed class Ticker : Behaviour
    {
        public int Ticks;

        public void Tick() => Ticks++;
    }
}
