using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Game.Common;
using Furlong.Game.Race.Player;

namespace Furlong.Game.Race.Opponents;

/// <summary>
/// What the two leapfrogging runners share. The runner's object rides on a smoothing follower
/// (<see cref="ObjectFollowCS"/>) behind its path follower's object. Once the player has passed
/// it, a leapfrog lifts the path follower <see cref="ForwardShiftValue"/> waypoints on (or to that
/// many waypoints ahead of the player near the end of the loop) while the body stays where it is
/// for 1.5 s; then the body snaps onto the follower again, upright and in its lane. A revive makes
/// the runner rejoin the same way. Neither variant counts laps.
/// </summary>
public abstract class LeapfrogRunner : Behaviour
{
    /// <summary>The body waits this long behind before it rejoins its moved follower.</summary>
    public const float RejoinAfter = 1.5f;

    /// <summary>The rejoin runs this long after the revive signal is seen.</summary>
    public const float ReviveRejoinAfter = 0.1f;

    public PathFollower? Mover;
    public PathFollower? PlayerMover;
    public Transform? MyMoverTransform;
    public int MaxWayPointNumber = 101;
    public int StartingPoint = 20;
    public float NormalSpeed = 60f;
    public int CarLane;
    public int ForwardShiftValue = 40;
    public Transform? MyInnerBody;

    /// <summary>A leapfrog is in progress.</summary>
    public bool Delay;

    /// <summary>The revive signal has been taken.</summary>
    public bool Delay2;

    protected override void Awake()
    {
        Mover!.Speed = NormalSpeed;
        Mover.SetCurrentPoint(StartingPoint);
        RepositionOpponent();
    }

    /// <summary>Puts the inner body back at its lane's offset; a lane other than −1, 0 or 1 leaves it.</summary>
    public void RepositionOpponent()
    {
        if (CarLane is Lanes.Left or Lanes.Middle or Lanes.Right)
        {
            MyInnerBody!.LocalPosition = new Vector3(CarLane * Lanes.Width, 0f, 0f);
        }
    }

    /// <summary>The body rejoins its follower: snapped onto it, in its lane, upright, following again.</summary>
    public void EnableFollow()
    {
        BeforeRejoin();
        Transform.Position = MyMoverTransform!.Position;
        RepositionOpponent();
        MyInnerBody!.LocalEulerAngles = Vector3.Zero;
        OwnFollower.Enabled = true;
        Delay = false;
        Delay2 = false;
    }

    /// <summary>What a variant does first when its body rejoins.</summary>
    protected virtual void BeforeRejoin()
    {
    }

    /// <summary>Lifts the path follower ahead of the player; the body rejoins it 1.5 s later.</summary>
    protected void Leapfrog()
    {
        Delay = true;
        OwnFollower.Enabled = false;
        PathFollower mover = Mover!;
        mover.Stop();
        int player = PlayerMover!.CurrentPoint;
        if (MaxWayPointNumber - ForwardShiftValue < player)
        {
            // Near the end of the loop: wrap to the same distance ahead of the player.
            mover.SetCurrentPoint(player + ForwardShiftValue - MaxWayPointNumber);
        }
        else
        {
            mover.SetCurrentPoint(mover.CurrentPoint + ForwardShiftValue);
        }

        mover.StartAgain();
        Invoke(nameof(EnableFollow), RejoinAfter);
    }

    /// <summary>Step one of every frame: the revive signal makes the runner rejoin 0.1 s later, once per signal.</summary>
    protected void TakeReviveSignal()
    {
        if (!Delay2 && Prefs.GetInt(PrefKeys.REVIVED_NOW) == 1)
        {
            Delay2 = true;
            Invoke(nameof(EnableFollow), ReviveRejoinAfter);
        }
    }

    /// <summary>No runner leapfrogs past a destroyed mount.</summary>
    protected static bool MountDestroyed =>
        string.Equals(Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.NoReason), FailureReasons.Destroyed, StringComparison.Ordinal);

    private ObjectFollowCS OwnFollower => GetComponent<ObjectFollowCS>()
        ?? throw new InvalidOperationException($"{Name}: a leapfrogging runner rides on a smoothing follower of its own.");
}
