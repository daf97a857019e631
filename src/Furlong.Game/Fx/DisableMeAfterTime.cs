using Furlong.Engine.Core;

namespace Furlong.Game.Fx;

/// <summary>Hides its object <see cref="DisableTime"/> seconds after the start, once; shown again later, it stays.</summary>
public class DisableMeAfterTime : Behaviour
{
    public float DisableTime = 3f;

    protected override void Start() => Invoke(nameof(DisME), DisableTime);

    public void DisME() => GameObject.SetActive(false);
}
