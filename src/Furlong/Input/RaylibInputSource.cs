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
    private readonly ControlReader _controls;
    private readonly Engine.Settings.GameSettings _settings;
    private System.Numerics.Vector2 _lastMouse = new(float.NaN, float.NaN);
    private readonly KeyPresses _keys;
    private readonly ControlGestures _gestures;
    private readonly MouseClicks? _clicks;
    private bool _freshPoll = true;
    private bool _focused = true;

    /// <param name="keys">The presses of each poll; the window polls them once per drawn frame and shares them.</param>
    /// <param name="clicks">The mouse button's events between polls, when the window relays them.</param>
    public RaylibInputSource(GestureSynthesizer gestures, KeyPresses keys, Engine.Settings.GameSettings settings, Engine.Logging.LogBuffer? log = null, MouseClicks? clicks = null)
    {
        _clicks = clicks;
        _settings = settings;
        _controls = new ControlReader(log);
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

        FeedPointers(input, _freshPoll);
        if (!_freshPoll)
        {
            return;
        }

        _freshPoll = false;
        FeedKeys(input, _keys);
        if (_keys.Any)
        {
            input.NoteDevice(InputDevice.Keyboard);
        }

        _gestures.Apply(_controls.Read(_keys, input, _settings), _settings.PushMode);
        if (_controls.PadUsed)
        {
            input.NoteDevice(InputDevice.Gamepad);
        }

        // The d-pad and A work the menus' focus as the arrows and Enter do.
        PressIf(input, _controls.PadUp, Key.Up);
        PressIf(input, _controls.PadDown, Key.Down);
        PressIf(input, _controls.PadLeft, Key.Left);
        PressIf(input, _controls.PadRight, Key.Right);
        PressIf(input, _controls.PadConfirm, Key.Enter);
    }

    private static void PressIf(InputState input, bool pressed, Key key)
    {
        if (pressed)
        {
            input.PressKey(key);
        }
    }

    private void FeedPointers(InputState input, bool freshPoll)
    {
        bool mouseDown = IsMouseButtonDown(MouseButton.Left);
        System.Numerics.Vector2 mouse = GetMousePosition();

        // The button's events since the poll, handed over once, like the keys' presses.
        (int presses, int releases) = freshPoll && _clicks is { Live: true } ? _clicks.Take() : (0, 0);
        if ((mouse != _lastMouse && !float.IsNaN(_lastMouse.X)) || IsMouseButtonPressed(MouseButton.Left) || presses > 0)
        {
            input.NoteDevice(InputDevice.Mouse);
        }

        _lastMouse = mouse;
        _fingers.Mouse(input, mouseDown, mouse, presses, releases);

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
            input.NoteDevice(InputDevice.Touch);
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
