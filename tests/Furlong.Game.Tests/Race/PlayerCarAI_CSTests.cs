/*
 * Tests the player's mount: the body and speeds its index selects, the hold at the start, the
 * per-frame speed model, lane changes and jumps. MountRig builds the scene; a test sets swipe
 * flags, preferences or fields on the mount, steps frames and reads the mount, the follower or the
 * stamina bar. Most tests chain Racing() first, while the start-hold test counts scene time
 * itself. Preferences, LapCountManagerCS.isLevelComplete and PlayerCarAI_CS.counter are static, so
 * tests that depend on them set them before the frames they measure.
 */
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Race.Player;

namespace Furlong.Game.Tests.Race;

public class PlayerCarAI_CSTests
{
    /// <summary>
    /// The shown string has one place per body, with a dash for a hidden one. Indexes 9 and -1 must
    /// give the same row as 0, so an index out of range falls back to the first body. MaxSpeed may
    /// start above OrignalMaxSpeed, as 53.5 over 51.5 for index 4.
    /// </summary>
    [Theory]
    // mount index, body shown, PushSpeed, OrignalMaxSpeed, MaxSpeed, CurrentSpeed at the start of the race
    [InlineData(0, "1-----", 53f, 50f, 50f, 10f)]
    [InlineData(1, "1-----", 53f, 50.3f, 50.3f, 14f)]
    [InlineData(2, "-2----", 56f, 50.8f, 52.1333f, 14f)]
    [InlineData(3, "--3---", 60f, 51f, 53f, 16f)]
    [InlineData(4, "---4--", 65f, 51.5f, 53.5f, 18f)]
    [InlineData(5, "----5-", 68f, 52f, 54f, 20f)]
    [InlineData(6, "-----6", 70f, 52.5f, 55.5f, 22f)]
    [InlineData(9, "1-----", 53f, 50f, 50f, 10f)]
    [InlineData(-1, "1-----", 53f, 50f, 50f, 10f)]
    public void The_mount_index_picks_the_body_and_its_speeds(int index, string shown, float push, float original, float max, float current)
    {
        using var rig = new MountRig(index);
        rig.Test.Frames(1);
        PlayerCarAI_CS mount = rig.Mount;

        Assert.Equal(shown, rig.ShownBodies);
        Assert.True(Close(push, mount.PushSpeed), $"mount {index}: PushSpeed {mount.PushSpeed}");
        Assert.True(Close(original, mount.OrignalMaxSpeed), $"mount {index}: OrignalMaxSpeed {mount.OrignalMaxSpeed}");
        Assert.True(Close(max, mount.MaxSpeed), $"mount {index}: MaxSpeed {mount.MaxSpeed}");
        Assert.True(Close(current, mount.CurrentSpeed), $"mount {index}: CurrentSpeed {mount.CurrentSpeed}");
    }

    [Fact]
    public void Nothing_moves_under_the_controller_before_three_point_eight_seconds()
    {
        using var rig = new MountRig();
        // The swipe comes before the mount may move, and 3.75 s and 3.85 s close in on the 3.8 s
        // limit. The request has to be held through the opening, neither carried out early nor
        // dropped.
        rig.Swipe.SwipingRight = true;
        rig.Test.UntilSceneTime(3.75);
        Assert.Equal(0f, rig.Rig.Follower.Speed);
        Assert.Equal(0, rig.Mount.CarLane);

        // The lane request made during the opening is carried out once the race starts.
        rig.Test.UntilSceneTime(3.85);
        Assert.Equal(1, rig.Mount.CarLane);
        Assert.True(rig.Rig.Follower.Speed > 0f);
    }

    /// <summary>
    /// Names the cases of the speed-model test below, which turns each into a mix of collision
    /// flag, bend flag, failure reason and win flag.
    /// </summary>
    public enum RaceState
    {
        Running,
        DestroyedShaking,
        Destroyed,
        Tired,
        Won,
        Shaking,
        OnBend,
    }

    /// <summary>
    /// All rows assume a top speed of 50. Running gains 1 at 20, 0.1 at 30 and nothing at 50. On a
    /// bend 30 still gains, but 45 is above four fifths of 50 and eases down. Shaking halves 30 but
    /// leaves 12 alone, and it outranks a destroyed mount, which would otherwise lose just 0.1. A
    /// tired mount keeps its last 0.1, while a winner goes down to 0.
    /// </summary>
    [Theory]
    [InlineData(RaceState.Running, 20f, 21f)]
    [InlineData(RaceState.Running, 30f, 30.1f)]
    [InlineData(RaceState.Running, 50f, 50f)]
    [InlineData(RaceState.OnBend, 30f, 31f)]
    [InlineData(RaceState.OnBend, 45f, 44.98f)]
    [InlineData(RaceState.Shaking, 30f, 15f)]
    [InlineData(RaceState.Shaking, 12f, 12f)]
    [InlineData(RaceState.DestroyedShaking, 30f, 15f)]
    [InlineData(RaceState.Destroyed, 30f, 29.9f)]
    [InlineData(RaceState.Tired, 30f, 29.9f)]
    [InlineData(RaceState.Tired, 0.1f, 0.1f)]
    [InlineData(RaceState.Won, 30f, 29.9f)]
    [InlineData(RaceState.Won, 0.1f, 0f)]
    public void One_frame_of_the_speed_model_by_race_state(RaceState state, float before, float after)
    {
        using var rig = new MountRig().Racing();
        // The long run-in brings MaxSpeed to the 50 that the expected values rest on, and the
        // assertion below confirms it before anything is measured.
        rig.Test.Frames(400);
        PlayerCarAI_CS mount = rig.Mount;
        Assert.True(Close(50f, mount.MaxSpeed), "the start bonus has been worked off");

        // The state is set after the run-in, so the single frame at the end is the first to see
        // it.
        mount.CurrentSpeed = before;
        mount.HorseCollided = state is RaceState.Shaking or RaceState.DestroyedShaking;
        mount.AtTurn = state == RaceState.OnBend;
        string reason = state switch
        {
            RaceState.Destroyed or RaceState.DestroyedShaking => FailureReasons.Destroyed,
            RaceState.Tired => FailureReasons.HorseIsTired,
            _ => FailureReasons.NoReason,
        };
        Prefs.SetString(PrefKeys.LEVEL_FAILED_REASON, reason);
        // Written for the other states too, as false, so that the win slowdown cannot mix with
        // their rules.
        LapCountManagerCS.isLevelComplete = state == RaceState.Won;
        rig.Test.Frames(1);

        Assert.True(Close(after, mount.CurrentSpeed, 0.001f), $"{state} from {before}: {mount.CurrentSpeed}");
    }

    [Fact]
    public void On_a_bend_the_mount_settles_just_above_four_fifths_of_its_top_speed()
    {
        using var rig = new MountRig().Racing();
        rig.Mount.AtTurn = true;
        rig.Test.Frames(600);
        // Four fifths of 50 is 40. Below that a frame can add a whole unit, so the speed may hop
        // from just under 40 to nearly 41 before easing down again; the upper bound leaves room
        // for that hop.
        Assert.InRange(rig.Mount.CurrentSpeed, 40f, 41.05f);
    }

    [Fact]
    public void Pushing_raises_the_top_speed_by_half_a_unit_a_frame_and_releasing_lowers_it_back()
    {
        using var rig = new MountRig().Racing();
        rig.Test.Frames(400);
        PlayerCarAI_CS mount = rig.Mount;

        // 4 frames * 0.5 lift 50 to 52. Two more would reach 53, so the 20 frames that follow test
        // the cap.
        mount.PUSH = true;
        rig.Test.Frames(4);
        Assert.True(Close(52f, mount.MaxSpeed), $"after 4 frames of push: {mount.MaxSpeed}");
        rig.Test.Frames(20);
        Assert.True(Close(53f, mount.MaxSpeed), $"capped at PushSpeed: {mount.MaxSpeed}");

        // Gives the mount time to catch up with the raised top speed, so that its slowdown after
        // the release can be measured.
        rig.Test.Frames(200);
        float current = mount.CurrentSpeed;
        mount.PUSH = false;
        rig.Test.Frames(4);
        // Releasing takes off 0.15 a frame, so four frames make 0.6. The way from 53 to 50 needs
        // about 20 frames, and the last step may land slightly under 50, hence the lower bound of
        // 49.8 further down.
        Assert.True(Close(53f - 0.6f, mount.MaxSpeed), $"after 4 frames released: {mount.MaxSpeed}");
        Assert.True(current - mount.CurrentSpeed > 0.5f, "the mount slows with its top speed");
        rig.Test.Frames(40);
        Assert.True(mount.MaxSpeed <= 50.001f && mount.MaxSpeed > 49.8f, $"back at the normal top speed: {mount.MaxSpeed}");
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    public void The_follower_is_told_the_speed_except_during_a_boost_or_slow_motion(int motionBlur, int slowEffect)
    {
        using var rig = new MountRig().Racing();
        rig.Test.Frames(30);
        Prefs.SetInt(PrefKeys.MOTION_BLUR, motionBlur);
        Prefs.SetInt(PrefKeys.SLOW_EFFECT, slowEffect);
        // 100 serves as a marker: if the mount writes its own speed to the follower, the marker is
        // gone after the frames. It must survive while an effect is on and be overwritten when
        // both are off.
        rig.Rig.Follower.Speed = 100f;
        rig.Test.Frames(5);

        bool effect = motionBlur == 1 || slowEffect == 1;
        Assert.True(effect == (rig.Rig.Follower.Speed == 100f), $"blur {motionBlur}, slow {slowEffect}: follower at {rig.Rig.Follower.Speed}, mount at {rig.Mount.CurrentSpeed}");
    }

    /// <summary>
    /// The first two rows ask for a move past the edge and must stay put; the others move one lane.
    /// </summary>
    [Theory]
    [InlineData(Lanes.Left, false, Lanes.Left)]
    [InlineData(Lanes.Right, true, Lanes.Right)]
    [InlineData(Lanes.Middle, true, Lanes.Right)]
    [InlineData(Lanes.Middle, false, Lanes.Left)]
    [InlineData(Lanes.Left, true, Lanes.Middle)]
    [InlineData(Lanes.Right, false, Lanes.Middle)]
    public void A_lane_request_moves_one_lane_and_never_past_the_edge(int from, bool right, int to)
    {
        using var rig = new MountRig().Racing();
        rig.Mount.CarLane = from;
        // The counter is static, so it is cleared to count this request alone.
        PlayerCarAI_CS.counter = 0;
        SwipeCS swipe = rig.Swipe;
        // Set by hand to show when the block is lifted: it must still hold about 0.2 s after the
        // request and be gone at about 0.3 s.
        swipe.wait_for_touch_again = true;
        swipe.SwipingRight = right;
        swipe.SwipingLeft = !right;
        rig.Test.Frames(1);

        Assert.Equal(to, rig.Mount.CarLane);
        Assert.False(swipe.SwipingRight || swipe.SwipingLeft, "both flags are consumed");
        // A request refused at the edge uses up its swipe flag but is not counted as a move.
        Assert.True((from != to ? 1 : 0) == PlayerCarAI_CS.counter, $"{from} → {to}: counted {PlayerCarAI_CS.counter}");
        rig.Test.Seconds(0.2);
        Assert.True(swipe.wait_for_touch_again, "touches stay blocked for 0.25 s");
        rig.Test.Seconds(0.1);
        Assert.False(swipe.wait_for_touch_again);
    }

    [Fact]
    public void A_right_move_and_a_left_move_a_quarter_second_later_end_in_the_middle_lane()
    {
        using var rig = new MountRig().Racing();
        rig.Swipe.SwipingRight = true;
        rig.Test.Seconds(0.25);
        Assert.Equal(Lanes.Right, rig.Mount.CarLane);
        Assert.Equal(1, PlayerCarAI_CS.counter);

        // The second move starts while the first still counts, so the counter reaches 2. A second
        // later it must be back at 0, with the two opposite shifts cancelling out in the body's
        // position.
        rig.Swipe.SwipingLeft = true;
        rig.Test.Frames(1);
        Assert.Equal(Lanes.Middle, rig.Mount.CarLane);
        Assert.Equal(2, PlayerCarAI_CS.counter);
        rig.Test.Seconds(1);
        Assert.Equal(0, PlayerCarAI_CS.counter);
        Assert.True(MathF.Abs(rig.Rig.LaneBody.Transform.LocalPosition.X) < 0.01f, $"body back in the middle: {rig.Rig.LaneBody.Transform.LocalPosition.X}");
    }

    [Fact]
    public void A_lane_clip_puts_the_body_one_lane_over()
    {
        using var rig = new MountRig().Racing();
        rig.Swipe.SwipingLeft = true;
        rig.Test.Seconds(1);
        // Left is negative X. A whole second lets the clip finish, and the position is compared to
        // two decimals.
        Assert.Equal(-Lanes.Width, rig.Rig.LaneBody.Transform.LocalPosition.X, 2);
    }

    [Fact]
    public void A_jump_is_charged_to_stamina_and_shown_on_the_ridden_body()
    {
        using var rig = new MountRig(mountIndex: 3).Racing();
        rig.Test.Frames(1);
        float before = rig.Bar.FillAmount;
        rig.Swipe.SwipingUp = true;
        rig.Test.Frames(1);

        Assert.False(rig.Swipe.SwipingUp, "the request is consumed in the same frame");
        // A jump costs 0.05. The frame's own drain may add to the loss, so the check is a lower
        // bound set slightly under that cost.
        Assert.True(before - rig.Bar.FillAmount > 0.049f, $"stamina {before} → {rig.Bar.FillAmount}");
        // Mounts counts from 0, so mount 3 is entry 2.
        PlayerAnimationController shown = rig.Rig.Mounts[2].Transform.GetChild(0).GameObject.GetComponent<PlayerAnimationController>()!;
        Assert.True(shown.JUMP, "the jump shows on mount 3's model");
    }

    [Fact]
    public void A_jump_waits_while_stamina_is_ten_percent_or_less_and_happens_once_it_is_above()
    {
        using var rig = new MountRig(stamina: 0.105f).Racing();
        // With the drain off, the jump's charge is the one thing that can lower the bar: 0.2 -
        // 0.05 = 0.15 at the end.
        rig.Stamina.FuelConsumtionSpeed = 0f;
        rig.Swipe.SwipingUp = true;
        rig.Test.Frames(10);
        Assert.True(rig.Swipe.SwipingUp, "pending at 10 %");

        rig.Bar.FillAmount = 0.2f;
        rig.Test.Frames(2);
        Assert.False(rig.Swipe.SwipingUp, "carried out without a new swipe");
        Assert.True(Close(0.15f, rig.Bar.FillAmount, 0.002f), $"charged: {rig.Bar.FillAmount}");
    }

    /// <summary>
    /// Both orders must end with the same stored reason, so neither component's start may leave a
    /// different one behind.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_race_starts_with_no_reason_whichever_is_made_first(bool finishLineFirst)
    {
        using var test = new RaceTestHost();
        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        test.Load("Order", _ =>
        {
            if (finishLineFirst)
            {
                new GameObject("FinishLine").AddComponent<eliminator>();
            }

            var mount = new GameObject("PlayerCar").AddComponent<PlayerCarAI_CS>();
            mount.PlayerCar1 = new GameObject("PlayerCar1");
            if (!finishLineFirst)
            {
                new GameObject("FinishLine").AddComponent<eliminator>();
            }
        });
        test.Frames(1);

        Assert.Equal(FailureReasons.NoReason, Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, ""));
    }

    /// <summary>
    /// The default tolerance admits rounded figures such as 52.1333 and the rounding that repeated
    /// float steps build up.
    /// </summary>
    private static bool Close(float expected, float actual, float tolerance = 0.0005f) => MathF.Abs(expected - actual) <= tolerance;
}
