using Furlong.Engine.Core;

namespace Furlong.Bench.Primitives;

/// <summary>A component that asks for a call of its own method every few frames, as the game's timed steps do.</summary>
internal sealed class Ticker : Behaviour
{
    public int Ticks;

    public void Tick() => Ticks++;
}
