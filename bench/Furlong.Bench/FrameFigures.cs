/*
 * Carries one scene's frame costs in nanoseconds and prints them as a table row in microseconds;
 * the header and the row repeat the same column widths, so a width changed in one must change in
 * the other.
 */
using System.Globalization;

namespace Furlong.Bench;

/// <summary>What one scene's frames cost.</summary>
internal readonly record struct FrameFigures(
    string Scene, int Objects, int Behaviours, int Frames, double MeanNs, double MedianBatchNs, double WorstBatchNs, double BytesPerFrame)
{
    public static string Header => $"{"scene",-14} {"objects",8} {"behaviours",10} {"frames",8} {"mean µs",9} {"median µs",10} {"worst µs",9} {"bytes/frame",12}";

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "{0,-14} {1,8} {2,10} {3,8} {4,9:0.000} {5,10:0.000} {6,9:0.000} {7,12:0.####}",
        Scene, Objects, Behaviours, Frames, MeanNs / 1000, MedianBatchNs / 1000, WorstBatchNs / 1000, BytesPerFrame);
}
