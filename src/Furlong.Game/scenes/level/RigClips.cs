using System.Numerics;
using Furlong.Engine.Animation;
using Furlong.Engine.Core;
using Furlong.Game.common;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.scenes.level;

/// <summary>
/// Clips of the player's rig, authored in code: the four lane moves of the lane-changer body,
/// the race camera's two race-complete moves and the push hint's pulse.
/// </summary>
public static class RigClips
{
    /// <summary>Seconds of a lane clip at speed 1 (the lane changer plays them at 1.75).</summary>
    public const float LaneClipLength = 0.5f;

    /// <summary>The race camera's place behind and above the mount, on the inner object of "FirstCube".</summary>
    public static readonly Vector3 ChasePosition = new(0f, 6f, -19f);

    public static readonly Vector3 ChaseAngles = new(12f, 0f, 0f);

    /// <summary>The four lane moves: each slides the body's local x from one lane to the next, 4.7 units.</summary>
    public static void AddLaneClips(EngineAnimation animation)
    {
        animation.PlayAutomatically = false;
        animation.AddClip(LaneMove(ClipNames.PlayerCarMovingRightFromMiddle, 0f, Lanes.Width));
        animation.AddClip(LaneMove(ClipNames.PlayerCarMovingLeftFromMiddle, 0f, -Lanes.Width));
        animation.AddClip(LaneMove(ClipNames.PlayerCarMovingMiddleFromRight, Lanes.Width, 0f));
        animation.AddClip(LaneMove(ClipNames.PlayerCarMovingMiddleFromLeft, -Lanes.Width, 0f));
    }

    /// <summary>The camera swings round to the front of the winner (one to the left, one to the right) and holds.</summary>
    public static void AddRaceCompleteClips(EngineAnimation animation)
    {
        animation.PlayAutomatically = false;
        animation.AddClip(Swing(ClipNames.CamAnimation17_RaceComplete, 1f));
        animation.AddClip(Swing(ClipNames.CamAnimation18_RaceComplete2, -1f));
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

    private static AnimationClip Swing(string name, float side)
    {
        var clip = new AnimationClip(name, WrapMode.ClampForever);
        const float end = 3f;
        clip.SetTransformCurve("", AnimatedProperties.LocalPositionX, new AnimationCurve().Key(0f, ChasePosition.X).Key(1.5f, side * 14f).Key(end, side * 9f));
        clip.SetTransformCurve("", AnimatedProperties.LocalPositionY, new AnimationCurve().Key(0f, ChasePosition.Y).Key(1.5f, 5f).Key(end, 3.5f));
        clip.SetTransformCurve("", AnimatedProperties.LocalPositionZ, new AnimationCurve().Key(0f, ChasePosition.Z).Key(1.5f, -4f).Key(end, 4f));
        clip.SetTransformCurve("", AnimatedProperties.LocalEulerAnglesX, new AnimationCurve().Key(0f, ChaseAngles.X).Key(end, 8f));
        clip.SetTransformCurve("", AnimatedProperties.LocalEulerAnglesY, new AnimationCurve().Key(0f, 0f).Key(1.5f, side * -70f).Key(end, side * -135f));
        return clip;
    }
}
