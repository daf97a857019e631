/*
 * Checks what activating, deactivating, disabling and reparenting do to a tree of objects, and
 * which objects the lookups then find. The constructor builds root, child and grandchild, each
 * with a Probe that writes its lifecycle calls to one shared journal, then runs a frame and clears
 * the journal. Tests change the tree and compare the exact order of entries, mostly without
 * stepping, because the enable and disable calls happen inside the change itself.
 */
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;

namespace Furlong.Engine.Tests.Core;

public sealed class ActivationTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly Journal _journal = new();
    /// <summary>
    /// Filled in by the scene builder that the constructor runs, so the three probes are set before
    /// a test starts.
    /// </summary>
    private Probe _root = null!;
    private Probe _child = null!;
    private Probe _grandchild = null!;

    public ActivationTests()
    {
        _host.Scenes.LoadNow("t", _ =>
        {
            _root = Add("root", null);
            _child = Add("child", _root.Transform);
            _grandchild = Add("grandchild", _child.Transform);
        });
        // Gets Awake, OnEnable, Start and the first updates over with, so that the journal then
        // holds only what the test causes.
        _host.Step();
        _journal.Clear();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The journal is set before AddComponent because Awake may run inside that call and already
    /// needs it.
    /// </summary>
    private Probe Add(string name, Transform? parent) => (Probe)new GameObject(name, parent).AddComponent(new Probe { Journal = _journal });

    [Fact]
    public void Deactivating_a_parent_disables_the_whole_tree_and_reactivating_enables_it_without_a_second_Awake()
    {
        _root.GameObject.SetActive(false);

        Assert.Equal(["root.OnDisable", "child.OnDisable", "grandchild.OnDisable"], _journal.Entries);
        Assert.False(_grandchild.GameObject.ActiveInHierarchy);
        // ActiveSelf is the object's own switch and is untouched by its parent; ActiveInHierarchy
        // also depends on the ancestors.
        Assert.True(_grandchild.GameObject.ActiveSelf);

        _journal.Clear();
        _root.GameObject.SetActive(true);

        Assert.Equal(["root.OnEnable", "child.OnEnable", "grandchild.OnEnable"], _journal.Entries);
    }

    [Fact]
    public void A_child_that_is_inactive_itself_stays_disabled_when_its_parent_returns()
    {
        _child.GameObject.SetActive(false);
        _root.GameObject.SetActive(false);
        _journal.Clear();

        _root.GameObject.SetActive(true);

        // The grandchild was never switched off itself, but the inactive child above it keeps it
        // disabled too.
        Assert.Equal(["root.OnEnable"], _journal.Entries);
        Assert.False(_grandchild.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_disabled_component_is_not_enabled_by_its_object_becoming_active()
    {
        // This switches off the component and not its object, so the grandchild below still gets
        // OnEnable.
        _child.Enabled = false;
        _root.GameObject.SetActive(false);
        _journal.Clear();

        _root.GameObject.SetActive(true);

        Assert.Equal(["root.OnEnable", "grandchild.OnEnable"], _journal.Entries);
        Assert.False(_child.IsActiveAndEnabled);
    }

    [Fact]
    public void An_object_made_inactive_awakes_only_on_its_first_activation()
    {
        Probe? dormant = null;
        _host.Scenes.LoadNow("u", _ =>
        {
            dormant = Add("dormant", null);
            // Switched off while the scene is still being built, before Awake could run; the child
            // added next is dormant through its parent.
            dormant.GameObject.SetActive(false);
            Add("below", dormant.Transform);
        });
        _host.StepFrames(2);

        // Filtered by name because loading this scene destroys the first one, whose probes write
        // to the same journal.
        Assert.DoesNotContain(_journal.Entries, static e => e.StartsWith("dormant", StringComparison.Ordinal) || e.StartsWith("below", StringComparison.Ordinal));

        _journal.Clear();
        // Three switches with no frame between them: Awake comes only with the first, the parent's
        // calls come before the child's, and no Start appears because no frame runs.
        dormant!.GameObject.SetActive(true);
        dormant.GameObject.SetActive(false);
        dormant.GameObject.SetActive(true);

        Assert.Equal(
            ["dormant.Awake", "dormant.OnEnable", "below.Awake", "below.OnEnable",
             "dormant.OnDisable", "below.OnDisable", "dormant.OnEnable", "below.OnEnable"],
            _journal.Entries);
    }

    [Fact]
    public void Moving_an_object_under_an_inactive_parent_disables_it_and_back_enables_it()
    {
        var shelf = new GameObject("shelf");
        shelf.SetActive(false);

        // The object's own switch does not change; the new parent's state alone causes the
        // OnDisable, and leaving that parent causes the OnEnable.
        _grandchild.Transform.SetParent(shelf.Transform, false);

        Assert.Equal(["grandchild.OnDisable"], _journal.Entries);
        Assert.False(_grandchild.GameObject.ActiveInHierarchy);

        _grandchild.Transform.SetParent(_root.Transform, false);

        Assert.Equal(["grandchild.OnDisable", "grandchild.OnEnable"], _journal.Entries);
    }

    [Fact]
    public void Find_sees_active_objects_only()
    {
        _child.GameObject.Tag = "Opponent";
        _grandchild.GameObject.Tag = "Opponent";

        Assert.Same(_child.GameObject, GameObject.Find("child"));
        Assert.Equal([_child.GameObject, _grandchild.GameObject], GameObject.FindGameObjectsWithTag("Opponent"));

        // Hides the grandchild as well, so both the name and the tag lookups come back empty.
        // Walking the hierarchy with GetChild still reaches inactive objects.
        _child.GameObject.SetActive(false);

        Assert.Null(GameObject.Find("child"));
        Assert.Null(GameObject.Find("grandchild"));
        Assert.Null(GameObject.FindWithTag("Opponent"));
        Assert.Same(_child.Transform, _root.Transform.GetChild(0));
    }
}
