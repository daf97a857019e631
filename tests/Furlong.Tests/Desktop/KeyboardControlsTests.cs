/*
 * Checks how KeyboardControls.Read turns keys into a ControlSnapshot under the player's bindings.
 * Each case takes GameSettings from a host of its own, changes at most one binding through Bind,
 * and lets Press put a single key into a fresh InputState and read it. Case texts such as "Jump=J"
 * are split into the action and its new key.
 */
using Furlong.Engine.Hosting;
using Furlong.Engine.Input;
using Furlong.Engine.Settings;
using Furlong.Input;

namespace Furlong.Tests.Desktop;

/// <summary>The race controls follow the player's keys; the usual second keys work until given away.</summary>
public sealed class KeyboardControlsTests
{
    /// <summary>
    /// The two ways of setting a key match the two kinds of control: a direction or pause acts on
    /// the press, while the push lasts as long as its key is held.
    /// </summary>
    private static ControlSnapshot Press(GameSettings settings, Key key, bool held = false)
    {
        var input = new InputState();
        if (held)
        {
            input.HoldKey(key, true);
        }
        else
        {
            input.PressKey(key);
        }

        return KeyboardControls.Read(input, settings);
    }

    /// <summary>
    /// Binding jump to Left, a key already in use, swaps the two: Up then steers left. Binding it
    /// to D, a second key, just takes D away from steering right.
    /// </summary>
    [Theory]
    [InlineData("default left arrow", null, Key.Left, "Left")]
    [InlineData("second key A", null, Key.A, "Left")]
    [InlineData("space jumps", null, Key.Space, "Up")]
    [InlineData("jump moved to J", "Jump=J", Key.J, "Up")]
    [InlineData("old jump key is free after the move", "Jump=J", Key.Up, "-")]
    [InlineData("swap: left takes the old jump key", "Jump=Left", Key.Up, "Left")]
    [InlineData("D given to jump no longer steers right", "Jump=D", Key.D, "Up")]
    [InlineData("pause moved to Q", "Pause=Q", Key.Q, "Pause")]
    public void A_pressed_key_does_what_its_binding_says(string name, string? bind, Key pressed, string expected)
    {
        using var host = new GameHost();
        if (bind is not null)
        {
            string[] parts = bind.Split('=');
            Assert.True(host.Settings.Bind(Enum.Parse<ControlAction>(parts[0]), Enum.Parse<Key>(parts[1])), name);
        }

        ControlSnapshot c = Press(host.Settings, pressed);
        // The first flag set in this order gives the name, and "-" means the key did nothing.
        string actual = c.Left ? "Left" : c.Right ? "Right" : c.Up ? "Up" : c.Down ? "Down" : c.Pause ? "Pause" : "-";
        Assert.True(expected == actual, $"{name}: {pressed} did {actual}");
    }

    /// <summary>
    /// Both shift keys push by default; once the push is moved to LeftControl, LeftShift no longer
    /// does.
    /// </summary>
    [Theory]
    [InlineData(Key.LeftShift, null, true)]
    [InlineData(Key.RightShift, null, true)]
    [InlineData(Key.LeftControl, "Push=LeftControl", true)]
    [InlineData(Key.LeftShift, "Push=LeftControl", false)]
    public void The_push_is_held_on_its_key(Key held, string? bind, bool pushing)
    {
        using var host = new GameHost();
        if (bind is not null)
        {
            host.Settings.Bind(ControlAction.Push, Enum.Parse<Key>(bind.Split('=')[1]));
        }

        Assert.True(pushing == Press(host.Settings, held, held: true).PushHeld, $"{held} with {bind ?? "defaults"}");
    }
}
