namespace Furlong.Game.Records;

// Written by tools/balance (--medals --write): do not edit by hand; docs/balance.md says how.
internal static class MedalTable
{
    public static readonly IReadOnlyDictionary<string, MedalTimes> Times = new Dictionary<string, MedalTimes>(StringComparer.Ordinal)
    {
    };
}
