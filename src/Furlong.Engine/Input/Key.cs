namespace Furlong.Engine.Input;

/// <summary>The keys the game and its scripts name.</summary>
public enum Key
{
    None,
    Escape,
    Left,
    Right,
    Up,
    Down,
    A,
    D,
    W,
    S,
    P,
    Space,
    Enter,
    Tab,
    Backspace,
    LeftShift,
    RightShift,
    F1,
    F2,
    F11,
    M,
    R,
}
