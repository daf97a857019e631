/*
 * Checks how SoundCheckForMute drives the volume and the mute flag of one source over time. Build
 * makes a small scene with a muted source and its keeper, and each test then steps the clock to
 * moments just before and after an expected change. The sound setting is stored before the scene
 * loads, because the value at the start decides whether the source can be heard at all.
 */
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Game.Audio;
using Furlong.Game.Common;

namespace Furlong.Game.Tests.Audio;

public sealed class SoundCheckForMuteTests
{
    /// <summary>
    /// The source is created inside the load callback, which fills the local before the tuple is
    /// returned. It starts muted, so a later unmuted state must come from the keeper, and 0.8 is
    /// the volume the tests expect back. The caller disposes the host.
    /// </summary>
    private static (RaceTestHost Test, AudioSource Source) Build(int sound)
    {
        var test = new RaceTestHost();
        Prefs.SetInt(PrefKeys.SOUND, sound);
        AudioSource source = null!;
        test.Load("Race", _ =>
        {
            var obj = new GameObject("Crowd");
            source = obj.AddComponent<AudioSource>();
            source.Mute = true;
            SoundCheckForMute keeper = obj.AddComponent<SoundCheckForMute>();
            keeper.SoundSource = source;
            keeper.MaxVolume = 0.8f;
        });
        return (test, source);
    }

    [Fact]
    public void With_sound_on_the_source_is_silent_for_a_second_and_muted_until_4_s()
    {
        var (test, source) = Build(sound: 1);
        using (test)
        {
            test.Frames(1);
            Assert.Equal(0f, source.Volume);
            // The samples at 0.95 and 1.05 s bracket the one-second mark, leaving a few frames of
            // slack on either side.
            test.UntilSceneTime(0.95);
            Assert.Equal(0f, source.Volume);
            test.UntilSceneTime(1.05);
            Assert.Equal(0.8f, source.Volume);
            Assert.True(source.Mute, "still muted at 1 s");
            test.UntilSceneTime(4.05);
            Assert.False(source.Mute, "unmuted after 4 s");
        }
    }

    [Fact]
    public void A_scene_started_with_sound_off_stays_silent_even_when_sound_is_switched_on()
    {
        var (test, source) = Build(sound: 0);
        using (test)
        {
            test.Frames(1);
            // Switched on only after the first frame, when the keeper has already started with
            // sound off.
            Prefs.SetInt(PrefKeys.SOUND, 1);
            test.UntilSceneTime(6);
            Assert.Equal(0f, source.Volume);
        }
    }

    [Fact]
    public void A_pause_that_stops_time_silences_the_source_within_a_second_and_the_resume_restores_it()
    {
        var (test, source) = Build(sound: 1);
        using (test)
        {
            test.UntilSceneTime(2);
            Assert.Equal(0.8f, source.Volume);

            // The pause screen stops the clock; the check still runs on real time.
            Prefs.SetInt(PrefKeys.IS_PAUSED, 1);
            Time.TimeScale = 0f;
            // A second plus a small margin, so the change shows wherever the pause falls between
            // two checks.
            test.Seconds(1.05);
            Assert.Equal(0f, source.Volume);

            Prefs.SetInt(PrefKeys.IS_PAUSED, 0);
            Time.TimeScale = 1f;
            test.Seconds(1.05);
            Assert.Equal(0.8f, source.Volume);
        }
    }
}
