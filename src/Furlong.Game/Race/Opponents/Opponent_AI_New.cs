using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Mathematics;
using Furlong.Engine.Paths;
using Furlong.Engine.Physics;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Opponents;

/// <summary>
/// A computer runner on the track path in a fixed lane. It sets its follower's start and speed,
/// counts its laps at the path's last waypoint, looks ahead for hurdles (jumps them, passing
/// through) and slower runners (eases off for 5 s), and coasts almost to a stop once the race
/// is won. The race position reads <see cref="MyLap"/> and the follower's waypoint index.
/// </summary>
public class Opponent_AI_New : Behaviour
{
    /// <summary>The runner counts a lap when its follower reaches this waypoint index.</summary>
    public const int LapWaypoint = 100;

    /// <summary>The look-ahead ray starts this high above the ray object, along its forward direction.</summary>
    public const float RayRise = 0.58f;

    public const float RayLength = 18f;

    /// <summary>What a runner loses behind a slower one.</summary>
    public const float SlowDown = 10f;

    /// <summary>How much the finish slow-down takes off the speed each frame.</summary>
    public const float FinishSlowStep = 0.1f;

    public PathFollower? Mover;
    public int StartingPoint = 20;
    public float NormalSpeed = 60f;
    public int CarLane;
    public Transform? MyInnerBody;
    public GameObject? raycastObject;
    public float SlowSpeed;

    /// <summary>The look-ahead is paused (a jump or a slow-down is running).</summary>
    public bool CheckingDelay;

    public OpponentAnimationController? MyAnimController;
    public byte MyLap = 1;

    /// <summary>A lap was counted less than 5 s ago.</summary>
    public bool CountDelay;

    protected override void Awake()
    {
        Mover!.Speed = NormalSpeed;
        Mover.SetCurrentPoint(StartingPoint);
        RepositionOpponent();
    }

    protected override void Start() => SlowSpeed = NormalSpeed - SlowDown;

    protected override void Update()
    {
        if (LapCountManagerCS.isLevelComplete && NormalSpeed > FinishSlowStep)
        {
            NormalSpeed -= FinishSlowStep;
            Mover!.Speed = NormalSpeed;
        }

        // The follower reaches every index in turn, so one pass always lands on the last one;
        // the 5 s hold keeps a runner standing there from counting twice.
        if (!CountDelay && Mover!.CurrentPoint == LapWaypoint)
        {
            CountDelay = true;
            MyLap++;
            Invoke(nameof(CanCountNow), 5f);
        }

        if (Time.TimeScale == 0f || CheckingDelay)
        {
            return;
        }

        LookAhead();
    }

    private void LookAhead()
    {
        Transform ray = raycastObject!.Transform;
        Vector3 origin = ray.Position + Vec3.Up * RayRise;
        if (!PhysicsQuery.Raycast(origin, ray.Forward, RayLength, out RaycastHit hit))
        {
            return;
        }

        GameObject seen = hit.GameObject;
        if (seen.CompareTag(Tags.Hurdle))
        {
            CheckingDelay = true;
            MyAnimController!.PlayJumpAnimation();
            SetBodyCollisions(false);
            Invoke(nameof(CheckNow), 0.75f);
        }
        else if (seen.CompareTag(Tags.Opponent))
        {
            Mover!.ChangeSpeed(SlowSpeed);
            CheckingDelay = true;
            Invoke(nameof(RestoreSpeed), 5f);
        }
    }

    /// <summary>Puts the inner body back at its lane's offset; a lane other than −1, 0 or 1 leaves it.</summary>
    public void RepositionOpponent()
    {
        if (CarLane is Lanes.Left or Lanes.Middle or Lanes.Right)
        {
            MyInnerBody!.LocalPosition = new Vector3(CarLane * Lanes.Width, 0f, 0f);
        }
    }

    public void CheckNow()
    {
        SetBodyCollisions(true);
        CheckingDelay = false;
    }

    public void RestoreSpeed()
    {
        Mover!.ChangeSpeed(NormalSpeed);
        CheckingDelay = false;
    }

    public void CanCountNow() => CountDelay = false;

    private void SetBodyCollisions(bool on)
    {
        // The runner passes through the hurdle it jumps.
        MyInnerBody!.GameObject.GetComponent<Rigidbody>()!.DetectCollisions = on;
    }
}
