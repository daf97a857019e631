namespace Furlong.Game.Content.Sounds.Synth;

/// <summary>
/// Oscillator shapes as functions of phase in cycles (0 to 1). The saw and pulse take the
/// phase step per sample and round off their jumps (polyBLEP) so high notes do not alias.
/// </summary>
public static class Wave
{
    public static float Sine(float phase) => MathF.Sin(MathF.Tau * phase);

    /// <summary>Starts at zero rising, like the sine, so a note begun at phase 0 does not click.</summary>
    public static float Triangle(float phase)
    {
        float t = phase + 0.25f;
        return 1f - 4f * MathF.Abs(t - MathF.Floor(t) - 0.5f);
    }

    public static float Saw(float phase, float step) => 2f * phase - 1f - Blep(phase, step);

    public static float Pulse(float phase, float step, float duty = 0.5f)
    {
        float shifted = phase + 1f - duty;
        shifted -= MathF.Floor(shifted);
        return (phase < duty ? 1f : -1f) + Blep(phase, step) - Blep(shifted, step);
    }

    /// <summary>Advances a phase by one sample of the frequency and wraps it into 0..1.</summary>
    public static float Advance(float phase, float frequency, int sampleRate)
    {
        phase += frequency / sampleRate;
        return phase - MathF.Floor(phase);
    }

    private static float Blep(float phase, float step)
    {
        if (step <= 0f)
        {
            return 0f;
        }
        if (phase < step)
        {
            float t = phase / step;
            return t + t - t * t - 1f;
        }
        if (phase > 1f - step)
        {
            float t = (phase - 1f) / step;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
