/*
 * Checks when the race's opening raises and drops its flag, when it shows and hides its two cue
 * objects, and which camera clip it plays, for both the countdown and the camera director. Each
 * test builds a CameraRig and steps it at least one frame before reading it, then advances it
 * frame by frame at 60 frames a second. The Timeline helper turns a run into one string of
 * changes, so a whole schedule is compared in a single assertion; it can also call back before
 * each sample, which lets a test steer time during the run.
 */
using Furlong.Engine;
using Furlong.Game.Common;
using Furlong.Game.Content.Clips;

namespace Furlong.Game.Tests.Fx;

/// <summary>The race openings: the countdown's and the camera director's schedules of cues and flag, and their clips.</summary>
public sealed class OpeningTests
{
    // Watches the flag and the two cue objects frame by frame and writes down when each changed.
    private static string Timeline(CameraRig rig, double seconds, Action<double>? at = null)
    {
        var lines = new List<string>();
        (int flag, bool ready, bool start) last = (-1, false, false);
        int frames = (int)Math.Round(seconds * 60);
        // The bound is inclusive, so 6 s gives 361 samples and a change that lands on the last
        // instant is still seen.
        for (int i = 0; i <= frames; i++)
        {
            // The callback runs before the sample and gets i / 60, which keeps counting while the
            // scene's time is stopped; the entries themselves are labelled with scene time.
            at?.Invoke(i / 60.0);
            var now = (rig.OpeningFlag, rig.GetReady.ActiveSelf, rig.LetsStart.ActiveSelf);
            // The remembered flag starts at -1, so the first sample differs from it and gives the
            // entry at 0.
            if (now != last)
            {
                lines.Add($"{Math.Round(rig.Test.SceneTime, 1):0.#}: flag {now.OpeningFlag} ready {(now.Item2 ? 1 : 0)} start {(now.Item3 ? 1 : 0)}");
                last = now;
            }

            rig.Test.Frames(1);
        }

        return string.Join(" | ", lines);
    }

    [Theory]
    [InlineData(true, 1, "0: flag 1 ready 0 start 0 | 0.3: flag 1 ready 1 start 0 | 2.3: flag 1 ready 1 start 1 | 2.5: flag 1 ready 0 start 1 | 4: flag 0 ready 0 start 1 | 5: flag 0 ready 0 start 0")]
    [InlineData(true, 0, "0: flag 1 ready 0 start 0 | 4: flag 0 ready 0 start 0")]
    [InlineData(false, 1, "0: flag 1 ready 0 start 0 | 2.2: flag 1 ready 1 start 0 | 3: flag 0 ready 1 start 0 | 3.3: flag 0 ready 1 start 1 | 3.4: flag 0 ready 0 start 1 | 5: flag 0 ready 0 start 0")]
    [InlineData(false, 0, "0: flag 1 ready 0 start 0 | 3: flag 0 ready 0 start 0")]
    public void The_opening_raises_the_flag_and_plays_the_cues_on_its_schedule(bool countdown, int sound, string expected)
    {
        using var rig = new CameraRig(countdown, sound);
        rig.Test.Frames(1);
        Assert.Equal(expected, Timeline(rig, 6));
    }

    /// <summary>
    /// Unpaused, the flag drops after 4 s for the countdown and 3 s for the director. Time stands
    /// still from 1 s to 11 s, so one second is used up before the pause and the remaining three or
    /// two follow it, ending at 14 s or 13 s.
    /// </summary>
    [Theory]
    [InlineData(true, 14.0)]
    [InlineData(false, 13.0)]
    public void A_ten_second_pause_one_second_in_ends_the_opening_ten_seconds_late(bool countdown, double endsAt)
    {
        using var rig = new CameraRig(countdown);
        rig.Test.Frames(1);
        double ended = -1;
        Timeline(rig, 16, t =>
        {
            Time.TimeScale = t >= 1 && t < 11 ? 0f : 1f;
            if (ended < 0 && rig.OpeningFlag == 0)
            {
                ended = t;
            }
        });
        Assert.True(Math.Abs(ended - endsAt) < 0.05, $"{(countdown ? "countdown" : "director")}: the flag dropped at {ended} s of real time");
    }

    [Fact]
    public void The_countdown_draws_each_of_its_seven_clips_and_no_other()
    {
        using var rig = new CameraRig(countdown: true);
        rig.Test.Frames(2);
        var seen = new HashSet<string>();
        for (int i = 0; i < 400; i++)
        {
            rig.Countdown!.PlayRandomAnimation();
            rig.Test.Frames(1);
            string clip = rig.Playing;
            Assert.True(CameraClips.CountdownOpenings.Contains(clip), $"draw {i} played '{clip}'");
            seen.Add(clip);
        }

        // Both sides are sorted because a set promises no order; equality then means the 400 draws
        // left no listed clip out.
        Assert.Equal(CameraClips.CountdownOpenings.OrderBy(x => x), seen.OrderBy(x => x));
        Assert.False(rig.Test.Host.Log.Contains("no clip named"), "every clip asked for exists");
    }

    [Theory]
    [InlineData(0, ClipNames.HorseStartCamAnimation1)]
    [InlineData(1, "")]
    public void The_directors_opening_flies_unless_an_effect_is_still_flagged_yet_the_flag_and_cues_run_all_the_same(int motionBlur, string clip)
    {
        using var rig = new CameraRig(countdown: false, motionBlur: motionBlur);
        rig.Test.Frames(1);
        Assert.Equal("0: flag 1 ready 0 start 0 | 2.2: flag 1 ready 1 start 0 | 3: flag 0 ready 1 start 0 | 3.3: flag 0 ready 1 start 1 | 3.4: flag 0 ready 0 start 1 | 5: flag 0 ready 0 start 0",
            Timeline(rig, 6));
        // The clip is read after the six seconds of the schedule, so with motion blur at 0 the
        // opening clip must still be the one playing by then.
        Assert.True(clip == rig.Playing, $"with the boost flag at {motionBlur} the camera plays '{rig.Playing}'");
    }
}
