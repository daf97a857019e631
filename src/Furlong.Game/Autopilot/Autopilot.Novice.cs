/*
 * Plays the novice style. Ride hands the frame to RideAsNovice, which keeps the push held and then
 * either waits for a planned swipe to fall due or, on a glance frame, looks down the mount's own
 * lane. A glance takes the soonest hazard, may miss it by chance, and otherwise plans a swipe:
 * sideways if a neighbouring lane is open, else up over a hurdle or barrel. No glance is taken
 * while a swipe waits, so one plan is held at a time. Swipes are timed on the scene's clock,
 * glances in frames.
 */
using Furlong.Engine.Input;

namespace Furlong.Game.Autopilot;

// The new player's ride: the push held throughout, and a late, fallible look at the lane ahead.
public sealed partial class Autopilot
{
    private const int NoviceMemory = 8;

    // Obstacles already decided on (seen or missed), by the race distance still to run where they
    // stand, so each is judged once.
    private readonly float[] _decided = new float[NoviceMemory];
    private int _decidedCount;
    /// <summary>
    /// Runners move, so a missed one cannot be remembered by place; all runners go unnoticed until
    /// this clock time instead.
    /// </summary>
    private float _runnerUnseenUntil;
    private bool _noviceSwipes;
    private SwipeDirection _noviceSwipe;
    private float _noviceSwipeAt;

    private void ResetNovice()
    {
        // Entries past the count are not read, so the array needs no clearing. The runner time
        // must go back to zero because the scene's clock does.
        _decidedCount = 0;
        _runnerUnseenUntil = 0f;
        _noviceSwipes = false;
    }

    private void RideAsNovice()
    {
        // The push is held whenever the mount runs, whatever the bar shows.
        if (_seen.Speed > 0f && !_gestures.IsPushing)
        {
            _gestures.PushDown();
        }

        if (_noviceSwipes)
        {
            // A due swipe still waits for idle gestures, then goes out as planned without a second
            // look at the lanes.
            if (_clock >= _noviceSwipeAt && _gestures.IsIdle)
            {
                _gestures.Swipe(_noviceSwipe);
                _noviceSwipes = false;
                if (_noviceSwipe == SwipeDirection.Up)
                {
                    Jumps++;
                }
                else
                {
                    LaneMoves++;
                }
            }

            return;
        }

        if (_frames < _nextGlance)
        {
            return;
        }

        _nextGlance = _frames + RiderSense.FewestFramesBetweenGlances
            + _hand.NextBounded(RiderSense.MostFramesBetweenGlances - RiderSense.FewestFramesBetweenGlances + 1);
        NoticeWhatIsAhead();
    }

    private void NoticeWhatIsAhead()
    {
        float remaining = PushPlanner.RemainingDistance(_seen);
        ForgetPassed(remaining);
        float lane = RiderSense.LaneCentre(_seen.Lane);
        int nearest = -1;
        float soonest = NoviceSense.NoticeSeconds;
        ReadOnlySpan<SeenThing> things = _seen.Things;
        for (int i = 0; i < things.Length; i++)
        {
            SeenThing t = things[i];
            bool hazard = t.Kind is SeenKind.Hurdle or SeenKind.Barrel
                || (t.Kind == SeenKind.Runner && _clock >= _runnerUnseenUntil);
            if (!hazard || t.Ahead <= 0f || !t.Meets(lane, RiderSense.HalfWidth))
            {
                continue;
            }

            float seconds = t.SecondsUntil(t.Ahead - (2f * RiderSense.HalfLength));
            // Runners skip the memory, which only fits things that stand still.
            if (seconds < soonest && (t.Kind == SeenKind.Runner || !Decided(remaining - t.Ahead)))
            {
                soonest = seconds;
                nearest = i;
            }
        }

        if (nearest < 0)
        {
            return;
        }

        SeenThing seen = things[nearest];
        bool missed = _hand.NextFloatInclusive() < NoviceSense.MissChance;
        if (seen.Kind == SeenKind.Runner)
        {
            if (missed)
            {
                _runnerUnseenUntil = _clock + NoviceSense.RunnerUnseenSeconds;
                return;
            }
        }
        else
        {
            // Stored before a miss returns, so the next glance cannot roll again for the same
            // obstacle. With 500 to run and a hurdle 60 ahead the key is 440; 20 units later it is
            // 480 - 40, still 440.
            Remember(remaining - seen.Ahead);
            if (missed)
            {
                return;
            }
        }

        float reaction = NoviceSense.ReactionSeconds + (NoviceSense.ReactionSpreadSeconds * _hand.NextFloatInclusive());
        int side = NoviceSide();
        if (side != _seen.Lane)
        {
            _noviceSwipe = side > _seen.Lane ? SwipeDirection.Right : SwipeDirection.Left;
            _noviceSwipes = true;
            _noviceSwipeAt = _clock + reaction;
        }
        else if (seen.Kind != SeenKind.Runner)
        {
            // Jumped by eye: meant for the right moment, but never sooner than the hand can follow.
            float lead = RiderSense.JumpLeadSeconds + (Normal() * NoviceSense.JumpTimingSpread);
            _noviceSwipe = SwipeDirection.Up;
            _noviceSwipes = true;
            // With the obstacle 2 s off, a lead of 0.5 s and a reaction of 0.6 s, the swipe waits
            // 1.5 s; at 0.8 s off the reaction wins.
            _noviceSwipeAt = _clock + MathF.Max(reaction, soonest - lead);
        }
    }

    // The lane next to this one to get out of the way into, or this lane when neither is open.
    private int NoviceSide()
    {
        int lane = _seen.Lane;
        int best = lane;
        float bestCost = float.MaxValue;
        for (int step = -1; step <= 1; step += 2)
        {
            int target = lane + step;
            if (target is < -1 or > 1 || !LanePlanner.StepIsClear(_seen, lane, target))
            {
                continue;
            }

            float cost = LanePlanner.LaneCost(_seen, lane, target);
            // On equal costs the left lane stays chosen, as it is tried first.
            if (cost < bestCost && cost < LanePlanner.HurdleCost * 2f)
            {
                bestCost = cost;
                best = target;
            }
        }

        return best;
    }

    private bool Decided(float at)
    {
        for (int i = 0; i < _decidedCount; i++)
        {
            // The tolerance absorbs small shifts in the computed place, so obstacles closer
            // together than this count as one.
            if (MathF.Abs(_decided[i] - at) < 3f)
            {
                return true;
            }
        }

        return false;
    }

    private void Remember(float at)
    {
        if (_decidedCount == NoviceMemory)
        {
            // Full: the oldest entry drops out to make room.
            Array.Copy(_decided, 1, _decided, 0, NoviceMemory - 1);
            _decidedCount--;
        }

        _decided[_decidedCount++] = at;
    }

    // Obstacles more than a few units behind the mount are out of mind.
    private void ForgetPassed(float remaining)
    {
        int kept = 0;
        for (int i = 0; i < _decidedCount; i++)
        {
            // Distance to run shrinks, so passed places have the larger numbers: 440 is dropped
            // once 430 or less remains.
            if (_decided[i] < remaining + 10f)
            {
                _decided[kept++] = _decided[i];
            }
        }

        _decidedCount = kept;
    }
}
