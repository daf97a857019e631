/*
 * Drives the swipe component with simulated fingers and reads the outcome from the mount's PUSH
 * flag and the stamina's drain rate. Each test builds a MountRig, puts fingers down, moves or
 * lifts them, and steps at least one frame after a change so that the input is processed before
 * anything is asserted. A push raises the drain to four times its default, and its end must bring
 * back exactly the default. The tests cover how a push ends, what other fingers may do meanwhile,
 * and how pushes relate to swipes and guidance steps.
 */
using Furlong.Engine;
using Furlong.Game.Common;
using Furlong.Game.Race;

namespace Furlong.Game.Tests.Race;

/// <summary>The push area (x 200–560, y 0–100 on a 1000 × 500 screen): a push belongs to its finger.</summary>
public class SwipeCSPushTests
{
    /// <summary>
    /// The middle of the area, (200 + 560) / 2 = 380 and 100 / 2 = 50, so small offsets such as +20
    /// or +50 stay inside it.
    /// </summary>
    private const float AreaX = 380f;
    private const float AreaY = 50f;
    /// <summary>
    /// The drain with no push; during one the tests expect 0.05 × 4 = 0.2.
    /// </summary>
    private const float DefaultDrain = 0.05f;

    public enum Lift
    {
        InsideTheArea,
        OutsideTheArea,
        Cancelled,
    }

    // Finger 0 is the first finger down on most screens, and an id like any other.
    [Theory]
    [InlineData(Lift.InsideTheArea)]
    [InlineData(Lift.OutsideTheArea)]
    [InlineData(Lift.Cancelled)]
    [InlineData(Lift.InsideTheArea, 0)]
    [InlineData(Lift.Cancelled, 0)]
    public void A_press_pushes_and_its_lift_ends_the_push_wherever_it_happens(Lift lift, int finger = 4)
    {
        using var rig = new MountRig().Racing();
        rig.Test.Fingers.Down(finger, AreaX, AreaY);
        rig.Test.Frames(1);
        Assert.True(rig.Mount.PUSH, "pushing");
        Assert.Equal(DefaultDrain * 4f, rig.Stamina.FuelConsumtionSpeed, 6);

        // The point (700, 400) lies outside the area in both directions, while (400, 50) is still
        // inside. The push must survive either move, since it follows the finger and not the
        // position.
        rig.Test.Fingers.Move(finger, lift == Lift.OutsideTheArea ? 700f : AreaX + 20f, lift == Lift.OutsideTheArea ? 400f : AreaY);
        rig.Test.Frames(3);
        Assert.True(rig.Mount.PUSH, $"{lift}: still pushing while the finger is down");
        if (lift == Lift.Cancelled)
        {
            rig.Test.Fingers.Cancel(finger);
        }
        else
        {
            rig.Test.Fingers.Up(finger, lift == Lift.OutsideTheArea ? 700f : AreaX, lift == Lift.OutsideTheArea ? 400f : AreaY);
        }

        rig.Test.Frames(1);
        Assert.False(rig.Mount.PUSH, $"{lift}: push over");
        // Compared without tolerance, unlike the pushing value, so a drain that comes back
        // slightly off fails here.
        Assert.True(DefaultDrain == rig.Stamina.FuelConsumtionSpeed, $"{lift}: drain back to {rig.Stamina.FuelConsumtionSpeed}");
    }

    [Fact]
    public void Repeated_pushes_leave_the_drain_where_it_was()
    {
        using var rig = new MountRig().Racing();
        // A small error left by one push would add up over five rounds and show in the exact
        // comparison at the end.
        for (int i = 0; i < 5; i++)
        {
            rig.Test.Fingers.Down(4, AreaX, AreaY);
            rig.Test.Frames(10);
            rig.Test.Fingers.Up(4, AreaX, AreaY);
            rig.Test.Frames(2);
        }

        Assert.Equal(DefaultDrain, rig.Stamina.FuelConsumtionSpeed);
    }

    [Theory]
    [InlineData(4, 5)]
    [InlineData(0, 1)]
    public void A_second_finger_on_the_area_adds_nothing_and_its_lift_takes_nothing(int first, int second)
    {
        using var rig = new MountRig().Racing();
        rig.Test.Fingers.Down(first, AreaX, AreaY);
        rig.Test.Frames(1);
        rig.Test.Fingers.Down(second, AreaX + 50f, AreaY);
        rig.Test.Frames(1);
        // Still 0.2: if the second finger counted as a push too, the factor of four would be
        // applied twice and give 0.8.
        Assert.Equal(DefaultDrain * 4f, rig.Stamina.FuelConsumtionSpeed, 6);

        rig.Test.Fingers.Up(second, AreaX + 50f, AreaY);
        rig.Test.Frames(1);
        Assert.True(rig.Mount.PUSH, "the first finger still pushes");
        rig.Test.Fingers.Up(first, AreaX, AreaY);
        rig.Test.Frames(1);
        Assert.False(rig.Mount.PUSH);
        Assert.Equal(DefaultDrain, rig.Stamina.FuelConsumtionSpeed);
    }

    [Fact]
    public void A_push_ends_with_its_finger_s_lift_behind_another_finger_and_ends_when_its_finger_is_gone_unseen()
    {
        using var rig = new MountRig().Racing();
        // Finger 1 rests outside the area and is down first, so the pushing finger is not the
        // first touch when it lifts.
        rig.Test.Fingers.Down(1, 800f, 300f);
        rig.Test.Fingers.Down(4, AreaX, AreaY);
        rig.Test.Frames(1);
        rig.Test.Fingers.Up(4, AreaX, AreaY);
        rig.Test.Frames(1);
        Assert.False(rig.Mount.PUSH, "the lift of the second finger down did not end its push");

        // The swipe input misses the frames of the lift (switched off meanwhile): the push ends all the same.
        rig.Test.Fingers.Down(5, AreaX, AreaY);
        rig.Test.Frames(1);
        Assert.True(rig.Mount.PUSH);
        // While the component is disabled, the lift and three frames pass by. When it is enabled
        // again there is no lift left to see, just a finger that is no longer there.
        rig.Swipe.Enabled = false;
        rig.Test.Fingers.Up(5, AreaX, AreaY);
        rig.Test.Frames(3);
        rig.Swipe.Enabled = true;
        rig.Test.Frames(1);
        Assert.False(rig.Mount.PUSH, "a push whose finger went unseen goes on");
        Assert.Equal(DefaultDrain, rig.Stamina.FuelConsumtionSpeed);
    }

    [Fact]
    public void A_press_on_the_push_area_is_no_start_point_for_a_swipe()
    {
        using var rig = new MountRig();
        rig.Test.Fingers.Down(1, 500f, 300f);
        rig.Test.Frames(1);
        rig.Test.Fingers.Down(4, AreaX, AreaY);
        rig.Test.Frames(1);
        rig.Test.Fingers.Down(5, AreaX + 50f, AreaY);
        rig.Test.Frames(1);
        // Finger 1 has moved 5 pixels from its own start. Measured from the last press at x 430 it
        // would be 75 pixels to the right, well over what a lane needs, so a wrong start point
        // would show as a swipe.
        rig.Test.Fingers.Move(1, 505f, 300f);
        rig.Test.Frames(1);

        Assert.False(rig.Swipe.SwipingRight || rig.Swipe.SwipingLeft || rig.Swipe.SwipingUp, "a finger barely moved swiped from the push area");
    }

    [Fact]
    public void During_a_guidance_step_that_asks_for_a_swipe_the_push_area_does_nothing()
    {
        using var rig = new MountRig(tutorial: TutorialSteps.SwipeLeftRight).Racing();
        Game_Manager_CS.isTutorial = true;
        rig.Test.Fingers.Down(4, AreaX, AreaY);
        // The stored step is checked below as well: a press that is ignored must not complete the
        // swipe step either.
        rig.Test.Frames(2);

        Assert.False(rig.Mount.PUSH, "a push during the swipe step");
        Assert.Equal(TutorialSteps.SwipeLeftRight, Prefs.GetInt(PrefKeys.tutorial));
    }

    [Fact]
    public void Outside_the_guidance_a_push_leaves_a_guidance_step_left_over_alone()
    {
        using var rig = new MountRig(tutorial: TutorialSteps.Push).Racing();
        // The Push step is stored but the guidance is off, so the push works as usual and the
        // stored step must keep its value.
        Game_Manager_CS.isTutorial = false;
        rig.Test.Fingers.Down(4, AreaX, AreaY);
        rig.Test.Frames(1);

        Assert.True(rig.Mount.PUSH);
        Assert.Equal(TutorialSteps.Push, Prefs.GetInt(PrefKeys.tutorial));
    }

    [Fact]
    public void The_pushing_finger_does_not_swipe_when_it_slides_out()
    {
        using var rig = new MountRig();
        rig.Test.Fingers.Down(4, AreaX, AreaY);
        rig.Test.Frames(1);
        // 200 pixels right and 300 up would be enough for a lane or a jump if this finger were not
        // already pushing.
        rig.Test.Fingers.Move(4, AreaX + 200f, AreaY + 300f);
        rig.Test.Frames(1);

        Assert.False(rig.Swipe.SwipingRight || rig.Swipe.SwipingUp, "a push is not a swipe");
    }

    [Fact]
    public void A_lift_after_the_race_is_lost_still_ends_the_push()
    {
        using var rig = new MountRig().Racing();
        rig.Test.Fingers.Down(4, AreaX, AreaY);
        rig.Test.Frames(1);
        // Stored before the lift, so the frame that handles the lift already sees a lost race. New
        // swipes are ignored in that state, but a running push still has to end or the drain would
        // stay raised.
        Prefs.SetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.Destroyed);
        rig.Test.Fingers.Up(4, AreaX, AreaY);
        rig.Test.Frames(1);

        Assert.False(rig.Mount.PUSH);
        Assert.Equal(DefaultDrain, rig.Stamina.FuelConsumtionSpeed);
    }
}
