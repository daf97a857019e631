using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Fx;

/// <summary>Hides its object <see cref="DisableTime"/> seconds after every time it is shown.</summary>
[NotInAnyScene("named by the game; no scene of this build puts it on an object")]
public class DisableMeAfterTime2 : Behaviour
{
    public float DisableTime = 3f;

    protected override void OnEnable() => Invoke(nameof(DisME), DisableTime);

    public void DisME() => GameObject.SetActive(false);
}
