/*
 * Routes one axis through the TransformPose that the mixer keeps per transform, so that axes
 * animated separately are gathered there and reach the transform together when the mixer flushes.
 */
using Furlong.Engine.Core;

namespace Furlong.Engine.Animation;

/// <summary>One axis of a transform's local position, Euler angles or scale.</summary>
internal sealed class TransformBinder(TransformPart part, int axis) : PropertyBinder
{
    public override AnimatedTarget? Bind(GameObject obj, PoseMixer mixer) => new Channel(mixer.PoseOf(obj.Transform), part, axis);

    /// <summary>
    /// The transform owns all nine channels; the property name separates their slots.
    /// </summary>
    public override object? OwnerOn(GameObject obj) => obj.Transform;

    private sealed class Channel(TransformPose pose, TransformPart part, int axis) : AnimatedTarget
    {
        public override float Read() => pose.Read(part, axis);

        public override void Write(float value) => pose.Write(part, axis, value);
    }
}
