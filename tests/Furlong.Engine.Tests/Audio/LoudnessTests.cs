/*
 * Checks the loudness meter against signals whose reading can be worked out by hand. Most tests
 * build sines, measure them and compare either with a fixed level or with a second measurement, so
 * that only the difference in decibels matters. The filter coefficients are compared directly at
 * 48 kHz, and the 997 Hz sine carries the check over to other rates.
 */
using Furlong.Engine.Audio;

namespace Furlong.Engine.Tests.Audio;

public class LoudnessTests
{
    /// <summary>
    /// Amplitude 1 is full scale and the phase is in radians. The sample count is cut down to a
    /// whole number.
    /// </summary>
    private static float[] Sine(int rate, double frequency, double amplitude, double seconds, double phase = 0.0)
    {
        var samples = new float[(int)(rate * seconds)];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)(amplitude * Math.Sin((2.0 * Math.PI * frequency * i / rate) + phase));
        }

        return samples;
    }

    [Fact]
    public void The_weighting_at_48_kHz_has_the_published_coefficients()
    {
        // These numbers belong to 48 kHz only; a filter for another rate has different
        // coefficients.
        var k = new KWeighting(48000);

        Assert.Equal(1.53512485958697, k.Shelf.B0, 1e-9);
        Assert.Equal(-2.69169618940638, k.Shelf.B1, 1e-9);
        Assert.Equal(1.19839281085285, k.Shelf.B2, 1e-9);
        Assert.Equal(-1.69065929318241, k.Shelf.A1, 1e-9);
        Assert.Equal(0.73248077421585, k.Shelf.A2, 1e-9);
        Assert.Equal(-1.99004745483398, k.HighPass.A1, 1e-9);
        Assert.Equal(0.99007225036621, k.HighPass.A2, 1e-9);
    }

    // A full-scale 997 Hz sine in one channel reads −3.01 LUFS at any rate.
    [Theory]
    [InlineData(48000)]
    [InlineData(44100)]
    [InlineData(22050)]
    public void A_full_scale_997_Hz_sine_reads_minus_3_LUFS(int rate)
    {
        // Five seconds of a steady tone, so the integrated and the short-term readings have to
        // agree.
        LoudnessReport report = Loudness.Measure(Sine(rate, 997.0, 1.0, 5.0), 1, rate);

        Assert.Equal(-3.01, report.Integrated, 0.05);
        Assert.Equal(-3.01, report.ShortTermMax, 0.05);
        Assert.Equal(0.0, report.SamplePeakDb, 0.01);
    }

    [Fact]
    public void Silence_after_a_sound_is_gated_out_and_half_the_level_is_6_LU_less()
    {
        const int rate = 48000;
        // Long enough that the few blocks half over the end barely count.
        float[] tone = Sine(rate, 1000.0, 0.5, 20.0);
        // One part tone to two parts silence: without the gate the average power would fall to a
        // third, about 4.8 dB lower.
        var toneThenSilence = new float[tone.Length * 3];
        tone.CopyTo(toneThenSilence, 0);
        float[] half = [.. tone.Select(s => s * 0.5f)];

        double alone = Loudness.Measure(tone, 1, rate).Integrated;

        Assert.Equal(alone, Loudness.Measure(toneThenSilence, 1, rate).Integrated, 0.05);
        // Half the amplitude is 20·log10(0.5) = −6.02 dB.
        Assert.Equal(alone - 6.02, Loudness.Measure(half, 1, rate).Integrated, 0.05);
        // With nothing but silence no block passes the gate, and the result is negative infinity,
        // not NaN or an exception.
        Assert.Equal(double.NegativeInfinity, Loudness.Measure(new float[rate], 1, rate).Integrated);
    }

    [Fact]
    public void Two_channels_carrying_the_same_sound_read_3_LU_louder_than_one()
    {
        const int rate = 48000;
        float[] mono = Sine(rate, 500.0, 0.3, 2.0);
        var stereo = new float[mono.Length * 2];
        for (int i = 0; i < mono.Length; i++)
        {
            // Channels are interleaved, left then right in each frame. The meter adds the
            // channels' powers, so two equal ones give 10·log10(2) = 3.01 more.
            stereo[2 * i] = mono[i];
            stereo[(2 * i) + 1] = mono[i];
        }

        Assert.Equal(Loudness.Measure(mono, 1, rate).Integrated + 3.01, Loudness.Measure(stereo, 2, rate).Integrated, 0.02);
    }

    [Fact]
    public void A_sound_shorter_than_a_block_is_measured_as_heard_once_in_400_ms()
    {
        const int rate = 48000;
        double block = Loudness.Measure(Sine(rate, 1000.0, 0.5, 0.4), 1, rate).Integrated;
        double tenth = Loudness.Measure(Sine(rate, 1000.0, 0.5, 0.1), 1, rate).Integrated;

        // A tenth of a second fills a quarter of the 400 ms block: 10·log10(0.25) = −6.02.
        Assert.Equal(block - 6.02, tenth, 0.1);
    }

    [Fact]
    public void The_true_peak_finds_the_crest_between_samples()
    {
        // A quarter-rate sine sampled 45° off its crests: every sample sits 3 dB below the peak.
        float[] samples = Sine(48000, 12000.0, 1.0, 0.05, Math.PI / 4.0);

        LoudnessReport report = Loudness.Measure(samples, 1, 48000);

        // Each sample is ±sin 45° = ±0.707, which is −3.01 dB, though the wave itself reaches 1.
        // The true peak is estimated between the samples, hence its wider tolerance.
        Assert.Equal(-3.01, report.SamplePeakDb, 0.01);
        Assert.Equal(0.0, report.TruePeakDb, 0.3);
    }
}
