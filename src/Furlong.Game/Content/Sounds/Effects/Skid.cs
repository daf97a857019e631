using Furlong.Engine.Audio;
using Furlong.Game.Content.Sounds.Synth;

namespace Furlong.Game.Content.Sounds.Effects;

/// <summary>
/// Hooves sliding on dirt: a gritty scrape with grains of grit and the low scrub of the hooves,
/// that surges a little and eases once a second but never lets go, so a held slide scrapes on
/// without a gap. It loops seamlessly (the sound output fades its ends when it is played once).
/// In the bends two sources play it half a second apart, which fills it out into a steady slither.
/// </summary>
internal static class Skid
{
    private const int Rate = SoundRates.Effects;
    private const float Length = 1f;

    /// <summary>The loop's length in samples, known before it is made.</summary>
    public static int SampleCount => SampleBuffer.SamplesIn(Rate, Length);

    public static AudioClip Build()
    {
        var noise = new SeededNoise(5);
        var loop = new SampleBuffer(Rate, Length, looped: true);
        var scrape = Biquad.BandPass(Rate, 1400f, 0.8f);
        var scrub = Biquad.LowPass(Rate, 320f, 0.9f);
        // The scrape is made a little longer than the loop, its filters warmed up first, and the
        // overhang is faded into the start: the end then runs straight on into the start.
        int warm = Rate / 20;
        int overlap = Rate / 50;
        var stream = new float[loop.Length + overlap];
        for (int j = -warm; j < stream.Length; j++)
        {
            float t = (float)(((j % loop.Length) + loop.Length) % loop.Length) / Rate;
            // The slide brightens as it surges and darkens as it eases, round the loop without a jump.
            scrape.SetBandPass(1350f + 350f * MathF.Cos(MathF.Tau * t / Length), 0.8f);
            float chatter = 0.75f + 0.25f * MathF.Sin(MathF.Tau * 19f * t);
            float value = (scrape.Process(noise.Next()) * 0.9f + scrub.Process(noise.Next()) * 0.8f) * chatter;
            if (j >= 0)
            {
                stream[j] = value;
            }
        }

        for (int i = 0; i < loop.Length; i++)
        {
            // Equal power: the two halves of the fade are unrelated noise.
            float w = i < overlap ? (float)i / overlap : 1f;
            loop.Data[i] = stream[i] * MathF.Sqrt(w) + (i < overlap ? stream[loop.Length + i] * MathF.Sqrt(1f - w) : 0f);
        }
        loop.Mix(Strike.Crackle(Length, 320, 1500f, 5000f, noise, 1f), 0f, 0.55f);
        loop.Shape(t => SlideEnvelope(t));
        loop.Filter(Biquad.HighPass(Rate, 80f));
        return loop.ToClip(SoundNames.Skid, 0.8f);
    }

    /// <summary>A gentle surge once round the loop: from 0.7 at the seam to 1 in the middle, never quiet.</summary>
    private static float SlideEnvelope(float t) => 0.85f - 0.15f * MathF.Cos(MathF.Tau * t / Length);
}
