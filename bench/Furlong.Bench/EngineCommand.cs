using System.Runtime;

namespace Furlong.Bench;

/// <summary><c>engine [FRAMES]</c>: what the engine's own frame costs in small synthetic scenes.</summary>
internal static class EngineCommand
{
    private const int WarmUp = 5_000;
    private const int Batches = 30;

    public static int Run(int frames)
    {
        Console.WriteLine($"Logic frame cost, {frames} frames after {WarmUp} warm-up frames ({(GCSettings.IsServerGC ? "server" : "workstation")} GC).");
        Console.WriteLine(FrameFigures.Header);
        FrameFigures[] results =
        [
            FrameBenchmark.Run("empty", BenchScenes.Empty, WarmUp, frames, Batches),
            FrameBenchmark.Run("500 objects", BenchScenes.StoreReaders, WarmUp, frames, Batches),
            FrameBenchmark.Run("race motion", MotionScene.Build, WarmUp, frames, Batches),
            FrameBenchmark.Run("500 + gestures", BenchScenes.StoreReaders, WarmUp, frames, Batches, host => GestureLoad.AddTo(host, WarmUp + frames)),
        ];
        foreach (FrameFigures result in results)
        {
            Console.WriteLine(result);
        }

        // A frame that allocates is a fault of the engine: say so in the exit code too.
        bool allocates = Array.Exists(results, static r => r.BytesPerFrame > 0);
        if (allocates)
        {
            Console.WriteLine("Frames allocate: steady play must allocate nothing.");
        }

        return allocates ? 1 : 0;
    }
}
