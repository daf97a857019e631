/*
 * Pins the wording of the control hints, first as plain text from ControlHintText.For and then on
 * the pause screen. The text depends on the kind of hint, the device in use, the key bindings and
 * the push mode, and the first two tests vary these without a scene. The last test opens the pause
 * screen and changes device and binding while it runs, stepping frames after each change so the
 * line can catch up.
 */
using Furlong.Engine.Input;
using Furlong.Engine.Settings;
using Furlong.Engine.UI;
using Furlong.Game.Race.Hud;

namespace Furlong.Game.Tests.Desktop;

public class ControlHintTests
{
    /// <summary>
    /// The expected strings are exact, arrows and separators included. One kind reads differently
    /// by device: PushArea names the key on a keyboard but says only "Hold here" on touch, where
    /// the area itself is pressed.
    /// </summary>
    [Theory]
    [InlineData(ControlHintKind.Lanes, InputDevice.Keyboard, "Keys: ← → change lane")]
    [InlineData(ControlHintKind.Jump, InputDevice.Keyboard, "Keys: ↑ jump")]
    [InlineData(ControlHintKind.Push, InputDevice.Keyboard, "Keys: hold Shift push")]
    [InlineData(ControlHintKind.SlowMotion, InputDevice.Keyboard, "Keys: ↓ slow motion · in a race ↓ does nothing")]
    [InlineData(ControlHintKind.Race, InputDevice.Keyboard, "Keys: ← → change lane · ↑ jump · hold Shift push · P pause")]
    [InlineData(ControlHintKind.Lanes, InputDevice.Gamepad, "Pad: D-pad ← → change lane")]
    [InlineData(ControlHintKind.Push, InputDevice.Gamepad, "Pad: hold RT push")]
    [InlineData(ControlHintKind.Race, InputDevice.Gamepad, "Pad: D-pad ← → lanes · ↑ jump · hold RT push · Start pause")]
    [InlineData(ControlHintKind.Lanes, InputDevice.Mouse, "Drag left or right")]
    [InlineData(ControlHintKind.Lanes, InputDevice.Touch, "Swipe left or right")]
    [InlineData(ControlHintKind.Boost, InputDevice.Touch, "Swipe up for a boost · in a race it jumps")]
    [InlineData(ControlHintKind.Boost, InputDevice.Keyboard, "Keys: ↑ boost · in a race ↑ jumps")]
    [InlineData(ControlHintKind.SlowMotion, InputDevice.Gamepad, "Pad: D-pad ↓ slow motion · in a race ↓ does nothing")]
    [InlineData(ControlHintKind.PushArea, InputDevice.Keyboard, "Keys: hold Shift push")]
    [InlineData(ControlHintKind.PushArea, InputDevice.Mouse, "Click and hold here")]
    [InlineData(ControlHintKind.PushArea, InputDevice.Touch, "Hold here")]
    [InlineData(ControlHintKind.Choose, InputDevice.Keyboard, "Keys: ← → choose · Enter press")]
    [InlineData(ControlHintKind.Choose, InputDevice.Gamepad, "Pad: D-pad ← → choose · A press")]
    [InlineData(ControlHintKind.Choose, InputDevice.Mouse, "Click a button")]
    [InlineData(ControlHintKind.TutorialDone, InputDevice.Keyboard, "In a race ↑ jumps and Shift pushes")]
    public void The_line_speaks_of_the_device_in_use(ControlHintKind kind, InputDevice device, string expected)
    {
        // Settings made from null and a callback that does nothing, so the lines show the default
        // keys: arrows, Shift and P.
        var settings = new GameSettings(null, _ => { });
        Assert.Equal(expected, ControlHintText.For(kind, device, settings));
    }

    [Fact]
    public void The_keyboard_line_names_the_players_own_keys_and_push_mode()
    {
        var settings = new GameSettings(null, _ => { });
        // Bind reports whether it took the key. Asserting it here makes a refused binding fail at
        // its cause, not as a puzzling text further down.
        Assert.True(settings.Bind(ControlAction.Left, Key.A));
        Assert.True(settings.Bind(ControlAction.Right, Key.D));
        Assert.True(settings.Bind(ControlAction.Jump, Key.Space));
        // The hint drops the side of the key: RightControl reads as "Ctrl".
        Assert.True(settings.Bind(ControlAction.Push, Key.RightControl));
        // Toggle turns "hold Shift push" into "Ctrl push on/off" here, and the pad line follows
        // the same setting.
        settings.PushMode = PushMode.Toggle;

        // Pause was not rebound, so it keeps its P beside the changed keys.
        Assert.Equal("Keys: A D change lane · Space jump · Ctrl push on/off · P pause", ControlHintText.For(ControlHintKind.Race, InputDevice.Keyboard, settings));
        Assert.Equal("Keys: Space boost · in a race Space jumps", ControlHintText.For(ControlHintKind.Boost, InputDevice.Keyboard, settings));
        Assert.Equal("In a race Space jumps and Ctrl pushes", ControlHintText.For(ControlHintKind.TutorialDone, InputDevice.Keyboard, settings));
        // The rebound keys must not leak into the pad's line: it still says RT and only the push
        // mode shows.
        Assert.Equal("Pad: RT push on/off", ControlHintText.For(ControlHintKind.Push, InputDevice.Gamepad, settings));
    }

    [Fact]
    public void The_pause_screen_line_follows_the_device_and_the_bindings_and_is_left_alone_otherwise()
    {
        (RaceTestHost test, Text line) = PauseKeyLine.Open();
        using RaceTestHost _ = test;
        Assert.StartsWith("Keys: ← →", line.Value);

        // The device is reported first and the frames come after, because the label changes only
        // as the scene steps.
        test.Fingers.Device(InputDevice.Gamepad);
        test.Frames(2);
        Assert.StartsWith("Pad: ", line.Value);

        test.Fingers.Device(InputDevice.Mouse);
        test.Frames(2);
        Assert.StartsWith("Drag left or right", line.Value);

        // Back to the keyboard before rebinding, since the mouse line just checked would not show
        // a new pause key.
        test.Fingers.Device(InputDevice.Keyboard);
        test.Frames(2);
        test.Host.Settings.Bind(ControlAction.Pause, Key.Q);
        test.Frames(2);
        Assert.EndsWith("Q pause", line.Value);

        // Nothing changes: the text is not built again.
        int revision = line.Revision;
        test.Frames(60);
        Assert.Equal(revision, line.Revision);
    }
}
