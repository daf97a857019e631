using Furlong.Engine.Audio;
using Furlong.Game.Content.Sounds.Synth;

namespace Furlong.Game.Content.Sounds.Effects;

/// <summary>
/// A horse's whinny for the start of the race. A real whinny carries two voices at once: a high,
/// trilling squeal that climbs and then slides down, and a lower, rougher tone under it. It ends
/// in a few breathy nickers and a snort.
/// </summary>
internal static class Neigh
{
    private const int Rate = SoundRates.Effects;
    private const float Length = 2f;

    public static AudioClip Build()
    {
        var noise = new SeededNoise(2);
        var clip = new SampleBuffer(Rate, Length);
        clip.Mix(Squeal(noise), 0f, 1f);
        clip.Mix(LowVoice(), 0.03f, 0.45f);
        clip.Mix(Breath(noise), 0f, 0.25f);
        for (int n = 0; n < 4; n++)
        {
            clip.Mix(Nicker(noise, 150f - n * 10f), 1.18f + n * 0.11f, 0.55f - n * 0.1f);
        }
        clip.Mix(Snort(noise), 1.66f, 0.5f);
        clip.Filter(Biquad.HighPass(Rate, 90f));
        clip.Filter(Biquad.Peak(Rate, 2800f, 1f, 3f));
        clip.AddReverb(new Reverb(Rate, 0.35f, 0.5f, 0.6f), 0.2f);
        return clip.ToClip(SoundNames.Neigh, 0.9f);
    }

    /// <summary>The high voice: rises fast to about 1 kHz, holds with a trill, then slides down.</summary>
    private static float[] Squeal(SeededNoise noise)
    {
        const float end = 1.2f;
        var jitter = Jitter(noise, end);
        var source = Render.Tone(Rate, end, WaveShape.Saw,
            t => SquealPitch(t) * (1f + 0.05f * MathF.Sin(MathF.Tau * Trill(t) * t) + 0.015f * jitter[(int)(t * Rate)]),
            t => Envelope.Swell(t, 0.05f, 0.3f, end) * (1f - 0.45f * TrillDepth(t) * (0.5f + 0.5f * MathF.Sin(MathF.Tau * Trill(t) * t))));
        return Formants(source, (1150f, 3f, 1f), (2500f, 4f, 0.7f), (3900f, 5f, 0.35f), (700f, 2f, 0.4f));
    }

    private static float SquealPitch(float t)
    {
        if (t < 0.12f)
        {
            return 640f + (1060f - 640f) * (t / 0.12f);
        }
        if (t < 0.55f)
        {
            return 1060f - 160f * (t - 0.12f) / 0.43f;
        }
        float u = (t - 0.55f) / 0.65f;
        return 900f - 420f * u * u;
    }

    /// <summary>The trill quickens slightly as the whinny goes on and deepens after its first moment.</summary>
    private static float Trill(float t) => 13f + 4f * t;

    private static float TrillDepth(float t) => Math.Clamp((t - 0.1f) / 0.3f, 0f, 1f);

    /// <summary>The low voice sounding at the same time, which gives the whinny its rasp.</summary>
    private static float[] LowVoice()
    {
        const float end = 1.1f;
        var source = Render.Tone(Rate, end, WaveShape.Square,
            t => (430f - 150f * t) * (1f + 0.03f * MathF.Sin(MathF.Tau * 27f * t)),
            t => Envelope.Swell(t, 0.08f, 0.35f, end));
        return Formants(source, (550f, 3f, 1f), (1250f, 4f, 0.6f), (2400f, 5f, 0.3f));
    }

    /// <summary>Air through the nostrils under the whole call.</summary>
    private static float[] Breath(SeededNoise noise) =>
        Render.Noise(Rate, 1.25f, noise, Biquad.BandPass(Rate, 2200f, 0.9f), t => Envelope.Swell(t, 0.08f, 0.5f, 1.25f));

    /// <summary>One "huh" of the closing nickers: a low pulse through the nose, half voice, half breath.</summary>
    private static float[] Nicker(SeededNoise noise, float pitch)
    {
        const float end = 0.1f;
        var voice = Render.Tone(Rate, end, WaveShape.Saw, t => pitch * (1f - 0.6f * t), t => Envelope.Swell(t, 0.015f, 0.07f, end));
        var shaped = Formants(voice, (450f, 3f, 1f), (950f, 4f, 0.6f));
        var air = Render.Noise(Rate, end, noise, Biquad.BandPass(Rate, 900f, 1.2f), t => Envelope.Swell(t, 0.01f, 0.08f, end));
        return Render.Layer((shaped, 1f), (air, 0.8f));
    }

    /// <summary>The closing snort: a blast of air with a flutter of the nostrils.</summary>
    private static float[] Snort(SeededNoise noise)
    {
        const float end = 0.3f;
        return Render.Noise(Rate, end, noise, Biquad.BandPass(Rate, 700f, 1f),
            t => Envelope.Swell(t, 0.02f, 0.22f, end) * (0.6f + 0.4f * MathF.Sin(MathF.Tau * 32f * t)));
    }

    /// <summary>Slow random wobble (about 25 Hz) so the pitch is never machine-steady.</summary>
    private static float[] Jitter(SeededNoise noise, float seconds)
    {
        var wobble = Render.Noise(Rate, seconds + 0.01f, noise, Biquad.LowPass(Rate, 25f), _ => 1f);
        float peak = wobble.Max(MathF.Abs);
        for (int i = 0; i < wobble.Length; i++)
        {
            wobble[i] /= peak;
        }
        return wobble;
    }

    private static float[] Formants(float[] source, params (float Centre, float Q, float Level)[] bands) =>
        Render.Resonate(Rate, source, bands);
}
