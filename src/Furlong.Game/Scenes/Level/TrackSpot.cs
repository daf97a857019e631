using System.Numerics;
using Furlong.Engine.Mathematics;
using Furlong.Game.Common;

namespace Furlong.Game.Scenes.Level;

/// <summary>
/// A place on the track for a standing object: a share <see cref="Along"/> of the way from
/// waypoint index <see cref="Waypoint"/> to the next, in lane <see cref="Lane"/> (−1 left, 0 middle,
/// 1 right, as the rider sees it), facing the way the runners go.
/// </summary>
public readonly record struct TrackSpot(int Waypoint, int Lane, float Along = 0.5f)
{
    public (Vector3 Position, Quaternion Rotation) On(IReadOnlyList<Vector3> waypoints)
    {
        Vector3 from = waypoints[Waypoint];
        Vector3 to = waypoints[(Waypoint + 1) % waypoints.Count];
        Vector3 forward = Vector3.Normalize(to - from);
        Vector3 right = Vector3.Normalize(Vector3.Cross(Vec3.Up, forward));
        Vector3 at = Vector3.Lerp(from, to, Along) + right * (Lane * Lanes.Width);
        return (at, Rotation.LookRotation(new Vector3(forward.X, 0f, forward.Z)));
    }
}
