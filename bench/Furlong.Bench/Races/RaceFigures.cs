/*
 * Carries one scene's measured costs as a fixed-width table row: Header gives the column titles
 * and ToString the matching values. Both use the same widths in the same order, so a column
 * changed in one must be changed in the other.
 */
using System.Globalization;

namespace Furlong.Bench.Races;

/// <summary>What one scene's logic costs over a whole race (or menu visit) after the warm-up.</summary>
internal sealed record RaceFigures(
    string Scene,
    int Objects,
    int Behaviours,
    double BuildMs,
    int Frames,
    double MedianMs,
    double P95Ms,
    double P99Ms,
    double MaxMs,
    double BytesPerFrame,
    int FramesThatAllocated,
    long LargestFrameBytes,
    int Gen0,
    int Gen1,
    int Gen2,
    double TimesRealTime,
    string Outcome)
{
    public static string Header =>
        $"{"scene",-16} {"objects",7} {"behav.",6} {"build ms",8} {"frames",6} {"p50 ms",7} {"p95 ms",7} {"p99 ms",7} {"max ms",7} {"B/frame",8} {"alloc fr.",9} {"max B",7} {"gen0/1/2",9} {"x real",7}  outcome";

    /// <summary>
    /// Invariant formatting keeps the decimal point whatever the machine's locale. The three
    /// collection counts are joined first, so 3, 1 and 0 fill one column as "3/1/0".
    /// </summary>
    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "{0,-16} {1,7} {2,6} {3,8:0.0} {4,6} {5,7:0.0000} {6,7:0.0000} {7,7:0.0000} {8,7:0.000} {9,8:0.###} {10,9} {11,7} {12,9} {13,7:0}  {14}",
        Scene, Objects, Behaviours, BuildMs, Frames, MedianMs, P95Ms, P99Ms, MaxMs, BytesPerFrame, FramesThatAllocated, LargestFrameBytes,
        $"{Gen0}/{Gen1}/{Gen2}", TimesRealTime, Outcome);
}
