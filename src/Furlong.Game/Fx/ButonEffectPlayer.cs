using Furlong.Engine.Core;

namespace Furlong.Game.Fx;

/// <summary>A button that pulses: every <see cref="EffectOuccrenceTime"/> seconds its clip plays again.</summary>
public class ButonEffectPlayer : Behaviour
{
    public const float Fade = 0.005f;

    public string animName = "Enter Animation Name";
    public float EffectOuccrenceTime = 2.5f;

    protected override void Start() => Invoke(nameof(PlayAnim), EffectOuccrenceTime);

    public void PlayAnim()
    {
        Players.Own(this).CrossFade(animName, Fade);
        Invoke(nameof(PlayAnim), EffectOuccrenceTime);
    }
}
