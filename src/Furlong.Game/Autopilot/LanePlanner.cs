namespace Furlong.Game.Autopilot;

/// <summary>
/// Picks the lane to ride in from what lies ahead: every lane gets a cost from the obstacles and
/// runners in it and a reward from the pick-ups the mount wants now (stamina when the bar runs
/// low, health when hurt, cash and tokens always a little), nearer things weighing more. A lane
/// further away must be worth the moves, and a move is only started when the band the mount
/// sweeps sideways is clear.
/// </summary>
public static class LanePlanner
{
    /// <summary>Cost of standing in a hurdle's way (it can be jumped, at a price in stamina and some risk).</summary>
    public const float HurdleCost = 22f;

    public const float BarrelCost = 45f;

    public const float RunnerCost = 90f;

    /// <summary>Cost of each lane step, so the mount does not weave for nothing.</summary>
    public const float StepCost = 4f;

    /// <summary>A lane must beat the current one by this much before the mount moves.</summary>
    public const float Hysteresis = 3f;

    private const float Unsafe = 1000f;

    /// <summary>The lane to head for next: the current lane or one step to either side.</summary>
    public static int NextLane(RaceObservation seen)
    {
        ArgumentNullException.ThrowIfNull(seen);
        int lane = seen.Lane;
        int best = lane;
        float bestCost = LaneCost(seen, lane, lane) - Hysteresis;
        for (int target = -1; target <= 1; target++)
        {
            if (target == lane)
            {
                continue;
            }

            int step = target > lane ? lane + 1 : lane - 1;
            if (!StepIsClear(seen, lane, step))
            {
                continue;
            }

            float cost = LaneCost(seen, lane, target);
            if (cost < bestCost)
            {
                bestCost = cost;
                best = step;
            }
        }

        return best;
    }

    /// <summary>What riding in <paramref name="target"/> costs, coming from <paramref name="from"/>.</summary>
    public static float LaneCost(RaceObservation seen, int from, int target)
    {
        ArgumentNullException.ThrowIfNull(seen);
        int steps = Math.Abs(target - from);
        float speed = MathF.Max(seen.Speed, 10f);

        // Things closer than this are passed before the mount is settled in the target lane.
        float settled = (speed * RiderSense.LaneMoveSeconds * steps) + RiderSense.HalfLength;

        // A hurdle or barrel group in the target lane must leave time to jump it once the swipe
        // reader takes swipes again after the move.
        float jumpRoom = steps == 0 ? 0f : (speed * (RiderSense.AfterLaneSwipeSeconds + RiderSense.JumpLeadSeconds)) + RiderSense.HalfLength + 4f;
        float centre = RiderSense.LaneCentre(target);
        float cost = (StepCost * steps) + (target == 0 ? -1f : 0f);
        float blocked = RunnerInTheWay(seen, centre);
        ReadOnlySpan<SeenThing> things = seen.Things;
        for (int i = 0; i < things.Length; i++)
        {
            SeenThing t = things[i];
            if (!t.Meets(centre, RiderSense.HalfWidth))
            {
                continue;
            }

            // Pick-ups past a runner the mount is not leaving behind are out of reach in this lane.
            if (t.Ahead > blocked && t.Kind is not (SeenKind.Runner or SeenKind.Hurdle or SeenKind.Barrel or SeenKind.HurdlePost))
            {
                continue;
            }

            if (t.Kind is SeenKind.Hurdle or SeenKind.Barrel && t.Ahead > -RiderSense.HalfLength && t.Ahead < jumpRoom)
            {
                cost += Unsafe;
            }

            cost += ThingCost(seen, t, speed, steps > 0 && t.Ahead < settled);
        }

        // Two lanes away: the lane passed through must be clear while the mount crosses it.
        if (steps == 2)
        {
            cost += PassingCost(seen, from + Math.Sign(target - from), speed);
        }

        return cost;
    }

    private static float ThingCost(RaceObservation seen, in SeenThing t, float speed, bool tooSoon)
    {
        float a = t.Ahead;
        switch (t.Kind)
        {
            case SeenKind.Runner:
                return RunnerThreat(t);
            case SeenKind.Hurdle:
                return a > -2f ? HurdleCost * Nearness(a) + (seen.Stamina < RiderSense.LeastStaminaToJump + 0.05f ? 80f : 0f) : 0f;
            case SeenKind.Barrel:
                return a > -2f ? BarrelCost * Nearness(a) : 0f;
            case SeenKind.HurdlePost:
                return 0f;
            default:
                // Pick-ups already too close to reach in a new lane count for nothing there.
                return tooSoon || a < 0f ? 0f : -Want(seen, t.Kind) * Nearness(a);
        }

        static float Nearness(float ahead) => 1f - (MathF.Max(ahead, 0f) / (RaceEyes.ViewAhead + 60f));
    }

    /// <summary>
    /// What a runner in the lane costs: everything when it is beside the mount, and otherwise more
    /// the sooner the mount would run into it (or, behind, it into the mount).
    /// </summary>
    public static float RunnerThreat(in SeenThing runner)
    {
        float a = runner.Ahead;
        if (MathF.Abs(a) < 6f)
        {
            return RunnerCost;
        }

        // Nose to tail: two bodies' half lengths and a little room.
        float gap = MathF.Abs(a) - (2f * RiderSense.HalfLength) - 1f;
        if (a > 0f)
        {
            return RunnerCost * Math.Clamp(1f - (runner.SecondsUntil(gap) / 6f), 0f, 1f);
        }

        float behind = runner.Closing < -0.3f ? gap / -runner.Closing : float.PositiveInfinity;
        return RunnerCost * 0.8f * Math.Clamp(1f - (behind / 4f), 0f, 1f);
    }

    // How far ahead, in the lane at this lateral, a runner stands that the mount is not leaving
    // behind (it is not pulling away); infinity when none.
    private static float RunnerInTheWay(RaceObservation seen, float centre)
    {
        float nearest = float.PositiveInfinity;
        ReadOnlySpan<SeenThing> things = seen.Things;
        for (int i = 0; i < things.Length; i++)
        {
            SeenThing t = things[i];
            if (t.Kind == SeenKind.Runner && t.Ahead > -2f && t.Ahead < nearest && t.Closing > -0.3f && t.Meets(centre, RiderSense.HalfWidth))
            {
                nearest = t.Ahead;
            }
        }

        return nearest - 3f;
    }

    /// <summary>How much the mount wants a pick-up of this kind right now.</summary>
    public static float Want(RaceObservation seen, SeenKind kind)
    {
        ArgumentNullException.ThrowIfNull(seen);
        return kind switch
        {
            // Stamina is the race's lifeline: wanted more the emptier the bar.
            SeenKind.Stamina => seen.Stamina >= 0.99f ? 0f : 6f + (30f * Math.Clamp((0.9f - seen.Stamina) / 0.6f, 0f, 1f)),
            SeenKind.Health => seen.Health >= 0.99f ? 0f : 10f + (60f * (1f - seen.Health)),
            SeenKind.Cash => 5f,
            SeenKind.ReviveToken => 9f,
            SeenKind.Boost or SeenKind.SlowMotion => 2f,
            _ => 0f,
        };
    }

    /// <summary>Whether the mount can start moving from <paramref name="from"/> to the next lane now without meeting anything on the way.</summary>
    public static bool StepIsClear(RaceObservation seen, int from, int to)
    {
        ArgumentNullException.ThrowIfNull(seen);
        float speed = MathF.Max(seen.Speed, 10f);
        float reach = (speed * RiderSense.LaneMoveSeconds) + RiderSense.HalfLength + 2f;
        float a = RiderSense.LaneCentre(from);
        float b = RiderSense.LaneCentre(to);
        ReadOnlySpan<SeenThing> things = seen.Things;
        for (int i = 0; i < things.Length; i++)
        {
            SeenThing t = things[i];
            bool solid = t.Kind is SeenKind.Hurdle or SeenKind.HurdlePost or SeenKind.Barrel or SeenKind.Runner;
            if (!solid)
            {
                continue;
            }

            // In the mount's own lane: what is behind is left behind by the move, and what is
            // ahead is only in the way if it would be met before the mount is out of its path.
            if (t.Meets(a, RiderSense.HalfWidth))
            {
                float gap = t.Ahead - RiderSense.HalfLength - (t.Kind == SeenKind.Runner ? RiderSense.HalfLength : 0.2f);
                if (t.Ahead < 0f || t.SecondsUntil(gap) > RiderSense.LeaveLaneSeconds)
                {
                    continue;
                }

                return false;
            }

            float behind = t.Kind == SeenKind.Runner ? -6f : -RiderSense.HalfLength - 1f;
            if (t.Ahead > behind && t.Ahead < reach && t.Crosses(a, b, RiderSense.HalfWidth))
            {
                return false;
            }
        }

        return true;
    }

    private static float PassingCost(RaceObservation seen, int lane, float speed)
    {
        float centre = RiderSense.LaneCentre(lane);
        float window = (speed * RiderSense.LaneMoveSeconds * 2f) + RiderSense.HalfLength;
        float cost = 0f;
        ReadOnlySpan<SeenThing> things = seen.Things;
        for (int i = 0; i < things.Length; i++)
        {
            SeenThing t = things[i];
            bool solid = t.Kind is SeenKind.Hurdle or SeenKind.Barrel or SeenKind.Runner;
            if (solid && t.Ahead > -6f && t.Ahead < window && t.Meets(centre, RiderSense.HalfWidth))
            {
                cost += Unsafe;
            }
        }

        return cost;
    }
}
