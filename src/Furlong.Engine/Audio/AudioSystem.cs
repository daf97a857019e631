using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Scenes;
using Furlong.Engine.Timing;

namespace Furlong.Engine.Audio;

/// <summary>
/// Moves every source's play position on at the end of each frame (unscaled time × pitch),
/// ending clips that do not loop, holding sources while the listener is paused, and removing the
/// temporary objects of <see cref="AudioSource.PlayClipAtPoint"/> once they fall silent.
/// </summary>
public sealed class AudioSystem : IEngineSystem
{
    private readonly SceneList<AudioSource> _sources = new();

    public void EndFrame(Scene scene)
    {
        bool paused = AudioListener.Pause;
        List<AudioSource> sources = _sources.Of(scene);
        for (int i = 0; i < sources.Count; i++)
        {
            AudioSource source = sources[i];
            if (source.IsDestroyed || (paused && !source.IgnoreListenerPause))
            {
                continue;
            }

            source.Advance(GameClock.FrameSeconds);
            if (source.DestroyWhenSilent && !source.IsSounding && !source.IsPaused)
            {
                GameObject.Destroy(source.GameObject);
            }
        }
    }
}
