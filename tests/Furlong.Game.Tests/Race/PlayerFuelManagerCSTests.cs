/*
 * Tests the stamina bar: its drain over game time, refills, the cost of a jump, the percentage
 * text and the failure that follows an empty bar. BarRig adds the bar, its fuel manager and the
 * text to a ScreenRig scene, and the tests step frames there and read the results. Running out
 * happens in two stages: HorseIsTired is stored at once unless the mount is already destroyed, and
 * three seconds later the failed screen opens and the reason becomes DogIsTired. A win during the
 * wait cancels the second stage.
 */
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Race.Player;

namespace Furlong.Game.Tests.Race;

public class PlayerFuelManagerCSTests
{
    private sealed class BarRig : IDisposable
    {
        /// <summary>
        /// The drain is a share of the bar per second, so the default 0.05 empties a full bar in 1
        /// / 0.05 = 20 s. Tests that measure an exact charge pass 0.
        /// </summary>
        public BarRig(float fill, float drain = 0.05f)
        {
            Screens = new ScreenRig(extra: gm =>
            {
                var bar = new GameObject("StaminaBar");
                Bar = bar.AddComponent<Image>();
                Bar.FillAmount = fill;
                Stamina = bar.AddComponent<PlayerFuelManagerCS>();
                Stamina.FuelConsumtionSpeed = drain;
                Stamina.GMCS = gm;
                Text = new GameObject("StaminaText").AddComponent<Text>();
                Stamina.FuelPercText = Text;
            });
        }

        public ScreenRig Screens { get; }

        public Image Bar { get; private set; } = null!;

        public PlayerFuelManagerCS Stamina { get; private set; } = null!;

        public Text Text { get; private set; } = null!;

        public void Dispose() => Screens.Dispose();
    }

    [Fact]
    public void A_full_bar_empties_in_twenty_seconds_of_game_time_and_not_while_time_stands()
    {
        using var rig = new BarRig(1f);
        rig.Screens.Test.Seconds(10);
        Assert.InRange(rig.Bar.FillAmount, 0.49f, 0.51f);

        // Five seconds of drain would take another 0.25 off the bar, so an unchanged range proves
        // that it follows game time. The scale is put back to 1 for the rest of the run.
        Time.TimeScale = 0f;
        rig.Screens.Test.Seconds(5);
        Assert.InRange(rig.Bar.FillAmount, 0.49f, 0.51f);
        Time.TimeScale = 1f;
        rig.Screens.Test.Seconds(10.1);
        Assert.True(rig.Bar.FillAmount < 0.000001f, $"empty after 20 s: {rig.Bar.FillAmount}");
    }

    /// <summary>
    /// 0.95 just reaches a full bar, and 0.96 would come to 1.01 and is held at 1. A frame's drain
    /// is about 0.0008, far more than the tolerance, so a drain in the refill frame would show.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.55f)]
    [InlineData(0.95f, 1.0f)]
    [InlineData(0.96f, 1.0f)]
    [InlineData(1.0f, 1.0f)]
    public void A_refill_step_adds_a_twentieth_up_to_a_full_bar_and_skips_that_frame_s_drain(float before, float after)
    {
        using var rig = new BarRig(before);
        rig.Stamina.REFILL = true;
        rig.Screens.Test.Frames(1);
        Assert.True(MathF.Abs(after - rig.Bar.FillAmount) < 1e-5f, $"refill at {before}: {rig.Bar.FillAmount}");
        Assert.False(rig.Stamina.REFILL);
    }

    /// <summary>
    /// The comparison is strict: 0.0501 pays and keeps 0.0001, while exactly 0.05 is not enough and
    /// nothing is taken.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.45f)]
    [InlineData(0.0501f, 0.0001f)]
    [InlineData(0.05f, 0.05f)]
    public void A_jump_costs_a_twentieth_only_when_there_is_more_than_that(float before, float after)
    {
        using var rig = new BarRig(before, drain: 0f);
        rig.Screens.Test.Frames(1);
        rig.Stamina.OnJump();
        Assert.True(MathF.Abs(after - rig.Bar.FillAmount) < 1e-5f, $"jump at {before}: {rig.Bar.FillAmount}");
    }

    [Fact]
    public void The_percentage_is_cut_to_a_whole_number_and_rewritten_only_when_it_changes()
    {
        // 73.6 % must read 73, not be rounded up to 74.
        using var rig = new BarRig(0.736f, drain: 0f);
        rig.Screens.Test.Frames(1);
        Assert.Equal("73%", rig.Text.Value);
        Assert.Equal(73f, rig.Stamina.FuelPercentage);

        // 0.7399 also cuts to 73, so the text's revision must stay the same through five frames.
        int revision = rig.Text.Revision;
        rig.Bar.FillAmount = 0.7399f;
        rig.Screens.Test.Frames(5);
        Assert.Equal(revision, rig.Text.Revision);
        rig.Bar.FillAmount = 0.72f;
        rig.Screens.Test.Frames(1);
        Assert.Equal("72%", rig.Text.Value);
    }

    [Fact]
    public void Running_out_tires_the_horse_and_fails_the_race_three_seconds_later()
    {
        using var rig = new BarRig(0.01f);
        // 0.01 lasts 0.2 s at the default drain, about 12 frames; 60 is just an upper limit.
        // Stopping as soon as Once is set makes the time read below the moment of the run-out.
        for (int i = 0; i < 60 && !rig.Stamina.Once; i++)
        {
            rig.Screens.Test.Frames(1);
        }

        Assert.Equal(FailureReasons.HorseIsTired, Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, ""));
        double ranOut = rig.Screens.Test.SceneTime;

        rig.Screens.Test.UntilSceneTime(ranOut + 2.9);
        Assert.False(rig.Screens.Gm.Level_Failed_Screen, "not before 3 s");
        rig.Screens.Test.UntilSceneTime(ranOut + 3.05);
        Assert.True(rig.Screens.Gm.Level_Failed_Screen, "failed screen 3 s after the run-out");
        Assert.Equal(FailureReasons.DogIsTired, Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, ""));
    }

    [Fact]
    public void A_win_within_the_three_seconds_keeps_the_failed_screen_away()
    {
        using var rig = new BarRig(0.01f);
        // The bar runs out after about 0.2 s, so the win at 0.5 s falls inside the three-second
        // wait.
        rig.Screens.Test.Seconds(0.5);
        LapCountManagerCS.isLevelComplete = true;
        rig.Screens.Test.Seconds(4);
        Assert.False(rig.Screens.Gm.Level_Failed_Screen);
        Assert.Equal(FailureReasons.HorseIsTired, Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, ""));
    }

    [Fact]
    public void A_destroyed_mount_keeps_its_reason_but_the_run_out_still_fails_the_race()
    {
        using var rig = new BarRig(0.01f);
        rig.Screens.Test.Frames(1);
        // Stored before the bar is empty. The run-out must leave this reason alone, but the
        // failure three seconds later does replace it.
        Prefs.SetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.Destroyed);
        rig.Screens.Test.Seconds(1);
        Assert.Equal(FailureReasons.Destroyed, Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, ""));

        rig.Screens.Test.Seconds(3);
        Assert.True(rig.Screens.Gm.Level_Failed_Screen);
        Assert.Equal(FailureReasons.DogIsTired, Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, ""));
    }

    [Fact]
    public void A_refill_after_the_run_out_raises_the_bar_but_the_failure_still_comes()
    {
        using var rig = new BarRig(0.01f);
        rig.Screens.Test.Seconds(0.5);
        // The empty bar gains 0.05, less any drain. Having stamina again does not call off the
        // failure already under way.
        rig.Stamina.REFILL = true;
        rig.Screens.Test.Frames(1);
        Assert.True(rig.Bar.FillAmount > 0.04f);
        rig.Screens.Test.Seconds(3);
        Assert.True(rig.Screens.Gm.Level_Failed_Screen);
    }
}
