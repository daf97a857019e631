/*
 * Checks that GestureSynthesizer turns script lines and direct calls into touches, key presses and
 * clicks on exact frames. Play registers the synthesizer as an input source and loads a scene
 * whose TouchLog records what arrives; the tests then step the host and compare the log. Frames
 * count from 1, so StepFrames(20) runs frames 1 to 20. Gestures for one finger wait for each
 * other, while different fingers run at the same time.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Input;

namespace Furlong.Engine.Tests.Input;

public sealed class GestureSynthesizerTests : IDisposable
{
    private const int Swipe = GestureSynthesizer.SwipeFinger;
    private const int Push = GestureSynthesizer.PushFinger;
    private const int Tap = GestureSynthesizer.TapFinger;

    private readonly GameHost _host = new();
    private TouchLog _log = null!;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Call this before stepping or reading _log, which the scene builder fills in. Loading "t"
    /// again reruns the builder and replaces _log with an empty one.
    /// </summary>
    private GestureSynthesizer Play(string script)
    {
        var synthesizer = new GestureSynthesizer(_host.Log, GestureScript.Parse(script));
        _host.InputSources.Add(synthesizer);
        _host.Scenes.LoadNow("t", _ => _log = new GameObject("log").AddComponent<TouchLog>());
        return synthesizer;
    }

    /// <summary>
    /// The drag is 15% of the 1280 by 720 screen: 192 across or 108 up and down, with Y growing
    /// upwards.
    /// </summary>
    [Theory]
    [InlineData(SwipeDirection.Right, 192f, 0f)]
    [InlineData(SwipeDirection.Left, -192f, 0f)]
    [InlineData(SwipeDirection.Up, 0f, 108f)]
    [InlineData(SwipeDirection.Down, 0f, -108f)]
    public void A_swipe_drags_one_finger_from_the_centre_over_four_frames(SwipeDirection direction, float dx, float dy)
    {
        Play($"10 swipe {direction}");

        _host.StepFrames(20);

        var centre = new Vector2(640, 360);
        var drag = new Vector2(dx, dy);
        (long, TouchPhase, Vector2)[] expected =
        [
            (10, TouchPhase.Began, centre),
            (11, TouchPhase.Moved, centre + drag * 0.5f),
            (12, TouchPhase.Moved, centre + drag),
            (13, TouchPhase.Ended, centre + drag),
        ];
        Assert.Equal(expected, _log.Of(Swipe));
        Assert.True(_log.Touches.TrueForAll(static t => t.Finger == Swipe), $"{direction}: another finger appeared");
    }

    [Fact]
    public void A_swipe_scales_with_the_screen()
    {
        _host.Input.SetScreenSize(800, 400);
        Play("1 swipe right");

        _host.StepFrames(5);

        // On this screen the centre is (400, 200) and 15% of the width is 120.
        Assert.Equal(new Vector2(400 + 120, 200), _log.Of(Swipe)[^1].Position);
    }

    [Fact]
    public void A_push_holds_a_finger_in_the_push_area_until_it_lifts()
    {
        Play("5 push down\n9 push up");

        _host.StepFrames(12);

        // This is (486.4, 72), which the range checks below place between 20% and 56% of the width
        // and in the lowest fifth of the height.
        var point = new Vector2(1280 * 0.38f, 720 * 0.1f);
        (long, TouchPhase, Vector2)[] expected =
        [
            (5, TouchPhase.Began, point),
            (6, TouchPhase.Stationary, point),
            (7, TouchPhase.Stationary, point),
            (8, TouchPhase.Stationary, point),
            (9, TouchPhase.Ended, point),
        ];
        Assert.Equal(expected, _log.Of(Push));
        Assert.InRange(point.X, 0.2f * 1280, 0.56f * 1280);
        Assert.InRange(point.Y, 0f, 0.2f * 720);
    }

    [Fact]
    public void A_tap_is_a_press_and_a_release_at_its_point()
    {
        Play("3 tap 100 650");

        _host.StepFrames(6);

        var point = new Vector2(100, 650);
        Assert.Equal([(3, TouchPhase.Began, point), (4, TouchPhase.Ended, point)], _log.Of(Tap));
    }

    [Fact]
    public void A_key_is_down_for_one_frame_only()
    {
        Play("4 key Escape");

        _host.StepFrames(8);

        // Eight frames are run, so a key held longer than frame 4 would add more entries.
        Assert.Equal([(4L, Key.Escape, false)], _log.Keys);
    }

    [Fact]
    public void A_second_swipe_waits_for_the_first_to_end()
    {
        Play("10 swipe left\n10 swipe up");

        _host.StepFrames(24);

        var swipes = _log.Of(Swipe);
        // The first swipe takes frames 10 to 13, so the second, also due at 10, starts at 14 and
        // its first touch is at index 4.
        Assert.Equal([10L, 11, 12, 13, 14, 15, 16, 17], swipes.Select(static t => t.Frame));
        Assert.Equal(TouchPhase.Ended, swipes[3].Phase);
        Assert.Equal((TouchPhase.Began, new Vector2(640, 360)), (swipes[4].Phase, swipes[4].Position));
        Assert.Equal(new Vector2(640, 360 + 108), swipes[7].Position);
    }

    [Fact]
    public void Gestures_on_different_fingers_run_side_by_side()
    {
        Play("10 push down\n10 swipe right\n10 tap 5 5\n14 push up");

        // By frame 16 all three have ended: the tap at 11, the swipe at 13 and the push at 14.
        _host.StepFrames(16);

        Assert.Equal([Push, Swipe, Tap], _log.Touches.Where(static t => t.Frame == 10 && t.Phase == TouchPhase.Began).Select(static t => t.Finger));
        Assert.Equal(TouchPhase.Ended, _log.Of(Swipe)[^1].Phase);
        Assert.Equal(TouchPhase.Ended, _log.Of(Tap)[^1].Phase);
        Assert.Equal(TouchPhase.Ended, _log.Of(Push)[^1].Phase);
    }

    [Fact]
    public void Gestures_queued_by_the_autopilot_start_at_the_next_frame()
    {
        // An empty script leaves the synthesizer idle, so what is logged comes from the direct
        // calls below.
        GestureSynthesizer gestures = Play("");
        _host.StepFrames(5);

        gestures.Swipe(SwipeDirection.Down);
        gestures.Tap(10, 20);
        gestures.PushDown();
        gestures.PressKey(Key.Escape);
        _host.StepFrames(1);

        // Five frames had run when the calls were made, so the gestures begin on frame 6.
        Assert.Equal((6L, TouchPhase.Began), (_log.Of(Swipe)[0].Frame, _log.Of(Swipe)[0].Phase));
        Assert.Equal((6L, TouchPhase.Began), (_log.Of(Tap)[0].Frame, _log.Of(Tap)[0].Phase));
        Assert.Equal((6L, TouchPhase.Began), (_log.Of(Push)[0].Frame, _log.Of(Push)[0].Phase));
        Assert.Equal([(6L, Key.Escape, false)], _log.Keys);
        Assert.True(gestures.IsPushing);
        gestures.PushUp();
        // Frames 7 to 11 are enough for the swipe, the longest of these, to end at 9.
        _host.StepFrames(5);
        Assert.True(gestures.IsIdle, "every gesture has ended");
        Assert.False(gestures.IsPushing);
    }

    [Fact]
    public void A_push_lifted_by_a_scene_load_can_come_down_again()
    {
        // There is no push up between the two lines: the scene load after frame 4 has to release
        // the finger, or the second push could not begin.
        GestureSynthesizer gestures = Play("2 push down\n10 push down");
        _host.StepFrames(4);

        // The new scene's log starts empty: the lifted finger is gone from frame 5 on.
        _host.Scenes.LoadNow("t");
        // The frame count runs on across the load, so these six steps reach frame 10, where the
        // script presses again.
        _host.StepFrames(6);

        Assert.Equal([(10L, TouchPhase.Began)], _log.Of(Push).Select(static t => (t.Frame, t.Phase)));
        Assert.True(gestures.IsPushing);
    }

    [Fact]
    public void A_push_up_and_down_in_one_frame_lifts_then_presses_again()
    {
        Play("2 push down\n5 push up\n5 push down");

        _host.StepFrames(8);

        var phases = _log.Of(Push).Select(static t => (t.Frame, t.Phase)).ToList();
        // One finger cannot end and begin in the same frame, so the new press moves to frame 6 and
        // is then held.
        Assert.Contains((5L, TouchPhase.Ended), phases);
        Assert.Contains((6L, TouchPhase.Began), phases);
        Assert.Contains((8L, TouchPhase.Stationary), phases);
    }

    [Theory]
    [InlineData(false, null, "input line 2: click Play did nothing (no screen UI takes clicks).")]
    [InlineData(true, false, "input line 2: click Play did nothing (no visible, interactable button has that name).")]
    [InlineData(true, true, null)]
    public void A_click_goes_to_the_handler_and_one_that_does_nothing_is_logged(bool withHandler, bool? found, string? expectedLine)
    {
        GestureSynthesizer gestures = Play("# the second line clicks\n3 click Play");
        var asked = new List<string>();
        if (withHandler)
        {
            gestures.ClickHandler = name =>
            {
                asked.Add(name);
                // Found is null only in the case without a handler, where this lambda is not
                // created.
                return found!.Value;
            };
        }

        _host.StepFrames(5);

        Assert.Equal(withHandler ? ["Play"] : [], asked);
        // The log may hold other lines as well, so only those that mention a click are compared.
        string[] clickLines = [.. _host.Log.Tail().Where(static l => l.Contains("click", StringComparison.Ordinal))];
        if (expectedLine is null)
        {
            Assert.Empty(clickLines);
        }
        else
        {
            Assert.Equal(["warning: " + expectedLine], clickLines);
        }
    }
}
