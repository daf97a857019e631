using Furlong.Engine.Audio;
using Furlong.Game.Content.Sounds.Synth;

namespace Furlong.Game.Content.Sounds.Effects;

/// <summary>
/// The six pick-up sounds. They share a bright, bell-like family so the player learns that
/// anything chiming was good, and each kind has its own gesture: the coin's two-note ping,
/// the munch of stamina, the warm rise of health, the charge of a boost, the clock of slow
/// motion and the heartbeat of a revive.
/// </summary>
internal static class PickUps
{
    private const int Rate = SoundRates.Effects;

    /// <summary>
    /// A coin: two quick notes, a fourth apart, with the chink of metal on top. Cash is picked up
    /// often and its sound object is switched off after 0.12 s, so both notes start within that.
    /// </summary>
    public static AudioClip Cash()
    {
        var noise = new SeededNoise(10);
        var clip = new SampleBuffer(Rate, 0.7f);
        clip.Mix(CoinNote(Pitch.Hz("B5")), 0f, 0.8f);
        clip.Mix(CoinNote(Pitch.Hz("E6")), 0.055f, 1f);
        clip.Mix(Chink(noise), 0f, 0.35f);
        return clip.ToClip(SoundNames.CashPickUp, 0.8f);
    }

    /// <summary>The horse munching: two crunchy bites, then a rising sparkle.</summary>
    public static AudioClip Stamina()
    {
        var noise = new SeededNoise(11);
        var clip = new SampleBuffer(Rate, 1.3f);
        clip.Mix(Bite(noise), 0f, 1f);
        clip.Mix(Bite(noise), 0.19f, 0.85f);
        string[] sparkle = ["C6", "E6", "G6", "C7", "E7"];
        for (int n = 0; n < sparkle.Length; n++)
        {
            clip.Mix(Strike.Bell(Pitch.Hz(sparkle[n]), 0.18f), 0.36f + n * 0.055f, 0.32f - n * 0.03f);
        }
        clip.Mix(Shimmer(noise, 0.8f), 0.36f, 0.12f);
        clip.AddReverb(new Reverb(Rate, 0.5f, 0.4f, 0.7f), 0.25f);
        return clip.ToClip(SoundNames.StaminaPickUp, 0.85f);
    }

    /// <summary>Health restored: a soft major chord swelling under a rising arpeggio of chimes.</summary>
    public static AudioClip Health()
    {
        var noise = new SeededNoise(12);
        var clip = new SampleBuffer(Rate, 1.6f);
        foreach (string note in (string[])["G4", "B4", "D5"])
        {
            clip.Mix(SoftTone(Pitch.Hz(note), 1.3f), 0f, 0.22f);
        }
        string[] arpeggio = ["G5", "B5", "D6", "G6"];
        for (int n = 0; n < arpeggio.Length; n++)
        {
            clip.Mix(Strike.Bell(Pitch.Hz(arpeggio[n]), 0.3f), 0.04f + n * 0.085f, 0.5f);
            clip.Mix(Strike.Bell(Pitch.Hz(arpeggio[n]) * 1.004f, 0.3f), 0.045f + n * 0.085f, 0.25f);
        }
        clip.Mix(Shimmer(noise, 1.1f), 0.1f, 0.1f);
        clip.AddReverb(new Reverb(Rate, 0.6f, 0.4f, 0.8f), 0.3f);
        return clip.ToClip(SoundNames.HealthPickUp, 0.85f);
    }

    /// <summary>A boost token: a resonant synth sweep charging upwards into a bright stab.</summary>
    public static AudioClip Boost()
    {
        var noise = new SeededNoise(13);
        var clip = new SampleBuffer(Rate, 1.1f);
        var sweep = Render.Tone(Rate, 0.4f, WaveShape.Saw, t => 220f * MathF.Pow(4f, t / 0.4f), t => Envelope.Swell(t, 0.01f, 0.05f, 0.4f));
        var sweepFilter = Biquad.LowPass(Rate, 600f, 4f);
        for (int i = 0; i < sweep.Length; i++)
        {
            sweepFilter.SetLowPass(600f * MathF.Pow(9f, (float)i / sweep.Length), 4f);
            sweep[i] = sweepFilter.Process(sweep[i]);
        }
        clip.Mix(sweep, 0f, 0.55f);
        foreach (string note in (string[])["A5", "E6", "A6"])
        {
            clip.Mix(Stab(Pitch.Hz(note), 0.6f), 0.38f, 0.3f);
        }
        clip.Mix(Strike.Bell(Pitch.Hz("A7"), 0.15f), 0.38f, 0.2f);
        clip.Mix(Shimmer(noise, 0.5f), 0.38f, 0.1f);
        clip.AddEcho(0.11f, 0.35f, 0.3f);
        return clip.ToClip(SoundNames.BoostPickUp, 0.85f);
    }

    /// <summary>A slow-motion token: a clock's tick-tock, then a dreamy chord that sags in pitch.</summary>
    public static AudioClip SlowMotion()
    {
        var noise = new SeededNoise(14);
        var clip = new SampleBuffer(Rate, 1.7f);
        clip.Mix(Strike.Wood(2100f, 0.012f, noise), 0f, 0.7f);
        clip.Mix(Strike.Wood(1600f, 0.014f, noise), 0.24f, 0.7f);
        foreach (string note in (string[])["E5", "G#5", "B5", "E6"])
        {
            float f = Pitch.Hz(note);
            var tone = Render.Tone(Rate, 1.2f, WaveShape.Triangle,
                t => f * (1f - 0.06f * t * t) * (1f + 0.004f * MathF.Sin(MathF.Tau * 5f * t)),
                t => Envelope.Hit(t, 0.01f, 0.45f));
            clip.Mix(tone, 0.45f, 0.25f);
        }
        clip.AddReverb(new Reverb(Rate, 0.8f, 0.5f, 1f), 0.4f);
        return clip.ToClip(SoundNames.SlowMotionPickUp, 0.85f);
    }

    /// <summary>A revive token: two heartbeats, then a bright chord opening up like a breath.</summary>
    public static AudioClip Revive()
    {
        var noise = new SeededNoise(15);
        var clip = new SampleBuffer(Rate, 2f);
        clip.Mix(Strike.Thump(110f, 48f, 0.06f), 0f, 1f);
        clip.Mix(Strike.Thump(95f, 45f, 0.07f), 0.15f, 0.8f);
        foreach (string note in (string[])["C5", "E5", "G5", "C6"])
        {
            float f = Pitch.Hz(note);
            for (int voice = 0; voice < 2; voice++)
            {
                var saw = Render.Tone(Rate, 1.4f, WaveShape.Saw, _ => f * (voice == 0 ? 0.997f : 1.003f), t => Envelope.Swell(t, 0.2f, 1f, 1.4f));
                var opening = Biquad.LowPass(Rate, 700f);
                for (int i = 0; i < saw.Length; i++)
                {
                    opening.SetLowPass(700f + 3800f * Envelope.Swell((float)i / Rate, 0.35f, 1f, 1.4f));
                    saw[i] = opening.Process(saw[i]);
                }
                clip.Mix(saw, 0.36f, 0.12f);
            }
        }
        clip.Mix(Strike.Bell(Pitch.Hz("G6"), 0.3f), 0.45f, 0.3f);
        clip.Mix(Strike.Bell(Pitch.Hz("C7"), 0.3f), 0.55f, 0.25f);
        clip.Mix(Shimmer(noise, 1f), 0.4f, 0.08f);
        clip.AddReverb(new Reverb(Rate, 0.7f, 0.4f, 1f), 0.35f);
        return clip.ToClip(SoundNames.RevivePickUp, 0.85f);
    }

    private static float[] CoinNote(float f)
    {
        var square = Render.Tone(Rate, 0.6f, WaveShape.Square, _ => f, t => Envelope.Hit(t, 0.001f, 0.08f)).Through(Biquad.LowPass(Rate, 5000f));
        var ring = Render.Modes(Rate, 0.6f, new Mode(f, 1f, 0.12f), new Mode(f * 2f, 0.3f, 0.07f), new Mode(f * 3f, 0.12f, 0.04f));
        return Render.Layer((square, 0.3f), (ring, 0.8f));
    }

    private static float[] Chink(SeededNoise noise) => Render.Layer(
        (Render.Modes(Rate, 0.2f, new Mode(4150f, 1f, 0.04f), new Mode(5320f, 0.8f, 0.03f), new Mode(6710f, 0.6f, 0.02f)), 1f),
        (Render.NoiseHit(Rate, 0.02f, noise, Biquad.HighPass(Rate, 5000f), 0.0002f, 0.002f), 0.8f));

    /// <summary>A crunchy bite: a quick cluster of crackle over the jaw's low knock.</summary>
    private static float[] Bite(SeededNoise noise) => Render.Layer(
        (Strike.Crackle(0.08f, 70, 1200f, 4500f, noise, 1.3f), 1f),
        (Render.NoiseHit(Rate, 0.1f, noise, Biquad.BandPass(Rate, 900f, 1f), 0.002f, 0.02f), 0.7f),
        (Strike.Thump(190f, 120f, 0.025f), 0.5f));

    /// <summary>Airy high noise that fades in and out: the glitter behind the chimes.</summary>
    private static float[] Shimmer(SeededNoise noise, float seconds) =>
        Render.Noise(Rate, seconds, noise, Biquad.BandPass(Rate, 8000f, 1.2f), t => Envelope.Swell(t, seconds * 0.2f, seconds * 0.7f, seconds));

    private static float[] SoftTone(float f, float seconds) => Render.Layer(
        (Render.Tone(Rate, seconds, WaveShape.Sine, _ => f, t => Envelope.Swell(t, 0.15f, 0.8f, seconds)), 1f),
        (Render.Tone(Rate, seconds, WaveShape.Triangle, _ => f * 2.003f, t => Envelope.Swell(t, 0.2f, 0.7f, seconds)), 0.2f));

    private static float[] Stab(float f, float seconds) =>
        Render.Tone(Rate, seconds, WaveShape.Square, _ => f, t => Envelope.Hit(t, 0.002f, 0.16f)).Through(Biquad.LowPass(Rate, 4500f));
}
