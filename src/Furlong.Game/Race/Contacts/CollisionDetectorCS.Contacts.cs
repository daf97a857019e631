/*
 * Turns each contact of the player's car into damage, effects and, at the maximum hit count, the
 * crash sequence. OnContact runs the hurdle and barrel tests on the touched object, then uses the
 * tag of its root to choose between an opponent contact and a pick-up. All damage goes into
 * CarHitValue and the health bar. The shared once flag lets the crash sequence start from either
 * DestructionCheck or OpponentContact, but not from both.
 */
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Physics;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Contacts;

public partial class CollisionDetectorCS
{
    // Three independent tests per contact, in this order; one contact can pass more than one.
    private void OnContact(Collider other)
    {
        GameObject touched = other.GameObject;
        HurdleTest(touched);
        BarrelTest(touched);
        GameObject root = touched.Transform.Root.GameObject;
        if (root.CompareTag(Tags.Opponent))
        {
            OpponentContact(root);
        }
        else
        {
            PickUp(touched);
        }
    }

    private void HurdleTest(GameObject touched)
    {
        bool rod = touched.CompareTag(Tags.Hurdle);
        // While WaitForNextHurdle is set, further rod or frame contacts are dropped, so touching
        // several parts of a hurdle together counts as one hit.
        if ((!rod && !touched.CompareTag(Tags.HurdleFrame)) || WaitForNextHurdle)
        {
            return;
        }

        if (rod)
        {
            // The force applier is looked up on the rod's parent, whereas a frame carries its own
            // manager; if either is absent, the hit still counts.
            touched.Transform.Parent?.GameObject.GetComponent<RodForceApplier>()?.AddForceToHurdleRods();
        }
        else
        {
            touched.GetComponent<HurdleFrameTransformManager>()?.rePosition();
        }

        WaitForNextHurdle = true;
        Invoke(nameof(StopWaitForHurdle), 0.05f);
        // Without damage, the sound, the jolt and the destruction check below still run.
        if (TakesDamageFromHurdlesAndRunners())
        {
            BarrierHit();
        }

        if (FirstHitSound is not null)
        {
            play_hit_sound(FirstHitSound);
        }

        Jolt();
        DestructionCheck();
    }

    private void BarrelTest(GameObject touched)
    {
        if (!touched.CompareTag(Tags.barrel))
        {
            return;
        }

        // Barrels hurt even while boosting and in the tutorial, and every contact counts.
        BarrierHit();
        if (SCS is not null)
        {
            SCS.shake = 0.6f;
        }

        if (BarrelHitSound is not null)
        {
            play_hit_sound(BarrelHitSound);
        }

        MCAPCS?.PlayHurdleHitAnimationAnim();
        touched.Transform.Root.GameObject.BroadcastMessage(Messages.inst_prefab);
        DestructionCheck();
    }

    private void OpponentContact(GameObject opponentRoot)
    {
        if (TakesDamageFromHurdlesAndRunners())
        {
            // Opponents stop the counter at the maximum itself, unlike BarrierHit.
            if (CarHitValue < MaxCarHitValue)
            {
                CarHitValue++;
            }

            LowerHealthBar();
        }

        Jolt();
        // The hit message goes to the opponent's first child, not its root; an opponent with no
        // children gets none.
        GameObject? crashBody = opponentRoot.Transform.ChildCount > 0 ? opponentRoot.Transform.GetChild(0).GameObject : null;
        if (CarHitValue < MaxCarHitValue)
        {
            crashBody?.SendMessage(Messages.OnPlayerHit);
            return;
        }

        // Tested even when this contact did no damage, so a counter already at the maximum can
        // still start the crash here.
        if (!ReviveScreenUp && !once)
        {
            once = true;
            Log.Info("crash now");
            CrashCamera?.SetActive(true);
            if (SoundOn && CarSkidSound is not null && MainCamera is not null)
            {
                PlayClipAt(CarSkidSound, MainCamera.Position, 0.2f);
            }

            crashBody?.SendMessage(Messages.OnPlayerHit);
            Prefs.SetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.Destroyed);
            Invoke(nameof(StopRigidBody), 5f);
        }
    }

    private bool ReviveScreenUp => GMCS is not null && GMCS.Revive_Screen;

    // Hurdles and runners do no damage while a boost runs, nor anywhere in the tutorial.
    private static bool TakesDamageFromHurdlesAndRunners() =>
        Prefs.GetInt(PrefKeys.MOTION_BLUR) == 0 && SceneLoader.ActiveSceneName != SceneNames.Level_Tutorial;

    // Hurdles and barrels: the counter may pass the maximum by one, never more.
    private void BarrierHit()
    {
        // With a maximum of 10, a hit at 10 gives 11 and a hit at 11 leaves it there; the bar is
        // lowered either way.
        if (CarHitValue <= MaxCarHitValue)
        {
            CarHitValue++;
        }

        LowerHealthBar();
    }

    private void LowerHealthBar()
    {
        if (HealthBarImg is not null)
        {
            // Each hit takes an equal share: with a maximum of 4, a full bar goes 1, 0.75, 0.5,
            // 0.25, 0, and then stays at 0.
            HealthBarImg.FillAmount = MathF.Max(0f, HealthBarImg.FillAmount - 1f / MaxCarHitValue);
        }
    }

    private void Jolt()
    {
        if (SCS is not null)
        {
            SCS.shake = 0.6f;
        }

        MCAPCS?.PlayHurdleHitAnimationAnim();
    }

    private void DestructionCheck()
    {
        // Needs the maximum reached, no revive screen showing and no crash begun. Callers run it
        // after adding their damage, so the hit that reaches the maximum starts the crash at once.
        if (CarHitValue < MaxCarHitValue || ReviveScreenUp || once)
        {
            return;
        }

        once = true;
        CrashCamera?.SetActive(true);
        if (SoundOn && CarSkidSound is not null && MainCamera is not null)
        {
            PlayClipAt(CarSkidSound, MainCamera.Position, 0.5f);
        }

        Prefs.SetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.Destroyed);
        Invoke(nameof(StopRigidBody), 5f);
    }
}
