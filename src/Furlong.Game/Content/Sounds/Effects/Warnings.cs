using Furlong.Engine.Audio;
using Furlong.Game.Content.Sounds.Synth;

namespace Furlong.Game.Content.Sounds.Effects;

/// <summary>
/// The low-health warnings, both loops that run while the mount has one hit left: a monitor-like
/// beep and, under it, a softer two-tone alarm. They must be urgent without wearing the player out,
/// so both are rounded off (no hard square edges) and leave room between their notes.
/// </summary>
internal static class Warnings
{
    private const int Rate = SoundRates.Effects;
    private const float BeepSeconds = 0.75f;
    private const float AlarmSeconds = 1.2f;

    /// <summary>The beep loop's length in samples, known before it is made.</summary>
    public static int BeepSampleCount => SampleBuffer.SamplesIn(Rate, BeepSeconds);

    /// <summary>The alarm loop's length in samples, known before it is made.</summary>
    public static int AlarmSampleCount => SampleBuffer.SamplesIn(Rate, AlarmSeconds);

    /// <summary>One clean beep every 0.75 s (80 a minute, a racing pulse).</summary>
    public static AudioClip Beep()
    {
        var loop = new SampleBuffer(Rate, BeepSeconds, looped: true);
        float f = Pitch.Hz("B5");
        var beep = Render.Layer(
            (Render.Tone(Rate, 0.14f, WaveShape.Sine, _ => f, t => Envelope.Swell(t, 0.004f, 0.05f, 0.14f)), 1f),
            (Render.Tone(Rate, 0.14f, WaveShape.Sine, _ => f * 2f, t => Envelope.Swell(t, 0.004f, 0.04f, 0.14f)), 0.18f));
        loop.Mix(beep, 0.02f, 1f);
        return loop.ToClip(SoundNames.LowHealthBeep, 0.7f);
    }

    /// <summary>A two-tone alarm, high-low high-low, from a filtered saw with a little vibrato.</summary>
    public static AudioClip Alarm()
    {
        var loop = new SampleBuffer(Rate, AlarmSeconds, looped: true);
        float high = Pitch.Hz("F#5"), low = Pitch.Hz("D5");
        for (int n = 0; n < 4; n++)
        {
            float f = n % 2 == 0 ? high : low;
            var tone = Render.Tone(Rate, 0.28f, WaveShape.Saw,
                t => f * (1f + 0.006f * MathF.Sin(MathF.Tau * 7f * t)),
                t => Envelope.Swell(t, 0.015f, 0.06f, 0.28f)).Through(Biquad.LowPass(Rate, 2200f, 0.8f));
            loop.Mix(tone, 0.01f + n * 0.3f, 1f);
        }
        loop.Filter(Biquad.HighPass(Rate, 200f));
        return loop.ToClip(SoundNames.LowHealthAlarm, 0.6f);
    }
}
