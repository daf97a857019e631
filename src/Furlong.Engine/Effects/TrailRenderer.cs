using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.Effects;

/// <summary>
/// Leaves a strip behind its object: the world positions it passed over the last
/// <see cref="Time"/> seconds of scaled time, oldest first, narrowing from
/// <see cref="StartWidth"/> at the object to <see cref="EndWidth"/> at the tail. Points are kept
/// in a buffer that grows only when a longer trail needs more room. Stepped by
/// <see cref="EffectsSystem"/> at the end of the frame; hiding the object clears the trail.
/// </summary>
public sealed class TrailRenderer : Behaviour
{
    private TrailPoint[] _points = new TrailPoint[64];
    private int _start;
    private int _count;
    private float _time = 1f;

    /// <summary>How long a point stays, in seconds: the trail's length in time.</summary>
    public float Time
    {
        get => _time;
        set => _time = float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A trail's time is 0 or more seconds.");
    }

    /// <summary>
    /// Points the trail holds before its buffer must grow. A fast object with a small
    /// <see cref="MinVertexDistance"/> leaves many points a second: set this at set-up, to about
    /// twice the points of the longest trail, so the buffer never grows in play.
    /// </summary>
    public int Capacity
    {
        get => _points.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            if (value > _points.Length)
            {
                var bigger = new TrailPoint[value];
                Array.Copy(_points, _start, bigger, 0, _count);
                _points = bigger;
                _start = 0;
            }
        }
    }

    public float StartWidth { get; set; } = 0.5f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>A new point is recorded once the object has moved this far from the last one.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Off: no new points are recorded; the old ones still fade away.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Scaled scene time of the last step (the age of a point is this minus its time).</summary>
    public float Now { get; private set; }

    /// <summary>Recorded points, oldest first; the strip ends at the object's current position.</summary>
    public ReadOnlySpan<TrailPoint> Points => new(_points, _start, _count);

    public int PointCount => _count;

    public void Clear()
    {
        _start = 0;
        _count = 0;
    }

    /// <summary>Width at a point of age <paramref name="age"/> seconds.</summary>
    public float WidthAt(float age) => StartWidth + (EndWidth - StartWidth) * Fraction(age);

    public Color ColorAt(float age) => Color.Lerp(StartColor, EndColor, Fraction(age));

    internal void Step(float now)
    {
        Now = now;
        while (_count > 0 && now - _points[_start].Time > _time)
        {
            _start++;
            _count--;
        }

        if (_count == 0)
        {
            _start = 0;
        }

        if (!Emitting || _time <= 0f)
        {
            return;
        }

        Vector3 position = Transform.Position;
        if (_count > 0 && Vector3.DistanceSquared(_points[_start + _count - 1].Position, position) < MinVertexDistance * MinVertexDistance)
        {
            return;
        }

        Append(new TrailPoint(position, now));
    }

    private void Append(TrailPoint point)
    {
        if (_start + _count == _points.Length)
        {
            if (_count * 2 <= _points.Length)
            {
                // Plenty of room behind the oldest point: slide the live points to the front.
                Array.Copy(_points, _start, _points, 0, _count);
            }
            else
            {
                var bigger = new TrailPoint[_points.Length * 2];
                Array.Copy(_points, _start, bigger, 0, _count);
                _points = bigger;
            }

            _start = 0;
        }

        _points[_start + _count++] = point;
    }

    private float Fraction(float age) => _time > 0f ? Math.Clamp(age / _time, 0f, 1f) : 1f;

    protected internal override void OnDisable() => Clear();

    protected internal override void OnCloned(Component original)
    {
        _points = new TrailPoint[_points.Length];
        Clear();
    }
}
