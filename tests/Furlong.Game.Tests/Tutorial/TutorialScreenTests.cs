/*
 * Works the tutorial's screens through button clicks, the back key and direct calls, then reads
 * the manager's flags, the time scale and the stored pause flag. The screen tests run on a
 * TutorialRig, while the closing text is tested alone in a small scene built for it. Input takes
 * effect only when frames run, so each click or key is followed by some before its result is read.
 */
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Input;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Tutorial;

namespace Furlong.Game.Tests.Tutorial;

/// <summary>The tutorial's screens: pause and resume keep the lesson's time, the back key, the completion buttons; the closing text's spelling.</summary>
public sealed class TutorialScreenTests
{
    /// <summary>
    /// Resuming must bring back the time scale found at the pause, not simply 1: an open lesson
    /// holds time at 0, and the downward swipe that ends lesson 3 leaves it at 0.5.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0f)]
    [InlineData(3, true, 0.5f)]
    public void Pausing_and_resuming_gives_back_the_time_the_tutorial_was_in(int lesson, bool afterSwipe, float resumed)
    {
        using var t = new TutorialRig();
        t.ToLesson(lesson);
        if (afterSwipe)
        {
            t.Swipe("down");
        }

        Assert.True(t.Test.Host.GetSystem<UiSystem>()!.ClickByName(nameof(TutorialManagerNew.ShowPauseScreenObjects)), "the pause button answers");
        t.Test.Frames(3);
        Assert.True(t.Manager.Pause_Screen && t.Manager.PauseScreenObjects!.ActiveSelf, "the pause screen");
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.IS_PAUSED));

        t.Test.Fingers.Key(Key.Escape);
        t.Test.Frames(1);
        Assert.True(t.Manager.Play_Screen, "the back key returns to play");
        Assert.True(resumed == Time.TimeScale, $"lesson {lesson}{(afterSwipe ? " after its swipe" : "")}: time {Time.TimeScale} after resuming");
        Assert.Equal(0, Prefs.GetInt(PrefKeys.IS_PAUSED));
    }

    [Fact]
    public void The_back_key_on_the_play_screen_pauses()
    {
        using var t = new TutorialRig();
        t.Test.Seconds(1);
        t.Test.Fingers.Key(Key.Escape);
        t.Test.Frames(1);
        Assert.True(t.Manager.Pause_Screen);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void The_completion_screen_leads_to_the_first_level()
    {
        using var t = new TutorialRig();
        // Opens the completion screen directly, so the lessons need not be played through first.
        t.Manager.ShowTutorialCompleteObjects();
        t.Test.Frames(2);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(t.Test.Host.GetSystem<UiSystem>()!.ClickByName(nameof(TutorialManagerNew.LoadLevel1)), "the first level's button answers");
        t.Test.Frames(3);
        Assert.Equal(SceneNames.Level1, SceneLoader.ActiveSceneName);
    }

    [Fact]
    public void The_closing_text_reads_ENJOY_THE_RACE_after_1_s_and_nothing_comes_before_its_time()
    {
        using var test = new RaceTestHost();
        Text text = null!;
        GameObject holder = null!;
        test.Load("ClosingText", _ =>
        {
            holder = new GameObject("Closing");
            text = holder.AddComponent<Text>();
            holder.AddComponent<TutorialCompleteTextAnim>().MyText = text;
            // Hidden while the first second passes, so the spelling is seen to start from the
            // activation and not from the scene's load.
            holder.SetActive(false);
        });
        test.Seconds(1);
        holder.SetActive(true);

        var seen = new List<string>();
        for (int i = 0; i < 72; i++)
        {
            test.Frames(1);
            // Keeps a value only when it differs from the last one, so a frame that adds two
            // characters leaves one entry: "ENJO" is followed by "ENJOY ".
            if (seen.Count == 0 || seen[^1] != text.Value)
            {
                seen.Add(text.Value);
            }
        }

        Assert.Equal(["E", "EN", "ENJ", "ENJO", "ENJOY ", "ENJOY T", "ENJOY TH", "ENJOY THE ", "ENJOY THE RA", "ENJOY THE RAC", "ENJOY THE RACE!"], seen);

        // A second showing must end in the same text; letters added on to those of the first run
        // would fail.
        holder.SetActive(false);
        holder.SetActive(true);
        test.Seconds(2);
        Assert.Equal("ENJOY THE RACE!", text.Value);
    }
}
