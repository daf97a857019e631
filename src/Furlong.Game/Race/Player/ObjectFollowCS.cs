using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Mathematics;

namespace Furlong.Game.Race.Player;

/// <summary>
/// Keeps a body on the object it follows, smoothly: every frame each Euler angle turns the
/// shorter way round toward the target's, and the position closes a fraction of the gap.
/// Crash handling and repositioning switch it off and on.
/// </summary>
public class ObjectFollowCS : Behaviour
{
    public GameObject? Object_To_Follow;
    public float PositionDeltaTime = 5f;
    public float RotationDeltaTime = 5f;

    // After Update, so the body follows where its target has moved to in this frame.
    protected override void LateUpdate()
    {
        if (Object_To_Follow is null)
        {
            return;
        }

        float dt = Time.DeltaTime;
        Transform target = Object_To_Follow.Transform;

        Vector3 own = Transform.EulerAngles;
        Vector3 goal = target.EulerAngles;
        float turn = RotationDeltaTime * dt;
        Transform.EulerAngles = new Vector3(
            Mathf.LerpAngle(own.X, goal.X, turn),
            Mathf.LerpAngle(own.Y, goal.Y, turn),
            Mathf.LerpAngle(own.Z, goal.Z, turn));

        // A fraction above 1 counts as 1: a long frame lands the body on its target.
        Transform.Position = Vector3.Lerp(Transform.Position, target.Position, Mathf.Clamp01(PositionDeltaTime * dt));
    }
}
