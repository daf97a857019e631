using Furlong.Engine.Input;

namespace Furlong.Game.Autopilot;

// Riding: the guidance's gestures, then lanes, jumps and the push.
public sealed partial class Autopilot
{
    // Real frames to wait for a hint to go away after answering it, before answering again.
    private const int FramesPerHintAnswer = 20;

    private void AnswerHint(GuidanceHint hint)
    {
        _guided = true;
        if (hint == _hintAnswered && _frames - _hintAnsweredAt < FramesPerHintAnswer)
        {
            return;
        }

        // While a hint waits, a finger on the push area stops the swipe reader: lift it first.
        if (hint != GuidanceHint.Push && _gestures.IsPushing)
        {
            _gestures.PushUp();
            return;
        }

        if (!_gestures.IsIdle)
        {
            return;
        }

        switch (hint)
        {
            case GuidanceHint.SwipeSideways:
                _gestures.Swipe(SidewaysChoice() > _seen.Lane ? SwipeDirection.Right : SwipeDirection.Left);
                break;
            case GuidanceHint.SwipeUp:
                _gestures.Swipe(SwipeDirection.Up);
                break;
            case GuidanceHint.SwipeDown:
                _gestures.Swipe(SwipeDirection.Down);
                break;
            case GuidanceHint.Push:
                // A press that began while it was refused does not count: press anew.
                _gestures.PushUp();
                _gestures.PushDown();
                _guidanceOver = true;
                break;
        }

        _hintAnswered = hint;
        _hintAnsweredAt = _frames;
    }

    // How early this rider's next jump comes: the right moment give or take a spread, never so
    // far off that it could not be meant for the obstacle ahead.
    private float NextJumpLead() =>
        RiderSense.JumpLeadSeconds + Math.Clamp(Normal() * RiderSense.JumpTimingSpread, -0.15f, 0.15f);

    // A standard normal draw from the rider's generator.
    private float Normal()
    {
        float u1 = MathF.Max(_hand.NextFloatInclusive(), 1e-6f);
        float u2 = _hand.NextFloatInclusive();
        return MathF.Sqrt(-2f * MathF.Log(u1)) * MathF.Cos(2f * MathF.PI * u2);
    }

    // The better of the lanes either side for a guided sideways swipe.
    private int SidewaysChoice()
    {
        int lane = _seen.Lane;
        if (lane <= -1)
        {
            return lane + 1;
        }

        if (lane >= 1)
        {
            return lane - 1;
        }

        return LanePlanner.LaneCost(_seen, lane, 1) < LanePlanner.LaneCost(_seen, lane, -1) ? 1 : -1;
    }

    private void Ride()
    {
        // In the guided first race, gestures other than the one asked for are refused until the
        // last step; a finger on the push area would even block the swipes asked for.
        bool held = _guided && !_guidanceOver;
        if (held)
        {
            LiftPush();
            return;
        }

        if (Style == PilotStyle.Novice)
        {
            RideAsNovice();
            return;
        }

        bool full = Style == PilotStyle.Full;
        if (_gestures.IsIdle && _clock >= _jumpSwipeAt && _clock >= _laneSwipeAt && JumpPlanner.ShouldJump(_seen, barrelsToo: full, _jumpLead))
        {
            _gestures.Swipe(SwipeDirection.Up);
            _jumpLead = NextJumpLead();
            _jumpSwipeAt = _clock + RiderSense.BetweenJumpsSeconds;
            _laneSwipeAt = MathF.Max(_laneSwipeAt, _clock + RiderSense.AfterJumpSwipeSeconds);
            Jumps++;
        }

        if (!full)
        {
            return;
        }

        if (_gestures.IsIdle && _clock >= _laneSwipeAt && _frames >= _nextGlance)
        {
            _nextGlance = _frames + RiderSense.FewestFramesBetweenGlances
                + _hand.NextBounded(RiderSense.MostFramesBetweenGlances - RiderSense.FewestFramesBetweenGlances + 1);
            int next = LanePlanner.NextLane(_seen);
            if (next != _seen.Lane)
            {
                _gestures.Swipe(next > _seen.Lane ? SwipeDirection.Right : SwipeDirection.Left);
                _laneSwipeAt = _clock + RiderSense.AfterLaneSwipeSeconds;
                LaneMoves++;
            }
        }

        bool pushing = _gestures.IsPushing;
        bool push = _seen.Speed > 0f && _push.ShouldPush(_seen, pushing);
        if (push && !pushing)
        {
            _gestures.PushDown();
        }
        else if (!push && pushing)
        {
            _gestures.PushUp();
        }
    }
}
