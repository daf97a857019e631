using System.Numerics;
using Furlong.Engine.Animation;
using Furlong.Game.Common;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Scenes.Level;

/// <summary>
/// Clips of the player's rig, authored in code: the four lane moves of the lane-changer body,
/// and the push hint's pulse. The race camera's clips are in the content kit.
/// </summary>
public static class RigClips
{
    /// <summary>Seconds of a lane clip at speed 1 (the lane changer plays them at 1.75).</summary>
    public const float LaneClipLength = 0.5f;

    /// <summary>The race camera's place behind and above the mount, on the inner object of "FirstCube".</summary>
    public static readonly Vector3 ChasePosition = Content.Clips.CameraClips.ChasePosition;

    public static readonly Vector3 ChaseAngles = Content.Clips.CameraClips.ChaseAngles;

    /// <summary>The four lane moves: each slides the body's local x from one lane to the next, 4.7 units.</summary>
    public static void AddLaneClips(EngineAnimation animation)
    {
        animation.PlayAutomatically = false;
        animation.AddClip(LaneMove(ClipNames.PlayerCarMovingRightFromMiddle, 0f, Lanes.Width));
        animation.AddClip(LaneMove(ClipNames.PlayerCarMovingLeftFromMiddle, 0f, -Lanes.Width));
        animation.AddClip(LaneMove(ClipNames.PlayerCarMovingMiddleFromRight, Lanes.Width, 0f));
        animation.AddClip(LaneMove(ClipNames.PlayerCarMovingMiddleFromLeft, -Lanes.Width, 0f));
    }

    /// <summary>A press shown by the hand: it dips onto the push area and back, over and over.</summary>
    public static AnimationClip PushPulse(string name, string handPath)
    {
        var clip = new AnimationClip(name, WrapMode.Loop);
        clip.SetTransformCurve(handPath, AnimatedProperties.LocalScaleX, new AnimationCurve().Key(0f, 1f).Key(0.35f, 0.8f).Key(0.7f, 1f));
        clip.SetTransformCurve(handPath, AnimatedProperties.LocalScaleY, new AnimationCurve().Key(0f, 1f).Key(0.35f, 0.8f).Key(0.7f, 1f));
        return clip;
    }

    private static AnimationClip LaneMove(string name, float fromX, float toX)
    {
        var clip = new AnimationClip(name, WrapMode.ClampForever);
        clip.SetTransformCurve("", AnimatedProperties.LocalPositionX, AnimationCurve.EaseInOut(0f, fromX, LaneClipLength, toX));
        return clip;
    }
}
