namespace Furlong.Game.Autopilot;

/// <summary>
/// One thing on the track as the rider sees it: what it is, how far ahead of the mount's centre
/// its centre lies along the track (negative: behind), how far right of the racing line it sits,
/// how wide it is across the track, and how fast the gap to it closes (per game second: the
/// mount's speed for what stands still, less for a runner going the same way, negative for one
/// pulling away).
/// </summary>
public readonly record struct SeenThing(SeenKind Kind, float Ahead, float Lateral, float HalfWidth, float Closing = 0f)
{
    /// <summary>Game seconds until the gap of <paramref name="gap"/> to it has closed, or infinity when it is not closing.</summary>
    public float SecondsUntil(float gap) => Closing > 0.3f ? MathF.Max(0f, gap) / Closing : float.PositiveInfinity;

    /// <summary>Whether something in the way would meet a mount whose centre runs at <paramref name="lateral"/>, of half width <paramref name="mountHalfWidth"/>.</summary>
    public bool Meets(float lateral, float mountHalfWidth) => MathF.Abs(Lateral - lateral) < HalfWidth + mountHalfWidth;

    /// <summary>Whether it lies across the band a mount sweeps moving sideways from <paramref name="fromLateral"/> to <paramref name="toLateral"/>.</summary>
    public bool Crosses(float fromLateral, float toLateral, float mountHalfWidth)
    {
        float low = MathF.Min(fromLateral, toLateral) - mountHalfWidth;
        float high = MathF.Max(fromLateral, toLateral) + mountHalfWidth;
        return Lateral + HalfWidth > low && Lateral - HalfWidth < high;
    }
}
