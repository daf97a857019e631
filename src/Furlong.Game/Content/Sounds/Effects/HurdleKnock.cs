using Furlong.Engine.Audio;
using Furlong.Game.Content.Sounds.Synth;

namespace Furlong.Game.Content.Sounds.Effects;

/// <summary>
/// A hurdle run into: the horse's legs crack into the wooden rods, the three rods drop to the
/// ground and bounce there, each bounce quicker and softer than the last, clattering against
/// one another on the way.
/// </summary>
internal static class HurdleKnock
{
    private const int Rate = SoundRates.Effects;
    private static readonly float[] RodPitches = [392f, 523f, 466f];
    private static readonly float[] Landings = [0.26f, 0.31f, 0.39f];

    public static AudioClip Build()
    {
        var noise = new SeededNoise(3);
        var clip = new SampleBuffer(Rate, 1.5f);
        // The impact: two rods at once, with the dull blow of the legs.
        clip.Mix(Strike.Wood(RodPitches[0] * 1.05f, 0.06f, noise), 0f, 1f);
        clip.Mix(Strike.Wood(RodPitches[1] * 1.03f, 0.05f, noise), 0.006f, 0.8f);
        clip.Mix(Strike.Thump(140f, 70f, 0.05f), 0f, 0.7f);
        clip.Mix(Strike.Wood(RodPitches[2] * 1.1f, 0.04f, noise), 0.05f, 0.45f);
        for (int rod = 0; rod < RodPitches.Length; rod++)
        {
            Fall(clip, noise, RodPitches[rod], Landings[rod] + noise.Range(-0.01f, 0.01f));
        }
        clip.Filter(Biquad.HighPass(Rate, 60f));
        clip.AddReverb(new Reverb(Rate, 0.3f, 0.6f, 0.5f), 0.12f);
        return clip.ToClip(SoundNames.HurdleKnock, 0.9f);
    }

    /// <summary>A rod hitting the ground and bouncing: intervals and levels shrink by a steady ratio, like any bouncing body.</summary>
    private static void Fall(SampleBuffer clip, SeededNoise noise, float pitch, float landing)
    {
        float at = landing;
        float gap = 0.13f;
        float level = 0.75f;
        for (int bounce = 0; bounce < 7 && level > 0.03f; bounce++)
        {
            // Alternate ends of the rod land, which rings it a little differently each time.
            float tone = pitch * (bounce % 2 == 0 ? 1f : 1.07f) * noise.Range(0.98f, 1.02f);
            clip.Mix(Strike.Wood(tone, 0.035f + 0.01f * noise.Next01(), noise), at, level);
            clip.Mix(Strike.Thump(120f, 60f, 0.025f), at, level * 0.5f);
            at += gap;
            gap *= 0.66f;
            level *= 0.58f;
        }
    }
}
