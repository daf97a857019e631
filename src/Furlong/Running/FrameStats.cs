using System.Diagnostics;

namespace Furlong.Running;

/// <summary>
/// Frame figures of a run, for the report: the time each logic frame took, the bytes it
/// allocated (after a warm-up, when caches and first-time set-up have settled) and the
/// full collections of the run. Recording allocates nothing.
/// </summary>
internal sealed class FrameStats
{
    /// <summary>Frames left out of the allocation mean: first frames build caches and JIT code.</summary>
    public const int WarmUpFrames = 120;

    private int _gen2AtStart = GC.CollectionCount(2);
    private double[] _logicMs;
    private long _allocatedAfterWarmUp;
    private int _framesAfterWarmUp;

    public FrameStats(int expectedFrames = 0) => _logicMs = new double[Math.Clamp(expectedFrames, 1024, 1 << 22)];

    public int Frames { get; private set; }

    /// <summary>Records one logic frame: its duration in Stopwatch ticks and the bytes allocated during it.</summary>
    public void Record(long elapsedTicks, long allocatedBytes)
    {
        if (Frames == _logicMs.Length)
        {
            Array.Resize(ref _logicMs, _logicMs.Length * 2);
        }

        _logicMs[Frames] = elapsedTicks * 1000.0 / Stopwatch.Frequency;
        if (Frames >= WarmUpFrames)
        {
            _allocatedAfterWarmUp += allocatedBytes;
            _framesAfterWarmUp++;
        }

        Frames++;
    }

    /// <summary>Mean bytes allocated per frame after the warm-up; null when the run was too short to tell.</summary>
    public double? AllocatedBytesPerFrame => _framesAfterWarmUp == 0 ? null : _allocatedAfterWarmUp / (double)_framesAfterWarmUp;

    public int Gen2Collections => GC.CollectionCount(2) - _gen2AtStart;

    /// <summary>Counts full collections from now: a collection of the program's own, run before the first frame, is none of the run's.</summary>
    public void CountCollectionsFromNow() => _gen2AtStart = GC.CollectionCount(2);

    /// <summary>The logic frame time (ms) below which <paramref name="percent"/> of frames fall (nearest rank); 0 without frames.</summary>
    public double Percentile(double percent)
    {
        if (Frames == 0)
        {
            return 0;
        }

        double[] sorted = _logicMs[..Frames];
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(percent / 100.0 * Frames);
        return sorted[Math.Clamp(rank - 1, 0, Frames - 1)];
    }

    public double MaxMs
    {
        get
        {
            double max = 0;
            for (int i = 0; i < Frames; i++)
            {
                max = Math.Max(max, _logicMs[i]);
            }

            return max;
        }
    }
}
