using Furlong.Engine;
using Furlong.Engine.Core;

namespace Furlong.Game.Scenes.Showcase;

/// <summary>Turns its object about its own up axis, as a display stand turns its piece.</summary>
public sealed class ShowcaseSpinner : Behaviour
{
    public float DegreesPerSecond = 40f;

    protected override void Update() => Transform.Rotate(0f, DegreesPerSecond * Time.DeltaTime, 0f);
}
