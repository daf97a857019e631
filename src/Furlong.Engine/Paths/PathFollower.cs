using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Mathematics;

namespace Furlong.Engine.Paths;

/// <summary>
/// Moves its object along a looped chain of waypoints (the ordered direct children of
/// <see cref="Path"/>) at <see cref="Speed"/> units per second of scaled time, turning it
/// smoothly toward its travel direction. <see cref="CurrentPoint"/> is the waypoint last
/// reached; the follower reaches every index in turn, also when one frame covers several,
/// and after the last waypoint it heads for the first again. It starts on its current
/// waypoint, facing the next one. Stepped by <see cref="PathFollowerSystem"/> before physics.
/// </summary>
public sealed partial class PathFollower : Behaviour
{
    private Transform? _path;
    private int _currentPoint;
    private bool _snapPending = true;
    private float _elapsed;
    private Vector3 _appliedOffset;

    /// <summary>The path object; its direct children, in order, are the waypoints.</summary>
    public Transform? Path
    {
        get => _path;
        set
        {
            _path = value;
            _snapPending = true;
        }
    }

    /// <summary>Units per second of scaled time; 0 or less stands.</summary>
    public float Speed { get; set; }

    /// <summary>How fast the object turns toward its travel direction (per second); 0 keeps its rotation.</summary>
    public float TurnSpeed { get; set; } = 10f;

    /// <summary>Sideways offset from the path, to the right of the travel direction.</summary>
    public float Lateral { get; set; }

    /// <summary>Seconds of scaled time, counted from the follower's first frame, before it moves.</summary>
    public float StartDelay { get; set; }

    /// <summary>Standing after <see cref="Pause"/>; time runs on.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Standing after <see cref="Stop"/> until <see cref="StartAgain"/>.</summary>
    public bool IsStopped { get; private set; }

    /// <summary>Waypoints reached since the follower was made: one per index stepped through.</summary>
    public long WaypointsReached { get; private set; }

    /// <summary>Raised for each waypoint reached, with its index.</summary>
    public event Action<PathFollower, int>? WaypointReached;

    /// <summary>The waypoint last reached. Setting it moves the object onto that waypoint (see <see cref="SetCurrentPoint"/>).</summary>
    public int CurrentPoint
    {
        get => _currentPoint;
        set => SetCurrentPoint(value);
    }

    /// <summary>The waypoint the follower heads for.</summary>
    public int TargetPoint => WaypointCount == 0 ? 0 : (_currentPoint + 1) % WaypointCount;

    public int WaypointCount => _path is null ? 0 : _path.ChildCount;

    /// <summary>Moving this frame: not paused, not stopped, past its start delay, with a path of two waypoints or more.</summary>
    public bool IsMoving => !IsPaused && !IsStopped && _elapsed >= StartDelay && WaypointCount >= 2 && Speed > 0f;

    public void ChangeSpeed(float speed) => Speed = speed;

    /// <summary>The object stands where it is; <see cref="Resume"/> carries on from there.</summary>
    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>The object stands until <see cref="StartAgain"/>.</summary>
    public void Stop() => IsStopped = true;

    /// <summary>Moves the object onto its current waypoint and runs on from there (also ends a pause).</summary>
    public void StartAgain()
    {
        IsStopped = false;
        IsPaused = false;
        SnapToCurrent();
    }

    /// <summary>
    /// Makes <paramref name="index"/> the waypoint last reached and puts the object on it, facing
    /// the next one. An index outside the path wraps around the loop (index 110 of 101 waypoints
    /// is waypoint 9). Set before the path exists, the move happens on the first frame.
    /// </summary>
    public void SetCurrentPoint(int index)
    {
        int count = WaypointCount;
        _currentPoint = count == 0 ? index : Wrap(index, count);
        SnapToCurrent();
    }

    /// <summary>The world position of waypoint <paramref name="index"/> (wrapped).</summary>
    public Vector3 GetWaypoint(int index)
    {
        Transform path = _path ?? throw new InvalidOperationException($"{Name}: the path follower has no path.");
        return path.GetChild(Wrap(index, path.ChildCount)).Position;
    }

    private static int Wrap(int index, int count)
    {
        int wrapped = index % count;
        return wrapped < 0 ? wrapped + count : wrapped;
    }

    private void SnapToCurrent()
    {
        Transform? path = _path;
        if (path is null || path.ChildCount == 0 || !HasGameObject)
        {
            _snapPending = true;
            return;
        }

        _snapPending = false;
        _currentPoint = Wrap(_currentPoint, path.ChildCount);
        Vector3 at = path.GetChild(_currentPoint).Position;
        Vector3 direction = path.ChildCount < 2 ? Vector3.Zero : path.GetChild(TargetPoint).Position - at;
        Place(at, direction);
        if (TurnSpeed > 0f && direction.LengthSquared() > 1e-12f)
        {
            Transform.Rotation = Rotation.LookRotation(direction);
        }
    }

    private void Place(Vector3 onPath, Vector3 direction)
    {
        _appliedOffset = Vector3.Zero;
        if (Lateral != 0f && direction.LengthSquared() > 1e-12f)
        {
            Vector3 right = Vector3.Cross(Vec3.Up, direction);
            if (right.LengthSquared() > 1e-12f)
            {
                _appliedOffset = Vector3.Normalize(right) * Lateral;
            }
        }

        Transform.Position = onPath + _appliedOffset;
    }
}
