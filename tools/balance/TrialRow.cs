/*
 * Keeps the outcomes of one job and works out its figures from them. Nothing is cached: each
 * property goes through the outcomes again when read. BalanceTable prints the figures, MedalCut
 * takes the raw outcomes, and Program adds up the error lines. The means cover lost races as well
 * as won ones, except for the margin, which skips races without one.
 */
using Furlong.Game.Autopilot;
using Furlong.Game.Autopilot.Trials;

namespace Furlong.Balance;

/// <summary>One line of the table: a scene ridden by one pilot over every seed.</summary>
internal sealed class TrialRow
{
    public TrialRow(string label, PilotStyle style, IReadOnlyList<TrialOutcome> outcomes)
    {
        Label = label;
        Style = style;
        Outcomes = outcomes;
    }

    public string Label { get; }

    public PilotStyle Style { get; }

    public IReadOnlyList<TrialOutcome> Outcomes { get; }

    public int Count => Outcomes.Count;

    public int Wins => Outcomes.Count(o => o.Result == TrialResult.Won);

    public double WinRate => Count == 0 ? 0 : (double)Wins / Count;

    /// <summary>
    /// Average throws on an empty list, so this and the means below need at least one outcome; the
    /// option parser ensures it by refusing --seeds below 1.
    /// </summary>
    public double MeanPlace => Outcomes.Average(o => o.Place);

    public double MeanSeconds => Outcomes.Average(o => o.Seconds);

    public double MeanCash => Outcomes.Average(o => o.Cash);

    public double MeanHurdles => Outcomes.Average(o => o.HurdlesCleared);

    public double MeanHits => Outcomes.Average(o => o.Hits);

    public double MeanLaps => Outcomes.Average(o => o.Laps);

    /// <summary>Mean margin at the line (s) over the races decided there; NaN when none was.</summary>
    public double MeanMargin
    {
        get
        {
            // NaN marks a race without a margin, and a single one left in would make the whole
            // mean NaN.
            double[] m = Outcomes.Select(o => o.Margin).Where(x => !double.IsNaN(x)).ToArray();
            return m.Length == 0 ? double.NaN : m.Average();
        }
    }

    public double SpreadMargin
    {
        get
        {
            double[] m = Outcomes.Select(o => o.Margin).Where(x => !double.IsNaN(x)).ToArray();
            // One margin has no spread, and the division by n - 1 below would be by zero.
            if (m.Length < 2)
            {
                return double.NaN;
            }

            double mean = m.Average();
            // Sample standard deviation: margins 1, 2 and 3 have mean 2 and squares summing to 2,
            // so sqrt(2 / 2) = 1.
            return Math.Sqrt(m.Sum(x => (x - mean) * (x - mean)) / (m.Length - 1));
        }
    }

    public int ErrorLines => Outcomes.Sum(o => o.ErrorLines);

    /// <summary>The losses by reason, e.g. "beaten 3, tired 1".</summary>
    public string Failures
    {
        get
        {
            var parts = new List<string>();
            // Reasons appear in the order of the enum's values, not by how often they occurred.
            foreach (TrialResult r in Enum.GetValues<TrialResult>())
            {
                int n = Outcomes.Count(o => o.Result == r);
                if (r != TrialResult.Won && n > 0)
                {
                    parts.Add($"{r.ToString().ToLowerInvariant()} {n}");
                }
            }

            return parts.Count == 0 ? "—" : string.Join(", ", parts);
        }
    }
}
