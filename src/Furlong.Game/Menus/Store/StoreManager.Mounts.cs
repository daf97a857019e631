/*
 * Pages the store through mounts 1 to 6 and sells the ones not yet owned. The arrow handlers and a
 * successful purchase all end in ShowBike or ShowBike1, which record the mount on display, switch
 * the stats, lock labels and the Next and Purchase buttons, and write an owned mount to
 * OPPONENT_CAR as the selection. Ownership is kept in the preferences under BikeLockedByMount,
 * where, despite the name, 1 means owned and 0 means locked.
 */
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Menus.Store;

// Paging through the six mounts, their stats and lock labels, and buying.
public partial class StoreManager
{
    public void OnRightButtonClicked()
    {
        // Wraps from 6 to 1. The field's default, 0, pages as if mount 1 were on display.
        switch (CurrentBikeAtDisplay)
        {
            case 0:
            case 1:
                ShowBike2();
                break;
            case >= 2 and <= 5:
                ShowBike(CurrentBikeAtDisplay + 1);
                break;
            case 6:
                ShowBike1();
                break;
        }
    }

    public void OnLeftButtonClicked()
    {
        switch (CurrentBikeAtDisplay)
        {
            case 0:
            case 1:
                ShowBike6();
                break;
            case 2:
                ShowBike1();
                break;
            case >= 3 and <= 6:
                ShowBike(CurrentBikeAtDisplay - 1);
                break;
        }
    }

    public void OnPurchaseButtonClick()
    {
        int mount = CurrentBikeAtDisplay;
        // Both have price 0 in StorePrices, so the cash test below would pass for them with any
        // balance from 0 up.
        if (mount is 0 or 1)
        {
            Log.Info("Error");
            return;
        }

        // Keeps the index inside StorePrices, which ends at 6; a negative number or 7 would throw.
        if (mount is < 2 or > 6)
        {
            return;
        }

        int cash = Prefs.GetInt(PrefKeys.TOTAL_CASH, 0);
        // Exact cash is enough: 10000 buys mount 2 and leaves 0.
        if (cash >= StorePrices[mount])
        {
            Prefs.SetInt(PrefKeys.TOTAL_CASH, cash - StorePrices[mount]);
            Prefs.SetInt(PrefKeys.BikeLockedByMount[mount], 1);
            // Reads back the ownership just written, so the bought mount is unlocked and selected
            // at once.
            ShowBike(mount);
        }
        else if (InsuffTextObj is not null)
        {
            // Off and on again restarts the notice's 2.5 s and its fade.
            InsuffTextObj.SetActive(false);
            InsuffTextObj.SetActive(true);
        }
    }

    /// <summary>
    /// Mount 1 counts as owned without a stored key, so showing it selects it straight away.
    /// </summary>
    public void ShowBike1()
    {
        CurrentBikeAtDisplay = 1;
        ShowBike1Stats();
        DisableAllBikeLockText();
        Prefs.SetInt(PrefKeys.OPPONENT_CAR, 1);
        NextButton?.SetActive(true);
        PurchaseButton?.SetActive(false);
    }

    public void ShowBike2() => ShowBike(2);

    public void ShowBike3() => ShowBike(3);

    public void ShowBike4() => ShowBike(4);

    public void ShowBike5() => ShowBike(5);

    public void ShowBike6() => ShowBike(6);

    public void ShowBike1Stats() => ShowStats(1);

    public void ShowBike2Stats() => ShowStats(2);

    public void ShowBike3Stats() => ShowStats(3);

    public void ShowBike4Stats() => ShowStats(4);

    public void ShowBike5Stats() => ShowStats(5);

    public void ShowBike6Stats() => ShowStats(6);

    /// <summary>Hides the stats of mounts 2 to 6.</summary>
    public void DisableAllBikesStats()
    {
        for (int mount = 2; mount <= 6; mount++)
        {
            StatsOf(mount)?.SetActive(false);
        }
    }

    /// <summary>
    /// Starts at 2 because mount 1 has no lock label.
    /// </summary>
    public void DisableAllBikeLockText()
    {
        for (int mount = 2; mount <= 6; mount++)
        {
            LockTextOf(mount)?.SetActive(false);
        }
    }

    public void ShowBike2LockText() => ShowLockText(2);

    public void ShowBike3LockText() => ShowLockText(3);

    public void ShowBike4LockText() => ShowLockText(4);

    public void ShowBike5LockText() => ShowLockText(5);

    public void ShowBike6LockText() => ShowLockText(6);

    private void ShowBike(int mount)
    {
        CurrentBikeAtDisplay = mount;
        ShowStats(mount);
        // A missing key reads as 0, so a mount stays locked until a purchase writes 1. Any other
        // value leaves the labels, buttons and selection as the previous mount set them.
        int owned = Prefs.GetInt(PrefKeys.BikeLockedByMount[mount], 0);
        if (owned == 0)
        {
            // OPPONENT_CAR is left alone here, so looking at a locked mount keeps the earlier
            // selection.
            ShowLockText(mount);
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

    private void ShowStats(int mount)
    {
        // Turns one panel on and the other five off in a single pass, so callers need not clear
        // first.
        for (int m = 1; m <= 6; m++)
        {
            StatsOf(m)?.SetActive(m == mount);
        }
    }

    private void ShowLockText(int mount)
    {
        for (int m = 2; m <= 6; m++)
        {
            LockTextOf(m)?.SetActive(m == mount);
        }
    }

    private GameObject? StatsOf(int mount) => mount switch
    {
        1 => Bike1Stats,
        2 => Bike2Stats,
        3 => Bike3Stats,
        4 => Bike4Stats,
        5 => Bike5Stats,
        6 => Bike6Stats,
        _ => null,
    };

    private GameObject? LockTextOf(int mount) => mount switch
    {
        2 => Bike2LockText,
        3 => Bike3LockText,
        4 => Bike4LockText,
        5 => Bike5LockText,
        6 => Bike6LockText,
        _ => null,
    };
}
