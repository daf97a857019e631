/*
 * Turns a drag vector into at most one lane or jump request, raised as a flag for the mount
 * controller. Classify picks the gesture, then RequestLane or RequestJump checks the guidance step
 * before raising anything. Two separate waits follow a request: wait_for_touch_again stops further
 * classification, and JumpDelay stops further jumps. Delayed calls to CanTouchNow, CanJumpNow and
 * switch_mCamera undo what a jump sets.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Player;

// Classifying a moving touch into lane and jump requests, with the guidance gating, the bridge,
// the opening and the waits after a request; and the jump camera.
public partial class SwipeCS
{
    // Horizontal wins over vertical; a swipe down does nothing.
    private void Classify(Vector2 dir)
    {
        if (wait_for_touch_again)
        {
            return;
        }

        // With d = 40, a lane change needs more than 60 pixels sideways and a jump more than 80
        // upwards; a drag of (70, 200) is therefore a lane change.
        float d = swape_distt;
        if (dir.X > 1.5f * d)
        {
            RequestLane(right: true, blockTouches: true);
        }
        else if (dir.X < -1.5f * d)
        {
            RequestLane(right: false, blockTouches: true);
        }
        else if (dir.Y > 2f * d && !OnBridge())
        {
            RequestJump();
        }
    }

    private bool OnBridge()
    {
        int point = PlayerPathFollower!.CurrentPoint;
        // Both ends are included. With both fields at their default of 1000, only waypoint 1000
        // counts as bridge.
        return point >= BridgeStartingPoint1 && point <= BridgeStartingPoint2;
    }

    private void RequestLane(bool right, bool blockTouches)
    {
        if (Game_Manager_CS.isTutorial)
        {
            if (Prefs.GetInt(PrefKeys.tutorial) != TutorialSteps.SwipeLeftRight)
            {
                return;
            }

            Game_Manager_CS.instance!.disable_swipLeftRight();
            Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        }

        // The opposite flag is cleared first, so the latest direction replaces an unconsumed one
        // and both are never left set.
        if (right)
        {
            SwipingLeft = false;
        }
        else
        {
            SwipingRight = false;
        }

        if (blockTouches)
        {
            // No release is scheduled here, unlike in RequestJump: the block lasts until
            // CanTouchNow runs or the flag is cleared directly.
            wait_for_touch_again = true;
        }

        if (right)
        {
            SwipingRight = true;
        }
        else
        {
            SwipingLeft = true;
        }
    }

    private void RequestJump()
    {
        if (!PassJumpGuidance())
        {
            return;
        }

        if (!JumpAllowedNow())
        {
            return;
        }

        wait_for_touch_again = true;
        // Touches are classified again after 0.5 s, but another jump must wait the full 1 s of
        // JumpDelay.
        Invoke(nameof(CanTouchNow), 0.5f);
        JumpDelay = true;
        SwipingUp = true;
        Invoke(nameof(CanJumpNow), 1f);
        if (Rng.Range(1, 3) == 1)
        {
            SwitchToJumpCamera();
        }
    }

    // During guidance step 2 the swipe up is the gesture asked for: hand the step over.
    private static bool PassJumpGuidance()
    {
        if (!Game_Manager_CS.isTutorial)
        {
            return true;
        }

        if (Prefs.GetInt(PrefKeys.tutorial) != TutorialSteps.SwipeUp)
        {
            return false;
        }

        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        Game_Manager_CS.instance!.disable_swipUp();
        return true;
    }

    /// <summary>
    /// SwipingUp is tested besides JumpDelay because a request may still be unconsumed when the
    /// delay ends.
    /// </summary>
    private bool JumpAllowedNow() =>
        Prefs.GetInt(PrefKeys.Playing_Start_Up_Animation, 0) == 0 && !SwipingUp && !JumpDelay;

    public void CanTouchNow() => wait_for_touch_again = false;

    public void CanJumpNow() => JumpDelay = false;

    private void SwitchToJumpCamera()
    {
        if (mCamera is null || jumpCamera is null)
        {
            Log.Error("main cam or jump cam not found");
            return;
        }

        Invoke(nameof(switch_mCamera), 1f);
        // Repeating the return at 1.2 s is harmless, since switch_mCamera only sets fixed states.
        Invoke(nameof(switch_mCamera), 1.2f);
        mCamera.Enabled = false;
        jumpCamera.Enabled = true;
    }

    public void switch_mCamera()
    {
        if (mCamera is null || jumpCamera is null)
        {
            return;
        }

        mCamera.Enabled = true;
        jumpCamera.Enabled = false;
    }
}
