using Furlong.Game.Content.Sounds.Synth;

namespace Furlong.Game.Content.Sounds.Effects;

/// <summary>Struck things shared by several effects: wood, thumps, bells and crackle.</summary>
internal static class Strike
{
    private const int Rate = SoundRates.Effects;

    /// <summary>
    /// A wooden rod or plank knocked: the inharmonic modes of a free bar (1 : 2.76 : 5.40 : 8.93),
    /// the higher ones dying faster, over a short click of the contact.
    /// </summary>
    public static float[] Wood(float fundamental, float decay, SeededNoise noise)
    {
        var knock = Render.Modes(Rate, decay * 6f + 0.02f,
            new Mode(fundamental, 1f, decay),
            new Mode(fundamental * 2.756f, 0.55f, decay * 0.5f),
            new Mode(fundamental * 5.404f, 0.3f, decay * 0.25f),
            new Mode(fundamental * 8.933f, 0.15f, decay * 0.14f));
        var click = Render.NoiseHit(Rate, 0.01f, noise, Biquad.BandPass(Rate, fundamental * 4f, 0.8f), 0.0003f, 0.0025f);
        return Render.Layer((knock, 1f), (click, 0.9f));
    }

    /// <summary>A dull body blow: a sine falling from <paramref name="from"/> to <paramref name="to"/> Hz.</summary>
    public static float[] Thump(float from, float to, float decay)
    {
        float length = decay * 6f;
        return Render.Tone(Rate, length, WaveShape.Sine,
            t => to + (from - to) * MathF.Exp(-t / (decay * 0.4f)),
            t => Envelope.Hit(t, 0.002f, decay));
    }

    /// <summary>A small bell or chime: a few harmonic-ish partials, the upper ones shorter.</summary>
    public static float[] Bell(float frequency, float decay)
    {
        return Render.Modes(Rate, decay * 6f,
            new Mode(frequency, 1f, decay),
            new Mode(frequency * 2.001f, 0.4f, decay * 0.5f),
            new Mode(frequency * 3.02f, 0.2f, decay * 0.3f),
            new Mode(frequency * 4.2f, 0.12f, decay * 0.18f),
            new Mode(frequency * 5.43f, 0.06f, decay * 0.1f));
    }

    /// <summary>
    /// Grains of crackle or grit: <paramref name="count"/> tiny noise ticks spread over
    /// <paramref name="seconds"/>, thinning out and fading as time goes on.
    /// </summary>
    public static float[] Crackle(float seconds, int count, float lowHz, float highHz, SeededNoise noise, float thinning = 2f)
    {
        var output = new float[(int)((seconds + 0.02f) * Rate)];
        for (int n = 0; n < count; n++)
        {
            // Squaring the draw packs the grains towards the start.
            float u = MathF.Pow(noise.Next01(), thinning);
            float at = u * seconds;
            float level = (1f - u * 0.8f) * noise.Range(0.3f, 1f);
            var grain = Render.NoiseHit(Rate, 0.006f, noise, Biquad.BandPass(Rate, noise.Range(lowHz, highHz), 1.2f), 0.0002f, noise.Range(0.0006f, 0.0018f));
            int start = (int)(at * Rate);
            for (int i = 0; i < grain.Length && start + i < output.Length; i++)
            {
                output[start + i] += grain[i] * level;
            }
        }
        return output;
    }
}
