/*
 * Checks the separate UI controls: slider, toggle, image fill, number text and overlay labels. The
 * slider and toggle tests script a pointer through a UiFixture and collect the change events. The
 * fill and text tests call the types directly without a host, and the overlay test counts how
 * often OnGui runs in each frame.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.UI;

namespace Furlong.Engine.Tests.UI;

public sealed class ControlTests
{
    [Theory]
    [InlineData(0f, 10f, false, 0.75f, 7.5f)]
    [InlineData(0f, 10f, true, 0.76f, 8f)]
    [InlineData(-1f, 1f, false, 0f, -1f)]
    [InlineData(0f, 1f, false, 1.2f, 1f)]
    public void A_slider_follows_the_pointer_from_the_press_on(float min, float max, bool whole, float fraction, float expected)
    {
        // With range 0 to 10, fraction 0.76 gives 7.6, which whole numbers round to 8; fraction
        // 1.2 puts the pointer past the end at x 1660, and the value stops at max.
        Slider slider = null!;
        var changes = new List<float>();
        using var f = new UiFixture(_ =>
        {
            GameObject canvas = UiBuilder.Canvas("Canvas");
            slider = UiBuilder.Slider(canvas.Transform, "Volume", UiPlace.Centered(1000, 40), min, max, min);
            slider.WholeNumbers = whole;
            slider.OnValueChanged += changes.Add;
        });

        // The slider spans x 460..1460: press at its middle, drag to the fraction (past its end, for 1.2).
        f.Pointer.Down(960, 540).Move(460 + (1000 * fraction), 540).Up(460 + (1000 * fraction), 540);
        f.Run();
        Assert.Equal(expected, slider.Value, 0.001f);
        // One event for the press at the middle and one for the drag; the release at the same spot
        // must not raise a third.
        Assert.Equal([(min + max) / 2, expected], changes);
        // The fill ends and the handle sits at the same share of the track as the value, 0.75 for
        // 7.5 out of 10.
        Assert.Equal(slider.NormalizedValue, slider.FillRect!.AnchorMax.X, 0.001f);
        Assert.Equal(slider.NormalizedValue, slider.HandleRect!.AnchorMin.X, 0.001f);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_check_only_while_on()
    {
        Toggle toggle = null!;
        var seen = new List<bool>();
        using var f = new UiFixture(_ =>
        {
            GameObject canvas = UiBuilder.Canvas("Canvas");
            toggle = UiBuilder.Toggle(canvas.Transform, "Music", "Music", UiPlace.Centered(300, 60), isOn: true);
            toggle.OnValueChanged += seen.Add;
        });
        // Taken from the laid-out box, so the tap lands on it wherever the layout puts it within
        // the toggle.
        Vector2 box = toggle.TargetGraphic!.RectTransform!.PixelRect.Center;
        f.Pointer.Tap(box.X, box.Y).Hold().Tap(box.X, box.Y);
        f.Run();
        // It starts on, so the first tap turns it off and the second on again.
        Assert.Equal([false, true], seen);
        Assert.True(toggle.Graphic!.Enabled);
        // Setting the value from code must update the check mark too, not only a click.
        toggle.IsOn = false;
        Assert.False(toggle.Graphic.Enabled);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f, 0.2f, 0.5f, true)]
    [InlineData(FillMethod.Horizontal, 0, 0.3f, 0.4f, 0.5f, false)]
    [InlineData(FillMethod.Horizontal, 1, 0.3f, 0.8f, 0.5f, true)]
    [InlineData(FillMethod.Horizontal, 1, 0.3f, 0.6f, 0.5f, false)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 0.5f, 0.4f, true)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 0.5f, 0.4f, false)]
    [InlineData(FillMethod.Horizontal, 0, 0f, 0.01f, 0.5f, false)]
    [InlineData(FillMethod.Radial360, 2, 0.25f, 0.75f, 0.6f, true)]
    [InlineData(FillMethod.Radial360, 2, 0.25f, 0.3f, 0.7f, false)]
    [InlineData(FillMethod.Radial360, 2, 0.25f, 0.6f, 0.2f, false)]
    [InlineData(FillMethod.Radial360, 2, 0.6f, 0.6f, 0.2f, true)]
    [InlineData(FillMethod.Radial360, 0, 0.5f, 0.2f, 0.45f, true)]
    [InlineData(FillMethod.Radial360, 0, 0.5f, 0.8f, 0.45f, false)]
    public void Fill_amount_shows_the_part_of_the_image_from_its_origin(FillMethod method, int origin, float amount, float u, float v, bool filled)
    {
        // Clockwise radial fills: from the top (origin 2) a quarter covers the upper-right quadrant; from the bottom (0) half covers the left.
        var rect = new Rect(100, 100, 200, 100);
        // U and v are shares of the rectangle, with v growing upward: u 0.2 is x 140, inside the
        // 100 to 160 that a 0.3 fill from the left covers.
        var point = new Vector2(rect.X + (u * rect.Width), rect.Y + (v * rect.Height));
        Assert.Equal(filled, ImageFill.IsFilled(rect, method, origin, clockwise: true, amount, point));
    }

    [Fact]
    public void Fill_amount_is_kept_between_zero_and_one()
    {
        var image = new Image { FillAmount = 1.7f };
        Assert.Equal(1f, image.FillAmount);
        image.FillAmount = float.NaN;
        // NaN fails ordinary comparisons and could slip through a plain clamp, so it is checked
        // apart from the value above 1.
        Assert.Equal(0f, image.FillAmount);
        Rect bar = ImageFill.FilledRect(new Rect(10, 0, 100, 50), FillMethod.Horizontal, 1, 0.3f);
        // Origin 1 fills from the right: 30 of the 100 wide are kept, so the bar starts at 10 +
        // 100 - 30 = 80.
        Assert.Equal((80f, 30f, 50f), (bar.X, MathF.Round(bar.Width, 3), bar.Height));
        // Start angle and sweep in degrees: from the top at 90, a quarter turn clockwise is -90.
        Assert.Equal((90f, -90f), ImageFill.RadialSweep(2, clockwise: true, 0.25f));
    }

    [Fact]
    public void Set_number_writes_a_new_string_only_when_the_number_changes()
    {
        var text = new Text();
        text.SetNumber(45, "%");
        string first = text.Value;
        int revision = text.Revision;
        text.SetNumber(45, "%");
        // Same reference, not just equal text: setting the same number each frame must not build a
        // new string.
        Assert.Same(first, text.Value);
        Assert.Equal(revision, text.Revision);
        text.SetNumber(46, "%");
        Assert.Equal("46%", text.Value);
        text.Value = "46%";
        // Only the change from 45 to 46 raised the revision; assigning an equal string by hand did
        // not.
        Assert.Equal(revision + 1, text.Revision);
    }

    [Fact]
    public void Overlay_labels_last_one_frame_and_the_phase_runs_once_whoever_runs_it_first()
    {
        using var f = new UiFixture(_ => new GameObject("Checker").AddComponent<PausedLabel>());
        PausedLabel checker = GameObject.Find("Checker")!.GetComponent<PausedLabel>()!;
        f.Host.Step();
        IReadOnlyList<GuiLabel> labels = GuiOverlay.Collect(f.Host);
        Assert.Equal([new GuiLabel(new Rect(100, 100, 50, 30), "Game paused", GuiStyle.Default)], labels);
        // The step and the collecting together ran OnGui once.
        Assert.Equal(1, checker.Runs);

        // The runner ran the phase already this frame: drawing takes its labels as they are.
        f.Host.Step();
        f.Host.RunGui();
        Assert.Single(GuiOverlay.Collect(f.Host));
        Assert.Equal(2, checker.Runs);

        checker.Paused = false;
        f.Host.Step();
        // The label of the earlier frame must not linger once OnGui stops adding it.
        Assert.Empty(GuiOverlay.Collect(f.Host));
    }

    private sealed class PausedLabel : Behaviour
    {
        public bool Paused = true;
        public int Runs;

        protected internal override void OnGui()
        {
            Runs++;
            if (Paused)
            {
                GuiOverlay.Label(new Rect(100, 100, 50, 30), "Game paused");
            }
        }
    }
}
