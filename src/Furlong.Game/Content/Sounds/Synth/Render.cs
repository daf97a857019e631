namespace Furlong.Game.Content.Sounds.Synth;

/// <summary>The basic sound generators; each returns a fresh array to be mixed into a <see cref="SampleBuffer"/>.</summary>
public static class Render
{
    /// <summary>A struck object: decaying sines, all starting from zero so the strike itself does not click.</summary>
    public static float[] Modes(int sampleRate, float seconds, params Mode[] modes)
    {
        var output = new float[(int)(seconds * sampleRate)];
        foreach (var mode in modes)
        {
            if (mode.Frequency >= sampleRate * 0.48f)
            {
                continue;
            }
            float w = MathF.Tau * mode.Frequency / sampleRate;
            float fall = MathF.Exp(-1f / (mode.Decay * sampleRate));
            // A rotating phasor is cheaper and steadier than calling Sin per sample.
            float re = 1f, im = 0f, cos = MathF.Cos(w), sin = MathF.Sin(w);
            float level = mode.Amplitude;
            for (int i = 0; i < output.Length; i++)
            {
                output[i] += im * level;
                float nre = re * cos - im * sin;
                im = re * sin + im * cos;
                re = nre;
                level *= fall;
                if ((i & 1023) == 0)
                {
                    // Renormalise now and then: rounding would otherwise let the phasor drift.
                    float m = 1f / MathF.Sqrt(re * re + im * im);
                    re *= m;
                    im *= m;
                }
            }
        }
        return FadeTail(output, sampleRate);
    }

    /// <summary>A burst of filtered noise with a linear attack and an exponential decay.</summary>
    public static float[] NoiseHit(int sampleRate, float seconds, SeededNoise noise, Biquad filter, float attack, float decay)
    {
        var output = new float[(int)(seconds * sampleRate)];
        for (int i = 0; i < output.Length; i++)
        {
            output[i] = filter.Process(noise.Next()) * Envelope.Hit((float)i / sampleRate, attack, decay);
        }
        return FadeTail(output, sampleRate);
    }

    /// <summary>Filtered noise under an arbitrary gain curve (time in seconds).</summary>
    public static float[] Noise(int sampleRate, float seconds, SeededNoise noise, Biquad filter, Func<float, float> gain)
    {
        var output = new float[(int)(seconds * sampleRate)];
        for (int i = 0; i < output.Length; i++)
        {
            output[i] = filter.Process(noise.Next()) * gain((float)i / sampleRate);
        }
        return FadeTail(output, sampleRate);
    }

    /// <summary>An oscillator whose frequency and level follow curves over time in seconds.</summary>
    public static float[] Tone(int sampleRate, float seconds, WaveShape shape, Func<float, float> frequency, Func<float, float> gain)
    {
        var output = new float[(int)(seconds * sampleRate)];
        float phase = 0f;
        for (int i = 0; i < output.Length; i++)
        {
            float t = (float)i / sampleRate;
            float f = frequency(t);
            float step = f / sampleRate;
            float value = shape switch
            {
                WaveShape.Sine => Wave.Sine(phase),
                WaveShape.Triangle => Wave.Triangle(phase),
                WaveShape.Saw => Wave.Saw(phase, step),
                _ => Wave.Pulse(phase, step),
            };
            output[i] = value * gain(t);
            phase = Wave.Advance(phase, f, sampleRate);
        }
        return FadeTail(output, sampleRate);
    }

    /// <summary>Sums sounds that start together, each at its own gain; the result is as long as the longest.</summary>
    public static float[] Layer(params (float[] Sound, float Gain)[] layers)
    {
        int length = 0;
        foreach (var (sound, _) in layers)
        {
            length = Math.Max(length, sound.Length);
        }
        var output = new float[length];
        foreach (var (sound, gain) in layers)
        {
            for (int i = 0; i < sound.Length; i++)
            {
                output[i] += sound[i] * gain;
            }
        }
        return output;
    }

    /// <summary>
    /// Shapes a buzzing source with parallel band-pass resonances (centre Hz, Q, level): the
    /// formants that make a buzz sound like a voice or a hollow body.
    /// </summary>
    public static float[] Resonate(int sampleRate, float[] source, params (float Centre, float Q, float Level)[] bands)
    {
        var output = new float[source.Length];
        foreach (var (centre, q, level) in bands)
        {
            var band = Biquad.BandPass(sampleRate, centre, q);
            for (int i = 0; i < source.Length; i++)
            {
                output[i] += band.Process(source[i]) * level;
            }
        }
        return output;
    }

    /// <summary>Runs a rendered sound through a filter in place and hands it back, for chaining.</summary>
    public static float[] Through(this float[] sound, Biquad filter)
    {
        filter.Process(sound);
        return sound;
    }

    /// <summary>
    /// Fades the last few milliseconds out. A rendered sound ends where its array ends, and a
    /// ring or a decay cut off there while still sounding would click.
    /// </summary>
    private static float[] FadeTail(float[] output, int sampleRate)
    {
        int fade = Math.Min(output.Length / 4, sampleRate / 125);
        for (int i = 0; i < fade; i++)
        {
            output[output.Length - 1 - i] *= (float)i / fade;
        }
        return output;
    }
}
