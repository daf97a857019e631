using System.Globalization;

namespace Furlong.Game.Common;

/// <summary>
/// The lap readout's "lap/laps" texts, each made once per program run, so crossing the lap
/// line builds no string. Races run a few laps; counts beyond the table are built on demand.
/// </summary>
public static class LapTexts
{
    private const int MaxLaps = 20;

    private static readonly string?[,] s_texts = new string?[MaxLaps + 1, MaxLaps + 1];

    /// <summary>"2/5" for lap 2 of 5.</summary>
    public static string Of(int lap, int laps)
    {
        if ((uint)lap > MaxLaps || (uint)laps > MaxLaps)
        {
            return Make(lap, laps);
        }

        // Two programs may both make the same text; either copy is right.
        return s_texts[lap, laps] ??= Make(lap, laps);
    }

    private static string Make(int lap, int laps) =>
        lap.ToString(CultureInfo.InvariantCulture) + "/" + laps.ToString(CultureInfo.InvariantCulture);
}
