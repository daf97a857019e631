using Furlong.Engine.Audio;

namespace Furlong.Audio;

/// <summary>The sound device as the mirror sees it: voices for sources and one-shots fired and forgotten.</summary>
internal interface ISoundDevice
{
    IVoice CreateVoice(AudioClip clip, bool loop);

    /// <summary>The player's volume share for this clip (music or effects), 0 to 1.</summary>
    float VolumeOf(AudioClip clip);

    void PlayOneShot(AudioClip clip, float volume, float pan, float pitch);
}
