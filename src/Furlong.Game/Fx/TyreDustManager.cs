using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Effects;
using Furlong.Engine.Paths;

namespace Furlong.Game.Fx;

/// <summary>
/// Dust that lags behind a running horse: the particles set off forward at 0.7 of the follower's
/// speed less 5, so at speed they trail behind it and a standing horse's dust drifts back.
/// </summary>
public class TyreDustManager : Behaviour
{
    public const float SpeedShare = 0.7f;
    public const float Lag = 5f;

    public PathFollower? PlayerPathFollower;
    public float TyreDustZPos;

    private ParticleSystem? _emitter;

    protected override void Start() => _emitter = GetComponent<ParticleSystem>()
        ?? throw new InvalidOperationException($"{Name}: the dust needs a particle system on its object.");

    protected override void Update()
    {
        TyreDustZPos = PlayerPathFollower!.Speed * SpeedShare - Lag;
        Vector3 velocity = _emitter!.StartVelocity;
        _emitter.StartVelocity = new Vector3(velocity.X, velocity.Y, TyreDustZPos);
    }
}
