using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;

namespace Furlong.Game.Scenes.Showcase;

/// <summary>Flies its object (the camera) slowly round a point, rising and dipping, always looking at it.</summary>
public sealed class ShowcaseOrbit : Behaviour
{
    public Vector3 Centre;
    public float Radius = 16f;
    public float Height = 5f;
    public float DegreesPerSecond = 12f;
    public float StartDegrees = 200f;

    protected override void LateUpdate() => Place(Time.TimeSinceSceneStart);

    /// <summary>Where the camera is at <paramref name="seconds"/> into the scene.</summary>
    public void Place(double seconds)
    {
        float angle = (StartDegrees + (float)seconds * DegreesPerSecond) * MathF.PI / 180f;
        float bob = MathF.Sin((float)seconds * 0.35f) * 1.5f;
        Transform.Position = Centre + new Vector3(MathF.Sin(angle) * Radius, Height + bob, MathF.Cos(angle) * Radius);
        Transform.LookAt(Centre + new Vector3(0f, 1.2f, 0f));
    }
}
