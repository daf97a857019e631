namespace Furlong.Game.Replays;

/// <summary>How a played-back race compares with the one recorded.</summary>
/// <param name="Matches">The same result, place, time and cash at the same frame, and the horse on the same track all the way.</param>
/// <param name="Replayed">What the playback came to (when it ran to the recorded end or left it).</param>
/// <param name="Message">One line for the player.</param>
public sealed record ReplayVerdict(bool Matches, RaceResult Recorded, RaceResult? Replayed, string Message);
