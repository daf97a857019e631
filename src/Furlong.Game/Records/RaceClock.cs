using Furlong.Game.Common;

namespace Furlong.Game.Records;

/// <summary>A race's time as records, medals and the result screens count it: from the start signal, not the scene's first frame.</summary>
public static class RaceClock
{
    public static double RaceSeconds(double sceneSeconds) => Math.Max(0, sceneSeconds - CountdownCues.SetOff);
}
