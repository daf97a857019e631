using System.Numerics;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Contacts;

public partial class CollisionDetectorCS
{
    /// <summary>
    /// Plays <paramref name="clip"/> once from a short-lived object at <paramref name="pos"/>: plain
    /// stereo (no fall-off with distance), a touch high in pitch; the object goes when the clip ends.
    /// </summary>
    public AudioSource PlayClipAt(AudioClip clip, Vector3 pos, float vol)
    {
        var holder = new GameObject(ObjectNames.TempAudio);
        holder.Transform.Position = pos;
        AudioSource source = holder.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Pitch = 1.1f;
        source.Volume = vol;
        // Flat stereo: with no spatial blend the distance fall-off never applies.
        source.SpatialBlend = 0f;
        source.MaxDistance = 15000f;
        source.Play();
        GameObject.Destroy(holder, clip.Length + 0.1f);
        return source;
    }

    /// <summary>A hit sound at the main camera, at full volume, when sound is on.</summary>
    public void play_hit_sound(AudioClip ac)
    {
        if (SoundOn && ac is not null && MainCamera is not null)
        {
            PlayClipAt(ac, MainCamera.Position, 1f);
        }
    }
}
