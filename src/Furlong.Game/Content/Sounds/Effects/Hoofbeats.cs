using Furlong.Engine.Audio;
using Furlong.Game.Content.Sounds.Synth;

namespace Furlong.Game.Content.Sounds.Effects;

/// <summary>
/// Eight strides of a gallop on a dirt track, as a seamless loop. Each stride is the four-beat
/// gait: hind, hind, fore, lead fore (the hardest), then the moment all four hooves are off the
/// ground, with the horse's breath pushed out on every stride. No two strides are alike: each
/// runs a little long or short, lands its hooves a few milliseconds early or late and rings a
/// few per cent higher or lower, so a race-long gallop never sounds like one stride on repeat.
/// The mount's speed sets the playback pitch, which also sets the tempo.
/// </summary>
internal static class Hoofbeats
{
    private const int Rate = SoundRates.Effects;
    private const float Stride = 0.44f;
    private const int Strides = 8;
    private static readonly float[] Footfalls = [0f, 0.072f, 0.148f, 0.212f];
    private static readonly float[] Accents = [0.7f, 0.8f, 0.88f, 1f];

    /// <summary>The loop's length in samples, known before it is made.</summary>
    public static int SampleCount => SampleBuffer.SamplesIn(Rate, Stride * Strides);

    public static AudioClip Build()
    {
        var noise = new SeededNoise(1);
        var loop = new SampleBuffer(Rate, Stride * Strides, looped: true);
        float[] lengths = StrideLengths(noise);
        float strideStart = 0.03f;
        for (int stride = 0; stride < Strides; stride++)
        {
            float stretch = lengths[stride] / Stride;
            float tone = noise.Range(0.96f, 1.04f);
            float effort = noise.Range(0.9f, 1.05f);
            for (int foot = 0; foot < Footfalls.Length; foot++)
            {
                float at = strideStart + Footfalls[foot] * stretch + noise.Range(-0.006f, 0.006f);
                loop.Mix(Hoof(noise, tone * noise.Range(0.94f, 1.06f)), at, Accents[foot] * effort * noise.Range(0.9f, 1.05f));
            }
            loop.Mix(Breath(noise), strideStart + 0.2f * stretch, 0.5f * noise.Range(0.8f, 1.1f));
            strideStart += lengths[stride];
        }
        loop.Filter(Biquad.HighPass(Rate, 35f));
        return loop.ToClip(SoundNames.Hoofbeats, 0.85f);
    }

    /// <summary>Each stride within 3 % of the average, the eight adding up to the loop's length exactly.</summary>
    private static float[] StrideLengths(SeededNoise noise)
    {
        var lengths = new float[Strides];
        float sum = 0f;
        for (int i = 0; i < Strides; i++)
        {
            lengths[i] = Stride * noise.Range(0.97f, 1.03f);
            sum += lengths[i];
        }

        for (int i = 0; i < Strides; i++)
        {
            lengths[i] *= Stride * Strides / sum;
        }

        return lengths;
    }

    /// <summary>One hoof landing: a low thump of weight, the clod of dirt it hits and a spray of grit.</summary>
    private static float[] Hoof(SeededNoise noise, float tone)
    {
        var hoof = Strike.Thump(150f * tone, 58f * tone, 0.04f);
        var clod = Render.NoiseHit(Rate, 0.12f, noise, Biquad.BandPass(Rate, 480f * tone, 1.1f), 0.001f, 0.022f);
        var grit = Render.NoiseHit(Rate, 0.06f, noise, Biquad.HighPass(Rate, 2600f), 0.0005f, 0.011f);
        var wall = Render.Modes(Rate, 0.05f, new Mode(880f * tone, 1f, 0.007f), new Mode(1530f * tone, 0.6f, 0.005f));
        var grains = Strike.Crackle(0.05f, 7, 2000f, 5000f, noise, 1.5f);
        return Render.Layer((hoof, 0.9f), (clod, 1.6f), (grit, 0.35f), (wall, 0.22f), (grains, 0.4f));
    }

    /// <summary>The snort of air forced out as the forelegs land: a short, breathy "hh".</summary>
    private static float[] Breath(SeededNoise noise)
    {
        var low = Render.Noise(Rate, 0.2f, noise, Biquad.BandPass(Rate, 650f, 1.6f), t => Envelope.Swell(t, 0.025f, 0.15f, 0.2f));
        var high = Render.Noise(Rate, 0.2f, noise, Biquad.BandPass(Rate, 1500f, 2.5f), t => Envelope.Swell(t, 0.02f, 0.12f, 0.2f));
        return Render.Layer((low, 0.5f), (high, 0.3f));
    }
}
