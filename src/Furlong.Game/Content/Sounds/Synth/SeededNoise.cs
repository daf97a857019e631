namespace Furlong.Game.Content.Sounds.Synth;

/// <summary>
/// White noise and random choices from a fixed seed, so every build of a sound gives the same
/// samples on every machine (xorshift32, seeded through a splitmix step).
/// </summary>
public sealed class SeededNoise
{
    private uint _state;

    public SeededNoise(uint seed)
    {
        uint z = seed + 0x9E3779B9u;
        z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
        z = (z ^ (z >> 13)) * 0xC2B2AE35u;
        z ^= z >> 16;
        _state = z == 0 ? 0x6D2B79F5u : z;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Next01()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (1f / 16777216f);
    }

    /// <summary>Uniform white noise in [-1, 1).</summary>
    public float Next() => Next01() * 2f - 1f;

    public float Range(float min, float max) => min + (max - min) * Next01();

    /// <summary>An integer from <paramref name="min"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    public int Range(int min, int maxExclusive) => min + (int)(Next01() * (maxExclusive - min));
}
