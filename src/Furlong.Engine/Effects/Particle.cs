using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.Effects;

/// <summary>One live particle: where it is (world space, or the system's own space when it simulates locally), how it moves, and its age.</summary>
public struct Particle
{
    public Vector3 Position { get; internal set; }

    public Vector3 Velocity { get; internal set; }

    /// <summary>The colour it was born with.</summary>
    public Color StartColor { get; internal set; }

    /// <summary>The size it was born with (world units across).</summary>
    public float StartSize { get; internal set; }

    /// <summary>Seconds since it was born.</summary>
    public float Age { get; internal set; }

    /// <summary>Seconds it lives.</summary>
    public float Lifetime { get; internal set; }

    /// <summary>How far through its life it is, 0 at birth to 1 at death.</summary>
    public readonly float Life01 => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
