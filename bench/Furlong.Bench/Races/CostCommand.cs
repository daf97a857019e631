using System.Diagnostics;
using Furlong.Engine.Hosting;

namespace Furlong.Bench.Races;

/// <summary>
/// <c>cost SCENE [FRAMES]</c>: where a scene's logic frame goes, by phase and component. The scene
/// is ridden once to let the JIT settle, then built again and ridden with every phase timed. The
/// probe's stopwatch reads cost about as much as a small component, so the shares are rough; the
/// ranking is what counts.
/// </summary>
internal static class CostCommand
{
    public static int Run(string sceneName, int frames)
    {
        using GameHost host = BenchHost.Create(RaceBenchmark.WarmUpFrames + frames);
        BenchHost.RideOnceThenReload(host, sceneName, frames);
        var probe = new FrameProbe(host, timing: true);
        long started = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            probe.Step();
        }

        double totalUs = Stopwatch.GetElapsedTime(started).TotalMicroseconds / frames;
        Console.WriteLine($"{sceneName}: {totalUs:0.0} µs a frame over {frames} frames, probed (the probe's own reads included).");
        Console.WriteLine("   µs/frame  share  phase and culprit");
        foreach (KeyValuePair<string, long> culprit in probe.Bytes.OrderByDescending(static t => t.Value))
        {
            double us = culprit.Value * 1e6 / Stopwatch.Frequency / frames;
            if (us >= 0.05)
            {
                Console.WriteLine($"  {us,9:0.00} {us / totalUs,6:P0}  {culprit.Key}");
            }
        }

        return 0;
    }
}
