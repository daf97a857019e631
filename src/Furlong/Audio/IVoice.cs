using Furlong.Engine.Audio;

namespace Furlong.Audio;

/// <summary>What one audio source sounds through on the device (a raylib sound or music stream; a stand-in in tests).</summary>
internal interface IVoice
{
    AudioClip Clip { get; }

    bool Loops { get; }

    /// <summary>Plays from <paramref name="seconds"/> into the clip.</summary>
    void Start(float seconds);

    void Pause();

    void Resume();

    void Stop();

    /// <summary>Volume (0 and up), pan (−1 left to 1 right) and pitch for this frame.</summary>
    void Mix(float volume, float pan, float pitch);

    void Unload();
}
