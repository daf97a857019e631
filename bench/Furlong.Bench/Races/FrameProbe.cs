using System.Reflection;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Scenes;

namespace Furlong.Bench.Races;

/// <summary>
/// Steps a frame as <see cref="GameHost.Step"/> does, phase by phase, and charges the bytes each
/// phase allocates (or, timing, the stopwatch ticks it takes) to it: to the system, or to the
/// behaviour's type for the component phases.
/// A tool for finding garbage, not a second engine: keep its order in step with GameHost.Step.
/// The behaviour lists are read once by reflection when a scene is first probed.
/// </summary>
internal sealed class FrameProbe
{
    private static readonly FieldInfo UpdateList = typeof(Scene).GetField("_update", BindingFlags.NonPublic | BindingFlags.Instance)!;
    private static readonly FieldInfo LateUpdateList = typeof(Scene).GetField("_lateUpdate", BindingFlags.NonPublic | BindingFlags.Instance)!;
    private static readonly FieldInfo GuiList = typeof(Scene).GetField("_gui", BindingFlags.NonPublic | BindingFlags.Instance)!;

    private readonly GameHost _host;
    private Scene? _scene;
    private List<Behaviour> _update = [];
    private List<Behaviour> _lateUpdate = [];
    private List<Behaviour> _gui = [];

    private readonly bool _timing;

    public FrameProbe(GameHost host, bool timing = false)
    {
        _host = host;
        _timing = timing;
    }

    /// <summary>Bytes (or ticks) by phase and culprit, summed over the probed frames.</summary>
    public Dictionary<string, long> Bytes { get; } = [];

    public void Step()
    {
        GameHost host = _host;
        host.MakeCurrent();
        Scene scene = host.Scenes.Active;
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _update = (List<Behaviour>)UpdateList.GetValue(scene)!;
            _lateUpdate = (List<Behaviour>)LateUpdateList.GetValue(scene)!;
            _gui = (List<Behaviour>)GuiList.GetValue(scene)!;
        }

        long mark = Now();
        host.Clock.BeginFrame();
        host.Input.BeginFrame();
        for (int i = 0; i < host.InputSources.Count; i++)
        {
            host.InputSources[i].Feed(host.Input, host.Clock.FrameCount);
            mark = Charge("input", host.InputSources[i], mark);
        }

        if (host.Input.FocusChange is bool paused)
        {
            scene.DispatchApplicationPause(paused);
        }

        for (int i = 0; i < host.Systems.Count; i++)
        {
            host.Systems[i].AfterInput(scene);
            mark = Charge("after input", host.Systems[i], mark);
        }

        scene.RunStarts();
        mark = Charge("Start", mark);
        for (int i = 0; i < host.Systems.Count; i++)
        {
            host.Systems[i].PhysicsStep(scene);
            mark = Charge("physics", host.Systems[i], mark);
        }

        mark = RunPhase("Update", _update, static b => b.Update(), mark);
        host.Scheduler.RunDue(host.Clock.SceneTime);
        mark = Charge("scheduled calls", mark);
        for (int i = 0; i < host.Systems.Count; i++)
        {
            host.Systems[i].Animate(scene);
            mark = Charge("animate", host.Systems[i], mark);
        }

        mark = RunPhase("LateUpdate", _lateUpdate, static b => b.LateUpdate(), mark);
        scene.ProcessDestroys();
        mark = Charge("destroys", mark);
        host.Scenes.ProcessPending();
        mark = Charge("scene loads", mark);
        for (int i = 0; i < host.Systems.Count; i++)
        {
            host.Systems[i].EndFrame(host.Scenes.Active);
            mark = Charge("end frame", host.Systems[i], mark);
        }

        Engine.UI.GuiOverlay.BeginGui(host);
        mark = Charge("overlay", mark);
        RunPhase("OnGui", _gui, static b => b.OnGui(), mark);
    }

    private long RunPhase(string phase, List<Behaviour> list, Action<Behaviour> call, long mark)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            Behaviour b = list[i];
            if (b.Started && b.Live && !b.IsDestroyed)
            {
                call(b);
                mark = Charge(phase, b, mark);
            }
        }

        return mark;
    }

    private long Charge(string phase, object culprit, long mark)
    {
        long now = Now();
        if (now != mark)
        {
            Add($"{phase} {culprit.GetType().Name}", now - mark);
            return Now();
        }

        return now;
    }

    private long Charge(string culprit, long mark)
    {
        long now = Now();
        if (now != mark)
        {
            Add(culprit, now - mark);
            return Now();
        }

        return now;
    }

    /// <summary>In how many probed frames each culprit allocated, and the scene time of the first.</summary>
    public Dictionary<string, (int Frames, double FirstSeconds, double LastSeconds)> Seen { get; } = [];

    /// <summary>Every allocating call: culprit, scene time, bytes (the first 200).</summary>
    public List<(string Culprit, double Seconds, long Bytes)> Events { get; } = [];

    private void Add(string culprit, long bytes)
    {
        if (Events.Count < 200)
        {
            Events.Add((culprit, _host.Clock.SceneTime, bytes));
        }

        Bytes[culprit] = Bytes.GetValueOrDefault(culprit) + bytes;
        double now = _host.Clock.SceneTime;
        Seen[culprit] = Seen.TryGetValue(culprit, out var seen) ? (seen.Frames + 1, seen.FirstSeconds, now) : (1, now, now);
    }

    private long Now() => _timing ? System.Diagnostics.Stopwatch.GetTimestamp() : GC.GetAllocatedBytesForCurrentThread();
}
