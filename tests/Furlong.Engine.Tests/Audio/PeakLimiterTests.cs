/*
 * Checks the two gain stages: a limiter that works in place on interleaved samples and a ducker
 * that is stepped by time. The limiter delays its output by its latency so that the gain can fall
 * before a peak arrives, and the tests shift their indexes by that delay. It carries state from
 * one call to the next, so each signal gets a new limiter.
 */
using Furlong.Engine.Audio;

namespace Furlong.Engine.Tests.Audio;

public class PeakLimiterTests
{
    private const int Rate = 48000;

    // Loud stereo: low and mid tones, bursts of noise and single-sample spikes, up to about +12 dBFS.
    private static float[] Loud(int frames, int seed)
    {
        // A fixed seed gives the same signal on each run, so a failure can be repeated.
        var random = new Random(seed);
        var samples = new float[frames * 2];
        for (int i = 0; i < frames; i++)
        {
            double t = (double)i / Rate;
            // Blocks of 2400 frames last 50 ms at this rate, and one in three carries noise: 50 ms
            // on, 100 ms off. The right channel gets the noise inverted, and only the left gets
            // spikes.
            double burst = (i / 2400) % 3 == 0 ? 2.5 * ((random.NextDouble() * 2.0) - 1.0) : 0.0;
            double spike = random.Next(5000) == 0 ? 4.0 : 0.0;
            samples[2 * i] = (float)((1.2 * Math.Sin(2 * Math.PI * 110 * t)) + burst + spike);
            samples[(2 * i) + 1] = (float)((0.9 * Math.Sin(2 * Math.PI * 440 * t)) - burst);
        }

        return samples;
    }

    [Theory]
    [InlineData(-1f, 1)]
    [InlineData(-1f, 2)]
    [InlineData(-0.3f, 3)]
    [InlineData(-6f, 4)]
    public void Nothing_leaves_above_the_ceiling(float ceilingDb, int seed)
    {
        var limiter = new PeakLimiter(2, Rate, ceilingDb);
        float[] samples = Loud(Rate, seed);

        limiter.Process(samples);

        float ceiling = Loudness.FromDb(ceilingDb);
        Assert.All(samples, s => Assert.InRange(Math.Abs(s), 0f, ceiling));
        // Guards against a test that passes on quiet input: noise near 2.5 alone needs a gain
        // below 0.4 even under the highest ceiling here.
        Assert.True(limiter.TakeLowestGain() < 0.5, "the loud input was limited");
    }

    [Fact]
    public void A_sound_below_the_ceiling_comes_out_unchanged_only_later()
    {
        var limiter = new PeakLimiter(2, Rate);
        // Without a spike the input stays within (1.2 + 2.5) · 0.2 = 0.74. A spike would add 0.8,
        // so another seed or length may cross the ceiling.
        float[] input = [.. Loud(4800, 5).Select(s => s * 0.2f)];
        float[] output = [.. input];

        limiter.Process(output);

        // Latency is in frames, the array in samples, two to a frame.
        int delay = limiter.LatencyFrames * 2;
        Assert.True(delay > 0);
        for (int i = delay; i < output.Length; i++)
        {
            // Compared exactly: below the ceiling the gain has to be 1, not nearly 1.
            Assert.Equal(input[i - delay], output[i]);
        }

        Assert.Equal(1.0, limiter.TakeLowestGain());
    }

    [Fact]
    public void The_gain_ramps_down_before_a_peak_and_recovers_after_it()
    {
        var limiter = new PeakLimiter(1, Rate, 0f);
        var samples = new float[2 * Rate];
        Array.Fill(samples, 0.5f);
        samples[Rate / 4] = 2f;

        limiter.Process(samples);

        int peakOut = (Rate / 4) + limiter.LatencyFrames;
        // The spike of 2 leaves at the 0 dB ceiling, 1, so the gain there is 0.5.
        Assert.Equal(1f, samples[peakOut], 1e-5f);
        // The ramp down is gradual: no sample before the peak drops by more than the ramp's step.
        for (int i = peakOut - limiter.LatencyFrames; i < peakOut; i++)
        {
            // Falling from 0.5 to 0.25 over the latency takes about 0.25 / latency a sample; the
            // limit allows twice that, and almost no rise.
            Assert.InRange(samples[i - 1] - samples[i], -1e-6f, 0.5f / limiter.LatencyFrames + 1e-4f);
        }

        Assert.Equal(0.5f, samples[^1], 1e-3f);
    }

    [Fact]
    public void Cut_into_any_blocks_the_output_is_the_same()
    {
        float[] whole = Loud(9600, 6);
        float[] pieces = [.. whole];
        new PeakLimiter(2, Rate).Process(whole);
        var limiter = new PeakLimiter(2, Rate);

        int at = 0;
        // The sizes add up to 9600 frames, the whole signal, and run from a single frame to far
        // more than the others together.
        foreach (int frames in new[] { 1, 17, 480, 1024, 3, 8075 })
        {
            limiter.Process(pieces.AsSpan(at, frames * 2));
            at += frames * 2;
        }

        Assert.Equal(whole, pieces);
    }

    [Fact]
    public void A_broken_sample_comes_out_as_silence_not_noise()
    {
        var limiter = new PeakLimiter(1, Rate);
        var samples = new float[400];
        samples[10] = float.NaN;
        samples[11] = float.PositiveInfinity;

        limiter.Process(samples);

        // The whole output is checked because a gain turned NaN would spoil the zeros around the
        // broken samples too.
        Assert.All(samples, s => Assert.Equal(0f, s));
    }
}

public class DuckerTests
{
    [Fact]
    public void The_gain_dips_under_a_voice_and_comes_back_after_it()
    {
        var ducker = new Ducker(8f, attackSeconds: 0.1f, releaseSeconds: 0.5f);

        // The gain moves evenly in decibels: half of the 0.1 s attack gives half of the 8 dB. A
        // longer step stops at −8, and half of the 0.5 s release brings it back to −4.
        Assert.Equal(Loudness.FromDb(-4), ducker.Step(true, 0.05f), 1e-4f);
        Assert.Equal(Loudness.FromDb(-8), ducker.Step(true, 1f), 1e-4f);
        Assert.Equal(Loudness.FromDb(-4), ducker.Step(false, 0.25f), 1e-4f);
        Assert.Equal(1f, ducker.Step(false, 10f));
        // A NaN step must leave the gain at 1, not turn it NaN.
        Assert.Equal(1f, ducker.Step(false, float.NaN));
    }
}
