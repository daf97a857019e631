using System.Diagnostics;
using Furlong.Bench.Races;
using Furlong.Engine.Hosting;
using Furlong.Game.Content.Sounds;
using Furlong.Game.Content.Track;

namespace Furlong.Bench;

/// <summary>
/// <c>startup SCENE</c>: what the pieces of a cold start cost one after the other, in a fresh
/// process: the track's scenery baked, every sound's samples made (the game makes them on spare
/// cores and only plays need them), then the scene built (what is left of its cost once those
/// are made), and its first frame. The game itself overlaps them; its log's "Start-up:" line
/// says when each step was reached.
/// </summary>
internal static class StartupCommand
{
    public static int Run(string sceneName)
    {
        var clock = Stopwatch.StartNew();
        Lap("scenery baked", () => TrackScenery.Build());
        Lap("sounds made", () =>
        {
            foreach (string name in GameSounds.Names)
            {
                long s0 = Stopwatch.GetTimestamp();
                GameSounds.Get(name).Make();
                double ms = Stopwatch.GetElapsedTime(s0).TotalMilliseconds;
                if (ms >= 20)
                {
                    Console.WriteLine($"{ms,8:0} ms    sound {name}");
                }
            }
        });
        using GameHost host = BenchHost.Create(60);
        Lap($"{sceneName} built", () => host.Scenes.LoadNow(sceneName));
        Lap("first frame", () => host.Step());
        Lap($"{sceneName} built again", () => host.Scenes.LoadNow(sceneName));
        Console.WriteLine($"{clock.Elapsed.TotalMilliseconds,8:0} ms in all, {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms since the process started");
        return 0;

        static void Lap(string what, Action step)
        {
            long t0 = Stopwatch.GetTimestamp();
            step();
            Console.WriteLine($"{Stopwatch.GetElapsedTime(t0).TotalMilliseconds,8:0} ms  {what}");
        }
    }
}
