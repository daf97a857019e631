namespace Furlong.Engine.Input;

/// <summary>Which way a synthetic swipe drags its finger across the screen.</summary>
public enum SwipeDirection
{
    Left,
    Right,
    Up,
    Down,
}
