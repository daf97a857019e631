using Furlong.Engine.Input;

namespace Furlong.Input;

/// <summary>
/// Turns keyboard and gamepad controls into the touch gestures the game understands, so that
/// the race reads one input path: a direction pressed is a swipe that way, holding the push
/// control holds a finger on the push area, and back or pause is the back key.
/// </summary>
internal sealed class ControlGestures
{
    private readonly GestureSynthesizer _gestures;
    private bool _pushing;
    private bool _pushControlHeld;

    public ControlGestures(GestureSynthesizer gestures) => _gestures = gestures ?? throw new ArgumentNullException(nameof(gestures));

    /// <summary>Queues the gestures for one poll of the controls; they start in this logic frame's input.</summary>
    public void Apply(in ControlSnapshot controls, Engine.Settings.PushMode pushMode = Engine.Settings.PushMode.Hold)
    {
        if (controls.Left)
        {
            _gestures.Swipe(SwipeDirection.Left);
        }

        if (controls.Right)
        {
            _gestures.Swipe(SwipeDirection.Right);
        }

        if (controls.Up)
        {
            _gestures.Swipe(SwipeDirection.Up);
        }

        if (controls.Down)
        {
            _gestures.Swipe(SwipeDirection.Down);
        }

        // Held: push while held. Toggle: each new press of the control flips the push.
        bool pressedNow = controls.PushHeld && !_pushControlHeld;
        _pushControlHeld = controls.PushHeld;
        bool wanted = pushMode == Engine.Settings.PushMode.Toggle ? (pressedNow ? !_pushing : _pushing) : controls.PushHeld;
        if (wanted != _pushing)
        {
            _pushing = wanted;
            if (_pushing)
            {
                _gestures.PushDown();
            }
            else
            {
                _gestures.PushUp();
            }
        }

        if (controls.Back || controls.Pause)
        {
            _gestures.PressKey(Key.Escape);
        }
    }

    /// <summary>Lets go of a held push (the window lost focus: its key release may never arrive).</summary>
    public void ReleaseAll()
    {
        _pushControlHeld = false;
        if (_pushing)
        {
            _pushing = false;
            _gestures.PushUp();
        }
    }
}
