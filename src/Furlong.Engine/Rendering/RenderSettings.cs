using Furlong.Engine.Core;
using Furlong.Engine.Scenes;

namespace Furlong.Engine.Rendering;

/// <summary>
/// The look of one scene as a whole: ambient light, fog and the sky's colours. Every scene
/// starts with a clear daytime look; builders change it through <see cref="For"/>.
/// </summary>
public sealed class RenderSettings
{
    private const string SettingsKey = "Furlong.Engine.Rendering.RenderSettings";

    /// <summary>Light that reaches every surface from all sides, added to the sun's.</summary>
    public Color AmbientColor { get; set; } = new(0.42f, 0.45f, 0.52f);

    public bool FogEnabled { get; set; } = true;

    /// <summary>What distant things fade into; best kept close to <see cref="SkyHorizonColor"/> so the far edge melts into the sky.</summary>
    public Color FogColor { get; set; } = new(0.76f, 0.84f, 0.92f);

    /// <summary>Distance from the camera where fog begins.</summary>
    public float FogStart { get; set; } = 80f;

    /// <summary>Distance from the camera where fog hides everything.</summary>
    public float FogEnd { get; set; } = 450f;

    /// <summary>The sky straight overhead.</summary>
    public Color SkyTopColor { get; set; } = new(0.27f, 0.5f, 0.86f);

    /// <summary>The sky at the horizon and below it.</summary>
    public Color SkyHorizonColor { get; set; } = new(0.76f, 0.84f, 0.92f);

    /// <summary>The settings of <paramref name="scene"/>, made with the defaults on first use.</summary>
    public static RenderSettings For(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (scene.Settings.TryGetValue(SettingsKey, out object? value) && value is RenderSettings settings)
        {
            return settings;
        }

        settings = new RenderSettings();
        scene.Settings[SettingsKey] = settings;
        return settings;
    }

    /// <summary>How much fog covers a point <paramref name="distance"/> from the camera: 0 clear, 1 hidden.</summary>
    public float FogAmount(float distance)
    {
        if (!FogEnabled)
        {
            return 0f;
        }

        if (FogEnd <= FogStart)
        {
            return distance >= FogStart ? 1f : 0f;
        }

        return Math.Clamp((distance - FogStart) / (FogEnd - FogStart), 0f, 1f);
    }
}
