namespace Furlong.Window;

/// <summary>
/// Figures of the drawn frames: how long each took from the start of its logic to the end of
/// its buffer swap (the work, not the wait for the next 1/60 s), how long the drawing alone
/// took, and what the drawing allocated after the warm-up. Recording allocates nothing.
/// </summary>
internal sealed class DrawTimes
{
    public const int WarmUpFrames = 120;

    private double[] _frameMs = new double[4096];
    private double[] _drawMs = new double[4096];
    private long _drawAllocated;
    private long _drawCalls;
    private long _triangles;

    public int Frames { get; private set; }

    /// <summary>Seconds from the program's start to the end of its first drawn frame.</summary>
    public double FirstFrameSeconds { get; set; }

    public void Record(double frameMs, double drawMs, long drawAllocatedBytes, int drawCalls, int triangles)
    {
        if (Frames == _frameMs.Length)
        {
            Array.Resize(ref _frameMs, Frames * 2);
            Array.Resize(ref _drawMs, Frames * 2);
        }

        _frameMs[Frames] = frameMs;
        _drawMs[Frames] = drawMs;
        if (Frames >= WarmUpFrames)
        {
            _drawAllocated += drawAllocatedBytes;
            _drawCalls += drawCalls;
            _triangles += triangles;
        }

        Frames++;
    }

    private int Steady => Math.Max(0, Frames - WarmUpFrames);

    public double? DrawAllocatedBytesPerFrame => Steady == 0 ? null : _drawAllocated / (double)Steady;

    public double? DrawCallsPerFrame => Steady == 0 ? null : _drawCalls / (double)Steady;

    public double? TrianglesPerFrame => Steady == 0 ? null : _triangles / (double)Steady;

    public double FramePercentile(double percent) => Percentile(_frameMs, percent);

    public double DrawPercentile(double percent) => Percentile(_drawMs, percent);

    /// <summary>Nearest-rank percentile of the frames after the warm-up (of all of them in a short run).</summary>
    private double Percentile(double[] values, double percent)
    {
        int from = Frames > WarmUpFrames ? WarmUpFrames : 0;
        int n = Frames - from;
        if (n <= 0)
        {
            return 0;
        }

        double[] sorted = values[from..Frames];
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(percent / 100.0 * n);
        return sorted[Math.Clamp(rank - 1, 0, n - 1)];
    }

    /// <summary>One line for the log at the end of a windowed run.</summary>
    public string Summary() =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Window: {Frames} frames drawn, the first {FirstFrameSeconds:0.00} s after the start; frame p50 {FramePercentile(50):0.00} ms, p99 {FramePercentile(99):0.00} ms; " +
            $"drawing p50 {DrawPercentile(50):0.00} ms, p99 {DrawPercentile(99):0.00} ms; " +
            $"per drawn frame {DrawCallsPerFrame ?? 0:0.0} draw calls, {TrianglesPerFrame ?? 0:0} triangles, {DrawAllocatedBytesPerFrame ?? 0:0.0} bytes allocated.");
}
