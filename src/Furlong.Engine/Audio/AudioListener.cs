using Furlong.Engine.Core;
using Furlong.Engine.Hosting;

namespace Furlong.Engine.Audio;

/// <summary>
/// The ears of the scene, usually on the camera: spatial sources are heard from its position.
/// <see cref="Volume"/> and <see cref="Pause"/> are global, one per program: a paused listener
/// holds every source that does not ignore the listener pause.
/// </summary>
public sealed class AudioListener : Behaviour
{
    private static readonly ProgramLocal<float> GlobalVolume = new(1f);
    private static readonly ProgramLocal<bool> GlobalPause = new(false);

    /// <summary>The master volume, 0 to 1.</summary>
    public static float Volume
    {
        get => GlobalVolume.Value;
        set => GlobalVolume.Value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public static bool Pause
    {
        get => GlobalPause.Value;
        set => GlobalPause.Value = value;
    }

    /// <summary>The first enabled listener on an active object of the scene, or null.</summary>
    public static AudioListener? Find(Scenes.Scene scene)
    {
        IReadOnlyList<AudioListener> all = scene.Tracked<AudioListener>();
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i].IsActiveAndEnabled)
            {
                return all[i];
            }
        }

        return null;
    }
}
