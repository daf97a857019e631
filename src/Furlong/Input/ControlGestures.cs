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

    public ControlGestures(GestureSynthesizer gestures) => _gestures = gestures ?? throw new ArgumentNullException(nameof(gestures));

    /// <summary>Queues the gestures for one poll of the controls; they start in this logic frame's input.</summary>
    public void Apply(in ControlSnapshot controls)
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

        if (controls.PushHeld != _pushing)
        {
            _pushing = controls.PushHeld;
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
        if (_pushing)
        {
            _pushing = false;
            _gestures.PushUp();
        }
    }
}
