using System.Globalization;
using System.Text;
using Furlong.Game.Autopilot;
using Furlong.Game.Autopilot.Trials;
using Furlong.Game.Records;

namespace Furlong.Balance;

/// <summary>
/// Medal times from the autopilot's races of a scene: gold is the time that about a quarter of all
/// its races beat, silver about half, bronze nineteen in twenty (or every win, when it wins fewer).
/// A race beats a time when it is won in that time or less; losses beat none. The autopilot's times
/// gather at a few values (a race without hurdles is ridden much the same every time), so each medal
/// takes the time whose share of races beating it comes nearest the aim, the stricter on a tie,
/// which may be a time just under the autopilot's fastest (no race of its beats it).
/// </summary>
internal static class MedalCut
{
    public const double GoldShare = 0.25;
    public const double SilverShare = 0.5;
    public const double BronzeShare = 0.95;

    public static MedalTimes? From(IReadOnlyList<TrialOutcome> races)
    {
        var wins = races.Where(static o => o.Result == TrialResult.Won).Select(static o => Milliseconds(RaceClock.RaceSeconds(o.Seconds))).Order().ToList();
        if (wins.Count == 0)
        {
            return null;
        }

        // The times to choose from, each with the share of races that beat it: one just under the
        // fastest win, then every winning time.
        var candidates = new List<(double Seconds, double Share)> { ((wins[0] - 1) / 1000.0, 0) };
        for (int i = 0; i < wins.Count; i++)
        {
            if (i + 1 == wins.Count || wins[i + 1] != wins[i])
            {
                candidates.Add((wins[i] / 1000.0, (i + 1) / (double)races.Count));
            }
        }

        double Nearest(double aim)
        {
            (double Seconds, double Share) best = candidates[0];
            foreach ((double Seconds, double Share) c in candidates)
            {
                if (Math.Abs(c.Share - aim) < Math.Abs(best.Share - aim) - 1e-12)
                {
                    best = c;
                }
            }

            return best.Seconds;
        }

        double bronzeAim = Math.Min(BronzeShare, wins.Count / (double)races.Count);
        return new MedalTimes(Nearest(GoldShare), Nearest(SilverShare), Nearest(bronzeAim));
    }

    // Whole milliseconds, rounded up so that the race itself is within the time.
    private static long Milliseconds(double seconds) => (long)Math.Ceiling((seconds * 1000) - 1e-6);

    /// <summary>The share of <paramref name="races"/> that beat <paramref name="seconds"/>.</summary>
    public static double ShareBeating(IReadOnlyList<TrialOutcome> races, double seconds) =>
        races.Count == 0 ? 0 : races.Count(o => o.Result == TrialResult.Won && RaceClock.RaceSeconds(o.Seconds) <= seconds) / (double)races.Count;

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
            cs.Append(CultureInfo.InvariantCulture, $"        [\"{scene}\"] = new({t.Gold:0.000}, {t.Silver:0.000}, {t.Bronze:0.000}),\n");
        }

        cs.Append("    };\n}\n");
        return cs.ToString();
    }
}
