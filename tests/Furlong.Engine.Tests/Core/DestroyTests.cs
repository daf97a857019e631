/*
 * Checks when destruction takes effect and what is left afterwards. The constructor builds a
 * parent and a child with journalling probes, steps once so that they have started, and clears the
 * journal. Tests then request a destroy or a scene load, step the host, and look at both the
 * journal and the references they kept, since a destroyed object still has a reference but
 * compares equal to null.
 */
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;

namespace Furlong.Engine.Tests.Core;

public sealed class DestroyTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly Journal _journal = new();
    private Probe _parent = null!;
    private Probe _child = null!;

    public DestroyTests()
    {
        _host.Scenes.LoadNow("t", _ =>
        {
            _parent = Add("parent", null);
            _child = Add("child", _parent.Transform);
        });
        _host.Step();
        _journal.Clear();
    }

    public void Dispose() => _host.Dispose();

    private Probe Add(string name, Transform? parent) => (Probe)new GameObject(name, parent).AddComponent(new Probe { Journal = _journal });

    [Fact]
    public void A_destroy_takes_effect_at_the_end_of_the_frame_with_the_children()
    {
        // Requested in the middle of the frame, from the first Update. The child's Update and both
        // LateUpdates must still run, and then the whole tree is disabled before any OnDestroy.
        _parent.OnUpdate = static p => GameObject.Destroy(p.GameObject);

        _host.Step();

        Assert.Equal(
            ["parent.Update", "child.Update", "parent.LateUpdate", "child.LateUpdate",
             "parent.OnDisable", "child.OnDisable", "parent.OnDestroy", "child.OnDestroy"],
            _journal.Entries);
        Assert.True(_parent.GameObject == null && _child.GameObject == null, "destroyed objects read as missing");
        Assert.True(_child == null, "a destroyed component reads as missing");
        Assert.Null(GameObject.Find("child"));
        Assert.DoesNotContain(_parent.GameObject, _host.Scenes.Active.Objects);
    }

    [Theory]
    [InlineData(1f, 1f, 60)]
    [InlineData(0.5f, 1f, 30)]
    [InlineData(1f, 0.5f, 120)]
    public void A_delayed_destroy_waits_its_delay_in_game_time(float delay, float timeScale, int frames)
    {
        // Frames needed are delay / (scale / 60): a delay of 1 at scale 0.5 takes 120.
        Time.TimeScale = timeScale;
        GameObject.Destroy(_child.GameObject, delay);

        _host.StepFrames(frames - 1);
        Assert.False(_child.GameObject == null, $"delay {delay} at scale {timeScale}: gone after {frames - 1} frames");

        // Goes to one frame past the computed count, which leaves room for rounding in the summed
        // frame times while the check before it still catches an early destroy.
        _host.StepFrames(2);
        Assert.True(_child.GameObject == null, $"delay {delay} at scale {timeScale}: still there after {frames + 1} frames");
        Assert.False(_parent.GameObject == null);
    }

    [Fact]
    public void A_delayed_destroy_of_a_component_leaves_its_object()
    {
        // Kept separately so the object can be examined after its component is gone.
        GameObject holder = _child.GameObject;
        GameObject.Destroy(_child, 0.5f);

        _host.StepSeconds(1);

        Assert.True(_child == null);
        Assert.False(holder == null);
        Assert.Null(holder.GetComponent<Probe>());
        // The prefix leaves out the Update and LateUpdate calls the child received while the delay
        // ran.
        Assert.Equal(["child.OnDisable", "child.OnDestroy"], _journal.Entries.Where(static e => e.StartsWith("child.On", StringComparison.Ordinal)));
    }

    [Fact]
    public void Destroying_twice_or_destroying_nothing_is_harmless()
    {
        GameObject.Destroy(_child.GameObject);
        GameObject.Destroy(_child.GameObject);
        // The cast picks the overload, as Destroy takes both objects and components.
        GameObject.Destroy((GameObject?)null);
        _host.Step();
        // This request comes after the object is already gone, unlike the repeated one above,
        // which falls in the same frame.
        GameObject.Destroy(_child.GameObject);
        _host.Step();

        Assert.Single(_journal.Of("OnDestroy"));
        // A default host logs component exceptions instead of throwing them, so the counter has to
        // be checked for a hidden failure.
        Assert.Equal(0, _host.ComponentExceptions);
    }

    [Fact]
    public void A_scene_load_destroys_everything_of_the_old_scene()
    {
        _host.Scenes.Register("other", _ => { });
        SceneLoader.Load("other");

        // The load is requested between frames; by the end of this step the old scene is
        // destroyed, parent before child, and the new one is active.
        _host.Step();

        Assert.Equal("other", SceneLoader.ActiveSceneName);
        Assert.Equal(["parent.OnDestroy", "child.OnDestroy"], _journal.Of("OnDestroy"));
        Assert.True(_parent == null && _child == null);
    }
}
