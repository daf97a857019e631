namespace Furlong.Game.Records;

/// <summary>The finish times a won race must beat for each medal, in game seconds from the start.</summary>
public readonly record struct MedalTimes(double Gold, double Silver, double Bronze)
{
    /// <summary>The medal a win in <paramref name="seconds"/> earns: the best whose time it is within.</summary>
    public Medal For(double seconds) =>
        seconds <= Gold ? Medal.Gold
        : seconds <= Silver ? Medal.Silver
        : seconds <= Bronze ? Medal.Bronze
        : Medal.None;
}
