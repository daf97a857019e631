/*
 * Tests the bike showroom of the main-menu manager: paging, lock labels, choosing the ridden mount
 * and buying. Each test builds a MainMenuRig, runs one frame so start-up is over, writes stored
 * values, calls the manager's button methods and checks the current mount, the Showroom string and
 * the stored values. In the per-mount keys 1 means owned, although their names say locked.
 * Selecting a mount stores its number under OPPONENT_CAR, which is kept apart from the mount
 * merely on display.
 */
using Furlong.Engine;
using Furlong.Game.Common;
using Furlong.Game.Menus.MainMenu;

namespace Furlong.Game.Tests.Menus;

public sealed class ShowroomTests
{
    /// <summary>
    /// Indexed by mount number, so s_show[5] calls EnableBike5; slot 0 does nothing and only keeps
    /// the numbers aligned.
    /// </summary>
    private static readonly Action<Game_Manager_Main_Menu_New>[] s_show =
    [
        _ => { }, gm => gm.EnableBike1(), gm => gm.EnableBike2(), gm => gm.EnableBike3(), gm => gm.EnableBike4(), gm => gm.EnableBike5(), gm => gm.EnableBike6(),
    ];

    [Fact]
    public void Paging_right_four_times_from_mount_1_comes_back_to_mount_1_through_2_3_and_4()
    {
        using var rig = new MainMenuRig();
        rig.Test.Frames(1);
        rig.Gm.EnableBike1();
        var seen = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            rig.Gm.OnRightNavigatonButtonClicked();
            seen.Add(rig.Gm.CurrentActiveBike);
            // Outlasts the 0.5 s lock that follows each page turn; with a shorter wait the next
            // click would be ignored and the list would repeat a number.
            rig.Test.Seconds(0.55);
        }

        Assert.Equal([2, 3, 4, 1], seen);
    }

    [Fact]
    public void Paging_left_from_mount_1_goes_to_4_then_3()
    {
        using var rig = new MainMenuRig();
        rig.Test.Frames(1);
        rig.Gm.EnableBike1();
        // Mount 1 is the first of the cycle, so going left wraps round to 4.
        rig.Gm.OnLeftNavigatonButtonClicked();
        Assert.Equal(4, rig.Gm.CurrentActiveBike);
        rig.Test.Seconds(0.55);
        rig.Gm.OnLeftNavigatonButtonClicked();
        Assert.Equal(3, rig.Gm.CurrentActiveBike);
    }

    [Fact]
    public void Two_clicks_within_half_a_second_turn_one_page_and_make_one_effect()
    {
        using var rig = new MainMenuRig();
        rig.Test.Frames(1);
        rig.Gm.EnableBike1();

        rig.Gm.OnRightNavigatonButtonClicked();
        // Still inside the 0.5 s lock, so the second click must change neither the mount nor the
        // number of effects.
        rig.Test.Seconds(0.4);
        rig.Gm.OnRightNavigatonButtonClicked();
        rig.Test.Frames(1);
        Assert.Equal(2, rig.Gm.CurrentActiveBike);
        Assert.Equal(1, rig.EffectCopies);

        // 0.4 s, one frame and 0.15 s add up to about 0.57 s since the first click, so the lock
        // has run out.
        rig.Test.Seconds(0.15);
        Assert.False(rig.Gm.delay, "unlocked 0.5 s after the turn");
        rig.Gm.OnRightNavigatonButtonClicked();
        Assert.Equal(3, rig.Gm.CurrentActiveBike);
    }

    [Fact]
    public void The_page_turn_effect_appears_at_the_effect_point_unturned()
    {
        using var rig = new MainMenuRig();
        rig.Test.Frames(1);
        rig.Gm.EnableBike1();
        rig.Gm.OnRightNavigatonButtonClicked();
        rig.Test.Frames(1);
        // Single throws when there is no copy or more than one, so this also checks the count.
        var copy = rig.Test.Host.Scenes.Active.Objects.Single(o => o.Name == "Spark" && !o.IsTemplate);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copy.Transform.Position);
        Assert.Equal(System.Numerics.Quaternion.Identity, copy.Transform.Rotation);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_page_turn_off_the_showroom_cycle_makes_an_effect_but_keeps_the_mount(int shown)
    {
        using var rig = new MainMenuRig();
        rig.Test.Frames(1);
        // Sets the number directly, because the paging buttons only move among 1 to 4 and would
        // not arrive at these values.
        rig.Gm.CurrentActiveBike = shown;
        rig.Gm.OnRightNavigatonButtonClicked();
        rig.Test.Frames(1);
        Assert.Equal(shown, rig.Gm.CurrentActiveBike);
        Assert.Equal(1, rig.EffectCopies);
    }

    [Fact]
    public void Paging_onto_a_locked_mount_shows_its_label_and_the_buy_button_and_keeps_the_ridden_mount()
    {
        using var rig = new MainMenuRig();
        rig.Test.Frames(1);
        // Makes mount 2 owned, so showing it also selects it; mount 3 keeps its unwritten key and
        // is still for sale.
        Prefs.SetInt(PrefKeys.IS_BIKE2_LOCKED, 1);
        rig.Gm.EnableBike2();
        Assert.Equal(2, Prefs.GetInt(PrefKeys.OPPONENT_CAR));
        Assert.Equal("-N", rig.Showroom);

        rig.Test.Seconds(0.55);
        rig.Gm.OnRightNavigatonButtonClicked();
        Assert.Equal(3, rig.Gm.CurrentActiveBike);
        Assert.Equal("3P", rig.Showroom);
        // The display has moved to 3, but the ridden mount stays 2 because mount 3 is not owned.
        Assert.Equal(2, Prefs.GetInt(PrefKeys.OPPONENT_CAR));
    }

    // Mounts 5 and 6 borrow mount 4's label; an odd stored value does nothing beyond the display number.
    [Theory]
    [InlineData(5, 0, "4P")]
    [InlineData(6, 0, "4P")]
    [InlineData(4, 0, "4P")]
    [InlineData(3, 1, "-N")]
    [InlineData(3, 2, "-N")]
    public void Showing_a_mount_shows_its_lock_label_or_selects_it(int mount, int owned, string expected)
    {
        using var rig = new MainMenuRig();
        rig.Test.Frames(1);
        // Starts from a known state, with mount 1 ridden and the display at "-N". That is what
        // remains when the shown mount is not selected: mount 3 with a stored 2 still reads "-N"
        // and the ridden mount is still 1.
        rig.Gm.EnableBike1();
        Prefs.SetInt(PrefKeys.BikeLockedByMount[mount], owned);
        s_show[mount](rig.Gm);

        Assert.Equal(mount, rig.Gm.CurrentActiveBike);
        Assert.True(expected == rig.Showroom, $"mount {mount} stored {owned}: {rig.Showroom}");
        // Only a stored 1 selects the mount; 0 and 2 both leave mount 1 ridden.
        Assert.Equal(owned == 1 ? mount : 1, Prefs.GetInt(PrefKeys.OPPONENT_CAR));
    }

    /// <summary>
    /// A stored 0 shows mount 1, just as 1 does, while 9 matches no mount and leaves the number at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 5)]
    [InlineData(9, 0)]
    public void Showing_the_ridden_mount_picks_it_from_the_store(int stored, int shown)
    {
        using var rig = new MainMenuRig();
        rig.Test.Frames(1);
        Prefs.SetInt(PrefKeys.OPPONENT_CAR, stored);
        // Marks the stored mount as owned. The clamp keeps the index within 2 to 6, so 0 and 1
        // mark mount 2 and 9 marks mount 6, neither of which affects the expected result.
        Prefs.SetInt(PrefKeys.BikeLockedByMount[Math.Clamp(stored, 2, 6)], 1);
        rig.Gm.ShowAcquiredBike();
        Assert.Equal(shown, rig.Gm.CurrentActiveBike);
    }

    [Fact]
    public void In_the_store_scene_start_up_shows_the_ridden_store_mount_as_owned()
    {
        // These values have to go in through the hook, because in the store scene the manager
        // reads them at start-up; written after the constructor they could come too late.
        using var rig = new MainMenuRig(SceneNames.Store, before: () =>
        {
            Prefs.SetInt(PrefKeys.OPPONENT_CAR, 5);
            Prefs.SetInt(PrefKeys.IS_BIKE5_LOCKED, 1);
        });
        rig.Test.Frames(1);
        Assert.Equal(5, rig.Gm.CurrentActiveBike);
        Assert.Equal("-N", rig.Showroom);
    }

    // Showroom prices: 15000, 50000, 100000.
    [Theory]
    [InlineData(2, 15000, 0)]
    [InlineData(3, 50000, 0)]
    [InlineData(4, 100000, 0)]
    [InlineData(2, 20000, 5000)]
    public void Buying_with_enough_cash_pays_the_showroom_price_owns_and_selects_the_mount(int mount, int cash, int left)
    {
        using var rig = new MainMenuRig();
        rig.Test.Frames(1);
        Prefs.SetInt(PrefKeys.TOTAL_CASH, cash);
        // Picks the mount by number alone, so no label or button has been set up for it and the
        // final "-N" comes from the purchase.
        rig.Gm.CurrentActiveBike = mount;
        rig.Gm.OnPurchaseButtonClick();

        // With 20000 and a price of 15000, 5000 is left; the rows with the exact price end at 0,
        // so having just enough counts as enough.
        Assert.Equal(left, Prefs.GetInt(PrefKeys.TOTAL_CASH));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.BikeLockedByMount[mount]));
        Assert.Equal(mount, Prefs.GetInt(PrefKeys.OPPONENT_CAR));
        Assert.Equal("-N", rig.Showroom);
    }

    // One short of the showroom price; the store's lower prices do not count here.
    [Theory]
    [InlineData(2, 14999)]
    [InlineData(3, 49999)]
    [InlineData(4, 99999)]
    [InlineData(4, 30000)]
    public void Buying_with_short_cash_shows_the_notice_and_changes_nothing(int mount, int cash)
    {
        using var rig = new MainMenuRig();
        rig.Test.Frames(1);
        Prefs.SetInt(PrefKeys.TOTAL_CASH, cash);
        // Makes mount 1 the ridden one first, so a purchase that wrongly went through would show
        // as a changed selection.
        rig.Gm.EnableBike1();
        rig.Gm.CurrentActiveBike = mount;
        rig.Gm.OnPurchaseButtonClick();

        Assert.Equal(cash, Prefs.GetInt(PrefKeys.TOTAL_CASH));
        Assert.Equal(0, Prefs.GetInt(PrefKeys.BikeLockedByMount[mount]));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.OPPONENT_CAR));
        Assert.True(rig.Gm.InsuffTextObj!.ActiveSelf, $"mount {mount}: notice shown");
    }

    /// <summary>
    /// The number 0 is treated like mount 1 and logs an error; 5 and 6 are passed over without one.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, true)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    public void Buying_mount_1_logs_an_error_and_store_only_mounts_are_not_sold_here(int shown, bool logsError)
    {
        using var rig = new MainMenuRig();
        rig.Test.Frames(1);
        // Far more than the highest showroom price of 100000, so a shortage of cash cannot be why
        // nothing was bought.
        Prefs.SetInt(PrefKeys.TOTAL_CASH, 1_000_000);
        rig.Gm.CurrentActiveBike = shown;
        rig.Gm.OnPurchaseButtonClick();

        Assert.Equal(1_000_000, Prefs.GetInt(PrefKeys.TOTAL_CASH));
        Assert.True(logsError == rig.Test.Host.Log.Contains("Error"), $"mount {shown}");
    }
}
