using Furlong.Engine.Audio;
using Furlong.Game.Content.Sounds.Synth;

namespace Furlong.Game.Content.Sounds.Effects;

/// <summary>
/// The stands cheering a win: dozens of voices calling "yeah" and "woo" on their own pitches and
/// vowels, a roar of the whole crowd under them, applause and a couple of whistles, in a big space.
/// </summary>
internal static class CrowdCheer
{
    private const int Rate = SoundRates.Effects;
    private const float Length = 4f;
    private const int Voices = 28;

    // Formants (centre Hz, Q, level) of the vowels people cheer with.
    private static readonly (float, float, float)[][] Vowels =
    [
        [(750f, 5f, 1f), (1200f, 6f, 0.7f), (2600f, 8f, 0.25f)],  // "ah"
        [(550f, 5f, 1f), (1800f, 7f, 0.5f), (2500f, 8f, 0.25f)],  // "eh"
        [(480f, 5f, 1f), (900f, 6f, 0.5f), (2500f, 8f, 0.15f)],   // "oh"
        [(350f, 5f, 1f), (800f, 6f, 0.4f), (2300f, 8f, 0.1f)],    // "oo"
    ];

    public static AudioClip Build()
    {
        var noise = new SeededNoise(50);
        var clip = new SampleBuffer(Rate, Length);
        for (int v = 0; v < Voices; v++)
        {
            float start = noise.Range(0f, 0.5f) + (v % 4 == 0 ? noise.Range(0.8f, 1.8f) : 0f);
            clip.Mix(Voice(noise, start), start, noise.Range(0.8f, 1.5f));
        }
        clip.Mix(Roar(noise), 0f, 1f);
        clip.Mix(Applause(noise), 0.1f, 2.2f);
        clip.Mix(FingerWhistle(0.9f, 2600f), 0.7f, 0.1f);
        clip.Mix(FingerWhistle(0.7f, 2250f), 1.8f, 0.08f);
        // Below about 150 Hz a crowd is only mud.
        clip.Filter(Biquad.HighPass(Rate, 150f));
        clip.AddReverb(new Reverb(Rate, 0.7f, 0.5f, 1.3f), 0.3f);
        clip.Shape(t => Envelope.Swell(t, 0.08f, 1.6f, Length));
        return clip.ToClip(SoundNames.CrowdCheer, 0.85f);
    }

    /// <summary>One fan: the call jumps up in pitch and sags as the breath runs out.</summary>
    private static float[] Voice(SeededNoise noise, float start)
    {
        float f0 = noise.Next01() < 0.5f ? noise.Range(115f, 180f) : noise.Range(210f, 330f);
        float seconds = MathF.Min(noise.Range(1.1f, 2.8f), Length - start);
        float rate = noise.Range(4.5f, 6.5f);
        var buzz = Render.Tone(Rate, seconds, WaveShape.Saw,
            t => f0 * (0.85f + 0.35f * MathF.Min(1f, t / 0.18f) - 0.15f * t / seconds) * (1f + 0.02f * MathF.Sin(MathF.Tau * rate * t)),
            t => Envelope.Swell(t, 0.06f, seconds * 0.5f, seconds));
        return Render.Resonate(Rate, buzz, Vowels[noise.Range(0, Vowels.Length)]);
    }

    /// <summary>Thousands of voices blur into a breathy roar with the shape of an open vowel.</summary>
    private static float[] Roar(SeededNoise noise)
    {
        var bed = Render.Noise(Rate, Length, noise, Biquad.BandPass(Rate, 700f, 0.8f), t => Envelope.Swell(t, 0.3f, 2f, Length));
        var upper = Render.Noise(Rate, Length, noise, Biquad.BandPass(Rate, 1700f, 1.2f), t => Envelope.Swell(t, 0.3f, 2f, Length));
        return Render.Layer((bed, 0.3f), (upper, 0.25f));
    }

    /// <summary>Hand claps scattered at random, their density swelling and thinning.</summary>
    private static float[] Applause(SeededNoise noise)
    {
        var output = new float[(int)(Length * Rate)];
        for (int n = 0; n < 1400; n++)
        {
            float at = Length * MathF.Pow(noise.Next01(), 1.5f);
            var clap = Render.NoiseHit(Rate, 0.02f, noise, Biquad.BandPass(Rate, noise.Range(900f, 2600f), 1.4f), 0.0005f, noise.Range(0.003f, 0.007f));
            int start = (int)(at * Rate);
            float level = noise.Range(0.1f, 0.35f) * Envelope.Swell(at, 0.2f, 2.5f, Length);
            for (int i = 0; i < clap.Length && start + i < output.Length; i++)
            {
                output[start + i] += clap[i] * level;
            }
        }
        return output;
    }

    private static float[] FingerWhistle(float seconds, float pitch) => Render.Tone(Rate, seconds, WaveShape.Sine,
        t => pitch * (1f + 0.12f * MathF.Sin(MathF.PI * t / seconds)),
        t => Envelope.Swell(t, 0.04f, 0.2f, seconds));
}
