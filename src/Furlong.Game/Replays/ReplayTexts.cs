/*
 * Builds the viewer's status line, speed label and closing line from the values passed in, keeping
 * no state and formatting its own numbers with the invariant culture, whatever the player's
 * locale.
 */
using System.Globalization;
using Furlong.Game.Records;

namespace Furlong.Game.Replays;

/// <summary>The viewer's words.</summary>
public static class ReplayTexts
{
    public const string Keys = "SPACE PAUSE   Q/E OR 1-5 SPEED   N STEP   R RESTART   C CAMERA   ARROWS, W/S ORBIT   ESC BACK";

    /// <summary>
    /// While paused, PAUSED takes the speed's place, so a speed chosen then shows only after
    /// resuming.
    /// </summary>
    public static string Status(string scene, double seconds, float speed, bool orbit, bool paused) =>
        string.Create(CultureInfo.InvariantCulture,
            $"REPLAY  {scene}  {RecordTexts.Time(seconds)}  {(paused ? "PAUSED" : SpeedName(speed))}  {(orbit ? "ORBIT CAMERA" : "RACE CAMERA")}");

    /// <summary>
    /// Drops trailing zeros: 0.25 gives "0.25x", 2 gives "2x".
    /// </summary>
    public static string SpeedName(float speed) => string.Create(CultureInfo.InvariantCulture, $"{speed:0.##}x");

    /// <summary>The line at the end of a replay that ended as its race did.</summary>
    public static string Checked(RaceResult result)
    {
        double seconds = RaceClock.RaceSeconds(result.Seconds);
        // An end with no arm of its own, such as Abandoned, reads as LEFT AT.
        string how = result.End switch
        {
            RaceEnd.Won => "WON IN " + RecordTexts.Time(seconds),
            RaceEnd.Beaten => "BEATEN AT " + RecordTexts.Time(seconds),
            RaceEnd.Tired => "HORSE TIRED AT " + RecordTexts.Time(seconds),
            RaceEnd.Destroyed => "DESTROYED AT " + RecordTexts.Time(seconds),
            _ => "LEFT AT " + RecordTexts.Time(seconds),
        };
        return string.Create(CultureInfo.InvariantCulture, $"REPLAY CHECKED: {how}, PLACE {result.Place}, CASH {result.Cash}");
    }
}
