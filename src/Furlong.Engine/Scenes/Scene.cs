using Furlong.Engine.Core;
using Furlong.Engine.Hosting;

namespace Furlong.Engine.Scenes;

/// <summary>
/// One loaded scene: its objects, its behaviours sorted by the phases they take part in, and
/// per-type lists of components that engine systems (physics, drawing, sound) walk each frame.
/// Everything in it is gone when the next scene loads.
/// </summary>
public sealed partial class Scene
{
    private readonly List<GameObject> _objects = new(256);
    private readonly List<Behaviour> _behaviours = new(256);
    private readonly List<Behaviour> _update = new(128);
    private readonly List<Behaviour> _lateUpdate = new(64);
    private readonly List<Behaviour> _gui = new(16);
    private readonly List<Behaviour> _pauseListeners = new(16);
    private readonly List<Behaviour> _startQueue = new(64);
    private readonly List<Behaviour> _deferred = new(64);
    private readonly Dictionary<Type, ITrackedList> _tracked = new();
    private readonly List<ITrackedList> _trackedLists = new();
    private int _deferralDepth;
    private bool _removedSomething;

    internal Scene(string name, GameHost host)
    {
        Name = name;
        Host = host;
    }

    public string Name { get; }

    public GameHost Host { get; }

    /// <summary>Fog, sky, light and other per-scene look settings, kept by the drawing layer.</summary>
    public Dictionary<string, object> Settings { get; } = new();

    /// <summary>Every object of the scene, in creation order (children included).</summary>
    public IReadOnlyList<GameObject> Objects => _objects;

    public int BehaviourCount => _behaviours.Count;

    public bool IsUnloaded { get; private set; }

    /// <summary>
    /// A scene of another program shown under this one (a race being replayed under the viewer's
    /// controls): the window draws its world, screen effects and screen UI, and plays its sounds,
    /// then this scene's own screen UI on top. Null shows this scene alone.
    /// </summary>
    public Scene? Beneath { get; set; }

    /// <summary>
    /// Components added inside this scope get Awake and OnEnable only when the outermost scope ends,
    /// in the order they were added, so builders and copies can wire fields first.
    /// </summary>
    public void BeginDeferral() => _deferralDepth++;

    public void EndDeferral()
    {
        if (_deferralDepth == 0)
        {
            throw new InvalidOperationException("EndDeferral without BeginDeferral.");
        }

        if (--_deferralDepth > 0)
        {
            return;
        }

        // Awake may itself add components; they are appended and handled in this same loop.
        for (int i = 0; i < _deferred.Count; i++)
        {
            Behaviour b = _deferred[i];
            if (!b.IsDestroyed)
            {
                TryAwake(b);
                RefreshLive(b);
            }
        }

        _deferred.Clear();
    }

    public bool IsDeferring => _deferralDepth > 0;

    /// <summary>Components of type T in the scene (destroyed ones drop out at the end of their frame).</summary>
    public IReadOnlyList<T> Tracked<T>() where T : class => TrackedItems<T>();

    /// <summary>
    /// The list behind <see cref="Tracked{T}"/>: the same list for the scene's whole life, so the
    /// engine's systems look it up once a scene and index it directly, without a type lookup or
    /// an interface call per item each frame. Read it; never change it.
    /// </summary>
    internal List<T> TrackedItems<T>() where T : class
    {
        if (_tracked.TryGetValue(typeof(T), out ITrackedList? existing))
        {
            return ((TrackedList<T>)existing).Items;
        }

        // Indexed loops: a foreach over the components' read-only list would box an enumerator per object.
        var list = new TrackedList<T>();
        for (int o = 0; o < _objects.Count; o++)
        {
            IReadOnlyList<Component> components = _objects[o].Components;
            for (int c = 0; c < components.Count; c++)
            {
                list.TryAdd(components[c]);
            }
        }

        _tracked.Add(typeof(T), list);
        _trackedLists.Add(list);
        return list.Items;
    }

    internal void AddObject(GameObject obj) => _objects.Add(obj);

    internal void OnComponentAdded(Component component)
    {
        for (int i = 0; i < _trackedLists.Count; i++)
        {
            _trackedLists[i].TryAdd(component);
        }

        if (component is not Behaviour b)
        {
            return;
        }

        b.ResolvePhases();
        _behaviours.Add(b);
        if ((b.Phases & Phases.Update) != 0)
        {
            _update.Add(b);
        }

        if ((b.Phases & Phases.LateUpdate) != 0)
        {
            _lateUpdate.Add(b);
        }

        if ((b.Phases & Phases.OnGui) != 0)
        {
            _gui.Add(b);
        }

        if ((b.Phases & Phases.OnApplicationPause) != 0)
        {
            _pauseListeners.Add(b);
        }

        if (_deferralDepth > 0)
        {
            _deferred.Add(b);
        }
        else
        {
            TryAwake(b);
            RefreshLive(b);
        }
    }

    internal void OnObjectActiveChanged(GameObject obj)
    {
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b && !b.IsDestroyed && !IsDeferred(b))
            {
                TryAwake(b);
                RefreshLive(b);
            }
        }
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (!b.IsDestroyed && !IsDeferred(b))
        {
            RefreshLive(b);
        }
    }

    private bool IsDeferred(Behaviour b) => _deferralDepth > 0 && !b.Awoken && _deferred.Contains(b);

    private void TryAwake(Behaviour b)
    {
        if (b.Awoken || !b.GameObject.ActiveInHierarchy)
        {
            return;
        }

        b.Awoken = true;
        if ((b.Phases & Phases.Awake) != 0)
        {
            Host.RunGuarded(b, static x => x.Awake());
        }
    }

    private void RefreshLive(Behaviour b)
    {
        bool want = b.Awoken && b.Enabled && b.GameObject.ActiveInHierarchy && !b.IsDestroyed;
        if (want == b.Live)
        {
            return;
        }

        b.Live = want;
        if (want)
        {
            if (!b.Started && !b.QueuedForStart)
            {
                b.QueuedForStart = true;
                _startQueue.Add(b);
            }

            if ((b.Phases & Phases.OnEnable) != 0)
            {
                Host.RunGuarded(b, static x => x.OnEnable());
            }
        }
        else if ((b.Phases & Phases.OnDisable) != 0)
        {
            Host.RunGuarded(b, static x => x.OnDisable());
        }
    }
}
