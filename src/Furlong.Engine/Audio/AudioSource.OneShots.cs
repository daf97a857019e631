using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.Audio;

public sealed partial class AudioSource
{
    private const int PendingCapacity = 8;
    private const int ActiveCapacity = 16;

    private OneShotRequest[] _pending = new OneShotRequest[PendingCapacity];
    private int _pendingHead;
    private int _pendingCount;
    private ActiveShot[] _active = new ActiveShot[ActiveCapacity];
    private int _activeCount;

    /// <summary>One-shots asked for and not yet taken by the sound output.</summary>
    public int PendingOneShotCount => _pendingCount;

    /// <summary>One-shots still sounding (by their clip's length at this source's pitch).</summary>
    public int SoundingOneShotCount => _activeCount;

    /// <summary>Set on the temporary objects of <see cref="PlayClipAtPoint"/>: removed once silent.</summary>
    internal bool DestroyWhenSilent { get; private set; }

    /// <summary>True while the clip plays or a one-shot sounds.</summary>
    internal bool IsSounding => IsPlaying || _activeCount > 0;

    /// <summary>
    /// Plays <paramref name="clip"/> once over whatever this source plays, at its volume times
    /// <paramref name="volumeScale"/>. A source keeps the last 8 requests the output has not taken
    /// and the last 16 that still sound; beyond that the oldest make room.
    /// </summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        volumeScale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
        if (_pendingCount == _pending.Length)
        {
            _pendingHead = (_pendingHead + 1) % _pending.Length;
            _pendingCount--;
        }

        _pending[(_pendingHead + _pendingCount) % _pending.Length] = new OneShotRequest(clip, volumeScale);
        _pendingCount++;

        if (_activeCount == _active.Length)
        {
            Array.Copy(_active, 1, _active, 0, _active.Length - 1);
            _activeCount--;
        }

        _active[_activeCount++] = new ActiveShot(clip.Length, 0f);
    }

    /// <summary>Takes the oldest one-shot request (the sound output calls this until it returns false, each frame).</summary>
    public bool TryTakeOneShot(out OneShotRequest request)
    {
        if (_pendingCount == 0)
        {
            request = default;
            return false;
        }

        request = _pending[_pendingHead];
        _pending[_pendingHead] = default;
        _pendingHead = (_pendingHead + 1) % _pending.Length;
        _pendingCount--;
        return true;
    }

    /// <summary>Plays a clip once at a world position from a temporary object, which is removed when the clip has played.</summary>
    public static AudioSource? PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is null)
        {
            return null;
        }

        var obj = new GameObject("One shot audio");
        obj.Transform.Position = position;
        AudioSource source = obj.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.SpatialBlend = 1f;
        source.Volume = volume;
        source.Clip = clip;
        source.DestroyWhenSilent = true;
        source.Play();
        return source;
    }

    private void AdvanceOneShots(float step)
    {
        int kept = 0;
        for (int i = 0; i < _activeCount; i++)
        {
            ActiveShot shot = _active[i];
            float elapsed = shot.Elapsed + step;
            if (elapsed < shot.Length)
            {
                _active[kept++] = shot with { Elapsed = elapsed };
            }
        }

        for (int i = kept; i < _activeCount; i++)
        {
            _active[i] = default;
        }

        _activeCount = kept;
    }

    private readonly record struct ActiveShot(float Length, float Elapsed);
}
