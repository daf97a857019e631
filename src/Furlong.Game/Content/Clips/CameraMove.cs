using System.Numerics;
using Furlong.Engine.Animation;

namespace Furlong.Game.Content.Clips;

/// <summary>
/// Authors a camera clip from a few places the camera passes through and the point it keeps
/// looking at. The places become smooth position curves (easing in and out at the ends); the
/// look is worked out from those curves a dozen times a second, so the camera keeps its subject
/// framed all along the move and not only at the places given. The yaw is unwound so the
/// camera always turns the short way, and lands on the end yaw asked for (0 is straight ahead).
/// </summary>
public sealed class CameraMove
{
    private const float LookStep = 1f / 12f;

    private readonly List<(float Time, Vector3 Place, bool Hold)> _places = [];
    private readonly List<(float Time, Vector3 Target)> _targets = [];

    /// <summary>
    /// The camera is at <paramref name="place"/> at <paramref name="time"/> seconds. A held place
    /// is passed at rest (flat slopes), so two held places in a row keep the camera still between them.
    /// </summary>
    public CameraMove At(float time, Vector3 place, bool hold = false)
    {
        _places.Add((time, place, hold));
        return this;
    }

    /// <summary>The camera looks at <paramref name="target"/> from <paramref name="time"/> on; between two targets the look slides from one to the next.</summary>
    public CameraMove Looking(float time, Vector3 target)
    {
        _targets.Add((time, target));
        return this;
    }

    public AnimationClip Build(string name, float endYaw = 0f, WrapMode wrap = WrapMode.ClampForever)
    {
        if (_places.Count < 2 || _targets.Count == 0)
        {
            throw new InvalidOperationException($"Camera move '{name}' needs two places and a target.");
        }

        AnimationCurve x = new(), y = new(), z = new();
        foreach ((float t, Vector3 p, bool hold) in _places)
        {
            float slope = hold ? 0f : float.NaN;
            x.AddKey(new Keyframe(t, p.X, CurveInterpolation.Smooth, slope, slope));
            y.AddKey(new Keyframe(t, p.Y, CurveInterpolation.Smooth, slope, slope));
            z.AddKey(new Keyframe(t, p.Z, CurveInterpolation.Smooth, slope, slope));
        }

        float end = _places[^1].Time;
        int steps = Math.Max(1, (int)MathF.Ceiling(end / LookStep));
        var pitch = new float[steps + 1];
        var yaw = new float[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = end * i / steps;
            Vector3 d = TargetAt(t) - new Vector3(x.Evaluate(t), y.Evaluate(t), z.Evaluate(t));
            pitch[i] = MathF.Atan2(-d.Y, MathF.Sqrt((d.X * d.X) + (d.Z * d.Z))) * (180f / MathF.PI);
            float raw = MathF.Atan2(d.X, d.Z) * (180f / MathF.PI);
            yaw[i] = i == 0 ? raw : yaw[i - 1] + Wrap180(raw - yaw[i - 1]);
        }

        float shift = MathF.Round((endYaw - yaw[^1]) / 360f) * 360f;
        AnimationCurve ax = new(), ay = new();
        for (int i = 0; i <= steps; i++)
        {
            float t = end * i / steps;
            ax.Key(t, pitch[i]);
            ay.Key(t, yaw[i] + shift);
        }

        var clip = new AnimationClip(name, wrap);
        clip.SetTransformCurve("", AnimatedProperties.LocalPositionX, x);
        clip.SetTransformCurve("", AnimatedProperties.LocalPositionY, y);
        clip.SetTransformCurve("", AnimatedProperties.LocalPositionZ, z);
        clip.SetTransformCurve("", AnimatedProperties.LocalEulerAnglesX, ax);
        clip.SetTransformCurve("", AnimatedProperties.LocalEulerAnglesY, ay);
        clip.SetTransformCurve("", AnimatedProperties.LocalEulerAnglesZ, AnimationCurve.Linear(0f, 0f, end, 0f));
        return clip;
    }

    private Vector3 TargetAt(float t)
    {
        if (t <= _targets[0].Time)
        {
            return _targets[0].Target;
        }

        for (int i = 1; i < _targets.Count; i++)
        {
            if (t <= _targets[i].Time)
            {
                (float t0, Vector3 a) = _targets[i - 1];
                (float t1, Vector3 b) = _targets[i];
                float u = (t - t0) / (t1 - t0);
                return Vector3.Lerp(a, b, u * u * (3f - (2f * u)));
            }
        }

        return _targets[^1].Target;
    }

    private static float Wrap180(float degrees)
    {
        float d = degrees % 360f;
        return d > 180f ? d - 360f : d < -180f ? d + 360f : d;
    }
}
