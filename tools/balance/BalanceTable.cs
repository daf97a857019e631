/*
 * Builds the balance report as one markdown string; the caller prints or saves it. Markdown writes
 * the introduction, a summary of the autopilot's rows, the medal section and then a table for each
 * scene. Medals takes its times and shares from MedalCut, while the other figures come ready from
 * TrialRow. Rows are printed in the order given, so the caller decides the order of scenes and
 * pilots.
 */
using System.Globalization;
using System.Text;
using Furlong.Game.Autopilot;

namespace Furlong.Balance;

/// <summary>The balance figures as markdown: a summary of the autopilot's results, then one table per scene.</summary>
internal static class BalanceTable
{
    /// <summary>
    /// Rows with the same label have to be next to each other, with the autopilot's row among them
    /// if the scene is to appear in the summary.
    /// </summary>
    public static string Markdown(IReadOnlyList<TrialRow> rows, BalanceOptions options, TimeSpan took)
    {
        var md = new StringBuilder();
        Line(md, "# Balance");
        Line(md, "");
        // The last seed is inclusive: first seed 1 with 20 seeds reads "1 to 20". The count is
        // cast because C# does not add an int variable to a ulong.
        Line(md, $"Every race scene run headless with the autopilot, a novice (a new player: holds the push all race, reacts to its own lane about 0.3 s late, misses one obstacle in five, ignores pick-ups and never plans its stamina) and, as baselines, an idle player (no gesture at all) and a player who only jumps at hurdles. {options.Seeds} seeds per scene and pilot (seeds {options.FirstSeed} to {options.FirstSeed + (ulong)options.Seeds - 1}), each race in a fresh program whose store is that of a player who has opened the game once and finished the guided first race (two boost and two slow-motion tokens, no revive token, mount 1). Made by `dotnet run --project tools/balance -c Release -- --write docs/balance.md` in {took.TotalSeconds:0} s.");
        Line(md, "");
        Line(md, "## The autopilot across the game");
        Line(md, "");
        Line(md, "| scene | win rate | mean place | mean time (s) | failures | margin at the line (s) | mean laps | novice's win rate |");
        Line(md, "|---|---:|---:|---:|---|---:|---:|---:|");
        foreach (TrialRow row in rows)
        {
            if (row.Style == PilotStyle.Full)
            {
                // Matched by label, not by scene, so the guided first race is paired with its own
                // novice row. With --autopilot-only there is no novice row and the cell gets a
                // dash.
                TrialRow? novice = rows.FirstOrDefault(r => r.Label == row.Label && r.Style == PilotStyle.Novice);
                string noviceRate = novice is null ? "—" : Percent(novice.WinRate);
                // Margin prints a dash when no race was decided at the line, the mean alone when
                // one was, and otherwise both: a mean of 1.26 with a spread of 0.4 gives "+1.3 ±
                // 0.4".
                Line(md, $"| {row.Label} | {Percent(row.WinRate)} | {row.MeanPlace:0.00} | {row.MeanSeconds:0.0} | {row.Failures} | {Margin(row)} | {row.MeanLaps:0.0} | {noviceRate} |");
            }
        }

        Medals(md, rows, options);

        // Null differs from the first row's label, so the first row opens a section too.
        string? scene = null;
        foreach (TrialRow row in rows)
        {
            // Only the previous label is remembered, so rows of one scene that were split up would
            // get a second heading and table.
            if (row.Label != scene)
            {
                scene = row.Label;
                Line(md, "");
                Line(md, $"## {scene}");
                Line(md, "");
                Line(md, "| pilot | wins | win rate | mean place | mean time (s) | failures | cash | hurdles cleared | hits | laps |");
                Line(md, "|---|---:|---:|---:|---:|---|---:|---:|---:|---:|");
            }

            Line(md, $"| {Name(row.Style)} | {row.Wins}/{row.Count} | {Percent(row.WinRate)} | {row.MeanPlace:0.00} | {row.MeanSeconds:0.0} | {row.Failures} | {row.MeanCash:0} | {row.MeanHurdles:0.0} | {row.MeanHits:0.0} | {row.MeanLaps:0.0} |");
        }

        return md.ToString();
    }

    // The medal times and the share of the autopilot's races that beat each, with how they are set.
    private static void Medals(StringBuilder md, IReadOnlyList<TrialRow> rows, BalanceOptions options)
    {
        var medals = MedalCut.Of(rows);
        // Without a won autopilot race in a scene that keeps records there is nothing to list, and
        // the whole section is left out.
        if (medals.Count == 0)
        {
            return;
        }

        Line(md, "");
        Line(md, "## Medals");
        Line(md, "");
        // The three aims are read from MedalCut's constants, but the 3.8 s and the description of
        // how a time is picked are fixed text. A change to MedalCut.From has to be carried over
        // here by hand.
        Line(md, $"A won level or knockout race earns the best medal whose time it is within. The times come from the autopilot's races above ({options.Seeds} seeds a scene), not from a hand: gold is a time that about {Percent(MedalCut.GoldShare)} of all its races beat, silver about {Percent(MedalCut.SilverShare)}, bronze about {Percent(MedalCut.BronzeShare)} (every win where it wins less often). Times are game seconds from the start signal (3.8 s into the race), as the records and the result screens count them. A race beats a time when it is won in that time or less; a lost race beats none. The autopilot's times gather at a few values (a race without hurdles is ridden much the same every time), so each medal takes the time whose share comes nearest its aim, the stricter on a tie: where even the autopilot's fastest time is beaten by more than the aim, that is a time just under its fastest, which none of its races beat. The shares reached are beside each time. The game's table (`src/Furlong.Game/Records/MedalTable.cs`) is written by the same run with `--medals src/Furlong.Game/Records/MedalTable.cs`.");
        Line(md, "");
        Line(md, "| scene | gold (s) | beaten by | silver (s) | beaten by | bronze (s) | beaten by |");
        Line(md, "|---|---:|---:|---:|---:|---:|---:|");
        foreach ((string scene, Furlong.Game.Records.MedalTimes t, IReadOnlyList<Furlong.Game.Autopilot.Trials.TrialOutcome> races) in medals)
        {
            // The share is counted again from the same races that set the time, so it shows what
            // was reached, not the aim: 4 wins within the gold time in 20 races print as 20 %.
            // Three decimals lose nothing, as MedalCut works in whole milliseconds.
            Line(md, $"| {scene} | {t.Gold:0.000} | {Percent(MedalCut.ShareBeating(races, t.Gold))} | {t.Silver:0.000} | {Percent(MedalCut.ShareBeating(races, t.Silver))} | {t.Bronze:0.000} | {Percent(MedalCut.ShareBeating(races, t.Bronze))} |");
        }
    }

    /// <summary>
    /// The last arm takes every style not named above it, so a new PilotStyle needs its own arm to
    /// get its own name.
    /// </summary>
    public static string Name(PilotStyle style) => style switch
    {
        PilotStyle.Full => "autopilot",
        PilotStyle.Idle => "idle",
        PilotStyle.Novice => "novice",
        _ => "hurdles only",
    };

    // Mean ± spread of the margins of the races decided at the line.
    private static string Margin(TrialRow row) =>
        double.IsNaN(row.MeanMargin) ? "—"
        : double.IsNaN(row.SpreadMargin) ? string.Create(CultureInfo.InvariantCulture, $"{row.MeanMargin:+0.0;-0.0}")
        : string.Create(CultureInfo.InvariantCulture, $"{row.MeanMargin:+0.0;-0.0} ± {row.SpreadMargin:0.0}");

    /// <summary>
    /// Takes a fraction from 0 to 1 and rounds to a whole percent: 1/3 becomes "33 %".
    /// </summary>
    private static string Percent(double rate) => string.Create(CultureInfo.InvariantCulture, $"{rate * 100:0} %");

    private static void Line(StringBuilder md, FormattableString text) => md.Append(FormattableString.Invariant(text)).Append('\n');

    /// <summary>
    /// A plain line feed, not the platform's line ending, keeps the text the same on every system.
    /// </summary>
    private static void Line(StringBuilder md, string text) => md.Append(text).Append('\n');
}
