/*
 * Tests which modes the mode-selection screen opens, depending on the stored tutorial step, and
 * what a load shows while it runs. The nested Rig stores that step first, registers the
 * destination scenes, and builds the manager with an animated endless button, an alert and two
 * overlays. Tests call the manager's load methods and read Loading, which names the scene of the
 * pending load. Some also check the host's log for ad and video requests.
 */
using Furlong.Engine;
using Furlong.Engine.Animation;
using Furlong.Engine.Core;
using Furlong.Game.Common;
using Furlong.Game.Menus.Selection;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Tests.Menus;

public sealed class ModeSelectionManagerTests
{
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// A null step leaves the tutorial key unwritten, the state before any race. A number is
        /// stored before the scene loads, so the manager finds it at start-up.
        /// </summary>
        public Rig(int? tutorial)
        {
            Test = new RaceTestHost();
            if (tutorial is int step)
            {
                Prefs.SetInt(PrefKeys.tutorial, step);
            }

            foreach (string name in new[] { SceneNames.Level_Tutorial, SceneNames.EndlessMode, SceneNames.LevelSelection, SceneNames.KnockoutLevelSelection, SceneNames.Menu, SceneNames.Store })
            {
                Test.Host.Scenes.Register(name, _ => { });
            }

            Test.Load(SceneNames.ModeSelection, _ =>
            {
                var endlessButton = new GameObject("EndlessButton");
                Endless = endlessButton.AddComponent<EngineAnimation>();
                // Automatic play is off, so if the clip is playing, the manager started it.
                Endless.PlayAutomatically = false;
                var clip = new AnimationClip("Pulse", WrapMode.Loop);
                clip.SetTransformCurve("", AnimatedProperties.LocalScaleX, new AnimationCurve().Key(0f, 1f).Key(1f, 2f));
                // The clip is both added to the component and made its default; looping keeps
                // IsPlaying true however long a test waits.
                Endless.AddClip(clip);
                Endless.Clip = clip;
                Manager = new GameObject("ModeManager").AddComponent<ModeSelectionManager>();
                Manager.endless = Endless;
                Manager.alert_dialogue = new GameObject("Alert");
                Manager.alert_dialogue.SetActive(false);
                Manager.LoadingObjects = new GameObject("Loading");
                Manager.LoadingObjects.SetActive(false);
                Manager.TempLoadingBackground = new GameObject("FirstTime");
                Manager.TempLoadingBackground.SetActive(false);
            });
        }

        public RaceTestHost Test { get; }

        public ModeSelectionManager Manager { get; private set; } = null!;

        public EngineAnimation Endless { get; private set; } = null!;

        /// <summary>
        /// Null means no load has been asked for, which is how the tests show that a mode stayed
        /// closed.
        /// </summary>
        public string? Loading => Manager.loading_obj?.SceneName;

        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void Before_any_race_level_and_knockout_mode_show_the_alert_for_two_seconds_and_load_nothing()
    {
        using var rig = new Rig(tutorial: null);
        // With no step stored, the manager starts the pulse on the endless button; the test for
        // stored steps expects the opposite.
        Assert.True(rig.Endless.IsPlaying(), "the endless button draws the eye");

        rig.Manager.LoadLevelSelection();
        Assert.True(rig.Manager.alert_dialogue!.ActiveSelf, "alert");
        Assert.Null(rig.Loading);
        // 1.9 s falls just inside the alert's two seconds, and the 0.2 s after it ends at 2.1 s,
        // just outside.
        rig.Test.Seconds(1.9);
        Assert.True(rig.Manager.alert_dialogue.ActiveSelf, "still up at 1.9 s");
        rig.Test.Seconds(0.2);
        Assert.False(rig.Manager.alert_dialogue.ActiveSelf, "gone after 2 s");

        // Called once the first alert has gone, so an active alert here can only come from this
        // call.
        rig.Manager.LoadKnockoutLevelSelection();
        Assert.True(rig.Manager.alert_dialogue.ActiveSelf, "knockout: alert");
        Assert.Null(rig.Loading);
    }

    /// <summary>
    /// Each of these stored steps opens both modes; only the unwritten key keeps them closed.
    /// </summary>
    [Theory]
    [InlineData(TutorialSteps.FirstRaceScheduled)]
    [InlineData(TutorialSteps.NoStepPending)]
    [InlineData(TutorialSteps.SwipeUp)]
    public void Once_a_race_has_started_both_modes_open(int step)
    {
        using var rig = new Rig(step);
        Assert.False(rig.Endless.IsPlaying(), "no need to point at endless");
        rig.Manager.LoadLevelSelection();
        Assert.Equal(SceneNames.LevelSelection, rig.Loading);
        Assert.True(rig.Test.Host.Log.Contains("rewarded video requested (reward 1)"), "the video is asked for");

        // A fresh rig, because the first already has a load pending and its Loading would not show
        // what this call did. Both live until the method ends and are disposed in reverse order.
        using var again = new Rig(step);
        again.Manager.LoadKnockoutLevelSelection();
        Assert.Equal(SceneNames.KnockoutLevelSelection, again.Loading);
        Assert.False(again.Manager.alert_dialogue!.ActiveSelf, "no alert");
    }

    [Fact]
    public void The_tutorial_and_endless_mode_are_open_from_the_start()
    {
        using var rig = new Rig(tutorial: null);
        rig.Manager.LoadTutorialLevel();
        Assert.Equal(SceneNames.Level_Tutorial, rig.Loading);
        Assert.True(rig.Manager.LoadingObjects!.ActiveSelf, "overlay");
        Assert.True(rig.Test.Host.Log.Contains("full-screen ad requested"), "an ad is asked for with each load");

        // A second rig again, so that Loading starts as null for the endless mode check.
        using var endless = new Rig(tutorial: null);
        endless.Manager.LoadEndlessMode();
        Assert.Equal(SceneNames.EndlessMode, endless.Loading);
    }

    [Fact]
    public void Only_the_first_endless_load_shows_the_first_time_backdrop()
    {
        using var rig = new Rig(tutorial: null);
        rig.Manager.LoadEndlessMode();
        Assert.True(rig.Manager.TempLoadingBackground!.ActiveSelf, "first time");
        // The first load stores 1 under this key, and that is how the next one knows to leave the
        // backdrop out.
        Assert.Equal(1, Prefs.GetInt(PrefKeys.FIRST_TIME_2));

        // Hidden by hand, since it would otherwise still be up from the first load and the second
        // call's effect could not be told apart.
        rig.Manager.TempLoadingBackground.SetActive(false);
        rig.Manager.LoadEndlessMode();
        Assert.False(rig.Manager.TempLoadingBackground.ActiveSelf, "second time");
    }

    [Fact]
    public void The_back_key_goes_to_the_store()
    {
        using var rig = new Rig(tutorial: null);
        rig.Test.Fingers.Key(Furlong.Engine.Input.Key.Escape);
        // The key is acted on in the manager's update, so one frame has to run before the load can
        // be seen.
        rig.Test.Frames(1);
        Assert.Equal(SceneNames.Store, rig.Loading);
    }

    [Fact]
    public void The_load_progress_reads_as_a_percentage_until_the_scene_switches()
    {
        using var rig = new Rig(tutorial: null);
        rig.Manager.LoadingText = new GameObject("LoadingText").AddComponent<Furlong.Engine.UI.Text>();
        // Stretches the load over 20 frames so that there is a middle to look at.
        rig.Test.Host.Scenes.AsyncLoadFrames = 20;
        rig.Manager.LoadMenu();
        rig.Test.Frames(10);
        // Parsing doubles as a format check: anything but a whole number before the percent sign
        // throws and fails the test.
        int percent = int.Parse(rig.Manager.LoadingText.Value.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture);
        // Ten of twenty frames is about 50%; the range leaves room for a few frames of lag.
        Assert.InRange(percent, 35, 55);
        // Brings the total to 25 frames, past the 20 the load takes, so the switch has happened.
        rig.Test.Frames(15);
        Assert.Equal(SceneNames.Menu, SceneLoader.ActiveSceneName);
    }
}
