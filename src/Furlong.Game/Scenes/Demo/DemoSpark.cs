using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;

namespace Furlong.Game.Scenes.Demo;

/// <summary>A copied spark: rises, turns its glow off halfway, and is gone after its life time.</summary>
public sealed class DemoSpark : Behaviour
{
    public GameObject? Glow;
    public float LifeSeconds = 2.5f;
    public float RiseSpeed = 1.5f;

    protected override void Start()
    {
        Invoke(nameof(Fade), LifeSeconds * 0.5f);
        GameObject.Destroy(GameObject, LifeSeconds);
    }

    protected override void Update() => Transform.Translate(new Vector3(0f, RiseSpeed * Time.DeltaTime, 0f), Space.World);

    private void Fade() => Glow?.SetActive(false);
}
