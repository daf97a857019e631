using System.Numerics;

namespace Furlong.Engine.Effects;

/// <summary>A place a trail's object passed, and when (seconds of scaled scene time).</summary>
public readonly record struct TrailPoint(Vector3 Position, float Time);
