/*
 * Checks how key presses move the UI focus, when the focus ring shows, and when a control loses
 * the focus. Grid builds a screen of four buttons and a slider, with room for extra content, and
 * connects a KeyFeed as an input source. Walk presses one key per frame and returns the names
 * focused after each, so a test can compare a whole path as one string. Focus lives in the
 * UiSystem and carries over from one Walk to the next within a test.
 */
using Furlong.Engine.Core;
using Furlong.Engine.Input;
using Furlong.Engine.UI;

namespace Furlong.Engine.Tests.UI;

public sealed class FocusNavigationTests
{
    // A 2×2 grid of buttons (TL, TR, BL, BR) and a slider under them.
    private static UiFixture Grid(KeyFeed keys, Action<Transform>? more = null)
    {
        var f = new UiFixture(_ =>
        {
            GameObject canvas = UiBuilder.Canvas("Canvas");
            UiBuilder.Button(canvas.Transform, "TL", "TL", UiPlace.Centered(300, 120, -300, 200), () => { }, "TL");
            UiBuilder.Button(canvas.Transform, "TR", "TR", UiPlace.Centered(300, 120, 300, 200), () => { }, "TR");
            UiBuilder.Button(canvas.Transform, "BL", "BL", UiPlace.Centered(300, 120, -300, 0), () => { }, "BL");
            UiBuilder.Button(canvas.Transform, "BR", "BR", UiPlace.Centered(300, 120, 300, 0), () => { }, "BR");
            UiBuilder.Slider(canvas.Transform, "Volume", UiPlace.Centered(600, 60, 0, -200), 0, 100, 50).WholeNumbers = true;
            more?.Invoke(canvas.Transform);
        });
        f.Host.InputSources.Add(keys);
        return f;
    }

    /// <summary>
    /// Returns one name per press, separated by spaces, with "-" where nothing has the focus. The
    /// key must be pressed before the step, since the step is what feeds it to the UI.
    /// </summary>
    private static string Walk(UiFixture f, KeyFeed keys, params Key[] presses)
    {
        var seen = new List<string>();
        foreach (Key k in presses)
        {
            keys.Press(k);
            f.Host.Step();
            seen.Add(f.Ui.Focused?.Name ?? "-");
        }

        return string.Join(" ", seen);
    }

    /// <summary>
    /// The first press only shows the focus on TL and does not move on from it, so a path of n
    /// names contains n - 1 moves.
    /// </summary>
    [Theory]
    [InlineData("first press shows the first control", new[] { Key.Down }, "TL")]
    [InlineData("arrows move to the neighbour that way", new[] { Key.Down, Key.Right, Key.Down, Key.Left, Key.Up }, "TL TR BR BL TL")]
    [InlineData("down from the last row reaches the slider, then wraps", new[] { Key.Down, Key.Down, Key.Down, Key.Down }, "TL BL Volume TL")]
    [InlineData("tab reads left to right, top to bottom", new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Tab }, "TL TR BL BR Volume TL")]
    public void Keys_move_the_focus_through_the_screen(string name, Key[] presses, string expected)
    {
        var keys = new KeyFeed();
        using UiFixture f = Grid(keys);
        Assert.True(expected == Walk(f, keys, presses), $"{name}: {Walk(f, keys)}");
        Assert.True(f.Ui.FocusVisible, name);
    }

    // A loading overlay or a panel opened over the screen: the control under it keeps nothing of
    // the focus, so no ring is drawn on the screen in front, and the next press starts on it.
    [Theory]
    [InlineData("a full-screen overlay", true)]
    [InlineData("a card over the focused button only", false)]
    public void A_focused_control_that_another_screen_covers_loses_the_focus(string cover, bool fullScreen)
    {
        var keys = new KeyFeed();
        GameObject? overlay = null;
        using UiFixture f = Grid(keys, canvas =>
        {
            overlay = fullScreen
                ? UiBuilder.Blocker(canvas, "Overlay", Color.Black).GameObject
                : UiBuilder.Panel(canvas, "Card", UiPlace.Centered(400, 200, -300, 200), Color.Black).GameObject;
            if (!fullScreen)
            {
                UiBuilder.Button(overlay.Transform, "OnCard", "OK", UiPlace.Centered(200, 80), () => { }, "OK");
            }

            // Hidden at first so that TL can take the focus; the test shows it afterwards to cover
            // a control that is already focused.
            overlay.SetActive(false);
        });
        Assert.Equal("TL", Walk(f, keys, Key.Down));

        overlay!.SetActive(true);
        f.Host.Step();
        Assert.True(f.Ui.Focused is null && !f.Ui.FocusVisible, $"{cover}: the ring stayed on {f.Ui.Focused?.Name}");
        // The full-screen blocker holds no control, so a press finds nothing to focus. With the
        // card the press lands on its own button, although TR and BL are still in view.
        Assert.Equal(fullScreen ? "-" : "OnCard", Walk(f, keys, Key.Down));
    }

    [Fact]
    public void Shift_tab_goes_back_and_enter_presses_the_focused_button_only()
    {
        var keys = new KeyFeed();
        using UiFixture f = Grid(keys);
        Assert.Equal("TL", Walk(f, keys, Key.Tab));
        keys.ShiftHeld = true;
        // Going back from the first control wraps to the last, the slider, and then reaches BR,
        // the reverse of the Tab order.
        Assert.Equal("Volume BR", Walk(f, keys, Key.Tab, Key.Tab));
        keys.ShiftHeld = false;
        Walk(f, keys, Key.Enter);
        Assert.Equal(1, UiFixture.Find<Button>("BR").ClickCount);
        Assert.Equal(0, UiFixture.Find<Button>("TL").ClickCount + UiFixture.Find<Button>("TR").ClickCount + UiFixture.Find<Button>("BL").ClickCount);
    }

    [Fact]
    public void A_focused_slider_moves_with_left_and_right_and_the_mouse_hides_the_ring()
    {
        var keys = new KeyFeed();
        using UiFixture f = Grid(keys);
        Walk(f, keys, Key.Down, Key.Down, Key.Down);
        Slider slider = UiFixture.Find<Slider>("Volume");
        Assert.Same(slider, f.Ui.Focused);
        // Each press moves the slider by 5: 50, 55, 60, 55, 50, 45. The presses change the value
        // and leave the focus where it is.
        Walk(f, keys, Key.Right, Key.Right, Key.Left, Key.Left, Key.Left);
        Assert.Equal(45f, slider.Value);
        Assert.Equal(SelectionState.Highlighted, slider.CurrentState);

        f.Host.Input.NoteDevice(InputDevice.Mouse);
        f.Host.Step();
        Assert.False(f.Ui.FocusVisible);
        // Enter brings the ring back without changing the slider's value.
        keys.Press(Key.Enter);
        f.Host.Step();
        Assert.True(f.Ui.FocusVisible, "Enter after the mouse shows the ring again");
        Assert.Equal(45f, slider.Value);
    }

    [Fact]
    public void A_modal_card_keeps_the_focus_and_hidden_or_unnavigable_controls_are_skipped()
    {
        var keys = new KeyFeed();
        using UiFixture f = Grid(keys, canvas =>
        {
            Image dim = UiBuilder.Blocker(canvas, "Modal", new Color(0, 0, 0, 0.5f));
            UiBuilder.Button(dim.Transform, "Yes", "YES", UiPlace.Centered(200, 100, -150, -400), () => { }, "Yes");
            // Lies between Yes and No, so a Right press from Yes would land here if Navigable were
            // ignored.
            UiBuilder.Button(dim.Transform, "Never", "NEVER", UiPlace.Centered(200, 100, 0, -400), () => { }, "Never").Navigable = false;
            UiBuilder.Button(dim.Transform, "No", "NO", UiPlace.Centered(200, 100, 150, -400), () => { }, "No");
        });
        // The second Right wraps from No back to Yes, so the focus stays among the modal's buttons
        // and does not reach the grid behind it.
        Assert.Equal("Yes No Yes No", Walk(f, keys, Key.Tab, Key.Right, Key.Right, Key.Tab));

        // No has the focus at this point, so hiding it must clear the focus. Yes is then the only
        // control left, and a further Right wraps back to it.
        GameObject.Find("No")!.SetActive(false);
        f.Host.Step();
        Assert.Null(f.Ui.Focused);
        Assert.Equal("Yes Yes", Walk(f, keys, Key.Right, Key.Right));
    }
}
