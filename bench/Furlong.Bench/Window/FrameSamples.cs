namespace Furlong.Bench.Window;

/// <summary>Frame times and per-frame counts gathered over several blocks of one loop at one size.</summary>
internal sealed class FrameSamples(int capacity)
{
    private readonly double[] _frameMs = new double[capacity];
    private readonly double[] _logicMs = new double[capacity];
    private long _drawCalls;
    private long _triangles;
    private long _flushes;
    private long _texts;

    private double _cpuMs;

    public int Count { get; private set; }

    /// <summary>Adds the processor time all of the process's threads (the software renderer's too) spent on a block of frames.</summary>
    public void AddCpu(TimeSpan cpu) => _cpuMs += cpu.TotalMilliseconds;

    public void Add(double frameMs, double logicMs, int drawCalls, int triangles, int flushes, int texts = 0)
    {
        _texts += texts;
        _frameMs[Count] = frameMs;
        _logicMs[Count] = logicMs;
        _drawCalls += drawCalls;
        _triangles += triangles;
        _flushes += flushes;
        Count++;
    }

    public WindowFigures Figures(string loop, int width, int height)
    {
        double[] frames = _frameMs[..Count];
        double[] logic = _logicMs[..Count];
        Array.Sort(frames);
        Array.Sort(logic);
        return new WindowFigures(loop, width, height, Count, Percentile(frames, 50), Percentile(frames, 95), Percentile(frames, 99), Percentile(logic, 50),
            _drawCalls / (double)Count, _triangles / (double)Count, _flushes / (double)Count, _cpuMs / Count, _texts / (double)Count);
    }

    private static double Percentile(double[] sorted, double percent)
    {
        int rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
