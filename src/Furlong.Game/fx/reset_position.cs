using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Physics;
using Furlong.Game.common;

namespace Furlong.Game.fx;

/// <summary>
/// A loose barrel that puts itself back: knocked by the mount (an object tagged "Player") it
/// floats free for a second, then stands at its rest place with its rotation held, and 3 s later
/// is an ordinary loose body again.
/// </summary>
public class reset_position : Behaviour
{
    public const string ContactLine = "col ";
    public const string PlayerLine = "collide ";
    public const float ResetAfter = 1f;
    public const float FreeAfter = 3f;

    /// <summary>The rest place: a sibling marker whose local position the barrel takes.</summary>
    public Transform? reset_transform;

    public Rigidbody? barrel_rig;

    protected override void Start() => barrel_rig = GetComponent<Rigidbody>()
        ?? throw new InvalidOperationException($"{Name}: a barrel that resets needs a rigid body.");

    protected override void OnCollisionEnter(Collision collision) => Touched(collision.GameObject);

    protected override void OnTriggerEnter(Collider other) => Touched(other.GameObject);

    public void reset()
    {
        Transform.LocalPosition = reset_transform!.LocalPosition;
        barrel_rig!.Constraints = RigidbodyConstraints.FreezeRotation;
        Invoke(nameof(activate_rig), FreeAfter);
    }

    public void activate_rig()
    {
        barrel_rig!.UseGravity = true;
        barrel_rig.Constraints = RigidbodyConstraints.None;
    }

    private void Touched(GameObject other)
    {
        Log.Info(ContactLine + other.Name);
        if (!other.CompareTag(Tags.Player))
        {
            return;
        }

        Log.Info(PlayerLine);
        barrel_rig!.UseGravity = false;
        Invoke(nameof(reset), ResetAfter);
    }
}
