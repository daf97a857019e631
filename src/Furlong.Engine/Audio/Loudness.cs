namespace Furlong.Engine.Audio;

/// <summary>
/// A loudness meter after ITU-R BS.1770-4 and EBU R 128: K-weighted mean square in 400 ms blocks
/// with 75 % overlap, gated at −70 LUFS and then 10 LU below the ungated mean, every channel
/// weighted 1. A sound shorter than one block (a click) is measured as heard once in a block,
/// that is, padded with silence to 400 ms.
/// </summary>
public static class Loudness
{
    private const double BlockSeconds = 0.4;
    private const double ShortTermSeconds = 3.0;
    private const double StepSeconds = 0.1;
    private const double AbsoluteGate = -70.0;
    private const double RelativeGate = -10.0;

    /// <summary>Loudness of a mono clip.</summary>
    public static LoudnessReport Measure(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return Measure(clip.Samples, 1, clip.SampleRate);
    }

    /// <summary>Loudness of interleaved samples with <paramref name="channels"/> channels.</summary>
    public static LoudnessReport Measure(ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        int frames = samples.Length / channels;
        // Running sums of the weighted power summed over channels: any window's energy in two reads.
        var energy = new double[frames + 1];
        for (int c = 0; c < channels; c++)
        {
            var weighting = new KWeighting(sampleRate);
            for (int i = 0; i < frames; i++)
            {
                double y = weighting.Process(samples[(i * channels) + c]);
                energy[i + 1] += y * y;
            }
        }

        for (int i = 0; i < frames; i++)
        {
            energy[i + 1] += energy[i];
        }

        int block = (int)Math.Round(BlockSeconds * sampleRate);
        int step = (int)Math.Round(StepSeconds * sampleRate);
        double[] blocks = WindowPowers(energy, frames, block, step);
        double integrated = Gated(blocks);
        double momentary = ToLufs(Max(blocks));
        double shortTerm = ToLufs(Max(WindowPowers(energy, frames, (int)Math.Round(ShortTermSeconds * sampleRate), step)));
        return new LoudnessReport(integrated, shortTerm, momentary, ToDb(SamplePeak(samples)), ToDb(TruePeak.Of(samples, channels)));
    }

    /// <summary>Decibels of full scale for a linear amplitude (silence is −∞).</summary>
    public static double ToDb(double amplitude) => amplitude > 0.0 ? 20.0 * Math.Log10(amplitude) : double.NegativeInfinity;

    /// <summary>The linear gain of <paramref name="db"/> decibels.</summary>
    public static float FromDb(double db) => (float)Math.Pow(10.0, db / 20.0);

    private static double[] WindowPowers(double[] energy, int frames, int window, int step)
    {
        if (frames <= window)
        {
            // One window, the sound's energy spread over the window's length.
            return [energy[frames] / window];
        }

        int count = 1 + ((frames - window) / step);
        var powers = new double[count];
        for (int b = 0; b < count; b++)
        {
            int from = b * step;
            powers[b] = (energy[from + window] - energy[from]) / window;
        }

        return powers;
    }

    private static double Gated(double[] blocks)
    {
        double absoluteSum = 0.0;
        int absoluteCount = 0;
        foreach (double z in blocks)
        {
            if (ToLufs(z) > AbsoluteGate)
            {
                absoluteSum += z;
                absoluteCount++;
            }
        }

        if (absoluteCount == 0)
        {
            return double.NegativeInfinity;
        }

        double threshold = ToLufs(absoluteSum / absoluteCount) + RelativeGate;
        double sum = 0.0;
        int count = 0;
        foreach (double z in blocks)
        {
            double l = ToLufs(z);
            if (l > AbsoluteGate && l > threshold)
            {
                sum += z;
                count++;
            }
        }

        return ToLufs(sum / count);
    }

    private static double ToLufs(double meanSquare) => meanSquare > 0.0 ? -0.691 + (10.0 * Math.Log10(meanSquare)) : double.NegativeInfinity;

    private static double Max(double[] values)
    {
        double max = 0.0;
        foreach (double v in values)
        {
            max = Math.Max(max, v);
        }

        return max;
    }

    private static double SamplePeak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return peak;
    }
}
