namespace Furlong.Game.Records;

// Written by tools/balance from the autopilot's races over 200 seeds (--medals): do not edit by hand;
// docs/balance.md gives the method and the figures.
internal static class MedalTable
{
    public static readonly IReadOnlyDictionary<string, MedalTimes> Times = new Dictionary<string, MedalTimes>(StringComparer.Ordinal)
    {
        ["Level1"] = new(108.183, 108.183, 108.184),
        ["Level2"] = new(168.784, 169.084, 170.584),
        ["Level3"] = new(217.601, 217.901, 220.617),
        ["Level4"] = new(269.451, 270.867, 273.851),
        ["Level5"] = new(328.984, 330.567, 333.634),
        ["Level6_N"] = new(110.033, 110.033, 110.034),
        ["Level7_N"] = new(162.466, 162.467, 163.051),
        ["Level8_N"] = new(215.451, 216.117, 219.001),
    };
}
