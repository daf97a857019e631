using Furlong.Engine.Core;
using Furlong.Engine.Effects;
using Furlong.Engine.Paths;

namespace Furlong.Game.Fx;

/// <summary>Bigger dust the faster the horse runs: speed / 25 up to a speed of 100, and 2 beyond it.</summary>
public class DustIntensityManager : Behaviour
{
    public const float SizePerSpeed = 1f / 25f;
    public const float FastLimit = 100f;
    public const float FastSize = 2f;

    public ParticleSystem? PS;
    public PathFollower? PlayerPathFollower;

    protected override void Start() => PS = GetComponent<ParticleSystem>()
        ?? throw new InvalidOperationException($"{Name}: the dust needs a particle system on its object.");

    protected override void Update()
    {
        float speed = PlayerPathFollower!.Speed;
        PS!.StartSize = speed <= FastLimit ? speed * SizePerSpeed : FastSize;
    }
}
