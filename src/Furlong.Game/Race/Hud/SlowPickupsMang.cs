using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Hud;

/// <summary>The play screen's slow-motion icon: the slow-motion tokens held, their colour, and a blink with the shop button when none are left.</summary>
public class SlowPickupsMang : TokenIconBlinker
{
    public Image? SlowImage;
    public Color NormalColor = Color.White;

    /// <summary>The blink's colour; its alpha is overwritten by the blink.</summary>
    public Color FaintColor = new(1f, 1f, 1f, 0.5f);

    public float MinAlphaValue = 50f;
    public float MaxAlphaValue = 200f;
    public float BlinkingSpeedLight = 5f;
    public float BlinkingSpeedDark = 5f;
    public Color AcquiredColor = Color.White;

    /// <summary>The blink's current value, 0 to 255.</summary>
    public float temp = 201f;

    /// <summary>Fading out.</summary>
    public bool reducing;

    public GameObject? SlowMotionInappButton;

    protected override string CounterKey => PrefKeys.SLOW_PICKUP_NUMBERS;

    protected override string EffectKey => PrefKeys.SLOW_EFFECT;

    protected override Image Icon => SlowImage!;

    protected override GameObject InAppButton => SlowMotionInappButton!;

    protected override Color NormalColour => NormalColor;

    protected override Color AcquiredColour => AcquiredColor;

    protected override void Awake() => temp = MaxAlphaValue + 1f;

    protected override void Blink()
    {
        FaintColor = BlinkStep(ref temp, ref reducing, MinAlphaValue, MaxAlphaValue, BlinkingSpeedLight, BlinkingSpeedDark, FaintColor);
        SlowImage!.Color = FaintColor;
    }
}
