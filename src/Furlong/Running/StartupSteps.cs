using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Furlong.Running;

/// <summary>
/// When the steps of a launch were reached, in seconds from the process's start, for the log's
/// "Start-up:" line after the first frame: where the time to it went, on the machine at hand and
/// without a profiler (docs/performance.md reads it). Steps come from the launcher's thread, the
/// session's and the window's, and are listed in the order they were reached.
/// </summary>
internal static class StartupSteps
{
    private static readonly ConcurrentQueue<(string Step, double Seconds)> s_steps = new();

    /// <summary>Seconds since the process started.</summary>
    public static double Now => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    /// <summary>Forgets the steps of an earlier launch in this process (tests launch several).</summary>
    public static void Begin() => s_steps.Clear();

    public static void Mark(string step) => s_steps.Enqueue((step, Now));

    public static string Summary() =>
        "Start-up: " + string.Join(", ", s_steps.OrderBy(static s => s.Seconds).Select(static s => string.Create(CultureInfo.InvariantCulture, $"{s.Step} {s.Seconds:0.00} s"))) + ".";
}
