using System.Globalization;
using System.Text;
using Furlong.Engine.Hosting;
using Furlong.Engine.Input;

namespace Furlong.Bench;

/// <summary>Scripted input as busy as a player's: a swipe every 10 frames, a push held half the time, a tap and a key now and then.</summary>
internal static class GestureLoad
{
    private static readonly string[] Directions = ["left", "right", "up", "down"];

    public static void AddTo(GameHost host, int frames)
    {
        var script = new StringBuilder();
        for (int f = 1; f <= frames; f++)
        {
            if (f % 10 == 0)
            {
                script.Append(CultureInfo.InvariantCulture, $"{f} swipe {Directions[f / 10 % 4]}\n");
            }

            if (f % 60 == 0)
            {
                script.Append(CultureInfo.InvariantCulture, $"{f} push down\n{f + 30} push up\n");
            }

            if (f % 45 == 0)
            {
                script.Append(CultureInfo.InvariantCulture, $"{f} tap 300 400\n{f} key Escape\n");
            }
        }

        host.InputSources.Add(new GestureSynthesizer(host.Log, GestureScript.Parse(script.ToString())));
    }
}
