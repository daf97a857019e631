using System.Numerics;
using Furlong.Engine.Hosting;
using Furlong.Engine.Scenes;

namespace Furlong.Engine.Physics;

/// <summary>
/// The host's physics: moves awake bodies, keeps them on the ground plane, finds overlapping
/// colliders with a sort-and-sweep along the track's long axis, pushes bodies out of what they run into, and
/// reports each overlapping pair once when it begins. One step per logic frame, over the
/// frame's scaled time, in a fixed order: the same scene and input give the same result.
/// Nothing is allocated per step once the arrays have grown to the scene's size.
/// </summary>
public sealed partial class PhysicsWorld : IEngineSystem
{
    private readonly GameHost _host;
    private Scene? _scene;
    private int _nextId = 1;
    private Collider?[] _byId = new Collider?[256];
    private int _knownBodyCount = -1;

    // The scene's body and collider lists, looked up once a scene (see Scene.TrackedItems).
    private List<Rigidbody> _bodies = [];
    private List<Collider> _colliders = [];

    public PhysicsWorld(GameHost host) => _host = host;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Height of the ground plane that bodies fall onto; back to 0 when a scene unloads.</summary>
    public float GroundHeight { get; set; }

    /// <summary>Off: bodies fall for ever. Back on when a scene unloads.</summary>
    public bool GroundEnabled { get; set; } = true;

    /// <summary>How strongly the ground slows a body sliding on it (times gravity).</summary>
    public float GroundFriction { get; set; } = 0.6f;

    /// <summary>Whether ray casts hit triggers when the caller does not say.</summary>
    public bool RaysHitTriggers { get; set; } = true;

    /// <summary>Below this speed (units or radians per second) a supported body counts as still.</summary>
    public float SleepSpeed { get; set; } = 0.05f;

    /// <summary>Steps a body must stay still before it sleeps with its velocity set to exactly zero.</summary>
    public int SleepSteps { get; set; } = 5;

    /// <summary>Pairs of colliders overlapping after the last step.</summary>
    public int ContactCount => _pairCount;

    public void PhysicsStep(Scene scene)
    {
        BindScene(scene);
        float deltaTime = _host.Clock.DeltaTime;
        ResolveAttachments(scene);
        IntegrateBodies(scene, deltaTime);
        Gather(scene);
        FindPairs();
        PushApart();
        SettleBodies(scene);
        ReportBeginnings();
    }

    public void OnSceneUnloaded(Scene scene)
    {
        ClearSceneState();
        GroundHeight = 0f;
        GroundEnabled = true;
    }

    private void ClearSceneState()
    {
        _scene = null;
        Array.Clear(_byId);
        _nextId = 1;
        _knownBodyCount = -1;
        Array.Clear(_sorted);
        _sortedCount = 0;
        _pairCount = 0;
        _beginningCount = 0;
        _gatheredScene = null;
        _bodies = [];
        _colliders = [];
    }

    private void BindScene(Scene scene)
    {
        if (!ReferenceEquals(_scene, scene))
        {
            ClearSceneState();
            _scene = scene;
            _bodies = scene.TrackedItems<Rigidbody>();
            _colliders = scene.TrackedItems<Collider>();
        }
    }

    /// <summary>Gives new colliders an id and their body; re-finds every collider's body when bodies came or went.</summary>
    private void ResolveAttachments(Scene scene)
    {
        List<Rigidbody> bodies = _bodies;
        List<Collider> colliders = _colliders;
        bool rebuild = bodies.Count != _knownBodyCount;
        for (int i = 0; i < bodies.Count && !rebuild; i++)
        {
            rebuild = bodies[i].IsDestroyed;
        }

        if (rebuild)
        {
            // Which pairs count (a body on one side, not the same body) may have changed.
            _attachmentsChanged = true;
            _knownBodyCount = bodies.Count;
            for (int i = 0; i < bodies.Count; i++)
            {
                bodies[i].Colliders.Clear();
            }
        }

        for (int i = 0; i < colliders.Count; i++)
        {
            Collider c = colliders[i];
            if (c.IsDestroyed)
            {
                continue;
            }

            bool isNew = c.PhysicsId == 0;
            if (isNew)
            {
                Register(c);
            }

            if (isNew || rebuild)
            {
                Rigidbody? body = c.GetComponentInParent<Rigidbody>();
                c.Body = body;
                if (body is not null)
                {
                    body.Colliders.Add(c);
                    if (body.Colliders.Count == 1)
                    {
                        body.InertiaPerMass = InertiaPerMassOf(c);
                    }
                }
            }
        }
    }

    private void Register(Collider c)
    {
        if (_nextId >= _byId.Length)
        {
            Array.Resize(ref _byId, _byId.Length * 2);
        }

        c.PhysicsId = _nextId;
        _byId[_nextId++] = c;
    }

    private static float InertiaPerMassOf(Collider c)
    {
        c.ComputeShape(out WorldShape shape);
        Vector3 half = (shape.Max - shape.Min) * 0.5f;
        float r = MathF.Max(0.1f, MathF.Max(half.X, MathF.Max(half.Y, half.Z)));
        return 0.4f * r * r;
    }
}
