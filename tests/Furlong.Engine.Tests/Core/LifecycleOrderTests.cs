/*
 * Pins down the order in which the host calls a component's lifecycle methods, from Awake to
 * LateUpdate, and what delays or suppresses them. Probes write each call to a shared journal as
 * the host steps, and the tests compare whole sequences, so an extra, missing or moved call fails
 * them. Two small behaviours cover what a probe cannot show: the state of a field when Awake runs,
 * and exceptions thrown from lifecycle methods.
 */
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;

namespace Furlong.Engine.Tests.Core;

public sealed class LifecycleOrderTests : IDisposable
{
    /// <summary>
    /// Left on default options, so exceptions from components are logged and counted; the exception
    /// test depends on that.
    /// </summary>
    private readonly GameHost _host = new();
    private readonly Journal _journal = new();

    public void Dispose() => _host.Dispose();

    private Probe Add(string name, Transform? parent = null)
    {
        // Awake may run inside AddComponent (outside a scene build), so the journal goes in first.
        return (Probe)new GameObject(name, parent).AddComponent(new Probe { Journal = _journal });
    }

    [Fact]
    public void Every_Awake_of_a_scene_comes_before_any_Start_and_Start_before_the_first_Update()
    {
        _host.Scenes.LoadNow("t", _ =>
        {
            Probe a = Add("a");
            Add("b", a.Transform);
            Add("c");
        });

        _host.StepFrames(2);

        // Awake and OnEnable come as a pair per object, in the order of creation here. Start,
        // Update and LateUpdate each finish for all three probes before the next phase begins, and
        // Start is missing from the second frame.
        Assert.Equal(
            ["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "c.Awake", "c.OnEnable",
             "a.Start", "b.Start", "c.Start",
             "a.Update", "b.Update", "c.Update", "a.LateUpdate", "b.LateUpdate", "c.LateUpdate",
             "a.Update", "b.Update", "c.Update", "a.LateUpdate", "b.LateUpdate", "c.LateUpdate"],
            _journal.Entries);
    }

    [Fact]
    public void Builders_wire_fields_before_Awake_runs()
    {
        Wired? seen = null;
        _host.Scenes.LoadNow("t", _ =>
        {
            seen = new GameObject("w").AddComponent<Wired>();
            // Set after AddComponent, which only works because Awake is held back until the
            // scene's builder has finished.
            seen.Partner = new GameObject("p");
        });

        Assert.True(seen!.PartnerAtAwake, "Awake ran before the builder had set Partner");
    }

    [Fact]
    public void An_object_made_during_a_frame_awakes_at_once_and_starts_next_frame()
    {
        Probe? late = null;
        _host.Scenes.LoadNow("t", _ => Add("maker").OnUpdate = _ => late = Add("late"));
        _host.Step();

        Assert.NotNull(late);
        // The first two entries skipped are the maker's own Awake and OnEnable. The new object
        // awakes in the middle of the maker's frame but gets no Update or LateUpdate in it.
        Assert.Equal(["maker.Start", "maker.Update", "late.Awake", "late.OnEnable", "maker.LateUpdate"], _journal.Entries.Skip(2));

        _journal.Clear();
        _host.Step();

        // A pending Start runs before any Update of the frame, even that of an older object.
        Assert.Equal(["late.Start", "maker.Update", "late.Update", "maker.LateUpdate", "late.LateUpdate"], _journal.Entries);
    }

    [Fact]
    public void Start_waits_until_the_component_is_enabled_on_an_active_object()
    {
        Probe? disabled = null;
        Probe? hidden = null;
        _host.Scenes.LoadNow("t", _ =>
        {
            disabled = Add("disabled");
            disabled.Enabled = false;
            hidden = Add("hidden");
            hidden.GameObject.SetActive(false);
        });
        _host.StepFrames(3);

        // A disabled component on an active object still gets Awake, but not OnEnable. On an
        // inactive object not even Awake runs.
        Assert.Equal(["disabled.Awake"], _journal.Entries);

        _journal.Clear();
        // Both switches act at once, outside a frame; the two Start calls then wait for the step
        // and precede both Updates.
        disabled!.Enabled = true;
        hidden!.GameObject.SetActive(true);
        _host.Step();

        Assert.Equal(
            ["disabled.OnEnable", "hidden.Awake", "hidden.OnEnable", "disabled.Start", "hidden.Start", "disabled.Update", "hidden.Update", "disabled.LateUpdate", "hidden.LateUpdate"],
            _journal.Entries);
    }

    [Fact]
    public void A_disabled_component_gets_no_Update_and_its_Start_runs_only_once()
    {
        Probe? p = null;
        _host.Scenes.LoadNow("t", _ => p = Add("p"));
        _host.Step();

        p!.Enabled = false;
        _host.StepFrames(2);
        p.Enabled = true;
        _host.Step();

        Assert.Equal(["p.Start"], _journal.Of("Start"));
        // Of the four frames, only the first and the last find the component enabled.
        Assert.Equal(2, _journal.Of("Update").Count);
        // The text "able" picks out both OnEnable and OnDisable.
        Assert.Equal(["p.OnEnable", "p.OnDisable", "p.OnEnable"], _journal.Entries.Where(static e => e.Contains("able", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_exception_in_a_component_is_logged_and_the_frame_goes_on()
    {
        _host.Scenes.LoadNow("t", _ =>
        {
            // Created first, so its failures come before the good probe's calls in each phase and
            // would cut them off if they ended the frame.
            new GameObject("bad").AddComponent<Thrower>();
            Add("good");
        });

        _host.StepFrames(3);

        Assert.Equal(3, _journal.Of("Update").Count);
        Assert.Equal(3, _journal.Of("LateUpdate").Count);
        // Start once and Update each frame.
        Assert.Equal(1 + 3, _host.ComponentExceptions);
        Assert.Equal(1 + 3, _host.Log.ErrorCount);
        // The logged line names the object, the component type, the exception type and its
        // message, which is enough to trace the failure.
        Assert.True(_host.Log.Contains("bad (Thrower): InvalidOperationException: Update broke"), string.Join("\n", _host.Log.Tail()));
    }

    private sealed class Wired : Behaviour
    {
        public GameObject? Partner;

        public bool PartnerAtAwake { get; private set; }

        /// <summary>
        /// Stores what Awake saw, because by the time the test looks the field is set either way.
        /// </summary>
        protected internal override void Awake() => PartnerAtAwake = Partner is not null;
    }

    /// <summary>
    /// A Start that throws is neither repeated nor a bar to later Updates: three frames give one
    /// Start failure and three Update failures.
    /// </summary>
    private sealed class Thrower : Behaviour
    {
        protected internal override void Start() => throw new InvalidOperationException("Start broke");

        protected internal override void Update() => throw new InvalidOperationException("Update broke");
    }
}
