using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.UI;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Player;

/// <summary>
/// The mount's stamina bar (the names say fuel): the fill amount of the image on this object,
/// 1 full and 0 empty. It drains while time runs, four times as fast while the player pushes,
/// pays for every jump, refills from stamina pick-ups, and fails the race when it runs out.
/// </summary>
public class PlayerFuelManagerCS : Behaviour
{
    /// <summary>How much a push multiplies the drain while it is held.</summary>
    public const float PushDrainFactor = 4f;

    private static readonly ProgramLocal<PlayerFuelManagerCS?> s_instance = new();

    /// <summary>Declared by the scene; not used.</summary>
    public RectTransform? FuelBarImg;

    /// <summary>Drain per second of game time, in bar units.</summary>
    public float FuelConsumtionSpeed = 0.05f;

    /// <summary>The bar has run out; handled once.</summary>
    public bool Once;

    /// <summary>One refill step requested (by a stamina pick-up).</summary>
    public bool REFILL;

    public Game_Manager_CS? GMCS;
    public Text? FuelPercText;

    /// <summary>The bar as a whole percentage, recomputed at the start of every frame.</summary>
    public float FuelPercentage;

    public Image? img;

    /// <summary>Last percentage written to the text.</summary>
    public float fuel_amt;

    public static PlayerFuelManagerCS? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    // Registered on creation rather than at start: the bar sits on the play screen, which is
    // hidden for the first 5 s, and a press on the push area in that time must reach this
    // race's bar, not nothing or the previous race's.
    protected override void Awake()
    {
        instance = this;
        img = GetComponent<Image>();
    }

    protected override void Update()
    {
        Image bar = img!;
        FuelPercentage = (int)(bar.FillAmount * 100f);
        if (FuelPercentage != fuel_amt)
        {
            fuel_amt = FuelPercentage;
            FuelPercText!.Value = PercentTexts.Of((int)FuelPercentage);
        }

        if (REFILL)
        {
            REFILL = false;

            // A step of 0.05 from above 0.95 fills the bar: the image holds its fill at 1.
            bar.FillAmount += 0.05f;
        }
        else if (bar.FillAmount >= 0.000001f)
        {
            bar.FillAmount -= FuelConsumtionSpeed * Time.DeltaTime;
        }
        else if (!Once)
        {
            Once = true;
            Invoke(nameof(ShowLevelFailBox), 3f);
            if (Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.NoReason) == FailureReasons.NoReason)
            {
                Prefs.SetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.HorseIsTired);
            }
        }
    }

    /// <summary>A jump costs 0.05 of the bar, only when there is more than that left.</summary>
    public void OnJump()
    {
        if (img!.FillAmount >= 0.050001f)
        {
            img.FillAmount -= 0.05f;
        }
    }

    /// <summary>A push starts: the drain rises fourfold.</summary>
    public void Pusing() => FuelConsumtionSpeed *= PushDrainFactor;

    /// <summary>A push ends: the drain goes back to exactly what it was before the push.</summary>
    public void StopPusing() => FuelConsumtionSpeed /= PushDrainFactor;

    public void ShowLevelFailBox()
    {
        if (LapCountManagerCS.isLevelComplete)
        {
            return;
        }

        GMCS!.ShowLevelFailedObjects();
        Prefs.SetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.DogIsTired);
    }
}
