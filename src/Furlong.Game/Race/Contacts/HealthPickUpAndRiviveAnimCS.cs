using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Race.Hud;

namespace Furlong.Game.Race.Contacts;

/// <summary>
/// On the health bar: steady while all is well, a slow pulse while one hit is left, and a fast
/// pulse for 1.5 s after a revive (the revive pulse wins).
/// </summary>
public class HealthPickUpAndRiviveAnimCS : Behaviour
{
    public Image? MyImage;
    public Color NormalColor = Color.White;
    public Color FaintColor = Color.White;
    public float MinAlphaValue = 50f;
    public float MaxAlphaValue = 200f;
    public float BlinkingSpeedLight = 5f;
    public float BlinkingSpeedDark = 5f;
    public float temp;
    public bool reducing;
    public bool Revive;
    public bool LowHealth;

    /// <summary>The revive signal has been taken; held for 0.2 s so one signal starts one pulse.</summary>
    public bool Delay;

    protected override void Start()
    {
        temp = MaxAlphaValue + 1f;
        Prefs.SetInt(PrefKeys.LOW_HEALTH, 0);
    }

    protected override void Update()
    {
        if (Prefs.GetInt(PrefKeys.REVIVED_NOW) == 1 && !Delay)
        {
            Delay = true;
            Invoke(nameof(DelayFalse), 0.2f);
            Revive = true;
            Invoke(nameof(ReviveFalse), 1.5f);
        }

        int lowHealth = Prefs.GetInt(PrefKeys.LOW_HEALTH);
        if (lowHealth == 0)
        {
            LowHealth = false;
        }
        else if (lowHealth == 1)
        {
            LowHealth = true;
        }

        if (Revive)
        {
            BlinkingSpeedLight = 30f;
            BlinkingSpeedDark = 60f;
            Blink();
        }
        else if (LowHealth)
        {
            BlinkingSpeedLight = 10f;
            BlinkingSpeedDark = 10f;
            Blink();
        }
        else if (MyImage is not null)
        {
            MyImage.Color = NormalColor;
        }
    }

    public void DelayFalse() => Delay = false;

    public void ReviveFalse() => Revive = false;

    private void Blink()
    {
        AlphaBlink.Step(ref temp, ref reducing, MinAlphaValue, MaxAlphaValue, BlinkingSpeedLight, BlinkingSpeedDark);
        FaintColor = FaintColor.WithAlpha(temp / 255f);
        if (MyImage is not null)
        {
            MyImage.Color = FaintColor;
        }
    }
}
