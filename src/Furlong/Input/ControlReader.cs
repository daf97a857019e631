using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Furlong.Input;

/// <summary>
/// Reads the game controls from raylib's last poll. Keyboard: Left/A, Right/D, Up/W/Space,
/// Down/S, Shift held to push, Escape back, P pause. Gamepads: the d-pad and left stick as the
/// arrows, the right trigger held to push, B or Back as the back key. The stick counts as a
/// press when it crosses most of the way out and must come back near the middle to press again.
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

    public ControlSnapshot Read(KeyPresses keys)
    {
        bool left = keys.Pressed(KeyboardKey.Left) || keys.Pressed(KeyboardKey.A);
        bool right = keys.Pressed(KeyboardKey.Right) || keys.Pressed(KeyboardKey.D);
        bool up = keys.Pressed(KeyboardKey.Up) || keys.Pressed(KeyboardKey.W) || keys.Pressed(KeyboardKey.Space);
        bool down = keys.Pressed(KeyboardKey.Down) || keys.Pressed(KeyboardKey.S);
        bool push = IsKeyDown(KeyboardKey.LeftShift) || IsKeyDown(KeyboardKey.RightShift);
        bool back = keys.Pressed(KeyboardKey.Escape);
        bool pause = keys.Pressed(KeyboardKey.P);

        for (int pad = 0; pad < Gamepads; pad++)
        {
            if (!IsGamepadAvailable(pad))
            {
                _stickX[pad] = 0;
                _stickY[pad] = 0;
                continue;
            }

            left |= IsGamepadButtonPressed(pad, GamepadButton.LeftFaceLeft);
            right |= IsGamepadButtonPressed(pad, GamepadButton.LeftFaceRight);
            up |= IsGamepadButtonPressed(pad, GamepadButton.LeftFaceUp);
            down |= IsGamepadButtonPressed(pad, GamepadButton.LeftFaceDown);
            back |= IsGamepadButtonPressed(pad, GamepadButton.RightFaceRight) || IsGamepadButtonPressed(pad, GamepadButton.MiddleLeft);
            pause |= IsGamepadButtonPressed(pad, GamepadButton.MiddleRight);
            push |= GetGamepadAxisMovement(pad, GamepadAxis.RightTrigger) > TriggerHeld;

            int x = Stick(ref _stickX[pad], GetGamepadAxisMovement(pad, GamepadAxis.LeftX));
            int y = Stick(ref _stickY[pad], GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
            left |= x < 0;
            right |= x > 0;
            up |= y < 0;
            down |= y > 0;
        }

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
