using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Physics;
using Furlong.Game.Common;
using Furlong.Game.Race.Player;
using Furlong.Game.Scenes.Level;

namespace Furlong.Game.Scenes.Parts;

/// <summary>
/// What the track's resetting barrels recognise as the mount: a trigger tagged "Player" the size
/// of the mount's body that keeps to the lane body. It is a root of its own, so the hurdles' jump
/// sensors, the finish line and the mount's collision detector never count it.
/// </summary>
public static class PlayerBumper
{
    /// <summary>The bumper closes on the lane body in one frame.</summary>
    public const float Snap = 60f;

    /// <summary>
    /// The bumper reaches a little wider and further forward than the mount's solid body: it follows a
    /// frame behind, and a barrel the body has already pushed aside must still feel it.
    /// </summary>
    public static readonly Vector3 Reach = new(0.6f, 0f, 2f);

    public static GameObject Build(PlayerRig player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var bumper = new GameObject("PlayerBumper") { Tag = Tags.Player };
        bumper.Transform.Position = player.LaneBody.Transform.Position;
        ObjectFollowCS follow = bumper.AddComponent<ObjectFollowCS>();
        follow.Object_To_Follow = player.LaneBody;
        follow.PositionDeltaTime = Snap;
        follow.RotationDeltaTime = Snap;
        Rigidbody body = bumper.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        BoxCollider box = player.LaneBody.GetComponent<BoxCollider>()!;
        BoxCollider trigger = bumper.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = box.Size + Reach;
        trigger.Center = box.Center + new Vector3(0f, 0f, Reach.Z / 2f);
        return bumper;
    }
}
