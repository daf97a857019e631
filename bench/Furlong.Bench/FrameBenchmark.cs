using System.Diagnostics;
using Furlong.Engine.Hosting;
using Furlong.Engine.Scenes;

namespace Furlong.Bench;

/// <summary>
/// Steps one scene for many frames and measures what a logic frame costs: the time (mean and
/// the median of batches, which shrugs off a stray interruption) and the bytes allocated.
/// </summary>
internal static class FrameBenchmark
{
    public static FrameFigures Run(string name, Action<Scene> build, int warmUpFrames, int frames, int batches, Action<GameHost>? prepare = null)
    {
        using var host = new GameHost(new GameHostOptions());
        prepare?.Invoke(host);
        host.Scenes.LoadNow(name, build);
        // Warm up as measured: each frame also runs the overlay phase, whose first call sets up its caches.
        for (int i = 0; i < warmUpFrames; i++)
        {
            host.Step();
            host.RunGui();
        }

        int perBatch = Math.Max(1, frames / batches);
        double[] batchNs = new double[batches];
        long allocated = 0;
        long started = Stopwatch.GetTimestamp();
        for (int b = 0; b < batches; b++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            for (int i = 0; i < perBatch; i++)
            {
                host.Step();
                host.RunGui();
            }

            long t1 = Stopwatch.GetTimestamp();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            batchNs[b] = (t1 - t0) * 1e9 / Stopwatch.Frequency / perBatch;
        }

        double totalNs = (Stopwatch.GetTimestamp() - started) * 1e9 / Stopwatch.Frequency;
        Array.Sort(batchNs);
        int measured = perBatch * batches;
        return new FrameFigures(name, host.Scenes.Active.Objects.Count, host.Scenes.Active.BehaviourCount, measured,
            totalNs / measured, batchNs[batches / 2], batchNs[^1], allocated / (double)measured);
    }
}
