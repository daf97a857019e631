using System.Collections.Concurrent;
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Physics;
using Furlong.Game.Common;

namespace Furlong.Game.Fx;

/// <summary>
/// A loose barrel that puts itself back: knocked by the mount (an object tagged "Player") it
/// floats free for a second, then stands still at its rest place with its rotation held, and 3 s
/// later is an ordinary loose body again.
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

    // The contact line per object name, made once: runners brush past the barrels all race long.
    private static readonly ConcurrentDictionary<string, string> s_contactLines = new(StringComparer.Ordinal);

    protected override void Start() => barrel_rig = GetComponent<Rigidbody>()
        ?? throw new InvalidOperationException($"{Name}: a barrel that resets needs a rigid body.");

    protected override void OnCollisionEnter(Collision collision) => Touched(collision.GameObject);

    protected override void OnTriggerEnter(Collider other) => Touched(other.GameObject);

    public void reset()
    {
        Transform.LocalPosition = reset_transform!.LocalPosition;

        // Put back at rest: a barrel still carrying its knock would float off its place again.
        barrel_rig!.Velocity = Vector3.Zero;
        barrel_rig.AngularVelocity = Vector3.Zero;
        barrel_rig.Constraints = RigidbodyConstraints.FreezeRotation;
        Invoke(nameof(activate_rig), FreeAfter);
    }

    public void activate_rig()
    {
        barrel_rig!.UseGravity = true;
        barrel_rig.Constraints = RigidbodyConstraints.None;
    }

    private void Touched(GameObject other)
    {
        Log.Info(s_contactLines.GetOrAdd(other.Name, static name => ContactLine + name));
        if (!other.CompareTag(Tags.Player))
        {
            return;
        }

        Log.Info(PlayerLine);
        barrel_rig!.UseGravity = false;
        Invoke(nameof(reset), ResetAfter);
    }
}
