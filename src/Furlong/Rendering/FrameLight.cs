using System.Numerics;

namespace Furlong.Rendering;

/// <summary>The world shaders' values for a whole frame, in raylib's space.</summary>
internal readonly record struct FrameLight(Vector3 LightDirection, Vector3 LightColor, Vector3 Ambient, Vector3 Eye, Vector4 FogColor, float FogStart, float FogEnd);
