/*
 * Lets scene controls and the keyboard stand in for touch gestures. The arrow keys raise the same
 * SwipingRight, SwipingLeft and SwipingUp flags as swipes, through RequestLane and KeyboardJump,
 * while P and the push controls only complete a pending guidance step. That step is kept in Prefs
 * and goes back to NoStepPending once its gesture is accepted, so repeating the gesture does not
 * complete it again.
 */
using Furlong.Engine;
using Furlong.Engine.Input;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Player;

// Operations the scene may bind to controls, and the keyboard equivalents of the gestures.
public partial class SwipeCS
{
    /// <summary>Ends a boost or slow motion at once.</summary>
    public void ResumeGamePlay()
    {
        Time.TimeScale = 1f;
        PCAICS!.NormalSpeed();
        Prefs.SetInt(PrefKeys.MOTION_BLUR, 0);
        Prefs.SetInt(PrefKeys.SLOW_EFFECT, 0);
        BoostActivatedSound!.SetActive(false);
        SlowActivatedSound!.SetActive(false);
        SlowEffect!.SetActive(false);
        BlurrEffect!.SetActive(false);
    }

    /// <summary>A push control's press during guidance step 3 completes the step; it starts no boost.</summary>
    public void booost() => CompletePushStepIfAsked();

    public void push_tutorial() => CompletePushStepIfAsked();

    /// <summary>Keyboard equivalents of the gestures: P, the arrows. Nothing calls it per frame.</summary>
    public void computer_control()
    {
        if (TouchInput.GetKeyDown(Key.P))
        {
            CompletePushStepIfAsked();
        }

        bool right = TouchInput.GetKeyDown(Key.Right);
        // Right wins when both arrows go down in the same frame, so one call never requests both
        // lanes.
        bool left = !right && TouchInput.GetKeyDown(Key.Left);
        bool upHandled = false;
        if (right)
        {
            RequestLane(right: true, blockTouches: false);
        }
        else if (left)
        {
            RequestLane(right: false, blockTouches: false);
        }
        else if (TouchInput.GetKeyDown(Key.Up))
        {
            upHandled = KeyboardJump();
        }

        // A call with no arrow pressed withdraws a lane request still waiting. An up press refused
        // by the bridge or the guidance counts as no arrow here.
        if (!right && !left && !TouchInput.GetKeyDown(Key.Down) && !upHandled)
        {
            SwipingRight = false;
            SwipingLeft = false;
        }
    }

    private bool KeyboardJump()
    {
        if (OnBridge())
        {
            return false;
        }

        if (Game_Manager_CS.isTutorial && Prefs.GetInt(PrefKeys.tutorial) != TutorialSteps.SwipeUp)
        {
            return false;
        }

        if (Rng.Range(1, 3) == 1)
        {
            SwitchToJumpCamera();
        }

        if (JumpAllowedNow())
        {
            SwipingUp = true;
            JumpDelay = true;
            if (Game_Manager_CS.isTutorial)
            {
                Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
                Game_Manager_CS.instance!.disable_swipUp();
            }

            Invoke(nameof(CanJumpNow), 1f);
        }

        // True means the key was handled, even if JumpAllowedNow refused the jump, so the caller
        // leaves the lane flags alone.
        return true;
    }

    private static void CompletePushStepIfAsked()
    {
        if (Game_Manager_CS.isTutorial && Prefs.GetInt(PrefKeys.tutorial) == TutorialSteps.Push)
        {
            FinishPushStep();
        }
    }

    /// <summary>
    /// Callers check first that the push step is pending; this method does not.
    /// </summary>
    private static void FinishPushStep()
    {
        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        Game_Manager_CS.instance!.stop_pushAnim();
    }
}
