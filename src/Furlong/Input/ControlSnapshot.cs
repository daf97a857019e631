namespace Furlong.Input;

/// <summary>
/// The game controls read from the keyboard and gamepads at one poll: which directions were
/// pressed (edges, not holds), whether the push is held, and the back and pause keys.
/// </summary>
internal readonly record struct ControlSnapshot(
    bool Left = false,
    bool Right = false,
    bool Up = false,
    bool Down = false,
    bool PushHeld = false,
    bool Back = false,
    bool Pause = false);
