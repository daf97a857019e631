/*
 * Checks how a ScrollRect moves its content by fling, spring-back, drag and scroll bar. Most tests
 * start from Strip, whose content sits at x 0 when scrolled to the start and at -3000 at the end,
 * so a normalised position is -x / 3000. Tests set a velocity, a position or pointer steps,
 * advance the host frame by frame and compare the content's AnchoredPosition. Expected distances
 * assume frames of Dt seconds.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.UI;

namespace Furlong.Engine.Tests.UI;

public sealed class ScrollRectTests
{
    private const float Dt = 1f / 60f;

    /// <summary>A 1000×200 view in the middle of a 1920×1080 window holding a 4000-wide strip; 3000 units can be hidden.</summary>
    private static UiFixture Strip(out ScrollRect scroll, MovementType movement, Action<ScrollRect>? more = null)
    {
        // A lambda cannot assign an out parameter, so the view is caught in a local and handed out
        // once the fixture has built the scene.
        ScrollRect? made = null;
        var f = new UiFixture(_ =>
        {
            GameObject canvas = UiBuilder.Canvas("Canvas");
            made = UiBuilder.ScrollView(canvas.Transform, "Cards", UiPlace.Centered(1000, 200), new Vector2(4000, 200), horizontal: true, vertical: false);
            made.MovementType = movement;
            // Extra content is added while the scene is being built, before any frame has run.
            more?.Invoke(made);
        });
        scroll = made!;
        return f;
    }

    [Fact]
    public void A_fling_keeps_the_deceleration_rate_of_its_speed_each_second_and_reports_its_place()
    {
        using UiFixture f = Strip(out ScrollRect scroll, MovementType.Unrestricted);
        var reported = new List<float>();
        scroll.OnValueChanged += p => reported.Add(p.X);
        scroll.Velocity = new Vector2(-2600, 0);
        f.Host.StepFrames(60);

        // Each frame keeps rate^dt of the speed, then moves by it: a geometric series.
        double q = Math.Pow(0.135, Dt);
        // The sum of q^1 to q^60, times Dt and the starting speed. With q about 0.967 the content
        // travels roughly -1104 units, a normalised position near 0.368, while the speed falls to
        // -351.
        double expectedX = -2600 * Dt * q * (1 - Math.Pow(q, 60)) / (1 - q);
        Assert.InRange(scroll.Velocity.X, -2600 * 0.135f - 0.5f, -2600 * 0.135f + 0.5f);
        Assert.InRange(scroll.Content!.AnchoredPosition.X, (float)expectedX - 0.5f, (float)expectedX + 0.5f);
        Assert.InRange(scroll.HorizontalNormalizedPosition, (float)(-expectedX / 3000) - 0.001f, (float)(-expectedX / 3000) + 0.001f);
        // One report for each moving frame, the last one matching the final position.
        Assert.Equal(60, reported.Count);
        Assert.Equal(scroll.HorizontalNormalizedPosition, reported[^1]);

        f.Host.StepFrames(600);
        float rest = scroll.Content.AnchoredPosition.X;
        f.Host.StepFrames(10);
        // Exact equality is intended: decay alone would only approach zero, so the view has to set
        // a tiny speed to 0 and leave the content completely still.
        Assert.Equal((0f, rest), (scroll.Velocity.X, scroll.Content.AnchoredPosition.X));
    }

    [Theory]
    [InlineData(MovementType.Elastic, 300f, 0f)]
    [InlineData(MovementType.Elastic, -3400f, -3000f)]
    [InlineData(MovementType.Clamped, 300f, 0f)]
    [InlineData(MovementType.Unrestricted, 300f, 300f)]
    public void Content_past_an_end_springs_back_or_stops_at_it(MovementType movement, float start, float expected)
    {
        using UiFixture f = Strip(out ScrollRect scroll, movement);
        scroll.Content!.AnchoredPosition = new Vector2(start, 0);
        float furthestBeyond = 0;
        for (int i = 0; i < 90; i++)
        {
            f.Host.Step();
            float x = scroll.Content.AnchoredPosition.X;
            // Measures how far the content swings past the end it returns to: below 0 when it
            // started at 300, above -3000 when it started at -3400. Positions short of that end
            // give negative values, which the starting 0 hides.
            furthestBeyond = MathF.Max(furthestBeyond, start > 0 ? -x : x + 3000);
        }

        Assert.InRange(scroll.Content.AnchoredPosition.X, expected - 0.5f, expected + 0.5f);
        // Unrestricted content has no end to overshoot, so it is exempt; it only has to stay at
        // 300.
        Assert.True(movement == MovementType.Unrestricted || furthestBeyond < 0.5f, $"{movement} overshot by {furthestBeyond}");
    }

    [Fact]
    public void A_drag_moves_the_content_with_the_pointer_a_release_flings_it_and_the_card_under_the_press_is_not_clicked()
    {
        Button card = null!;
        using UiFixture f = Strip(out ScrollRect scroll, MovementType.Elastic, s =>
            card = UiBuilder.Button(s.Content!.Transform, "Card2", "2", UiPlace.At(Anchors.Left, new Vector2(400, 0), new Vector2(300, 180), Anchors.Left), () => { }, "Card2"));

        // The card spans x 860..1160 on screen; press on it and drag 300 pixels left.
        f.Pointer.Down(960, 540);
        for (int i = 1; i <= 5; i++)
        {
            f.Pointer.Move(960 - (60 * i), 540);
        }

        // Stepping by hand stops as soon as the last move is fed, with the finger still down. Run
        // is avoided because it would add another frame.
        while (f.Pointer.Pending > 0)
        {
            f.Host.Step();
        }

        Assert.True(scroll.IsDragging);
        // All 300 pixels count, so no distance is lost to starting the drag.
        Assert.Equal(-300f, scroll.Content!.AnchoredPosition.X, 0.01f);

        f.Pointer.Up(660, 540);
        f.Host.Step();
        float released = scroll.Content.AnchoredPosition.X;
        Assert.True(scroll.Velocity.X < -1000, $"the release keeps the drag's speed, {scroll.Velocity.X}");
        f.Host.StepFrames(30);
        Assert.True(scroll.Content.AnchoredPosition.X < released - 50, "the content coasts on");
        // The card travelled with the pointer and spans x 560 to 860 at release, so the finger
        // lifts over the very card it pressed. Only the drag stops this from being a click.
        Assert.Equal(0, card.ClickCount);
    }

    [Fact]
    public void A_vertical_only_view_ignores_sideways_drags()
    {
        ScrollRect scroll = null!;
        using var f = new UiFixture(_ =>
        {
            GameObject canvas = UiBuilder.Canvas("Canvas");
            scroll = UiBuilder.ScrollView(canvas.Transform, "List", UiPlace.Centered(400, 400), new Vector2(400, 1600), horizontal: false, vertical: true);
        });
        f.Pointer.Down(960, 540).Move(900, 540).Move(800, 640).Up(800, 640);
        f.Run();
        // The pointer went 160 pixels left in total, yet x must be exactly 0.
        Assert.Equal(0f, scroll.Content!.AnchoredPosition.X);
        Assert.True(scroll.Content.AnchoredPosition.Y > 0, "dragging up pulls the list up");
    }

    [Fact]
    public void The_normalised_position_and_a_bound_scroll_bar_move_each_other()
    {
        Scrollbar bar = null!;
        using UiFixture f = Strip(out ScrollRect scroll, MovementType.Clamped, s =>
        {
            bar = UiBuilder.Scrollbar(s.Transform.Parent!, "Bar", UiPlace.At(Anchors.Bottom, new Vector2(0, 20), new Vector2(1000, 20)), UiDirection.LeftToRight);
            s.HorizontalScrollbar = bar;
        });
        scroll.HorizontalNormalizedPosition = 0.5f;
        Assert.Equal(-1500f, scroll.Content!.AnchoredPosition.X, 0.01f);
        // Setting the position moves the content at once, but the bar is read only after a frame
        // has run.
        f.Host.Step();
        Assert.Equal(0.5f, bar.Value, 0.001f);
        // The handle's size is the visible share of the strip, 1000 / 4000.
        Assert.Equal(0.25f, bar.Size, 0.001f);

        bar.Value = 1f;
        // In the other direction no frame is needed: setting the bar's value moves the content
        // immediately.
        Assert.Equal(-3000f, scroll.Content.AnchoredPosition.X, 0.01f);
        Assert.Equal(1f, scroll.HorizontalNormalizedPosition, 0.001f);
    }
}
