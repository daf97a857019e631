/*
 * Follows a destroyed mount through the revive screen and out again: by token, by video request,
 * by giving up, or by letting the countdown run out. Scene() sets up barrels and the screen, and
 * Destroy() drives the mount to its end and waits for the screen, so tests call them in that order
 * and store their tokens in between. Results are read from the race's screen flags, the failure
 * reason, the time scale and the preferences. The last two tests skip the screen and call the
 * detector's OnRevive directly to check where the body is put.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Animation;
using Furlong.Engine.Core;
using Furlong.Engine.Physics;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Race.Hud;
using Furlong.Game.Race.Screens;
using Furlong.Game.Scenes.Parts;

namespace Furlong.Game.Tests.Race;

public sealed class ReviveTests
{
    /// <summary>
    /// Filled in while Scene() builds the race; Ring and UseTokenButton fail before that.
    /// </summary>
    private GameObject _screen = null!;

    // A mount destroyed by a barrel; the revive screen is up once Destroy() returns.
    private DetectorScene Scene() => new(s =>
    {
        BarrelGroup.Build("Barrels", new Vector3(0f, 0f, 10f), Quaternion.Identity, BarrelGroup.GroupTemplate());
        _screen = ReviveScreen.Build(UiBuilder.Canvas("Canvas").Transform, s.Race, s.Detector);
        // The race must hold this same screen, because the tests read their results from its
        // components.
        s.Race.ReviveObjects = _screen;
    });

    /// <summary>
    /// Nine hits and a bar at 0.1 put the mount on the brink, so running into the barrels finishes
    /// it. Returns with the revive screen open and the failure reason set to Destroyed.
    /// </summary>
    private static void Destroy(DetectorScene d)
    {
        d.Detector.CarHitValue = 9;
        d.HealthBar.FillAmount = 0.1f;
        d.Run(0f, 0f, 9.5f);
        Assert.Equal(FailureReasons.Destroyed, d.FailureReason);
        // The screen follows the destruction by 5 s; the extra 0.1 s steps past that moment.
        d.Scene.Seconds(5.1);
        Assert.True(d.Race.Revive_Screen, "no revive screen 5 s after the destruction");
        d.Scene.Frames(2);
    }

    private Image Ring => _screen.GetComponent<ReviveCancelManagerCS>()!.MyImage!;

    /// <summary>
    /// Inactive objects are included because the button is hidden when no token is held, and tests
    /// need to find it then too. Single also demands exactly one button of that name.
    /// </summary>
    private GameObject UseTokenButton => _screen.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Name == "UseTokenButton").GameObject;

    [Fact]
    public void A_token_brings_the_mount_back_unhurt_and_the_race_on_with_a_short_revive_signal()
    {
        using DetectorScene d = Scene();
        Prefs.SetInt(PrefKeys.REVIVE_PICKUP_NUMBERS, 2);
        Destroy(d);
        Assert.True(UseTokenButton.ActiveSelf, "the use-a-token button is not offered with tokens held");
        // A scripted click presses on the next frame and lets go on the one after.
        Assert.True(d.Scene.Host.GetSystem<UiSystem>()!.ClickByName(nameof(ReviveCancelManagerCS.grant_revive)));
        d.Scene.Frames(2);

        // One of the two tokens is spent, and only one.
        Assert.Equal(1, Prefs.GetInt(PrefKeys.REVIVE_PICKUP_NUMBERS));
        Assert.Equal(FailureReasons.NoReason, d.FailureReason);
        Assert.Equal(0, d.Detector.CarHitValue);
        Assert.Equal(1f, d.HealthBar.FillAmount);
        Assert.True(d.Race.Play_Screen);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.REVIVED_NOW));
        // The signal is a short pulse: still up after 0.2 s and down again 0.1 s later, so other
        // code has a brief window to see it.
        d.Scene.Seconds(0.2);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.REVIVED_NOW));
        d.Scene.Seconds(0.1);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.REVIVED_NOW));
        Assert.False(d.Detector.CrashCamera!.ActiveSelf, "the crash camera outlived the revive");
    }

    [Fact]
    public void Without_a_token_the_use_control_is_not_offered_and_granting_a_revive_changes_nothing()
    {
        using DetectorScene d = Scene();
        Destroy(d);
        Assert.False(UseTokenButton.ActiveSelf, "the use-a-token button is offered with no token");
        Assert.False(d.Scene.Host.GetSystem<UiSystem>()!.ClickByName(nameof(ReviveCancelManagerCS.grant_revive)));

        int hits = d.Detector.CarHitValue;
        // Called directly, past the hidden button, to prove that the method itself refuses without
        // a token. The count must stay at 0 and not drop to -1, and the race must stay stopped.
        _screen.GetComponent<ReviveCancelManagerCS>()!.grant_revive();
        d.Scene.Frames(2);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.REVIVE_PICKUP_NUMBERS));
        Assert.Equal(FailureReasons.Destroyed, d.FailureReason);
        Assert.Equal(hits, d.Detector.CarHitValue);
        Assert.True(d.Race.Revive_Screen);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.REVIVED_NOW));
    }

    [Fact]
    public void The_countdown_runs_on_real_time_while_the_race_is_stopped_and_its_end_fails_the_race()
    {
        using DetectorScene d = Scene();
        Prefs.SetInt(PrefKeys.REVIVE_PICKUP_NUMBERS, 1);
        Destroy(d);
        Assert.Equal(0f, Time.TimeScale);
        // With the time scale at 0, an animator on scaled time would never move the ring and the
        // countdown could not end.
        Assert.Equal(AnimatorUpdateMode.UnscaledTime, _screen.GetComponent<ReviveCancelManagerCS>()!.MyAnimator!.UpdateMode);
        d.Scene.Seconds(ReviveScreen.CountdownSeconds / 2);
        // The band around one half leaves room for the frames Destroy() already ran with the
        // screen open.
        Assert.InRange(Ring.FillAmount, 0.4f, 0.6f);
        Assert.True(d.Race.Revive_Screen);
        d.Scene.Seconds(ReviveScreen.CountdownSeconds / 2 + 0.1);
        Assert.True(d.Race.Level_Failed_Screen, "the countdown ran out and the race is not lost");
        Assert.Equal(FailureReasons.Destroyed, d.FailureReason);
        // Running out of time must not use up the token that was held.
        Assert.Equal(1, Prefs.GetInt(PrefKeys.REVIVE_PICKUP_NUMBERS));
    }

    [Fact]
    public void Every_time_the_screen_opens_the_countdown_starts_from_full()
    {
        using DetectorScene d = Scene();
        Prefs.SetInt(PrefKeys.REVIVE_PICKUP_NUMBERS, 2);
        Destroy(d);
        // Lets the ring run down visibly first; otherwise a countdown that resumed where it
        // stopped could pass as full.
        d.Scene.Seconds(2);
        _screen.GetComponent<ReviveCancelManagerCS>()!.grant_revive();
        d.Scene.Seconds(1);
        Assert.False(_screen.ActiveSelf);

        // Opens the screen again without a second destruction. Two frames of countdown have passed
        // by the check, which is why 0.98 is accepted.
        d.Race.ShowReviveObjects();
        d.Scene.Frames(2);
        Assert.InRange(Ring.FillAmount, 0.98f, 1f);
    }

    /// <summary>
    /// Asking for a video is not yet a revive: the request shows up in the host's log, while the
    /// screen stays open and the failure reason stands.
    /// </summary>
    [Fact]
    public void The_video_button_asks_for_the_second_network_s_video_and_the_race_waits_as_it_was()
    {
        using DetectorScene d = Scene();
        Destroy(d);
        Assert.True(d.Scene.Host.GetSystem<UiSystem>()!.ClickByName(nameof(ReviveCancelManagerCS.OnReviveButtonClicked)));
        d.Scene.Frames(2);
        Assert.Contains(d.Scene.Host.Log.Tail(), l => l.Contains("second network rewarded video requested", StringComparison.Ordinal));
        Assert.True(d.Race.Revive_Screen);
        Assert.Equal(FailureReasons.Destroyed, d.FailureReason);
    }

    [Fact]
    public void Giving_up_fails_the_race()
    {
        using DetectorScene d = Scene();
        Destroy(d);
        Assert.True(d.Scene.Host.GetSystem<UiSystem>()!.ClickByName(nameof(ReviveCancelManagerCS.CancelRevive)));
        d.Scene.Frames(2);
        Assert.True(d.Race.Level_Failed_Screen);
    }

    /// <summary>
    /// One hint animation runs at a time: the use button's from the first token on, the buy
    /// button's with none.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    public void The_screen_shows_the_tokens_held_and_points_at_the_right_button(int tokens, bool useButtonAnimated)
    {
        using DetectorScene d = Scene();
        Prefs.SetInt(PrefKeys.REVIVE_PICKUP_NUMBERS, tokens);
        Destroy(d);
        ReviveObjectsAimController hint = _screen.GetComponent<ReviveObjectsAimController>()!;
        Assert.Equal(useButtonAnimated, hint.DiamondAnimation!.Enabled);
        Assert.Equal(!useButtonAnimated, hint.BuyButtonAnimation!.Enabled);
        Text count = _screen.GetComponent<ShowReviveNumbers>()!.MyText!;
        Assert.Equal(tokens.ToString(System.Globalization.CultureInfo.InvariantCulture), count.Value);
    }

    [Theory]
    [InlineData(Lanes.Left, -4.7f)]
    [InlineData(Lanes.Middle, 0f)]
    [InlineData(Lanes.Right, 4.7f)]
    public void A_revive_puts_the_mount_back_in_its_lane_as_it_started(int lane, float offset)
    {
        // No revive screen is built here, so _screen stays null and the helpers that read it
        // cannot be used.
        using var d = new DetectorScene();
        Vector3 start = d.Detector.OrignalPosition;
        // Everything a revive restores is disturbed first, so the checks below cannot pass on
        // values that never changed.
        d.Body.Transform.LocalPosition = new Vector3(1.3f, 0.4f, 7f);
        d.Body.Transform.LocalEulerAngles = new Vector3(0f, 35f, 12f);
        d.Body.GetComponent<Rigidbody>()!.IsKinematic = false;
        d.Detector.CarSkidMarks!.SetActive(true);
        d.Detector.CrashCamera!.SetActive(true);
        d.Detector.CarHitValue = 10;
        d.Detector.once = true;
        d.HealthBar.FillAmount = 0f;
        d.Mover.CarLane = lane;

        d.Detector.OnRevive();
        // Only x depends on the lane: the left one gives the start minus 4.7, while height and
        // distance return from 0.4 and 7 to their starting values.
        Assert.Equal(start + new Vector3(offset, 0f, 0f), d.Body.Transform.LocalPosition);
        Assert.Equal(d.Detector.OrignalRotation, d.Body.Transform.LocalEulerAngles);
        Assert.Equal(0, d.Detector.CarHitValue);
        Assert.False(d.Detector.once);
        Assert.Equal(1f, d.HealthBar.FillAmount);
        Assert.Equal(FailureReasons.NoReason, d.FailureReason);
        Assert.True(d.Body.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(d.Detector.ParentFollower!.Enabled);
        Assert.False(d.Detector.CarSkidMarks.ActiveSelf);
        Assert.True(d.Detector.CrashCamera.ActiveSelf, "the crash camera goes 0.1 s later, not at once");
        // 0.15 s steps just past the camera's 0.1 s delay.
        d.Scene.Seconds(0.15);
        Assert.False(d.Detector.CrashCamera.ActiveSelf);
    }

    [Fact]
    public void A_revive_with_a_lane_index_out_of_range_leaves_the_body_where_it_is()
    {
        using var d = new DetectorScene();
        var elsewhere = new Vector3(1.3f, 0.4f, 7f);
        d.Body.Transform.LocalPosition = elsewhere;
        // 2 matches none of the three lanes. The revive must neither throw nor fall back to some
        // lane, but leave the position untouched.
        d.Mover.CarLane = 2;
        d.Detector.OnRevive();
        Assert.Equal(elsewhere, d.Body.Transform.LocalPosition);
    }
}
