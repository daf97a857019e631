/*
 * Builds an array of words like a window's memory and checks that GlfwMouseHook.FindTable returns
 * the index of the mouse button slot, or a negative number once any one slot breaks the pattern. A
 * separate test covers MouseClicks, the counter of presses and releases.
 */
using Furlong.Input;

namespace Furlong.Tests.Desktop;

/// <summary>The mouse relay finds raylib's handler table only where it has exactly the table's shape.</summary>
public sealed class GlfwMouseHookTests
{
    /// <summary>
    /// Handlers count as raylib's only between these two addresses.
    /// </summary>
    private const nint Start = 0x1000;
    private const nint End = 0x9000;

    // A window's words with the handler table at 40: focus, iconify, maximize, then mouse button at 45.
    private static nint[] Window()
    {
        var words = new nint[120];
        for (int i = 0; i < words.Length; i++)
        {
            // The filler is distinct, non-zero and beyond End, so it cannot pass for a handler.
            words[i] = 0x7f00_0000 + (i * 8);
        }

        nint[] table = [0x1100, 0x1200, 0, 0, 0x1300, 0x1400, 0x1500, 0, 0, 0x1600, 0x1700, 0x1800, 0x1900, 0x1a00, 0x1b00, 0, 0x1c00];
        // Copied to 36, entry 4 (0x1300) lands at 40 and entry 9 (0x1600) at 45, the index the
        // search must return. The cases below overwrite slots by these positions.
        table.CopyTo(words, 36);
        return words;
    }

    [Fact]
    public void The_mouse_button_slot_is_found_in_the_table()
    {
        Assert.Equal(45, GlfwMouseHook.FindTable(Window(), Start, End));
    }

    [Theory]
    [InlineData("a handler outside raylib's code", 47, 0x9100)]
    [InlineData("the key handler missing", 49, 0)]
    [InlineData("the character-with-mods slot taken", 51, 0x1d00)]
    [InlineData("the close slot taken", 38, 0x1e00)]
    [InlineData("two slots with the same handler", 46, 0x1600)]
    public void Nothing_is_found_where_the_shape_differs(string why, int slot, long value)
    {
        nint[] words = Window();
        words[slot] = (nint)value;
        Assert.True(GlfwMouseHook.FindTable(words, Start, End) < 0, why);
    }

    [Fact]
    public void The_latch_counts_presses_and_releases_between_takes()
    {
        var clicks = new MouseClicks();
        clicks.Record(true);
        clicks.Record(false);
        clicks.Record(true);
        Assert.Equal((2, 1), clicks.Take());
        // Taking resets both counts, so no click is reported twice.
        Assert.Equal((0, 0), clicks.Take());
    }
}
