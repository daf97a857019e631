namespace Furlong.Engine.Randomness;

/// <summary>The program's seeded random source, with the draws game code makes.</summary>
public sealed class RandomSource
{
    private Pcg32 _generator;

    public RandomSource(ulong seed) => _generator = new Pcg32(seed);

    public ulong Seed => _generator.Seed;

    public void Reseed(ulong seed) => _generator = new Pcg32(seed);

    /// <summary>Where the source is in its sequence: restored, the same draws follow.</summary>
    public RandomState State => _generator.State;

    public void Restore(RandomState state) => _generator = new Pcg32(state);

    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
        {
            return min;
        }

        return (int)(min + _generator.NextBounded((uint)((long)maxExclusive - min)));
    }

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * _generator.NextFloatInclusive();

    /// <summary>A float in [0, 1].</summary>
    public float Value => _generator.NextFloatInclusive();
}
