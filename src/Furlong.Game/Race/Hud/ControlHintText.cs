using Furlong.Engine.Input;
using Furlong.Engine.Settings;
using Furlong.Game.Menus.Settings;

namespace Furlong.Game.Race.Hud;

/// <summary>
/// The short control line under a hint, in the words of the device the player is using: the
/// player's own keys on the keyboard, the pad's buttons on a gamepad, a drag and a click for the
/// mouse, a swipe and a tap for a finger. Where the tutorial's lessons give a control another
/// meaning than a race does, the line says so. Built only when the device or a key binding
/// changes (see <see cref="ControlHint"/>).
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
            InputDevice.Touch => Swipe(kind),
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
            ControlHintKind.Push or ControlHintKind.PushArea => push,
            ControlHintKind.Boost => $"{up} boost{Separator}in a race {up} jumps",
            ControlHintKind.SlowMotion => $"{down} slow motion{Separator}in a race {down} does nothing",
            ControlHintKind.Tutorial => string.Join(Separator, lanes, $"{up} boost", $"{down} slow motion", pause),
            ControlHintKind.Choose => $"{ShortName(s.KeyFor(ControlAction.Left))} {ShortName(s.KeyFor(ControlAction.Right))} choose{Separator}Enter press",
            ControlHintKind.TutorialDone => $"In a race {up} jumps and {ShortName(s.KeyFor(ControlAction.Push))} pushes",
            _ => string.Join(Separator, lanes, $"{up} jump", push, pause),
        };
        return kind == ControlHintKind.TutorialDone ? body : "Keys: " + body;
    }

    private static string Pad(ControlHintKind kind, PushMode pushMode) => HintPiece.Join(PadPieces(kind, pushMode));

    /// <summary>
    /// The gamepad's line as words and the pad controls in it, in order: on screen each control
    /// is drawn as its button glyph (see <see cref="PadHintGlyphs"/>); the words joined are the
    /// line as <see cref="For"/> writes it.
    /// </summary>
    public static HintPiece[] PadPieces(ControlHintKind kind, PushMode pushMode)
    {
        var pieces = new List<HintPiece>(10);
        if (kind != ControlHintKind.TutorialDone)
        {
            pieces.Add(new HintPiece("Pad:"));
        }

        switch (kind)
        {
            case ControlHintKind.Lanes:
                pieces.Add(HintPiece.Of(PadGlyph.DpadLeftRight, "D-pad ← →"));
                pieces.Add(new HintPiece("change lane"));
                break;
            case ControlHintKind.Jump:
                pieces.Add(HintPiece.Of(PadGlyph.DpadUp, "D-pad ↑"));
                pieces.Add(new HintPiece("jump"));
                break;
            case ControlHintKind.Push or ControlHintKind.PushArea:
                AddPush(pieces, pushMode, last: true);
                break;
            case ControlHintKind.Boost:
                AddLessonMeaning(pieces, PadGlyph.DpadUp, "↑", "boost", "jumps");
                break;
            case ControlHintKind.SlowMotion:
                AddLessonMeaning(pieces, PadGlyph.DpadDown, "↓", "slow motion", "does nothing");
                break;
            case ControlHintKind.Tutorial:
                pieces.Add(HintPiece.Of(PadGlyph.DpadLeftRight, "D-pad ← →"));
                pieces.Add(new HintPiece("lanes" + Separator.TrimEnd()));
                pieces.Add(HintPiece.Of(PadGlyph.DpadUp, "↑"));
                pieces.Add(new HintPiece("boost" + Separator.TrimEnd()));
                pieces.Add(HintPiece.Of(PadGlyph.DpadDown, "↓"));
                pieces.Add(new HintPiece("slow motion" + Separator.TrimEnd()));
                AddPause(pieces);
                break;
            case ControlHintKind.Choose:
                pieces.Add(HintPiece.Of(PadGlyph.DpadLeftRight, "D-pad ← →"));
                pieces.Add(new HintPiece("choose" + Separator.TrimEnd()));
                pieces.Add(HintPiece.Of(PadGlyph.FaceA, "A"));
                pieces.Add(new HintPiece("press"));
                break;
            case ControlHintKind.TutorialDone:
                pieces.Add(new HintPiece("In a race"));
                pieces.Add(HintPiece.Of(PadGlyph.DpadUp, "D-pad ↑"));
                pieces.Add(new HintPiece("jumps and"));
                pieces.Add(HintPiece.Of(PadGlyph.RightTrigger, "RT"));
                pieces.Add(new HintPiece("pushes"));
                break;
            default:
                pieces.Add(HintPiece.Of(PadGlyph.DpadLeftRight, "D-pad ← →"));
                pieces.Add(new HintPiece("lanes" + Separator.TrimEnd()));
                pieces.Add(HintPiece.Of(PadGlyph.DpadUp, "↑"));
                pieces.Add(new HintPiece("jump" + Separator.TrimEnd()));
                AddPush(pieces, pushMode, last: false);
                AddPause(pieces);
                break;
        }

        return [.. pieces];
    }

    // A lesson's d-pad arm, what it does here and what it does in a race instead.
    private static void AddLessonMeaning(List<HintPiece> pieces, PadGlyph arm, string arrow, string inLesson, string inRace)
    {
        pieces.Add(HintPiece.Of(arm, "D-pad " + arrow));
        pieces.Add(new HintPiece(inLesson + Separator + "in a race"));
        pieces.Add(HintPiece.Of(arm, arrow));
        pieces.Add(new HintPiece(inRace));
    }

    // "hold RT push", or "RT push on/off" where the push is a switch.
    private static void AddPush(List<HintPiece> pieces, PushMode pushMode, bool last)
    {
        string tail = last ? "" : Separator.TrimEnd();
        if (pushMode == PushMode.Toggle)
        {
            pieces.Add(HintPiece.Of(PadGlyph.RightTrigger, "RT"));
            pieces.Add(new HintPiece("push on/off" + tail));
        }
        else
        {
            pieces.Add(new HintPiece("hold"));
            pieces.Add(HintPiece.Of(PadGlyph.RightTrigger, "RT"));
            pieces.Add(new HintPiece("push" + tail));
        }
    }

    private static void AddPause(List<HintPiece> pieces)
    {
        pieces.Add(HintPiece.Of(PadGlyph.Start, "Start"));
        pieces.Add(new HintPiece("pause"));
    }

    // The mouse: drag with the button held, click and hold.
    private static string Drag(ControlHintKind kind) => kind switch
    {
        ControlHintKind.Lanes => "Drag left or right",
        ControlHintKind.Jump => "Drag up to jump",
        ControlHintKind.Push => "Hold the push area",
        ControlHintKind.PushArea => "Click and hold here",
        ControlHintKind.Boost => "Drag up for a boost" + Separator + "in a race it jumps",
        ControlHintKind.SlowMotion => "Drag down for slow motion" + Separator + "in a race it does nothing",
        ControlHintKind.Tutorial => "Drag left or right to change lane" + Separator + "up to boost" + Separator + "down for slow motion",
        ControlHintKind.Choose => "Click a button",
        ControlHintKind.TutorialDone => "In a race a drag up jumps",
        _ => "Drag left or right to change lane" + Separator + "up to jump" + Separator + "hold the push area to push",
    };

    // A finger: swipe, tap, hold.
    private static string Swipe(ControlHintKind kind) => kind switch
    {
        ControlHintKind.Lanes => "Swipe left or right",
        ControlHintKind.Jump => "Swipe up to jump",
        ControlHintKind.Push => "Hold the push area",
        ControlHintKind.PushArea => "Hold here",
        ControlHintKind.Boost => "Swipe up for a boost" + Separator + "in a race it jumps",
        ControlHintKind.SlowMotion => "Swipe down for slow motion" + Separator + "in a race it does nothing",
        ControlHintKind.Tutorial => "Swipe left or right to change lane" + Separator + "up to boost" + Separator + "down for slow motion",
        ControlHintKind.Choose => "Tap a button",
        ControlHintKind.TutorialDone => "In a race a swipe up jumps",
        _ => "Swipe left or right to change lane" + Separator + "up to jump" + Separator + "hold the push area to push",
    };
}
