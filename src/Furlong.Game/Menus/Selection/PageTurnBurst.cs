using Furlong.Engine.Core;
using Furlong.Engine.Effects;

namespace Furlong.Game.Menus.Selection;

/// <summary>The showroom's page-turn effect: a burst of sparks when the copy appears, gone again after <see cref="Lifetime"/> seconds.</summary>
public class PageTurnBurst : Behaviour
{
    public int Count = 40;

    public float Lifetime = 1.5f;

    protected override void Start()
    {
        GetComponent<ParticleSystem>()?.Emit(Count);
        GameObject.Destroy(GameObject, Lifetime);
    }
}
