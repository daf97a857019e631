using Furlong.Engine;
using Furlong.Engine.Core;

namespace Furlong.Game.Fx;

/// <summary>Turns its object about its own up axis, 30 degrees a second.</summary>
public class Rotation_forward : Behaviour
{
    public const float DegreesPerSecond = 30f;

    protected override void Update() => Transform.Rotate(0f, Time.DeltaTime * DegreesPerSecond, 0f);
}
