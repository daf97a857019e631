using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Hud;

/// <summary>
/// On a result screen: banks the race's cash into the player's total the moment the screen first
/// shows, then shows the transfer as a count-up: the race's cash counts down to 0 while the total
/// counts up, in steps of 20 from 300 up, 10 from 50 up and 1 below, one step per frame (so it
/// runs on after the screen has stopped time), with the coin sounds on while it counts.
/// </summary>
public class CashStatsManager : Behaviour
{
    public const float CountUpDelay = 0.75f;

    public Text? ECash;
    public Text? TCash;
    public int CurrentCashValue;
    public int TotalCashLocalValue;

    /// <summary>The count-up is running.</summary>
    public bool StartAnim;

    public GameObject? CoinSoundSource;
    public GameObject? CoinSoundSource2;

    /// <summary>"SOUND" was 1 when the panel started.</summary>
    public bool isSound;

    protected override void Start()
    {
        isSound = Prefs.GetInt(PrefKeys.SOUND, 0) == 1;
        StartAnim = false;
        CurrentCashValue = Prefs.GetInt(PrefKeys.CURRENT_CASH, 0);
        TotalCashLocalValue = Prefs.GetInt(PrefKeys.TOTAL_CASH, 0);
        Invoke(nameof(StartECashAnimation), CountUpDelay);

        // The cash is banked now; the count-up only shows it.
        Prefs.SetInt(PrefKeys.TOTAL_CASH, TotalCashLocalValue + CurrentCashValue);
    }

    public void StartECashAnimation() => StartAnim = true;

    protected override void Update()
    {
        ECash!.SetNumber(CurrentCashValue);
        TCash!.SetNumber(TotalCashLocalValue);
        if (!StartAnim)
        {
            SetCoinSounds(false);
            return;
        }

        int step = StepFor(CurrentCashValue);
        if (step == 0)
        {
            SetCoinSounds(false);
            return;
        }

        CurrentCashValue -= step;
        TotalCashLocalValue += step;
        if (isSound)
        {
            SetCoinSounds(true);
        }
    }

    /// <summary>The amount moved this frame with <paramref name="cash"/> left to move: 20, 10, 1, or 0 when done.</summary>
    public static int StepFor(int cash) => cash >= 300 ? 20 : cash >= 50 ? 10 : cash > 0 ? 1 : 0;

    private void SetCoinSounds(bool on)
    {
        CoinSoundSource!.SetActive(on);
        CoinSoundSource2!.SetActive(on);
    }
}
