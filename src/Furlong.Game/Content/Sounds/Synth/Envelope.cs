namespace Furlong.Game.Content.Sounds.Synth;

/// <summary>Amplitude shapes over time in seconds; each is 0 before its start.</summary>
public static class Envelope
{
    /// <summary>A linear rise over <paramref name="attack"/> and then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static float Hit(float t, float attack, float decay)
    {
        if (t < 0f)
        {
            return 0f;
        }
        if (t < attack)
        {
            return t / attack;
        }
        return MathF.Exp(-(t - attack) / decay);
    }

    /// <summary>
    /// Attack, decay to the sustain level, hold until <paramref name="gate"/> seconds, then release
    /// (each stage linear, the release from wherever the note had got to).
    /// </summary>
    public static float Adsr(float t, float attack, float decay, float sustain, float release, float gate)
    {
        if (t < 0f)
        {
            return 0f;
        }
        if (t >= gate)
        {
            float held = Adsr(gate - 1e-6f, attack, decay, sustain, release, float.MaxValue);
            return release <= 0f ? 0f : held * MathF.Max(0f, 1f - (t - gate) / release);
        }
        if (t < attack)
        {
            return t / attack;
        }
        if (t < attack + decay)
        {
            return 1f - (1f - sustain) * (t - attack) / decay;
        }
        return sustain;
    }

    /// <summary>A smooth bump: raised-cosine rise over <paramref name="rise"/>, flat, raised-cosine fall over <paramref name="fall"/> ending at <paramref name="length"/>.</summary>
    public static float Swell(float t, float rise, float fall, float length)
    {
        if (t <= 0f || t >= length)
        {
            return 0f;
        }
        if (t < rise)
        {
            return 0.5f - 0.5f * MathF.Cos(MathF.PI * t / rise);
        }
        if (t > length - fall)
        {
            return 0.5f - 0.5f * MathF.Cos(MathF.PI * (length - t) / fall);
        }
        return 1f;
    }
}
