using System.Numerics;
using Furlong.Engine.Audio;
using Furlong.Engine.Logging;
using Furlong.Engine.Scenes;
using static Raylib_cs.Raylib;
using EngineCamera = Furlong.Engine.Rendering.Camera;
using Transform = Furlong.Engine.Core.Transform;

namespace Furlong.Audio;

/// <summary>
/// Plays the engine's audio model on the sound device. Once per drawn frame it mirrors every
/// source: play, pause and stop (restarting the voice when the source's playback version moves),
/// volume, pitch and loop, the one-shots queued since the last frame, and for spatial sources
/// the roll-off and pan as heard from the scene's audio listener, or the drawing camera when
/// there is none. Without a sound device, or with --mute, it stays silent and says so once.
/// </summary>
internal sealed class AudioOut
{
    private readonly ClipBank _bank = new();
    private readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    private long _frame;
    private float _musicVolume = 1f;
    private float _effectsVolume = 1f;

    // The game's music clips are named "music_…"; every other clip counts as an effect.
    private static readonly string s_musicPrefix = Furlong.Game.Content.Sounds.SoundNames.MenuMusic[..6];

    public bool IsOpen { get; private set; }

    public int VoiceCount => _voices.Count;

    public void Load(bool mute, LogBuffer log)
    {
        if (mute)
        {
            log.Write(LogLevel.Info, "Sound is off (--mute).");
            return;
        }

        // raylib's own warning goes to standard output, the sound libraries' to standard error.
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
        using (QuietStandardError.Begin())
        {
            InitAudioDevice();
            IsOpen = IsAudioDeviceReady();
        }

        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);

        if (!IsOpen)
        {
            log.Write(LogLevel.Info, "No sound device could be opened: the game runs silently.");
        }
    }

    public void Unload()
    {
        if (!IsOpen)
        {
            return;
        }

        foreach (Voice voice in _voices.Values)
        {
            voice.Unload();
        }

        _voices.Clear();
        _bank.Unload();
        CloseAudioDevice();
        IsOpen = false;
    }

    /// <summary>The player's volumes, each 0 to 1: master for everything, music and effects for their share.</summary>
    public void SetVolumes(float master, float music, float effects)
    {
        _musicVolume = Math.Clamp(music, 0f, 1f);
        _effectsVolume = Math.Clamp(effects, 0f, 1f);
        if (IsOpen)
        {
            SetMasterVolume(Math.Clamp(master, 0f, 1f));
        }
    }

    public void Update(Scene scene)
    {
        if (!IsOpen)
        {
            return;
        }

        _frame++;
        Transform? ears = AudioListener.Find(scene)?.Transform ?? EngineCamera.FindActive(scene)?.Transform;
        Vector3 earsAt = ears?.Position ?? Vector3.Zero;
        Vector3 earsRight = ears?.Right ?? Vector3.UnitX;
        bool held = AudioListener.Pause;
        IReadOnlyList<AudioSource> sources = scene.Tracked<AudioSource>();
        for (int i = 0; i < sources.Count; i++)
        {
            AudioSource source = sources[i];
            if (!source.IsDestroyed)
            {
                Follow(source, ears is null ? source.Mix() : source.MixFor(earsAt, earsRight), held && !source.IgnoreListenerPause);
            }
        }

        // Sources gone with their objects or their scene take their voices with them.
        foreach (var pair in _voices)
        {
            if (pair.Value.Seen != _frame)
            {
                pair.Value.Unload();
                _voices.Remove(pair.Key);
            }
        }
    }

    private void Follow(AudioSource source, AudioMix mix, bool held)
    {
        float pitch = Math.Max(0.01f, source.Pitch);
        while (source.TryTakeOneShot(out OneShotRequest shot))
        {
            _bank.PlayOneShot(shot.Clip, mix.Gain * shot.VolumeScale * VolumeOf(shot.Clip), mix.Pan, pitch);
        }

        AudioClip? clip = source.Clip;
        _voices.TryGetValue(source, out Voice? voice);
        if (voice is not null && (!ReferenceEquals(voice.Clip, clip) || voice.Loops != source.Loop))
        {
            voice.Unload();
            _voices.Remove(source);
            voice = null;
        }

        if (clip is null)
        {
            return;
        }

        if (voice is null)
        {
            if (!source.IsPlaying)
            {
                return;
            }

            voice = new Voice(_bank, clip, source.Loop);
            _voices.Add(source, voice);
        }

        voice.Seen = _frame;
        bool restart = source.IsPlaying && voice.Version != source.PlaybackVersion;
        voice.Version = source.PlaybackVersion;
        if (restart)
        {
            voice.Start(source.Time);
        }

        if (source.IsPlaying)
        {
            if (held)
            {
                voice.Pause();
            }
            else
            {
                voice.Resume();
            }
        }
        else if (source.IsPaused)
        {
            voice.Pause();
        }
        else
        {
            voice.Stop();
        }

        voice.Mix(Math.Max(0f, mix.Gain) * VolumeOf(clip), mix.Pan, pitch);
    }

    private float VolumeOf(AudioClip clip) => clip.Name.StartsWith(s_musicPrefix, StringComparison.Ordinal) ? _musicVolume : _effectsVolume;
}
