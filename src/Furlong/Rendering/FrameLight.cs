using System.Numerics;

namespace Furlong.Rendering;

/// <summary>
/// The world shaders' values for a whole frame, in raylib's space. <see cref="Softness"/> (0–1) wraps
/// the sunlight a little round the shaded side and lifts the sky's share of the ambient: 0 is the
/// plain look.
/// </summary>
internal readonly record struct FrameLight(Vector3 LightDirection, Vector3 LightColor, Vector3 Ambient, Vector3 Eye, Vector4 FogColor, float FogStart, float FogEnd, float Softness = 0f)
{
    /// <summary>
    /// The sun's share of a surface facing <c>n</c> is <c>max(dot(n, xyz) + w, 0)</c>: the light's
    /// direction turned toward the sun and the softness's wrap folded in once a frame, so no
    /// pixel divides by <c>1 + softness</c>.
    /// </summary>
    public Vector4 SunLight
    {
        get
        {
            float wrap = 1f / (1f + Softness);
            return new Vector4(-LightDirection * wrap, Softness * wrap);
        }
    }

    /// <summary>The ambient on a surface facing <c>n</c> is <c>AmbientLow + AmbientUp * n.y</c>: faces turned to the sky get a little more.</summary>
    public Vector3 AmbientLow => Ambient * (0.8f - (0.15f * Softness));

    /// <inheritdoc cref="AmbientLow"/>
    public Vector3 AmbientUp => Ambient * (0.2f + (0.15f * Softness));
}
