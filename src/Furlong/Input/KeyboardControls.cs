using Furlong.Engine.Input;
using Furlong.Engine.Settings;

namespace Furlong.Input;

/// <summary>
/// The race controls on the keyboard, read from the engine's keys of this frame: each control's
/// own key (the player may move it), plus the usual second keys (A, D, W or Space, S, right
/// Shift) as long as the player has not given that key to a control of its own.
/// </summary>
internal static class KeyboardControls
{
    public static ControlSnapshot Read(InputState input, GameSettings settings)
    {
        bool left = Pressed(input, settings, ControlAction.Left, Key.A);
        bool right = Pressed(input, settings, ControlAction.Right, Key.D);
        bool up = Pressed(input, settings, ControlAction.Jump, Key.W) || Extra(input, settings, Key.Space, held: false);
        bool down = Pressed(input, settings, ControlAction.Down, Key.S);
        bool push = input.GetKey(settings.KeyFor(ControlAction.Push)) || Extra(input, settings, Key.RightShift, held: true);
        bool pause = input.GetKeyDown(settings.KeyFor(ControlAction.Pause));
        return new ControlSnapshot(left, right, up, down, push, Back: false, Pause: pause);
    }

    private static bool Pressed(InputState input, GameSettings settings, ControlAction action, Key second) =>
        input.GetKeyDown(settings.KeyFor(action)) || Extra(input, settings, second, held: false);

    private static bool Extra(InputState input, GameSettings settings, Key key, bool held) =>
        settings.ActionOf(key) is null && (held ? input.GetKey(key) : input.GetKeyDown(key));
}
