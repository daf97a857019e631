using System.Runtime;

namespace Furlong.Running;

/// <summary>
/// No garbage collection from the program's start to its first frame. Start-up allocates some
/// hundreds of megabytes that mostly die at once (baked content, JIT data, scene building); left
/// to the collector, that is a score of collections, a tenth of a second of pauses and more of
/// background work on a path the player waits for. The allowance is ended after the first frame,
/// and the first collection then frees what start-up left behind.
/// </summary>
internal static class StartupMemory
{
    /// <summary>The most start-up may allocate before collections resume on their own.</summary>
    public const long Allowance = 384L << 20;

    public static void Hold()
    {
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
        {
            GC.TryStartNoGCRegion(Allowance);
        }
    }

    public static void Release()
    {
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
        {
            return;
        }

        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // The allowance ran out meanwhile and collections have resumed.
        }
    }
}
