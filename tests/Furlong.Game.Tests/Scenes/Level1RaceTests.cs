/*
 * Plays Level1 through simulated fingers, so input, mount, finish line and result screens are
 * exercised together. One test varies how long the push is held and compares how the race ends;
 * the other walks a new player through the guided gestures in order. Both load the scene after the
 * preferences are settled, since the tutorial step stored there decides whether guidance starts.
 * Time advances only when the test host is stepped, so each gesture must be followed by frames
 * before its effect is read.
 */
using Furlong.Engine;
using Furlong.Engine.Paths;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Race.Player;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Scenes;

/// <summary>Whole races of "Level1" (three runners, two laps), played by holding the push area for a stretch.</summary>
[Trait(Speed.Trait, Speed.Slow)]
public class Level1RaceTests
{
    // The centre of the push area on the tests' 1000 × 500 screen.
    private const float PushX = 380f;
    private const float PushY = 50f;

    public enum Result
    {
        Won,
        Beaten,
        Tired,
    }

    /// <summary>
    /// In the first row the push starts and ends at 0, so the finger never goes down. In the last
    /// it would end at 200 s, beyond the loop's 150 s, so the finger is never lifted; that row also
    /// runs without pick-ups.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true, Result.Beaten)]
    [InlineData(10f, 60f, true, Result.Won)]
    [InlineData(10f, 80f, true, Result.Won)]
    [InlineData(10f, 200f, false, Result.Won)]
    public void A_race_is_lost_idle_and_won_by_pushing_even_when_the_push_is_held_all_race(float pushFrom, float pushTo, bool pickUps, Result expected)
    {
        using var test = new RaceTestHost();
        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(SceneNames.Level1);

        // The first race is a new player's, who holds the push from the start: held all race,
        // without one stamina pick-up, the bar still lasts to the line.
        Furlong.Engine.Core.GameObject.FindObjectOfType<Furlong.Game.Placement.PickUpsManagerBase>()!.Enabled = pickUps;

        bool pushing = false;
        Game_Manager_CS gm = null!;
        for (int frame = 0; frame < 60 * 150; frame++)
        {
            double t = test.SceneTime;
            // The flag makes the press and the release one event each, though the time test holds
            // for many frames. Input is given before the frame is stepped, so that frame already
            // sees it.
            if (!pushing && t >= pushFrom && t < pushTo)
            {
                test.Fingers.Down(8, PushX, PushY);
                pushing = true;
            }
            else if (pushing && t >= pushTo)
            {
                test.Fingers.Up(8, PushX, PushY);
                pushing = false;
            }

            test.Frames(1);
            // Read again after each step, because the controller is only needed once a frame has
            // run.
            gm = Game_Manager_CS.instance!;
            if (gm.Level_Complete_Screen || gm.Level_Failed_Screen)
            {
                break;
            }
        }

        string reason = Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.NoReason);
        // Tired is the remainder: whatever is neither a win nor a YouLose failure, including a
        // race still running. The next assertion rules that last case out.
        Result seen = gm.Level_Complete_Screen ? Result.Won
            : reason == FailureReasons.YouLose ? Result.Beaten
            : Result.Tired;
        Assert.True(gm.Level_Complete_Screen || gm.Level_Failed_Screen, "the race ended");
        Assert.True(expected == seen, $"push {pushFrom}–{pushTo} s: {seen} ({reason}) at {test.SceneTime:0.0} s");
        // A win stores 1 under this key and a loss leaves it at the default 0, so 1 means level 2
        // has been opened.
        Assert.Equal(expected == Result.Won ? 1 : 0, Prefs.GetInt(PrefKeys.IS_LEVEL2_LOCKED, 0));
        Assert.True(test.Host.Log.ErrorCount == 0, string.Join("\n", test.Host.Log.Tail(10)));
    }

    [Fact]
    public void The_first_race_ever_guides_the_three_gestures_and_refuses_the_others()
    {
        // No tutorial preference is written here, unlike in the other races, so the guidance
        // starts by itself.
        using var test = new RaceTestHost();
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(SceneNames.Level1);
        PathFollower mover = Furlong.Engine.Core.GameObject.Find(ObjectNames.FirstCube)!.GetComponent<PathFollower>()!;
        // No frame has run yet, so the mount is looked up by name if its static instance is not
        // set.
        PlayerCarAI_CS mount = PlayerCarAI_CS.instance ?? Furlong.Engine.Core.GameObject.Find(ObjectNames.PlayerCar)!.GetComponent<PlayerCarAI_CS>()!;

        test.UntilSceneTime(6.6);
        Game_Manager_CS gm = Game_Manager_CS.instance!;
        Assert.Equal(TutorialSteps.SwipeLeftRight, Prefs.GetInt(PrefKeys.tutorial));
        Assert.True(mover.IsPaused, "the mount stands under the first hint");

        // An upward swipe and a push are both the wrong answer to the first hint, so the stored
        // step must stay where it is.
        Swipe(test, 0f, 120f);
        Push(test);
        Assert.Equal(TutorialSteps.SwipeLeftRight, Prefs.GetInt(PrefKeys.tutorial));
        Assert.False(mount.PUSH, "no push during step 1");

        // The asked-for swipe clears the pending step, moves the mount one lane to the left and
        // lets it run again.
        Swipe(test, -200f, 0f);
        test.Frames(1);
        Assert.Equal(TutorialSteps.NoStepPending, Prefs.GetInt(PrefKeys.tutorial));
        Assert.Equal(Lanes.Left, mount.CarLane);
        Assert.False(mover.IsPaused);

        // The next hint comes after a stretch of riding, so the wait is a little over four
        // seconds.
        test.Seconds(4.1);
        Assert.Equal(TutorialSteps.SwipeUp, Prefs.GetInt(PrefKeys.tutorial));
        // A sideways swipe worked a moment ago but is refused now that a swipe up is asked for;
        // the mount must still be in the left lane.
        Swipe(test, 200f, 0f);
        Assert.Equal(Lanes.Left, mount.CarLane);
        Swipe(test, 0f, 120f);
        Assert.Equal(TutorialSteps.NoStepPending, Prefs.GetInt(PrefKeys.tutorial));
        Assert.True(Furlong.Engine.Core.GameObject.Find(ObjectNames.PlayerCar)!.GetComponent<SwipeCS>()!.JumpDelay, "the asked-for swipe up asks for no jump");

        test.Seconds(2.1);
        Assert.Equal(TutorialSteps.Push, Prefs.GetInt(PrefKeys.tutorial));
        Assert.True(gm.push_hand!.ActiveSelf);
        // The finger stays down while PUSH is read and is lifted only after the step has been
        // checked.
        test.Fingers.Down(8, PushX, PushY);
        test.Frames(1);
        Assert.True(mount.PUSH, "the asked-for push counts");
        Assert.Equal(TutorialSteps.NoStepPending, Prefs.GetInt(PrefKeys.tutorial));
        test.Fingers.Up(8, PushX, PushY);

        // With the third gesture done, guidance ends and its banner appears; 2.6 seconds later the
        // banner must be gone.
        test.Seconds(2.1);
        Assert.False(Game_Manager_CS.isTutorial);
        Assert.True(gm.tutorial_complete!.ActiveSelf, "the closing banner");
        test.Seconds(2.6);
        Assert.False(gm.tutorial_complete.ActiveSelf);

        // Guidance over: the pause screen opens again.
        gm.ShowPauseScreenObjects();
        Assert.True(gm.Pause_Screen);
    }

    /// <summary>
    /// Press, move and lift each get a frame of their own, so the game sees a moving finger and not
    /// just its end point. Negative dx is left and positive dy is up.
    /// </summary>
    private static void Swipe(RaceTestHost test, float dx, float dy)
    {
        test.Fingers.Down(7, 500f, 250f);
        test.Frames(1);
        test.Fingers.Move(7, 500f + dx, 250f + dy);
        test.Frames(1);
        test.Fingers.Up(7, 500f + dx, 250f + dy);
        test.Frames(1);
    }

    /// <summary>
    /// Uses finger 8, while swipes use finger 7, so the two gestures never share a touch.
    /// </summary>
    private static void Push(RaceTestHost test)
    {
        test.Fingers.Down(8, PushX, PushY);
        test.Frames(2);
        test.Fingers.Up(8, PushX, PushY);
        test.Frames(1);
    }
}
