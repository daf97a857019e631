/*
 * Steps a real GameHost and looks at the touches and keys that come out of control snapshots. A
 * test queues snapshots in _polls; on each step Poll hands one to ControlGestures, which drives
 * the GestureSynthesizer, and the synthesizer then feeds its fingers to the host's input. The
 * order in which the two sources are added matters, since a press must show up as a touch in the
 * same frame.
 */
using System.Numerics;
using Furlong.Engine.Hosting;
using Furlong.Engine.Input;
using Furlong.Input;

namespace Furlong.Tests.Desktop;

/// <summary>Keyboard and gamepad controls become the same touches a player's finger makes.</summary>
public sealed class ControlGesturesTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly GestureSynthesizer _gestures;
    private readonly ControlGestures _controls;
    /// <summary>
    /// One snapshot is used per frame. With the queue empty nothing is applied at all, which is not
    /// the same as applying a snapshot with every control up.
    /// </summary>
    private readonly Queue<ControlSnapshot> _polls = new();

    public ControlGesturesTests()
    {
        _gestures = new GestureSynthesizer(_host.Log);
        _controls = new ControlGestures(_gestures);
        // As in the window: the controls are read before the synthesizer makes this frame's touches.
        _host.InputSources.Add(new Poll(this));
        _host.InputSources.Add(_gestures);
        _host.Scenes.LoadNow("race", _ => { });
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("Left or A", -1f, 0f)]
    [InlineData("Right or D", 1f, 0f)]
    [InlineData("Up, W or Space", 0f, 1f)]
    [InlineData("Down or S", 0f, -1f)]
    public void A_direction_pressed_is_a_short_drag_that_way_starting_in_the_same_frame(string control, float dirX, float dirY)
    {
        // Only one snapshot is queued, so the drag has to run to its end without further input.
        // For "Left or A" dirX is -1 and only Left is set.
        _polls.Enqueue(new ControlSnapshot(Left: dirX < 0, Right: dirX > 0, Up: dirY > 0, Down: dirY < 0));
        var phases = new List<TouchPhase>();
        Vector2 start = default, end = default;
        for (int frame = 0; frame < GestureSynthesizer.SwipeFrames + 1; frame++)
        {
            _host.Step();
            // Frames without the swipe finger are skipped, so the phases list holds only frames in
            // which the touch existed.
            if (_host.Input.FindTouch(GestureSynthesizer.SwipeFinger) is Touch t)
            {
                phases.Add(t.Phase);
                if (t.Phase == TouchPhase.Began)
                {
                    start = t.Position;
                }

                end = t.Position;
            }
        }

        Assert.True(phases.Count > 0 && phases[0] == TouchPhase.Began, $"{control}: the drag starts in the frame of the press ({string.Join(", ", phases)})");
        Assert.Equal(TouchPhase.Ended, phases[^1]);
        Vector2 drag = end - start;
        // The dot product of two unit vectors is the cosine of their angle: above 0.99 allows
        // about 8 degrees off the axis. A drag of zero length normalizes to NaN and fails as well.
        Assert.True(Vector2.Dot(Vector2.Normalize(drag), new Vector2(dirX, dirY)) > 0.99f, $"{control}: dragged {drag}");
        Assert.True(drag.Length() > 0.1f * _host.Input.ScreenHeight, $"{control}: a drag of {drag.Length()} pixels is too short to read as a swipe");
    }

    [Fact]
    public void Holding_shift_or_the_trigger_holds_a_finger_on_the_push_area_until_released()
    {
        var held = new ControlSnapshot(PushHeld: true);
        _polls.Enqueue(held);
        _host.Step();
        Touch down = _host.Input.FindTouch(GestureSynthesizer.PushFinger) ?? throw new Xunit.Sdk.XunitException("no push finger");
        Assert.Equal(TouchPhase.Began, down.Phase);
        // Positions are checked as fractions of the screen, so the test does not depend on its
        // size in pixels.
        Assert.InRange(down.Position.X / _host.Input.ScreenWidth, 0.2f, 0.56f);
        Assert.InRange(down.Position.Y / _host.Input.ScreenHeight, 0f, 0.2f);

        // The held snapshot is queued anew for each frame, as a window polling its controls would
        // report it.
        for (int i = 0; i < 30; i++)
        {
            _polls.Enqueue(held);
            _host.Step();
        }

        Assert.Equal(TouchPhase.Stationary, _host.Input.FindTouch(GestureSynthesizer.PushFinger)?.Phase);
        // The default snapshot has PushHeld false. It must be queued, because an empty queue would
        // leave the push as it was.
        _polls.Enqueue(default);
        _host.Step();
        Assert.Equal(TouchPhase.Ended, _host.Input.FindTouch(GestureSynthesizer.PushFinger)?.Phase);
        // The ended touch is visible for exactly one frame and is gone in the next.
        _host.Step();
        Assert.Null(_host.Input.FindTouch(GestureSynthesizer.PushFinger));
    }

    [Theory]
    [InlineData("Escape or the pad's B/Back", true, false)]
    [InlineData("P", false, true)]
    public void Back_and_pause_press_the_back_key_for_one_frame(string control, bool back, bool pause)
    {
        _polls.Enqueue(new ControlSnapshot(Back: back, Pause: pause));
        _host.Step();
        Assert.True(_host.Input.BackKeyDown, $"{control}: back key down in the frame of the press");
        // Nothing is queued for this step, so the key must come up without a snapshot that says
        // so.
        _host.Step();
        Assert.False(_host.Input.BackKeyDown, $"{control}: back key up again the frame after");
    }

    [Fact]
    public void A_lost_window_lets_go_of_a_held_push()
    {
        _polls.Enqueue(new ControlSnapshot(PushHeld: true));
        _host.Step();
        // The queue is empty by now, so the touch can end only through ReleaseAll and not through
        // a later snapshot.
        _controls.ReleaseAll();
        _host.Step();
        Assert.Equal(TouchPhase.Ended, _host.Input.FindTouch(GestureSynthesizer.PushFinger)?.Phase);
    }

    private sealed class Poll(ControlGesturesTests test) : IInputSource
    {
        public void Feed(InputState input, long frame)
        {
            if (test._polls.TryDequeue(out ControlSnapshot controls))
            {
                test._controls.Apply(controls);
            }
        }
    }
}
