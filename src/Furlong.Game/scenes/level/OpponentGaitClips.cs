using Furlong.Engine.Animation;
using Furlong.Game.common;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.scenes.level;

/// <summary>
/// An opponent's four gait clips, authored on its model (the child "Model" of the runner's body):
/// standing with a slow nod, a walk, a gallop whose playback speed follows the runner's speed,
/// and a hop over a hurdle.
/// </summary>
public static class OpponentGaitClips
{
    public const string ModelPath = "Model";

    /// <summary>Seconds of one gallop stride at playback speed 1.</summary>
    public const float StrideLength = 0.42f;

    // The stand-in model's legs: front pair first, then the hind pair.
    private static readonly string[] s_legPaths = [ModelPath + "/Leg0", ModelPath + "/Leg1", ModelPath + "/Leg2", ModelPath + "/Leg3"];

    public static void Add(EngineAnimation animation)
    {
        animation.PlayAutomatically = false;
        animation.AddClip(Idle());
        animation.AddClip(Legs(OpponentClipNames.OpponentWalk, 1.1f, 14f, 0.02f));
        animation.AddClip(Legs(OpponentClipNames.OpponentRun, StrideLength, 34f, 0.12f));
        animation.AddClip(Jump());
    }

    private static AnimationClip Idle()
    {
        var clip = new AnimationClip(OpponentClipNames.OpponentIdle, WrapMode.Loop);
        clip.SetTransformCurve(ModelPath + "/Head", AnimatedProperties.LocalEulerAnglesX, new AnimationCurve().Key(0f, 0f).Key(1.2f, 6f).Key(2.4f, 0f));
        clip.SetTransformCurve(ModelPath, AnimatedProperties.LocalPositionY, new AnimationCurve().Key(0f, 0f).Key(2.4f, 0f));
        foreach (string leg in s_legPaths)
        {
            clip.SetTransformCurve(leg, AnimatedProperties.LocalEulerAnglesX, new AnimationCurve().Key(0f, 0f).Key(2.4f, 0f));
        }

        return clip;
    }

    // Diagonal pairs swing together: front-left with hind-right, then the other pair; the body bobs twice a stride.
    private static AnimationClip Legs(string name, float stride, float swing, float bob)
    {
        var clip = new AnimationClip(name, WrapMode.Loop);
        for (int leg = 0; leg < 4; leg++)
        {
            bool firstPair = leg == 0 || leg == 3;
            float sign = firstPair ? 1f : -1f;
            clip.SetTransformCurve(s_legPaths[leg], AnimatedProperties.LocalEulerAnglesX,
                new AnimationCurve().Key(0f, sign * swing).Key(stride / 2f, -sign * swing).Key(stride, sign * swing));
        }

        clip.SetTransformCurve(ModelPath, AnimatedProperties.LocalPositionY,
            new AnimationCurve().Key(0f, 0f).Key(stride / 4f, bob).Key(stride / 2f, 0f).Key(3f * stride / 4f, bob).Key(stride, 0f));
        return clip;
    }

    private static AnimationClip Jump()
    {
        var clip = new AnimationClip(OpponentClipNames.OpponentJump, WrapMode.ClampForever);
        clip.SetTransformCurve(ModelPath, AnimatedProperties.LocalPositionY, new AnimationCurve().Key(0f, 0f).Key(0.35f, 1.9f).Key(0.75f, 0f));
        clip.SetTransformCurve(ModelPath, AnimatedProperties.LocalEulerAnglesX, new AnimationCurve().Key(0f, 0f).Key(0.15f, -12f).Key(0.45f, 8f).Key(0.75f, 0f));
        for (int leg = 0; leg < 4; leg++)
        {
            float tuck = leg < 2 ? -55f : 45f;
            clip.SetTransformCurve(s_legPaths[leg], AnimatedProperties.LocalEulerAnglesX, new AnimationCurve().Key(0f, 0f).Key(0.3f, tuck).Key(0.7f, 0f));
        }

        return clip;
    }
}
