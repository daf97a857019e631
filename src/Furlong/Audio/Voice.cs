using Furlong.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Furlong.Audio;

/// <summary>
/// What one audio source sounds through: an alias of its clip's sound, or for a looping source a
/// music stream over the clip, which loops without a gap. Created for a clip and a loop setting;
/// a source that changes either gets a new voice.
/// </summary>
internal sealed class Voice : IVoice
{
    private Sound _sound;
    private Music _music;
    private bool _started;

    public Voice(ClipBank bank, AudioClip clip, bool loop)
    {
        Clip = clip;
        Loops = loop;
        if (loop)
        {
            (nint data, int length) = bank.WavOf(clip);
            unsafe
            {
                fixed (byte* type = ".wav\0"u8)
                {
                    _music = LoadMusicStreamFromMemory((sbyte*)type, (byte*)data, length);
                }
            }

            _music.Looping = true;
        }
        else
        {
            _sound = LoadSoundAlias(bank.SoundOf(clip));
        }
    }

    public AudioClip Clip { get; }

    public bool Loops { get; }

    public bool IsPaused { get; private set; }

    /// <summary>Plays from <paramref name="seconds"/> (a sound can only start from the top).</summary>
    public void Start(float seconds)
    {
        IsPaused = false;
        _started = true;
        if (Loops)
        {
            StopMusicStream(_music);
            PlayMusicStream(_music);
            if (seconds > 0f)
            {
                SeekMusicStream(_music, seconds);
            }

            return;
        }

        StopSound(_sound);
        PlaySound(_sound);
    }

    public void Pause()
    {
        if (!_started || IsPaused)
        {
            return;
        }

        IsPaused = true;
        if (Loops)
        {
            PauseMusicStream(_music);
        }
        else
        {
            PauseSound(_sound);
        }
    }

    public void Resume()
    {
        if (!IsPaused)
        {
            return;
        }

        IsPaused = false;
        if (Loops)
        {
            ResumeMusicStream(_music);
        }
        else
        {
            ResumeSound(_sound);
        }
    }

    public void Stop()
    {
        if (!_started)
        {
            return;
        }

        _started = false;
        IsPaused = false;
        if (Loops)
        {
            StopMusicStream(_music);
        }
        else
        {
            StopSound(_sound);
        }
    }

    /// <summary>Volume, pan and pitch for this frame; a music stream is also fed here.</summary>
    public void Mix(float volume, float pan, float pitch)
    {
        float rlPan = ClipBank.RaylibPan(pan);
        if (Loops)
        {
            SetMusicVolume(_music, volume);
            SetMusicPan(_music, rlPan);
            SetMusicPitch(_music, pitch);
            if (_started && !IsPaused)
            {
                UpdateMusicStream(_music);
            }

            return;
        }

        SetSoundVolume(_sound, volume);
        SetSoundPan(_sound, rlPan);
        SetSoundPitch(_sound, pitch);
    }

    public void Unload()
    {
        Stop();
        if (Loops)
        {
            UnloadMusicStream(_music);
        }
        else
        {
            UnloadSoundAlias(_sound);
        }
    }
}
