namespace Furlong.Game.Records;

/// <summary>A race scene's record: the best finish time of a win, the best place, the best medal, how many races and wins.</summary>
public readonly record struct RaceRecord(double? BestSeconds, int BestPlace, Medal Medal, int Races, int Wins, string BestReplay)
{
    public static readonly RaceRecord None = new(null, 0, Medal.None, 0, 0, "");

    public bool HasBest => BestSeconds is not null;
}
