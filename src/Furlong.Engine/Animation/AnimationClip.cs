using Furlong.Engine.Core;

namespace Furlong.Engine.Animation;

/// <summary>
/// Keyframed curves on an object and its children, authored in code. A clip is shared by every
/// player that holds it and is not changed while playing.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipCurve> _curves = new();
    private readonly List<AnimationEvent> _events = new();
    private float? _length;
    private float _keyedLength;

    // The curves' key edit count the kept length was worked out at; -1 while it must be worked out.
    private int _keyedLengthAt = -1;

    public AnimationClip(string name, WrapMode wrapMode = WrapMode.Once)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        WrapMode = wrapMode;
    }

    public string Name { get; }

    public WrapMode WrapMode { get; set; }

    /// <summary>Seconds; by default the time of the last key of any curve.</summary>
    public float Length
    {
        get
        {
            if (_length is float set)
            {
                return set;
            }

            // Players read the length every frame; the curves' last keys change only while a clip is made.
            int edits = AnimationCurve.KeyEdits;
            if (Volatile.Read(ref _keyedLengthAt) == edits)
            {
                return _keyedLength;
            }

            float end = 0f;
            foreach (ClipCurve c in _curves)
            {
                end = MathF.Max(end, c.Curve.EndTime);
            }

            _keyedLength = end;
            Volatile.Write(ref _keyedLengthAt, edits);
            return end;
        }

        set => _length = float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A clip's length is 0 or more seconds.");
    }

    public IReadOnlyList<ClipCurve> Curves => _curves;

    /// <summary>The curves as the list itself, for sampling every frame without interface calls.</summary>
    internal List<ClipCurve> CurveList => _curves;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Animates <paramref name="property"/> of the <paramref name="componentType"/> on the object at <paramref name="path"/>; a second curve for the same property replaces the first.</summary>
    public AnimationClip SetCurve(string path, Type componentType, string property, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(componentType);
        ArgumentException.ThrowIfNullOrEmpty(property);
        ArgumentNullException.ThrowIfNull(curve);
        if (componentType != typeof(GameObject) && !typeof(Component).IsAssignableFrom(componentType))
        {
            throw new ArgumentException($"{componentType.Name} is neither a component nor GameObject.", nameof(componentType));
        }

        var entry = new ClipCurve(path, componentType, property, curve);
        for (int i = 0; i < _curves.Count; i++)
        {
            if (_curves[i].Path == path && _curves[i].ComponentType == componentType && _curves[i].Property == property)
            {
                _curves[i] = entry;
                _keyedLengthAt = -1;
                return this;
            }
        }

        _curves.Add(entry);
        _keyedLengthAt = -1;
        return this;
    }

    public AnimationClip SetCurve<T>(string path, string property, AnimationCurve curve) => SetCurve(path, typeof(T), property, curve);

    /// <summary>A transform property (<see cref="AnimatedProperties"/>: local position, Euler angles, scale).</summary>
    public AnimationClip SetTransformCurve(string path, string property, AnimationCurve curve) => SetCurve<Transform>(path, property, curve);

    /// <summary>The active flag of the object at <paramref name="path"/>.</summary>
    public AnimationClip SetActiveCurve(string path, AnimationCurve curve) => SetCurve<GameObject>(path, AnimatedProperties.Active, curve);

    /// <summary>Calls <paramref name="methodName"/> on the animated object's components when the clip passes <paramref name="time"/>.</summary>
    public AnimationClip AddEvent(float time, string methodName)
    {
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        int at = _events.Count;
        while (at > 0 && _events[at - 1].Time > time)
        {
            at--;
        }

        _events.Insert(at, new AnimationEvent(time, methodName));
        return this;
    }

    public override string ToString() => Name;
}
