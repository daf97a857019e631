using Furlong.Engine.Settings;

namespace Furlong.Rendering;

/// <summary>
/// The Auto setting's choice: after a short settling, the first seconds of frames (drawn at Low)
/// are timed, and the quality picked from the 90th-percentile frame against the drawing interval:
/// a machine with most of its frame to spare gets High, one with some to spare Medium.
/// Driven by the frame times fed to it.
/// </summary>
internal sealed class AutoQuality
{
    /// <summary>Frames not counted: the first uploads, the JIT and the opening's cuts.</summary>
    public const int SettlingFrames = 30;

    /// <summary>Two seconds at 60 frames a second.</summary>
    public const int MeasuredFrames = 120;

    /// <summary>The share of the interval a Low frame may take for High (whose shadows cost about a second Low frame) or Medium.</summary>
    public const double HighShare = 0.4;
    public const double MediumShare = 0.65;

    private readonly double[] _measured = new double[MeasuredFrames];
    private readonly double _interval;
    private int _seen;

    public AutoQuality(double intervalMilliseconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(intervalMilliseconds);
        _interval = intervalMilliseconds;
    }

    /// <summary>Null until enough frames have been timed.</summary>
    public GraphicsQuality? Picked { get; private set; }

    /// <summary>The 90th-percentile frame the choice was made on.</summary>
    public double MeasuredMilliseconds { get; private set; }

    public void Feed(double frameMilliseconds)
    {
        if (Picked is not null)
        {
            return;
        }

        int at = _seen++ - SettlingFrames;
        if (at < 0)
        {
            return;
        }

        _measured[at] = frameMilliseconds;
        if (at == MeasuredFrames - 1)
        {
            Array.Sort(_measured);
            MeasuredMilliseconds = _measured[(int)(MeasuredFrames * 0.9)];
            Picked = Pick(MeasuredMilliseconds, _interval);
        }
    }

    public static GraphicsQuality Pick(double lowFrameMilliseconds, double intervalMilliseconds) =>
        lowFrameMilliseconds <= intervalMilliseconds * HighShare ? GraphicsQuality.High
        : lowFrameMilliseconds <= intervalMilliseconds * MediumShare ? GraphicsQuality.Medium
        : GraphicsQuality.Low;
}
