/*
 * Rides a scene through an untimed warm-up and then a measured stretch on a fresh host, and boils
 * the measured frames down to one RaceFigures row. Run does the work in order: build the scene,
 * warm up, take baseline counters, step and sample, then sort and summarise. RaceOver is polled
 * after a frame's readings are taken, and Outcome turns the frame it first reported into text. The
 * game manager is reached through its static instance, so both helpers read whatever race is
 * current when they are called.
 */
using System.Diagnostics;
using Furlong.Engine.Hosting;
using Furlong.Game.Common;
using Furlong.Game.Race;

namespace Furlong.Bench.Races;

/// <summary>
/// Plays one scene of the game headless, as the executable's headless runner does (a frame is
/// Step then the overlay phase), driven by <see cref="RaceDriver"/>, and measures every frame
/// after the warm-up: its time, the bytes it allocated and the collections that ran.
/// </summary>
internal static class RaceBenchmark
{
    /// <summary>
    /// Long enough to take in the rider's first gestures, which start at frame 360: a push, a side
    /// step at 460 and a jump at 560.
    /// </summary>
    public const int WarmUpFrames = 600;

    /// <summary>
    /// Needs at least one frame, since the percentiles and the maximum index into the sorted times.
    /// </summary>
    public static RaceFigures Run(string sceneName, int frames)
    {
        using GameHost host = BenchHost.Create(WarmUpFrames + frames);

        long buildStarted = Stopwatch.GetTimestamp();
        host.Scenes.LoadNow(sceneName);
        double buildMs = Stopwatch.GetElapsedTime(buildStarted).TotalMilliseconds;

        for (int i = 0; i < WarmUpFrames; i++)
        {
            host.Step();
            host.RunGui();
        }

        // Allocated before the baselines are read, so the array is not charged to the race.
        var frameMs = new double[frames];
        long allocated = 0;
        long largest = 0;
        int allocating = 0;
        int endedAt = -1;
        int gen0 = GC.CollectionCount(0);
        int gen1 = GC.CollectionCount(1);
        int gen2 = GC.CollectionCount(2);
        long started = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            // Counts this thread only; what other threads allocate during the frame is not in the
            // figure.
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            host.RunGui();
            long t1 = Stopwatch.GetTimestamp();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            frameMs[i] = (t1 - t0) * 1000.0 / Stopwatch.Frequency;
            if (bytes > 0)
            {
                allocated += bytes;
                allocating++;
                largest = Math.Max(largest, bytes);
            }

            // Latches the first frame that shows an end screen, counted from the start of the
            // ride. A race already over after warm-up gives 600.
            if (endedAt < 0 && RaceOver())
            {
                endedAt = WarmUpFrames + i;
            }
        }

        double wallSeconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        gen0 = GC.CollectionCount(0) - gen0;
        gen1 = GC.CollectionCount(1) - gen1;
        gen2 = GC.CollectionCount(2) - gen2;
        // Percentile and the maximum, read as the last element, both rely on ascending order.
        Array.Sort(frameMs);
        return new RaceFigures(
            sceneName,
            host.Scenes.Active.Objects.Count,
            host.Scenes.Active.BehaviourCount,
            buildMs,
            frames,
            Percentile(frameMs, 50),
            Percentile(frameMs, 95),
            Percentile(frameMs, 99),
            frameMs[^1],
            allocated / (double)frames,
            allocating,
            largest,
            gen0,
            gen1,
            gen2,
            frames / 60.0 / wallSeconds,
            Outcome(host, endedAt));
    }

    private static bool RaceOver() => Game_Manager_CS.instance is { } gm && (gm.Level_Complete_Screen || gm.Level_Failed_Screen);

    /// <summary>
    /// Frames become seconds at 60 a second, so an end at frame 3600 reads "60 s".
    /// </summary>
    private static string Outcome(GameHost host, int endedAt)
    {
        if (Game_Manager_CS.instance is null)
        {
            return "no race";
        }

        if (endedAt < 0)
        {
            return "still racing";
        }

        string how = Game_Manager_CS.instance.Level_Complete_Screen ? "won" : host.Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.NoReason);
        return $"{how} at {endedAt / 60.0:0} s";
    }

    /// <summary>Nearest-rank percentile of sorted values.</summary>
    private static double Percentile(double[] sorted, double percent)
    {
        // With five values the median has rank ceil(2.5) = 3, index 2. The clamp keeps a percent
        // of 0 on the first value.
        int rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
