using System.Numerics;

namespace Furlong.Game.Autopilot;

/// <summary>
/// The track as the rider reads it: how far along the lap a point lies and how far it sits to
/// the right of the racing line. Built from a copy of the waypoints' positions, so it keeps
/// nothing of the scene. Distances are measured on the ground (heights are ignored).
/// </summary>
public sealed class TrackFrame
{
    // Segments searched around the hint: a few behind for the body that lags its follower, many
    // ahead for what the rider looks at (the home straight's gaps are about 50 units long).
    private const int SearchBehind = 3;
    private const int SearchAhead = 14;

    private Vector2[] _points = [];
    private Vector2[] _directions = [];
    private float[] _lengths = [];
    private float[] _starts = [];

    /// <summary>Number of waypoints; 0 until <see cref="Reset"/> has been given a path.</summary>
    public int Count { get; private set; }

    /// <summary>Length of one lap, waypoint to waypoint.</summary>
    public float LapLength { get; private set; }

    /// <summary>Starts over with the waypoints of a new scene; arrays are reused when the count is the same.</summary>
    public void Reset(int count)
    {
        if (_points.Length != count)
        {
            _points = new Vector2[count];
            _directions = new Vector2[count];
            _lengths = new float[count];
            _starts = new float[count];
        }

        Count = 0;
        LapLength = 0f;
    }

    /// <summary>Adds the next waypoint's position; call <see cref="Close"/> after the last.</summary>
    public void Add(Vector3 position) => _points[Count++] = new Vector2(position.X, position.Z);

    /// <summary>Works out the segments of the loop once every waypoint is in.</summary>
    public void Close()
    {
        float along = 0f;
        for (int i = 0; i < Count; i++)
        {
            Vector2 d = _points[(i + 1) % Count] - _points[i];
            float length = d.Length();
            _lengths[i] = length;
            _directions[i] = length > 0f ? d / length : Vector2.UnitY;
            _starts[i] = along;
            along += length;
        }

        LapLength = along;
    }

    /// <summary>
    /// Places <paramref name="position"/> on the track near waypoint <paramref name="hint"/>: its
    /// distance along the lap from waypoint 0, its offset to the right of the line, and the
    /// segment it lies on.
    /// </summary>
    public void Locate(Vector3 position, int hint, out float along, out float lateral, out int segment)
    {
        var p = new Vector2(position.X, position.Z);
        float bestDistance = float.MaxValue;
        along = 0f;
        lateral = 0f;
        segment = 0;
        for (int k = -SearchBehind; k <= SearchAhead; k++)
        {
            int i = Wrap(hint + k);
            Vector2 a = _points[i];
            Vector2 dir = _directions[i];
            float t = Math.Clamp(Vector2.Dot(p - a, dir), 0f, _lengths[i]);
            Vector2 off = p - (a + (dir * t));
            float distance = off.LengthSquared();
            if (distance < bestDistance)
            {
                bestDistance = distance;
                along = _starts[i] + t;

                // Right of travel: +X when running along +Z (left-handed, y up).
                lateral = (off.X * dir.Y) - (off.Y * dir.X);
                segment = i;
            }
        }
    }

    /// <summary>How much of a box's world extents lies across the track on a segment: its half width as the rider sees it.</summary>
    public float HalfWidthAcross(Vector3 halfExtents, int segment)
    {
        Vector2 dir = _directions[segment];
        return (MathF.Abs(dir.Y) * halfExtents.X) + (MathF.Abs(dir.X) * halfExtents.Z);
    }

    /// <summary>The signed distance from <paramref name="from"/> forward to <paramref name="to"/> along the loop, in (−half a lap, half a lap].</summary>
    public float Ahead(float from, float to)
    {
        float d = to - from;
        float half = LapLength * 0.5f;
        if (d > half)
        {
            d -= LapLength;
        }
        else if (d <= -half)
        {
            d += LapLength;
        }

        return d;
    }

    private int Wrap(int i)
    {
        int r = i % Count;
        return r < 0 ? r + Count : r;
    }
}
