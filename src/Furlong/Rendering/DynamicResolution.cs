namespace Furlong.Rendering;

/// <summary>
/// Picks the share of the window's resolution the 3D view is drawn at, from the times of the
/// frames fed to it (never from a clock of its own, so a test drives it frame by frame). When
/// frames come in over the target it steps down at once, down to half the resolution; when the
/// slowest of a long run of frames would still fit at the next step up, it climbs back.
/// </summary>
internal sealed class DynamicResolution
{
    /// <summary>The steps, full resolution first; a step costs about its square in pixels.</summary>
    public static readonly float[] Steps = [1f, 0.9f, 0.8f, 0.7f, 0.6f, 0.5f];

    /// <summary>Late frames among the last <see cref="DropWindow"/> that make it step down: one late frame alone is a hiccup.</summary>
    public const int LateToDrop = 2;
    public const int DropWindow = 8;

    /// <summary>Frames at one step before climbing is considered: a climb must have seen a long, steady run.</summary>
    public const int ClimbWindow = 90;

    /// <summary>The next step up must leave this much of the target free, judged by the slowest recent frame.</summary>
    public const double ClimbHeadroom = 0.85;

    private readonly double[] _recent = new double[ClimbWindow];
    private int _count;
    private int _next;
    private int _step;

    /// <param name="targetMilliseconds">A frame longer than this is late.</param>
    public DynamicResolution(double targetMilliseconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(targetMilliseconds);
        TargetMilliseconds = targetMilliseconds;
    }

    public double TargetMilliseconds { get; set; }

    /// <summary>Off keeps the full resolution whatever the frames do.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The share of the window's width and height the 3D view is drawn at now.</summary>
    public float Scale => Enabled ? Steps[_step] : 1f;

    /// <summary>How often the scale has moved, either way.</summary>
    public int Changes { get; private set; }

    /// <summary>Tells it how long the last frame took.</summary>
    public void Feed(double frameMilliseconds)
    {
        if (!Enabled)
        {
            return;
        }

        _recent[_next] = frameMilliseconds;
        _next = (_next + 1) % _recent.Length;
        _count = Math.Min(_count + 1, _recent.Length);

        if (_step < Steps.Length - 1 && LateAmongLast(DropWindow) >= LateToDrop)
        {
            // Far over the target: two steps, so the player sees as few slow frames as can be.
            Move(Slowest(DropWindow) > TargetMilliseconds * 1.5 ? 2 : 1);
            return;
        }

        if (_step > 0 && _count >= ClimbWindow)
        {
            // Assume the whole frame grows with the pixels: the cautious guess.
            float up = Steps[_step - 1] / Steps[_step];
            if (Slowest(ClimbWindow) * up * up < TargetMilliseconds * ClimbHeadroom)
            {
                Move(-1);
            }
        }
    }

    private void Move(int steps)
    {
        _step = Math.Clamp(_step + steps, 0, Steps.Length - 1);
        Changes++;

        // Frames drawn at the old size say nothing about the new one.
        _count = 0;
        _next = 0;
    }

    private int LateAmongLast(int frames)
    {
        int late = 0;
        int n = Math.Min(frames, _count);
        for (int i = 1; i <= n; i++)
        {
            if (_recent[(_next - i + _recent.Length) % _recent.Length] > TargetMilliseconds)
            {
                late++;
            }
        }

        return late;
    }

    private double Slowest(int frames)
    {
        double slowest = 0;
        int n = Math.Min(frames, _count);
        for (int i = 1; i <= n; i++)
        {
            slowest = Math.Max(slowest, _recent[(_next - i + _recent.Length) % _recent.Length]);
        }

        return slowest;
    }
}
