using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Race.Hud;

namespace Furlong.Game.Race.Contacts;

/// <summary>
/// The older health-bar blinker. Its revive pulse follows the key "REVIVED", which only this
/// component writes (0, at start), so in practice it pulses for low health only.
/// </summary>
[NotInAnyScene("named by the game; no scene of this build puts it on an object")]
public class HealthPickUpAndRiviveAnim : Behaviour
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

    protected override void Start()
    {
        temp = MaxAlphaValue + 1f;
        Prefs.SetInt(PrefKeys.REVIVED, 0);
        Prefs.SetInt(PrefKeys.LOW_HEALTH, 0);
    }

    protected override void Update()
    {
        Revive = Follow(PrefKeys.REVIVED, Revive);
        LowHealth = Follow(PrefKeys.LOW_HEALTH, LowHealth);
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

    // 0 clears, 1 sets, any other value leaves the flag as it was.
    private static bool Follow(string key, bool current) => Prefs.GetInt(key) switch
    {
        0 => false,
        1 => true,
        _ => current,
    };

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
