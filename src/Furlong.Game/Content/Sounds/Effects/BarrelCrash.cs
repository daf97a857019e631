using Furlong.Engine.Audio;
using Furlong.Game.Content.Sounds.Synth;

namespace Furlong.Game.Content.Sounds.Effects;

/// <summary>
/// Barrels knocked over: a hollow wooden boom, the crack of staves and splinters, a second
/// barrel hit, then the barrels falling and rolling away with their staves knocking.
/// </summary>
internal static class BarrelCrash
{
    private const int Rate = SoundRates.Effects;

    public static AudioClip Build()
    {
        var noise = new SeededNoise(4);
        var clip = new SampleBuffer(Rate, 1.8f);
        clip.Mix(Boom(1f), 0f, 1f);
        clip.Mix(Crack(noise), 0f, 0.8f);
        clip.Mix(Strike.Crackle(0.3f, 60, 1800f, 6000f, noise), 0.005f, 0.5f);
        clip.Mix(Boom(1.27f), 0.085f, 0.65f);
        clip.Mix(Crack(noise), 0.085f, 0.45f);
        // Falling over and rolling.
        clip.Mix(Boom(0.9f), 0.38f, 0.55f);
        clip.Mix(Strike.Wood(610f, 0.03f, noise), 0.38f, 0.4f);
        clip.Mix(Boom(1.2f), 0.6f, 0.32f);
        clip.Mix(Rumble(noise), 0.55f, 0.5f);
        float knock = 0.7f;
        for (float at = 0.72f; at < 1.55f; at += 0.15f + 0.02f * noise.Next())
        {
            clip.Mix(Strike.Wood(noise.Range(480f, 720f), 0.025f, noise), at, 0.28f * knock);
            knock *= 0.8f;
        }
        clip.Filter(Biquad.HighPass(Rate, 45f));
        clip.AddReverb(new Reverb(Rate, 0.35f, 0.6f, 0.6f), 0.15f);
        return clip.ToClip(SoundNames.BarrelCrash, 0.9f);
    }

    /// <summary>The barrel's hollow body ringing: low, closely spaced modes like a wooden drum.</summary>
    private static float[] Boom(float size) => Render.Modes(Rate, 0.9f,
        new Mode(92f * size, 1f, 0.2f),
        new Mode(151f * size, 0.7f, 0.14f),
        new Mode(237f * size, 0.5f, 0.09f),
        new Mode(388f * size, 0.35f, 0.05f),
        new Mode(610f * size, 0.2f, 0.03f));

    private static float[] Crack(SeededNoise noise)
    {
        var burst = Render.NoiseHit(Rate, 0.15f, noise, Biquad.BandPass(Rate, 1300f, 0.7f), 0.0004f, 0.025f);
        var staves = Render.Modes(Rate, 0.15f, new Mode(820f, 0.6f, 0.02f), new Mode(1370f, 0.45f, 0.015f), new Mode(2150f, 0.3f, 0.01f));
        return Render.Layer((burst, 1f), (staves, 1f));
    }

    /// <summary>Low rolling rumble, pulsing as the staves turn over the ground.</summary>
    private static float[] Rumble(SeededNoise noise) => Render.Noise(Rate, 1.2f, noise, Biquad.LowPass(Rate, 280f, 1.2f),
        t => Envelope.Swell(t, 0.05f, 0.9f, 1.2f) * (0.45f + 0.55f * MathF.Abs(MathF.Sin(MathF.PI * 3.4f * t))) * 2.2f);
}
