/*
 * Changes the mount on display, selects or sells it, and keeps the lock labels and the Next and
 * Purchase buttons in step. Paging, the stored choice and a purchase go through EnableBike1 or
 * EnableBike, which set CurrentActiveBike. An owned mount is written to OPPONENT_CAR as it is
 * shown; a locked one leaves the earlier choice in place. ShowroomTurntable reads
 * CurrentActiveBike each frame and switches the models itself.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Menus.MainMenu;

// The showroom: paging through mounts 1 to 4, lock labels, buying and choosing a mount.
public partial class Game_Manager_Main_Menu_New
{
    /// <summary>What a mount costs in the showroom, by mount index (0: not for sale here).</summary>
    public static readonly int[] ShowroomPrices = [0, 0, 15000, 50000, 100000, 0, 0];

    public void OnRightNavigatonButtonClicked() => TurnPage(right: true);

    public void OnLeftNavigatonButtonClicked() => TurnPage(right: false);

    public void FalseDelay() => delay = false;

    /// <summary>
    /// Mount 1 has no ownership check: showing it selects it at once.
    /// </summary>
    public void EnableBike1()
    {
        CurrentActiveBike = 1;
        DisableAllBikeLockText();
        Prefs.SetInt(PrefKeys.OPPONENT_CAR, 1);
        NextButton?.SetActive(true);
        PurchaseButton?.SetActive(false);
    }

    public void EnableBike2() => EnableBike(2);

    public void EnableBike3() => EnableBike(3);

    public void EnableBike4() => EnableBike(4);

    public void EnableBike5() => EnableBike(5);

    public void EnableBike6() => EnableBike(6);

    /// <summary>Shows the mount the player rides now (0 and 1 both show mount 1).</summary>
    public void ShowAcquiredBike()
    {
        int mount = Prefs.GetInt(PrefKeys.OPPONENT_CAR, 0);
        if (mount is 0 or 1)
        {
            EnableBike1();
        }
        else if (mount is >= 2 and <= 6)
        {
            // Ownership is checked again here, so a stored mount not marked as owned is shown
            // locked.
            EnableBike(mount);
        }
    }

    public void DisableAllBikeLockText()
    {
        Bike2LockText?.SetActive(false);
        Bike3LockText?.SetActive(false);
        Bike4LockText?.SetActive(false);
    }

    public void ShowBike2LockText() => ShowLockText(Bike2LockText);

    public void ShowBike3LockText() => ShowLockText(Bike3LockText);

    public void ShowBike4LockText() => ShowLockText(Bike4LockText);

    public void OnPurchaseButtonClick()
    {
        int mount = CurrentActiveBike;
        if (mount is 0 or 1)
        {
            Log.Info("Error");
            return;
        }

        // Mounts 5 and 6 must stop here: their price in ShowroomPrices is 0, so the cash test
        // below would pass and hand them over for nothing.
        if (mount is < 2 or > 4)
        {
            return;
        }

        int price = ShowroomPrices[mount];
        int cash = Prefs.GetInt(PrefKeys.TOTAL_CASH, 0);
        if (cash >= price)
        {
            Prefs.SetInt(PrefKeys.TOTAL_CASH, cash - price);
            // Ownership is stored before EnableBike reads it back, so the bought mount is also
            // selected and the Next button returns. With 20000 in cash, mount 2 leaves 5000.
            Prefs.SetInt(PrefKeys.BikeLockedByMount[mount], 1);
            EnableBike(mount);
        }
        else if (InsuffTextObj is not null)
        {
            // Off and on again restarts the notice's fade from full colour.
            InsuffTextObj.SetActive(false);
            InsuffTextObj.SetActive(true);
        }
    }

    private void EnableBike(int mount)
    {
        CurrentActiveBike = mount;
        // Despite the key's name, 1 means owned and 0 locked; any other value leaves labels and
        // buttons as they were.
        int owned = Prefs.GetInt(PrefKeys.BikeLockedByMount[mount], 0);
        if (owned == 0)
        {
            ShowLockText(LockTextOf(mount));
            NextButton?.SetActive(false);
            PurchaseButton?.SetActive(true);
        }
        else if (owned == 1)
        {
            DisableAllBikeLockText();
            Prefs.SetInt(PrefKeys.OPPONENT_CAR, mount);
            NextButton?.SetActive(true);
            PurchaseButton?.SetActive(false);
        }
    }

    // Mounts 5 and 6 are never on sale here and borrow mount 4's label.
    private GameObject? LockTextOf(int mount) => mount switch
    {
        2 => Bike2LockText,
        3 => Bike3LockText,
        _ => Bike4LockText,
    };

    private void ShowLockText(GameObject? label)
    {
        DisableAllBikeLockText();
        label?.SetActive(true);
    }

    private void TurnPage(bool right)
    {
        if (delay)
        {
            return;
        }

        delay = true;
        Invoke(nameof(FalseDelay), 0.5f);

        // The showroom cycles through mounts 1 to 4 (right: 1→2→3→4→1); any other mount on display stays.
        int shown = CurrentActiveBike;
        if (shown is >= 1 and <= 4)
        {
            // Both turns wrap within 1 to 4: right from 4 gives 4 % 4 + 1 = 1, left from 1 gives
            // (1 + 2) % 4 + 1 = 4. Adding 2 instead of subtracting 2 keeps the remainder from
            // going negative.
            int next = right ? shown % 4 + 1 : (shown + 2) % 4 + 1;
            if (next == 1)
            {
                EnableBike1();
            }
            else
            {
                EnableBike(next);
            }
        }

        // Plays even when the mount stayed, as with 5 or 6 on display; a turn refused by the lock
        // never gets here.
        PlaySwitchEffect();
    }

    private void PlaySwitchEffect()
    {
        GameObject? effect = Rng.Range(1, 7) switch
        {
            1 => BikeSwitchEffect1,
            2 => BikeSwitchEffect2,
            3 => BikeSwitchEffect3,
            4 => BikeSwitchEffect4,
            5 => BikeSwitchEffect5,
            _ => BikeSwitchEffect6,
        };
        if (effect is not null && BikeSwitchEffectCube is not null)
        {
            GameObject.Instantiate(effect, BikeSwitchEffectCube.Transform.Position, Quaternion.Identity);
        }
    }
}
