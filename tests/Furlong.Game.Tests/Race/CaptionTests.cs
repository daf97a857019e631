/*
 * Tests the captions shown for spoken cues in the real level 1 scene. StartLevel1 stores the
 * settings, loads the scene and returns its caption line; the tests then step time and read
 * Showing. They cover the start cues with sound on and off, the captions setting, and a caption
 * whose time runs out while the game is stopped.
 */
using Furlong.Engine;
using Furlong.Game.Common;
using Furlong.Game.Content.Sounds;
using Furlong.Game.Race.Hud;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Race;

public class CaptionTests
{
    private static CaptionLine StartLevel1(RaceTestHost test, int sound)
    {
        // Both settings are stored before the load, so the scene's components find them when they
        // start.
        Prefs.SetInt(PrefKeys.SOUND, sound);
        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(SceneNames.Level1);
        return Engine.Core.GameObject.FindObjectOfType<CaptionLine>()!;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_starts_spoken_cues_are_captioned_at_their_moments_heard_or_not(int sound)
    {
        using var test = new RaceTestHost();
        CaptionLine captions = StartLevel1(test, sound);
        // The first cue falls between 0.25 s and 0.35 s, so the two reads bracket its moment.
        test.UntilSceneTime(0.25);
        Assert.Null(captions.Showing);
        test.UntilSceneTime(0.35);
        Assert.Equal("Get ready!", captions.Showing);
        test.UntilSceneTime(2.35);
        Assert.Equal("Let's start!", captions.Showing);
        // Counts from 2.3 s, when the second cue is spoken, with 0.1 s to spare.
        test.UntilSceneTime(2.3 + CaptionLine.ShownFor + 0.1);
        Assert.Null(captions.Showing);
    }

    [Fact]
    public void With_captions_off_nothing_is_written_and_turning_them_off_takes_one_down()
    {
        using var test = new RaceTestHost();
        CaptionLine captions = StartLevel1(test, 0);
        test.UntilSceneTime(0.5);
        Assert.NotNull(captions.Showing);
        test.Host.Settings.Captions = false;
        test.Frames(1);
        Assert.Null(captions.Showing);
        // With the setting off, a new cue must leave the line empty too.
        CaptionLine.Say(SoundNames.VoiceFinalLap);
        Assert.Null(captions.Showing);
    }

    [Fact]
    public void A_caption_spoken_as_time_stops_still_goes_away()
    {
        using var test = new RaceTestHost();
        CaptionLine captions = StartLevel1(test, 0);
        test.UntilSceneTime(6);
        CaptionLine.Say(SoundNames.VoiceHorseTired);
        Time.TimeScale = 0f;
        test.Frames(1);
        Assert.Equal("Your horse is tired.", captions.Showing);
        // Scene time stands still at a time scale of 0, so the caption goes away only if its
        // countdown uses unscaled time.
        test.Seconds(CaptionLine.ShownFor + 0.1);
        Assert.Null(captions.Showing);
    }
}
