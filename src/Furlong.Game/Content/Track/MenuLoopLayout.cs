using System.Numerics;

namespace Furlong.Game.Content.Track;

/// <summary>
/// The small loop the menu's background runners circle: 100 evenly spaced waypoints (indices
/// 0 to 99) on a flat stadium, index 0 at the world origin in the middle of its home straight,
/// running towards +Z and turning left, like the race track.
/// </summary>
public static class MenuLoopLayout
{
    public const int WaypointCount = 100;
    public const int LastWaypoint = WaypointCount - 1;
    public const float StraightLength = 80f;
    public const float BendRadius = 35f;

    public static readonly StadiumPath Centreline = new(StraightLength, BendRadius, new Vector3(0f, 0f, -StraightLength / 2f));

    private static readonly Vector3[] s_waypoints = ComputeWaypoints();

    /// <summary>Once round the waypoints, as a follower runs it.</summary>
    public static readonly float LapLength = ComputeLapLength();

    /// <summary>Even spacing along the loop's curve (the chords are a shade shorter in the bends).</summary>
    public static float Spacing => Centreline.Length / WaypointCount;

    /// <summary>A fresh copy of the 100 waypoint positions, in index order.</summary>
    public static Vector3[] Waypoints => (Vector3[])s_waypoints.Clone();

    public static Vector3 WaypointPosition(int index) => s_waypoints[CheckIndex(index)];

    /// <summary>Distance of a waypoint along <see cref="Centreline"/> from the start of its home straight.</summary>
    public static float WaypointDistance(int index) => Centreline.Wrap(StraightLength / 2f + CheckIndex(index) * Spacing);

    private static int CheckIndex(int index)
    {
        if ((uint)index > LastWaypoint)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"menu waypoint indices run from 0 to {LastWaypoint}");
        }

        return index;
    }

    private static Vector3[] ComputeWaypoints()
    {
        var points = new Vector3[WaypointCount];
        for (int i = 0; i < WaypointCount; i++)
        {
            points[i] = Centreline.PointAt(StraightLength / 2f + i * Centreline.Length / WaypointCount);
        }

        return points;
    }

    private static float ComputeLapLength()
    {
        float sum = 0f;
        for (int i = 0; i < WaypointCount; i++)
        {
            sum += Vector3.Distance(s_waypoints[i], s_waypoints[(i + 1) % WaypointCount]);
        }

        return sum;
    }
}
