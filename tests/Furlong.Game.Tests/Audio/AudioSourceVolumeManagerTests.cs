/*
 * Checks that AudioSourceVolumeManager sets its source's volume from the stored sound or music
 * switch. Build makes a test host and a scene with one source and its manager; each test then
 * changes Prefs and runs frames to see the volume follow. The caller owns the returned host and
 * disposes it.
 */
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Game.Audio;
using Furlong.Game.Common;

namespace Furlong.Game.Tests.Audio;

public sealed class AudioSourceVolumeManagerTests
{
    private static (RaceTestHost Test, AudioSource Source) Build(bool isMusic, Action? before = null)
    {
        var test = new RaceTestHost();
        // Runs once the host exists but before the scene loads, so values stored here are in place
        // before the manager first runs.
        before?.Invoke();
        AudioSource source = null!;
        test.Load("Audio", _ =>
        {
            var obj = new GameObject("Source");
            source = obj.AddComponent<AudioSource>();
            AudioSourceVolumeManager keeper = obj.AddComponent<AudioSourceVolumeManager>();
            keeper.SoundSource = source;
            // Below 1 on purpose, so the tests can tell a source set to its own maximum from one
            // left at volume 1.
            keeper.MaxVolume = 0.7f;
            keeper.is_Music = isMusic;
        });
        return (test, source);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_nothing_stored_the_first_frame_creates_both_switches_on_and_plays_at_full_volume(bool isMusic)
    {
        var (test, source) = Build(isMusic);
        using (test)
        {
            // One manager creates both keys, whichever kind of source it serves, and the volume is
            // already set in that same frame.
            test.Frames(1);
            Assert.Equal(1, Prefs.GetInt(PrefKeys.SOUND));
            Assert.Equal(1, Prefs.GetInt(PrefKeys.MUSIC));
            Assert.Equal(0.7f, source.Volume);
        }
    }

    [Fact]
    public void Stored_switches_are_not_overwritten()
    {
        var (test, _) = Build(isMusic: false, () =>
        {
            Prefs.SetInt(PrefKeys.SOUND, 0);
            Prefs.SetInt(PrefKeys.MUSIC, 0);
        });
        using (test)
        {
            test.Frames(1);
            Assert.Equal(0, Prefs.GetInt(PrefKeys.SOUND));
            Assert.Equal(0, Prefs.GetInt(PrefKeys.MUSIC));
        }
    }

    // Each source follows its own switch on the next frame, and ignores the other one.
    [Theory]
    [InlineData(true, PrefKeys.MUSIC, PrefKeys.SOUND)]
    [InlineData(false, PrefKeys.SOUND, PrefKeys.MUSIC)]
    public void A_flipped_switch_is_obeyed_on_the_next_frame(bool isMusic, string own, string other)
    {
        var (test, source) = Build(isMusic);
        using (test)
        {
            // Both switches exist and are on after this frame, so each later change in volume
            // comes from the single switch flipped before it.
            test.Frames(1);
            Prefs.SetInt(other, 0);
            test.Frames(1);
            Assert.True(source.Volume == 0.7f, $"{(isMusic ? "music" : "effect")} source silenced by {other}");

            Prefs.SetInt(own, 0);
            test.Frames(1);
            Assert.Equal(0f, source.Volume);

            Prefs.SetInt(own, 1);
            test.Frames(1);
            Assert.Equal(0.7f, source.Volume);
        }
    }

    /// <summary>
    /// The manager compares with exactly 1, so a stored 2 silences the source just as 0 does.
    /// </summary>
    [Fact]
    public void Any_value_other_than_1_counts_as_off()
    {
        var (test, source) = Build(isMusic: true);
        using (test)
        {
            test.Frames(1);
            Prefs.SetInt(PrefKeys.MUSIC, 2);
            test.Frames(1);
            Assert.Equal(0f, source.Volume);
        }
    }
}
