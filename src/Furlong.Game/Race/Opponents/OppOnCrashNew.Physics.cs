using System.Numerics;
using Furlong.Engine.Physics;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Opponents;

// The knock-away and the old revive: nothing in the race calls them; the scene may bind them to clip events.
public partial class OppOnCrashNew
{
    public const float KnockedMass = 10f;
    public const float KnockForward = 5000f;
    public const float KnockSideways = 10000f;

    /// <summary>A middle-lane runner is pushed straight on, twice as hard.</summary>
    public const float KnockStraight = 10000f;

    public const float GravityAfter = 0.5f;
    public const float OldRestingMass = 0.01f;

    /// <summary>Knocks the body away by its lane: to the right from the right lane, to the left from the left, straight on from the middle.</summary>
    public void OnPlayerCrash()
    {
        Rigidbody body = Unfreeze(KnockedMass);
        Vector3 forward = Transform.Forward;
        Vector3 right = Transform.Right;
        switch (ParentAI!.CarLane)
        {
            case Lanes.Right:
                body.AddForce(forward * KnockForward);
                body.AddForce(right * KnockSideways);
                break;
            case Lanes.Left:
                body.AddForce(forward * KnockForward);
                body.AddForce(-right * KnockSideways);
                break;
            case Lanes.Middle:
                body.AddForce(forward * KnockStraight);
                break;
        }

        Invoke(nameof(RigidGravity), GravityAfter);
    }

    public void RigidGravity() => Body.UseGravity = true;

    /// <summary>The earlier revive: back on the smoothing follower, frozen, light.</summary>
    public void OnReviveOPPold()
    {
        Delay = false;
        ParentMover!.Enabled = true;
        Freeze(OldRestingMass);
    }
}
