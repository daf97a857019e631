/*
 * Drives small scenes through a real GameHost and checks the order of lifecycle callbacks, the
 * timing of delayed calls and the copying of templates. Recorder notes its callbacks in a list,
 * which the tests compare with the expected sequence. Time moves only when the host steps, so the
 * frame counts fix the scene time of each check.
 */
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;

namespace Furlong.Engine.Tests.Core;

public sealed class LifecycleSmokeTests
{
    private sealed class Recorder : Behaviour
    {
        public List<string> Calls = new();
        public GameObject? Partner;

        protected internal override void Awake() => Calls.Add("Awake");

        protected internal override void OnEnable() => Calls.Add("OnEnable");

        protected internal override void Start() => Calls.Add("Start");

        protected internal override void Update() => Calls.Add("Update");

        protected internal override void OnDisable() => Calls.Add("OnDisable");

        protected internal override void OnDestroy() => Calls.Add("OnDestroy");

        public void Ping() => Calls.Add("Ping@" + Time.TimeSinceSceneStart.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Scene_build_runs_awake_then_start_then_update_and_scheduled_calls_in_scaled_time()
    {
        using var host = new GameHost();
        Recorder? r = null;
        host.Scenes.LoadNow("t", _ =>
        {
            var go = new GameObject("a");
            r = go.AddComponent<Recorder>();
            // Waking is held back until this build callback has returned, so the list is still
            // empty here.
            Assert.Empty(r.Calls);
        });
        Assert.Equal(["Awake", "OnEnable"], r!.Calls);
        host.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update"], r.Calls);
        r.Invoke(nameof(Recorder.Ping), 0.5f);
        // Scene time is still 0 after the first step, so the call falls due 30 frames on, at 0.50
        // s.
        host.StepFrames(40);
        Assert.Contains("Ping@0.50", r.Calls);
        r.Calls.Clear();
        Time.TimeScale = 0;
        // At scale 0 scene time stands still and 30 frames bring this call no nearer. Back at
        // scale 1, 10 frames make 0.17 s, past the 0.1 s delay.
        r.Invoke(nameof(Recorder.Ping), 0.1f);
        host.StepFrames(30);
        Assert.DoesNotContain(r.Calls, c => c.StartsWith("Ping", StringComparison.Ordinal));
        Time.TimeScale = 1;
        host.StepFrames(10);
        Assert.Contains(r.Calls, c => c.StartsWith("Ping", StringComparison.Ordinal));
    }

    [Fact]
    public void Instantiate_remaps_references_inside_the_tree_and_destroy_reads_as_null()
    {
        using var host = new GameHost();
        host.Scenes.LoadNow("t", _ => { });
        GameObject template = GameObject.CreateTemplate("pickup");
        var child = GameObject.CreateTemplateChild("icon", template);
        template.Transform.LocalScale = new System.Numerics.Vector3(2, 2, 2);
        var rec = (Recorder)template.AddComponent(new Recorder());
        rec.Partner = child;
        Assert.Empty(rec.Calls);

        GameObject copy = GameObject.Instantiate(template, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);
        var copied = copy.GetComponent<Recorder>()!;
        Assert.NotSame(child, copied.Partner);
        Assert.Same(copy.Transform.GetChild(0).GameObject, copied.Partner);
        Assert.Equal(2f, copy.Transform.LocalScale.X);
        Assert.Equal(["Awake", "OnEnable"], copied.Calls);
        GameObject.Destroy(copy, 1f);
        // The first frame runs at scene time 0, so 59 frames reach only 58/60 = 0.97 s. The 61st
        // frame reaches 1 s and destroys the copy.
        host.StepFrames(59);
        Assert.False(copy == null);
        host.StepFrames(2);
        Assert.True(copy == null);
        Assert.Contains("OnDestroy", copied.Calls);
    }
}
