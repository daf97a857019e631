using System.Numerics;

namespace Furlong.Rendering;

/// <summary>
/// The world shaders' values for a whole frame, in raylib's space. <see cref="Softness"/> (0–1) wraps
/// the sunlight a little round the shaded side and lifts the sky's share of the ambient: 0 is the
/// plain look.
/// </summary>
internal readonly record struct FrameLight(Vector3 LightDirection, Vector3 LightColor, Vector3 Ambient, Vector3 Eye, Vector4 FogColor, float FogStart, float FogEnd, float Softness = 0f);
