using System.Runtime;

namespace Furlong.Running;

/// <summary>
/// Building a race makes some 200 MB of short-lived data (scenery cut into cells, horses, the
/// GPU data worked out, the sounds): the collector runs a dozen full collections meanwhile and
/// still leaves the heap twice the size of what the game keeps, its large-object part mostly
/// holes, so that a lap's placement or the first bends could tip it into one more full
/// collection during the race. Once the start-up work is done, and before the first frame, one
/// full collection clears it all: the large-object heap compacted once and the free memory
/// handed back to the system. It takes some tens of milliseconds, once a launch.
/// </summary>
internal static class StartupCollection
{
    /// <summary>
    /// How long the first frame of a race launched directly may wait for the one-shot sounds still
    /// being made on spare cores. In a Release build they are done before the race is built; an
    /// unoptimised build on a busy machine may take a second or two longer, and their garbage
    /// would otherwise fall into the race. The limit only keeps a stuck worker from holding the game.
    /// </summary>
    public static readonly TimeSpan SoundsWait = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Waits (up to <see cref="SoundsWait"/>) for <paramref name="startupWork"/> on other threads
    /// when there is some, then collects. A race launched directly waits, as its garbage would
    /// otherwise fall into its first laps; the splash screen and the menus do not wait for their
    /// sounds (a collection there costs no race anything). With a sound device, a race launched
    /// directly comes back here once the device is open, for its music loops (<paramref name="step"/>
    /// names the start-up step in the log).
    /// </summary>
    public static void Run(Task? startupWork, string step = "memory compacted")
    {
        try
        {
            startupWork?.Wait(SoundsWait);
        }
        catch (AggregateException)
        {
            // A sound that failed to be made says so when it is played; the collection goes ahead.
        }

        Compact();
        StartupSteps.Mark(step);
    }

    /// <summary>One full, blocking collection that compacts the large-object heap too and hands the free memory back.</summary>
    public static void Compact()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
