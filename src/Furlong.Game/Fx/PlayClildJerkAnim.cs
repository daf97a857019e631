using Furlong.Engine.Core;

namespace Furlong.Game.Fx;

/// <summary>Each time its object is shown, asks a <see cref="PlayJerkAnim"/> elsewhere for its jolt.</summary>
public class PlayClildJerkAnim : Behaviour
{
    public PlayJerkAnim? PJA;

    protected override void OnEnable() => PJA!.PlayJerkAnimm();
}
