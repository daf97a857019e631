using Furlong.Engine;
using Furlong.Engine.Core;

namespace Furlong.Game.Fx;

/// <summary>Spins its object about its own left axis, 500 degrees a second.</summary>
public class Rotation_TIRES : Behaviour
{
    public const float DegreesPerSecond = 500f;

    // A turn about the left axis is the opposite turn about the right (x) axis.
    protected override void Update() => Transform.Rotate(-Time.DeltaTime * DegreesPerSecond, 0f, 0f);
}
