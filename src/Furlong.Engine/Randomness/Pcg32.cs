namespace Furlong.Engine.Randomness;

/// <summary>
/// PCG32 (O'Neill's permuted congruential generator, XSH-RR variant). Our own generator so that a
/// seed replays a run exactly whatever the .NET version.
/// </summary>
public sealed class Pcg32
{
    private const ulong Multiplier = 6364136223846793005UL;
    private ulong _state;
    private readonly ulong _increment;

    public Pcg32(ulong seed, ulong stream = 0xda3e39cb94b95bdbUL)
    {
        Seed = seed;
        _increment = (stream << 1) | 1UL;
        _state = 0;
        NextUInt();
        _state += seed;
        NextUInt();
    }

    /// <summary>A generator that carries on from a state taken with <see cref="State"/>.</summary>
    public Pcg32(RandomState state)
    {
        Seed = state.Seed;
        _state = state.Position;
        _increment = state.Increment | 1UL;
    }

    public ulong Seed { get; }

    /// <summary>Where the generator is in its sequence, to carry on from there later (a replay).</summary>
    public RandomState State => new(Seed, _state, _increment);

    public uint NextUInt()
    {
        ulong old = _state;
        _state = unchecked(old * Multiplier + _increment);
        uint xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        int rot = (int)(old >> 59);
        return (xorShifted >> rot) | (xorShifted << ((-rot) & 31));
    }

    /// <summary>An unbiased integer in [0, bound).</summary>
    public uint NextBounded(uint bound)
    {
        if (bound == 0)
        {
            return 0;
        }

        uint threshold = unchecked((uint)-bound) % bound;
        while (true)
        {
            uint r = NextUInt();
            if (r >= threshold)
            {
                return r % bound;
            }
        }
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float NextFloatInclusive() => (NextUInt() >> 8) / (float)((1 << 24) - 1);
}
