using System.Globalization;

namespace Furlong.Bench.Window;

/// <summary>What drawn frames cost at one window size: the game's loop, or the bare raylib replay of the same draws.</summary>
internal sealed record WindowFigures(string Loop, int Width, int Height, int Frames, double P50Ms, double P95Ms, double P99Ms, double LogicP50Ms,
    double DrawCalls, double Triangles, double BatchFlushes, double CpuMs, double Texts = 0)
{
    public static string Header => $"{"loop",-12} {"size",10} {"frames",6} {"p50 ms",7} {"p95 ms",7} {"p99 ms",7} {"logic p50",9} {"cpu ms",7} {"draws",6} {"flushes",7} {"triangles",9} {"texts",5}";

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "{0,-12} {1,10} {2,6} {3,7:0.00} {4,7:0.00} {5,7:0.00} {6,9:0.000} {7,7:0.00} {8,6:0.0} {9,7:0.0} {10,9:0} {11,5:0.0}",
        Loop, $"{Width}x{Height}", Frames, P50Ms, P95Ms, P99Ms, LogicP50Ms, CpuMs, DrawCalls, BatchFlushes, Triangles, Texts);
}
