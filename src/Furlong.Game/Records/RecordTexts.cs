using System.Globalization;

namespace Furlong.Game.Records;

/// <summary>How records read on the cards and the result screens.</summary>
public static class RecordTexts
{
    /// <summary>"1:52.3": minutes, seconds and tenths, the tenths cut, never rounded up past the time.</summary>
    public static string Time(double seconds)
    {
        long tenths = (long)Math.Floor(Math.Max(0, seconds) * 10 + 1e-6);
        long minutes = tenths / 600;
        long rest = tenths % 600;
        return string.Create(CultureInfo.InvariantCulture, $"{minutes}:{rest / 10:00}.{rest % 10}");
    }

    /// <summary>"NEW BEST 1:52.3" for a new best, else how far behind the best: "+2.4 s".</summary>
    public static string AgainstBest(RecordNote note)
    {
        if (note.IsNewBest)
        {
            return "NEW BEST " + Time(note.Seconds);
        }

        double behind = note.Seconds - note.PreviousBest!.Value;
        return string.Create(CultureInfo.InvariantCulture, $"+{Math.Floor(behind * 10 + 1e-6) / 10:0.0} s");
    }

    /// <summary>Under a new best, the best it beat: "WAS 1:53.1", or nothing after a first win.</summary>
    public static string Was(RecordNote note) => note.PreviousBest is { } before ? "WAS " + Time(before) : "";

    public static string MedalName(Medal medal) => medal switch
    {
        Medal.Gold => "GOLD",
        Medal.Silver => "SILVER",
        Medal.Bronze => "BRONZE",
        _ => "",
    };

    /// <summary>A card's line: "BEST 1:52.3 · GOLD", or nothing before the first win.</summary>
    public static string CardLine(RaceRecord record)
    {
        if (record.BestSeconds is not { } best)
        {
            return record.Races > 0 ? "NOT WON YET" : "";
        }

        return record.Medal == Medal.None ? "BEST " + Time(best) : "BEST " + Time(best) + "  " + MedalName(record.Medal);
    }
}
