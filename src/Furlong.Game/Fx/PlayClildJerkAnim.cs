using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Fx;

/// <summary>Each time its object is shown, asks a <see cref="PlayJerkAnim"/> elsewhere for its jolt.</summary>
[NotInAnyScene("named by the game; no scene of this build puts it on an object")]
public class PlayClildJerkAnim : Behaviour
{
    public PlayJerkAnim? PJA;

    protected override void OnEnable() => PJA!.PlayJerkAnimm();
}
