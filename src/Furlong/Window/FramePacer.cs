namespace Furlong.Window;

/// <summary>
/// Keeps logic at a fixed 60 frames per second of real time while the window draws at most one
/// picture per <see cref="DrawInterval"/> (1/60 s unless the player caps it otherwise):
/// real time accumulates, and each drawn frame runs the logic frames that have come due, up to
/// <see cref="MaxCatchUp"/> when drawing has fallen behind (beyond that the game slows down
/// rather than spiral). The accumulator starts half a frame in, so the jitter of a steady
/// 60 Hz loop never tips it into zero or two frames.
/// </summary>
internal sealed class FramePacer
{
    public const double FrameSeconds = 1.0 / 60.0;
    public const int MaxCatchUp = 4;

    private double _accumulated = FrameSeconds * 0.5;
    private double _last = double.NaN;
    private double _deadline = double.NaN;

    /// <summary>Seconds between drawn frames (the player's frame cap); 0 draws as soon as the last is shown.</summary>
    public double DrawInterval { get; set; } = FrameSeconds;

    /// <summary>Logic frames dropped because drawing fell more than <see cref="MaxCatchUp"/> behind.</summary>
    public long DroppedFrames { get; private set; }

    /// <summary>The logic frames to run now, at <paramref name="now"/> seconds. The first call runs one.</summary>
    public int FramesDue(double now)
    {
        if (double.IsNaN(_last))
        {
            _last = now;
            _deadline = now;
            return 1;
        }

        _accumulated += Math.Max(0, now - _last);
        _last = now;
        int due = (int)(_accumulated / FrameSeconds);
        if (due > MaxCatchUp)
        {
            DroppedFrames += due - MaxCatchUp;
            _accumulated -= (due - MaxCatchUp) * FrameSeconds;
            due = MaxCatchUp;
        }

        _accumulated -= due * FrameSeconds;
        return due;
    }

    /// <summary>
    /// How long to wait after a drawn frame finished at <paramref name="now"/> so that frames start
    /// 1/60 s apart. A frame that ran late moves the schedule instead of rushing the next ones.
    /// </summary>
    public double WaitAfterFrame(double now)
    {
        if (DrawInterval <= 0)
        {
            _deadline = now;
            return 0;
        }

        _deadline = double.IsNaN(_deadline) ? now + DrawInterval : _deadline + DrawInterval;
        if (_deadline < now)
        {
            _deadline = now;
        }

        return _deadline - now;
    }
}
