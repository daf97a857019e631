using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Fx;

/// <summary>Hides its object <see cref="DisableTime"/> seconds after the start, once; shown again later, it stays.</summary>
[NotInAnyScene("named by the game; no scene of this build puts it on an object")]
public class DisableMeAfterTime : Behaviour
{
    public float DisableTime = 3f;

    protected override void Start() => Invoke(nameof(DisME), DisableTime);

    public void DisME() => GameObject.SetActive(false);
}
