using Furlong.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Furlong.Input;

/// <summary>
/// The window's input for the engine: screen size, focus, mouse and touch fingers, keys, and the
/// keyboard and gamepad controls as gestures. raylib polls once per drawn frame, and a drawn
/// frame may run several logic frames; presses are handed over in the first of them only, so
/// one key press is one swipe however far behind the drawing is.
/// </summary>
internal sealed class RaylibInputSource : IInputSource
{
    private readonly PointerFingers _fingers = new();
    private readonly ControlReader _controls = new();
    private readonly KeyPresses _keys;
    private readonly ControlGestures _gestures;
    private bool _freshPoll = true;
    private bool _focused = true;

    /// <param name="keys">The presses of each poll; the window polls them once per drawn frame and shares them.</param>
    public RaylibInputSource(GestureSynthesizer gestures, KeyPresses keys)
    {
        _gestures = new ControlGestures(gestures);
        _keys = keys;
    }

    /// <summary>raylib has polled new events (the window calls this after each drawn frame).</summary>
    public void OnPolled() => _freshPoll = true;

    public void Feed(InputState input, long frame)
    {
        input.SetScreenSize(GetScreenWidth(), GetScreenHeight());
        bool focused = IsWindowFocused() && !IsWindowMinimized();
        if (focused != _focused)
        {
            _focused = focused;
            input.SetFocus(focused);
            if (!focused)
            {
                // Releases may never arrive while away; let go of everything now.
                _fingers.ReleaseAll(input);
                _gestures.ReleaseAll();
                ReleaseKeys(input);
            }
        }

        if (!focused)
        {
            return;
        }

        FeedPointers(input);
        if (!_freshPoll)
        {
            return;
        }

        _freshPoll = false;
        FeedKeys(input, _keys);
        _gestures.Apply(_controls.Read(_keys));
    }

    private void FeedPointers(InputState input)
    {
        bool mouseDown = IsMouseButtonDown(MouseButton.Left);
        _fingers.Mouse(input, mouseDown, GetMousePosition());

        // raylib's desktop build reports a pressed mouse as touch point 0 as well; skip that echo.
        int touches = GetTouchPointCount();
        _fingers.BeginTouches();
        for (int i = 0; i < touches; i++)
        {
            System.Numerics.Vector2 at = GetTouchPosition(i);
            if (mouseDown && touches == 1 && at == GetMousePosition())
            {
                continue;
            }

            _fingers.Touch(input, GetTouchPointId(i), at);
        }

        _fingers.EndTouches(input);
    }

    private static void FeedKeys(InputState input, KeyPresses presses)
    {
        ReadOnlySpan<KeyboardKey> keys = KeyMap.Keys;
        for (int k = 1; k < keys.Length; k++)
        {
            // The back key arrives as a gesture (see ControlGestures), like a scripted "key Escape".
            if ((Key)k == Key.Escape)
            {
                continue;
            }

            if (presses.Pressed(keys[k]))
            {
                input.PressKey((Key)k);
            }
            else
            {
                input.HoldKey((Key)k, IsKeyDown(keys[k]));
            }
        }
    }

    private static void ReleaseKeys(InputState input)
    {
        for (int k = 1; k < KeyMap.Keys.Length; k++)
        {
            input.HoldKey((Key)k, false);
        }
    }
}
