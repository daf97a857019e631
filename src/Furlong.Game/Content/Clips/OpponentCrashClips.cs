using Furlong.Engine.Animation;
using Furlong.Game.Common;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Content.Clips;

/// <summary>
/// The stumbles of an opponent's crash body, authored on the body itself around its lane's
/// offset. The crash handler plays them at twice this speed: the right and middle ones last
/// 0.75 s in play, the left one, a near fall, 2 s.
/// </summary>
public static class OpponentCrashClips
{
    public const float ShortLength = 1.5f;
    public const float LongLength = 4f;

    public static void AddTo(EngineAnimation animation)
    {
        ArgumentNullException.ThrowIfNull(animation);
        animation.AddClip(Right());
        animation.AddClip(Centre(CrashClipNames.CenterLaneCrashAnimation1, -1f));
        animation.AddClip(Centre(CrashClipNames.CenterLaneCrashAnimation2, 1f));
        animation.AddClip(Left());
    }

    // Shouldered toward the outside rail: a sideways skip, a roll and a glance back.
    private static AnimationClip Right()
    {
        float x = Lanes.Width;
        var clip = new AnimationClip(CrashClipNames.RightLaneCrashAnimation);
        Set(clip, AnimatedProperties.LocalPositionX, new AnimationCurve().Key(0f, x).Key(0.35f, x + 0.9f).Key(0.9f, x + 0.3f).Key(ShortLength, x));
        Set(clip, AnimatedProperties.LocalPositionY, new AnimationCurve().Key(0f, 0f).Key(0.3f, -0.25f).Key(0.7f, 0.1f).Key(ShortLength, 0f));
        Set(clip, AnimatedProperties.LocalEulerAnglesZ, new AnimationCurve().Key(0f, 0f).Key(0.3f, -16f).Key(0.75f, 8f).Key(ShortLength, 0f));
        Set(clip, AnimatedProperties.LocalEulerAnglesY, new AnimationCurve().Key(0f, 0f).Key(0.4f, 14f).Key(ShortLength, 0f));
        return clip;
    }

    // Knocked off the line to one side (side −1 left, 1 right) and back.
    private static AnimationClip Centre(string name, float side)
    {
        var clip = new AnimationClip(name);
        Set(clip, AnimatedProperties.LocalPositionX, new AnimationCurve().Key(0f, 0f).Key(0.35f, 0.9f * side).Key(ShortLength, 0f));
        Set(clip, AnimatedProperties.LocalPositionY, new AnimationCurve().Key(0f, 0f).Key(0.3f, -0.2f).Key(0.75f, 0.05f).Key(ShortLength, 0f));
        Set(clip, AnimatedProperties.LocalEulerAnglesZ, new AnimationCurve().Key(0f, 0f).Key(0.3f, -12f * side).Key(0.8f, 5f * side).Key(ShortLength, 0f));
        Set(clip, AnimatedProperties.LocalEulerAnglesY, new AnimationCurve().Key(0f, 0f).Key(0.35f, 10f * side).Key(ShortLength, 0f));
        return clip;
    }

    // Shoved toward the inside rail: the horse pecks, nearly goes down and gathers itself.
    private static AnimationClip Left()
    {
        float x = -Lanes.Width;
        var clip = new AnimationClip(CrashClipNames.LeftLaneCrashAnimation);
        Set(clip, AnimatedProperties.LocalPositionX, new AnimationCurve().Key(0f, x).Key(0.5f, x - 1.1f).Key(1.6f, x - 0.5f).Key(LongLength, x));
        Set(clip, AnimatedProperties.LocalPositionY, new AnimationCurve().Key(0f, 0f).Key(0.6f, -0.5f).Key(1.2f, -0.35f).Key(2.2f, 0.05f).Key(LongLength, 0f));
        Set(clip, AnimatedProperties.LocalEulerAnglesX, new AnimationCurve().Key(0f, 0f).Key(0.6f, 18f).Key(1.4f, 10f).Key(2.6f, -4f).Key(LongLength, 0f));
        Set(clip, AnimatedProperties.LocalEulerAnglesZ, new AnimationCurve().Key(0f, 0f).Key(0.5f, 18f).Key(1.5f, -8f).Key(2.5f, 4f).Key(LongLength, 0f));
        Set(clip, AnimatedProperties.LocalEulerAnglesY, new AnimationCurve().Key(0f, 0f).Key(0.5f, -14f).Key(LongLength, 0f));
        return clip;
    }

    private static void Set(AnimationClip clip, string property, AnimationCurve curve) => clip.SetTransformCurve("", property, curve);
}
