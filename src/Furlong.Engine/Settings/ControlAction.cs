namespace Furlong.Engine.Settings;

/// <summary>The race controls a player can move to other keys.</summary>
public enum ControlAction
{
    Left,
    Right,
    Jump,
    Down,
    Push,
    Pause,
}
