namespace Furlong.Game.Records;

// Written by tools/balance from the autopilot's races over 200 seeds (--medals): do not edit by hand;
// docs/balance.md gives the method and the figures.
internal static class MedalTable
{
    public static readonly IReadOnlyDictionary<string, MedalTimes> Times = new Dictionary<string, MedalTimes>(StringComparer.Ordinal)
    {
        ["Level1"] = new(111.983, 111.983, 111.984),
        ["Level2"] = new(172.584, 172.884, 174.384),
        ["Level3"] = new(221.401, 221.701, 224.417),
        ["Level4"] = new(273.251, 274.667, 277.651),
        ["Level5"] = new(332.784, 334.367, 337.434),
        ["Level6_N"] = new(113.833, 113.833, 113.834),
        ["Level7_N"] = new(166.266, 166.267, 166.851),
        ["Level8_N"] = new(219.251, 219.917, 222.801),
    };
}
