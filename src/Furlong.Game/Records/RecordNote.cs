namespace Furlong.Game.Records;

/// <summary>What one decided race did to its scene's record, for the result screen.</summary>
/// <param name="Won">The race was won (only a win has a finish time).</param>
/// <param name="Seconds">The race's time when it was decided.</param>
/// <param name="PreviousBest">The best time before this race, if there was one.</param>
/// <param name="Medal">The medal this race won (None for a loss or a slow win).</param>
public readonly record struct RecordNote(bool Won, double Seconds, double? PreviousBest, Medal Medal)
{
    /// <summary>A win faster than every earlier one (the first win is a new best too), compared in the whole milliseconds the record keeps.</summary>
    public bool IsNewBest => Won && (PreviousBest is not { } best || Milliseconds(Seconds) < Milliseconds(best));

    /// <summary>Whole milliseconds, rounded up so that a record is never below the time raced.</summary>
    public static int Milliseconds(double seconds) => (int)Math.Ceiling((seconds * 1000) - 1e-6);
}
