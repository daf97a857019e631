using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Fx;

/// <summary>Brings another object along: shown <see cref="DelayTime"/> after this one is, hidden as soon as this one is hidden.</summary>
[NotInAnyScene("named by the game; no scene of this build puts it on an object")]
public class EnableOtherObjectOnEnable : Behaviour
{
    public GameObject? ObjectToEnable;
    public float DelayTime = 1f;

    protected override void OnEnable() => Invoke(nameof(EnObject), DelayTime);

    protected override void OnDisable() => Invoke(nameof(DisObject), 0f);

    public void EnObject() => ObjectToEnable!.SetActive(true);

    public void DisObject() => ObjectToEnable!.SetActive(false);
}
