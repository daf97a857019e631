using Furlong.Engine.Core;

namespace Furlong.Engine.Tests.Animation;

/// <summary>A component with plain properties for clips to reach by name, and an event counter.</summary>
internal sealed class Gauge : Behaviour
{
    public float Fill { get; set; } = 1f;

    public Color Tint { get; set; } = Color.White;

    public int Ticks { get; private set; }

    public void Tick() => Ticks++;
}
