using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Game.Common;
using Furlong.Game.Race;

namespace Furlong.Game.Replays;

/// <summary>Whether the race in the current program is decided, and how it stands: read from the race, changing nothing.</summary>
internal static class RaceDecision
{
    /// <summary>
    /// The race's result at the end of this frame, with <see cref="RaceEnd.Abandoned"/> while it is
    /// undecided: won the moment the winning crossing is reported, lost when the failed screen opens.
    /// </summary>
    public static RaceResult Now(GameHost host, long frames)
    {
        RaceEnd end = RaceEnd.Abandoned;
        if (LapCountManagerCS.isLevelComplete)
        {
            end = RaceEnd.Won;
        }
        else if (Game_Manager_CS.instance is { Level_Failed_Screen: true })
        {
            end = host.Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.NoReason) switch
            {
                FailureReasons.YouLose => RaceEnd.Beaten,
                FailureReasons.Destroyed => RaceEnd.Destroyed,
                _ => RaceEnd.Tired,
            };
        }

        int place = end == RaceEnd.Won ? 1 : GameObject.FindObjectOfType<PositionCalculator>()?.MyCurrentPosition ?? 0;
        return new RaceResult(end, place, frames, host.Clock.SceneTime, host.Prefs.GetInt(PrefKeys.CURRENT_CASH, 0));
    }
}
