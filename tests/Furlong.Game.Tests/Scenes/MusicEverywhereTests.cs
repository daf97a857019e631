/*
 * Loads a scene directly, finds its music object and flips the stored MUSIC value, checking the
 * source's volume one frame after each change. The AudioSourceVolumeManager on the same object
 * supplies the level that counts as on.
 */
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Game.Audio;
using Furlong.Game.Common;
using Furlong.Game.Scenes;
using Furlong.Game.Scenes.Parts;

namespace Furlong.Game.Tests.Scenes;

/// <summary>Every scene's music obeys the music switch, so the menu's switch holds wherever the player goes.</summary>
public sealed class MusicEverywhereTests
{
    [Theory]
    [InlineData(SceneNames.Splash)]
    [InlineData(SceneNames.Menu)]
    [InlineData(SceneNames.ModeSelection)]
    [InlineData(SceneNames.LevelSelection)]
    [InlineData(SceneNames.KnockoutLevelSelection)]
    [InlineData(SceneNames.Store)]
    [InlineData(SceneNames.Loading)]
    [InlineData(SceneNames.Level1)]
    [InlineData(SceneNames.EndlessMode)]
    [InlineData(SceneNames.Level_Tutorial)]
    public void The_music_follows_the_switch_on_the_next_frame(string scene)
    {
        using var test = new RaceTestHost();
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(scene);
        test.Frames(2);

        GameObject? holder = GameObject.Find(AudioRig.MusicObjectName);
        Assert.True(holder is not null, $"{scene}: has music");
        AudioSource music = holder!.GetComponent<AudioSource>()!;
        AudioSourceVolumeManager keeper = holder.GetComponent<AudioSourceVolumeManager>()!;
        // MUSIC has not been stored yet, so a missing value must count as on. The comparison is
        // exact because the volume is set to MaxVolume itself, with no fade.
        Assert.True(keeper.is_Music && music.IsPlaying && music.Volume == keeper.MaxVolume, $"{scene}: playing at {music.Volume}");

        // Writes the preference without any menu, since most of these scenes have no switch to
        // press.
        Prefs.SetInt(PrefKeys.MUSIC, 0);
        test.Frames(1);
        Assert.True(music.Volume == 0f, $"{scene}: silenced");
        Prefs.SetInt(PrefKeys.MUSIC, 1);
        test.Frames(1);
        Assert.True(music.Volume == keeper.MaxVolume, $"{scene}: back");
    }
}
