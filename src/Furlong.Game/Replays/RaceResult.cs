using System.Globalization;

namespace Furlong.Game.Replays;

/// <summary>A race's result as a replay keeps it and its playback must reach it again.</summary>
/// <param name="Frames">Logic frames from the race's first frame to the one that decided it (or the last one recorded).</param>
/// <param name="Seconds">Game seconds then (the race's time).</param>
/// <param name="Cash">Cash collected in the race by then.</param>
public readonly record struct RaceResult(RaceEnd End, int Place, long Frames, double Seconds, int Cash)
{
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{End}, place {Place}, {Seconds:0.000} s ({Frames} frames), cash {Cash}");
}
