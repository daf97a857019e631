using System.Numerics;

namespace Furlong.Game.Content.Track;

/// <summary>
/// The race track: one looped chain of 101 waypoints (indices 0 to 100) on a stadium oval whose
/// straights run along world Z, because pick-ups are put into lanes by world-X offsets.
/// <list type="bullet">
/// <item>home straight: indices 93–100 and 0–14, the lap and finish line at index 0, which sits at the world origin;</item>
/// <item>first bend: 15–24; back straight: 25–84, with the bridge over the pond at 45–55; second bend: 85–92.</item>
/// </list>
/// Index 100 leads straight back into index 0. The path follower runs straight from waypoint to
/// waypoint, so the chords are the true racing line; the scenery follows the exact circles,
/// which the chords never leave by more than the inside lane's margin.
/// </summary>
public static class TrackLayout
{
    public const int WaypointCount = 101;
    public const int LastWaypoint = WaypointCount - 1;

    /// <summary>The lap and finish line.</summary>
    public const int FinishLineWaypoint = 0;

    /// <summary>Sideways distance between lanes; the lanes lie at −4.7, 0 and +4.7.</summary>
    public const float LaneOffset = 4.7f;

    public const float StraightLength = 1080f;
    public const float BendRadius = 100f;

    /// <summary>Half the width of the dirt: the outer lanes keep 2.9 units of margin.</summary>
    public const float DirtHalfWidth = 7.6f;

    /// <summary>Sideways distance of the white rails from the centre line.</summary>
    public const float RailOffset = 7.9f;

    /// <summary>How high the bridge deck rises over the pond at its middle.</summary>
    public const float BridgeRise = 3f;

    // Waypoints per stretch. The counts are fixed by the index ranges; the spacing follows
    // from them, so the home straight's 22 gaps are wider than the back straight's 59.
    private const int HomeGaps = 22;
    private const int FirstBendGaps = 11;
    private const int BackGaps = 59;
    private const int SecondBendGaps = 9;

    /// <summary>Index 93, the first waypoint of the home straight; the path's distance 0.</summary>
    private const int HomeStraightFirst = 93;

    public static readonly WaypointRange HomeStraightRun = new(93, 100);
    public static readonly WaypointRange HomeStraightToBend = new(0, 14);
    public static readonly WaypointRange FirstBend = new(15, 24);
    public static readonly WaypointRange BackStraight = new(25, 84);
    public static readonly WaypointRange SecondBend = new(85, 92);
    public static readonly WaypointRange BridgeRange = new(45, 55);

    /// <summary>The two bends, in running order; the turn and skid ranges of a race scene.</summary>
    public static readonly IReadOnlyList<WaypointRange> BendRanges = [FirstBend, SecondBend];

    /// <summary>The oval itself, flat; the index-0 waypoint lies 8 home-straight gaps after its start.</summary>
    public static readonly StadiumPath Centreline =
        new(StraightLength, BendRadius, new Vector3(0f, 0f, -8f * StraightLength / HomeGaps));

    private static readonly float[] s_distances = ComputeDistances();
    private static readonly Vector3[] s_waypoints = ComputeWaypoints();

    /// <summary>The length of one lap as the follower runs it, waypoint to waypoint.</summary>
    public static readonly float LapLength = ComputeLapLength();

    /// <summary>A fresh copy of the 101 waypoint positions, in index order (for building a scene).</summary>
    public static Vector3[] Waypoints => (Vector3[])s_waypoints.Clone();

    public static Vector3 FinishLinePosition => s_waypoints[FinishLineWaypoint];

    public static Vector3 LastWaypointPosition => s_waypoints[LastWaypoint];

    /// <summary>Gap between neighbouring waypoints on the home straight.</summary>
    public static float HomeStraightSpacing => StraightLength / HomeGaps;

    /// <summary>Gap between neighbouring waypoints on the back straight.</summary>
    public static float BackStraightSpacing => StraightLength / BackGaps;

    public static Vector3 WaypointPosition(int index) => s_waypoints[CheckIndex(index)];

    /// <summary>Distance of a waypoint along <see cref="Centreline"/>, measured from the start of the home straight.</summary>
    public static float WaypointDistance(int index) => s_distances[CheckIndex(index)];

    public static bool IsInBend(int index)
    {
        CheckIndex(index);
        return FirstBend.Contains(index) || SecondBend.Contains(index);
    }

    public static bool IsOnBridge(int index) => BridgeRange.Contains(CheckIndex(index));

    /// <summary>The centre line in 3D, the bridge's rise included.</summary>
    public static Vector3 CentrelinePoint(float distance) => Centreline.PointAt(distance) + new Vector3(0f, Elevation(distance), 0f);

    /// <summary>Height of the running surface: 0 everywhere but on the bridge, which rises in a gentle arch.</summary>
    public static float Elevation(float distance)
    {
        float s = Centreline.Wrap(distance);
        float from = BridgeStartDistance, to = BridgeEndDistance;
        if (s <= from || s >= to)
        {
            return 0f;
        }

        return BridgeRise * MathF.Sin(MathF.PI * (s - from) / (to - from));
    }

    public static float BridgeStartDistance => s_distances[BridgeRange.First];

    public static float BridgeEndDistance => s_distances[BridgeRange.Last];

    private static int CheckIndex(int index)
    {
        if ((uint)index > LastWaypoint)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"waypoint indices run from 0 to {LastWaypoint}");
        }

        return index;
    }

    private static float[] ComputeDistances()
    {
        var path = new StadiumPath(StraightLength, BendRadius, Vector3.Zero);
        var d = new float[WaypointCount];
        for (int k = 0; k <= 7; k++)
        {
            d[HomeStraightFirst + k] = k * StraightLength / HomeGaps;
        }

        for (int i = 0; i <= 14; i++)
        {
            d[i] = (8 + i) * StraightLength / HomeGaps;
        }

        for (int i = 15; i <= 24; i++)
        {
            d[i] = path.FirstBendStart + (i - 14) * path.BendLength / FirstBendGaps;
        }

        for (int i = 25; i <= 84; i++)
        {
            d[i] = path.BackStraightStart + (i - 25) * StraightLength / BackGaps;
        }

        for (int i = 85; i <= 92; i++)
        {
            d[i] = path.SecondBendStart + (i - 84) * path.BendLength / SecondBendGaps;
        }

        return d;
    }

    private static Vector3[] ComputeWaypoints()
    {
        var points = new Vector3[WaypointCount];
        for (int i = 0; i < WaypointCount; i++)
        {
            points[i] = CentrelinePoint(s_distances[i]);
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
