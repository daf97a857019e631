using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Tests.Core;

namespace Furlong.Engine.Tests.Timing;

/// <summary>
/// Time.TimeScale is static, and one test here counts allocated bytes. xUnit runs the classes of
/// one collection one after another, so these tests do not overlap with AllocationTests.
/// </summary>
[Collection(nameof(AllocationTests))]
public sealed class SchedulerTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly Journal _journal = new();
    private Caller _x = null!;
    private Caller _y = null!;

    /// <summary>
    /// xUnit makes a new instance for each test case, so every case starts with its own host, its
    /// own two callers and an empty journal, and Dispose ends that host afterwards.
    /// </summary>
    public SchedulerTests()
    {
        _host.Scenes.LoadNow("t", _ =>
        {
            _x = Add("x");
            _y = Add("y");
        });

        // Scene time 0 is the first frame; the tests schedule from there.
        _host.Step();
        // The first frame may already have journalled Update lines. Clearing them lets a test
        // compare the whole journal and not only Calls.
        _journal.Clear();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The journal is set before the component is attached, and both callers share it, so the order
    /// of its lines is the order of calls across objects.
    /// </summary>
    private Caller Add(string name) => (Caller)new GameObject(name).AddComponent(new Caller { Journal = _journal });

    /// <summary>
    /// Only lines of scheduled calls carry an '@'; lines such as "x.Update" do not and are dropped.
    /// Each read builds a new list from the journal as it stands, so it must be read after
    /// stepping.
    /// </summary>
    private List<string> Calls => [.. _journal.Entries.Where(static e => e.Contains('@', StringComparison.Ordinal))];

    [Fact]
    public void Due_calls_run_by_due_time_then_by_the_order_they_were_scheduled()
    {
        // The three calls due at 0.2 tie and keep their scheduling order y.B, x.B, y.A, while x.A
        // comes last although it was scheduled first.
        _x.Invoke(nameof(Caller.A), 0.5f);
        _y.Invoke(nameof(Caller.B), 0.2f);
        _x.Invoke(nameof(Caller.B), 0.2f);
        _y.Invoke(nameof(Caller.A), 0.2f);

        // Two calls due inside the same frame: the earlier due time first, though scheduled later.
        _x.Invoke(Caller.Secret, 0.31f);
        // Frame 18 is at 0.300 and frame 19 at 0.317, so 0.305 and 0.31 both fall to frame 19.
        // Caller.Secret is journalled as C.
        _y.Invoke(Caller.Secret, 0.305f);
        _host.StepSeconds(1);

        Assert.Equal(["y.B@0.200", "x.B@0.200", "y.A@0.200", "y.C@0.317", "x.C@0.317", "x.A@0.500"], Calls);
    }

    [Fact]
    public void Calls_made_later_for_an_earlier_time_run_on_time_while_others_wait()
    {
        // Frames with nothing due are skipped without looking at the waiting calls: what is
        // scheduled afterwards, inside a call, repeated or cancelled must still come on time.
        _x.Invoke(nameof(Caller.A), 2f);
        // Time is now 0.1, so the next two calls are due at 0.4 and 0.5, both ahead of x.A at 2.0.
        // Cancelling the one at 0.4 must leave the one at 0.5 in place.
        _host.StepSeconds(0.1f);
        _y.Invoke(nameof(Caller.A), 0.3f);
        _y.Invoke(nameof(Caller.B), 0.4f);
        _host.StepSeconds(0.1f);
        _y.CancelInvoke(nameof(Caller.A));
        _x.DuringA = c => c.Invoke(Caller.Secret, 0.1f);
        _host.StepSeconds(0.6f);
        // Time is 0.8 here, which puts the repeats at 1.3, 1.8 and 2.3. The run ends at 2.4, after
        // x.A at 2.0 has scheduled its own follow-up for 2.1.
        _y.InvokeRepeating(nameof(Caller.A), 0.5f, 0.5f);
        _host.StepSeconds(1.6f);

        Assert.Equal(["y.B@0.500", "y.A@1.300", "y.A@1.800", "x.A@2.000", "x.C@2.100", "y.A@2.300"], Calls);
    }

    [Theory]
    [InlineData(17)]
    [InlineData(60)]
    [InlineData(200)]
    public void However_many_calls_fall_due_together_they_run_in_the_order_they_were_scheduled(int count)
    {
        var callers = new Caller[count];
        for (int i = 0; i < count; i++)
        {
            callers[i] = Add("c" + i);
        }

        // Scheduled out of the order the components were made, all due at the same moment, with
        // one call due earlier in the same frame scheduled last.
        var expected = new List<string> { "x.A@0.117" };
        for (int i = 0; i < count; i++)
        {
            // None of the counts is a multiple of 7, and 7 is prime, so the step visits each
            // caller exactly once. With 17 the order begins 0, 7, 14, 4, 11.
            int k = i * 7 % count;
            callers[k].Invoke(nameof(Caller.B), 0.11f);
            expected.Add($"c{k}.B@0.117");
        }

        // Due times 0.105 and 0.11 both lie between frame 6 at 0.100 and frame 7 at 0.117. The
        // earlier due time therefore wins inside the frame, although this call was scheduled last.
        _x.Invoke(nameof(Caller.A), 0.105f);
        _host.StepSeconds(0.5f);

        Assert.Equal(expected, Calls);
    }

    [Theory]
    [InlineData("x", nameof(Caller.A), true)]
    [InlineData("x", nameof(Caller.B), false)]
    [InlineData("y", nameof(Caller.A), false)]
    [InlineData("y", nameof(Caller.B), true)]
    public void Is_invoking_a_name_asks_about_that_component_and_that_name_only(string who, string method, bool expected)
    {
        // No frame is stepped in this test, so both calls are still waiting when the questions are
        // asked. One is a single call and the other a repeating one, and both must count.
        _x.Invoke(nameof(Caller.A), 1f);
        _y.InvokeRepeating(nameof(Caller.B), 1f, 1f);

        Caller caller = who == "x" ? _x : _y;
        Caller idle = Add("z");

        Assert.Equal(expected, caller.IsInvoking(method));
        Assert.True(caller.IsInvoking());
        Assert.False(idle.IsInvoking(method) || idle.IsInvoking(), "a component with no calls of its own");
    }

    /// <summary>
    /// A delay treated as none makes both calls run in the frame that scheduled them, at 0.017. The
    /// repeat then follows its rate to 0.117, and its next run at 0.217 lies beyond the 0.2 seconds
    /// stepped.
    /// </summary>
    [Theory]
    [InlineData(-1f, false)]
    [InlineData(float.NegativeInfinity, true)]
    [InlineData(float.PositiveInfinity, true)]
    [InlineData(float.NaN, true)]
    public void A_negative_or_non_finite_delay_counts_as_none_and_only_a_non_finite_one_is_logged(float delay, bool logged)
    {
        _x.OnUpdate = c => c.Invoke(nameof(Caller.A), delay);
        _y.OnUpdate = c => c.InvokeRepeating(nameof(Caller.B), delay, 0.1f);

        _host.StepSeconds(0.2f);

        Assert.Equal(["x.A@0.017", "y.B@0.017", "y.B@0.117"], Calls);
        Assert.Equal(logged, _host.Log.Contains("x (Caller): the delay before A must be a finite number of seconds"));
        Assert.Equal(logged, _host.Log.Contains("y (Caller): the delay before B must be a finite number of seconds"));
    }

    /// <summary>
    /// The frame counts are delay divided by scaled frame time: 0.25 × 60 = 15, 0.1 × 60 / 0.5 = 12
    /// and 0.245 × 60 / 0.7 = 21. An exact comparison of the summed time with the due time would
    /// run the last case a frame late.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.25f, 15)]
    [InlineData(0.5f, 0.1f, 12)]
    [InlineData(0.7f, 0.245f, 21)]
    public void A_delay_of_a_whole_number_of_frames_runs_in_that_frame_though_the_frames_add_up_a_hair_short(float timeScale, float delay, int frames)
    {
        // At 0.7 the 21 frames' times sum to a few billionths below 0.245.
        Time.TimeScale = timeScale;
        _x.Invoke(nameof(Caller.A), delay);

        // Stopping one frame short proves the allowance for rounding does not let the call run a
        // frame early.
        _host.StepFrames(frames - 1);
        Assert.Empty(Calls);

        _host.Step();
        Assert.Single(Calls);
    }

    [Fact]
    public void After_a_long_frame_a_repeating_call_runs_once_and_keeps_its_rate_from_then()
    {
        _x.InvokeRepeating(nameof(Caller.A), 0.1f, 0.1f);
        _host.StepSeconds(0.15f);

        // One frame of half a second: the call was due four times in it.
        Time.TimeScale = 30f;
        // At scale 30 one frame lasts 30/60 = 0.5 seconds, taking time from 0.15 to 0.65, well
        // past the due time of 0.2. The call runs once at 0.650, and the next is due 0.1 after
        // that, at 0.750, with no catching up.
        _host.Step();
        Time.TimeScale = 1f;
        _host.StepSeconds(0.3f);

        Assert.Equal(["x.A@0.100", "x.A@0.650", "x.A@0.750", "x.A@0.850", "x.A@0.950"], Calls);
    }

    [Fact]
    public void A_repeating_call_runs_after_its_delay_and_then_at_its_rate_until_cancelled()
    {
        // Runs fall at 0.5 + n × 0.25. Stopping at 1.3 leaves the call waiting for 1.5, so
        // IsInvoking must still be true before the cancel.
        _x.InvokeRepeating(nameof(Caller.A), 0.5f, 0.25f);
        _host.StepSeconds(1.3f);

        Assert.Equal(["x.A@0.500", "x.A@0.750", "x.A@1.000", "x.A@1.250"], Calls);
        Assert.True(_x.IsInvoking(nameof(Caller.A)));

        _x.CancelInvoke(nameof(Caller.A));
        _host.StepSeconds(1);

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
        // StepSeconds counts unscaled time while delays count scaled time. Five seconds at scale 0
        // add nothing, and each 0.1 at scale 0.5 adds 0.05, so the call comes due only after the
        // second such step.
        _x.Invoke(nameof(Caller.A), 0.1f);
        Time.TimeScale = 0;
        _host.StepSeconds(5);

        Assert.Empty(Calls);

        Time.TimeScale = 0.5f;
        _host.StepSeconds(0.1f);

        Assert.Empty(Calls);

        _host.StepSeconds(0.1f);

        Assert.Equal(["x.A@0.100"], Calls);
    }

    /// <summary>
    /// Compares the whole journal, because the point is the place of scheduled calls in a frame:
    /// after both Updates and before both LateUpdates.
    /// </summary>
    [Fact]
    public void A_call_with_no_delay_made_in_Update_runs_in_the_same_frame_after_every_Update()
    {
        _x.OnUpdate = static c => c.Invoke(nameof(Caller.A), 0f);

        _host.Step();

        Assert.Equal(["x.Update", "y.Update", "x.A@0.017", "x.LateUpdate", "y.LateUpdate"], _journal.Entries);
    }

    /// <summary>
    /// Without this rule a call that schedules itself again with no delay could keep one frame from
    /// ending.
    /// </summary>
    [Fact]
    public void A_call_scheduled_by_a_running_call_waits_for_the_next_frame()
    {
        _x.Invoke(nameof(Caller.A), 0f);
        _x.DuringA = static c => c.Invoke(nameof(Caller.B), 0f);

        _host.StepFrames(2);

        Assert.Equal(["x.A@0.017", "x.B@0.033"], Calls);
    }

    [Fact]
    public void A_call_cancelled_by_an_earlier_call_of_the_same_frame_does_not_run()
    {
        _x.Invoke(nameof(Caller.A), 0.1f);
        _y.Invoke(nameof(Caller.B), 0.1f);
        // Both calls are due at 0.1 and x.A was scheduled first, so it runs first and cancels y.B
        // when that call is already due in the current frame.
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

        Assert.Equal(["x.A@0.100", "x.A@0.200", "y.A@0.200"], Calls);
    }

    /// <summary>
    /// Covers both ways to go: x loses only its component, y its whole object. Each still has a
    /// call waiting at 0.15, the repeat due at 0.2 and the single call due at 0.3.
    /// </summary>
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
        // The field still holds a reference, so Assert.Null would fail; the == of the component's
        // type is what reports a destroyed component as null.
        Assert.True(_x == null, "the component reads as missing");
    }

    [Fact]
    public void Calls_end_at_a_scene_load()
    {
        _x.Invoke(nameof(Caller.A), 0.1f);
        // The load is asked for in the first Update, well before the call is due at 0.1. A Count
        // of 0 shows that the call was removed, not merely skipped when its time came.
        _x.OnUpdate = static _ => SceneLoader.Load("t");

        _host.StepSeconds(1);

        Assert.Empty(Calls);
        Assert.Equal(0, _host.Scheduler.Count);
    }

    [Fact]
    public void A_destroyed_component_schedules_nothing()
    {
        GameObject.Destroy(_x);
        // A frame passes before the calls are made, so they are made on a component already gone.
        // The C# object can still be called, and must then leave the scheduler empty.
        _host.Step();

        _x.Invoke(nameof(Caller.A), 0f);
        _x.InvokeRepeating(nameof(Caller.B), 0f, 0.1f);
        _host.StepSeconds(0.5f);

        Assert.Empty(Calls);
        Assert.Equal(0, _host.Scheduler.Count);
    }

    [Fact]
    public void A_missing_method_is_logged_and_nothing_is_scheduled()
    {
        _x.Invoke("Missing", 0.1f);

        // No frame has run yet, so the name is looked up when Invoke is called and not when the
        // call falls due.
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

        // The warm-up covers the runs at 0.5 and 1.0, so one-time allocations are behind it. The
        // measured two seconds cover 1.5, 2.0, 2.5 and 3.0, which gives the six ticks checked
        // below.
        host.StepSeconds(1.2f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.StepSeconds(2f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(tickers, t => Assert.True(t.Ticks >= 6, $"{t.Name} ticked {t.Ticks} times"));
    }

    private sealed class Ticker : Behaviour
    {
        public int Ticks;

        public void Tick() => Ticks++;
    }
}
