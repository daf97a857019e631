/*
 * Checks pointer clicks on buttons from the gesture to the bound operations. Each test builds a
 * canvas in a UiFixture, scripts the pointer, then either runs the script through or steps the
 * host frame by frame to see the states in between. Pointer positions are in pixels on a 1920×1080
 * screen whose centre is 960, 540, so a button placed at -400 is hit at x 560.
 */
using Furlong.Engine.Core;
using Furlong.Engine.UI;

namespace Furlong.Engine.Tests.UI;

public sealed class ClickTests
{
    /// <summary>
    /// A is centred at 560, 540 and B at 1360, 540, each 300×200, so A spans x 410 to 710 and B
    /// 1210 to 1510, with a gap between them.
    /// </summary>
    private static UiFixture TwoButtons(out Button a, out Button b)
    {
        // Out parameters cannot be used inside a lambda, so the scene builder fills these locals
        // and they are copied out afterwards.
        Button? left = null, right = null;
        var f = new UiFixture(_ =>
        {
            GameObject canvas = UiBuilder.Canvas("Canvas");
            left = UiBuilder.Button(canvas.Transform, "A", "A", UiPlace.Centered(300, 200, -400), () => { }, "A");
            right = UiBuilder.Button(canvas.Transform, "B", "B", UiPlace.Centered(300, 200, 400), () => { }, "B");
        });
        a = left!;
        b = right!;
        return f;
    }

    [Theory]
    [InlineData("press and release over it", 1, 0)]
    [InlineData("drag off and release outside", 0, 0)]
    [InlineData("drag onto the other button and release there", 0, 0)]
    [InlineData("drag off and back, release over it", 1, 0)]
    [InlineData("tap within one frame", 1, 0)]
    public void A_click_needs_the_release_over_the_pressed_button(string gesture, int clicksA, int clicksB)
    {
        using UiFixture f = TwoButtons(out Button a, out Button b);
        ScriptedPointer p = f.Pointer;
        switch (gesture)
        {
            case "press and release over it":
                p.Down(560, 540).Hold().Up(570, 545);
                break;
            case "drag off and release outside":
                // Y 900 is outside A, whose height ends 100 from its centre at 540.
                p.Down(560, 540).Move(560, 900).Up(560, 900);
                break;
            case "drag onto the other button and release there":
                // Passes through the gap at x 1000 and lets go on B, so neither button gets both
                // the press and the release.
                p.Down(560, 540).Move(1000, 540).Move(1360, 540).Up(1360, 540);
                break;
            case "drag off and back, release over it":
                p.Down(560, 540).Move(560, 900).Move(560, 545).Up(560, 545);
                break;
            case "tap within one frame":
                // Press and release arrive in the same frame, which must still count as a full
                // click.
                p.Tap(560, 540);
                break;
        }

        f.Run();
        Assert.Equal((clicksA, clicksB), (a.ClickCount, b.ClickCount));
    }

    [Fact]
    public void The_click_fires_on_the_release_frame_and_tints_follow_the_pointer()
    {
        using UiFixture f = TwoButtons(out Button a, out _);
        f.Pointer.Hover(560, 540);
        f.Host.Step();
        // The order matters from here on: hover, press and release are each given their own step,
        // so each state can be read before the next one replaces it.
        Assert.Equal(SelectionState.Highlighted, a.CurrentState);

        f.Pointer.Down(560, 540);
        f.Host.Step();
        Assert.Equal(SelectionState.Pressed, a.CurrentState);
        Assert.Equal(0, a.ClickCount);
        f.Host.StepFrames(10);
        // The state is checked after a single frame, but the tint only after ten more, which
        // leaves it time to reach the pressed colour.
        Assert.Equal(a.Colors.Pressed, a.TargetGraphic!.Tint);

        f.Pointer.Up(560, 540);
        f.Host.Step();
        Assert.Equal(1, a.ClickCount);

        a.Interactable = false;
        f.Host.StepFrames(10);
        Assert.Equal(SelectionState.Disabled, a.CurrentState);
        Assert.Equal(a.Colors.Disabled, a.TargetGraphic.Tint);
    }

    [Fact]
    public void Operations_run_in_order_and_a_throwing_one_does_not_stop_the_rest()
    {
        var ran = new List<string>();
        Button button = null!;
        using var f = new UiFixture(
            _ =>
            {
                GameObject canvas = UiBuilder.Canvas("Canvas");
                button = UiBuilder.Button(canvas.Transform, "Go", "Go", UiPlace.Centered(300, 200), () => ran.Add("first"), "First");
                button.Bind("Broken", () => throw new InvalidOperationException("boom"));
                button.Bind("Last", () => ran.Add("last"));
            },
            rethrow: false);
        // The button is placed without an offset, so the screen centre hits it.
        f.Pointer.Down(960, 540).Up(960, 540);
        f.Run();
        // Broken sits between the two, so "last" appears only if the exception is caught for each
        // operation and not around the whole list.
        Assert.Equal(["first", "last"], ran);
        Assert.True(f.Host.Log.Contains("boom"), "the failing operation is logged");
        Assert.Equal(["First", "Broken", "Last"], button.BoundOperationNames);
    }

    private sealed class Counter : Behaviour
    {
        public int Count;

        public void Add() => Count++;
    }

    [Fact]
    public void A_copied_button_calls_the_copy_of_its_target_and_binding_on_it_leaves_the_template_alone()
    {
        GameObject template = null!;
        using var f = new UiFixture(_ =>
        {
            GameObject canvas = UiBuilder.Canvas("Canvas");
            template = UiBuilder.Rect(canvas.Transform, "Card", UiPlace.Centered(300, 200, -400)).GameObject;
            Counter counter = template.AddComponent<Counter>();
            // Bound to a component and method name, not a lambda, so that a copy can be pointed at
            // its own Counter.
            UiBuilder.Button(template.Transform, "Buy", "Buy", UiPlace.Fill, counter, nameof(Counter.Add));
        });
        GameObject copy = GameObject.Instantiate(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity, template.Transform.Parent!);
        // Moves the copy off the template, to x 960 + 400 = 1360, where the tap below lands on it
        // alone.
        copy.GetComponent<RectTransform>()!.AnchoredPosition = new System.Numerics.Vector2(400, 0);
        copy.GetComponentInChildren<Button>()!.Bind("Extra", () => { });
        f.Pointer.Tap(1360, 540);
        f.Run();
        Assert.Equal((0, 1), (template.GetComponent<Counter>()!.Count, copy.GetComponent<Counter>()!.Count));
        // Extra was bound to the copy, so finding it here would mean that the two buttons share
        // one list of operations.
        Assert.Equal(["Add"], template.GetComponentInChildren<Button>()!.BoundOperationNames);
    }
}
