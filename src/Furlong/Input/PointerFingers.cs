using System.Numerics;
using Furlong.Engine.Input;

namespace Furlong.Input;

/// <summary>
/// The mouse as finger 0 and real touch points as fingers 1 to 6 (the gesture synthesizer's
/// fingers start at 7). Positions come in window pixels from the top-left and leave in the
/// engine's pixels with y up from the bottom edge. A finger that does not move between polls
/// is left alone, so the input model reports it stationary.
/// </summary>
internal sealed class PointerFingers
{
    public const int MouseFinger = 0;
    public const int FirstTouchFinger = 1;
    public const int MaxTouchFingers = 6;

    private readonly int[] _slotTouchId = [-1, -1, -1, -1, -1, -1];
    private readonly bool[] _touchSeen = new bool[MaxTouchFingers];
    private readonly Vector2[] _touchLast = new Vector2[MaxTouchFingers];
    private bool _mouseDown;
    private Vector2 _mouseLast;

    /// <summary>The engine's position for a window pixel (y flipped: the engine counts up from the bottom).</summary>
    public static Vector2 ToEngine(Vector2 windowPixel, int screenHeight) => new(windowPixel.X, screenHeight - windowPixel.Y);

    /// <summary>
    /// The mouse at a poll: the button's state, and how often it went down and up since the last
    /// poll when those events are known. A press and release both between two polls, which the
    /// state alone hides, still make a tap; a release and press again while held make a second press.
    /// </summary>
    public void Mouse(InputState input, bool down, Vector2 windowPixel, int presses = 0, int releases = 0)
    {
        Vector2 p = ToEngine(windowPixel, input.ScreenHeight);
        input.SetPointer(p);
        if (down && !_mouseDown)
        {
            input.FingerDown(MouseFinger, p);
        }
        else if (down)
        {
            if (presses > 0 && releases > 0)
            {
                input.FingerUp(MouseFinger, p);
                input.FingerDown(MouseFinger, p);
            }
            else
            {
                input.FingerMove(MouseFinger, p);
            }
        }
        else if (_mouseDown)
        {
            input.FingerUp(MouseFinger, p);
        }
        else if (presses > 0)
        {
            // Down and up again before this poll: the input model shows the press, then the release.
            input.FingerDown(MouseFinger, p);
            input.FingerUp(MouseFinger, p);
        }

        _mouseDown = down;
        _mouseLast = p;
    }

    /// <summary>Starts a poll of touch points; each one still down is then passed to <see cref="Touch"/>.</summary>
    public void BeginTouches() => Array.Clear(_touchSeen);

    /// <summary>
    /// A touch point that is down, by the id the system gave it. It keeps its finger while it
    /// stays down; a seventh touch at once is ignored.
    /// </summary>
    public void Touch(InputState input, int touchId, Vector2 windowPixel)
    {
        int slot = Array.IndexOf(_slotTouchId, touchId);
        bool isNew = slot < 0;
        if (isNew)
        {
            slot = Array.IndexOf(_slotTouchId, -1);
            if (slot < 0)
            {
                return;
            }

            _slotTouchId[slot] = touchId;
        }

        Vector2 p = ToEngine(windowPixel, input.ScreenHeight);
        _touchSeen[slot] = true;
        if (isNew)
        {
            input.FingerDown(FirstTouchFinger + slot, p);
        }
        else
        {
            input.FingerMove(FirstTouchFinger + slot, p);
        }

        _touchLast[slot] = p;
    }

    /// <summary>Lifts the touch fingers not seen since <see cref="BeginTouches"/>.</summary>
    public void EndTouches(InputState input)
    {
        for (int slot = 0; slot < MaxTouchFingers; slot++)
        {
            if (_slotTouchId[slot] >= 0 && !_touchSeen[slot])
            {
                input.FingerUp(FirstTouchFinger + slot, _touchLast[slot]);
                _slotTouchId[slot] = -1;
            }
        }
    }

    /// <summary>Lifts every finger at once (the window lost focus).</summary>
    public void ReleaseAll(InputState input)
    {
        if (_mouseDown)
        {
            input.FingerUp(MouseFinger, _mouseLast);
            _mouseDown = false;
        }

        BeginTouches();
        EndTouches(input);
    }
}
