namespace Furlong.Engine.Randomness;

/// <summary>A random source's place in its sequence: the seed it began from, its state and its stream.</summary>
public readonly record struct RandomState(ulong Seed, ulong Position, ulong Increment);
