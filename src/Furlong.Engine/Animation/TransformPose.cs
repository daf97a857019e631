/*
 * Buffers the animated axes of one transform between blending and writing. PoseMixer.Apply first
 * calls Write for each blended channel, which stores the value, marks its axis in a mask and
 * queues the pose; once all channels are written it calls Flush, which merges the marked axes into
 * the transform and resets the masks.
 */
using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.Animation;

internal enum TransformPart
{
    Position,
    Euler,
    Scale,
}

/// <summary>
/// The channels of one transform that a player writes this frame, gathered so that each of
/// local position, Euler angles and scale is written once per frame however many of its axes
/// are animated; axes no clip animates keep their values.
/// </summary>
internal sealed class TransformPose
{
    private readonly Transform _transform;
    private readonly PoseMixer _mixer;
    private Vector3 _position;
    private Vector3 _euler;
    private Vector3 _scale;
    /// <summary>
    /// Bit 0 is X, bit 1 is Y and bit 2 is Z. The vectors above keep old values between frames, so
    /// an axis counts only while its bit is set.
    /// </summary>
    private int _positionMask;
    private int _eulerMask;
    private int _scaleMask;
    private bool _queued;

    public TransformPose(Transform transform, PoseMixer mixer)
    {
        _transform = transform;
        _mixer = mixer;
    }

    /// <summary>
    /// Reads the transform itself, not the buffered values, so a partly weighted channel blends
    /// with the value from before this frame's flush.
    /// </summary>
    public float Read(TransformPart part, int axis)
    {
        Vector3 v = part switch
        {
            TransformPart.Position => _transform.LocalPosition,
            TransformPart.Euler => _transform.LocalEulerAngles,
            _ => _transform.LocalScale,
        };
        return axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
    }

    public void Write(TransformPart part, int axis, float value)
    {
        switch (part)
        {
            case TransformPart.Position:
                Set(ref _position, axis, value);
                _positionMask |= 1 << axis;
                break;
            case TransformPart.Euler:
                Set(ref _euler, axis, value);
                _eulerMask |= 1 << axis;
                break;
            default:
                Set(ref _scale, axis, value);
                _scaleMask |= 1 << axis;
                break;
        }

        // Queued once however many axes are written; the mixer sizes its flush list for one entry
        // per pose.
        if (!_queued)
        {
            _queued = true;
            _mixer.QueueFlush(this);
        }
    }

    public void Flush()
    {
        if (_positionMask != 0)
        {
            _transform.LocalPosition = Merge(_transform.LocalPosition, _position, _positionMask);
        }

        if (_eulerMask != 0)
        {
            _transform.LocalEulerAngles = Merge(_transform.LocalEulerAngles, _euler, _eulerMask);
        }

        if (_scaleMask != 0)
        {
            _transform.LocalScale = Merge(_transform.LocalScale, _scale, _scaleMask);
        }

        _positionMask = 0;
        _eulerMask = 0;
        _scaleMask = 0;
        _queued = false;
    }

    private static void Set(ref Vector3 v, int axis, float value)
    {
        if (axis == 0)
        {
            v.X = value;
        }
        else if (axis == 1)
        {
            v.Y = value;
        }
        else
        {
            v.Z = value;
        }
    }

    /// <summary>
    /// With Y and Z written the mask is 2 + 4 = 6, so X comes from the current value and the other
    /// two from the buffer.
    /// </summary>
    private static Vector3 Merge(Vector3 current, Vector3 written, int mask) => new(
        (mask & 1) != 0 ? written.X : current.X,
        (mask & 2) != 0 ? written.Y : current.Y,
        (mask & 4) != 0 ? written.Z : current.Z);
}
