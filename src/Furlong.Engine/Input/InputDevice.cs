namespace Furlong.Engine.Input;

/// <summary>What the player last used, so the game's control hints can speak of it.</summary>
public enum InputDevice
{
    Keyboard,
    Mouse,
    Gamepad,
    Touch,
}
