/*
 * Checks which button a pointer press reaches when elements overlap, have a round shape or lie
 * outside a scroll view. Each test builds its canvas inside the UiFixture callback, queues pointer
 * steps on f.Pointer, and calls Run, which feeds one step a frame and then adds a frame. Results
 * are read afterwards from click callbacks or ClickCount, so nothing may be asserted before Run
 * returns.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.UI;

namespace Furlong.Engine.Tests.UI;

public sealed class HitTestTests
{
    /// <summary>
    /// Names what lies over the "Bottom" button. BlockingOverlay, OverlayThatTakesNoHits and
    /// LabelOnTop add something other than a second button; the remaining values add a "Top" button
    /// of the same size and place.
    /// </summary>
    public enum Cover
    {
        LaterSibling,
        HigherCanvasMadeEarlier,
        HiddenTop,
        DisabledButtonComponentOnTop,
        NonInteractableTop,
        BlockingOverlay,
        OverlayThatTakesNoHits,
        LabelOnTop,
    }

    /// <summary>Two buttons (or a button and something else) at the same place; which one a tap at the centre clicks.</summary>
    [Theory]
    [InlineData(Cover.LaterSibling, "Top")]
    [InlineData(Cover.HigherCanvasMadeEarlier, "Top")]
    [InlineData(Cover.HiddenTop, "Bottom")]
    [InlineData(Cover.DisabledButtonComponentOnTop, "Bottom")]
    [InlineData(Cover.NonInteractableTop, "")]
    [InlineData(Cover.BlockingOverlay, "")]
    [InlineData(Cover.OverlayThatTakesNoHits, "Bottom")]
    [InlineData(Cover.LabelOnTop, "Bottom")]
    public void A_tap_clicks_the_top_most_element_that_takes_it(Cover cover, string expected)
    {
        var clicked = new List<string>();
        UiPlace middle = UiPlace.Centered(400, 200);
        using var f = new UiFixture(_ =>
        {
            if (cover == Cover.HigherCanvasMadeEarlier)
            {
                // The canvas with the higher sortOrder is made first, so if creation order decided
                // the hit, "Bottom" would win. Expecting "Top" proves that sortOrder outranks it.
                GameObject high = UiBuilder.Canvas("High", sortOrder: 5);
                GameObject low = UiBuilder.Canvas("Low", sortOrder: 0);
                UiBuilder.Button(high.Transform, "Top", "Top", middle, () => clicked.Add("Top"), "Top");
                UiBuilder.Button(low.Transform, "Bottom", "Bottom", middle, () => clicked.Add("Bottom"), "Bottom");
                return;
            }

            GameObject canvas = UiBuilder.Canvas("Canvas");
            UiBuilder.Button(canvas.Transform, "Bottom", "Bottom", middle, () => clicked.Add("Bottom"), "Bottom");
            switch (cover)
            {
                case Cover.BlockingOverlay:
                    UiBuilder.Blocker(canvas.Transform, "Loading", new Color(0, 0, 0, 0.5f));
                    break;
                case Cover.OverlayThatTakesNoHits:
                    UiBuilder.Image(canvas.Transform, "Vignette", UiPlace.Fill, new Color(0, 0, 0, 0.3f)).RaycastTarget = false;
                    break;
                case Cover.LabelOnTop:
                    UiBuilder.Text(canvas.Transform, "Title", "READY", 120, UiPlace.Fill);
                    break;
                default:
                    Button top = UiBuilder.Button(canvas.Transform, "Top", "Top", middle, () => clicked.Add("Top"), "Top");
                    if (cover == Cover.HiddenTop)
                    {
                        top.GameObject.SetActive(false);
                    }
                    else if (cover == Cover.NonInteractableTop)
                    {
                        // A non-interactable button still takes the hit: nothing is clicked, and
                        // the press does not fall through to "Bottom". That is how this case
                        // differs from the hidden one.
                        top.Interactable = false;
                    }
                    else if (cover == Cover.DisabledButtonComponentOnTop)
                    {
                        // The face image stays and takes the hit, but with no enabled button on it the press passes up the tree, not down.
                        top.Enabled = false;
                        // With RaycastTarget off, the face no longer stops the tap, so it reaches
                        // "Bottom" underneath.
                        top.TargetGraphic!.RaycastTarget = false;
                    }

                    break;
            }
        });
        // Down and Up are separate steps, so press and release arrive in different frames. (960,
        // 540) is the centre of the fixture's default 1920×1080 window.
        f.Pointer.Down(960, 540).Up(960, 540);
        f.Run();
        // Comparing the whole list also catches a tap that clicks both buttons or clicks one
        // twice; an empty expected name means no click at all.
        Assert.Equal(expected.Length == 0 ? [] : new[] { expected }, clicked);
    }

    [Fact]
    public void A_circle_button_takes_no_hit_in_its_corners()
    {
        Button round = null!;
        using var f = new UiFixture(_ =>
        {
            GameObject canvas = UiBuilder.Canvas("Canvas");
            round = UiBuilder.Button(canvas.Transform, "Round", "", UiPlace.Centered(200, 200), () => { }, "Round");
            ((Image)round.TargetGraphic!).Shape = ImageShape.Circle;
        });
        // The circle's radius is 100. The first tap is 95 off on both axes, inside the 200×200
        // rect but about 134 from the centre, so it must miss; the second, at 60 and 60, is about
        // 85 away and must hit.
        f.Pointer.Tap(960 + 95, 540 + 95).Hold().Tap(960 + 60, 540 + 60);
        f.Run();
        Assert.Equal(1, round.ClickCount);
    }

    [Fact]
    public void A_mask_clips_hits_on_content_outside_its_viewport()
    {
        Button inside = null!, outside = null!;
        using var f = new UiFixture(_ =>
        {
            GameObject canvas = UiBuilder.Canvas("Canvas");
            ScrollRect view = UiBuilder.ScrollView(canvas.Transform, "View", UiPlace.Centered(400, 200), new Vector2(1200, 200), horizontal: true, vertical: false);
            inside = UiBuilder.Button(view.Content!.Transform, "Inside", "", UiPlace.At(Anchors.Left, new Vector2(100, 0), new Vector2(100, 100)), () => { }, "Inside");
            outside = UiBuilder.Button(view.Content.Transform, "Outside", "", UiPlace.At(Anchors.Left, new Vector2(700, 0), new Vector2(100, 100)), () => { }, "Outside");
        });

        // The view spans x 760..1160; content starts at its left edge.
        f.Pointer.Tap(760 + 100, 540).Hold().Tap(760 + 700, 540);
        f.Run();
        // The second tap lands at x 1460, which is 300 past the view's right edge but still within
        // the 1200-wide content. Only clipping by the view keeps that count at 0.
        Assert.Equal((1, 0), (inside.ClickCount, outside.ClickCount));
    }
}
