using Furlong.Engine.Physics;

namespace Furlong.Engine.Core;

/// <summary>
/// The base of every game component. The host calls these phases, and only for types that
/// override them:
/// <list type="number">
/// <item>Awake, once, when the object is first active (after a scene build or a copy has wired every field);</item>
/// <item>OnEnable, each time the component becomes enabled on an active object;</item>
/// <item>Start, once, at the start of the first frame after the component was made (objects made during a frame start next frame);</item>
/// <item>then every frame: contacts (OnTriggerEnter, OnCollisionEnter), Update, scheduled calls, animation, LateUpdate, OnGui;</item>
/// <item>OnDisable when disabled or deactivated, OnDestroy when destroyed or its scene is unloaded.</item>
/// </list>
/// OnApplicationPause(true) arrives when the window loses focus or is minimised, (false) when it returns.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool _enabled = true;

    internal Phases Phases { get; private set; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    /// <summary>True between OnEnable and OnDisable.</summary>
    internal bool Live { get; set; }

    internal bool QueuedForStart { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (HasGameObject)
            {
                GameObject.Scene?.OnBehaviourEnabledChanged(this);
            }
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && HasGameObject && GameObject.ActiveInHierarchy && !IsDestroyed;

    internal void ResolvePhases() => Phases = PhaseTable.Of(GetType());

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnGui()
    {
    }

    internal void ResetLifecycleForCopy()
    {
        Awoken = false;
        Started = false;
        Live = false;
        QueuedForStart = false;
    }
}
