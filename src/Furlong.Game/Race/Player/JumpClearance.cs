using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Physics;

namespace Furlong.Game.Race.Player;

/// <summary>
/// On the lane-changer body of the player's mount: its collider rises with the shown mount's jump,
/// so the mount clears what it is seen to clear. The jump clip lifts the model's gait pivot; after
/// the animation each frame the collider's centre is raised by that lift (never lowered below rest).
/// </summary>
public sealed class JumpClearance : Behaviour
{
    /// <summary>The collider that meets the track's obstacles.</summary>
    public BoxCollider? Body;

    /// <summary>The gait pivot of each mount body's model; the one on the shown body counts.</summary>
    public Transform?[] Pivots = [];

    private float _restCentreY;

    protected override void Start() => _restCentreY = Body?.Center.Y ?? 0f;

    protected override void LateUpdate()
    {
        if (Body is null)
        {
            return;
        }

        float lift = 0f;
        for (int i = 0; i < Pivots.Length; i++)
        {
            Transform? pivot = Pivots[i];
            if (pivot is not null && pivot.GameObject.ActiveInHierarchy)
            {
                lift = MathF.Max(0f, pivot.LocalPosition.Y);
                break;
            }
        }

        Vector3 centre = Body.Center;
        Body.Center = new Vector3(centre.X, _restCentreY + lift, centre.Z);
    }
}
