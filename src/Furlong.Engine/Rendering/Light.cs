using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Scenes;

namespace Furlong.Engine.Rendering;

/// <summary>
/// Sunlight: parallel rays shining along its object's forward. The first enabled light on an
/// active object lights the scene; without one, surfaces get the ambient colour only.
/// </summary>
public sealed class Light : Behaviour
{
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);

    public float Intensity { get; set; } = 1f;

    /// <summary>The way the light travels, in world space (unit length).</summary>
    public Vector3 Direction => Transform.Forward;

    public static Light? FindActive(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        IReadOnlyList<Light> lights = scene.Tracked<Light>();
        for (int i = 0; i < lights.Count; i++)
        {
            if (lights[i].IsActiveAndEnabled)
            {
                return lights[i];
            }
        }

        return null;
    }
}
