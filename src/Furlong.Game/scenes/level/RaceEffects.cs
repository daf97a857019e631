/*
 * Builds two full-canvas tints and two empty-bodied sound objects under one canvas and returns
 * them as a fixed set. The private constructor and init-only setters leave Build as the sole way
 * to fill one, so callers receive all four references set, and switching the objects on and off is
 * up to whoever holds them.
 */
using Furlong.Engine.Core;
using Furlong.Engine.UI;

namespace Furlong.Game.scenes.level;

/// <summary>The boost and slow-motion screen effects and their sound objects, hidden until an effect runs.</summary>
public sealed class RaceEffects
{
    private RaceEffects()
    {
    }

    public GameObject Blur { get; private init; } = null!;

    public GameObject Slow { get; private init; } = null!;

    public GameObject BoostSound { get; private init; } = null!;

    public GameObject SlowSound { get; private init; } = null!;

    public static RaceEffects Build(Transform canvas)
    {
        return new RaceEffects
        {
            Blur = Overlay(canvas, "BlurrEffect", new Color(1f, 0.85f, 0.4f, 0.18f)),
            Slow = Overlay(canvas, "SlowEffect", new Color(0.35f, 0.55f, 1f, 0.2f)),
            BoostSound = Hidden(canvas, "BoostActivatedSound"),
            SlowSound = Hidden(canvas, "SlowActivatedSound"),
        };
    }

    private static GameObject Overlay(Transform canvas, string name, Color tint)
    {
        Image overlay = UiBuilder.Image(canvas, name, UiPlace.Fill, tint);
        // A showing tint covers the whole canvas, so it must not take the touches meant for the
        // controls.
        overlay.RaycastTarget = false;
        overlay.GameObject.SetActive(false);
        return overlay.GameObject;
    }

    private static GameObject Hidden(Transform canvas, string name)
    {
        var obj = new GameObject(name, canvas);
        obj.SetActive(false);
        return obj;
    }
}
