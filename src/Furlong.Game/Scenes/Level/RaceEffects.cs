using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Game.Race;

namespace Furlong.Game.Scenes.Level;

/// <summary>
/// The boost and slow-motion screen effects and their sound objects, hidden until an effect runs:
/// speed streaks rushing to the screen's edges for the boost, a cool tint darkening towards the
/// edges for slow motion. The effects handler shows each exactly while its flag is up.
/// </summary>
public sealed class RaceEffects
{
    private RaceEffects()
    {
    }

    public GameObject Blur { get; private init; } = null!;

    public GameObject Slow { get; private init; } = null!;

    public GameObject BoostSound { get; private init; } = null!;

    public GameObject SlowSound { get; private init; } = null!;

    public ImageEffectsHandler Handler { get; private init; } = null!;

    public static RaceEffects Build(Transform canvas)
    {
        var holder = new GameObject("ImageEffects", canvas);
        GameObject blur = Effect(holder, "BlurrEffect", ScreenEffectKind.SpeedStreaks, new Color(1f, 0.98f, 0.9f, 0.95f), 0.36f);
        GameObject slow = Effect(holder, "SlowEffect", ScreenEffectKind.CoolVignette, new Color(0.2f, 0.42f, 0.95f, 0.6f), 0.35f);
        ImageEffectsHandler handler = holder.AddComponent<ImageEffectsHandler>();
        handler.BlurrEffect = blur;
        handler.SlowEffect = slow;
        return new RaceEffects
        {
            Blur = blur,
            Slow = slow,
            BoostSound = Sound(canvas, "BoostActivatedSound", Content.Sounds.SoundNames.BoostWhoosh),
            SlowSound = Sound(canvas, "SlowActivatedSound", Content.Sounds.SoundNames.SlowMotionWhoosh),
            Handler = handler,
        };
    }

    private static GameObject Effect(GameObject holder, string name, ScreenEffectKind kind, Color tint, float clear)
    {
        var obj = new GameObject(name, holder.Transform);
        ScreenEffect effect = obj.AddComponent<ScreenEffect>();
        effect.Kind = kind;
        effect.Tint = tint;
        effect.ClearRadius = clear;
        obj.SetActive(false);
        return obj;
    }

    // Heard when shown; the effect's end hides it again.
    private static GameObject Sound(Transform canvas, string name, string clip)
    {
        var obj = new GameObject(name, canvas);
        Engine.Audio.AudioSource source = obj.AddComponent<Engine.Audio.AudioSource>();
        source.Clip = Content.Sounds.GameSounds.Get(clip);
        source.PlayOnAwake = true;
        source.SpatialBlend = 0f;
        obj.SetActive(false);
        return obj;
    }
}
