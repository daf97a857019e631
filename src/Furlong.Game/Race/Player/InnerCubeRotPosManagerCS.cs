using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Player;

/// <summary>
/// On the inner object of the player's rig (it holds the race camera): drifts sideways towards
/// the mount's lane and leans into the bends, and tells the mount controller when the mount is
/// in a bend (<see cref="PlayerCarAI_CS.AtTurn"/>), where it slows. A bend is a range of waypoint
/// indices, bounds included; right-turn ranges are tested first.
/// </summary>
public class InnerCubeRotPosManagerCS : Behaviour
{
    public PlayerCarAI_CS? PCAI;

    public float XposValue;
    public float CamPosSpeed = 2f;
    public float ChangeInXValue = 10f;

    public float YrotValue;
    public float CamRotSpeed = 2f;
    public float ChangeInYValue = 10f;

    public PathFollower? ParentPathFollower;

    // Four right-turn ranges: 1–2, 3–4, 5–6, 7–8. 1000 never matches a track of fewer waypoints.
    public int RightTurnPoint1 = 1000;
    public int RightTurnPoint2 = 1000;
    public int RightTurnPoint3 = 1000;
    public int RightTurnPoint4 = 1000;
    public int RightTurnPoint5 = 1000;
    public int RightTurnPoint6 = 1000;
    public int RightTurnPoint7 = 1000;
    public int RightTurnPoint8 = 1000;

    // Seven left-turn ranges: 1–2, 3–4, … 13–14.
    public int LeftTurnPoint1 = 1000;
    public int LeftTurnPoint2 = 1000;
    public int LeftTurnPoint3 = 1000;
    public int LeftTurnPoint4 = 1000;
    public int LeftTurnPoint5 = 1000;
    public int LeftTurnPoint6 = 1000;
    public int LeftTurnPoint7 = 1000;
    public int LeftTurnPoint8 = 1000;
    public int LeftTurnPoint9 = 1000;
    public int LeftTurnPoint10 = 1000;
    public int LeftTurnPoint11 = 1000;
    public int LeftTurnPoint12 = 1000;
    public int LeftTurnPoint13 = 1000;
    public int LeftTurnPoint14 = 1000;

    protected override void Start() => PCAI!.AtTurn = false;

    protected override void Update()
    {
        SetCamPosition();
        SetCamRotation();
    }

    /// <summary>Slides the local x a fraction of the way towards the lane's offset.</summary>
    public void SetCamPosition()
    {
        int lane = PCAI!.CarLane;
        if (lane is Lanes.Left or Lanes.Middle or Lanes.Right)
        {
            float target = lane * ChangeInXValue;
            XposValue += (target - XposValue) * MathF.Min(Time.DeltaTime * CamPosSpeed, 1f);
        }

        Vector3 p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(XposValue, p.Y, p.Z);
    }

    /// <summary>Turns the local yaw towards the bend's lean, or back to straight three times as fast.</summary>
    public void SetCamRotation()
    {
        int p = ParentPathFollower!.CurrentPoint;
        float step = Time.DeltaTime * CamRotSpeed;
        if (InRightTurn(p))
        {
            YrotValue += (ChangeInYValue - YrotValue) * step;
            PCAI!.AtTurn = true;
        }
        else if (InLeftTurn(p))
        {
            YrotValue += (-ChangeInYValue - YrotValue) * step;
            PCAI!.AtTurn = true;
        }
        else
        {
            YrotValue += (0f - YrotValue) * step * 3f;
            PCAI!.AtTurn = false;
        }

        Vector3 angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(angles.X, YrotValue, angles.Z);
    }

    private bool InRightTurn(int p) =>
        Within(p, RightTurnPoint1, RightTurnPoint2) || Within(p, RightTurnPoint3, RightTurnPoint4)
        || Within(p, RightTurnPoint5, RightTurnPoint6) || Within(p, RightTurnPoint7, RightTurnPoint8);

    private bool InLeftTurn(int p) =>
        Within(p, LeftTurnPoint1, LeftTurnPoint2) || Within(p, LeftTurnPoint3, LeftTurnPoint4)
        || Within(p, LeftTurnPoint5, LeftTurnPoint6) || Within(p, LeftTurnPoint7, LeftTurnPoint8)
        || Within(p, LeftTurnPoint9, LeftTurnPoint10) || Within(p, LeftTurnPoint11, LeftTurnPoint12)
        || Within(p, LeftTurnPoint13, LeftTurnPoint14);

    private static bool Within(int p, int first, int last) => p >= first && p <= last;
}
