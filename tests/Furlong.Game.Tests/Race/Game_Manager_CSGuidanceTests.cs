/*
 * Tests the guided first race: three hints shown in turn, each of which pauses the mount until the
 * player acts, and then a completion banner. Progress lives in two places, the stored tutorial
 * step in Prefs and the static flag isTutorial, and the tests check both. GuidedRig builds the
 * scene with a chosen stored step, UntilSceneTime moves the clock to just before and just after a
 * deadline, and the test calls the controller's disable methods where swipe input would.
 */
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Game.Common;
using Furlong.Game.Race;

namespace Furlong.Game.Tests.Race;

/// <summary>The guided first race as the race screen controller runs it (swipe input calls the disable steps).</summary>
public class Game_Manager_CSGuidanceTests
{
    private static ScreenRig GuidedRig(int? storedStep, string? dataDirectory = null) =>
        new(tutorial: storedStep, dataDirectory: dataDirectory, extra: gm =>
        {
            // The hints start hidden and the dust starts visible, so a later change in either
            // shows that the guidance step made it.
            gm.swipLeftRight = Hidden("SwipeLeftRightHint");
            gm.swipUp = Hidden("SwipeUpHint");
            gm.push_hand = Hidden("PushHand");
            gm.tutorial_complete = Hidden("TutorialComplete");
            gm.dust_particles = new GameObject("Dust");
            var path = new GameObject("Path");
            new GameObject("W0", path.Transform);
            new GameObject("W1", path.Transform).Transform.Position = new System.Numerics.Vector3(0, 0, 100);
            var mover = new GameObject("FirstCube").AddComponent<PathFollower>();
            mover.Path = path.Transform;
            mover.Speed = 10f;
            gm.PlayerPathFollower = mover;
            var hint = new GameObject("PushHint");
            gm.pushAnim = TestClips.PulseAnimation(hint);
        });

    private static GameObject Hidden(string name)
    {
        var obj = new GameObject(name);
        obj.SetActive(false);
        return obj;
    }

    [Fact]
    public void The_first_race_ever_marks_the_guidance_scheduled_and_saves()
    {
        using var folder = new TempFolder();
        using var rig = GuidedRig(storedStep: null, folder.Path);

        Assert.Equal(TutorialSteps.FirstRaceScheduled, Prefs.GetInt(PrefKeys.tutorial));
        Assert.True(Game_Manager_CS.isTutorial);
        // Reading the file itself proves that the step was written to disk and not just set in
        // memory.
        using var saved = System.Text.Json.JsonDocument.Parse(File.ReadAllText(folder.PrefsFile));
        Assert.Equal(TutorialSteps.FirstRaceScheduled, saved.RootElement.GetProperty(PrefKeys.tutorial).GetInt32());
    }

    [Fact]
    public void The_three_steps_run_in_order_with_their_delays()
    {
        using var rig = GuidedRig(storedStep: null);
        Game_Manager_CS gm = rig.Gm;
        PathFollower mover = gm.PlayerPathFollower!;

        // The two times bracket step 1, which is due at about 6.5 s on a first race.
        rig.Test.UntilSceneTime(6.45);
        Assert.Equal(TutorialSteps.FirstRaceScheduled, Prefs.GetInt(PrefKeys.tutorial));
        rig.Test.UntilSceneTime(6.55);
        Assert.Equal(TutorialSteps.SwipeLeftRight, Prefs.GetInt(PrefKeys.tutorial));
        Assert.True(gm.swipLeftRight!.ActiveSelf, "step 1 hint shows");
        Assert.False(gm.dust_particles!.ActiveSelf, "dust hidden under the hint");
        Assert.True(mover.IsPaused, "the mount stands under the hint");

        gm.disable_swipLeftRight();
        // The test clears the stored step itself. With NoStepPending in place, the SwipeUp value
        // found later can only have been written by the next step falling due, about 4 s after
        // this one was dismissed.
        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        Assert.False(gm.swipLeftRight.ActiveSelf);
        Assert.False(mover.IsPaused);
        double stepOneDone = rig.Test.SceneTime;

        rig.Test.UntilSceneTime(stepOneDone + 3.95);
        Assert.Equal(TutorialSteps.NoStepPending, Prefs.GetInt(PrefKeys.tutorial));
        rig.Test.UntilSceneTime(stepOneDone + 4.05);
        Assert.Equal(TutorialSteps.SwipeUp, Prefs.GetInt(PrefKeys.tutorial));
        Assert.True(gm.swipUp!.ActiveSelf, "step 2 hint shows");
        Assert.True(mover.IsPaused);

        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        gm.disable_swipUp();
        double stepTwoDone = rig.Test.SceneTime;
        // Step 3 follows sooner than step 2 did: about 2 s after the dismissal instead of 4 s.
        rig.Test.UntilSceneTime(stepTwoDone + 2.05);
        Assert.Equal(TutorialSteps.Push, Prefs.GetInt(PrefKeys.tutorial));
        Assert.True(gm.push_hand!.ActiveSelf, "step 3 hand shows");
        Assert.True(gm.pushAnim!.IsPlaying(), "push hint animates");
        Assert.True(mover.IsPaused);

        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        gm.stop_pushAnim();
        Assert.False(gm.push_hand.ActiveSelf);
        Assert.False(gm.pushAnim.IsPlaying());
        Assert.False(mover.IsPaused);
        Assert.True(Game_Manager_CS.isTutorial, "the guidance ends 0.2 s later");
        double stepThreeDone = rig.Test.SceneTime;

        rig.Test.UntilSceneTime(stepThreeDone + 0.25);
        Assert.False(Game_Manager_CS.isTutorial);
        rig.Test.UntilSceneTime(stepThreeDone + 2.05);
        Assert.True(gm.tutorial_complete!.ActiveSelf, "banner shows 2 s after the push");
        // The banner appears 2 s after the push and stays 2.51 s, so it goes at about 4.51 s. The
        // checks at 4.50 s and 4.60 s lie on either side of that.
        rig.Test.UntilSceneTime(stepThreeDone + 2.05 + 2.45);
        Assert.True(gm.tutorial_complete.ActiveSelf, "banner still up");
        rig.Test.UntilSceneTime(stepThreeDone + 2.05 + 2.55);
        Assert.False(gm.tutorial_complete.ActiveSelf, "banner gone after 2.51 s");
        Assert.Equal(TutorialSteps.NoStepPending, Prefs.GetInt(PrefKeys.tutorial));
    }

    [Theory]
    [InlineData(TutorialSteps.SwipeLeftRight)]
    [InlineData(TutorialSteps.SwipeUp)]
    [InlineData(TutorialSteps.Push)]
    [InlineData(TutorialSteps.FirstRaceScheduled)]
    public void An_interrupted_guidance_starts_again_from_step_one(int stored)
    {
        using var rig = GuidedRig(stored);
        // Whatever step was stored, loading resets it to NoStepPending while isTutorial is true,
        // so it is the flag that tells a running guidance from a finished one. Step 1 then comes
        // at 7.1 s, later than the 6.5 s of a first race.
        Assert.True(Game_Manager_CS.isTutorial, $"stored {stored}: guidance runs");
        Assert.Equal(TutorialSteps.NoStepPending, Prefs.GetInt(PrefKeys.tutorial));

        rig.Test.UntilSceneTime(7.05);
        Assert.True(Prefs.GetInt(PrefKeys.tutorial) == TutorialSteps.NoStepPending, $"stored {stored}: step 1 before 7.1 s");
        rig.Test.UntilSceneTime(7.15);
        Assert.True(Prefs.GetInt(PrefKeys.tutorial) == TutorialSteps.SwipeLeftRight, $"stored {stored}: step 1 at 7.1 s");
        Assert.True(rig.Gm.swipLeftRight!.ActiveSelf);
    }

    [Fact]
    public void A_finished_guidance_clears_the_flag_and_schedules_nothing()
    {
        using var rig = GuidedRig(TutorialSteps.NoStepPending);
        // The flag is static and outlives a scene, so it is set by hand before the reload; finding
        // it false afterwards shows that start-up cleared it.
        Game_Manager_CS.isTutorial = true;
        rig.Reload();
        Assert.False(Game_Manager_CS.isTutorial);
        rig.Test.UntilSceneTime(8);
        Assert.False(rig.Gm.swipLeftRight!.ActiveSelf);
        Assert.Equal(TutorialSteps.NoStepPending, Prefs.GetInt(PrefKeys.tutorial));
    }

    [Fact]
    public void The_pause_screen_cannot_open_while_the_guidance_runs()
    {
        using var rig = GuidedRig(storedStep: null).PastOpening();
        // The opening is already over here, so it is the guidance that refuses the pause. A time
        // scale of 1 shows that the game was not stopped either.
        rig.Gm.ShowPauseScreenObjects();
        Assert.Equal("P-----", rig.Flags);
        Assert.Equal(1f, Time.TimeScale);
    }
}
