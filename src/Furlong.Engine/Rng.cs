using Furlong.Engine.Hosting;

namespace Furlong.Engine;

/// <summary>The current program's seeded random source.</summary>
public static class Rng
{
    /// <summary>An integer in [min, maxExclusive).</summary>
    public static int Range(int min, int maxExclusive) => GameHost.Current.Random.Range(min, maxExclusive);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => GameHost.Current.Random.Range(min, max);

    public static float Value => GameHost.Current.Random.Value;
}
