using Furlong.Engine.Audio;
using Furlong.Game.Content.Sounds.Synth;

namespace Furlong.Game.Content.Sounds.Effects;

/// <summary>
/// The winner's fireworks: rockets whistle up, burst with a bang that echoes off the stands,
/// and crackle as the stars fall.
/// </summary>
internal static class Fireworks
{
    private const int Rate = SoundRates.Effects;
    private static readonly float[] Launches = [0f, 0.85f, 1.6f];

    public static AudioClip Build()
    {
        var noise = new SeededNoise(40);
        var clip = new SampleBuffer(Rate, 5f);
        for (int n = 0; n < Launches.Length; n++)
        {
            float climb = noise.Range(0.55f, 0.7f);
            clip.Mix(Whistle(noise, climb, noise.Range(0.9f, 1.15f)), Launches[n], 0.22f);
            float burst = Launches[n] + climb;
            clip.Mix(Bang(noise), burst, n == Launches.Length - 1 ? 1f : 0.8f);
            clip.Mix(Strike.Crackle(1.3f, 260, 2000f, 7000f, noise, 1.6f), burst + 0.12f, 0.45f);
        }
        clip.AddEcho(0.32f, 0.28f, 0.25f, 2500f);
        clip.AddReverb(new Reverb(Rate, 0.8f, 0.5f, 1.2f), 0.3f);
        clip.Filter(Biquad.HighPass(Rate, 30f));
        return clip.ToClip(SoundNames.Fireworks, 0.9f);
    }

    /// <summary>The rocket climbing: a whistle sliding up over the hiss of its fuse.</summary>
    private static float[] Whistle(SeededNoise noise, float seconds, float pitch)
    {
        var tone = Render.Tone(Rate, seconds, WaveShape.Sine,
            t => pitch * (1100f + 1700f * t / seconds) * (1f + 0.01f * MathF.Sin(MathF.Tau * 11f * t)),
            t => Envelope.Swell(t, 0.05f, 0.15f, seconds));
        var hiss = Render.Noise(Rate, seconds, noise, Biquad.HighPass(Rate, 3000f), t => Envelope.Swell(t, 0.02f, 0.3f, seconds));
        return Render.Layer((tone, 1f), (hiss, 0.6f));
    }

    /// <summary>The burst: a sharp crack, a boom under it and a roar of air that dies away.</summary>
    private static float[] Bang(SeededNoise noise) => Render.Layer(
        (Render.NoiseHit(Rate, 0.4f, noise, Biquad.LowPass(Rate, 2500f), 0.0005f, 0.05f), 1f),
        (Render.NoiseHit(Rate, 1f, noise, Biquad.LowPass(Rate, 500f), 0.003f, 0.22f), 1.6f),
        (Strike.Thump(75f, 38f, 0.3f), 0.8f));
}
