using Furlong.Engine.Input;
using Furlong.Engine.Logging;
using Furlong.Engine.Settings;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Furlong.Input;

/// <summary>
/// Reads the game controls from raylib's last poll. Keyboard: the player's keys
/// (<see cref="KeyboardControls"/>), Escape back. Gamepads: the d-pad and left stick as the
/// arrows, the right trigger held to push, B or Back as the back key, Start to pause. The stick
/// counts as a press when it crosses most of the way out and must come back near the middle to
/// press again. Pads may come and go at any time; each arrival and departure is logged and the
/// input's pad count follows.
/// </summary>
internal sealed class ControlReader
{
    public const int Gamepads = 4;
    private const float StickPressed = 0.6f;
    private const float StickReleased = 0.3f;
    private const float TriggerHeld = 0.5f;

    // Per gamepad, which stick direction is out: -1 left/up, 0 none, +1 right/down.
    private readonly int[] _stickX = new int[Gamepads];
    private readonly int[] _stickY = new int[Gamepads];
    private readonly bool[] _present = new bool[Gamepads];
    private readonly LogBuffer? _log;

    public ControlReader(LogBuffer? log = null) => _log = log;

    /// <summary>A pad button or stick moved this poll.</summary>
    public bool PadUsed { get; private set; }

    /// <summary>The d-pad directions and the confirm button this poll, for the menus' focus.</summary>
    public bool PadUp { get; private set; }

    public bool PadDown { get; private set; }

    public bool PadLeft { get; private set; }

    public bool PadRight { get; private set; }

    public bool PadConfirm { get; private set; }

    public ControlSnapshot Read(KeyPresses keys, InputState input, GameSettings settings)
    {
        ControlSnapshot k = KeyboardControls.Read(input, settings);
        bool left = k.Left, right = k.Right, up = k.Up, down = k.Down, push = k.PushHeld, pause = k.Pause;
        bool back = keys.Pressed(KeyboardKey.Escape);
        bool padUp = false, padDown = false, padLeft = false, padRight = false, confirm = false, used = false;
        int count = 0;

        for (int pad = 0; pad < Gamepads; pad++)
        {
            bool present = IsGamepadAvailable(pad);
            if (present != _present[pad])
            {
                _present[pad] = present;
                _log?.Write(LogLevel.Info, present ? $"Gamepad {pad + 1} connected: {GetGamepadName_(pad)}." : $"Gamepad {pad + 1} disconnected.");
            }

            if (!present)
            {
                _stickX[pad] = 0;
                _stickY[pad] = 0;
                continue;
            }

            count++;
            bool dl = IsGamepadButtonPressed(pad, GamepadButton.LeftFaceLeft);
            bool dr = IsGamepadButtonPressed(pad, GamepadButton.LeftFaceRight);
            bool du = IsGamepadButtonPressed(pad, GamepadButton.LeftFaceUp);
            bool dd = IsGamepadButtonPressed(pad, GamepadButton.LeftFaceDown);
            bool padBack = IsGamepadButtonPressed(pad, GamepadButton.RightFaceRight) || IsGamepadButtonPressed(pad, GamepadButton.MiddleLeft);
            bool padPause = IsGamepadButtonPressed(pad, GamepadButton.MiddleRight);
            bool padA = IsGamepadButtonPressed(pad, GamepadButton.RightFaceDown);
            bool trigger = GetGamepadAxisMovement(pad, GamepadAxis.RightTrigger) > TriggerHeld;

            int x = Stick(ref _stickX[pad], GetGamepadAxisMovement(pad, GamepadAxis.LeftX));
            int y = Stick(ref _stickY[pad], GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
            padLeft |= dl || x < 0;
            padRight |= dr || x > 0;
            padUp |= du || y < 0;
            padDown |= dd || y > 0;
            confirm |= padA;
            back |= padBack;
            pause |= padPause;
            push |= trigger;
            used |= dl || dr || du || dd || padBack || padPause || padA || trigger || x != 0 || y != 0;
        }

        input.SetGamepadCount(count);
        left |= padLeft;
        right |= padRight;
        up |= padUp;
        down |= padDown;
        (PadUp, PadDown, PadLeft, PadRight, PadConfirm, PadUsed) = (padUp, padDown, padLeft, padRight, confirm, used);
        return new ControlSnapshot(left, right, up, down, push, back, pause);
    }

    /// <summary>Returns the direction newly pushed out this poll (−1, +1) or 0.</summary>
    private static int Stick(ref int state, float value)
    {
        if (state != 0)
        {
            if (MathF.Abs(value) < StickReleased)
            {
                state = 0;
            }

            return 0;
        }

        if (MathF.Abs(value) > StickPressed)
        {
            state = value < 0 ? -1 : 1;
            return state;
        }

        return 0;
    }
}
