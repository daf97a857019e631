using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Game.Race;

namespace Furlong.Game.Trackside;

/// <summary>
/// The rail crowd stands and cheers as the runners pass them, and all of them when the race is
/// won: a group near a runner throws its arms up and jumps. It reads the runners' places and the
/// race's won flag and changes only what is drawn.
/// </summary>
public sealed class RailCheer : Behaviour
{
    /// <summary>A group cheers while a runner is this near, and a little after.</summary>
    public const float Reach = 16f;
    public const float Linger = 1.2f;

    public MeshRenderer[] Groups = [];
    public Mesh[] Calm = [];
    public Mesh[] Cheering = [];
    public Transform[] Runners = [];

    private float[] _until = [];
    private Vector3[] _rest = [];

    // Whether each group stands at its rest place as last written (nothing else moves a group,
    // and the crowd's root stands still), so a quiet group is not placed again every frame.
    private bool[] _atRest = [];

    // The runners still in the race and near the crowd, and where they are, read once a frame
    // for every group; a runner outside the box round every group (a unit wider than the reach)
    // cannot be near any of them.
    private Vector3[] _runnerAt = [];
    private int _runnerCount;
    private Vector3 _nearMin;
    private Vector3 _nearMax;

    /// <summary>How many groups are cheering now.</summary>
    public int CheeringCount { get; private set; }

    protected override void Start()
    {
        _until = new float[Groups.Length];
        _rest = new Vector3[Groups.Length];
        _atRest = new bool[Groups.Length];
        _runnerAt = new Vector3[Runners.Length];
        _nearMin = new Vector3(float.PositiveInfinity);
        _nearMax = new Vector3(float.NegativeInfinity);
        for (int i = 0; i < Groups.Length; i++)
        {
            _rest[i] = Groups[i].Transform.Position;
            _nearMin = Vector3.Min(_nearMin, _rest[i]);
            _nearMax = Vector3.Max(_nearMax, _rest[i]);
        }

        var margin = new Vector3(Reach + 1f);
        _nearMin -= margin;
        _nearMax += margin;
    }

    protected override void Update()
    {
        if (_until.Length != Groups.Length)
        {
            return;
        }

        float now = Time.TimeSinceSceneStart;
        bool won = LapCountManagerCS.isLevelComplete;
        if (!won)
        {
            GatherRunners();
        }

        int cheering = 0;
        for (int i = 0; i < Groups.Length; i++)
        {
            Vector3 at = _rest[i];
            if (won || RunnerNear(at))
            {
                _until[i] = now + Linger;
            }

            bool loud = now < _until[i];
            MeshRenderer group = Groups[i];
            Mesh pose = loud ? Cheering[i] : Calm[i];
            if (!ReferenceEquals(group.Mesh, pose))
            {
                group.Mesh = pose;
            }

            // A jump, each group on its own beat.
            if (loud || !_atRest[i])
            {
                float hop = loud ? MathF.Abs(MathF.Sin((now * 9f) + (i * 1.3f))) * 0.22f : 0f;
                group.Transform.Position = at + new Vector3(0f, hop, 0f);
                _atRest[i] = !loud;
            }

            cheering += loud ? 1 : 0;
        }

        CheeringCount = cheering;
    }

    private void GatherRunners()
    {
        if (_runnerAt.Length != Runners.Length)
        {
            _runnerAt = new Vector3[Runners.Length];
        }

        int count = 0;
        for (int r = 0; r < Runners.Length; r++)
        {
            Transform runner = Runners[r];
            if (runner is null || !runner.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            Vector3 at = runner.Position;
            if (at.X > _nearMin.X && at.Y > _nearMin.Y && at.Z > _nearMin.Z && at.X < _nearMax.X && at.Y < _nearMax.Y && at.Z < _nearMax.Z)
            {
                _runnerAt[count++] = at;
            }
        }

        _runnerCount = count;
    }

    private bool RunnerNear(Vector3 at)
    {
        for (int r = 0; r < _runnerCount; r++)
        {
            if (Vector3.DistanceSquared(_runnerAt[r], at) < Reach * Reach)
            {
                return true;
            }
        }

        return false;
    }
}
