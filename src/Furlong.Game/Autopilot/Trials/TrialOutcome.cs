namespace Furlong.Game.Autopilot.Trials;

/// <summary>What one trial race came to, as the referee saw it.</summary>
public sealed record TrialOutcome
{
    public required string Scene { get; init; }

    public required PilotStyle Style { get; init; }

    public required ulong Seed { get; init; }

    public required TrialResult Result { get; init; }

    /// <summary>The player's place when the race was decided (1 for a win).</summary>
    public required int Place { get; init; }

    /// <summary>Game seconds from the start to the moment the race was decided.</summary>
    public required double Seconds { get; init; }

    /// <summary>Cash collected in the race.</summary>
    public required int Cash { get; init; }

    /// <summary>Hurdles cleared without touching them.</summary>
    public required int HurdlesCleared { get; init; }

    /// <summary>Hurdle, barrel and runner hits taken.</summary>
    public required int Hits { get; init; }

    /// <summary>Laps started by the end (the lap readout).</summary>
    public required int Laps { get; init; }

    public required int Revives { get; init; }

    /// <summary>
    /// For a race decided at the finish line: game seconds between the player and the nearest
    /// runner then, positive when the player was ahead; NaN for other endings.
    /// </summary>
    public required double Margin { get; init; }

    public required long Frames { get; init; }

    /// <summary>A hash of the race frame by frame: two runs with the same fingerprint ran the same race.</summary>
    public required ulong Fingerprint { get; init; }

    /// <summary>The preference store at the end, one "key=value" per entry in key order.</summary>
    public required IReadOnlyList<string> Store { get; init; }

    /// <summary>Error lines the log took during the race.</summary>
    public required int ErrorLines { get; init; }
}
