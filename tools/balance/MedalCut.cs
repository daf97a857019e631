using System.Globalization;
using System.Text;
using Furlong.Game.Autopilot;
using Furlong.Game.Autopilot.Trials;
using Furlong.Game.Records;

namespace Furlong.Balance;

/// <summary>
/// Medal times from the autopilot's races of a scene: gold is the time that a quarter of all its
/// races beat, silver half of them, bronze nineteen in twenty (or every win, when it wins fewer).
/// A race beats a time when it is won in that time or less; losses beat none. Each time is the
/// winning time at that share, rounded up to the tenth of a second a card shows.
/// </summary>
internal static class MedalCut
{
    public const double GoldShare = 0.25;
    public const double SilverShare = 0.5;
    public const double BronzeShare = 0.95;

    public static MedalTimes? From(IReadOnlyList<TrialOutcome> races)
    {
        var wins = races.Where(static o => o.Result == TrialResult.Won).Select(static o => o.Seconds).Order().ToList();
        if (wins.Count == 0)
        {
            return null;
        }

        double At(double share)
        {
            int beaten = Math.Max(1, (int)Math.Ceiling(share * races.Count));
            return Math.Ceiling(wins[Math.Min(beaten, wins.Count) - 1] * 10 - 1e-9) / 10;
        }

        return new MedalTimes(At(GoldShare), At(SilverShare), At(BronzeShare));
    }

    /// <summary>The share of <paramref name="races"/> that beat <paramref name="seconds"/>.</summary>
    public static double ShareBeating(IReadOnlyList<TrialOutcome> races, double seconds) =>
        races.Count == 0 ? 0 : races.Count(o => o.Result == TrialResult.Won && o.Seconds <= seconds) / (double)races.Count;

    /// <summary>The medal times of every record scene the autopilot rode (its normal races, not the guided first one).</summary>
    public static List<(string Scene, MedalTimes Times, IReadOnlyList<TrialOutcome> Races)> Of(IReadOnlyList<TrialRow> rows)
    {
        var medals = new List<(string, MedalTimes, IReadOnlyList<TrialOutcome>)>();
        foreach (TrialRow row in rows)
        {
            if (row.Style == PilotStyle.Full && RecordedScenes.KeepsRecord(row.Label) && From(row.Outcomes) is { } times)
            {
                medals.Add((row.Label, times, row.Outcomes));
            }
        }

        return medals;
    }

    /// <summary>The game's medal table as its source file.</summary>
    public static string SourceFile(IReadOnlyList<(string Scene, MedalTimes Times, IReadOnlyList<TrialOutcome> Races)> medals, BalanceOptions options)
    {
        var cs = new StringBuilder();
        cs.Append("namespace Furlong.Game.Records;\n\n");
        cs.Append(CultureInfo.InvariantCulture, $"// Written by tools/balance from the autopilot's races over {options.Seeds} seeds (--medals): do not edit by hand;\n");
        cs.Append("// docs/balance.md gives the method and the figures.\n");
        cs.Append("internal static class MedalTable\n{\n");
        cs.Append("    public static readonly IReadOnlyDictionary<string, MedalTimes> Times = new Dictionary<string, MedalTimes>(StringComparer.Ordinal)\n    {\n");
        foreach ((string scene, MedalTimes t, _) in medals)
        {
            cs.Append(CultureInfo.InvariantCulture, $"        [\"{scene}\"] = new({t.Gold:0.0}, {t.Silver:0.0}, {t.Bronze:0.0}),\n");
        }

        cs.Append("    };\n}\n");
        return cs.ToString();
    }
}
