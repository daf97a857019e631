using Furlong.Game.Content.Sounds.Synth;

namespace Furlong.Game.Content.Sounds.Music;

/// <summary>The band: drum sounds and pitched instruments, each rendering one hit or one note at the music rate.</summary>
internal static class Instruments
{
    private const int Rate = SoundRates.Music;

    public static float[] Kick(float punch = 1f) => Render.Layer(
        (Render.Tone(Rate, 0.8f, WaveShape.Sine, t => 48f + 120f * punch * MathF.Exp(-t / 0.035f), t => Envelope.Hit(t, 0.001f, 0.16f)), 1f),
        (Render.Tone(Rate, 0.02f, WaveShape.Triangle, _ => 1400f, t => Envelope.Hit(t, 0.0005f, 0.003f)), 0.15f * punch));

    public static float[] Snare(SeededNoise noise) => Render.Layer(
        (Render.Modes(Rate, 0.3f, new Mode(185f, 1f, 0.05f), new Mode(330f, 0.6f, 0.035f)), 0.5f),
        (Render.NoiseHit(Rate, 0.3f, noise, Biquad.BandPass(Rate, 2600f, 0.7f), 0.001f, 0.075f), 1.1f));

    /// <summary>Three hands a few milliseconds apart and the room after them.</summary>
    public static float[] Clap(SeededNoise noise)
    {
        var clap = new float[(int)(0.3f * Rate)];
        for (int hand = 0; hand < 3; hand++)
        {
            var burst = Render.NoiseHit(Rate, hand == 2 ? 0.25f : 0.02f, noise, Biquad.BandPass(Rate, 1300f, 1.1f), 0.0005f, hand == 2 ? 0.06f : 0.004f);
            int at = (int)(hand * 0.011f * Rate);
            for (int i = 0; i < burst.Length && at + i < clap.Length; i++)
            {
                clap[at + i] += burst[i];
            }
        }
        return clap;
    }

    public static float[] Hat(SeededNoise noise, bool open) =>
        Render.NoiseHit(Rate, open ? 0.7f : 0.1f, noise, Biquad.HighPass(Rate, 7000f, 0.8f), 0.0005f, open ? 0.14f : 0.018f);

    public static float[] Crash(SeededNoise noise) => Render.Layer(
        (Render.NoiseHit(Rate, 2.2f, noise, Biquad.HighPass(Rate, 4500f), 0.001f, 0.55f), 1f),
        (Render.NoiseHit(Rate, 1f, noise, Biquad.BandPass(Rate, 3000f, 1f), 0.001f, 0.2f), 0.4f));

    public static float[] Shaker(SeededNoise noise) =>
        Render.Noise(Rate, 0.09f, noise, Biquad.BandPass(Rate, 6500f, 1.5f), t => Envelope.Swell(t, 0.015f, 0.07f, 0.09f));

    public static float[] Rim(SeededNoise noise) => Render.Layer(
        (Render.Modes(Rate, 0.1f, new Mode(1700f, 1f, 0.012f), new Mode(820f, 0.5f, 0.02f)), 1f),
        (Render.NoiseHit(Rate, 0.02f, noise, Biquad.HighPass(Rate, 3000f), 0.0003f, 0.002f), 0.5f));

    /// <summary>A round, punchy bass: a saw whose filter snaps shut, over a sine an octave down.</summary>
    public static float[] Bass(float f, float seconds)
    {
        float total = seconds + 0.05f;
        var saw = Render.Tone(Rate, total, WaveShape.Saw, _ => f, t => Envelope.Adsr(t, 0.004f, 0.1f, 0.7f, 0.04f, seconds));
        var filter = Biquad.LowPass(Rate, 200f, 1.2f);
        for (int i = 0; i < saw.Length; i++)
        {
            filter.SetLowPass(f * 2f + 1300f * Envelope.Hit((float)i / Rate, 0.002f, 0.06f), 1.2f);
            saw[i] = filter.Process(saw[i]);
        }
        var sub = Render.Tone(Rate, total, WaveShape.Sine, _ => f * 0.5f, t => Envelope.Adsr(t, 0.004f, 0.1f, 0.8f, 0.04f, seconds));
        return Render.Layer((saw, 0.7f), (sub, 0.5f));
    }

    /// <summary>A warm, rounder bass for the calm music: sine with a touch of triangle.</summary>
    public static float[] SoftBass(float f, float seconds)
    {
        float total = seconds + 0.1f;
        return Render.Layer(
            (Render.Tone(Rate, total, WaveShape.Sine, _ => f, t => Envelope.Adsr(t, 0.01f, 0.3f, 0.7f, 0.08f, seconds)), 1f),
            (Render.Tone(Rate, total, WaveShape.Triangle, _ => f * 2f, t => Envelope.Adsr(t, 0.005f, 0.12f, 0.25f, 0.06f, seconds)), 0.3f));
    }

    /// <summary>A short bright chord stab: two detuned saws, filter closing quickly.</summary>
    public static float[] Stab(float f, float seconds)
    {
        float total = seconds + 0.08f;
        var sound = new float[(int)(total * Rate)];
        foreach (float detune in (float[])[0.995f, 1.005f])
        {
            var saw = Render.Tone(Rate, total, WaveShape.Saw, _ => f * detune, t => Envelope.Adsr(t, 0.003f, 0.08f, 0.4f, 0.06f, seconds));
            var filter = Biquad.LowPass(Rate, 1000f);
            for (int i = 0; i < saw.Length; i++)
            {
                filter.SetLowPass(700f + 3500f * Envelope.Hit((float)i / Rate, 0.002f, 0.07f));
                sound[i] += filter.Process(saw[i]) * 0.5f;
            }
        }
        return sound;
    }

    /// <summary>A soft string-like pad: three detuned saws under a gentle low-pass, slow to rise and fall.</summary>
    public static float[] Pad(float f, float seconds, float brightness = 1800f)
    {
        float total = seconds + 0.6f;
        var sound = new float[(int)(total * Rate)];
        foreach (float detune in (float[])[0.994f, 1f, 1.006f])
        {
            var saw = Render.Tone(Rate, total, WaveShape.Saw, _ => f * detune, t => Envelope.Adsr(t, 0.25f, 0.3f, 0.8f, 0.6f, seconds));
            var filter = Biquad.LowPass(Rate, brightness, 0.6f);
            for (int i = 0; i < saw.Length; i++)
            {
                sound[i] += filter.Process(saw[i]) / 3f;
            }
        }
        return sound;
    }

    /// <summary>The race's lead: a pulse with a singing vibrato that comes in after the note starts.</summary>
    public static float[] Lead(float f, float seconds)
    {
        float total = seconds + 0.08f;
        var pulse = Render.Tone(Rate, total, WaveShape.Square,
            t => f * (1f + 0.008f * MathF.Sin(MathF.Tau * 5.5f * t) * MathF.Min(1f, MathF.Max(0f, t - 0.15f) / 0.2f)),
            t => Envelope.Adsr(t, 0.005f, 0.12f, 0.7f, 0.07f, seconds));
        var saw = Render.Tone(Rate, total, WaveShape.Saw, _ => f * 1.004f, t => Envelope.Adsr(t, 0.005f, 0.12f, 0.7f, 0.07f, seconds));
        return Render.Layer((pulse, 0.5f), (saw, 0.35f)).Through(Biquad.LowPass(Rate, 4500f, 0.8f));
    }

    /// <summary>
    /// An electric piano: a sine modulated by another sine (two-operator FM) whose bite fades as
    /// the note rings, with the bell of the tine on top.
    /// </summary>
    public static float[] ElectricPiano(float f, float seconds, float velocity = 1f)
    {
        float total = seconds + 0.4f;
        var sound = new float[(int)(total * Rate)];
        float carrier = 0f, modulator = 0f, tine = 0f;
        for (int i = 0; i < sound.Length; i++)
        {
            float t = (float)i / Rate;
            float level = Envelope.Hit(t, 0.002f, 1.2f) * Envelope.Adsr(t, 0.001f, 0f, 1f, 0.35f, seconds);
            float index = (0.3f + 1.4f * velocity * MathF.Exp(-t / 0.25f));
            float m = Wave.Sine(modulator) * index;
            sound[i] = (Wave.Sine(carrier + m / MathF.Tau) + Wave.Sine(tine) * 0.25f * MathF.Exp(-t / 0.06f)) * level * velocity;
            carrier = Wave.Advance(carrier, f, Rate);
            modulator = Wave.Advance(modulator, f, Rate);
            tine = Wave.Advance(tine, f * 7f, Rate);
        }
        return sound;
    }

    /// <summary>A marimba-like mallet note: fundamental with the fourth partial of a tuned bar.</summary>
    public static float[] Mallet(float f, float decay = 0.45f) => Render.Modes(Rate, decay * 6f,
        new Mode(f, 1f, decay), new Mode(f * 3.99f, 0.3f, decay * 0.18f), new Mode(f * 9.9f, 0.08f, decay * 0.06f));
}
