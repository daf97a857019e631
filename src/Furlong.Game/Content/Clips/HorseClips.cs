using Furlong.Engine.Animation;
using Furlong.Game.Common;
using Furlong.Game.Content.Models;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Content.Clips;

/// <summary>
/// The player's mount's four clips, authored on the jointed horse of <see cref="HorseModelObjects"/>:
/// idle (a slow breath, nod and tail swish), a four-beat walk, a galloping stride whose playback
/// speed follows the mount's speed, and a jump over a hurdle. Every clip drives the same joints,
/// so a cross-fade between any two of them blends every joint and leaves nothing stuck mid-stride.
/// </summary>
public static partial class HorseClips
{
    /// <summary>Seconds of one galloping stride at playback speed 1: two strides a second, a racehorse's rate at full speed.</summary>
    public const float StrideLength = 0.5f;

    public const float WalkLength = 1.1f;
    public const float IdleLength = 2.4f;

    /// <summary>The jump lasts as long as the mount controller shows it (0.8 s); it holds its landing pose after.</summary>
    public const float JumpLength = 0.8f;

    /// <summary>How high the jump lifts the horse at its top: over the hurdle rails with room to spare.</summary>
    public const float JumpHeight = 1.9f;

    // Samples per loop: enough for the smooth keys to trace a clean swing.
    private const int Samples = 12;

    private static readonly Lazy<AnimationClip[]> s_clips = new(() => [Idle(), Walk(), Gallop(), Jump()]);

    /// <summary>The four clips, made once and shared by every mount's animation player.</summary>
    public static IReadOnlyList<AnimationClip> All => s_clips.Value;

    /// <summary>Adds the four clips to a mount model's animation player; nothing plays until asked.</summary>
    public static void AddTo(EngineAnimation animation)
    {
        ArgumentNullException.ThrowIfNull(animation);
        animation.PlayAutomatically = false;
        foreach (AnimationClip clip in All)
        {
            animation.AddClip(clip);
        }
    }

    private static AnimationClip Idle()
    {
        var clip = new AnimationClip(ClipNames.HorseIdle, WrapMode.Loop);
        float t = IdleLength;
        Wave(clip, Joints.Gait, AnimatedProperties.LocalPositionY, t, 0f, 0.015f, 0f, 1);
        Wave(clip, Joints.Gait, AnimatedProperties.LocalEulerAnglesX, t, 0f, 0.4f, 0f, 1);
        Wave(clip, Joints.Neck, AnimatedProperties.LocalEulerAnglesX, t, 3f, 4f, 0.1f, 1);
        Wave(clip, Joints.Head, AnimatedProperties.LocalEulerAnglesX, t, 0f, 3f, 0.3f, 1);
        Wave(clip, Joints.Tail, AnimatedProperties.LocalEulerAnglesX, t, 4f, 2f, 0f, 1);
        Wave(clip, Joints.Tail, AnimatedProperties.LocalEulerAnglesY, t, 0f, 9f, 0f, 2);
        Wave(clip, Joints.RiderTorso, AnimatedProperties.LocalEulerAnglesX, t, -6f, 1f, 0f, 1);
        for (int leg = 0; leg < 4; leg++)
        {
            Wave(clip, Joints.Upper[leg], AnimatedProperties.LocalEulerAnglesX, t, 0f, 0f, 0f, 1);
            Wave(clip, Joints.Lower[leg], AnimatedProperties.LocalEulerAnglesX, t, 0f, 0f, 0f, 1);
        }

        return clip;
    }

    // A four-beat walk: hind left, fore left, hind right, fore right, a quarter of the cycle apart.
    private static AnimationClip Walk()
    {
        var clip = new AnimationClip(ClipNames.HorseWalk, WrapMode.Loop);
        float t = WalkLength;
        float[] phase = [0.25f, 0.75f, 0f, 0.5f];
        Wave(clip, Joints.Gait, AnimatedProperties.LocalPositionY, t, 0.01f, 0.025f, 0f, 2);
        Wave(clip, Joints.Gait, AnimatedProperties.LocalEulerAnglesX, t, 0f, 0.8f, 0.1f, 2);
        Wave(clip, Joints.Neck, AnimatedProperties.LocalEulerAnglesX, t, 4f, 4f, 0.2f, 2);
        Wave(clip, Joints.Head, AnimatedProperties.LocalEulerAnglesX, t, 0f, 2f, 0.35f, 2);
        Wave(clip, Joints.Tail, AnimatedProperties.LocalEulerAnglesX, t, 6f, 2f, 0f, 2);
        Wave(clip, Joints.Tail, AnimatedProperties.LocalEulerAnglesY, t, 0f, 6f, 0f, 1);
        Wave(clip, Joints.RiderTorso, AnimatedProperties.LocalEulerAnglesX, t, -4f, 1.5f, 0.1f, 2);
        for (int leg = 0; leg < 4; leg++)
        {
            Wave(clip, Joints.Upper[leg], AnimatedProperties.LocalEulerAnglesX, t, 0f, -18f, phase[leg], 1);
            Fold(clip, Joints.Lower[leg], t, Joints.IsFront(leg) ? 28f : 20f, phase[leg]);
        }

        return clip;
    }

    // The transverse gallop, leading with the right fore: hind left, hind right, fore left, fore
    // right, then a moment with every hoof off the ground. The body rocks once a stride.
    private static AnimationClip Gallop()
    {
        var clip = new AnimationClip(ClipNames.HorseGallop, WrapMode.Loop);
        float t = StrideLength;
        float[] phase = [0.42f, 0.54f, 0f, 0.12f];
        Wave(clip, Joints.Gait, AnimatedProperties.LocalPositionY, t, 0.06f, 0.12f, 0.6f, 1);
        Wave(clip, Joints.Gait, AnimatedProperties.LocalEulerAnglesX, t, 0f, 4f, 0.3f, 1);
        Wave(clip, Joints.Neck, AnimatedProperties.LocalEulerAnglesX, t, 6f, 8f, 0.45f, 1);
        Wave(clip, Joints.Head, AnimatedProperties.LocalEulerAnglesX, t, -2f, 5f, 0.55f, 1);
        Wave(clip, Joints.Tail, AnimatedProperties.LocalEulerAnglesX, t, 38f, 8f, 0.2f, 1);
        Wave(clip, Joints.Tail, AnimatedProperties.LocalEulerAnglesY, t, 0f, 4f, 0f, 2);
        Wave(clip, Joints.RiderTorso, AnimatedProperties.LocalEulerAnglesX, t, 4f, 3f, 0.8f, 1);
        for (int leg = 0; leg < 4; leg++)
        {
            bool front = Joints.IsFront(leg);
            Wave(clip, Joints.Upper[leg], AnimatedProperties.LocalEulerAnglesX, t, front ? -4f : 4f, front ? -40f : -34f, phase[leg], 1);
            Fold(clip, Joints.Lower[leg], t, front ? 85f : 55f, phase[leg]);
        }

        return clip;
    }
}
