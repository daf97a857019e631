using Furlong.Engine.Core;

namespace Furlong.Game.Fx;

/// <summary>Each time its object is switched on, switches it off again <see cref="DeactivationTime"/> seconds later.</summary>
public class DeactivateMeAfter : Behaviour
{
    public float DeactivationTime = 3f;

    protected override void OnEnable() => Invoke(nameof(DeactMe), DeactivationTime);

    public void DeactMe() => GameObject.SetActive(false);
}
