using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Mathematics;

namespace Furlong.Engine.Paths;

public sealed partial class PathFollower
{
    /// <summary>One frame of travel over <paramref name="deltaTime"/> scaled seconds.</summary>
    internal void Step(float deltaTime)
    {
        Transform? path = _path;
        if (path is null || path.ChildCount == 0)
        {
            return;
        }

        if (_snapPending)
        {
            SnapToCurrent();
        }

        _elapsed += deltaTime;
        int count = path.ChildCount;
        if (IsPaused || IsStopped || _elapsed < StartDelay || count < 2 || !(Speed > 0f) || deltaTime <= 0f)
        {
            return;
        }

        Vector3 position = Transform.Position - _appliedOffset;
        float distance = Speed * deltaTime;

        // Each waypoint passed is reached in turn, however far the frame goes: lap counters
        // watch for one index (an opponent counts its lap on index 100). A frame covering more
        // than two whole laps is cut short rather than looping for ever on a degenerate path.
        int guard = 2 * count;
        while (guard-- > 0)
        {
            Vector3 target = path.GetChild(TargetPoint).Position;
            Vector3 toTarget = target - position;
            float length = toTarget.Length();
            if (length > distance)
            {
                position += toTarget * (distance / length);
                break;
            }

            position = target;
            distance -= length;
            _currentPoint = TargetPoint;
            WaypointsReached++;
            NotifyReached(_currentPoint);
        }

        Vector3 direction = path.GetChild(TargetPoint).Position - position;
        Place(position, direction);
        Turn(direction, deltaTime);
    }

    private void Turn(Vector3 direction, float deltaTime)
    {
        if (TurnSpeed <= 0f || direction.LengthSquared() < 1e-12f)
        {
            return;
        }

        Quaternion goal = Rotation.LookRotation(direction);
        float t = float.IsPositiveInfinity(TurnSpeed) ? 1f : 1f - MathF.Exp(-TurnSpeed * deltaTime);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, goal, t);
    }

    private void NotifyReached(int index)
    {
        Action<PathFollower, int>? handler = WaypointReached;
        if (handler is null)
        {
            return;
        }

        try
        {
            handler(this, index);
        }
        catch (Exception e) when (!GameHost.Current.RethrowsComponentExceptions)
        {
            GameHost.Current.ReportException(this, e);
        }
    }

    /// <summary>A fresh follower state for a copy made by Instantiate: it starts on its own first frame.</summary>
    protected internal override void OnCloned(Component original)
    {
        _elapsed = 0f;
        _snapPending = true;
        _appliedOffset = Vector3.Zero;
        WaypointsReached = 0;
        WaypointReached = null;
    }
}
