/*
 * Checks the story a finished race tells on its result screen: place, time, gap, and the lap of a
 * knockout. Two theories test the text helpers of RaceStory alone. The others call Ride, which
 * plays a whole level until the complete or failed screen opens, with the autopilot or with nobody
 * steering, and then compare the panel's rows with the recorder, the preferences and the race's
 * own counters. The last one projects the horse through the result camera to see that no panel
 * covers it. Outcomes depend on the seeds, so each ride is followed by an assertion on which
 * screen came up.
 */
using Furlong.Engine;
using Furlong.Engine.Input;
using Furlong.Engine.UI;
using Furlong.Game.Autopilot;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Race.Screens;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Race;

public class RaceStoryTests
{
    /// <summary>
    /// 11, 12 and 13 take "th" despite their last digits, while 21 and 22 go back to "st" and "nd".
    /// </summary>
    [Theory]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(21, "21st")]
    [InlineData(22, "22nd")]
    public void Places_read_as_english_ordinals(int n, string expected) => Assert.Equal(expected, RaceStory.Ordinal(n));

    /// <summary>
    /// Rounding has to carry into the minutes: 59.996 rounds to 60.00 and must read 1:00.00, not
    /// 0:60.00. A negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0f, "0:00.00")]
    [InlineData(59.996f, "1:00.00")]
    [InlineData(102.354f, "1:42.35")]
    [InlineData(-3f, "0:00.00")]
    public void Times_read_as_minutes_seconds_and_hundredths(float seconds, string expected) => Assert.Equal(expected, RaceStory.Clock(seconds));

    /// <summary>
    /// Plays the scene until a result screen is active and returns the manager with the story
    /// recorder. The seed here reaches the autopilot only; the host's own seed is given by the
    /// caller when it builds the host.
    /// </summary>
    private static (Game_Manager_CS Gm, RaceStoryRecorder Recorder) Ride(RaceTestHost test, string scene, bool autopilot, ulong seed)
    {
        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        Prefs.SetInt(PrefKeys.SOUND, 0);
        SceneCatalog.Register(test.Host.Scenes);
        if (autopilot)
        {
            var gestures = new GestureSynthesizer(test.Host.Log);
            test.Host.InputSources.Add(new Furlong.Game.Autopilot.Autopilot(gestures, PilotStyle.Full, seed: seed));
            test.Host.InputSources.Add(gestures);
        }

        test.Host.Scenes.LoadNow(scene);
        Game_Manager_CS gm = Engine.Core.GameObject.FindObjectOfType<Game_Manager_CS>()!;
        // The cap is 21,600 frames, six minutes at 60 a second. Reaching it raises no error, so
        // callers must assert the screen they expect.
        for (int frame = 0; frame < 60 * 60 * 6 && !gm.LevelCompleteObjects!.ActiveSelf && !gm.LevelFailedObjects!.ActiveSelf; frame++)
        {
            test.Host.Step();
        }

        return (gm, Engine.Core.GameObject.FindObjectOfType<RaceStoryRecorder>()!);
    }

    /// <summary>
    /// Reads a row by its object name under StoryPanel; a missing row throws instead of failing an
    /// assertion.
    /// </summary>
    private static string Row(Engine.Core.GameObject screen, string name) =>
        screen.Transform.Find("StoryPanel/" + name)!.GameObject.GetComponent<Text>()!.Value;

    /// <summary>
    /// The seed is part of the test: another one may give a ride the autopilot does not win.
    /// </summary>
    [Fact]
    public void A_race_ridden_to_a_win_shows_first_place_its_time_and_the_lead_over_second()
    {
        using var test = new RaceTestHost(seed: 100);
        (Game_Manager_CS gm, RaceStoryRecorder recorder) = Ride(test, SceneNames.Level1, autopilot: true, seed: 100);
        Assert.True(gm.LevelCompleteObjects!.ActiveSelf, "the autopilot did not win");
        RaceStory story = recorder.Story!.Value;

        Engine.Core.GameObject screen = gm.LevelCompleteObjects;
        Assert.Equal("1st of 3", Row(screen, "PlaceValue"));
        Assert.Equal(story.TimeText, Row(screen, "TimeValue"));
        Assert.InRange(story.Seconds, 60f, 400f);
        Assert.Equal("AHEAD OF 2ND", Row(screen, "GapLabel"));
        Assert.Matches(@"^\d+\.\d\d s$", Row(screen, "GapValue"));
        // Hurdles and cash are compared with the stored counts, not constants, so the check holds
        // whatever the ride collected.
        Assert.Equal(Prefs.GetInt(PrefKeys.HurdlesCrossed).ToString(System.Globalization.CultureInfo.InvariantCulture), Row(screen, "HurdlesValue"));
        Assert.Equal(Prefs.GetInt(PrefKeys.CURRENT_CASH).ToString(System.Globalization.CultureInfo.InvariantCulture), Row(screen, "CashValue"));
    }

    [Fact]
    public void A_race_left_to_itself_is_lost_at_the_line_and_shows_the_place_it_crossed_in_and_the_gap_to_the_winner()
    {
        using var test = new RaceTestHost(seed: 5);
        (Game_Manager_CS gm, RaceStoryRecorder recorder) = Ride(test, SceneNames.Level1, autopilot: false, seed: 5);
        Assert.True(gm.LevelFailedObjects!.ActiveSelf, "the idle rider did not lose");
        Assert.Equal(FailureReasons.YouLose, Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, ""));

        // The line's own count: every runner crossed on each earlier lap, then the player's place on the last.
        int crossedIn = eliminator.collision_counter - ((recorder.Laps - 1) * 3);
        Engine.Core.GameObject screen = gm.LevelFailedObjects;
        // With 3 laps and a line count of 8, crossedIn is 8 - 2 × 3 = 2, and the row reads "2nd of
        // 3". A value of 1 would mean a win, hence the range from 2 to 3 below.
        Assert.Equal(RaceStory.Ordinal(crossedIn) + " of 3", Row(screen, "PlaceValue"));
        Assert.InRange(crossedIn, 2, 3);
        Assert.Equal("BEHIND THE WINNER", Row(screen, "GapLabel"));
        // GapSeconds is nullable, and reading Value also demands that a gap was recorded.
        Assert.InRange(recorder.Story!.Value.GapSeconds!.Value, 0.05f, 120f);
        // One digit of minutes is enough, because Ride stops after six.
        Assert.Matches(@"^\d:\d\d\.\d\d$", Row(screen, "TimeValue"));
    }

    [Fact]
    public void A_knockout_lost_at_the_line_shows_last_of_those_left_and_the_lap()
    {
        using var test = new RaceTestHost(seed: 5);
        (Game_Manager_CS gm, RaceStoryRecorder recorder) = Ride(test, SceneNames.Level6_N, autopilot: false, seed: 5);
        Assert.True(gm.LevelFailedObjects!.ActiveSelf, "the idle rider was not knocked out");

        // The lap counter moved on as the player crossed; the runners still in are the player and those ahead.
        int lap = Engine.Core.GameObject.FindObjectOfType<LapCountManagerCS>()!.CurrentLap - 1;
        int left = 1 + recorder.Runners.Count(PositionCalculator.IsInRace);
        // A counter standing at 2 after the crossing gives "Out on lap 1". The place counts those
        // left, yet "of 3" still names the full field: with one other runner in, the row reads
        // "2nd of 3".
        Assert.Equal("Out on lap " + lap.ToString(System.Globalization.CultureInfo.InvariantCulture), Row(gm.LevelFailedObjects, "KnockoutValue"));
        Assert.Equal(RaceStory.Ordinal(left) + " of 3", Row(gm.LevelFailedObjects, "PlaceValue"));
        Assert.Equal("BEHIND THE LEADER", Row(gm.LevelFailedObjects, "GapLabel"));
    }

    [Fact]
    public void Behind_the_result_panels_the_camera_looks_at_the_players_horse()
    {
        using var test = new RaceTestHost(seed: 5);
        (Game_Manager_CS gm, _) = Ride(test, SceneNames.Level1, autopilot: false, seed: 5);
        Assert.True(gm.LevelFailedObjects!.ActiveSelf, "the idle rider did not lose");
        // Ride stops as soon as the screen is active; the extra frames give the camera time to
        // take up its view.
        test.Frames(3);

        Engine.Core.Transform horse = Engine.Core.GameObject.Find(ObjectNames.PlayerCar)!.Transform;
        Engine.Rendering.Camera eye = Engine.Rendering.Camera.FindActive(test.Host.Scenes.Active)!;
        // The aim is a point LookHeight above the horse's origin, measured from the camera in
        // world axes.
        System.Numerics.Vector3 toHorse = horse.Position + new System.Numerics.Vector3(0f, ResultCamera.LookHeight, 0f) - eye.Transform.Position;
        Assert.InRange(toHorse.Length(), 3f, 12f);

        // In the view, left of the card and below the story panel: in front, to the left, below, inside the frame.
        System.Numerics.Vector3 seen = System.Numerics.Vector3.Transform(toHorse, System.Numerics.Quaternion.Inverse(eye.Transform.Rotation));
        // Half the vertical field of view gives the frame's half-height at distance 1. Dividing by
        // depth and this tangent makes -1 to 1 span the frame; x is also divided by the aspect
        // ratio, as the frame is wider than it is high.
        float tanHalf = MathF.Tan(eye.FieldOfView * 0.5f * MathF.PI / 180f);
        float x = seen.X / (seen.Z * tanHalf * test.Host.Input.ScreenWidth / test.Host.Input.ScreenHeight);
        float y = seen.Y / (seen.Z * tanHalf);
        // The sign of the depth matters: a negative one would flip x and y, and a horse behind the
        // camera could pass the range checks.
        Assert.True(seen.Z > 0f, "the horse is behind the camera");
        Assert.InRange(x, -0.95f, -0.5f);
        Assert.InRange(y, -0.95f, -0.4f);

        // Clear of the card and of every panel beside it, with room around it for the horse itself.
        float width = test.Host.Input.ScreenWidth;
        float height = test.Host.Input.ScreenHeight;
        // Turns -1..1 into pixels: on a 1000 px wide screen, x = -0.7 lands at 0.15 × 1000 = 150.
        var spot = new System.Numerics.Vector2((x + 1f) * 0.5f * width, (y + 1f) * 0.5f * height);
        float room = 0.05f * height;
        foreach (string panel in (string[])["Card", "StoryPanel", "CashPanel", "RecordPanel"])
        {
            Engine.UI.Rect r = gm.LevelFailedObjects.Transform.Find(panel)!.GameObject.GetComponent<Engine.UI.RectTransform>()!.PixelRect;
            // Lying beyond one edge by the margin is enough, since a point outside on one side
            // cannot be within the rectangle.
            bool clear = spot.X < r.X - room || spot.X > r.XMax + room || spot.Y < r.Y - room || spot.Y > r.YMax + room;
            Assert.True(clear, $"the horse at {spot} is behind the {panel} {r}");
        }
    }
}
