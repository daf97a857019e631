using System.Numerics;
using Furlong.Engine.Audio;
using Furlong.Engine.Scenes;
using Furlong.Game.Content.Sounds.Mix;
using EngineCamera = Furlong.Engine.Rendering.Camera;
using Transform = Furlong.Engine.Core.Transform;

namespace Furlong.Audio;

/// <summary>
/// Keeps the device in step with the engine's audio model, once per drawn frame: each source's
/// voice starts when its playback version moves, pauses, resumes and stops with it (and holds
/// while the listener is paused), follows its volume, pitch and pan, and is replaced when its clip
/// or loop setting changes (a clip not made yet is made on a worker, and its voice starts once it is);
/// the one-shots queued since the last frame are fired. Spatial sources
/// are heard from the scene's audio listener, or the drawing camera when there is none. While a
/// spoken cue plays, the music and the hoofbeats dip under it (see <see cref="SoundLevels"/>).
/// </summary>
internal sealed class VoiceMirror
{
    private readonly ISoundDevice _device;
    private readonly Dictionary<AudioSource, Entry> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<AudioClip> _making = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, SoundRole> _roles = new(ReferenceEqualityComparer.Instance);
    private readonly Ducker _ducker = new(SoundLevels.DuckDepthDb, SoundLevels.DuckAttackSeconds, SoundLevels.DuckReleaseSeconds);
    private long _frame;

    public VoiceMirror(ISoundDevice device) => _device = device;

    public int VoiceCount => _voices.Count;

    /// <summary>The gain on the music and hoofbeats now: 1, or less while a voice speaks over them.</summary>
    public float DuckGain => _ducker.Gain;

    /// <param name="scene">The scene whose sources sound.</param>
    /// <param name="seconds">Real time since the last drawn frame (moves the dip under a voice on).</param>
    public void Update(Scene scene, float seconds = 1f / 60f)
    {
        _frame++;
        Transform? ears = AudioListener.Find(scene)?.Transform ?? EngineCamera.FindActive(scene)?.Transform;
        Vector3 earsAt = ears?.Position ?? Vector3.Zero;
        Vector3 earsRight = ears?.Right ?? Vector3.UnitX;
        bool held = AudioListener.Pause;
        IReadOnlyList<AudioSource> sources = scene.Tracked<AudioSource>();
        _ducker.Step(AnyVoiceSpeaking(sources, held), seconds);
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
                pair.Value.Voice.Unload();
                _voices.Remove(pair.Key);
            }
        }
    }

    public void Clear()
    {
        foreach (Entry entry in _voices.Values)
        {
            entry.Voice.Unload();
        }

        _voices.Clear();
    }

    private bool AnyVoiceSpeaking(IReadOnlyList<AudioSource> sources, bool held)
    {
        for (int i = 0; i < sources.Count; i++)
        {
            AudioSource source = sources[i];
            if (!source.IsDestroyed && source.IsPlaying && !source.Mute && source.Volume > 0f && source.Clip is { } clip
                && RoleOf(clip) == SoundRole.Voices && !(held && !source.IgnoreListenerPause))
            {
                return true;
            }
        }

        return false;
    }

    private SoundRole RoleOf(AudioClip clip)
    {
        if (!_roles.TryGetValue(clip, out SoundRole role))
        {
            role = SoundLevels.RoleOf(clip.Name);
            _roles.Add(clip, role);
        }

        return role;
    }

    private void Follow(AudioSource source, AudioMix mix, bool held)
    {
        float pitch = Math.Max(0.01f, source.Pitch);
        while (source.TryTakeOneShot(out OneShotRequest shot))
        {
            _device.PlayOneShot(shot.Clip, mix.Gain * shot.VolumeScale * _device.VolumeOf(shot.Clip), mix.Pan, pitch);
        }

        AudioClip? clip = source.Clip;
        _voices.TryGetValue(source, out Entry? entry);
        if (entry is not null && (!ReferenceEquals(entry.Voice.Clip, clip) || entry.Voice.Loops != source.Loop))
        {
            entry.Voice.Unload();
            _voices.Remove(source);
            entry = null;
        }

        if (clip is null)
        {
            return;
        }

        if (entry is null)
        {
            if (!source.IsPlaying)
            {
                return;
            }

            // A clip still being made (a music loop takes a while) is not waited for: its voice
            // starts, at the source's place in it, on the first drawn frame after it is made.
            if (!clip.IsMade)
            {
                MakeSoon(clip);
                return;
            }

            entry = new Entry(_device.CreateVoice(clip, source.Loop));
            _voices.Add(source, entry);
        }

        entry.Seen = _frame;
        IVoice voice = entry.Voice;
        bool restart = source.IsPlaying && entry.Version != source.PlaybackVersion;
        entry.Version = source.PlaybackVersion;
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

        float duck = SoundLevels.IsDucked(RoleOf(clip)) ? _ducker.Gain : 1f;
        voice.Mix(Math.Max(0f, mix.Gain) * _device.VolumeOf(clip) * duck, mix.Pan, pitch);
    }

    private void MakeSoon(AudioClip clip)
    {
        if (_making.Add(clip))
        {
            _ = Task.Run(clip.Make);
        }
    }

    private sealed class Entry(IVoice voice)
    {
        public IVoice Voice { get; } = voice;

        /// <summary>The source's playback version this voice last followed.</summary>
        public int Version { get; set; } = -1;

        /// <summary>The drawn frame in which the voice's source was last seen.</summary>
        public long Seen { get; set; }
    }
}
