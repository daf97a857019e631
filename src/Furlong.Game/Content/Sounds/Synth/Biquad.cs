/*
 * Computes a recursive filter one sample at a time from five coefficients and two stored values.
 * The static factories create an instance with empty state and hand it to the matching Set method,
 * which gets its angle from Angle and stores normalised coefficients through Set. Retuning
 * replaces only the coefficients, so the signal carries on through a sweep. That memory also means
 * one instance should serve one stream of samples, in order.
 */
namespace Furlong.Game.Content.Sounds.Synth;

/// <summary>
/// A second-order filter (the audio-cookbook low-pass, high-pass, band-pass and peaking forms).
/// The shape may be changed between samples for sweeps; the filter keeps its state.
/// </summary>
public sealed class Biquad
{
    private readonly int _sampleRate;
    private float _b0, _b1, _b2, _a1, _a2;
    /// <summary>
    /// Carries the past signal between Process calls; nothing resets it, so reusing an instance
    /// lets the previous sound ring into the next.
    /// </summary>
    private float _z1, _z2;

    private Biquad(int sampleRate) => _sampleRate = sampleRate;

    public static Biquad LowPass(int sampleRate, float cutoff, float q = 0.7071f) => new Biquad(sampleRate).SetLowPass(cutoff, q);

    public static Biquad HighPass(int sampleRate, float cutoff, float q = 0.7071f) => new Biquad(sampleRate).SetHighPass(cutoff, q);

    /// <summary>Unity gain at the centre frequency.</summary>
    public static Biquad BandPass(int sampleRate, float centre, float q) => new Biquad(sampleRate).SetBandPass(centre, q);

    public static Biquad Peak(int sampleRate, float centre, float q, float gainDb) => new Biquad(sampleRate).SetPeak(centre, q, gainDb);

    public Biquad SetLowPass(float cutoff, float q = 0.7071f)
    {
        var (cos, alpha) = Angle(cutoff, q);
        return Set((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public Biquad SetHighPass(float cutoff, float q = 0.7071f)
    {
        var (cos, alpha) = Angle(cutoff, q);
        return Set((1f + cos) / 2f, -(1f + cos), (1f + cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public Biquad SetBandPass(float centre, float q)
    {
        var (cos, alpha) = Angle(centre, q);
        return Set(alpha, 0f, -alpha, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public Biquad SetPeak(float centre, float q, float gainDb)
    {
        var (cos, alpha) = Angle(centre, q);
        // The divisor is 40, not 20, because a acts twice, in the numerator and the denominator,
        // making the centre gain a squared: 3 dB gives a ≈ 1.189 and a gain of about 1.413.
        float a = MathF.Pow(10f, gainDb / 40f);
        return Set(1f + alpha * a, -2f * cos, 1f - alpha * a, 1f + alpha / a, -2f * cos, 1f - alpha / a);
    }

    public float Process(float x)
    {
        float y = _b0 * x + _z1;
        // Must run before _z2 is overwritten, since it needs the value left by the previous
        // sample.
        _z1 = _b1 * x - _a1 * y + _z2;
        _z2 = _b2 * x - _a2 * y;
        return y;
    }

    /// <summary>Filters a whole array in place.</summary>
    public void Process(float[] samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = Process(samples[i]);
        }
    }

    private (float Cos, float Alpha) Angle(float frequency, float q)
    {
        // Keep the corner below Nyquist so a sweep that overshoots stays stable.
        float f = Math.Clamp(frequency, 10f, _sampleRate * 0.45f);
        float w = MathF.Tau * f / _sampleRate;
        // Needs q above zero; a higher q gives a smaller alpha and so a narrower resonance.
        return (MathF.Cos(w), MathF.Sin(w) / (2f * q));
    }

    private Biquad Set(float b0, float b1, float b2, float a0, float a1, float a2)
    {
        // Dividing by a0 here saves a division per sample in Process.
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = a1 / a0;
        _a2 = a2 / a0;
        return this;
    }
}
