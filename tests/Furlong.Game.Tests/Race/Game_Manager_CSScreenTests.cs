/*
 * Drives the game manager's race screens and checks what a change of screen does to the flags, the
 * object groups, the time scale and the stored pause flag. A ScreenRig supplies the manager and
 * sums up its state as short strings, with a letter for what is on and a dash for what is off.
 * Tests either call a Show method or press Escape, then step frames or seconds and read the state
 * again. Time.TimeScale and Prefs are global state shared with the manager, so tests also set them
 * directly to stage a situation.
 */
using Furlong.Engine;
using Furlong.Engine.Input;
using Furlong.Game.Common;
using Furlong.Game.Race;

namespace Furlong.Game.Tests.Race;

public class Game_Manager_CSScreenTests
{
    /// <summary>
    /// Maps the method names carried by the theory rows to calls, since attributes cannot hold
    /// delegates.
    /// </summary>
    private static readonly Dictionary<string, Action<Game_Manager_CS>> s_operations = new()
    {
        [nameof(Game_Manager_CS.ShowPlayScreenObjects)] = gm => gm.ShowPlayScreenObjects(),
        [nameof(Game_Manager_CS.ShowPauseScreenObjects)] = gm => gm.ShowPauseScreenObjects(),
        [nameof(Game_Manager_CS.ShowLevelCompleteObjects)] = gm => gm.ShowLevelCompleteObjects(),
        [nameof(Game_Manager_CS.ShowLevelFailedObjects)] = gm => gm.ShowLevelFailedObjects(),
        [nameof(Game_Manager_CS.ShowReviveObjects)] = gm => gm.ShowReviveObjects(),
        [nameof(Game_Manager_CS.ShowInAppObjects)] = gm => gm.ShowInAppObjects(),
    };

    /// <summary>
    /// Flags has six positions and groups five, so the in-app screen shows as "-----I" beside
    /// "-----". The later time lies just past a screen's delayed stop of time: the pause row reads
    /// 1 at once and 0 after 0.25 s, while revive and in-app stop time within the call itself.
    /// </summary>
    [Theory]
    // operation, flags, groups, time scale at once, "IS_PAUSED", seconds later, time scale then
    [InlineData(nameof(Game_Manager_CS.ShowPlayScreenObjects), "P-----", "P----", 1f, 0, 1.0, 1f)]
    [InlineData(nameof(Game_Manager_CS.ShowPauseScreenObjects), "-S----", "-S---", 1f, 1, 0.25, 0f)]
    [InlineData(nameof(Game_Manager_CS.ShowLevelCompleteObjects), "--C---", "--C--", 1f, 1, 3.05, 0f)]
    [InlineData(nameof(Game_Manager_CS.ShowLevelFailedObjects), "---F--", "---F-", 1f, 1, 5.05, 0f)]
    [InlineData(nameof(Game_Manager_CS.ShowReviveObjects), "----R-", "----R", 0f, 1, 1.0, 0f)]
    [InlineData(nameof(Game_Manager_CS.ShowInAppObjects), "-----I", "-----", 0f, 1, 1.0, 0f)]
    public void Each_screen_sets_its_flag_group_time_and_pause_flag(
        string operation, string flags, string groups, float scaleNow, int paused, double later, float scaleLater)
    {
        using var rig = new ScreenRig().PastOpening();
        s_operations[operation](rig.Gm);

        Assert.Equal(flags, rig.Flags);
        Assert.Equal(groups, rig.Groups);
        Assert.True(scaleNow == Time.TimeScale, $"{operation}: time scale at once {Time.TimeScale}");
        Assert.True(paused == Prefs.GetInt(PrefKeys.IS_PAUSED, 0), $"{operation}: IS_PAUSED");

        rig.Test.Seconds(later);
        Assert.True(scaleLater == Time.TimeScale, $"{operation}: time scale {later} s later was {Time.TimeScale}");
    }

    /// <summary>
    /// Gives the lower edge of the delays whose upper edge is in the theory above: pause stops time
    /// between 0.15 and 0.25 s, level complete between 2.9 and 3.05 s, level failed between 4.9 and
    /// 5.05 s.
    /// </summary>
    [Theory]
    [InlineData(nameof(Game_Manager_CS.ShowLevelCompleteObjects), 2.9)]
    [InlineData(nameof(Game_Manager_CS.ShowLevelFailedObjects), 4.9)]
    [InlineData(nameof(Game_Manager_CS.ShowPauseScreenObjects), 0.15)]
    public void Result_screens_and_pause_keep_time_running_until_their_follow_up(string operation, double seconds)
    {
        using var rig = new ScreenRig().PastOpening();
        s_operations[operation](rig.Gm);
        double before = rig.Test.SceneTime;
        rig.Test.Seconds(seconds);

        Assert.True(Time.TimeScale == 1f, $"{operation}: time stopped before {seconds} s");
        // Scene time must really have advanced, not just have a scale of 1; the 0.02 s allowance
        // absorbs rounding to whole frames.
        Assert.True(rig.Test.SceneTime - before >= seconds - 0.02, $"{operation}: the race did not run behind the screen");
    }

    [Fact]
    public void Nothing_is_up_during_the_opening_and_the_play_screen_appears_at_five_seconds()
    {
        using var rig = new ScreenRig();
        // Starting from 1 shows both halves of the rule: the opening leaves the pause flag alone,
        // and the play screen clears it when it appears.
        Prefs.SetInt(PrefKeys.IS_PAUSED, 1);
        rig.Test.UntilSceneTime(4.95);
        Assert.Equal("------", rig.Flags);
        Assert.False(rig.Gm.PlayScreenObjects!.ActiveSelf, "play screen hidden in the opening");
        Assert.Equal(1, Prefs.GetInt(PrefKeys.IS_PAUSED, 0));

        rig.Test.UntilSceneTime(5.05);
        Assert.Equal("P-----", rig.Flags);
        Assert.True(rig.Gm.isGameStarted);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.IS_PAUSED, 0));
    }

    [Fact]
    public void A_resume_within_the_pause_delay_leaves_time_running()
    {
        using var rig = new ScreenRig().PastOpening();
        rig.Gm.ShowPauseScreenObjects();
        // At 0.1 s the pause's stop of time is still pending. The full second after the resume
        // runs past the moment it was due, so a stop that was not called off would show as a time
        // scale of 0.
        rig.Test.Seconds(0.1);
        rig.Gm.ShowPlayScreenObjects();
        double resumedAt = rig.Test.SceneTime;
        rig.Test.Seconds(1);

        Assert.Equal(1f, Time.TimeScale);
        Assert.True(rig.Test.SceneTime - resumedAt > 0.95, $"time ran only {rig.Test.SceneTime - resumedAt} s after the resume");
    }

    /// <summary>
    /// Returning to play does not force the scale to 1: with SLOW_EFFECT at 1 it becomes 0.5, and
    /// with MOTION_BLUR at 1 it is 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1f, "boost")]
    [InlineData(0, 1, 0.5f, "slow motion")]
    public void The_play_screen_keeps_an_effect_s_time_scale(int motionBlur, int slowEffect, float expected, string effect)
    {
        using var rig = new ScreenRig().PastOpening();
        rig.Gm.ShowPauseScreenObjects();
        Prefs.SetInt(PrefKeys.MOTION_BLUR, motionBlur);
        Prefs.SetInt(PrefKeys.SLOW_EFFECT, slowEffect);
        rig.Gm.ShowPlayScreenObjects();
        // Half a second outlasts the pause delay, so a leftover stop would overwrite the expected
        // scale before it is read.
        rig.Test.Seconds(0.5);

        Assert.True(expected == Time.TimeScale, $"{effect}: {Time.TimeScale}");
    }

    [Fact]
    public void The_back_key_pauses_and_resumes_only_after_the_opening()
    {
        using var rig = new ScreenRig();
        // One second in is still within the five-second opening, so this press must leave the
        // flags empty.
        rig.Test.Seconds(1);
        rig.Test.Fingers.Key(Key.Escape);
        rig.Test.Frames(1);
        Assert.Equal("------", rig.Flags);

        rig.PastOpening();
        rig.Test.Fingers.Key(Key.Escape);
        // A key press is acted on during a frame's update, so a frame has to run before the flags
        // are read.
        rig.Test.Frames(1);
        Assert.Equal("-S----", rig.Flags);

        rig.Test.Fingers.Key(Key.Escape);
        rig.Test.Frames(1);
        Assert.Equal("P-----", rig.Flags);
    }

    [Theory]
    [InlineData(nameof(Game_Manager_CS.ShowLevelCompleteObjects), "--C---")]
    [InlineData(nameof(Game_Manager_CS.ShowLevelFailedObjects), "---F--")]
    [InlineData(nameof(Game_Manager_CS.ShowReviveObjects), "----R-")]
    public void The_back_key_does_nothing_on_the_final_and_revive_screens(string operation, string flags)
    {
        using var rig = new ScreenRig().PastOpening();
        s_operations[operation](rig.Gm);
        rig.Test.Fingers.Key(Key.Escape);
        rig.Test.Frames(1);

        Assert.Equal(flags, rig.Flags);
    }

    [Fact]
    public void The_in_app_screen_is_refused_during_the_opening_an_effect_or_a_pause()
    {
        using var rig = new ScreenRig().PastOpening();
        // Raises one blocker at a time and lowers it again at the end of the pass, so a refusal
        // can be put down to the key named in the message.
        foreach (string key in new[] { PrefKeys.Playing_Start_Up_Animation, PrefKeys.MOTION_BLUR, PrefKeys.SLOW_EFFECT, PrefKeys.IS_PAUSED })
        {
            Prefs.SetInt(key, 1);
            rig.Gm.OpenInAppInGamePlay();
            Assert.True(rig.Flags == "P-----", $"in-app opened while {key} = 1");
            Prefs.SetInt(key, 0);
        }

        // With the four blockers back at 0 the same call succeeds, which shows that the refusals
        // came from them; Escape then leads back to play.
        rig.Gm.OpenInAppInGamePlay();
        Assert.Equal("-----I", rig.Flags);
        rig.Test.Fingers.Key(Key.Escape);
        rig.Test.Frames(1);
        Assert.Equal("P-----", rig.Flags);
    }

    [Fact]
    public void A_race_start_clears_the_race_counts_and_the_next_level_name()
    {
        using var rig = new ScreenRig();
        // Leaves stale values behind before the first frame, so the manager's start has to replace
        // them. The time scale is among them: a race begun with time stopped at 0 must still run
        // at 1.
        Prefs.SetInt(PrefKeys.CURRENT_CASH, 90);
        Prefs.SetInt(PrefKeys.HurdlesCrossed, 3);
        Game_Manager_CS.NextLevel_name = "Level2";
        Time.TimeScale = 0f;
        rig.Test.Frames(1);

        Assert.Equal(0, Prefs.GetInt(PrefKeys.CURRENT_CASH, 0));
        Assert.Equal(0, Prefs.GetInt(PrefKeys.HurdlesCrossed, 0));
        Assert.Equal("", Game_Manager_CS.NextLevel_name);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Same(rig.Gm, Game_Manager_CS.instance);
    }
}
