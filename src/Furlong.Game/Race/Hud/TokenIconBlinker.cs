using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.UI;

namespace Furlong.Game.Race.Hud;

/// <summary>
/// What the boost and slow-motion icons of the play screen share: the held count as a number,
/// the icon in its normal colour while tokens are held (its acquired colour while the effect
/// runs), and, with none left, a pulsing faint icon and the button to the in-race shop.
/// The blink steps are per frame, on a 0 to 255 scale.
/// </summary>
public abstract class TokenIconBlinker : Behaviour
{
    public Text? MyText;

    // The text is rebuilt only when the count changes.
    private int _shownCount = int.MinValue;

    /// <summary>The store key of the count of tokens held.</summary>
    protected abstract string CounterKey { get; }

    /// <summary>The store key that is 1 while the token's effect runs.</summary>
    protected abstract string EffectKey { get; }

    protected abstract Image Icon { get; }

    protected abstract GameObject InAppButton { get; }

    protected abstract Color NormalColour { get; }

    protected abstract Color AcquiredColour { get; }

    protected abstract void Blink();

    protected override void Start() => InAppButton.SetActive(false);

    protected override void Update()
    {
        int count = Prefs.GetInt(CounterKey, 0);
        if (count != _shownCount)
        {
            _shownCount = count;
            MyText!.Value = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (count > 0)
        {
            int effect = Prefs.GetInt(EffectKey, 0);
            if (effect == 1)
            {
                Icon.Color = AcquiredColour;
            }
            else if (effect == 0)
            {
                Icon.Color = NormalColour;
            }

            SetActive(InAppButton, false);
            return;
        }

        SetActive(InAppButton, true);
        Blink();
    }

    /// <summary>One blink step of <paramref name="temp"/> between the bounds; returns the faint colour with the new alpha.</summary>
    protected static Color BlinkStep(ref float temp, ref bool reducing, float min, float max, float speedLight, float speedDark, Color faint)
    {
        if (reducing)
        {
            if (temp <= min)
            {
                reducing = false;
                temp += speedDark;
            }
            else
            {
                temp -= speedLight;
            }
        }
        else if (temp >= max)
        {
            reducing = true;
            temp -= speedLight;
        }
        else
        {
            temp += speedDark;
        }

        return faint with { A = temp / 255f };
    }

    private static void SetActive(GameObject obj, bool on)
    {
        if (obj.ActiveSelf != on)
        {
            obj.SetActive(on);
        }
    }
}
