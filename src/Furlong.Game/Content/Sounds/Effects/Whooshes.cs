using Furlong.Engine.Audio;
using Furlong.Game.Content.Sounds.Synth;

namespace Furlong.Game.Content.Sounds.Effects;

/// <summary>The whooshes that start a boost (rushing upwards) and slow motion (sinking downwards).</summary>
internal static class Whooshes
{
    private const int Rate = SoundRates.Effects;

    /// <summary>Air rushing past, rising in pitch, over a thrust of low rumble and a jet-like tone; its top end kept soft.</summary>
    public static AudioClip Boost()
    {
        var noise = new SeededNoise(30);
        const float length = 1.7f;
        var clip = new SampleBuffer(Rate, length);
        var air = Biquad.BandPass(Rate, 300f, 1.4f);
        var hiss = Biquad.HighPass(Rate, 4000f);
        var rumble = Biquad.LowPass(Rate, 160f, 1f);
        float phase = 0f;
        for (int i = 0; i < clip.Length; i++)
        {
            float t = (float)i / Rate;
            float rise = MathF.Min(1f, t / 0.9f);
            air.SetBandPass(300f * MathF.Pow(12f, rise), 1.4f);
            float swell = Envelope.Swell(t, 0.7f, 0.95f, length);
            float jetPitch = 90f + 160f * rise;
            phase = Wave.Advance(phase, jetPitch, Rate);
            float jet = Wave.Saw(phase, jetPitch / Rate) * 0.12f * swell;
            clip.Data[i] = air.Process(noise.Next()) * swell * 1.2f
                + hiss.Process(noise.Next()) * swell * rise * 0.25f
                + rumble.Process(noise.Next()) * Envelope.Swell(t, 0.15f, 1.2f, length) * 1.5f
                + jet;
        }
        clip.Mix(Strike.Thump(90f, 45f, 0.12f), 0f, 0.5f);
        // The rush keeps its air but not a hiss on top: above 7 kHz it falls away steeply.
        clip.Filter(Biquad.LowPass(Rate, 7000f));
        clip.Filter(Biquad.LowPass(Rate, 7000f));
        clip.AddReverb(new Reverb(Rate, 0.5f, 0.5f, 0.8f), 0.2f);
        return clip.ToClip(SoundNames.BoostWhoosh, 0.85f);
    }

    /// <summary>A deep sinking whoosh with a falling tone and a swelling boom: time itself slowing down.</summary>
    public static AudioClip SlowMotion()
    {
        var noise = new SeededNoise(31);
        const float length = 2.4f;
        var clip = new SampleBuffer(Rate, length);
        var air = Biquad.BandPass(Rate, 4000f, 2f);
        float phase = 0f, subPhase = 0f;
        for (int i = 0; i < clip.Length; i++)
        {
            float t = (float)i / Rate;
            float fall = MathF.Min(1f, t / 1.8f);
            air.SetBandPass(4000f * MathF.Pow(1f / 20f, fall), 2f);
            float swell = Envelope.Swell(t, 0.12f, 1.9f, length);
            float tone = 900f * MathF.Pow(1f / 8f, fall) * (1f + 0.01f * MathF.Sin(MathF.Tau * 4f * t));
            phase = Wave.Advance(phase, tone, Rate);
            subPhase = Wave.Advance(subPhase, 55f - 15f * fall, Rate);
            clip.Data[i] = air.Process(noise.Next()) * swell * 1.3f
                + Wave.Triangle(phase) * swell * 0.18f
                + Wave.Sine(subPhase) * Envelope.Swell(t, 0.3f, 1.6f, length) * 0.35f;
        }
        clip.AddReverb(new Reverb(Rate, 0.85f, 0.5f, 1.2f), 0.45f);
        return clip.ToClip(SoundNames.SlowMotionWhoosh, 0.85f);
    }
}
