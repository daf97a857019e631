namespace Furlong.Engine.Audio;

/// <summary>
/// The loudest point of a signal between its samples, found by 4× oversampling through a
/// windowed-sinc interpolator (12 taps a phase), as true-peak meters do: a full-scale sine at a
/// quarter of the sample rate, sampled off its crests, reads about +3 dB over its sample peak.
/// </summary>
public static class TruePeak
{
    private const int Factor = 4;
    private const int TapsPerPhase = 12;
    private static readonly double[][] Phases = MakePhases();

    /// <summary>The largest absolute value of the oversampled signal, over every channel.</summary>
    public static double Of(ReadOnlySpan<float> samples, int channels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        int frames = samples.Length / channels;
        double peak = 0.0;
        const int half = TapsPerPhase / 2;
        for (int c = 0; c < channels; c++)
        {
            for (int i = 0; i < frames; i++)
            {
                peak = Math.Max(peak, Math.Abs(samples[(i * channels) + c]));
                for (int p = 1; p < Factor; p++)
                {
                    double[] taps = Phases[p];
                    double sum = 0.0;
                    for (int t = 0; t < TapsPerPhase; t++)
                    {
                        int at = i + t - half + 1;
                        if (at >= 0 && at < frames)
                        {
                            sum += taps[t] * samples[(at * channels) + c];
                        }
                    }

                    peak = Math.Max(peak, Math.Abs(sum));
                }
            }
        }

        return peak;
    }

    // Phase p interpolates the point p/4 of the way from sample i to sample i+1.
    private static double[][] MakePhases()
    {
        var phases = new double[Factor][];
        const int half = TapsPerPhase / 2;
        for (int p = 0; p < Factor; p++)
        {
            phases[p] = new double[TapsPerPhase];
            double frac = (double)p / Factor;
            for (int t = 0; t < TapsPerPhase; t++)
            {
                double x = t - half + 1 - frac;
                double sinc = Math.Abs(x) < 1e-12 ? 1.0 : Math.Sin(Math.PI * x) / (Math.PI * x);
                double window = 0.5 + (0.5 * Math.Cos(Math.PI * x / (half + 0.5)));
                phases[p][t] = sinc * window;
            }
        }

        return phases;
    }
}
