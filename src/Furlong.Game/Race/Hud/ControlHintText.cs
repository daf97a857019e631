using Furlong.Engine.Input;
using Furlong.Engine.Settings;
using Furlong.Game.Menus.Settings;

namespace Furlong.Game.Race.Hud;

/// <summary>
/// The short control line under a hint, in the words of the device the player is using: the
/// player's own keys on the keyboard, the pad's buttons on a gamepad, the drag for a mouse or
/// a finger. Built only when the device or a key binding changes (see <see cref="ControlHint"/>).
/// </summary>
public static class ControlHintText
{
    public const string Separator = " · ";

    public static string For(ControlHintKind kind, InputDevice device, GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return device switch
        {
            InputDevice.Keyboard => Keys(kind, settings),
            InputDevice.Gamepad => Pad(kind, settings.PushMode),
            _ => Drag(kind),
        };
    }

    /// <summary>A key as the hints write it: arrows as arrows, modifiers without their side.</summary>
    public static string ShortName(Key key) => key switch
    {
        Key.Left => "←",
        Key.Right => "→",
        Key.Up => "↑",
        Key.Down => "↓",
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftControl or Key.RightControl => "Ctrl",
        Key.LeftAlt or Key.RightAlt => "Alt",
        Key.Space => "Space",
        Key.Backspace => "Backspace",
        _ => KeyNames.Of(key),
    };

    private static string Keys(ControlHintKind kind, GameSettings s)
    {
        string lanes = $"{ShortName(s.KeyFor(ControlAction.Left))} {ShortName(s.KeyFor(ControlAction.Right))} change lane";
        string up = ShortName(s.KeyFor(ControlAction.Jump));
        string down = ShortName(s.KeyFor(ControlAction.Down));
        string push = s.PushMode == PushMode.Toggle
            ? $"{ShortName(s.KeyFor(ControlAction.Push))} push on/off"
            : $"hold {ShortName(s.KeyFor(ControlAction.Push))} push";
        string pause = $"{ShortName(s.KeyFor(ControlAction.Pause))} pause";
        string body = kind switch
        {
            ControlHintKind.Lanes => lanes,
            ControlHintKind.Jump => $"{up} jump",
            ControlHintKind.Push => push,
            ControlHintKind.Boost => $"{up} boost",
            ControlHintKind.SlowMotion => $"{down} slow motion",
            ControlHintKind.Tutorial => string.Join(Separator, lanes, $"{up} boost", $"{down} slow motion", pause),
            _ => string.Join(Separator, lanes, $"{up} jump", push, pause),
        };
        return "Keys: " + body;
    }

    private static string Pad(ControlHintKind kind, PushMode pushMode)
    {
        string push = pushMode == PushMode.Toggle ? "RT push on/off" : "hold RT push";
        string body = kind switch
        {
            ControlHintKind.Lanes => "D-pad ← → change lane",
            ControlHintKind.Jump => "D-pad ↑ jump",
            ControlHintKind.Push => push,
            ControlHintKind.Boost => "D-pad ↑ boost",
            ControlHintKind.SlowMotion => "D-pad ↓ slow motion",
            ControlHintKind.Tutorial => string.Join(Separator, "D-pad ← → lanes", "↑ boost", "↓ slow motion", "Start pause"),
            _ => string.Join(Separator, "D-pad ← → lanes", "↑ jump", push, "Start pause"),
        };
        return "Pad: " + body;
    }

    private static string Drag(ControlHintKind kind) => kind switch
    {
        ControlHintKind.Lanes => "Drag left or right",
        ControlHintKind.Jump => "Drag up to jump",
        ControlHintKind.Push => "Hold the push area",
        ControlHintKind.Boost => "Drag up for a boost",
        ControlHintKind.SlowMotion => "Drag down for slow motion",
        ControlHintKind.Tutorial => "Drag left or right to change lane" + Separator + "up to boost" + Separator + "down for slow motion",
        _ => "Drag left or right to change lane" + Separator + "up to jump" + Separator + "hold the push area to push",
    };
}
