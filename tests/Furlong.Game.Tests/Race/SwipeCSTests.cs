/*
 * Checks how finger movement becomes lane and jump requests, when requests are refused or held
 * back, and how a jump may switch cameras for a moment. Drag performs a press and a move, and
 * Requests turns the three swipe flags of SwipeCS into a short string to compare. A request also
 * sets wait_for_touch_again, and a jump sets JumpDelay too; until these clear, by time or by the
 * test, further gestures are blocked. Tests that repeat a gesture therefore reset the flags by
 * hand before trying again. The jump camera is drawn at random, so its tests repeat swipes until
 * it appears.
 */
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Race.Player;

namespace Furlong.Game.Tests.Race;

/// <summary>
/// Swipe input on a 1000 × 500 screen with a threshold d of 20 pixels: a lane needs more than 30
/// pixels sideways, a jump more than 40 upwards. The push area is x 200–560, y 0–100.
/// </summary>
public class SwipeCSTests
{
    private const int Finger = 1;

    /// <summary>
    /// Presses in one frame and moves in the next, so the press is recorded as the start point
    /// before the distance is measured. The finger is left down, which lets a test carry on with
    /// Move from the same start. The default start (500, 300) lies above the push area.
    /// </summary>
    private static void Drag(MountRig rig, float dx, float dy, int finger = Finger, float x = 500f, float y = 300f)
    {
        rig.Test.Fingers.Down(finger, x, y);
        rig.Test.Frames(1);
        rig.Test.Fingers.Move(finger, x + dx, y + dy);
        rig.Test.Frames(1);
    }

    /// <summary>
    /// Empty means no request. Flags set together show together, such as "LR", so comparing with
    /// one letter also proves the others are unset.
    /// </summary>
    private static string Requests(SwipeCS swipe) =>
        (swipe.SwipingLeft ? "L" : "") + (swipe.SwipingRight ? "R" : "") + (swipe.SwipingUp ? "U" : "");

    /// <summary>
    /// The limits themselves do not count: 30 sideways gives nothing and 31 gives a lane. Sideways
    /// is decided first, so (31, 100) is a lane although it is also high enough for a jump, while
    /// (30, 41) falls through to a jump. Downward movement gives nothing.
    /// </summary>
    [Theory]
    [InlineData(31f, 0f, "R")]
    [InlineData(29f, 0f, "")]
    [InlineData(-31f, 0f, "L")]
    [InlineData(-29f, 10f, "")]
    [InlineData(0f, 41f, "U")]
    [InlineData(0f, 39f, "")]
    [InlineData(31f, 100f, "R")]
    [InlineData(0f, -100f, "")]
    [InlineData(30f, 0f, "")]
    [InlineData(-30f, 0f, "")]
    [InlineData(0f, 40f, "")]
    [InlineData(30f, 41f, "U")]
    [InlineData(-30f, 41f, "U")]
    [InlineData(-31f, 41f, "L")]
    public void A_moving_touch_is_classified_by_the_threshold(float dx, float dy, string expected)
    {
        using var rig = new MountRig();
        Drag(rig, dx, dy);
        Assert.True(expected == Requests(rig.Swipe), $"drag ({dx}, {dy}): requests '{Requests(rig.Swipe)}'");
    }

    [Theory]
    [InlineData(1f, "L")]
    [InlineData(-1f, "R")]
    public void A_request_either_way_blocks_classification_until_released(float way, string back)
    {
        using var rig = new MountRig();
        Drag(rig, 31f * way, 0f);
        // Clears the requests as if they had been taken but leaves wait_for_touch_again set. With
        // way = 1 the next move goes to x 400, 100 pixels left of the start, and must still be
        // ignored.
        rig.Swipe.SwipingRight = false;
        rig.Swipe.SwipingLeft = false;
        rig.Test.Fingers.Move(Finger, 500f - (100f * way), 300f);
        rig.Test.Frames(1);
        Assert.Equal("", Requests(rig.Swipe));

        rig.Swipe.wait_for_touch_again = false;
        // Moves ten pixels further, so there is a new movement to classify now that the block is
        // gone.
        rig.Test.Fingers.Move(Finger, 500f - (110f * way), 300f);
        rig.Test.Frames(1);
        Assert.Equal(back, Requests(rig.Swipe));
    }

    [Theory]
    [InlineData(31f, "R")]
    [InlineData(-31f, "L")]
    public void A_lane_request_replaces_one_the_other_way_not_yet_taken(float dx, string expected)
    {
        using var rig = new MountRig();
        // Plants a request opposite to the coming drag: for dx = 31 the left flag is set. The
        // result must be "R" alone, not "LR".
        rig.Swipe.SwipingLeft = dx > 0f;
        rig.Swipe.SwipingRight = dx < 0f;

        Drag(rig, dx, 0f);

        Assert.Equal(expected, Requests(rig.Swipe));
    }

    [Fact]
    public void A_race_starts_with_no_boost_or_slow_motion_their_voices_ready_and_their_effects_hidden()
    {
        string[] keys = [PrefKeys.MOTION_BLUR, PrefKeys.SLOW_EFFECT, PrefKeys.SLOW_AUDIO_ONCE, PrefKeys.BOOST_AUDIO_ONCE];
        // Sets the four stored values to 1 ahead of the race, as an earlier race could have left
        // them, so finding 0 shows that the start resets them.
        using var rig = new MountRig(before: () =>
        {
            foreach (string key in keys)
            {
                Prefs.SetInt(key, 1);
            }
        });
        rig.Test.Frames(1);

        Assert.All(keys, key => Assert.True(Prefs.GetInt(key) == 0, $"{key} left from the race before"));
        Assert.False(rig.Swipe.BlurrEffect!.ActiveSelf, "the boost's blur shows at the start");
        Assert.False(rig.Swipe.SlowEffect!.ActiveSelf, "the slow motion's effect shows at the start");
    }

    [Fact]
    public void A_long_drag_crosses_two_lanes_once_the_block_lifts()
    {
        using var rig = new MountRig().Racing();
        rig.Mount.CarLane = Lanes.Left;
        Drag(rig, 40f, 0f);
        rig.Test.Frames(1);
        Assert.Equal(Lanes.Middle, rig.Mount.CarLane);

        rig.Test.Seconds(0.3);
        // The finger goes from 540 to 560, which is 20 pixels and too little for a lane by itself.
        // Measured from the original start at 500 it is 60, so the second lane shows that the
        // start point is kept after the first request.
        rig.Test.Fingers.Move(Finger, 560f, 300f);
        rig.Test.Frames(2);
        Assert.Equal(Lanes.Right, rig.Mount.CarLane);
    }

    [Fact]
    public void A_second_finger_replaces_the_start_point()
    {
        using var rig = new MountRig();
        rig.Test.Fingers.Down(Finger, 500f, 300f);
        rig.Test.Frames(1);
        rig.Test.Fingers.Down(2, 700f, 300f);
        rig.Test.Frames(1);
        // By its own start at 500 this finger has moved 40 to the right, which would be "R"; the
        // press at 700 has taken over as the reference.
        rig.Test.Fingers.Move(Finger, 540f, 300f);
        rig.Test.Frames(1);

        // 540 − 700 is a swipe to the left.
        Assert.Equal("L", Requests(rig.Swipe));
    }

    /// <summary>
    /// An empty reason means the jump is allowed. The bridge includes both its ends: ranges 0 to 2
    /// and -2 to 0 around the current waypoint refuse the jump, while 1 to 3 (still ahead) and -3
    /// to -1 (already passed) allow it.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, "the opening")]
    [InlineData(0, true, false, "the jump delay")]
    [InlineData(0, false, true, "the bridge")]
    [InlineData(0, false, false, "")]
    [InlineData(0, false, true, "the bridge's last waypoint", -2, 0)]
    [InlineData(0, false, true, "", 1, 3)]
    [InlineData(0, false, true, "", -3, -1)]
    public void A_jump_is_refused_during_the_opening_the_delay_or_on_the_bridge(int opening, bool delay, bool bridge, string because, int bridgeFrom = 0, int bridgeTo = 2)
    {
        // The bridge's first and last waypoints are given from the one the mount last reached.
        using var rig = new MountRig();
        Prefs.SetInt(PrefKeys.Playing_Start_Up_Animation, opening);
        rig.Swipe.JumpDelay = delay;
        if (bridge)
        {
            int here = rig.Swipe.PlayerPathFollower!.CurrentPoint;
            rig.Swipe.BridgeStartingPoint1 = here + bridgeFrom;
            rig.Swipe.BridgeStartingPoint2 = here + bridgeTo;
        }

        Drag(rig, 0f, 80f);
        bool refused = because.Length > 0;
        // Exactly one of the two may be true: a refused jump leaves the flag unset and an allowed
        // one sets it.
        Assert.True(refused != rig.Swipe.SwipingUp, $"jump during {(refused ? because : "the race")}: {Requests(rig.Swipe)}");
    }

    [Fact]
    public void A_jump_request_blocks_touches_for_half_a_second_and_jumps_for_one()
    {
        using var rig = new MountRig();
        Drag(rig, 0f, 80f);
        Assert.True(rig.Swipe.SwipingUp && rig.Swipe.JumpDelay && rig.Swipe.wait_for_touch_again);
        rig.Swipe.SwipingUp = false;
        // At 0.55 s the touch block of 0.5 s has run out but the jump delay of 1 s has not.
        // Another 0.5 s brings the total to 1.05 s, just past the second limit.
        rig.Test.Seconds(0.55);
        Assert.False(rig.Swipe.wait_for_touch_again, "touches free after 0.5 s");
        Assert.True(rig.Swipe.JumpDelay, "jumps still held");
        rig.Test.Seconds(0.5);
        Assert.False(rig.Swipe.JumpDelay, "jumps free after 1 s");
    }

    [Fact]
    public void No_gesture_counts_once_the_race_is_lost_or_won()
    {
        using var rig = new MountRig();
        rig.Test.Frames(1);
        Prefs.SetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.HorseIsTired);
        Drag(rig, 40f, 0f);
        Assert.Equal("", Requests(rig.Swipe));

        // Takes the loss back, so the win flag alone has to block the next drag. That drag uses
        // another finger because the first is still down.
        Prefs.SetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.NoReason);
        LapCountManagerCS.isLevelComplete = true;
        Drag(rig, -40f, 0f, finger: 2);
        Assert.Equal("", Requests(rig.Swipe));
    }

    [Fact]
    public void The_jump_camera_shows_for_a_second_when_it_is_drawn()
    {
        using var rig = new MountRig();
        Camera main = rig.Rig.RaceCamera.GetComponent<Camera>()!;
        Camera jump = rig.Rig.JumpCamera;
        bool drawn = false;
        // Each swipe has about an even chance of showing the jump camera, so forty misses in a row
        // are practically impossible. The flags are cleared each round because the previous jump
        // would block the next, and a new finger id is used because the earlier fingers are never
        // lifted.
        for (int attempt = 0; attempt < 40 && !drawn; attempt++)
        {
            rig.Swipe.SwipingUp = false;
            rig.Swipe.JumpDelay = false;
            rig.Swipe.wait_for_touch_again = false;
            Drag(rig, 0f, 80f, finger: 10 + attempt);
            drawn = jump.Enabled;
        }

        Assert.True(drawn, "one swipe in two draws the jump camera; forty never did");
        Assert.False(main.Enabled, "the main camera is off while the jump camera shows");
        rig.Test.Seconds(1.05);
        Assert.True(main.Enabled && !jump.Enabled, "back to the main camera after 1 s");

        // And once more at 1.2 s, whatever showed the jump camera again meanwhile.
        main.Enabled = false;
        // Puts the cameras back into the jump view by hand after the first switch back at 1 s. The
        // further 0.2 s takes the total to 1.25 s, past the second switch at 1.2 s, which must
        // undo this.
        jump.Enabled = true;
        rig.Test.Seconds(0.2);
        Assert.True(main.Enabled && !jump.Enabled, "back to the main camera after 1.2 s");
    }

    [Fact]
    public void A_jump_camera_gone_before_the_switch_back_fails_nothing()
    {
        using var rig = new MountRig();
        for (int attempt = 0; attempt < 40 && !rig.Rig.JumpCamera.Enabled; attempt++)
        {
            rig.Swipe.SwipingUp = false;
            rig.Swipe.JumpDelay = false;
            rig.Swipe.wait_for_touch_again = false;
            Drag(rig, 0f, 80f, finger: 10 + attempt);
        }

        Assert.True(rig.Rig.JumpCamera.Enabled, "one swipe in two draws the jump camera; forty never did");
        // Removed after the jump camera was shown but before either switch back. The 1.3 s below
        // covers both, at 1 s and 1.2 s, so each has to cope with the missing reference.
        rig.Swipe.jumpCamera = null;

        // The host rethrows what a component throws.
        Assert.Null(Record.Exception(() => rig.Test.Seconds(1.3)));
    }

    [Fact]
    public void A_missing_jump_camera_is_reported_and_nothing_else_changes()
    {
        using var rig = new MountRig();
        rig.Swipe.jumpCamera = null;
        // The message appears once a swipe draws the jump camera and finds it missing, so the loop
        // repeats until the log has it, with the same resets and new finger ids as above.
        for (int attempt = 0; attempt < 40 && !rig.Test.Host.Log.Contains("main cam or jump cam not found"); attempt++)
        {
            rig.Swipe.SwipingUp = false;
            rig.Swipe.JumpDelay = false;
            rig.Swipe.wait_for_touch_again = false;
            Drag(rig, 0f, 80f, finger: 10 + attempt);
        }

        Assert.True(rig.Test.Host.Log.Contains("main cam or jump cam not found"));
        // The main camera must stay on, since switching it off with no jump camera to replace it
        // would leave the race without a view.
        Assert.True(rig.Rig.RaceCamera.GetComponent<Camera>()!.Enabled);
    }
}
