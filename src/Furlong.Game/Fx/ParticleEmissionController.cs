using Furlong.Engine.Core;
using Furlong.Engine.Effects;
using Furlong.Engine.Paths;
using Furlong.Game.Race.Player;

namespace Furlong.Game.Fx;

/// <summary>
/// Dust thrown up only while the mount runs faster than its normal top speed (a boost): once a
/// second the emitter is set to between 0.8 and 1 times the excess speed, in particles a second.
/// </summary>
public class ParticleEmissionController : Behaviour
{
    public const float Every = 1f;
    public const float LowShare = 1.25f;

    public float MaxEmission = 20f;
    public PathFollower? ParentMover;
    public float MaxSpeed;

    private ParticleSystem? _emitter;

    protected override void Start()
    {
        _emitter = GetComponent<ParticleSystem>()
            ?? throw new InvalidOperationException($"{Name}: the boost dust needs a particle system on its object.");
        PlayerCarAI_CS mount = Transform.Root.GameObject.GetComponent<PlayerCarAI_CS>()
            ?? throw new InvalidOperationException($"{Name}: the boost dust sits under the mount controller's object.");
        MaxSpeed = mount.MaxSpeed;
        emissionController();
    }

    public void emissionController()
    {
        Invoke(nameof(emissionController), Every);
        float speed = ParentMover!.Speed;
        if (speed >= MaxSpeed)
        {
            MaxEmission = speed - MaxSpeed;
            _emitter!.SetEmissionRate(MaxEmission / LowShare, MaxEmission);
        }
        else
        {
            MaxEmission = 0f;
            _emitter!.SetEmissionRate(0f, 0f);
        }
    }
}
