using System.Globalization;
using System.Text;
using Furlong.Engine.Input;

namespace Furlong.Bench.Races;

/// <summary>
/// The gestures of a busy rider, as an input script: a 2 s push every 15 s, a jump every 6 s,
/// and every 5 s a side step out of the middle lane and back (left, then right), so the mount
/// still meets the middle lane's stamina pick-ups and lasts the whole race.
/// </summary>
internal static class RaceDriver
{
    public const int FirstGestureFrame = 360;

    public static GestureScript Script(int frames)
    {
        var script = new StringBuilder();
        for (int f = FirstGestureFrame; f <= frames; f++)
        {
            int t = f - FirstGestureFrame;
            if (t % (15 * 60) == 0)
            {
                script.Append(CultureInfo.InvariantCulture, $"{f} push down\n{f + (2 * 60)} push up\n");
            }

            if (t % 300 == 100)
            {
                string side = t / 300 % 2 == 0 ? "left" : "right";
                string back = side == "left" ? "right" : "left";
                script.Append(CultureInfo.InvariantCulture, $"{f} swipe {side}\n{f + 45} swipe {back}\n");
            }

            if (t % 360 == 200)
            {
                script.Append(CultureInfo.InvariantCulture, $"{f} swipe up\n");
            }
        }

        return GestureScript.Parse(script.ToString());
    }
}
