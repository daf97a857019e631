using Furlong.Engine.Audio;
using Furlong.Game.Content.Sounds.Synth;

namespace Furlong.Game.Content.Sounds.Effects;

/// <summary>The musical cues of the race's start and end: countdown beeps, the lose sting and the win fanfare.</summary>
internal static class Stings
{
    private const int Rate = SoundRates.Effects;

    /// <summary>"3", "2", "1": a short, round A5 beep.</summary>
    public static AudioClip CountdownTick()
    {
        var clip = new SampleBuffer(Rate, 0.25f);
        clip.Mix(Beep(Pitch.Hz("A5"), 0.2f), 0f, 1f);
        return clip.ToClip(SoundNames.CountdownTick, 0.8f);
    }

    /// <summary>"Go": an octave higher, longer and brighter, with a fifth under it.</summary>
    public static AudioClip CountdownGo()
    {
        var clip = new SampleBuffer(Rate, 0.8f);
        clip.Mix(Beep(Pitch.Hz("A6"), 0.7f), 0f, 1f);
        clip.Mix(Beep(Pitch.Hz("E6"), 0.7f), 0f, 0.45f);
        clip.Mix(Beep(Pitch.Hz("A5"), 0.7f), 0f, 0.35f);
        clip.AddReverb(new Reverb(Rate, 0.4f, 0.5f, 0.7f), 0.15f);
        return clip.ToClip(SoundNames.CountdownGo, 0.85f);
    }

    /// <summary>Lost: a muted trombone sliding down four semitones, "wah, wah, wah, waaah".</summary>
    public static AudioClip Lose()
    {
        var clip = new SampleBuffer(Rate, 2.5f);
        string[] notes = ["G4", "F#4", "F4", "E4"];
        for (int n = 0; n < notes.Length; n++)
        {
            bool last = n == notes.Length - 1;
            clip.Mix(MutedBrass(Pitch.Hz(notes[n]), last ? 1.2f : 0.36f, last), n * 0.42f, 1f);
        }
        clip.Mix(Strike.Thump(98f, 82f, 0.3f), 3 * 0.42f, 0.5f);
        clip.AddReverb(new Reverb(Rate, 0.5f, 0.5f, 0.8f), 0.2f);
        return clip.ToClip(SoundNames.LoseSting, 0.85f);
    }

    /// <summary>Won: a brass triplet call, a climb up the C major chord, and a held chord with drums and cymbal.</summary>
    public static AudioClip WinFanfare()
    {
        var noise = new SeededNoise(60);
        var clip = new SampleBuffer(Rate, 3.4f);
        // Melody with a third or sixth below it, as two trumpets would play it.
        (string Top, string Under, float At, float Length)[] calls =
        [
            ("G4", "E4", 0f, 0.12f), ("G4", "E4", 0.13f, 0.12f), ("G4", "E4", 0.26f, 0.12f),
            ("C5", "G4", 0.4f, 0.42f), ("E5", "C5", 0.84f, 0.18f), ("G5", "E5", 1.04f, 0.18f),
        ];
        foreach (var (top, under, at, length) in calls)
        {
            clip.Mix(Brass(Pitch.Hz(top), length, 0f), at, 0.5f);
            clip.Mix(Brass(Pitch.Hz(under), length, 0f), at, 0.35f);
        }
        foreach (string note in (string[])["C4", "G4", "C5", "E5", "G5", "C6"])
        {
            clip.Mix(Brass(Pitch.Hz(note), 1.6f, 0.012f), 1.26f, note == "C6" ? 0.45f : 0.3f);
        }
        for (int n = 0; n < 6; n++)
        {
            clip.Mix(Render.NoiseHit(Rate, 0.2f, noise, Biquad.BandPass(Rate, 2000f, 0.7f), 0.001f, 0.04f), n * 0.065f, 0.15f + n * 0.03f);
        }
        clip.Mix(Strike.Thump(82f, 65f, 0.35f), 0.4f, 0.6f);
        clip.Mix(Strike.Thump(82f, 65f, 0.45f), 1.26f, 0.8f);
        clip.Mix(Render.NoiseHit(Rate, 2f, noise, Biquad.HighPass(Rate, 5000f), 0.002f, 0.6f), 1.26f, 0.35f);
        clip.AddReverb(new Reverb(Rate, 0.65f, 0.45f, 1f), 0.28f);
        return clip.ToClip(SoundNames.WinFanfare, 0.88f);
    }

    private static float[] Beep(float f, float seconds) => Render.Layer(
        (Render.Tone(Rate, seconds, WaveShape.Sine, _ => f, t => Envelope.Swell(t, 0.004f, seconds * 0.5f, seconds)), 1f),
        (Render.Tone(Rate, seconds, WaveShape.Square, _ => f, t => Envelope.Swell(t, 0.004f, seconds * 0.4f, seconds)).Through(Biquad.LowPass(Rate, f * 3f)), 0.25f));

    /// <summary>A brass voice: detuned saws whose filter opens with the note's breath.</summary>
    private static float[] Brass(float f, float seconds, float vibrato)
    {
        float total = seconds + 0.15f;
        var sound = new float[(int)(total * Rate)];
        foreach (float detune in (float[])[0.996f, 1f, 1.004f])
        {
            var saw = Render.Tone(Rate, total, WaveShape.Saw,
                t => f * detune * (1f + vibrato * MathF.Sin(MathF.Tau * 5.5f * t) * MathF.Min(1f, t / 0.4f)),
                t => Envelope.Adsr(t, 0.02f, 0.15f, 0.8f, 0.12f, seconds));
            var bright = Biquad.LowPass(Rate, 800f);
            for (int i = 0; i < saw.Length; i++)
            {
                float t = (float)i / Rate;
                bright.SetLowPass(f * 1.5f + 2600f * Envelope.Hit(t, 0.03f, 0.25f) + 900f * Envelope.Adsr(t, 0.02f, 0.1f, 0.6f, 0.1f, seconds));
                sound[i] += bright.Process(saw[i]) / 3f;
            }
        }
        return sound;
    }

    /// <summary>A trombone behind a mute that opens and closes once per note ("wah").</summary>
    private static float[] MutedBrass(float f, float seconds, bool wobble)
    {
        float total = seconds + 0.1f;
        var saw = Render.Tone(Rate, total, WaveShape.Saw,
            t => f * (1f + (wobble ? 0.03f * MathF.Sin(MathF.Tau * 5f * t) * MathF.Min(1f, t / 0.3f) : 0f)),
            t => Envelope.Adsr(t, 0.03f, 0.1f, 0.85f, 0.1f, seconds));
        var mute = Biquad.LowPass(Rate, 400f, 2f);
        for (int i = 0; i < saw.Length; i++)
        {
            float t = (float)i / Rate;
            float open = wobble ? 0.5f + 0.5f * MathF.Sin(MathF.Tau * 2.5f * t - MathF.PI / 2f) : Envelope.Swell(t, 0.12f, 0.22f, seconds);
            mute.SetLowPass(350f + 1500f * open, 2f);
            saw[i] = mute.Process(saw[i]);
        }
        return saw;
    }
}
