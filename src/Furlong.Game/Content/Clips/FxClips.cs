using Furlong.Engine.Animation;
using Furlong.Game.Common;
using EngineAnimation = Furlong.Engine.Animation.Animation;
using Joints = Furlong.Game.Content.Clips.HorseClips.Joints;

namespace Furlong.Game.Content.Clips;

/// <summary>
/// Clips for the small scene behaviours: a standing horse's three idles (authored on the jointed
/// horse, every one driving the same joints so any fade between them ends clean), a button's
/// beat, and one whirl of a turning part.
/// </summary>
public static class FxClips
{
    public const float Idle02Length = 2.875f;
    public const float Idle01Length = 2.042f;
    public const float BeatLength = 0.5f;

    /// <summary>Stand ("Idle03"), toss the head ("Idle02") and shift the weight with a hoof stamp ("Idle01").</summary>
    public static void AddIdles(EngineAnimation animation)
    {
        ArgumentNullException.ThrowIfNull(animation);
        animation.PlayAutomatically = false;
        animation.AddClip(Stand());
        animation.AddClip(HeadToss());
        animation.AddClip(Stamp());
    }

    /// <summary>A button's beat: it swells by a tenth and settles, once.</summary>
    public static AnimationClip ButtonBeat()
    {
        var clip = new AnimationClip(FxClipNames.ButtonBeat);
        var swell = new AnimationCurve().Key(0f, 1f).Key(0.18f, 1.1f).Key(0.32f, 0.97f).Key(BeatLength, 1f);
        clip.SetTransformCurve("", AnimatedProperties.LocalScaleX, swell);
        clip.SetTransformCurve("", AnimatedProperties.LocalScaleY, swell);
        return clip;
    }

    /// <summary>One full turn about the part's own x axis in a second, easing out.</summary>
    public static AnimationClip Whirl()
    {
        var clip = new AnimationClip(FxClipNames.TyreRotAnim);
        clip.SetTransformCurve("", AnimatedProperties.LocalEulerAnglesX, new AnimationCurve().Key(0f, 0f).Key(0.35f, 200f).Key(1f, 360f));
        return clip;
    }

    private static AnimationClip Stand()
    {
        var clip = new AnimationClip(FxClipNames.Idle03, WrapMode.Loop);
        Keys(clip, Joints.Gait, AnimatedProperties.LocalPositionY, (0f, 0f), (1.5f, 0.012f), (3f, 0f));
        Keys(clip, Joints.Neck, AnimatedProperties.LocalEulerAnglesX, (0f, 4f), (1.5f, 6f), (3f, 4f));
        Keys(clip, Joints.Head, AnimatedProperties.LocalEulerAnglesX, (0f, 0f), (3f, 0f));
        Keys(clip, Joints.Tail, AnimatedProperties.LocalEulerAnglesY, (0f, 0f), (1f, 6f), (2f, -4f), (3f, 0f));
        Still(clip, 3f);
        return clip;
    }

    private static AnimationClip HeadToss()
    {
        float t = Idle02Length;
        var clip = new AnimationClip(FxClipNames.Idle02);
        Keys(clip, Joints.Gait, AnimatedProperties.LocalPositionY, (0f, 0f), (t, 0f));
        Keys(clip, Joints.Neck, AnimatedProperties.LocalEulerAnglesX, (0f, 4f), (0.5f, -18f), (0.9f, 10f), (1.4f, -10f), (2.1f, 6f), (t, 4f));
        Keys(clip, Joints.Head, AnimatedProperties.LocalEulerAnglesX, (0f, 0f), (0.5f, -14f), (0.9f, 12f), (1.4f, -6f), (t, 0f));
        Keys(clip, Joints.Tail, AnimatedProperties.LocalEulerAnglesY, (0f, 0f), (0.8f, 18f), (1.6f, -14f), (2.3f, 8f), (t, 0f));
        Still(clip, t);
        return clip;
    }

    // The near fore hoof lifts and stamps twice; the body rocks onto the hind legs for it.
    private static AnimationClip Stamp()
    {
        float t = Idle01Length;
        var clip = new AnimationClip(FxClipNames.Idle01);
        Keys(clip, Joints.Gait, AnimatedProperties.LocalPositionY, (0f, 0f), (t, 0f));
        Keys(clip, Joints.Neck, AnimatedProperties.LocalEulerAnglesX, (0f, 4f), (0.6f, 12f), (1.4f, 12f), (t, 4f));
        Keys(clip, Joints.Head, AnimatedProperties.LocalEulerAnglesX, (0f, 0f), (0.6f, 8f), (t, 0f));
        Keys(clip, Joints.Tail, AnimatedProperties.LocalEulerAnglesY, (0f, 0f), (t, 0f));
        Keys(clip, Joints.RiderTorso, AnimatedProperties.LocalEulerAnglesX, (0f, -6f), (t, -6f));
        for (int leg = 0; leg < 4; leg++)
        {
            if (leg == 0)
            {
                Keys(clip, Joints.Upper[leg], AnimatedProperties.LocalEulerAnglesX, (0f, 0f), (0.35f, -28f), (0.6f, 0f), (1.0f, -28f), (1.25f, 0f), (t, 0f));
                Keys(clip, Joints.Lower[leg], AnimatedProperties.LocalEulerAnglesX, (0f, 0f), (0.35f, 55f), (0.6f, 0f), (1.0f, 55f), (1.25f, 0f), (t, 0f));
            }
            else
            {
                Keys(clip, Joints.Upper[leg], AnimatedProperties.LocalEulerAnglesX, (0f, 0f), (t, 0f));
                Keys(clip, Joints.Lower[leg], AnimatedProperties.LocalEulerAnglesX, (0f, 0f), (t, 0f));
            }
        }

        return clip;
    }

    // The legs and the rider hold their rest pose in the clips that leave them alone.
    private static void Still(AnimationClip clip, float length)
    {
        for (int leg = 0; leg < 4; leg++)
        {
            Keys(clip, Joints.Upper[leg], AnimatedProperties.LocalEulerAnglesX, (0f, 0f), (length, 0f));
            Keys(clip, Joints.Lower[leg], AnimatedProperties.LocalEulerAnglesX, (0f, 0f), (length, 0f));
        }

        Keys(clip, Joints.RiderTorso, AnimatedProperties.LocalEulerAnglesX, (0f, -6f), (length, -6f));
    }

    private static void Keys(AnimationClip clip, string path, string property, params (float T, float V)[] keys)
    {
        var curve = new AnimationCurve();
        foreach ((float t, float v) in keys)
        {
            curve.Key(t, v);
        }

        clip.SetTransformCurve(path, property, curve);
    }
}
