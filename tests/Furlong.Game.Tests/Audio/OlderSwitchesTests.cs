/*
 * Checks a pair of audio switches that exist twice: as stored prefs and as static values on
 * MyAudioSettings. Toggling writes the pref and leaves the static value alone; loading a settings
 * object or calling PlaySound.UpdateValuesFromPrefs copies prefs into the statics. PlaySound
 * starts its music by the background switch and plays effects by the static effects switch. Tests
 * that need a switch off either store the pref before loading a scene or set the static directly.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Game.Audio;
using Furlong.Game.Common;

namespace Furlong.Game.Tests.Audio;

/// <summary>The older pair of switches, "SFX" and "BackgroundSound", and the player that obeys them.</summary>
public sealed class OlderSwitchesTests
{
    /// <summary>
    /// Shared by the tests, which look at what a source is doing and not at the sound itself.
    /// </summary>
    private static readonly AudioClip s_click = new("click", new float[800], 8000);

    [Fact]
    public void Both_switches_start_on_and_a_settings_object_copies_only_stored_values()
    {
        using var test = new RaceTestHost();
        // The values are static and other tests here set them to 0, so this relies on a new test
        // host starting with both at 1.
        Assert.Equal(1, MyAudioSettings.background);
        Assert.Equal(1, MyAudioSettings.soundEffects);

        Prefs.SetInt(PrefKeys.SFX, 0);
        test.Load("Settings", _ => new GameObject("Settings").AddComponent<MyAudioSettings>());
        Assert.Equal(0, MyAudioSettings.soundEffects);
        // Nothing is stored for the background, so the shared 1 has to stay and must not be
        // replaced by a missing pref read as 0.
        Assert.Equal(1, MyAudioSettings.background);
        Assert.Equal(1f, AudioListener.Volume);
    }

    [Fact]
    public void Toggling_twice_without_an_update_writes_the_flip_of_the_shared_value_both_times()
    {
        // Declared before the host because usings are disposed in reverse order: the host ends
        // first, and then the folder holding its prefs file goes.
        using var folder = new TempFolder();
        using var test = new RaceTestHost(folder.Path);

        Assert.Equal(0, MyAudioSettings.ToggleSaveSoundEffectsSettings());
        // The new value is computed from the static, which is still 1, so the second toggle
        // returns and stores 0 again instead of going back to 1.
        Assert.Equal(0, MyAudioSettings.ToggleSaveSoundEffectsSettings());
        Assert.Equal(1, MyAudioSettings.soundEffects);
        Assert.Contains("\"SFX\": 0", File.ReadAllText(folder.PrefsFile), StringComparison.Ordinal);

        // Only now does the stored 0 reach the static value, so the next toggle flips 0 to 1.
        PlaySound.UpdateValuesFromPrefs();
        Assert.Equal(0, MyAudioSettings.soundEffects);
        Assert.Equal(1, MyAudioSettings.ToggleSaveSoundEffectsSettings());

        Assert.Equal(0, MyAudioSettings.ToggleSaveBackgroundSoundSettings());
        Assert.Equal(1, MyAudioSettings.background);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_player_starts_or_pauses_its_music_by_the_stored_background_switch(int stored, bool plays)
    {
        using var test = new RaceTestHost();
        Prefs.SetInt(PrefKeys.BackgroundSound, stored);
        AudioSource music = null!;
        PlaySound player = null!;
        test.Load("Menu", _ =>
        {
            var obj = new GameObject("Player");
            music = obj.AddComponent<AudioSource>();
            // With this off, only the player can start the music, so IsPlaying shows what the
            // switch decided.
            music.PlayOnAwake = false;
            music.Clip = s_click;
            player = obj.AddComponent<PlaySound>();
            // The null entry must be skipped without disturbing the source before it.
            player.awakeAudioSources = [music, null];
        });
        test.Frames(1);

        Assert.Same(player, PlaySound.instance);
        Assert.Equal(stored, MyAudioSettings.background);
        Assert.True(music.IsPlaying == plays, $"stored {stored}: playing {music.IsPlaying}");
    }

    // (effects switch, loop, clip given, source has a clip) → what the source does.
    [Theory]
    [InlineData(1, false, true, false, "one shot")]
    [InlineData(1, false, false, true, "one shot")]
    [InlineData(1, false, false, false, "nothing")]
    [InlineData(1, true, true, true, "plays")]
    [InlineData(0, false, true, true, "nothing")]
    [InlineData(0, true, true, true, "nothing")]
    public void An_effect_plays_only_while_effects_are_on(int effects, bool loop, bool clipGiven, bool sourceClip, string expected)
    {
        using var test = new RaceTestHost();
        AudioSource source = null!;
        test.Load("Effects", _ =>
        {
            source = new GameObject("Source").AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.Clip = sourceClip ? s_click : null;
        });
        MyAudioSettings.soundEffects = effects;

        PlaySound.PlayEffect(source, clipGiven ? s_click : null, 0.5f, loop);

        // A one shot leaves IsPlaying false and shows only in PendingOneShotCount, so the two ways
        // of playing can be told apart.
        string what = source.IsPlaying ? "plays" : source.PendingOneShotCount > 0 ? "one shot" : "nothing";
        Assert.True(expected == what, $"effects {effects}, loop {loop}, clip {clipGiven}, source clip {sourceClip}: {what}");
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Clips_at_a_point_and_the_button_sound_obey_the_effects_switch(int effects, bool heard)
    {
        using var test = new RaceTestHost();
        PlaySound player = null!;
        test.Load("Effects", _ =>
        {
            player = new GameObject("Player").AddComponent<PlaySound>();
            player.buttonClickSound = s_click;
        });
        MyAudioSettings.soundEffects = effects;

        PlaySound.PlayClipAtPoint(s_click, new Vector3(1, 2, 3), 0.4f);
        player.PlayButtonSound();

        // Each sound played at a point gets an object of its own with this name in the active
        // scene. No frame runs in between, so both can still be counted.
        AudioSource[] shots = [.. test.Host.Scenes.Active.Objects
            .Where(static o => o.Name == "One shot audio")
            .Select(static o => o.GetComponent<AudioSource>()!)];
        Assert.True(heard == (shots.Length == 2), $"effects {effects}: {shots.Length} one-shot sources");
        if (heard)
        {
            Assert.Contains(shots, s => s.Transform.Position == new Vector3(1, 2, 3) && s.Volume == 0.4f);
            // The button sound is played at the player's own position at full volume, which sets
            // it apart from the clip played at 0.4.
            Assert.Contains(shots, s => s.Transform.Position == player.Transform.Position && s.Volume == 1f);
        }
    }
}
