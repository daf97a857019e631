/*
 * Tests several small menu components, each in a scene holding only what it needs. Most tests
 * follow one pattern: build the widget in the load callback, step some frames or seconds, then
 * read the engine object it acts on. Where a component switches something on or off, that object
 * starts in the opposite state, so a pass shows that the component acted. The scroll bar is tested
 * twice, once as a plain choice of stop and once as movement over time.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Menus.MainMenu;
using Furlong.Game.Menus.Selection;
using Furlong.Game.Menus.Store;

namespace Furlong.Game.Tests.Menus;

/// <summary>The offer panel's helpers, the offer button, the scrolling board, the lock overlay and the scroll bar's stops.</summary>
public sealed class SmallScreenWidgetsTests
{
    [Fact]
    public void Opening_the_offer_panel_three_times_flings_it_left_right_left()
    {
        using var test = new RaceTestHost();
        ScrollRect panel = null!;
        GameObject holder = null!;
        test.Load("Menu", _ =>
        {
            panel = UiBuilder.ScrollView(UiBuilder.Canvas("Canvas").Transform, "Offers", UiPlace.Fill, new Vector2(4000, 100), horizontal: true, vertical: false);
            holder = new GameObject("OfferScreen");
            holder.AddComponent<InappGamePlayScene>().PanelRect = panel;
            // Hidden after the build, so each SetActive(true) in the loop counts as one opening of
            // the panel.
            holder.SetActive(false);
        });

        var flings = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            holder.SetActive(true);
            // Read at once, before a frame can slow the panel down, so the exact speed can be
            // compared.
            flings.Add(panel.Velocity.X);
            holder.SetActive(false);
        }

        Assert.Equal([-3000f, 3000f, -3000f], flings);
    }

    [Fact]
    public void The_first_time_helper_flings_the_panel_left_at_start_and_the_hand_hides_after_3_s()
    {
        using var test = new RaceTestHost();
        ScrollRect panel = null!;
        GameObject hand = null!;
        test.Load("Menu", _ =>
        {
            panel = UiBuilder.ScrollView(UiBuilder.Canvas("Canvas").Transform, "Offers", UiPlace.Fill, new Vector2(4000, 100), horizontal: true, vertical: false);
            panel.GameObject.AddComponent<InappSceneFirstTimeAnim>().PanelRect = panel;
            hand = new GameObject("Hand");
            hand.AddComponent<InappHandManager>();
        });
        test.Frames(1);
        // A frame has already run, so the limit of −2500 leaves room for some slowing.
        Assert.True(panel.Velocity.X < -2500f, $"flung left: {panel.Velocity.X}");
        // One frame and 2.9 s stay under the hand's 3 s; the next 0.2 s goes past it.
        test.Seconds(2.9);
        Assert.True(hand.ActiveSelf, "hand still up");
        test.Seconds(0.2);
        Assert.False(hand.ActiveSelf, "hand gone after 3 s");
    }

    /// <summary>
    /// Null leaves the ads key unwritten, which keeps the button on; a stored 1 turns it off.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, false)]
    public void The_offer_button_is_there_while_ads_are_off(int? ads, bool on)
    {
        using var test = new RaceTestHost();
        if (ads is int value)
        {
            Prefs.SetInt(PrefKeys.CAN_SHOW_ADS, value);
        }

        Button button = null!;
        test.Load("Menu", _ =>
        {
            button = UiBuilder.Button(UiBuilder.Canvas("Canvas").Transform, "OffersButton", "OFFERS", UiPlace.Fill, () => { }, "Offers");
            // The button and its image both start in the wrong state, so the component has to set
            // the two of them.
            button.Enabled = !on;
            button.GetComponent<Image>()!.Enabled = !on;
            button.GameObject.AddComponent<DisableInappBt>();
        });
        test.Frames(1);
        Assert.True(on == button.Enabled && on == button.GetComponent<Image>()!.Enabled, $"ads {ads}: enabled {button.Enabled}");
    }

    [Fact]
    public void The_boards_second_material_slides_by_its_speed_times_the_time_since_start()
    {
        using var test = new RaceTestHost();
        MeshRenderer board = null!;
        test.Load("Menu", _ =>
        {
            var obj = new GameObject("Board");
            board = obj.AddComponent<MeshRenderer>();
            board.Materials.Add(new Material("Frame"));
            // Second in the list, so its index is 1, the only material expected to move; the first
            // must keep an offset of zero.
            board.Materials.Add(new Material("Face"));
            obj.AddComponent<SideAdvertiser>();
        });
        test.UntilSceneTime(2);
        // Uses the engine's own clock instead of 2, because stepping by whole frames may stop
        // slightly after the requested time. At 2 s the offset would be 1.
        float t = Time.TimeSinceSceneStart;
        Assert.Equal(new Vector2(t * 0.5f, 0f), board.Materials[1].TextureOffset);
        Assert.Equal(Vector2.Zero, board.Materials[0].TextureOffset);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_card_lock_shows_while_its_key_is_0_each_time_the_card_appears(int? stored, bool locked)
    {
        using var test = new RaceTestHost();
        if (stored is int value)
        {
            Prefs.SetInt(PrefKeys.IS_LEVEL3_LOCKED, value);
        }

        GameObject card = null!, cover = null!;
        test.Load("LevelSelection", _ =>
        {
            card = new GameObject("Card3");
            cover = new GameObject("Lock", card.Transform);
            // Starts opposite to the expected state, so a lock that is never updated fails the
            // test.
            cover.SetActive(!locked);
            LevelButtonLockUIManager manager = card.AddComponent<LevelButtonLockUIManager>();
            manager.LockObject = cover;
            manager.PrefString = PrefKeys.IS_LEVEL3_LOCKED;
        });
        // Checked without running a frame: the lock is already right when the scene has been
        // built.
        Assert.True(locked == cover.ActiveSelf, $"stored {stored}");

        // A value that is neither 0 nor 1 leaves the lock as it is; the next appearance reads the key again.
        Prefs.SetInt(PrefKeys.IS_LEVEL3_LOCKED, 5);
        // Switching the card off and on makes it appear anew, which is when the key is read;
        // changing the stored value alone is not expected to move the lock.
        card.SetActive(false);
        card.SetActive(true);
        Assert.True(locked == cover.ActiveSelf, "odd value");
        // A stored 1 opens the card in all three cases, including those where the odd value had
        // left it locked.
        Prefs.SetInt(PrefKeys.IS_LEVEL3_LOCKED, 1);
        card.SetActive(false);
        card.SetActive(true);
        Assert.False(cover.ActiveSelf, "opened");
    }

    [Fact]
    public void A_lock_over_a_card_takes_the_press_meant_for_the_button_under_it()
    {
        using var test = new RaceTestHost();
        int clicks = 0;
        test.Load("LevelSelection", _ =>
        {
            Transform canvas = UiBuilder.Canvas("Canvas").Transform;
            UiBuilder.Button(canvas, "CardButton", "PLAY", UiPlace.Centered(400, 300), () => clicks++, "Play");
            // Added to the canvas after the button, which puts it on top and in the way of the
            // press.
            UiBuilder.Blocker(canvas, "LockObject", new Color(0, 0, 0, 0.8f));
        });
        test.Frames(1);
        // Press and release are sent in separate frames at the same point, as a real tap would be;
        // a click counted through the blocker would raise the counter.
        test.Fingers.Down(0, 500, 250);
        test.Frames(1);
        test.Fingers.Up(0, 500, 250);
        test.Frames(2);
        Assert.Equal(0, clicks);
    }

    // Scroll bar value → the stop it settles on (null: left alone).
    [Theory]
    [InlineData(0.05f, 0f)]
    [InlineData(0.125f, 0f)]
    [InlineData(0.126f, 0.25f)]
    [InlineData(0.36f, 0.25f)]
    [InlineData(0.37f, 0.5f)]
    [InlineData(0.62f, 0.5f)]
    [InlineData(0.63f, 0.75f)]
    [InlineData(0.865f, 0.75f)]
    [InlineData(0.9f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(0f, null)]
    [InlineData(-0.1f, null)]
    [InlineData(1.1f, null)]
    public void The_scroll_bar_stops(float value, float? stop)
    {
        bool settles = ScrollManager.TryStop(value, out float found);
        // When no stop is expected, only the false result matters and the value in found is not
        // compared.
        Assert.True(settles == stop.HasValue && (!settles || found == stop), $"{value}: {(settles ? found : "left alone")}");
    }

    [Fact]
    public void The_scroll_bar_moves_a_share_of_the_way_to_its_stop_each_frame_and_settles()
    {
        using var test = new RaceTestHost();
        Scrollbar bar = null!;
        test.Load("LevelSelection", _ =>
        {
            bar = UiBuilder.Scrollbar(UiBuilder.Canvas("Canvas").Transform, "Bar", UiPlace.Centered(600, 20), UiDirection.LeftToRight);
            bar.GameObject.AddComponent<ScrollManager>().SB = bar;
            bar.Value = 0.4f;
        });
        test.Frames(1);
        // One frame at 60 per second covers 5/60 of the gap: 0.1 × 5/60 ≈ 0.0083, so the bar goes
        // from 0.4 to about 0.4083.
        Assert.Equal(0.4f + (0.5f - 0.4f) * 5f / 60f, bar.Value, 0.0001f);
        // Each frame leaves 11/12 of the gap, so after some 240 frames what remains of the 0.1 is
        // far below the tolerance of 0.001.
        test.Seconds(4);
        Assert.Equal(0.5f, bar.Value, 0.001f);
    }
}
