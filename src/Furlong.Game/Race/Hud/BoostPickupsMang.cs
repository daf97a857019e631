using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Hud;

/// <summary>The play screen's boost icon: the boosts held, their colour, and a blink with the shop button when none are left.</summary>
public class BoostPickupsMang : TokenIconBlinker
{
    public Image? BoostImage;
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

    public GameObject? BoostInappButton;

    protected override string CounterKey => PrefKeys.BOOST_PICKUP_NUMBERS;

    protected override string EffectKey => PrefKeys.MOTION_BLUR;

    protected override Image Icon => BoostImage!;

    protected override GameObject InAppButton => BoostInappButton!;

    protected override Color NormalColour => NormalColor;

    protected override Color AcquiredColour => AcquiredColor;

    protected override void Awake() => temp = MaxAlphaValue + 1f;

    protected override void Blink()
    {
        FaintColor = BlinkStep(ref temp, ref reducing, MinAlphaValue, MaxAlphaValue, BlinkingSpeedLight, BlinkingSpeedDark, FaintColor);
        BoostImage!.Color = FaintColor;
    }
}
