namespace Furlong.BareLoop;

/// <summary>Each measured frame's work, from the start of its drawing to the end of its swap; percentiles by nearest rank, as the game's window reports them.</summary>
internal sealed class FrameTimes(int capacity)
{
    /// <summary>Frames drawn before the measuring starts, as many as the game's window leaves out.</summary>
    public const int WarmUpFrames = 120;

    private readonly double[] _ms = new double[capacity];
    private int _count;

    public void Add(double ms) => _ms[_count++] = ms;

    public double Percentile(double percent)
    {
        if (_count == 0)
        {
            return 0;
        }

        double[] sorted = _ms[.._count];
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(percent / 100.0 * _count);
        return sorted[Math.Clamp(rank - 1, 0, _count - 1)];
    }
}
