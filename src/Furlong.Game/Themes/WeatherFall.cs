using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Effects;
using Furlong.Engine.Randomness;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Themes;

/// <summary>
/// Rain, snow or falling leaves: one particle system that keeps a little ahead of whichever camera
/// is drawing, so the weather is always around the eye and never over the whole track. It draws
/// from a source of its own, so a seeded race runs the same in any weather.
/// </summary>
public sealed class WeatherFall : Behaviour
{
    /// <summary>How far ahead of the eye, and how far above it, the weather is made.</summary>
    public const float Ahead = 22f;
    public const float Above = 9f;

    public ParticleSystem? Fall;

    protected override void LateUpdate()
    {
        if (Fall is null || GameObject.Scene is not { } scene || Camera.FindActive(scene) is not { } eye)
        {
            return;
        }

        Transform at = eye.Transform;
        Vector3 forward = at.Forward;
        forward.Y = 0f;
        Transform.Position = at.Position + (forward * Ahead) + new Vector3(0f, Above, 0f);
    }

    /// <summary>Adds the weather of <paramref name="weather"/> to the scene being built; nothing for clear skies.</summary>
    public static WeatherFall? Build(ThemeWeather weather)
    {
        if (weather == ThemeWeather.Clear)
        {
            return null;
        }

        var obj = new GameObject("Weather");
        WeatherFall fall = obj.AddComponent<WeatherFall>();
        ParticleSystem ps = obj.AddComponent<ParticleSystem>();
        ps.OwnRandom = new RandomSource(0x5EA5u + (ulong)weather);
        ps.SimulateInWorldSpace = true;
        ps.FadeOut = true;
        switch (weather)
        {
            case ThemeWeather.Rain:
                ps.MaxParticles = 420;
                ps.SetEmissionRate(380f, 420f);
                ps.StartLifetime = 0.75f;
                ps.StartSize = 0.09f;
                ps.StartColor = new Color(0.78f, 0.84f, 0.92f, 0.6f);
                ps.StartVelocity = new Vector3(0.8f, -24f, 0f);
                ps.VelocitySpread = 1f;
                ps.ShapeRadius = 20f;
                break;
            case ThemeWeather.Snow:
                ps.MaxParticles = 460;
                ps.SetEmissionRate(190f, 220f);
                ps.StartLifetime = 2.2f;
                ps.StartSize = 0.15f;
                ps.StartColor = new Color(1f, 1f, 1f, 0.9f);
                ps.StartVelocity = new Vector3(0.9f, -3.6f, 0f);
                ps.VelocitySpread = 1.1f;
                ps.ShapeRadius = 20f;
                break;
            default:
                ps.MaxParticles = 90;
                ps.SetEmissionRate(24f, 30f);
                ps.StartLifetime = 2.8f;
                ps.StartSize = 0.2f;
                ps.StartColor = Color.FromHex(0xD2702A);
                ps.StartVelocity = new Vector3(1.6f, -2.4f, 0.6f);
                ps.VelocitySpread = 1.4f;
                ps.ShapeRadius = 18f;
                break;
        }

        fall.Fall = ps;
        return fall;
    }
}
