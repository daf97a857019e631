namespace Furlong.Engine.Audio;

/// <summary>
/// The loudness meter's ear: a high shelf of about +4 dB above 1.5 kHz (the head's effect) and a
/// high-pass below about 40 Hz, worked out for any sample rate from their analogue prototypes,
/// so a 48 kHz meter and a 22.05 kHz voice clip are weighted alike.
/// </summary>
public sealed class KWeighting
{
    private const double ShelfFrequency = 1681.974450955533;
    private const double ShelfGainDb = 3.999843853973347;
    private const double ShelfQ = 0.7071752369554196;
    private const double HighPassFrequency = 38.13547087602444;
    private const double HighPassQ = 0.5003270373238773;

    private readonly double _b0, _b1, _b2, _a1, _a2;
    private readonly double _c1, _c2;
    private double _s1, _s2, _h1, _h2;

    public KWeighting(int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        double k = Math.Tan(Math.PI * ShelfFrequency / sampleRate);
        double vh = Math.Pow(10.0, ShelfGainDb / 20.0);
        double vb = Math.Pow(vh, 0.4996667741545416);
        double a0 = 1.0 + (k / ShelfQ) + (k * k);
        _b0 = (vh + (vb * k / ShelfQ) + (k * k)) / a0;
        _b1 = 2.0 * ((k * k) - vh) / a0;
        _b2 = (vh - (vb * k / ShelfQ) + (k * k)) / a0;
        _a1 = 2.0 * ((k * k) - 1.0) / a0;
        _a2 = (1.0 - (k / ShelfQ) + (k * k)) / a0;

        k = Math.Tan(Math.PI * HighPassFrequency / sampleRate);
        double h0 = 1.0 + (k / HighPassQ) + (k * k);
        _c1 = 2.0 * ((k * k) - 1.0) / h0;
        _c2 = (1.0 - (k / HighPassQ) + (k * k)) / h0;
    }

    /// <summary>The shelf's coefficients b0, b1, b2, a1, a2 (a0 is 1).</summary>
    public (double B0, double B1, double B2, double A1, double A2) Shelf => (_b0, _b1, _b2, _a1, _a2);

    /// <summary>The high-pass's feedback coefficients a1, a2 (its numerator is 1, −2, 1).</summary>
    public (double A1, double A2) HighPass => (_c1, _c2);

    /// <summary>One sample through both stages (transposed direct form II).</summary>
    public double Process(double x)
    {
        double y = (_b0 * x) + _s1;
        _s1 = (_b1 * x) - (_a1 * y) + _s2;
        _s2 = (_b2 * x) - (_a2 * y);
        double z = y + _h1;
        _h1 = (-2.0 * y) - (_c1 * z) + _h2;
        _h2 = y - (_c2 * z);
        return z;
    }
}
