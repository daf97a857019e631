using Furlong.Engine.Core;

namespace Furlong.Game.Fx;

/// <summary>An effect that blinks: hidden at first, on after <see cref="StartDealyTime"/>, then on and off for <see cref="RepetitionTime"/> each.</summary>
public class EffectActivator : Behaviour
{
    public GameObject? Effect;
    public float RepetitionTime = 2.5f;
    public float StartDealyTime = 0.5f;

    protected override void Start()
    {
        Effect!.SetActive(false);
        Invoke(nameof(OnEffect), StartDealyTime);
    }

    public void OnEffect()
    {
        Effect!.SetActive(true);
        Invoke(nameof(OffEffect), RepetitionTime);
    }

    public void OffEffect()
    {
        Effect!.SetActive(false);
        Invoke(nameof(OnEffect), RepetitionTime);
    }
}
