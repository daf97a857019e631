namespace Furlong.Game.Tests.Race;

/// <summary>The push area (x 200–560, y 0–100 on a 1000 × 500 screen): a push belongs to its finger.</summary>
public class SwipeCSPushTests
{
    private const float AreaX = 380f;
    private const float AreaY = 50f;
    private const float DefaultDrain = 0.05f;

    public enum Lift
    {
        InsideTheArea,
        OutsideTheArea,
        Cancelled,
    }

    [Theory]
    [InlineData(Lift.InsideTheArea)]
    [InlineData(Lift.OutsideTheArea)]
    [InlineData(Lift.Cancelled)]
    public void A_press_pushes_and_its_lift_ends_the_push_wherever_it_happens(Lift lift)
    {
        using var rig = new MountRig().Racing();
        rig.Test.Fingers.Down(4, AreaX, AreaY);
        rig.Test.Frames(1);
        Assert.True(rig.Mount.PUSH, "pushing");
        Assert.Equal(DefaultDrain * 4f, rig.Stamina.FuelConsumtionSpeed, 6);

        rig.Test.Fingers.Move(4, lift == Lift.OutsideTheArea ? 700f : AreaX + 20f, lift == Lift.OutsideTheArea ? 400f : AreaY);
        rig.Test.Frames(3);
        Assert.True(rig.Mount.PUSH, $"{lift}: still pushing while the finger is down");
        if (lift == Lift.Cancelled)
        {
            rig.Test.Fingers.Cancel(4);
        }
        else
        {
            rig.Test.Fingers.Up(4, lift == Lift.OutsideTheArea ? 700f : AreaX, lift == Lift.OutsideTheArea ? 400f : AreaY);
        }

        rig.Test.Frames(1);
        Assert.False(rig.Mount.PUSH, $"{lift}: push over");
        Assert.True(DefaultDrain == rig.Stamina.FuelConsumtionSpeed, $"{lift}: drain back to {rig.Stamina.FuelConsumtionSpeed}");
    }

    [Fact]
    public void Repeated_pushes_leave_the_drain_where_it_was()
    {
        using var rig = new MountRig().Racing();
        for (int i = 0; i < 5; i++)
        {
            rig.Test.Fingers.Down(4, AreaX, AreaY);
            rig.Test.Frames(10);
            rig.Test.Fingers.Up(4, AreaX, AreaY);
            rig.Test.Frames(2);
        }

        Assert.Equal(DefaultDrain, rig.Stamina.FuelConsumtionSpeed);
    }

    [Fact]
    public void A_second_finger_on_the_area_adds_nothing_and_its_lift_takes_nothing()
    {
        using var rig = new MountRig().Racing();
        rig.Test.Fingers.Down(4, AreaX, AreaY);
        rig.Test.Frames(1);
        rig.Test.Fingers.Down(5, AreaX + 50f, AreaY);
        rig.Test.Frames(1);
        Assert.Equal(DefaultDrain * 4f, rig.Stamina.FuelConsumtionSpeed, 6);

        rig.Test.Fingers.Up(5, AreaX + 50f, AreaY);
        rig.Test.Frames(1);
        Assert.True(rig.Mount.PUSH, "the first finger still pushes");
        rig.Test.Fingers.Up(4, AreaX, AreaY);
        rig.Test.Frames(1);
        Assert.False(rig.Mount.PUSH);
        Assert.Equal(DefaultDrain, rig.Stamina.FuelConsumtionSpeed);
    }

    [Fact]
    public void The_pushing_finger_does_not_swipe_when_it_slides_out()
    {
        using var rig = new MountRig();
        rig.Test.Fingers.Down(4, AreaX, AreaY);
        rig.Test.Frames(1);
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
        Furlong.Engine.Prefs.SetString(Furlong.Game.Common.PrefKeys.LEVEL_FAILED_REASON, Furlong.Game.Common.FailureReasons.Destroyed);
        rig.Test.Fingers.Up(4, AreaX, AreaY);
        rig.Test.Frames(1);

        Assert.False(rig.Mount.PUSH);
        Assert.Equal(DefaultDrain, rig.Stamina.FuelConsumtionSpeed);
    }
}
