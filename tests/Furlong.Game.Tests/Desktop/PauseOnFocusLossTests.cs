/*
 * Takes window focus away during Level1 and checks which screen the race controller shows
 * afterwards. Level1() builds the host and loads the scene; Controller() looks the controller up
 * by name in the loaded scene, so it has to come second. One test expects a pause that outlasts
 * the return of focus until Escape is pressed, the other a failed race that keeps its result
 * screen.
 */
using Furlong.Engine;
using Furlong.Engine.Input;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Desktop;

public class PauseOnFocusLossTests
{
    private static RaceTestHost Level1(int tutorialStep = TutorialSteps.NoStepPending)
    {
        var test = new RaceTestHost();
        Prefs.SetInt(PrefKeys.tutorial, tutorialStep);
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(SceneNames.Level1);
        return test;
    }

    private static Game_Manager_CS Controller() =>
        Furlong.Engine.Core.GameObject.Find("GameManager")?.GetComponent<Game_Manager_CS>() ?? throw new InvalidOperationException("no controller");

    /// <summary>
    /// In the second case focus goes at 2.0 s and is back one frame later, yet the pause is looked
    /// for only after 5.1 s, so the request has to outlive the short loss.
    /// </summary>
    [Theory]
    [InlineData("during the race", 8.0, 8.0)]
    [InlineData("during the opening: paused once the play screen is up", 2.0, 5.1)]
    public void Losing_focus_shows_the_race_pause_screen_and_coming_back_does_not_resume(string when, double lostAt, double pausedBy)
    {
        using RaceTestHost test = Level1();
        Game_Manager_CS gm = Controller();
        test.UntilSceneTime(lostAt);
        test.Fingers.Focus(false);
        test.Frames(1);
        test.Fingers.Focus(true);
        test.UntilSceneTime(pausedBy);
        test.Frames(30);

        Assert.True(gm.Pause_Screen, $"{when}: no pause screen");
        Assert.True(gm.PauseScreenObjects!.ActiveSelf, when);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.IS_PAUSED));
        Assert.Equal(0f, Time.TimeScale);

        // Back in the window for a while: still paused until the player resumes.
        test.Frames(120);
        Assert.True(gm.Pause_Screen, $"{when}: resumed by itself");
        test.Fingers.Key(Key.Escape);
        test.Frames(2);
        Assert.True(gm.Play_Screen, $"{when}: Escape did not resume");
        // The time scale is checked 30 frames after the screen flag, which leaves the resume time
        // to bring it back to 1.
        test.Frames(30);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_finished_race_is_left_on_its_result_screen()
    {
        using RaceTestHost test = Level1();
        Game_Manager_CS gm = Controller();
        test.UntilSceneTime(6);
        gm.ShowLevelFailedObjects();
        test.Fingers.Focus(false);
        test.Frames(10);
        Assert.True(gm.Level_Failed_Screen);
        Assert.False(gm.Pause_Screen);
    }
}
