/*
 * Checks the countdown against its cue table, CountdownCues, in real level scenes and in the
 * table's own lookup. The scene tests turn sound off and skip the tutorial through preferences
 * before loading, then step frames and watch RaceCountdown.Showing. One records when each text
 * appears; another ties GO to the mount's start flag and freezes the time scale in between.
 */
using Furlong.Engine;
using Furlong.Game.Common;
using Furlong.Game.Race.Hud;
using Furlong.Game.Race.Player;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Race;

public class RaceCountdownTests
{
    [Theory]
    [InlineData(SceneNames.Level1)]
    [InlineData(SceneNames.Level6_N)]
    [InlineData(SceneNames.EndlessMode)]
    public void With_sound_off_the_count_shows_each_step_from_its_cue_time_until_the_next(string scene)
    {
        using var test = new RaceTestHost();
        Prefs.SetInt(PrefKeys.SOUND, 0);
        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(scene);
        RaceCountdown countdown = Engine.Core.GameObject.FindObjectOfType<RaceCountdown>()!;

        // Holds changes only. Because last starts as null, the blank opening adds no entry and the
        // first is "3"; the closing null marks GO's disappearance.
        var seen = new List<(double At, string? Text)>();
        string? last = null;
        while (test.SceneTime < CountdownCues.End + 0.5)
        {
            test.Frames(1);
            if (countdown.Showing != last)
            {
                last = countdown.Showing;
                seen.Add((test.SceneTime, last));
            }
        }

        // Each step appears on the first frame at or after its cue time, and GO goes after its moment.
        string[] expected = ["3", "2", "1", "GO", null!];
        Assert.Equal(expected, seen.Select(s => s.Text).ToArray());
        // A step may be late by one frame at 60 a second, plus a hair for rounding: a cue at 0.8 s
        // must show by about 0.817 s.
        for (int i = 0; i < CountdownCues.Steps.Length; i++)
        {
            Assert.InRange(seen[i].At, CountdownCues.Steps[i].Time, CountdownCues.Steps[i].Time + (1.0 / 60) + 1e-6);
        }

        Assert.InRange(seen[^1].At, CountdownCues.End, CountdownCues.End + (1.0 / 60) + 1e-6);
    }

    [Fact]
    public void GO_shows_as_the_mount_sets_off_and_a_pause_holds_the_count()
    {
        using var test = new RaceTestHost();
        Prefs.SetInt(PrefKeys.SOUND, 0);
        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(SceneNames.Level1);
        RaceCountdown countdown = Engine.Core.GameObject.FindObjectOfType<RaceCountdown>()!;
        PlayerCarAI_CS mount = Engine.Core.GameObject.FindObjectOfType<PlayerCarAI_CS>()!;

        test.UntilSceneTime(2.9);
        Assert.Equal("1", countdown.Showing);
        Time.TimeScale = 0f;
        // 300 frames are five seconds at 60 a second, enough to run past GO if the count ignored
        // the time scale.
        test.Frames(300);
        Assert.Equal("1", countdown.Showing);
        Time.TimeScale = 1f;

        // The flag is checked before each frame, so the mount must set off in the very frame that
        // first shows GO, neither earlier nor later.
        while (countdown.Showing != "GO")
        {
            Assert.False(mount.isStart_race, "the mount set off before GO");
            test.Frames(1);
        }

        Assert.True(mount.isStart_race, "GO shown before the mount sets off");
    }

    /// <summary>
    /// A step includes its start and excludes its end: 0.8 already gives step 0, and 4.6 gives -1,
    /// meaning nothing to show.
    /// </summary>
    [Theory]
    [InlineData(0.79f, -1)]
    [InlineData(0.8f, 0)]
    [InlineData(2.8f, 2)]
    [InlineData(3.8f, 3)]
    [InlineData(4.59f, 3)]
    [InlineData(4.6f, -1)]
    public void The_step_at_a_moment(float seconds, int step) => Assert.Equal(step, CountdownCues.StepAt(seconds));
}
