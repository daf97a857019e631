namespace Furlong.Game.Autopilot;

/// <summary>
/// Decides when to hold the push area. Pushing raises the top speed but drains stamina four times
/// as fast, and an empty bar loses the race, so the rider watches how fast the bar falls with and
/// without the push and pushes while the bar holds enough to finish the race (or, in an endless
/// race, while it is comfortably full), keeping a reserve for jumps.
/// </summary>
public sealed class PushPlanner
{
    /// <summary>Stamina kept back for jumps and bad luck.</summary>
    public const float Reserve = 0.14f;

    /// <summary>Extra stamina above the line before a push starts again, so the finger does not flutter.</summary>
    public const float Hysteresis = 0.04f;

    /// <summary>In an endless race: push above this bar, stop below the lower line.</summary>
    public const float EndlessPushAbove = 0.6f;

    public const float EndlessStopBelow = 0.45f;

    // Bar per game second, measured while pushing and while not; a first guess until then.
    private float _pushRate;
    private float _idleRate;
    private float _lastBar = -1f;
    private bool _lastPushing;

    public void Reset()
    {
        _pushRate = 0f;
        _idleRate = 0f;
        _lastBar = -1f;
    }

    /// <summary>Drain of the bar per game second while pushing, as measured so far (or a first guess).</summary>
    public float PushRate => _pushRate > 0f ? _pushRate : _idleRate > 0f ? _idleRate * 4f : 0.012f;

    public float IdleRate => _idleRate > 0f ? _idleRate : _pushRate > 0f ? _pushRate / 4f : 0.003f;

    /// <summary>Watches the bar fall over the last frame of <paramref name="gameSeconds"/>.</summary>
    public void Watch(float bar, bool pushing, float gameSeconds)
    {
        if (_lastBar >= 0f && gameSeconds > 0f && pushing == _lastPushing)
        {
            float fall = _lastBar - bar;

            // A pick-up (the bar rises) or a jump (a step of 0.05) says nothing about the drain.
            if (fall > 0f && fall < 0.01f)
            {
                float rate = fall / gameSeconds;
                if (pushing)
                {
                    _pushRate = _pushRate > 0f ? (_pushRate * 0.97f) + (rate * 0.03f) : rate;
                }
                else
                {
                    _idleRate = _idleRate > 0f ? (_idleRate * 0.97f) + (rate * 0.03f) : rate;
                }
            }
        }

        _lastBar = bar;
        _lastPushing = pushing;
    }

    /// <summary>Whether to hold the push now, given whether it is held.</summary>
    public bool ShouldPush(RaceObservation seen, bool pushing)
    {
        ArgumentNullException.ThrowIfNull(seen);
        float bar = seen.Stamina;
        if (seen.Laps >= 100)
        {
            return pushing ? bar > EndlessStopBelow : bar > EndlessPushAbove;
        }

        float seconds = RemainingDistance(seen) / MathF.Max(seen.Speed, 30f);
        float margin = pushing ? 0f : Hysteresis;

        // Enough to push all the way home, or enough to push now and ride the rest unpushed.
        return bar - (PushRate * seconds) > Reserve + margin
            || bar - (IdleRate * seconds) > Reserve + margin + 0.02f;
    }

    /// <summary>Track still to run to the finish, from the lap readout and the mount's place on the lap.</summary>
    public static float RemainingDistance(RaceObservation seen)
    {
        ArgumentNullException.ThrowIfNull(seen);
        float lap = seen.LapLength;
        if (seen.Lap <= 0)
        {
            return seen.Laps * lap;
        }

        // The lap line counts a lap up to 7 units before the mount reaches it: just short of the
        // line the readout already shows the next lap.
        float along = seen.Along > lap - 8f ? seen.Along - lap : seen.Along;
        return MathF.Max(0f, ((seen.Laps - seen.Lap) * lap) + lap - along);
    }
}
