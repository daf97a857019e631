using System.Runtime.InteropServices;

namespace Furlong.Engine.Animation;

/// <summary>
/// A value over time through keyframes. Before the first key it holds the first value, after
/// the last key the last value. Keys are kept in time order; a key at the time of an existing
/// one replaces it.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> _keys = new(4);
    private float[] _inSlopes = [];
    private float[] _outSlopes = [];

    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (Keyframe key in keys)
        {
            AddKey(key);
        }
    }

    public int KeyCount => _keys.Count;

    public Keyframe this[int index] => _keys[index];

    public float StartTime => _keys.Count == 0 ? 0f : _keys[0].Time;

    public float EndTime => _keys.Count == 0 ? 0f : _keys[^1].Time;

    /// <summary>A straight line from one value to another.</summary>
    public static AnimationCurve Linear(float startTime, float startValue, float endTime, float endValue) =>
        new(new Keyframe(startTime, startValue, CurveInterpolation.Linear), new Keyframe(endTime, endValue, CurveInterpolation.Linear));

    /// <summary>Eases out of the first value and into the second.</summary>
    public static AnimationCurve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new Keyframe(startTime, startValue), new Keyframe(endTime, endValue));

    /// <summary>A value that jumps at each key and holds (for flags such as the active switch).</summary>
    public static AnimationCurve Steps(params (float Time, float Value)[] keys)
    {
        var curve = new AnimationCurve();
        foreach ((float time, float value) in keys)
        {
            curve.AddKey(new Keyframe(time, value, CurveInterpolation.Constant));
        }

        return curve;
    }

    /// <summary>Adds a key and returns the curve, so curves can be written as a chain of keys.</summary>
    public AnimationCurve Key(float time, float value, CurveInterpolation interpolation = CurveInterpolation.Smooth)
    {
        AddKey(new Keyframe(time, value, interpolation));
        return this;
    }

    public void AddKey(Keyframe key)
    {
        if (!float.IsFinite(key.Time) || !float.IsFinite(key.Value))
        {
            throw new ArgumentException($"A key needs a finite time and value (got {key.Time}, {key.Value}).", nameof(key));
        }

        int at = _keys.Count;
        while (at > 0 && _keys[at - 1].Time > key.Time)
        {
            at--;
        }

        if (at > 0 && _keys[at - 1].Time == key.Time)
        {
            _keys[at - 1] = key;
        }
        else
        {
            _keys.Insert(at, key);
        }

        // Slopes are worked out when keys change, never while sampling: clips are shared read-only.
        ComputeSlopes();
        Interlocked.Increment(ref s_keyEdits);
    }

    // Counts key edits on every curve, on any thread, so a clip can keep the length it worked out
    // from its curves' last keys until some curve changes.
    private static int s_keyEdits;

    internal static int KeyEdits => Volatile.Read(ref s_keyEdits);

    public float Evaluate(float time)
    {
        // Sampled for every curve of every playing clip each frame: the keys read in place.
        ReadOnlySpan<Keyframe> keys = CollectionsMarshal.AsSpan(_keys);
        int count = keys.Length;
        if (count == 0)
        {
            return 0f;
        }

        if (time <= keys[0].Time || count == 1)
        {
            return keys[0].Value;
        }

        if (time >= keys[count - 1].Time)
        {
            return keys[count - 1].Value;
        }

        int lo = 0;
        int hi = count - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        ref readonly Keyframe a = ref keys[lo];
        ref readonly Keyframe b = ref keys[hi];
        float span = b.Time - a.Time;
        float s = (time - a.Time) / span;
        switch (a.Interpolation)
        {
            case CurveInterpolation.Constant:
                return a.Value;
            case CurveInterpolation.Linear:
                return a.Value + (b.Value - a.Value) * s;
            default:
                float s2 = s * s;
                float s3 = s2 * s;
                return (2f * s3 - 3f * s2 + 1f) * a.Value
                    + (s3 - 2f * s2 + s) * span * _outSlopes[lo]
                    + (-2f * s3 + 3f * s2) * b.Value
                    + (s3 - s2) * span * _inSlopes[hi];
        }
    }

    private void ComputeSlopes()
    {
        int count = _keys.Count;
        var inSlopes = new float[count];
        var outSlopes = new float[count];
        for (int i = 0; i < count; i++)
        {
            Keyframe k = _keys[i];
            float auto = i == 0 || i == count - 1
                ? 0f
                : (_keys[i + 1].Value - _keys[i - 1].Value) / (_keys[i + 1].Time - _keys[i - 1].Time);
            inSlopes[i] = float.IsNaN(k.InSlope) ? auto : k.InSlope;
            outSlopes[i] = float.IsNaN(k.OutSlope) ? auto : k.OutSlope;
        }

        _inSlopes = inSlopes;
        _outSlopes = outSlopes;

    }
}
