namespace Furlong.Engine.Audio;

/// <summary>
/// How loud a sound is, in the broadcast measure: integrated loudness over the whole sound (gated),
/// the loudest 3 s (short-term) and 400 ms (momentary) windows, all in LUFS; the loudest sample
/// and the loudest point between samples (true peak, 4× oversampled), in dB of full scale.
/// Silence reads <see cref="double.NegativeInfinity"/>.
/// </summary>
public readonly record struct LoudnessReport(double Integrated, double ShortTermMax, double MomentaryMax, double SamplePeakDb, double TruePeakDb);
