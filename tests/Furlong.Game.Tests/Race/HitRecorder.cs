using Furlong.Engine.Core;

namespace Furlong.Game.Tests.Race;

/// <summary>Stands in for an opponent's crash handler: remembers each "OnPlayerHit" it receives.</summary>
public sealed class HitRecorder : Behaviour
{
    public int Hits;

    public void OnPlayerHit() => Hits++;
}
