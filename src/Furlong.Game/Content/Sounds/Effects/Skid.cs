using Furlong.Engine.Audio;
using Furlong.Game.Content.Sounds.Synth;

namespace Furlong.Game.Content.Sounds.Effects;

/// <summary>
/// Hooves sliding on dirt: a gritty scrape that swells and fades over one second, with grains of
/// grit and the low scrub of the hooves. It loops seamlessly, and because it starts and ends
/// quiet it also plays cleanly once. In the bends two sources play it half a second apart,
/// which fills it out into a steady slither.
/// </summary>
internal static class Skid
{
    private const int Rate = SoundRates.Effects;
    private const float Length = 1f;

    /// <summary>The loop's length in samples, known before it is made.</summary>
    public static int SampleCount => SampleBuffer.SamplesIn(Rate, Length);

    public static AudioClip Build()
    {
        var noise = new SeededNoise(5);
        var loop = new SampleBuffer(Rate, Length, looped: true);
        var scrape = Biquad.BandPass(Rate, 1400f, 0.8f);
        var scrub = Biquad.LowPass(Rate, 320f, 0.9f);
        for (int i = 0; i < loop.Length; i++)
        {
            float t = (float)i / Rate;
            // The slide starts bright and drops in tone as it slows.
            scrape.SetBandPass(1700f - 700f * t, 0.8f);
            float chatter = 0.75f + 0.25f * MathF.Sin(MathF.Tau * 19f * t);
            loop.Data[i] = (scrape.Process(noise.Next()) * 0.9f + scrub.Process(noise.Next()) * 0.8f) * chatter;
        }
        loop.Mix(Strike.Crackle(Length, 320, 1500f, 5000f, noise, 1f), 0f, 0.55f);
        loop.Shape(t => SlideEnvelope(t));
        loop.Filter(Biquad.HighPass(Rate, 80f));
        return loop.ToClip(SoundNames.Skid, 0.8f);
    }

    /// <summary>Quick to start, slower to die away; zero at both ends, so the loop point is silent.</summary>
    private static float SlideEnvelope(float t) => MathF.Pow(Envelope.Swell(t, 0.25f, 0.75f, Length), 1.3f);
}
