using Furlong.Engine.Core;

namespace Furlong.Engine.Animation;

/// <summary>
/// A player's bound properties and the blend of one frame. Each clip is bound once to the
/// player's object (its curves resolved to slots); then, per frame, every playing clip adds its
/// weighted values and the result is written. A property whose total weight is below 1 keeps
/// the rest of its current value, so fading a clip in or out starts and ends where the property
/// stood, and a property no clip animates is never touched.
/// </summary>
internal sealed class PoseMixer
{
    private readonly GameObject _root;
    private readonly List<AnimatedTarget> _targets = new();
    private readonly Dictionary<(object Owner, string Property), int> _slotOf = new();
    private readonly Dictionary<Transform, TransformPose> _poses = new();
    private readonly Dictionary<AnimationClip, int[]> _clips = new();
    private readonly List<TransformPose> _flush = new();
    private float[] _sum = new float[16];
    private float[] _weight = new float[16];
    private int[] _touched = new int[16];
    private int _touchedCount;

    public PoseMixer(GameObject root) => _root = root;

    public int SlotCount => _targets.Count;

    internal TransformPose PoseOf(Transform transform)
    {
        if (!_poses.TryGetValue(transform, out TransformPose? pose))
        {
            pose = new TransformPose(transform, this);
            _poses.Add(transform, pose);
            // Every pose may wait in the flush list at once: room for all of them now, not at the first blend.
            if (_flush.Capacity < _poses.Count)
            {
                _flush.Capacity = Math.Max(4, _poses.Count * 2);
            }
        }

        return pose;
    }

    internal void QueueFlush(TransformPose pose) => _flush.Add(pose);

    /// <summary>The slot of each curve of <paramref name="clip"/> (−1 for a curve whose object or property is missing, which is logged once).</summary>
    public int[] SlotsFor(AnimationClip clip)
    {
        if (_clips.TryGetValue(clip, out int[]? slots))
        {
            return slots;
        }

        IReadOnlyList<ClipCurve> curves = clip.Curves;
        slots = new int[curves.Count];
        for (int i = 0; i < curves.Count; i++)
        {
            slots[i] = Bind(clip, curves[i]);
        }

        _clips.Add(clip, slots);
        return slots;
    }

    /// <summary>
    /// Binds a clip before it first plays, when every curve finds its object and property, so a
    /// clip first played mid-race costs nothing then; otherwise it is left to bind (and warn
    /// about what it misses) when it first plays, as the hierarchy may still be growing.
    /// </summary>
    public int[]? TryPrebind(AnimationClip clip)
    {
        if (_clips.TryGetValue(clip, out int[]? slots))
        {
            return slots;
        }

        IReadOnlyList<ClipCurve> curves = clip.Curves;
        for (int i = 0; i < curves.Count; i++)
        {
            ClipCurve curve = curves[i];
            Transform? at = curve.Path.Length == 0 ? _root.Transform : _root.Transform.Find(curve.Path);
            if (at is null || AnimationBindings.Resolve(curve.ComponentType, curve.Property, out _)?.OwnerOn(at.GameObject) is null)
            {
                return null;
            }
        }

        return SlotsFor(clip);
    }

    private int Bind(AnimationClip clip, ClipCurve curve)
    {
        Transform? at = curve.Path.Length == 0 ? _root.Transform : _root.Transform.Find(curve.Path);
        if (at is null)
        {
            Warn(clip, curve, $"there is no child '{curve.Path}'");
            return -1;
        }

        PropertyBinder? binder = AnimationBindings.Resolve(curve.ComponentType, curve.Property, out string? problem);
        object? owner = binder?.OwnerOn(at.GameObject);
        if (binder is null || owner is null)
        {
            Warn(clip, curve, problem ?? $"'{at.GameObject.Name}' has no {curve.ComponentType.Name}");
            return -1;
        }

        if (_slotOf.TryGetValue((owner, curve.Property), out int existing))
        {
            return existing;
        }

        AnimatedTarget? target = binder.Bind(at.GameObject, this);
        if (target is null)
        {
            Warn(clip, curve, $"'{at.GameObject.Name}' has no {curve.ComponentType.Name}");
            return -1;
        }

        int slot = _targets.Count;
        _targets.Add(target);
        _slotOf.Add((owner, curve.Property), slot);
        if (_sum.Length < _targets.Count)
        {
            Array.Resize(ref _sum, _targets.Count * 2);
            Array.Resize(ref _weight, _targets.Count * 2);
            Array.Resize(ref _touched, _targets.Count * 2);
        }

        return slot;
    }

    private void Warn(AnimationClip clip, ClipCurve curve, string why) =>
        Log.Warning($"{_root.Name}: clip '{clip.Name}' animates {curve.ComponentType.Name}.{curve.Property} of '{curve.Path}', but {why}; that curve is skipped.");

    /// <summary>Adds one clip's pose at <paramref name="time"/> with <paramref name="weight"/>.</summary>
    public void Add(AnimationClip clip, int[] slots, float time, float weight)
    {
        if (!(weight > 0f))
        {
            return;
        }

        List<ClipCurve> curves = clip.CurveList;
        for (int i = 0; i < slots.Length; i++)
        {
            int slot = slots[i];
            if (slot < 0)
            {
                continue;
            }

            if (_weight[slot] == 0f)
            {
                _touched[_touchedCount++] = slot;
            }

            _sum[slot] += curves[i].Curve.Evaluate(time) * weight;
            _weight[slot] += weight;
        }
    }

    /// <summary>Writes the blend of everything added since the last apply.</summary>
    public void Apply()
    {
        for (int i = 0; i < _touchedCount; i++)
        {
            int slot = _touched[i];
            float w = _weight[slot];
            AnimatedTarget target = _targets[slot];
            float value = w >= 1f ? _sum[slot] / w : target.Read() * (1f - w) + _sum[slot];
            target.Write(value);
            _sum[slot] = 0f;
            _weight[slot] = 0f;
        }

        _touchedCount = 0;
        for (int i = 0; i < _flush.Count; i++)
        {
            _flush[i].Flush();
        }

        _flush.Clear();
    }
}
