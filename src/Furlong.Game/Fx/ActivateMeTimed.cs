using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Fx;

/// <summary>Shows another object <see cref="TimeDelay"/> seconds after the start, if there is one.</summary>
[NotInAnyScene("named by the game; no scene of this build puts it on an object")]
public class ActivateMeTimed : Behaviour
{
    public GameObject? ObjectToActivate;
    public float TimeDelay = 0.1f;

    protected override void Start() => Invoke(nameof(ACTIVATE), TimeDelay);

    public void ACTIVATE() => ObjectToActivate?.SetActive(true);
}
