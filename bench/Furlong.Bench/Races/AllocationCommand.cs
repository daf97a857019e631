using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using Furlong.Engine.Hosting;

namespace Furlong.Bench.Races;

/// <summary>
/// <c>alloc SCENE [FRAMES]</c>: plays a scene twice as the race benchmark does and lists what the
/// second ride's frames allocate, by phase and component, and the types sampled. The runtime reports a sample about every 100 KB, so a
/// long run is needed to see a few bytes a frame; the totals are the samples' sizes, not exact.
/// </summary>
internal static class AllocationCommand
{
    public static int Run(string sceneName, int frames)
    {
        using GameHost host = BenchHost.Create(RaceBenchmark.WarmUpFrames + frames);
        BenchHost.RideOnceThenReload(host, sceneName, frames);
        var probe = new FrameProbe(host);
        using var samples = new AllocationSamples();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            probe.Step();
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        samples.Dispose();
        Console.WriteLine($"{sceneName}: {allocated} bytes over {frames} frames ({allocated / (double)frames:0.###} a frame), the probe's own bookkeeping included.");
        Console.WriteLine("By phase and culprit:");
        foreach (KeyValuePair<string, long> culprit in probe.Bytes.OrderByDescending(static t => t.Value))
        {
            var seen = probe.Seen[culprit.Key];
            Console.WriteLine($"  {culprit.Value,10}  {culprit.Key} ({seen.Frames} times, {seen.FirstSeconds:0.0}-{seen.LastSeconds:0.0} s)");
        }

        Console.WriteLine("Each allocating call after the first frame:");
        foreach ((string culprit, double seconds, long bytes) in probe.Events)
        {
            if (seconds > 0.05)
            {
                Console.WriteLine($"  {seconds,7:0.00} s {bytes,8}  {culprit}");
            }
        }

        Console.WriteLine("Sampled types:");
        foreach (KeyValuePair<string, long> type in samples.ByType.OrderByDescending(static t => t.Value))
        {
            Console.WriteLine($"  {type.Value,10}  {type.Key}");
        }

        return 0;
    }

    /// <summary>Listens to the runtime's allocation samples.</summary>
    private sealed class AllocationSamples : EventListener
    {
        public ConcurrentDictionary<string, long> ByType { get; } = new();

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
            {
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
            }
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName is not null && e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) && e.Payload is not null)
            {
                string type = e.PayloadNames is { } names && names.IndexOf("TypeName") is int at && at >= 0 ? e.Payload[at] as string ?? "?" : "?";
                long amount = e.PayloadNames is { } n2 && n2.IndexOf("AllocationAmount64") is int a && a >= 0 ? Convert.ToInt64(e.Payload[a], System.Globalization.CultureInfo.InvariantCulture) : 0;
                ByType.AddOrUpdate(type, amount, (_, old) => old + amount);
            }
        }
    }
}
