using Furlong.Engine.Audio;
using Furlong.Engine.Scenes;
using Furlong.Game.Content.Sounds.Mix;

namespace Furlong.Game.Audio;

/// <summary>Whether a spoken cue is being heard in a scene, so a new one can wait its turn rather than talk over it.</summary>
public static class SpokenCues
{
    public static bool AnySpeaking(Scene? scene)
    {
        if (scene is null)
        {
            return false;
        }

        IReadOnlyList<AudioSource> sources = scene.Tracked<AudioSource>();
        for (int i = 0; i < sources.Count; i++)
        {
            AudioSource source = sources[i];
            if (!source.IsDestroyed && source.IsPlaying && source.Clip is { } clip && SoundLevels.RoleOf(clip.Name) == SoundRole.Voices)
            {
                return true;
            }
        }

        return false;
    }
}
