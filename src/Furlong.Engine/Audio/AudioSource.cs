using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.Audio;

/// <summary>
/// A sound player on an object: its <see cref="Clip"/> plays, pauses and stops, loops or ends, and
/// any number of one-shots play over it. The state here is the whole truth: the desktop's sound
/// output mirrors it each frame (restarting its voice when <see cref="PlaybackVersion"/> changes
/// and taking the queued one-shots), and tests read it headless. Playback runs on unscaled time ×
/// <see cref="Pitch"/>, as sound does when the game's time scale stops or slows the race.
/// <see cref="PlayOnAwake"/> plays the clip each time the source becomes enabled on an active object.
/// </summary>
public sealed partial class AudioSource : Behaviour
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _spatialBlend;
    private float _minDistance = 1f;
    private float _maxDistance = 500f;
    private float _time;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(value, _clip))
            {
                return;
            }

            // A new clip starts from silence, as swapping a record would.
            Stop();
            _clip = value;
        }
    }

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed and pitch, 0 to 3 (1 is as recorded).</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 3f);
    }

    public bool Loop { get; set; }

    /// <summary>Silences the source while its time still runs.</summary>
    public bool Mute { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>0 plays flat (2D), 1 fully from the object's position; between blends the two.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public RolloffMode RolloffMode { get; set; } = RolloffMode.Logarithmic;

    public float MinDistance
    {
        get => _minDistance;
        set => _minDistance = Math.Max(0.01f, float.IsNaN(value) ? 1f : value);
    }

    public float MaxDistance
    {
        get => _maxDistance;
        set => _maxDistance = Math.Max(0.01f, float.IsNaN(value) ? 500f : value);
    }

    /// <summary>Keeps playing while <see cref="AudioListener.Pause"/> holds the others (menu sounds on a paused game).</summary>
    public bool IgnoreListenerPause { get; set; }

    /// <summary>The clip is playing (not paused, not stopped). One-shots do not count.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>The play position in seconds, 0 to the clip's length.</summary>
    public float Time
    {
        get => _time;
        set
        {
            float length = _clip?.Length ?? 0f;
            _time = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, length);
            PlaybackVersion++;
        }
    }

    /// <summary>Changes whenever playback restarts, seeks or stops, so the output knows to restart its voice rather than carry on.</summary>
    public int PlaybackVersion { get; private set; }

    /// <summary>Plays the clip: from the start, or on from where it was paused. A disabled source, or one on a hidden object, stays silent.</summary>
    public void Play()
    {
        if (_clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        if (IsPaused)
        {
            UnPause();
            return;
        }

        if (IsPlaying || _time >= _clip.Length)
        {
            _time = 0f;
        }

        IsPlaying = true;
        PlaybackVersion++;
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            IsPlaying = false;
            IsPaused = true;
        }
    }

    public void UnPause()
    {
        if (IsPaused)
        {
            IsPaused = false;
            IsPlaying = true;
        }
    }

    /// <summary>Stops the clip (back to the start) and every one-shot still sounding.</summary>
    public void Stop()
    {
        bool changed = IsPlaying || IsPaused || _time != 0f || _activeCount > 0;
        IsPlaying = false;
        IsPaused = false;
        _time = 0f;
        _activeCount = 0;
        _pendingCount = 0;
        if (changed)
        {
            PlaybackVersion++;
        }
    }

    /// <summary>How loud a spatial source is at this distance, before volume and blend (1 at or inside the minimum distance).</summary>
    public float Attenuation(float distance)
    {
        float min = Math.Min(_minDistance, _maxDistance);
        if (distance <= min)
        {
            return 1f;
        }

        return RolloffMode == RolloffMode.Linear
            ? 1f - Math.Clamp((distance - min) / Math.Max(0.0001f, _maxDistance - min), 0f, 1f)
            : min / Math.Min(distance, _maxDistance);
    }

    /// <summary>The clip's gain and pan as heard by a listener at this place (global volume and mute included).</summary>
    public AudioMix MixFor(Vector3 listenerPosition, Vector3 listenerRight)
    {
        if (Mute)
        {
            return new AudioMix(0f, 0f);
        }

        float gain = _volume * AudioListener.Volume;
        if (_spatialBlend <= 0f || !HasGameObject)
        {
            return new AudioMix(gain, 0f);
        }

        Vector3 offset = Transform.Position - listenerPosition;
        float distance = offset.Length();
        float spatial = 1f + (Attenuation(distance) - 1f) * _spatialBlend;
        float pan = distance > 0.0001f ? Vector3.Dot(offset / distance, listenerRight) * _spatialBlend : 0f;
        return new AudioMix(gain * spatial, Math.Clamp(pan, -1f, 1f));
    }

    /// <summary>The mix heard by the scene's listener (flat, centred when there is none).</summary>
    public AudioMix Mix()
    {
        AudioListener? listener = HasGameObject && GameObject.Scene is { } scene ? AudioListener.Find(scene) : null;
        return listener is null
            ? MixFor(HasGameObject ? Transform.Position : Vector3.Zero, Vector3.UnitX)
            : MixFor(listener.Transform.Position, listener.Transform.Right);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && _clip is not null)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnCloned(Component original)
    {
        _pending = new OneShotRequest[_pending.Length];
        _active = new ActiveShot[_active.Length];
        _pendingCount = 0;
        _pendingHead = 0;
        _activeCount = 0;
        IsPlaying = false;
        IsPaused = false;
        _time = 0f;
    }

    /// <summary>Moves the play position on; called once a frame by the audio system.</summary>
    internal void Advance(float unscaledSeconds)
    {
        float step = unscaledSeconds * _pitch;
        AdvanceOneShots(step);
        if (!IsPlaying || _clip is null)
        {
            return;
        }

        float length = _clip.Length;
        _time += step;
        if (_time < length)
        {
            return;
        }

        if (Loop && length > 0f)
        {
            _time %= length;
        }
        else
        {
            _time = 0f;
            IsPlaying = false;
            PlaybackVersion++;
        }
    }
}
