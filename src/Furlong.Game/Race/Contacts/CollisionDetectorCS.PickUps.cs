/*
 * Turns a touched pick-up into its effect, chosen by tag, and then removes the object. PickUp
 * changes Prefs, the fuel manager or the health state, and starts most sounds through
 * PlayPickUpSound, which also schedules the matching switch-off. The public methods at the end are
 * the delayed steps that the Invoke calls name. Fuel, cash, health and revive pick-ups count
 * during the call itself, whereas boost and slow motion are credited 2 s later.
 */
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Contacts;

public partial class CollisionDetectorCS
{
    // Cash lingers a second so the player sees it rise; everything else goes at once.
    private const float CashLingers = 1f;
    private const float PickUpLingers = 0.01f;

    private void PickUp(GameObject pickUp)
    {
        switch (pickUp.Tag)
        {
            case Tags.FuelPickUp:
                if (PFMCS is not null)
                {
                    PFMCS.REFILL = true;
                }

                PlayPickUpSound(FuelPickupSound, nameof(DisableFuelPickup), 1.2f);
                PlayPickUpSound(FuelPickupSound2, nameof(DisableFuelPickup2), 1.6f);
                break;
            case Tags.CashPickUp:
                Prefs.SetInt(PrefKeys.CURRENT_CASH, Prefs.GetInt(PrefKeys.CURRENT_CASH) + 30);
                translatee? mover = pickUp.GetComponent<translatee>();
                if (mover is not null)
                {
                    // The mover adds this to its position each frame, so the cash climbs until it
                    // is destroyed.
                    mover.TranslationSpeedY = 2f;
                }

                PlayPickUpSound(CashPickupSound, nameof(DisableCashPickup), 0.12f);
                GameObject.Destroy(pickUp, CashLingers);
                // Leaves early because the shared removal after the switch would destroy the cash
                // after 0.01 s, before its rise could be seen.
                return;
            case Tags.HealthPickUp:
                RestoreHealth();
                PlayPickUpSound(HealthPickupSound, nameof(DisableHealthPickup), 1.66f);
                PlayPickUpSound(HealthPickupSound2, nameof(DisableHealthPickup2), 1.6f);
                break;
            case Tags.BoostPickUp:
                BoostPlus1Obj?.SetActive(true);
                Invoke(nameof(IncreaseBoostPickup), 2f);
                PlayPickUpSound(BoostPickupSound, nameof(DisableBoostPickup), 2f);
                break;
            case Tags.MotionPickUp:
                MotionPlus1Obj?.SetActive(true);
                Invoke(nameof(IncreaseSlowMotionPickup), 2f);
                PlayPickUpSound(MotionPickupSound, nameof(DisableMotionPickup), 2f);
                break;
            case Tags.RevivePickUp:
                Prefs.SetInt(PrefKeys.REVIVE_PICKUP_NUMBERS, Prefs.GetInt(PrefKeys.REVIVE_PICKUP_NUMBERS) + 1);
                // Not switched off here: the sound object resets itself.
                if (SoundOn)
                {
                    RevivePickupSound?.SetActive(true);
                }

                break;
            default:
                // An object with any other tag stays in the scene, as the removal below is
                // skipped.
                return;
        }

        GameObject.Destroy(pickUp, PickUpLingers);
    }

    private void PlayPickUpSound(GameObject? sound, string disableStep, float after)
    {
        if (SoundOn)
        {
            sound?.SetActive(true);
        }

        // Scheduled even when sound is off, so a sound object already on is still switched off if
        // the setting changes meanwhile.
        Invoke(disableStep, after);
    }

    // One pick-up undoes one hit, and never raises health above full.
    private void RestoreHealth()
    {
        // Without a bar the hit counter stays as it is too, because the fill decides which branch
        // below applies.
        if (HealthBarImg is null)
        {
            return;
        }

        float step = 1f / MaxCarHitValue;
        // With a maximum of 10 the step is 0.1, so a fill of 0.7 with 3 hits becomes 0.8 with 2.
        // Once no more than about one step is missing, bar and counter are set outright to full
        // and 0, which also discards rounding error gathered in the fill.
        if (HealthBarImg.FillAmount < 1f - step)
        {
            HealthBarImg.FillAmount += step;
            CarHitValue--;
        }
        else
        {
            HealthBarImg.FillAmount = 1f;
            CarHitValue = 0;
        }
    }

    public void IncreaseBoostPickup()
    {
        Prefs.SetInt(PrefKeys.BOOST_PICKUP_NUMBERS, Prefs.GetInt(PrefKeys.BOOST_PICKUP_NUMBERS) + 1);
        Prefs.SetInt(PrefKeys.BOOST_AUDIO_ONCE, 0);
    }

    public void IncreaseSlowMotionPickup()
    {
        Prefs.SetInt(PrefKeys.SLOW_PICKUP_NUMBERS, Prefs.GetInt(PrefKeys.SLOW_PICKUP_NUMBERS) + 1);
        Prefs.SetInt(PrefKeys.SLOW_AUDIO_ONCE, 0);
    }

    public void DisableFuelPickup() => FuelPickupSound?.SetActive(false);

    public void DisableFuelPickup2() => FuelPickupSound2?.SetActive(false);

    public void DisableCashPickup() => CashPickupSound?.SetActive(false);

    public void DisableHealthPickup() => HealthPickupSound?.SetActive(false);

    public void DisableHealthPickup2() => HealthPickupSound2?.SetActive(false);

    public void DisableBoostPickup() => BoostPickupSound?.SetActive(false);

    public void DisableMotionPickup() => MotionPickupSound?.SetActive(false);
}
