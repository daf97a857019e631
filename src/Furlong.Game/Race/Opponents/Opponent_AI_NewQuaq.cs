using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Mathematics;
using Furlong.Engine.Physics;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Opponents;

/// <summary>
/// A runner that stays around the player: the moment the player gets one waypoint ahead of it, it
/// leapfrogs ahead again. It looks ahead only for other runners (eases off for 5 s behind one) and
/// stops leapfrogging near the end of the final lap, so the finish is raced for real.
/// </summary>
public class Opponent_AI_NewQuaq : LeapfrogRunner
{
    public const string ShiftingLine = "Shifting Forward!";
    public const string StopShiftingLine = "Stop Shifting";
    public const float RayRise = 2f;
    public const float RayLength = 10f;
    public const float SlowDown = 10f;
    public const float SlowFor = 5f;

    public int ShiftingStopThreshold = 40;
    public GameObject? raycastObject;
    public float SlowSpeed;

    /// <summary>The look-ahead is paused behind a slower runner.</summary>
    public bool CheckingDelay;

    protected override void Start() => SlowSpeed = NormalSpeed - SlowDown;

    protected override void Update()
    {
        TakeReviveSignal();
        if (Time.TimeScale != 0f && !CheckingDelay)
        {
            LookAhead();
        }

        int player = PlayerMover!.CurrentPoint;
        if (player >= MaxWayPointNumber - ShiftingStopThreshold && Prefs.GetInt(PrefKeys.FINAL_LAP) == 1)
        {
            Log.Info(StopShiftingLine);
            return;
        }

        if (player == Mover!.CurrentPoint + 1 && !Delay && !MountDestroyed)
        {
            // Due in this frame's scheduled calls, before the next Update can see the same pass again.
            Invoke(nameof(ShiftForward), 0f);
        }
    }

    public void ShiftForward()
    {
        Log.Info(ShiftingLine);
        Leapfrog();
    }

    public void RestoreSpeed()
    {
        Mover!.ChangeSpeed(NormalSpeed);
        CheckingDelay = false;
    }

    /// <summary>A longer leapfrog by one waypoint; the scene may bind it.</summary>
    public void IncreaseShiftValue() => ForwardShiftValue++;

    private void LookAhead()
    {
        Transform ray = raycastObject!.Transform;
        Vector3 origin = ray.Position + Vec3.Up * RayRise;
        if (PhysicsQuery.Raycast(origin, ray.Forward, RayLength, out RaycastHit hit) && hit.GameObject.CompareTag(Tags.Opponent))
        {
            Mover!.ChangeSpeed(SlowSpeed);
            CheckingDelay = true;
            Invoke(nameof(RestoreSpeed), SlowFor);
        }
    }
}
