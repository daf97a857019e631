using System.Numerics;
using Furlong.Engine;
using Furlong.Game.Common;
using Furlong.Game.Menus.Store;

namespace Furlong.Game.Tests.Menus;

public sealed class StoreManagerTests
{
    /// <summary>
    /// Indexed by mount number: slot 0 does nothing, so s_show[2] calls ShowBike2 without an
    /// offset.
    /// </summary>
    private static readonly Action<StoreManager>[] s_show =
    [
        _ => { }, s => s.ShowBike1(), s => s.ShowBike2(), s => s.ShowBike3(), s => s.ShowBike4(), s => s.ShowBike5(), s => s.ShowBike6(),
    ];

    [Fact]
    public void Entering_the_store_selects_mount_1_and_hides_the_prize()
    {
        // The callback runs before the scene loads, so the stored 4 is already there when the
        // store starts and must be overwritten with 1.
        using var rig = new StoreRig(() => Prefs.SetInt(PrefKeys.OPPONENT_CAR, 4));
        rig.Test.Frames(1);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.OPPONENT_CAR));
        Assert.Equal(1, rig.Store.CurrentBikeAtDisplay);
        Assert.Equal("1||N", rig.Display);
        Assert.False(rig.Store.RewardedVideoObjects!.ActiveSelf || rig.Store.Rewarded_Objects, "no prize panel");
        Assert.Same(rig.Store, StoreManager.instance);
    }

    [Fact]
    public void The_prize_button_appears_after_one_and_a_half_seconds_of_game_time()
    {
        // Halving the time scale separates game time from host time: a timer counting host seconds
        // would already have fired at 1.5 s, before the check at 2.9 s.
        using var rig = new StoreRig();
        rig.Test.Frames(1);
        Assert.False(rig.Store.prizeButton!.ActiveSelf, "hidden at start");
        Time.TimeScale = 0.5f;
        rig.Test.Seconds(2.9);
        Assert.False(rig.Store.prizeButton.ActiveSelf, "1.45 s of game time");
        rig.Test.Seconds(0.2);
        Assert.True(rig.Store.prizeButton.ActiveSelf, "1.55 s of game time");
    }

    [Fact]
    public void Paging_cycles_through_all_six_mounts_both_ways()
    {
        using var rig = new StoreRig();
        rig.Test.Frames(1);
        var right = new List<int>();
        var left = new List<int>();
        // Starting from mount 1, six steps right end on 1 again after wrapping from 6, so the left
        // loop also starts from 1 and wraps to 6 at once.
        for (int i = 0; i < 6; i++)
        {
            rig.Store.OnRightButtonClicked();
            right.Add(rig.Store.CurrentBikeAtDisplay);
        }

        for (int i = 0; i < 6; i++)
        {
            rig.Store.OnLeftButtonClicked();
            left.Add(rig.Store.CurrentBikeAtDisplay);
        }

        Assert.Equal([2, 3, 4, 5, 6, 1], right);
        Assert.Equal([6, 5, 4, 3, 2, 1], left);
    }

    /// <summary>
    /// A displayed 0 pages just as mount 1 does, to 2 or 6, while 7 matches no step and stays 7 in
    /// both directions.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 6)]
    [InlineData(7, 7, 7)]
    public void Paging_from_an_odd_number(int shown, int afterRight, int afterLeft)
    {
        using var rig = new StoreRig();
        rig.Test.Frames(1);
        rig.Store.CurrentBikeAtDisplay = shown;
        rig.Store.OnRightButtonClicked();
        Assert.Equal(afterRight, rig.Store.CurrentBikeAtDisplay);
        // The first click may have moved the number, so it is put back before the other direction
        // is tried.
        rig.Store.CurrentBikeAtDisplay = shown;
        rig.Store.OnLeftButtonClicked();
        Assert.Equal(afterLeft, rig.Store.CurrentBikeAtDisplay);
    }

    /// <summary>
    /// A stored 0 shows the lock label and purchase button, while 1 and 3 both show the next
    /// button. Only the row storing 1 changes the ridden mount: mount 5 stored as 3 leaves it at 1.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "2|2|P", 1)]
    [InlineData(6, 0, "6|6|P", 1)]
    [InlineData(3, 1, "3||N", 3)]
    [InlineData(5, 3, "5||N", 1)]
    public void Showing_a_mount_shows_its_stats_and_either_its_price_or_selects_it(int mount, int owned, string expected, int ridden)
    {
        using var rig = new StoreRig();
        rig.Test.Frames(1);
        Prefs.SetInt(PrefKeys.BikeLockedByMount[mount], owned);
        // The buttons start as next on and purchase off, so an expected "P" can come only from the
        // show call switching both.
        rig.Store.NextButton!.SetActive(true);
        rig.Store.PurchaseButton!.SetActive(false);
        s_show[mount](rig.Store);
        Assert.True(expected == rig.Display, $"mount {mount} stored {owned}: {rig.Display}");
        Assert.Equal(ridden, Prefs.GetInt(PrefKeys.OPPONENT_CAR));
    }

    // Store prices: 10000, 15000, 30000, 50000, 80000 (the showroom's differ).
    [Theory]
    [InlineData(2, 10000, 0)]
    [InlineData(3, 15000, 0)]
    [InlineData(4, 30000, 0)]
    [InlineData(5, 50000, 0)]
    [InlineData(6, 80000, 0)]
    [InlineData(2, 15000, 5000)]
    public void Buying_with_enough_cash_pays_the_store_price_and_selects_the_mount(int mount, int cash, int left)
    {
        // The last row tells a price deduction from emptying the purse: 15000 less mount 2's price
        // of 10000 must leave 5000.
        using var rig = new StoreRig();
        rig.Test.Frames(1);
        Prefs.SetInt(PrefKeys.TOTAL_CASH, cash);
        s_show[mount](rig.Store);
        // The purchase acts on the mount on display, so it is shown first and confirmed to be for
        // sale; otherwise the click would test nothing.
        Assert.EndsWith("|P", rig.Display, StringComparison.Ordinal);
        rig.Store.OnPurchaseButtonClick();

        Assert.Equal(left, Prefs.GetInt(PrefKeys.TOTAL_CASH));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.BikeLockedByMount[mount]));
        Assert.Equal(mount, Prefs.GetInt(PrefKeys.OPPONENT_CAR));
        Assert.Equal(mount + "||N", rig.Display);
    }

    /// <summary>
    /// Each amount is one below the mount's price, which pins the comparison at its edge: 9999
    /// fails where 10000 buys mount 2.
    /// </summary>
    [Theory]
    [InlineData(2, 9999)]
    [InlineData(5, 49999)]
    [InlineData(6, 79999)]
    public void Buying_with_short_cash_shows_the_notice_and_changes_nothing(int mount, int cash)
    {
        using var rig = new StoreRig();
        rig.Test.Frames(1);
        Prefs.SetInt(PrefKeys.TOTAL_CASH, cash);
        s_show[mount](rig.Store);
        rig.Store.OnPurchaseButtonClick();

        Assert.Equal(cash, Prefs.GetInt(PrefKeys.TOTAL_CASH));
        Assert.Equal(0, Prefs.GetInt(PrefKeys.BikeLockedByMount[mount]));
        // Still the mount selected on entering, because showing a locked mount does not select it
        // and the refused purchase must not either.
        Assert.Equal(1, Prefs.GetInt(PrefKeys.OPPONENT_CAR));
        Assert.True(rig.Store.InsuffTextObj!.ActiveSelf, "notice");
    }

    [Fact]
    public void Buying_with_mount_1_on_display_logs_an_error()
    {
        using var rig = new StoreRig();
        rig.Test.Frames(1);
        // More than the dearest mount's 80000, so a shortage of cash cannot be the reason the
        // purchase fails.
        Prefs.SetInt(PrefKeys.TOTAL_CASH, 100000);
        rig.Store.OnPurchaseButtonClick();
        Assert.True(rig.Test.Host.Log.Contains("Error"), "logged");
        Assert.Equal(100000, Prefs.GetInt(PrefKeys.TOTAL_CASH));
    }

    [Fact]
    public void The_view_glides_to_the_displayed_mounts_marker_angle_by_angle()
    {
        using var rig = new StoreRig();
        rig.Test.Frames(1);
        rig.Store.ShowBike4();
        // Read after ShowBike4 but before the next frame, so it is the exact starting point of the
        // one step compared below.
        Vector3 start = rig.Store.PositionCube!.Transform.Position;
        rig.Test.Frames(1);
        Vector3 one = rig.Store.PositionCube.Transform.Position;
        Vector3 target = rig.Store.Bike4!.Transform.Position;

        // One frame closes frame time × 2 of the gap.
        Assert.Equal(Vector3.Lerp(start, target, 2f / 60f).X, one.X, 0.01f);
        // At 60 frames a second each frame leaves 29/30 of the gap, so after 360 frames a gap of
        // 30 units is down to about 0.00015, well inside the 0.01 limit.
        rig.Test.Seconds(6);
        Assert.True(Vector3.Distance(target, rig.Store.PositionCube.Transform.Position) < 0.01f, "arrived");
        // Marker 4 is built with a turn of 4 × 10 = 40 degrees about y, so the view must take on
        // the marker's angles as well as its position.
        Assert.Equal(new Vector3(5f, 40f, 0f), rig.Store.PositionCube.Transform.LocalEulerAngles, new Vec3Tolerance(0.01f));
    }

    [Fact]
    public void With_the_prize_panel_open_the_back_key_does_nothing()
    {
        using var rig = new StoreRig();
        rig.Test.Frames(1);
        rig.Store.ShowRewardedVideoObjects();
        rig.Test.Fingers.Key(Furlong.Engine.Input.Key.Escape);
        rig.Test.Frames(1);
        Assert.Null(rig.Loading);

        // Repeating the same key press with the panel closed shows that the panel was what blocked
        // it, and not a key press that failed to arrive.
        rig.Store.HideRewardedVideoObjects();
        rig.Test.Fingers.Key(Furlong.Engine.Input.Key.Escape);
        rig.Test.Frames(1);
        Assert.Equal(SceneNames.Menu, rig.Loading);
    }

    [Fact]
    public void The_prize_adds_5000_and_the_cash_readout_follows()
    {
        using var rig = new StoreRig(() => Prefs.SetInt(PrefKeys.TOTAL_CASH, 250));
        rig.Test.Frames(1);
        Assert.Equal("250", rig.Store.TotalCashText!.Value);
        rig.Store.AddCash();
        // The readout is read only after another frame, so it may be refreshed by the manager's
        // update instead of by AddCash itself.
        rig.Test.Frames(1);
        Assert.Equal("5250", rig.Store.TotalCashText.Value);
    }

    [Fact]
    public void The_mode_screen_loads_after_4_s_with_the_loading_overlay_up_meanwhile()
    {
        using var rig = new StoreRig();
        rig.Test.Frames(1);
        rig.Store.LoadModeSelectionScene();
        Assert.True(rig.Store.loading!.ActiveSelf, "overlay");
        // The load must start between 3.9 s and 4.1 s after the call; a null Loading means no load
        // has begun.
        rig.Test.Seconds(3.9);
        Assert.Null(rig.Loading);
        rig.Test.Seconds(0.2);
        Assert.Equal(SceneNames.ModeSelection, rig.Loading);
    }

    [Fact]
    public void Next_loads_level_selection_after_half_a_second()
    {
        using var rig = new StoreRig();
        rig.Test.Frames(1);
        rig.Store.Next();
        // Brackets the half-second delay between 0.45 s and 0.55 s.
        rig.Test.Seconds(0.45);
        Assert.Null(rig.Loading);
        rig.Test.Seconds(0.1);
        Assert.Equal(SceneNames.LevelSelection, rig.Loading);
    }

    /// <summary>
    /// Lets Assert.Equal compare vectors by distance, so small remainders of the glide do not fail
    /// an exact comparison.
    /// </summary>
    private sealed class Vec3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within tolerance count as equal and so must share a hash code; a constant is the
        /// simple way to guarantee that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
