/*
 * Checks what GameObject.Instantiate copies, what it redirects and where it puts the result. The
 * constructor makes an object in the scene and a template with one child, whose Wiring component
 * refers to the template itself, to its child and to the outside object. Copies are compared with
 * the template to show that references within the tree move to the copy while others stay. The
 * remaining tests cover when a copy's components run and how its world position is chosen.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Mathematics;

namespace Furlong.Engine.Tests.Core;

public sealed class InstantiateTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly Journal _journal = new();
    private GameObject _outsider = null!;
    private GameObject _template = null!;
    private GameObject _templateChild = null!;
    private Wiring _wiring = null!;

    public InstantiateTests()
    {
        // Only the outsider belongs to the scene; the template is made outside the builder and
        // must stay out of play.
        _host.Scenes.LoadNow("t", _ => _outsider = new GameObject("outsider"));
        _template = GameObject.CreateTemplate("pickup");
        _template.Tag = "CashPickUp";
        _template.Transform.LocalScale = new Vector3(2, 3, 4);
        _templateChild = GameObject.CreateTemplateChild("icon", _template);
        _templateChild.Transform.LocalPosition = new Vector3(0, 1, 0);
        // Deliberately over 360, so the layout test can tell that the angles are copied as written
        // and not wrapped to 10.
        _templateChild.Transform.LocalEulerAngles = new Vector3(0, 370, 0);
        _templateChild.AddComponent(new Probe { Journal = _journal });
        _wiring = (Wiring)_template.AddComponent(new Wiring());
        _wiring.Self = _template;
        _wiring.Child = _templateChild;
        _wiring.ChildProbe = _templateChild.GetComponent<Probe>();
        _wiring.ChildTransform = _templateChild.Transform;
        _wiring.Outside = _outsider;
        // Mixes an inner reference, an outer one and a null, so the copy must decide per element.
        _wiring.Objects = [_templateChild, _outsider, null];
        // Includes the component that owns the list, which must become the copied component in the
        // copy.
        _wiring.Behaviours = [_wiring.ChildProbe!, _wiring];
        _wiring.Amounts = [1, 2, 3];
        _wiring.Speed = 7.5f;
        _wiring.Label = "gold";
    }

    public void Dispose() => _host.Dispose();

    private Wiring Copy(out GameObject copy)
    {
        // Placed and turned unlike the template, so a copy that ignored either argument would show
        // up.
        copy = GameObject.Instantiate(_template, new Vector3(10, 0, 5), Rotation.Euler(0, 90, 0));
        return copy.GetComponent<Wiring>()!;
    }

    [Fact]
    public void References_inside_the_tree_point_to_the_copies_and_outside_ones_are_kept()
    {
        Wiring w = Copy(out GameObject copy);
        GameObject child = copy.Transform.GetChild(0).GameObject;

        Assert.Same(copy, w.Self);
        Assert.Same(child, w.Child);
        Assert.Same(child.GetComponent<Probe>(), w.ChildProbe);
        Assert.Same(child.Transform, w.ChildTransform);
        Assert.Same(_outsider, w.Outside);
        // Order and the null slot are kept; only the inner element is replaced.
        Assert.Equal([child, _outsider, null], w.Objects);
        Assert.Equal([child.GetComponent<Probe>()!, w], w.Behaviours);
    }

    [Fact]
    public void Collections_are_the_copy_s_own_and_values_are_copied()
    {
        Wiring w = Copy(out _);

        // Changes the copy and then reads the template: a shared list or array would show the
        // change there.
        w.Amounts.Add(4);
        w.Objects[1] = null;

        Assert.Equal([1, 2, 3], _wiring.Amounts);
        Assert.Same(_outsider, _wiring.Objects[1]);
        Assert.Equal((7.5f, "gold"), (w.Speed, w.Label));
    }

    [Fact]
    public void The_copy_takes_the_place_given_and_the_template_s_scale_tag_and_child_layout()
    {
        Copy(out GameObject copy);
        Transform child = copy.Transform.GetChild(0);

        Assert.Equal(new Vector3(10, 0, 5), copy.Transform.Position);
        Assert.Equal(new Vector3(2, 3, 4), copy.Transform.LocalScale);
        Assert.Equal("CashPickUp", copy.Tag);
        Assert.Equal(("icon", new Vector3(0, 1, 0), new Vector3(0, 370, 0)), (child.GameObject.Name, child.LocalPosition, child.LocalEulerAngles));
        // The template's Y scale of 3 lifts the child's local (0, 1, 0) to 3, and the turn about Y
        // leaves it in place, so it ends at (10, 3, 5).
        Assert.True(Vector3.Distance(new Vector3(10 + 0, 3, 5), child.Position) < 1e-4f, $"child at {child.Position}");
        Assert.False(copy.IsTemplate);
    }

    [Fact]
    public void Template_components_never_run_and_copies_run_from_the_next_frame()
    {
        _host.StepFrames(3);
        Assert.Empty(_journal.Entries);

        // The copied probe writes to the same journal as the template's, so its Awake and OnEnable
        // show at once; Start waits for the next frame.
        Copy(out _);
        Assert.Equal(["icon.Awake", "icon.OnEnable"], _journal.Entries);

        _host.StepFrames(2);
        Assert.Equal(["icon.Awake", "icon.OnEnable", "icon.Start", "icon.Update", "icon.LateUpdate", "icon.Update", "icon.LateUpdate"], _journal.Entries);
    }

    [Fact]
    public void A_copy_of_an_inactive_scene_object_is_inactive_and_dormant()
    {
        var sceneTemplate = new GameObject("hurdle");
        sceneTemplate.AddComponent(new Probe { Journal = _journal });
        sceneTemplate.SetActive(false);
        // The original awoke outside a scene build and was then disabled, so its own entries are
        // dropped before the copy is made.
        _journal.Clear();

        GameObject copy = GameObject.Instantiate(sceneTemplate, Vector3.Zero, Quaternion.Identity);
        _host.Step();

        Assert.False(copy.ActiveSelf);
        Assert.Empty(_journal.Entries);

        copy.SetActive(true);
        // The copy gets an Awake of its own although the original has already had one, and it
        // keeps the original's name.
        Assert.Equal(["hurdle.Awake", "hurdle.OnEnable"], _journal.Entries);
    }

    [Fact]
    public void A_copy_under_a_parent_is_placed_in_world_space()
    {
        _outsider.Transform.Position = new Vector3(100, 0, 0);

        // The position is meant in world space: under a parent at x = 100, the copy's X must still
        // read 1 and not 101.
        GameObject copy = GameObject.Instantiate(_template, new Vector3(1, 2, 3), Quaternion.Identity, _outsider.Transform);

        Assert.Same(_outsider.Transform, copy.Transform.Parent);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), copy.Transform.Position) < 1e-4f, $"copy at {copy.Transform.Position}");
    }

    [Fact]
    public void A_copy_without_a_place_goes_to_the_root_where_the_template_is_in_the_world()
    {
        _outsider.Transform.Position = new Vector3(100, 0, 0);
        _outsider.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var nested = new GameObject("nested", _outsider.Transform);
        // The parent's 90 degree turn carries local +Z onto world +X, so the object stands at
        // (110, 0, 0).
        nested.Transform.LocalPosition = new Vector3(0, 0, 10);

        GameObject copy = GameObject.Instantiate(nested);

        // The copy does not join the original's parent, so the world position and rotation have to
        // be written into it as its own.
        Assert.Null(copy.Transform.Parent);
        Assert.True(Vector3.Distance(new Vector3(110, 0, 0), copy.Transform.Position) < 1e-4f, $"copy at {copy.Transform.Position}");
        Assert.True(Rotation.Angle(_outsider.Transform.Rotation, copy.Transform.Rotation) < 0.01f, "the copy turned");
    }

    /// <summary>
    /// Holds one field for each shape of data the copy must handle: single references to objects,
    /// components and transforms, an array, lists, and plain values.
    /// </summary>
    private sealed class Wiring : Behaviour
    {
        public GameObject? Self;
        public GameObject? Child;
        public Probe? ChildProbe;
        public Transform? ChildTransform;
        public GameObject? Outside;
        public GameObject?[] Objects = [];
        public List<Behaviour> Behaviours = new();
        public List<int> Amounts = new();
        public float Speed;
        public string Label = "";
    }
}
