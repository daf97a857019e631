/*
 * Plays a whole race by sending finger events to the test host. Ride calls Decide before each
 * frame, which works the push finger and then either continues a swipe, waits out a cooldown or
 * lets Steer choose. Steer scores its own lane and the neighbours from the threats and fuel that
 * Gather collects, using Progress to turn world positions into distance along the lap and offset
 * to the side. Finger 8 pushes and finger 7 swipes, so the two can overlap. The race scene must be
 * loaded before a rider is constructed, because the constructor looks up and keeps its objects.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Mathematics;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Content.Track;
using Furlong.Game.Race;
using Furlong.Game.Race.Contacts;
using Furlong.Game.Race.Opponents;
using Furlong.Game.Race.Player;

namespace Furlong.Game.Tests.Scenes;

/// <summary>
/// A rider for whole-race tests that plays the way a careful player does, through the same
/// gestures: it holds the push area while the stamina left covers the rest of the race, moves
/// out of a lane with a hurdle, barrel or slower runner ahead (towards stamina pick-ups when the
/// bar runs low), and jumps a hurdle it cannot ride round. <see cref="Idle"/> does nothing at all.
/// </summary>
public sealed class ScriptedRider
{
    // The tests' 1000 × 500 screen: the swipe starts at the centre, the push area's centre.
    private const float SwipeX = 500f;
    private const float SwipeY = 250f;
    private const float PushX = 380f;
    private const float PushY = 50f;

    private const float Lane = Lanes.Width;

    private readonly RaceTestHost _test;
    private readonly Transform _mount;
    private readonly PlayerCarAI_CS _controller;
    private readonly LapCountManagerCS _laps;
    private readonly Image _stamina;
    private readonly float _drain;
    private readonly Vector3[] _waypoints = TrackLayout.Waypoints;
    /// <summary>
    /// Speed 0 marks a fixed obstacle and a runner is entered with at least 1, which is how Danger
    /// tells them apart.
    /// </summary>
    private readonly List<(Vector3 At, float Speed, bool Hurdle)> _threats = new();
    private readonly List<Vector3> _fuel = new();

    /// <summary>
    /// True while finger 8 is down; Push compares against it to send an event only on a change.
    /// </summary>
    private bool _pushing;
    /// <summary>
    /// The next swipe event to send: 0 down, 1 move, 2 up, and -1 when no swipe is under way.
    /// </summary>
    private int _swipeStep = -1;
    private float _swipeDx;
    private float _swipeDy;
    /// <summary>
    /// Frames left before Steer may look again, counted only once the swipe has ended.
    /// </summary>
    private int _cooldown;

    public ScriptedRider(RaceTestHost test, float staminaDrain)
    {
        _test = test;
        _controller = GameObject.FindObjectOfType<PlayerCarAI_CS>()!;
        _mount = GameObject.FindObjectOfType<CollisionDetectorCS>()!.Transform;
        _laps = GameObject.FindObjectOfType<LapCountManagerCS>()!;
        // Single throws unless exactly one live object in the scene carries the fuel manager, so a
        // wrong scene fails here rather than during the ride.
        _stamina = Everywhere<PlayerFuelManagerCS>().Single().GetComponent<Image>()!;
        _drain = staminaDrain;
    }

    /// <summary>Rides nothing: no push, no swipe.</summary>
    public bool Idle
    {
        get => !Pushes && !Steers;
        // Sets both switches, so in an object initializer the later assignment wins: Idle = true
        // followed by Steers = true gives a rider that steers but never pushes.
        init
        {
            Pushes = !value;
            Steers = !value;
        }
    }

    /// <summary>Holds the push area while the stamina allows.</summary>
    public bool Pushes { get; init; } = true;

    /// <summary>Changes lanes round what is ahead and jumps hurdles.</summary>
    public bool Steers { get; init; } = true;

    /// <summary>Share of the bar kept back beyond what the rest of the race drains.</summary>
    public float Margin { get; init; } = 0.04f;

    /// <summary>Rides until a result screen is up or <paramref name="maxSeconds"/> of frames have run.</summary>
    public Game_Manager_CS Ride(double maxSeconds)
    {
        Game_Manager_CS gm = Game_Manager_CS.instance!;
        for (int frame = 0; frame < maxSeconds * 60; frame++)
        {
            // No finger is used during the first four seconds of scene time.
            if (!Idle && _test.SceneTime > 4.0)
            {
                Decide();
            }

            _test.Frames(1);
            // Taken on the first frame that shows the flag and kept from then on, since the
            // distances change as the race goes on.
            if (eliminator.complete_on_eliminate && WinLead is null)
            {
                WinLead = Lead();
            }

            gm = Game_Manager_CS.instance!;
            if (gm.Level_Complete_Screen || gm.Level_Failed_Screen || gm.Revive_Screen)
            {
                break;
            }
        }

        // The loop can end with the push finger still down, so it is lifted here.
        if (_pushing)
        {
            _test.Fingers.Up(8, PushX, PushY);
        }

        return gm;
    }

    /// <summary>Seconds the nearest runner still in the race was behind when the win was decided; null before a win.</summary>
    public double? WinLead { get; private set; }

    // Whole-race distance: the mount's laps are counted at the line, a runner's at the last waypoint.
    private double Lead()
    {
        float lap = TrackLayout.LapLength;
        (float myAlong, _) = Progress(_mount.Position);
        // The lap number goes up at the line, but the position may still project just short of it.
        // On a lap of 1000, lap 2 at 990 along gives 1000 - 10 = 990, not 1990. This assumes the
        // mount is near the line.
        double mine = (_laps.CurrentLap - 1) * lap + (myAlong > lap / 2f ? myAlong - lap : myAlong);
        // Stays at this value when no runner is active any more.
        double lead = double.MaxValue;
        foreach (Opponent_AI_New runner in Everywhere<Opponent_AI_New>())
        {
            if (runner.GameObject.ActiveInHierarchy)
            {
                (float along, _) = Progress(runner.MyInnerBody!.Position);
                // A runner's lap is counted before the line, so while its current point is still
                // the lap waypoint one more lap comes off: MyLap 2 at 980 along gives 0 laps plus
                // 980.
                int laps = runner.MyLap - (runner.Mover!.CurrentPoint == Opponent_AI_New.LapWaypoint ? 2 : 1);
                double theirs = laps * lap + along;
                // Distance divided by the runner's speed gives seconds, with a floor of 1 against
                // division by zero. A runner in front gives a negative lead, and the smallest
                // wins.
                lead = Math.Min(lead, (mine - theirs) / Math.Max(1f, runner.Mover.Speed));
            }
        }

        return lead;
    }

    /// <summary>
    /// Pushing is decided every frame, even in the middle of a swipe. Steering is not: a swipe must
    /// finish its three events and the cooldown must run out before lanes are weighed again.
    /// </summary>
    private void Decide()
    {
        if (Pushes)
        {
            Push();
        }

        if (!Steers)
        {
            return;
        }

        if (_swipeStep >= 0)
        {
            Swipe();
            return;
        }

        if (_cooldown > 0)
        {
            _cooldown--;
            return;
        }

        Steer();
    }

    private void Push()
    {
        float left = _stamina.FillAmount;
        // With 460 units left, a drain of 0.02 and the default margin, the reserve is 10 × 0.02 +
        // 0.04 = 0.24, so the push holds only above that fill. Losing Swiper2 also lifts the
        // finger.
        bool want = left > ReserveFor(RemainingDistance()) && _controller.Swiper2 != null;
        if (want != _pushing)
        {
            if (want)
            {
                _test.Fingers.Down(8, PushX, PushY);
            }
            else
            {
                _test.Fingers.Up(8, PushX, PushY);
            }

            _pushing = want;
        }
    }

    // The idle drain of the rest of the race at an unpushed pace, and a margin for jumps.
    private float ReserveFor(float distance) => distance / 46f * _drain + Margin;

    private float RemainingDistance()
    {
        (float along, _) = Progress(_mount.Position);
        // Lap 0 counts as lap 1, and a lap past the final one leaves no further laps: with three
        // laps, both 0 and 1 leave two after this one.
        int lapsAfterThis = Math.Max(0, _laps.FinalLap - Math.Max(1, _laps.CurrentLap));
        return lapsAfterThis * TrackLayout.LapLength + (TrackLayout.LapLength - along);
    }

    private void Steer()
    {
        (float myAlong, float mySide) = Progress(_mount.Position);
        int myLane = _controller.CarLane;
        float speed = _controller.PlayerCarMover!.Speed;
        // Looks 1.1 seconds ahead at the present speed but at least 25 units: speed 40 gives 44,
        // speed 10 gives 25.
        float window = Math.Max(25f, speed * 1.1f);
        // Must come before Danger, Beside and Fuel, which read the lists it fills.
        Gather();

        float danger = Danger(myLane, myAlong, speed, window, out bool hurdle, out float hurdleAhead);
        bool wantsFuel = _stamina.FillAmount < 0.45f;
        float fuelHere = wantsFuel ? Fuel(myLane, myAlong) : float.MaxValue;

        int best = myLane;
        float bestScore = Score(danger, window, fuelHere);
        foreach (int lane in new[] { myLane - 1, myLane + 1 })
        {
            if (lane < Lanes.Left || lane > Lanes.Right || Beside(lane, myAlong))
            {
                continue;
            }

            // The half point taken off keeps the rider from weaving: of two clear lanes the
            // present one wins by 10 to 9.5. Fuel within reach makes the other 11.5 and worth the
            // move.
            float score = Score(Danger(lane, myAlong, speed, window, out _, out _), window, wantsFuel ? Fuel(lane, myAlong) : float.MaxValue) - 0.5f;
            if (score > bestScore)
            {
                best = lane;
                bestScore = score;
            }
        }

        if (best != myLane)
        {
            StartSwipe(best > myLane ? 200f : -200f, 0f);
            // The swipe takes this frame and the two after it, then 18 more pass, so the next look
            // comes 21 frames after this one.
            _cooldown = 18;
        }
        else if (hurdle && hurdleAhead <= speed * 0.40f && hurdleAhead > 1f && danger < window)
        {
            // Reached only when no neighbouring lane scores better. At speed 40 the jump starts
            // once the hurdle is between 16 and 1 units ahead.
            StartSwipe(0f, 120f);
            _cooldown = 50;
        }
    }

    /// <summary>
    /// A clear lane scores 10 and a threatened one less than 5, rising with distance. Fuel adds 2,
    /// so a threatened lane stays below 7 and fuel cannot make it beat a clear one.
    /// </summary>
    private static float Score(float danger, float window, float fuel) =>
        (danger >= window ? 10f : danger / window * 5f) + (fuel < 80f ? 2f : 0f);

    // Distance to the nearest threat ahead in a lane, or the window when there is none.
    private float Danger(int lane, float myAlong, float mySpeed, float window, out bool hurdle, out float hurdleAhead)
    {
        float nearest = window;
        hurdle = false;
        hurdleAhead = float.MaxValue;
        foreach ((Vector3 at, float speed, bool isHurdle) in _threats)
        {
            (float along, float side) = Progress(at);
            float ahead = Ahead(along, myAlong);
            // A lane's centre lies at its number times the lane width. The band of 0.55 widths
            // overlaps the next lane's, so something midway between two lanes threatens both.
            // Things up to 3 units behind still count.
            if (MathF.Abs(side - lane * Lane) > Lane * 0.55f || ahead < -3f || ahead > window)
            {
                continue;
            }

            // A runner ahead that is as quick as the mount is no threat.
            if (speed > 0f && speed >= mySpeed - 0.5f && ahead > 6f)
            {
                continue;
            }

            if (ahead < nearest)
            {
                // Something level or slightly behind counts as distance 0, while hurdleAhead keeps
                // the signed value so Steer will not jump a hurdle already passed.
                nearest = Math.Max(0f, ahead);
                hurdle = isHurdle;
                hurdleAhead = isHurdle ? ahead : float.MaxValue;
            }
        }

        return nearest;
    }

    private bool Beside(int lane, float myAlong)
    {
        foreach ((Vector3 at, float speed, _) in _threats)
        {
            (float along, float side) = Progress(at);
            float ahead = Ahead(along, myAlong);
            // Any threat from 6 units behind to 8 ahead blocks the lane whatever its speed, as a
            // lane change would run into it.
            if (MathF.Abs(side - lane * Lane) < Lane * 0.55f && ahead > -6f && ahead < 8f)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Distance to the nearest pick-up strictly ahead in the lane, or float.MaxValue when there is
    /// none, which Score treats as no fuel.
    /// </summary>
    private float Fuel(int lane, float myAlong)
    {
        float nearest = float.MaxValue;
        foreach (Vector3 at in _fuel)
        {
            (float along, float side) = Progress(at);
            float ahead = Ahead(along, myAlong);
            if (MathF.Abs(side - lane * Lane) < Lane * 0.55f && ahead > 0f && ahead < nearest)
            {
                nearest = ahead;
            }
        }

        return nearest;
    }

    private void Gather()
    {
        // Rebuilt for each decision, because runners move and pick-ups can go.
        _threats.Clear();
        _fuel.Clear();
        foreach (GameObject rod in GameObject.FindGameObjectsWithTag(Tags.Hurdle))
        {
            _threats.Add((rod.Transform.Position, 0f, true));
        }

        foreach (GameObject barrel in GameObject.FindGameObjectsWithTag(Tags.barrel))
        {
            _threats.Add((barrel.Transform.Position, 0f, false));
        }

        foreach (Opponent_AI_New runner in Everywhere<Opponent_AI_New>())
        {
            if (!runner.GameObject.ActiveInHierarchy)
            {
                continue;
            }


            _threats.Add((runner.MyInnerBody!.Position, Math.Max(1f, runner.Mover!.Speed), false));
        }

        foreach (GameObject fuel in GameObject.FindGameObjectsWithTag(Tags.FuelPickUp))
        {
            _fuel.Add(fuel.Transform.Position);
        }
    }

    /// <summary>
    /// Skips destroyed objects but does not test whether an object is active, so callers that need
    /// running opponents check that themselves.
    /// </summary>
    private static IEnumerable<T> Everywhere<T>() where T : class =>
        SceneLoader.ActiveScene.Objects.Where(o => !o.IsDestroyed).SelectMany(o => o.Components).OfType<T>();

    /// <summary>
    /// Signed distance the short way round the lap. On a lap of 1000, from 990 to 10 is -980, which
    /// becomes 20 ahead.
    /// </summary>
    private static float Ahead(float along, float myAlong)
    {
        float ahead = along - myAlong;
        float lap = TrackLayout.LapLength;
        if (ahead < -lap / 2f)
        {
            ahead += lap;
        }
        else if (ahead > lap / 2f)
        {
            ahead -= lap;
        }

        return ahead;
    }

    private void StartSwipe(float dx, float dy)
    {
        _swipeDx = dx;
        _swipeDy = dy;
        _swipeStep = 0;
        // Puts the finger down in the same frame as the decision; Decide sends the move and the
        // lift in the next two.
        Swipe();
    }

    private void Swipe()
    {
        switch (_swipeStep)
        {
            case 0:
                _test.Fingers.Down(7, SwipeX, SwipeY);
                _swipeStep = 1;
                break;
            case 1:
                _test.Fingers.Move(7, SwipeX + _swipeDx, SwipeY + _swipeDy);
                _swipeStep = 2;
                break;
            default:
                _test.Fingers.Up(7, SwipeX + _swipeDx, SwipeY + _swipeDy);
                _swipeStep = -1;
                break;
        }
    }

    // Distance along the lap from the line and the offset to the runner's right, by the nearest segment.
    private (float Along, float Side) Progress(Vector3 at)
    {
        int nearest = 0;
        float best = float.MaxValue;
        // Heights are left out, so a jump does not change the nearest waypoint.
        for (int i = 0; i < _waypoints.Length; i++)
        {
            float d = Vector3.DistanceSquared(new Vector3(_waypoints[i].X, 0f, _waypoints[i].Z), new Vector3(at.X, 0f, at.Z));
            if (d < best)
            {
                best = d;
                nearest = i;
            }
        }

        (float along, float side, float gap) = OnSegment(at, nearest);
        (float along2, float side2, float gap2) = OnSegment(at, (nearest + _waypoints.Length - 1) % _waypoints.Length);
        // The nearest waypoint ends one segment and starts another. The one whose ends the point
        // overshoots less is used, and on a tie the one that starts there.
        return gap <= gap2 ? (along, side) : (along2, side2);
    }

    /// <summary>
    /// Projects a point onto the segment from one waypoint to the next, the last joining the first.
    /// Neighbouring waypoints must differ on the ground plane, as their distance is a divisor.
    /// </summary>
    private (float Along, float Side, float Gap) OnSegment(Vector3 at, int from)
    {
        Vector3 a = _waypoints[from];
        Vector3 b = _waypoints[(from + 1) % _waypoints.Length];
        Vector3 forward = new(b.X - a.X, 0f, b.Z - a.Z);
        float length = forward.Length();
        forward /= length;
        // With forward along +Z this gives +X, so a positive side is to the rider's right.
        Vector3 right = Vector3.Normalize(Vector3.Cross(Vec3.Up, forward));
        Vector3 offset = new(at.X - a.X, 0f, at.Z - a.Z);
        float t = Vector3.Dot(offset, forward);
        // How far the projection falls beyond either end: on a segment of 50, t = -3 gives 3, t =
        // 54 gives 4 and t = 20 gives 0.
        float outside = t < 0f ? -t : t > length ? t - length : 0f;
        float along = TrackLayout.WaypointDistance(from) - TrackLayout.WaypointDistance(0) + Math.Clamp(t, 0f, length);
        // Adding a lap before the remainder keeps the result from going negative: -5 on a lap of
        // 1000 becomes 995, and exactly 1000 becomes 0.
        return ((along + TrackLayout.LapLength) % TrackLayout.LapLength, Vector3.Dot(offset, right), outside);
    }
}
