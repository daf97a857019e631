using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Game.Audio;
using Furlong.Game.Content.Sounds;

namespace Furlong.Game.Scenes.Parts;

/// <summary>
/// Puts the sound and music switches on a scene's audio sources, so that the menu's switches are
/// obeyed in every scene. Every scene builder calls it for the sources it makes:
/// <code>
/// AudioRig.Music(SoundNames.RaceMusic, 0.5f);          // a looping music source that follows "MUSIC"
/// AudioRig.Effect(crowd, 0.8f);                         // an effect source at 0.8 while "SOUND" is on
/// AudioRig.RaceSound(hoofbeats, 1f);                    // silent while sound is off or the race is paused
/// </code>
/// Sources whose volume a race component already sets itself (a running sound that follows the
/// mount's speed) get none of these: two writers of one volume would fight.
/// </summary>
public static class AudioRig
{
    public const string MusicObjectName = "Music";

    /// <summary>A looping music source of its own object, playing from the scene's start at <paramref name="volume"/> while "MUSIC" is on.</summary>
    public static AudioSource Music(string clipName, float volume, Transform? parent = null)
    {
        var obj = new GameObject(MusicObjectName, parent);
        AudioSource source = obj.AddComponent<AudioSource>();
        source.Clip = GameSounds.Get(clipName);
        source.Loop = true;
        source.PlayOnAwake = true;
        source.SpatialBlend = 0f;
        source.Volume = 0f;
        AudioSourceVolumeManager keeper = obj.AddComponent<AudioSourceVolumeManager>();
        keeper.SoundSource = source;
        keeper.MaxVolume = volume;
        keeper.is_Music = true;
        return source;
    }

    /// <summary>Keeps <paramref name="source"/> at <paramref name="volume"/> while "SOUND" is on and silent while it is off, from the next frame on.</summary>
    public static AudioSourceVolumeManager Effect(AudioSource source, float volume)
    {
        ArgumentNullException.ThrowIfNull(source);
        AudioSourceVolumeManager keeper = source.GameObject.AddComponent<AudioSourceVolumeManager>();
        keeper.SoundSource = source;
        keeper.MaxVolume = volume;
        keeper.is_Music = false;
        return keeper;
    }

    /// <summary>
    /// A race's ambient source: muted until 4 s in, silent for the whole scene when it started with
    /// sound off, and silent within a second of the race being paused.
    /// </summary>
    public static SoundCheckForMute RaceSound(AudioSource source, float volume)
    {
        ArgumentNullException.ThrowIfNull(source);
        source.Mute = true;
        SoundCheckForMute keeper = source.GameObject.AddComponent<SoundCheckForMute>();
        keeper.SoundSource = source;
        keeper.MaxVolume = volume;
        return keeper;
    }

    /// <summary>A flat (2D), full-volume source on a child object of its own, silent until a component plays it.</summary>
    public static AudioSource FlatSource(GameObject parent, string name)
    {
        ArgumentNullException.ThrowIfNull(parent);
        AudioSource source = new GameObject(name, parent.Transform).AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.SpatialBlend = 0f;
        return source;
    }

    /// <summary>A click player for buttons: an audio source on <paramref name="obj"/> with its own click clip.</summary>
    public static ButtonSoundManager ClickPlayer(GameObject obj, string clipName = SoundNames.Click1)
    {
        ArgumentNullException.ThrowIfNull(obj);
        AudioSource source = obj.GetComponent<AudioSource>() ?? obj.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.SpatialBlend = 0f;
        ButtonSoundManager clicks = obj.AddComponent<ButtonSoundManager>();
        clicks.ButtonClickSound = GameSounds.Get(clipName);
        return clicks;
    }
}
