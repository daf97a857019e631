using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Physics;

namespace Furlong.Game.Race.Contacts;

/// <summary>
/// On a hurdle's frame. A knocked frame goes back to where the scene put it, but only once it
/// has come to rest, so it never snaps back in mid-flight.
/// </summary>
public class HurdleFrameTransformManager : Behaviour
{
    public bool RePosition;
    public Vector3 StaticPosition;
    public Vector3 StaticRotation;

    private Rigidbody? _body;

    protected override void Start()
    {
        StaticPosition = Transform.LocalPosition;
        StaticRotation = Transform.LocalEulerAngles;
        _body = GetComponent<Rigidbody>();
    }

    /// <summary>Called by the mount's collision detector when it touches the frame.</summary>
    public void rePosition() => RePosition = true;

    protected override void Update()
    {
        // The physics step leaves a resting body's velocity at exactly zero.
        if (RePosition && _body is not null && _body.Velocity == Vector3.Zero)
        {
            Transform.LocalPosition = StaticPosition;
            Transform.LocalEulerAngles = StaticRotation;
            RePosition = false;
        }
    }
}
