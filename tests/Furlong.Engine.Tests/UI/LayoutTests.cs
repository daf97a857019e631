/*
 * Checks where RectTransforms end up, both in window pixels (PixelRect) and in canvas units
 * (Rect), with y growing upwards. Each test builds its rects in the UiFixture callback and reads
 * them straight after, without stepping a frame, so the rects have to be right as soon as they are
 * asked for. Pixel expectations are canvas values multiplied by ExpectedScale, and AssertNear
 * allows for float rounding.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.UI;

namespace Furlong.Engine.Tests.UI;

public sealed class LayoutTests
{
    /// <summary>
    /// These cover the reference shape smaller and at full size, a narrower window and a wider one,
    /// so that width and height each get to decide the scale.
    /// </summary>
    public static TheoryData<int, int> WindowSizes => new()
    {
        { 1280, 720 },
        { 1920, 1080 },
        { 800, 600 },
        { 3440, 1440 },
    };

    // The canvas fits the whole reference layout: the smaller of the two ratios.
    private static float ExpectedScale(int w, int h) => MathF.Min(w / 1920f, h / 1080f);

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void Pinned_stretched_and_centred_rects_follow_the_window(int w, int h)
    {
        RectTransform pinned = null!, stretched = null!, centred = null!;
        using var f = new UiFixture(_ =>
        {
            GameObject canvas = UiBuilder.Canvas("Canvas");
            pinned = UiBuilder.Rect(canvas.Transform, "Pinned", UiPlace.At(Anchors.TopRight, new Vector2(-40, -40), new Vector2(200, 100)));
            // The margins run left, bottom, right, top, as the four stretched-edge checks below
            // show; all of them differ, so a swapped pair would fail.
            stretched = UiBuilder.Rect(canvas.Transform, "Stretched", UiPlace.Stretch(10, 20, 30, 40));
            centred = UiBuilder.Rect(canvas.Transform, "Centred", UiPlace.Centered(300, 150, 50, -25));
        }, w, h);
        float s = ExpectedScale(w, h);
        string at = $"at {w}×{h}";

        Rect p = pinned.PixelRect;
        AssertNear(w - 40 * s, p.XMax, at + " pinned right edge");
        AssertNear(h - 40 * s, p.YMax, at + " pinned top edge");
        AssertNear(200 * s, p.Width, at + " pinned width");
        AssertNear(100 * s, p.Height, at + " pinned height");

        Rect st = stretched.PixelRect;
        AssertNear(10 * s, st.X, at + " stretched left");
        AssertNear(20 * s, st.Y, at + " stretched bottom");
        AssertNear(w - 30 * s, st.XMax, at + " stretched right");
        AssertNear(h - 40 * s, st.YMax, at + " stretched top");

        Rect c = centred.PixelRect;
        AssertNear(w / 2f + 50 * s, c.Center.X, at + " centred x");
        AssertNear(h / 2f - 25 * s, c.Center.Y, at + " centred y");
        AssertNear(300 * s, c.Width, at + " centred width");

        // Canvas units are the same rect without the window scale.
        AssertNear(200, pinned.Rect.Width, at + " canvas-unit width");
        // The stretched rect ends 30 units short of the canvas's right edge, so adding 30 gives
        // the canvas width. At 3440×1440 that is 3440 / 1.333 = 2580 units, wider than the 1920
        // reference.
        AssertNear(w / s, stretched.Rect.XMax + 30, at + " canvas width");
    }

    /// <summary>
    /// The pivot is the point of the child that sits on the anchor. In the third row the anchor is
    /// the parent's centre (500, 400) and the pivot the child's top-right corner, so a 200×200
    /// child spans (300, 200) to (500, 400) with its centre at (400, 300). In the first row the
    /// child is centred on the parent's corner and hangs outside it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, 0.5f, 100f, 100f, 400f, 300f)]
    [InlineData(1f, 1f, 0.5f, 0.5f, 900f, 700f, 400f, 300f)]
    [InlineData(0.5f, 0.5f, 1f, 1f, 400f, 300f, 200f, 200f)]
    [InlineData(0.5f, 0.5f, 0f, 0f, 600f, 500f, 200f, 200f)]
    public void A_child_is_placed_in_its_parent_by_anchors_and_pivot(
        float anchorX, float anchorY, float pivotX, float pivotY, float expectCenterX, float expectCenterY, float expectW, float expectH)
    {
        RectTransform child = null!;
        using var f = new UiFixture(_ =>
        {
            GameObject canvas = UiBuilder.Canvas("Canvas");

            // Parent occupies (100, 100)-(900, 700) on the 1920×1080 canvas.
            RectTransform parent = UiBuilder.Rect(canvas.Transform, "Parent", UiPlace.At(Anchors.BottomLeft, new Vector2(100, 100), new Vector2(800, 600)));
            // Rows anchored at 0.5 go through the UiPlace constructor with a 200×200 child, the
            // others through UiPlace.At with 400×300, so both ways of describing a place are
            // tested.
            bool pinned = anchorX == 0.5f;
            child = UiBuilder.Rect(parent.Transform, "Child", pinned
                ? new UiPlace(new Vector2(anchorX, anchorY), new Vector2(anchorX, anchorY), new Vector2(pivotX, pivotY), Vector2.Zero, new Vector2(200, 200))
                : UiPlace.At(new Vector2(anchorX, anchorY), Vector2.Zero, new Vector2(400, 300), new Vector2(pivotX, pivotY)));
        });
        Rect r = child.Rect;
        string at = $"anchor ({anchorX}, {anchorY}) pivot ({pivotX}, {pivotY})";
        AssertNear(expectCenterX, r.Center.X, at + " centre x");
        AssertNear(expectCenterY, r.Center.Y, at + " centre y");
        AssertNear(expectW, r.Width, at + " width");
        AssertNear(expectH, r.Height, at + " height");
    }

    [Fact]
    public void Local_scale_grows_an_element_and_its_children_about_the_pivot()
    {
        RectTransform card = null!, badge = null!;
        using var f = new UiFixture(_ =>
        {
            GameObject canvas = UiBuilder.Canvas("Canvas");
            card = UiBuilder.Rect(canvas.Transform, "Card", UiPlace.At(Anchors.BottomLeft, new Vector2(100, 100), new Vector2(200, 100), Anchors.BottomLeft));
            badge = UiBuilder.Rect(card.Transform, "Badge", UiPlace.At(Anchors.TopRight, Vector2.Zero, new Vector2(20, 20), Anchors.TopRight));
        });
        // The card's pivot is its bottom-left corner, so (100, 100) stays put while 200×100 grows
        // to 400×200. The badge is held to the card's top-right corner, now (500, 300), and
        // doubles to 40×40, which puts its own corner at (460, 260).
        card.Transform.LocalScale = new Vector3(2, 2, 0);
        Assert.Equal(new Rect(100, 100, 400, 200), card.Rect);
        Assert.Equal(new Rect(460, 260, 40, 40), badge.Rect);
    }

    [Fact]
    public void Offsets_and_stretch_margins_agree()
    {
        using var f = new UiFixture(_ => UiBuilder.Canvas("Canvas"));
        // This rect is added by hand after the scene has loaded, so it gets its layout from its
        // parent canvas without UiBuilder.
        var rt = new GameObject("Loose", GameObject.Find("Canvas")!.Transform).AddComponent<RectTransform>();
        rt.Stretch(10, 20, 30, 40);
        Assert.Equal(new Vector2(10, 20), rt.OffsetMin);
        // OffsetMax is measured from the parent's top-right corner, so inward margins come out
        // negative.
        Assert.Equal(new Vector2(-30, -40), rt.OffsetMax);
        rt.OffsetMax = new Vector2(-5, -5);
        // Changing OffsetMax moves only the top-right corner: x and y stay at 10 and 20, while the
        // width becomes 1920 - 10 - 5.
        Assert.Equal(new Rect(10, 20, 1920 - 15, 1080 - 25), rt.Rect);
    }

    /// <summary>
    /// The description goes into the failure message, because one theory row makes many checks and
    /// the numbers alone would not tell which one failed.
    /// </summary>
    private static void AssertNear(float expected, float actual, string what) =>
        Assert.True(MathF.Abs(expected - actual) < 0.05f, $"{what}: expected {expected}, got {actual}");
}
