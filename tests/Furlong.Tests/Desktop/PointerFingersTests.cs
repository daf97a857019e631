/*
 * Feeds a PointerFingers with mouse states and touch points through a real 800x600 GameHost, then
 * checks the touches, pointer position and button clicks that come out. Each test hands a lambda
 * to Frame, which stores it in _thisFrame and steps the host; the Source registered in the
 * constructor invokes it with the host's InputState during that step. Assertions read _host.Input
 * afterwards. One PointerFingers lasts a whole test, so a frame's result depends on the frames
 * before it.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Input;
using Furlong.Engine.UI;
using Furlong.Input;

namespace Furlong.Tests.Desktop;

/// <summary>The mouse is finger 0 and touch points are fingers 1 to 6, in pixels with y up from the bottom.</summary>
public sealed class PointerFingersTests : IDisposable
{
    private readonly GameHost _host = new(new GameHostOptions { ScreenWidth = 800, ScreenHeight = 600 });
    private readonly PointerFingers _fingers = new();
    /// <summary>
    /// Null until the first Frame call. It stays set after a step, so a bare _host.Step() would
    /// feed the last lambda again.
    /// </summary>
    private Action<InputState>? _thisFrame;

    public PointerFingersTests()
    {
        _host.InputSources.Add(new Source(this));
        _host.Scenes.LoadNow("menu", _ => { });
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Mouse_press_drag_hold_and_release_are_began_moved_stationary_and_ended_with_y_flipped()
    {
        (bool Down, float X, float Y, TouchPhase? Phase)[] steps =
        [
            (true, 100, 500, TouchPhase.Began),
            (true, 130, 480, TouchPhase.Moved),
            (true, 130, 480, TouchPhase.Stationary),
            (false, 130, 480, TouchPhase.Ended),
            (false, 200, 200, null),
        ];

        foreach (var (down, x, y, phase) in steps)
        {
            Frame(input => _fingers.Mouse(input, down, new Vector2(x, y)));
            // On the fifth step the finger has already ended, so this is null and t?.Phase matches
            // the null in the table.
            Touch? t = _host.Input.FindTouch(PointerFingers.MouseFinger);
            Assert.Equal(phase, t?.Phase);
            if (t is Touch touch)
            {
                Assert.Equal(new Vector2(x, 600 - y), touch.Position);
            }

            // Checked on the last step too, where there is no touch: the pointer follows an
            // unpressed mouse, and (200, 200) reads as (200, 400).
            Assert.Equal(new Vector2(x, 600 - y), _host.Input.PointerPosition);
        }
    }

    [Fact]
    public void Touch_points_keep_their_finger_while_down_and_a_seventh_at_once_is_ignored()
    {
        Frame(input => Touches(input, (11, 10, 10), (12, 20, 20)));
        Assert.Equal(TouchPhase.Began, _host.Input.FindTouch(1)?.Phase);
        Assert.Equal(TouchPhase.Began, _host.Input.FindTouch(2)?.Phase);

        // Touch 11 lifts; 12 moves; 13 comes down and takes the free finger 1.
        Frame(input => Touches(input, (12, 25, 20)));
        Assert.Equal(TouchPhase.Ended, _host.Input.FindTouch(1)?.Phase);
        Assert.Equal(TouchPhase.Moved, _host.Input.FindTouch(2)?.Phase);
        // 13 arrives one frame after 11 lifted, so finger 1 has already reported Ended and can
        // begin again.
        Frame(input => Touches(input, (12, 25, 20), (13, 50, 50)));
        Assert.Equal(TouchPhase.Began, _host.Input.FindTouch(1)?.Phase);
        Assert.Equal(new Vector2(50, 550), _host.Input.FindTouch(1)?.Position);
        Assert.Equal(TouchPhase.Stationary, _host.Input.FindTouch(2)?.Phase);

        // Seven points are down: 13 and 12 hold fingers 1 and 2, 14 to 17 fill the other four, and
        // 18 finds none free.
        Frame(input => Touches(input, (12, 25, 20), (13, 50, 50), (14, 1, 1), (15, 2, 2), (16, 3, 3), (17, 4, 4), (18, 5, 5)));
        Assert.Equal(6, _host.Input.TouchCount);
        Assert.Null(_host.Input.FindTouch(PointerFingers.FirstTouchFinger + PointerFingers.MaxTouchFingers));

        Frame(input => _fingers.ReleaseAll(input));
        for (int i = 0; i < _host.Input.TouchCount; i++)
        {
            Assert.Equal(TouchPhase.Ended, _host.Input.GetTouch(i).Phase);
        }
    }

    [Theory]
    [InlineData("a click quicker than a frame", 1, 1, 1)]
    [InlineData("a held click", 0, 0, 1)]
    [InlineData("no click at all", 0, 0, 0)]
    public void A_press_and_release_inside_one_frame_clicks_the_button_under_the_mouse(string why, int presses, int releases, int clicks)
    {
        var clicked = 0;
        _host.Scenes.LoadNow("menu", _ =>
        {
            GameObject canvas = UiBuilder.Canvas("Canvas");
            UiBuilder.Button(canvas.Transform, "Play", "PLAY", UiPlace.Centered(400, 200), () => clicked++, "Play");
        });

        // The button sits in the middle of the 800x600 window.
        var middle = new Vector2(400, 300);
        Frame(input => _fingers.Mouse(input, false, middle));
        // A quick click is over when the mouse is polled, so it is passed as counts with the
        // button up; a held click shows as down in one frame and up in the next.
        if (presses > 0)
        {
            Frame(input => _fingers.Mouse(input, false, middle, presses, releases));
        }
        else if (clicks > 0)
        {
            Frame(input => _fingers.Mouse(input, true, middle));
            Frame(input => _fingers.Mouse(input, false, middle));
        }

        // Two more frames with the button up let a press and its release play out before the
        // clicks are counted.
        Frame(input => _fingers.Mouse(input, false, middle));
        Frame(input => _fingers.Mouse(input, false, middle));
        Assert.True(clicks == clicked, $"{why}: {clicked} clicks");
    }

    [Fact]
    public void A_release_and_press_again_between_polls_while_held_is_a_second_press()
    {
        var middle = new Vector2(400, 300);
        Frame(input => _fingers.Mouse(input, true, middle));
        // The button is down at both polls, so only the counts tell of the release and new press.
        // A finger has one phase per frame: Ended comes now, Began in the next frame.
        Frame(input => _fingers.Mouse(input, true, middle, 1, 1));
        Assert.Equal(TouchPhase.Ended, _host.Input.FindTouch(PointerFingers.MouseFinger)?.Phase);
        Frame(input => _fingers.Mouse(input, true, middle));
        Assert.Equal(TouchPhase.Began, _host.Input.FindTouch(PointerFingers.MouseFinger)?.Phase);
        Frame(input => _fingers.Mouse(input, false, middle));
        Assert.Equal(TouchPhase.Ended, _host.Input.FindTouch(PointerFingers.MouseFinger)?.Phase);
    }

    private void Touches(InputState input, params (int Id, float X, float Y)[] points)
    {
        // A point not named between BeginTouches and EndTouches counts as lifted, which is how 11
        // ends above.
        _fingers.BeginTouches();
        foreach (var (id, x, y) in points)
        {
            _fingers.Touch(input, id, new Vector2(x, y));
        }

        _fingers.EndTouches(input);
    }

    private void Frame(Action<InputState> feed)
    {
        _thisFrame = feed;
        _host.Step();
    }

    private sealed class Source(PointerFingersTests test) : IInputSource
    {
        public void Feed(InputState input, long frame) => test._thisFrame?.Invoke(input);
    }
}
