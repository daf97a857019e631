using System.Globalization;

namespace Furlong.Game.Race.Screens;

/// <summary>
/// How the player's race went, as the result screens tell it: the place in the field, the race
/// time from the set-off, the gap to the runner ahead or behind, and in a knockout the lap it
/// ended on. Taken once, at the moment the race ends for the player.
/// </summary>
public readonly record struct RaceStory
{
    /// <summary>1 for the winner.</summary>
    public int Place { get; init; }

    /// <summary>Runners that started, the player included.</summary>
    public int Field { get; init; }

    /// <summary>Scaled seconds from the set-off to the end.</summary>
    public float Seconds { get; init; }

    /// <summary>Seconds to the nearest runner behind (a win) or to the leader (a loss); null without one to measure.</summary>
    public float? GapSeconds { get; init; }

    public bool Won { get; init; }

    /// <summary>The leader had crossed the finish (a place lost at the line), so the gap is to the winner.</summary>
    public bool LeaderFinished { get; init; }

    public bool KnockOut { get; init; }

    /// <summary>The lap the race ended on, from 1.</summary>
    public int Lap { get; init; }

    public int Laps { get; init; }

    /// <summary>"1st", "2nd", "3rd", "4th"… ("11th" to "13th" as English has them).</summary>
    public static string Ordinal(int n)
    {
        int tens = n % 100;
        string suffix = tens is >= 11 and <= 13 ? "th" : (n % 10) switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" };
        return n.ToString(CultureInfo.InvariantCulture) + suffix;
    }

    /// <summary>"2nd of 6".</summary>
    public string PlaceText => Ordinal(Place) + " of " + Field.ToString(CultureInfo.InvariantCulture);

    /// <summary>"1:42.35": minutes, seconds and hundredths.</summary>
    public string TimeText => Clock(Seconds);

    /// <summary>What the gap is measured to.</summary>
    public string GapLabel => Won ? "AHEAD OF " + Ordinal(2).ToUpperInvariant() : LeaderFinished ? "BEHIND THE WINNER" : "BEHIND THE LEADER";

    /// <summary>"2.31 s", or "-" without a runner to measure to.</summary>
    public string GapText => GapSeconds is { } gap ? gap.ToString("0.00", CultureInfo.InvariantCulture) + " s" : "-";

    /// <summary>In a knockout: "Won, all 3 laps" or "Out on lap 2".</summary>
    public string KnockoutText => Won
        ? "Won, all " + Laps.ToString(CultureInfo.InvariantCulture) + " laps"
        : "Out on lap " + Lap.ToString(CultureInfo.InvariantCulture);

    public static string Clock(float seconds)
    {
        int hundredths = (int)MathF.Round(Math.Max(0f, seconds) * 100f);
        int minutes = hundredths / 6000;
        int rest = hundredths - (minutes * 6000);
        return minutes.ToString(CultureInfo.InvariantCulture) + ":" + (rest / 100).ToString("00", CultureInfo.InvariantCulture)
            + "." + (rest % 100).ToString("00", CultureInfo.InvariantCulture);
    }
}
