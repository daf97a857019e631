using Furlong.Engine.Core;
using Furlong.Engine.Scenes;

namespace Furlong.Engine.Rendering;

/// <summary>
/// A view into the scene from its object, looking along the object's forward (+Z). Of all
/// enabled cameras on active objects, the one with the highest <see cref="Depth"/> draws the
/// frame (on a tie, the one added last), so switching a camera on or off switches the view.
/// </summary>
public sealed class Camera : Behaviour
{
    private float _fieldOfView = 60f;

    /// <summary>Vertical field of view in degrees, from 1 to 179.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = float.IsFinite(value) ? Math.Clamp(value, 1f, 179f) : 60f;
    }

    /// <summary>Nothing nearer than this is drawn (world units).</summary>
    public float NearClip { get; set; } = 0.3f;

    /// <summary>Nothing farther than this is drawn (world units).</summary>
    public float FarClip { get; set; } = 1000f;

    public float Depth { get; set; }

    /// <summary>True: the scene's sky is drawn behind everything. False: the frame is cleared to <see cref="BackgroundColor"/>.</summary>
    public bool DrawSky { get; set; } = true;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>The camera that draws <paramref name="scene"/> now, or null when none is enabled on an active object.</summary>
    public static Camera? FindActive(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        IReadOnlyList<Camera> cameras = scene.Tracked<Camera>();
        Camera? best = null;
        for (int i = 0; i < cameras.Count; i++)
        {
            Camera c = cameras[i];
            if (c.IsActiveAndEnabled && (best is null || c.Depth >= best.Depth))
            {
                best = c;
            }
        }

        return best;
    }
}
