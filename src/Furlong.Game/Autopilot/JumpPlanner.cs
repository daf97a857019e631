namespace Furlong.Game.Autopilot;

/// <summary>
/// Times jumps: when a hurdle (or, for the full rider, a barrel group) stands in the mount's way
/// and will be reached in about the time a jump takes to get high, it is time to swipe up.
/// </summary>
public static class JumpPlanner
{
    /// <summary>
    /// Whether to ask for a jump now. <paramref name="barrelsToo"/>: jump barrel groups as well as
    /// hurdles; <paramref name="lead"/>: how long before meeting the obstacle this rider jumps.
    /// </summary>
    public static bool ShouldJump(RaceObservation seen, bool barrelsToo, float lead = RiderSense.JumpLeadSeconds)
    {
        ArgumentNullException.ThrowIfNull(seen);
        float speed = seen.Speed;
        if (speed < 15f || seen.Opening || seen.OnNoJumpStretch || seen.Stamina < RiderSense.LeastStaminaToJump)
        {
            return false;
        }

        // Where the body will be when it meets the obstacle: in its lane, or still between lanes.
        float lane = RiderSense.LaneCentre(seen.Lane);
        float now = seen.Lateral;
        float nearest = float.MaxValue;
        ReadOnlySpan<SeenThing> things = seen.Things;
        for (int i = 0; i < things.Length; i++)
        {
            SeenThing t = things[i];
            bool obstacle = t.Kind == SeenKind.Hurdle || (barrelsToo && t.Kind == SeenKind.Barrel);
            if (!obstacle || t.Ahead <= 0f || t.Ahead >= nearest)
            {
                continue;
            }

            if (t.Meets(lane, RiderSense.HalfWidth) || t.Meets(now, RiderSense.HalfWidth))
            {
                nearest = t.Ahead;
            }
        }

        if (nearest == float.MaxValue)
        {
            return false;
        }

        float seconds = (nearest - RiderSense.HalfLength) / speed;
        return seconds <= lead && seconds >= RiderSense.LatestJumpSeconds - 0.15f;
    }
}
