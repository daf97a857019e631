/*
 * Moves a mount to and from the lap line and checks the lap count, its readout, the announcements
 * and the end of the race. LapRig adds the counter and its parts to a ScreenRig; Lap plays one
 * round trip as two single frames. A win is reported through the static
 * eliminator.complete_on_eliminate, which the counter picks up in a frame, and the level-complete
 * screen follows after a delay. The tutorial's own ending is tested in a TutorialRig by calling
 * the counter directly. Static fields and Prefs are shared with the counter, so some tests plant
 * stale values before the first frame.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Content.Clips;
using Furlong.Game.Fx;
using Furlong.Game.Race;
using Furlong.Game.Tests.Tutorial;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Tests.Race;

public class LapCountManagerCSTests
{
    private sealed class LapRig : IDisposable
    {
        /// <summary>
        /// Builds the counter with its parts while the screen scene is made. Line and mount are
        /// both left where they were created, so the first frame already finds the mount at the
        /// line and counts lap 1. The sound setting is stored afterwards, still ahead of the first
        /// frame.
        /// </summary>
        public LapRig(int finalLap, bool canComplete = true, bool knockOut = false, int sound = 1, string sceneName = "TestRace")
        {
            Screens = new ScreenRig(sceneName, extra: gm =>
            {
                var line = new GameObject("LapLine");
                Counter = line.AddComponent<LapCountManagerCS>();
                Counter.FinalLap = finalLap;
                Counter.CanShowFireWorks = canComplete;
                Counter.knock_out = knockOut;
                Counter.GMCS = gm;
                Car = new GameObject(ObjectNames.PlayerCar);
                Counter.PlayerCar = Car.Transform;
                Counter.LApTExt = new GameObject("LapText").AddComponent<Text>();
                Counter.LapCompleteAudio = Hidden("LapCompleteAudio");
                Counter.FinalLapAudio = Hidden("FinalLapAudio");
                Counter.FireWorks = Hidden("FireWorks");
                var camera = new GameObject("RaceCamera");
                CameraClips.AddTo(camera.AddComponent<EngineAnimation>());
                Counter.MCAPCS = camera.AddComponent<MainCamAnimationPlayerCS>();
                // Keeps the opening camera move from playing, so the clips the tests look for are
                // the race-complete ones.
                Counter.MCAPCS.PlayOpening = false;
            });
            Prefs.SetInt(PrefKeys.SOUND, sound);
        }

        public ScreenRig Screens { get; }

        public RaceTestHost Test => Screens.Test;

        public LapCountManagerCS Counter { get; private set; } = null!;

        public GameObject Car { get; private set; } = null!;

        public string Readout => Counter.LApTExt!.Value;

        /// <summary>Takes the mount away from the line and brings it back to it.</summary>
        public void Lap(float awayDistance = 30f, float nearDistance = 3f)
        {
            // The counter needs a frame with the mount far off before a near one can count, so
            // each position is held for one frame.
            Car.Transform.Position = new Vector3(0, 0, awayDistance);
            Test.Frames(1);
            Car.Transform.Position = new Vector3(0, 0, nearDistance);
            Test.Frames(1);
        }

        /// <summary>
        /// Announcements and fireworks are started by activating their objects, so they begin
        /// inactive and ActiveSelf tells whether they were set off.
        /// </summary>
        private static GameObject Hidden(string name)
        {
            var obj = new GameObject(name);
            obj.SetActive(false);
            return obj;
        }

        public void Dispose() => Screens.Dispose();
    }

    [Fact]
    public void Three_laps_read_out_in_turn_and_stay_at_the_last()
    {
        using var rig = new LapRig(3);
        rig.Test.Frames(1);
        Assert.Equal(1, rig.Counter.CurrentLap);
        var seen = new List<string> { "0/3" };
        rig.Test.Frames(1);
        seen.Add(rig.Readout);
        for (int i = 0; i < 3; i++)
        {
            rig.Lap();
            // The readout is one frame behind the count, so a further frame runs before it is
            // read.
            rig.Test.Frames(1);
            seen.Add(rig.Readout);
        }

        Assert.Equal(["0/3", "1/3", "2/3", "3/3", "3/3"], seen);
        // The count itself goes on to 4, from the start crossing and three laps, while the text
        // stops at 3/3.
        Assert.Equal(4, rig.Counter.CurrentLap);
    }

    [Fact]
    public void The_first_frame_shows_no_laps_yet()
    {
        using var rig = new LapRig(3);
        rig.Test.Frames(1);
        Assert.Equal("0/3", rig.Readout);
    }

    [Fact]
    public void Lap_announcements_play_at_laps_two_and_three_and_the_final_lap_call_after_one_and_a_half_seconds()
    {
        using var rig = new LapRig(3);
        var heard = new List<string>();
        // Notes an announcement and switches its object off again, so that the same one is not
        // heard twice and a later one can be noticed.
        void Listen(int lap)
        {
            if (rig.Counter.LapCompleteAudio!.ActiveSelf)
            {
                heard.Add("lap complete at " + lap);
                rig.Counter.LapCompleteAudio.SetActive(false);
            }

            if (rig.Counter.FinalLapAudio!.ActiveSelf)
            {
                heard.Add("final lap at " + lap);
                rig.Counter.FinalLapAudio.SetActive(false);
            }
        }

        rig.Test.Frames(1);
        Listen(1);
        rig.Lap();
        Listen(2);
        rig.Lap();
        Listen(3);
        // The listens at 1.4 s and 1.6 s enclose the 1.5 s delay of the final lap call, which must
        // not sound together with the lap-complete one.
        rig.Test.Seconds(1.4);
        Listen(3);
        rig.Test.Seconds(0.2);
        Listen(3);
        rig.Lap();
        Listen(4);

        Assert.Equal(["lap complete at 2", "lap complete at 3", "final lap at 3"], heard);
    }

    /// <summary>
    /// With a final lap of 1, lap 1 is also the last: the flag is set at once and the call comes
    /// between 1.45 and 1.55 s, but no lap-complete sound plays, because no lap has been finished.
    /// </summary>
    [Fact]
    public void With_one_lap_the_start_crossing_is_the_final_lap()
    {
        using var rig = new LapRig(1);
        rig.Test.Frames(2);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.FINAL_LAP, 0));
        Assert.False(rig.Counter.LapCompleteAudio!.ActiveSelf);
        rig.Test.Seconds(1.45);
        Assert.False(rig.Counter.FinalLapAudio!.ActiveSelf);
        rig.Test.Seconds(0.1);
        Assert.True(rig.Counter.FinalLapAudio.ActiveSelf);
    }

    [Fact]
    public void No_announcement_plays_with_sound_off()
    {
        using var rig = new LapRig(2, sound: 0);
        rig.Test.Frames(1);
        rig.Lap();
        // Two seconds would be enough for the delayed final lap call as well; the lap is still
        // counted, so sound off silences the announcements and nothing else.
        rig.Test.Seconds(2);
        Assert.False(rig.Counter.LapCompleteAudio!.ActiveSelf || rig.Counter.FinalLapAudio!.ActiveSelf);
        Assert.Equal(2, rig.Counter.CurrentLap);
    }

    [Fact]
    public void Hovering_between_seven_and_twenty_units_counts_nothing_more()
    {
        using var rig = new LapRig(3);
        rig.Test.Frames(1);
        // 19.5 and 15 are not more than 20 away, so coming back to 6.5 or even 1 counts nothing.
        // After 20.5, the return to 6.9 does.
        rig.Lap(awayDistance: 19.5f, nearDistance: 6.5f);
        rig.Lap(awayDistance: 15f, nearDistance: 1f);
        Assert.Equal(1, rig.Counter.CurrentLap);

        rig.Lap(awayDistance: 20.5f, nearDistance: 6.9f);
        Assert.Equal(2, rig.Counter.CurrentLap);
    }

    /// <summary>
    /// The near bound includes 7 itself, while 7.5 and 7.99 are outside; the far bound excludes 20
    /// itself, while 20.01 is enough. Expected counts include the start crossing, so 2 means the
    /// trip counted and 1 means it did not.
    /// </summary>
    [Theory]
    [InlineData(30f, 7f, 2)]
    [InlineData(30f, 7.5f, 1)]
    [InlineData(30f, 7.99f, 1)]
    [InlineData(20f, 3f, 1)]
    [InlineData(20.01f, 3f, 2)]
    public void A_lap_counts_within_seven_units_of_the_line_once_the_mount_was_more_than_twenty_away(float away, float near, int laps)
    {
        using var rig = new LapRig(3);
        rig.Test.Frames(1);
        Assert.Equal(1, rig.Counter.CurrentLap);

        rig.Lap(awayDistance: away, nearDistance: near);
        rig.Test.Frames(1);

        Assert.Equal(laps, rig.Counter.CurrentLap);
    }

    /// <summary>
    /// Knockout shows the bare lap number. A final lap of 100 or 150 reads as Endless, and the last
    /// row shows that this takes precedence over knockout.
    /// </summary>
    [Theory]
    [InlineData(3, true, "1")]
    [InlineData(100, false, "Endless")]
    [InlineData(150, true, "Endless")]
    public void Knockout_and_endless_readouts(int finalLap, bool knockOut, string expected)
    {
        using var rig = new LapRig(finalLap, knockOut: knockOut);
        rig.Test.Frames(2);
        Assert.Equal(expected, rig.Readout);
    }

    [Fact]
    public void A_reported_win_completes_the_race_and_shows_the_level_complete_screen_five_seconds_later()
    {
        using var rig = new LapRig(2);
        rig.Screens.PastOpening();
        eliminator.complete_on_eliminate = true;
        rig.Test.Frames(1);

        Assert.True(LapCountManagerCS.isLevelComplete, "won at once");
        Assert.True(rig.Counter.FireWorks!.ActiveSelf, "fireworks");
        EngineAnimation camera = rig.Counter.MCAPCS!.GetComponent<EngineAnimation>()!;
        // Either of the two race-complete clips is accepted, so the test does not depend on which
        // one is played.
        Assert.True(camera.IsPlaying(ClipNames.CamAnimation17_RaceComplete) || camera.IsPlaying(ClipNames.CamAnimation18_RaceComplete2), "race-complete camera move");
        double wonAt = rig.Test.SceneTime;
        rig.Test.UntilSceneTime(wonAt + 4.95);
        Assert.False(rig.Screens.Gm.Level_Complete_Screen);
        rig.Test.UntilSceneTime(wonAt + 5.05);
        Assert.True(rig.Screens.Gm.Level_Complete_Screen);
    }

    [Fact]
    public void A_win_is_handled_once_the_camera_move_plays_through_and_nothing_more_is_scheduled_while_it_does()
    {
        using var rig = new LapRig(2);
        rig.Screens.PastOpening();
        eliminator.complete_on_eliminate = true;
        // Half a second lets the win be handled and its follow-ups be scheduled, so the count
        // taken next is the one that must stay the same.
        rig.Test.Seconds(0.5);
        int pending = rig.Test.Host.Scheduler.Count;

        rig.Test.Seconds(1.5);

        EngineAnimation camera = rig.Counter.MCAPCS!.GetComponent<EngineAnimation>()!;
        string move = camera.IsPlaying(ClipNames.CamAnimation17_RaceComplete) ? ClipNames.CamAnimation17_RaceComplete : ClipNames.CamAnimation18_RaceComplete2;
        // The win flag stays raised for these 2 s. Handling it again would restart the clip and
        // hold its time near 0, and would add to the scheduler's count; a time above 1.9 s shows
        // one uninterrupted run.
        Assert.True(camera[move].Time > 1.9f, $"the race-complete move is {camera[move].Time:0.00} s in after 2 s");
        Assert.Equal(pending, rig.Test.Host.Scheduler.Count);
        Assert.True(rig.Counter.once1);
    }

    [Fact]
    public void The_tutorial_s_own_ending_plays_the_race_complete_move_and_shows_its_completion_screen_five_seconds_later()
    {
        using var tutorial = new TutorialRig();

        // No lesson stops time on the way: this ending stands on its own.
        tutorial.Lessons.CancelInvoke();
        LapCountManagerCS counter = GameObject.FindObjectOfType<LapCountManagerCS>()!;
        counter.OnTutorialComplete();
        double endedAt = tutorial.Test.SceneTime;
        tutorial.Test.Frames(1);

        EngineAnimation camera = counter.MCAPCS!.GetComponent<EngineAnimation>()!;
        Assert.True(camera.IsPlaying(ClipNames.CamAnimation17_RaceComplete) || camera.IsPlaying(ClipNames.CamAnimation18_RaceComplete2), "race-complete camera move");
        tutorial.Test.UntilSceneTime(endedAt + 4.95);
        Assert.False(tutorial.Manager.Tutorial_Complete_Screen);

        tutorial.Test.UntilSceneTime(endedAt + 5.02);
        Assert.True(tutorial.Manager.Tutorial_Complete_Screen);
        Assert.True(tutorial.Manager.TutorialCompleteObjects!.ActiveSelf);
        // Time stops a frame after the completion screen appears, so the scale is read one frame
        // later than the screen.
        tutorial.Test.Frames(1);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(LapCountManagerCS.isLevelComplete, "the tutorial's ending is not a won race");
    }

    /// <summary>
    /// Two separate reasons to ignore a win: the counter is told not to complete races, or the
    /// scene is the tutorial, even though completing is allowed there. Six seconds go past the 5 s
    /// delay of the screen.
    /// </summary>
    [Theory]
    [InlineData(false, "TestRace")]
    [InlineData(true, SceneNames.Level_Tutorial)]
    public void A_scene_that_does_not_complete_races_ignores_the_win(bool canComplete, string scene)
    {
        using var rig = new LapRig(2, canComplete: canComplete, sceneName: scene);
        rig.Screens.PastOpening();
        eliminator.complete_on_eliminate = true;
        rig.Test.Seconds(6);
        Assert.False(LapCountManagerCS.isLevelComplete, $"{scene}: won");
        Assert.False(rig.Screens.Gm.Level_Complete_Screen);
        Assert.False(rig.Counter.FireWorks!.ActiveSelf);
    }

    [Fact]
    public void A_race_start_clears_the_win_and_the_final_lap_flag()
    {
        // Five laps keep the start crossing from being the final lap, which would set FINAL_LAP to
        // 1 again in the same frame and hide the clearing.
        using var rig = new LapRig(5);
        LapCountManagerCS.isLevelComplete = true;
        Prefs.SetInt(PrefKeys.FINAL_LAP, 1);
        rig.Test.Frames(1);
        Assert.False(LapCountManagerCS.isLevelComplete);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.FINAL_LAP, 0));
        Assert.Same(rig.Counter, LapCountManagerCS.instance);
    }
}
