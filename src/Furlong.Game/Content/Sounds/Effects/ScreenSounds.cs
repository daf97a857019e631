using Furlong.Engine.Audio;
using Furlong.Game.Content.Sounds.Synth;

namespace Furlong.Game.Content.Sounds.Effects;

/// <summary>Sounds of the screens: the two button clicks and the ticking of the cash count-up.</summary>
internal static class ScreenSounds
{
    private const int Rate = SoundRates.Effects;
    private const float CoinLoopSeconds = 0.5f;

    /// <summary>The count-up loop's length in samples, known before it is made.</summary>
    public static int CoinCountUpSampleCount => SampleBuffer.SamplesIn(Rate, CoinLoopSeconds);

    /// <summary>
    /// A crisp, short tick: the main button click. Its ring lasts long enough to be heard as loud
    /// as the second click at the same peak (a bare 12 ms tick sat 5 dB under it, and under the music).
    /// </summary>
    public static AudioClip Click1()
    {
        var noise = new SeededNoise(20);
        var clip = new SampleBuffer(Rate, 0.14f);
        clip.Mix(Render.Modes(Rate, 0.14f, new Mode(1850f, 1f, 0.034f), new Mode(3700f, 0.35f, 0.012f), new Mode(420f, 0.45f, 0.04f)), 0f, 1f);
        clip.Mix(Render.NoiseHit(Rate, 0.01f, noise, Biquad.HighPass(Rate, 3000f), 0.0002f, 0.0015f), 0f, 0.5f);
        return clip.ToClip(SoundNames.Click1, 0.85f);
    }

    /// <summary>A rounder, rising "pop" for the second kind of button, so the two are told apart.</summary>
    public static AudioClip Click2()
    {
        var clip = new SampleBuffer(Rate, 0.1f);
        clip.Mix(Render.Tone(Rate, 0.1f, WaveShape.Sine, t => 520f + 900f * MathF.Min(1f, t / 0.035f), t => Envelope.Hit(t, 0.001f, 0.022f)), 0f, 1f);
        clip.Mix(Render.Tone(Rate, 0.1f, WaveShape.Triangle, t => 1040f + 1800f * MathF.Min(1f, t / 0.035f), t => Envelope.Hit(t, 0.001f, 0.012f)), 0f, 0.25f);
        return clip.ToClip(SoundNames.Click2, 0.85f);
    }

    /// <summary>Coins ticking over while the cash counts up: sixteen tinks a second, each slightly different.</summary>
    public static AudioClip CoinCountUp()
    {
        var noise = new SeededNoise(21);
        var loop = new SampleBuffer(Rate, CoinLoopSeconds, looped: true);
        for (int n = 0; n < 8; n++)
        {
            float f = noise.Range(3000f, 3500f);
            var tink = Render.Modes(Rate, 0.12f, new Mode(f, 1f, 0.022f), new Mode(f * 1.58f, 0.6f, 0.014f), new Mode(f * 2.27f, 0.3f, 0.009f));
            var tick = Render.NoiseHit(Rate, 0.01f, noise, Biquad.HighPass(Rate, 4000f), 0.0002f, 0.0015f);
            loop.Mix(Render.Layer((tink, 1f), (tick, 0.5f)), 0.005f + n * 0.0625f, n % 2 == 0 ? 1f : 0.7f);
        }
        return loop.ToClip(SoundNames.CoinCountUp, 0.6f);
    }
}
