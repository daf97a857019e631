using Furlong.Engine.Animation;
using Furlong.Game.Common;

namespace Furlong.Game.Content.Clips;

public static partial class HorseClips
{
    // Gather, spring with the forelegs tucked, hang over the rails, stretch the forelegs for the
    // landing and run on: nose up on the way up, nose down on the way down.
    private static AnimationClip Jump()
    {
        var clip = new AnimationClip(ClipNames.HorseJump, WrapMode.ClampForever);
        float top = JumpHeight;
        clip.SetTransformCurve(Joints.Gait, AnimatedProperties.LocalPositionY,
            new AnimationCurve().Key(0f, 0f).Key(0.08f, -0.12f).Key(0.36f, top).Key(0.46f, top * 0.92f).Key(0.7f, 0f).Key(0.76f, -0.08f).Key(JumpLength, 0f));
        clip.SetTransformCurve(Joints.Gait, AnimatedProperties.LocalEulerAnglesX,
            new AnimationCurve().Key(0f, 0f).Key(0.1f, 4f).Key(0.26f, -16f).Key(0.42f, 0f).Key(0.6f, 12f).Key(0.72f, 3f).Key(JumpLength, 0f));
        clip.SetTransformCurve(Joints.Neck, AnimatedProperties.LocalEulerAnglesX,
            new AnimationCurve().Key(0f, 6f).Key(0.25f, -6f).Key(0.55f, 14f).Key(JumpLength, 6f));
        clip.SetTransformCurve(Joints.Head, AnimatedProperties.LocalEulerAnglesX,
            new AnimationCurve().Key(0f, 0f).Key(0.3f, 8f).Key(0.6f, -6f).Key(JumpLength, 0f));
        clip.SetTransformCurve(Joints.Tail, AnimatedProperties.LocalEulerAnglesX,
            new AnimationCurve().Key(0f, 38f).Key(0.3f, 20f).Key(0.6f, 55f).Key(JumpLength, 38f));
        clip.SetTransformCurve(Joints.Tail, AnimatedProperties.LocalEulerAnglesY, new AnimationCurve().Key(0f, 0f).Key(JumpLength, 0f));
        clip.SetTransformCurve(Joints.RiderTorso, AnimatedProperties.LocalEulerAnglesX,
            new AnimationCurve().Key(0f, 4f).Key(0.3f, 16f).Key(0.6f, -4f).Key(JumpLength, 4f));
        for (int leg = 0; leg < 4; leg++)
        {
            AnimationCurve upper;
            AnimationCurve lower;
            if (Joints.IsFront(leg))
            {
                // Tucked up under the chest over the rails, reaching out to land.
                upper = new AnimationCurve().Key(0f, 0f).Key(0.12f, 10f).Key(0.34f, -62f).Key(0.5f, -55f).Key(0.64f, -28f).Key(JumpLength, 0f);
                lower = new AnimationCurve().Key(0f, 0f).Key(0.12f, 10f).Key(0.34f, 115f).Key(0.5f, 100f).Key(0.64f, 5f).Key(JumpLength, 0f);
            }
            else
            {
                // Driving off the ground, then folding and trailing over the rails.
                upper = new AnimationCurve().Key(0f, 0f).Key(0.1f, -22f).Key(0.24f, 30f).Key(0.46f, 18f).Key(0.66f, -10f).Key(JumpLength, 0f);
                lower = new AnimationCurve().Key(0f, 0f).Key(0.1f, 20f).Key(0.24f, 5f).Key(0.46f, 60f).Key(0.66f, 15f).Key(JumpLength, 0f);
            }

            clip.SetTransformCurve(Joints.Upper[leg], AnimatedProperties.LocalEulerAnglesX, upper);
            clip.SetTransformCurve(Joints.Lower[leg], AnimatedProperties.LocalEulerAnglesX, lower);
        }

        return clip;
    }

    /// <summary>A looping swing: centre + amplitude × cos(2π (cycles × time ÷ length − phase)), sampled evenly, first and last keys equal.</summary>
    private static void Wave(AnimationClip clip, string path, string property, float length, float centre, float amplitude, float phase, int cycles)
    {
        var curve = new AnimationCurve();
        for (int i = 0; i <= Samples; i++)
        {
            float u = i / (float)Samples;
            curve.Key(u * length, centre + (amplitude * MathF.Cos(2f * MathF.PI * ((cycles * u) - phase))));
        }

        clip.SetTransformCurve(path, property, curve);
    }

    /// <summary>
    /// The lower joint folds while its leg swings forward through the air, from its rearmost point
    /// (phase + ½ of the cycle) to its most forward (phase + 1), and is straight while the hoof is
    /// on the ground; a squared sine keeps the fold soft at both ends.
    /// </summary>
    private static void Fold(AnimationClip clip, string path, float length, float most, float phase)
    {
        var curve = new AnimationCurve();
        for (int i = 0; i <= Samples; i++)
        {
            float u = i / (float)Samples;
            float s = MathF.Max(0f, MathF.Sin(2f * MathF.PI * (u - phase - 0.5f)));
            curve.Key(u * length, most * s * s);
        }

        clip.SetTransformCurve(path, AnimatedProperties.LocalEulerAnglesX, curve);
    }
}
