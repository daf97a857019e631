using System.Numerics;
using Furlong.Rendering;

namespace Furlong.Tests.Rendering;

/// <summary>
/// The world shaders read the light folded once a frame; a surface must come out lit exactly as
/// the plain rule says: the sun's share wrapped by the softness, and the ambient lifted on faces
/// turned to the sky.
/// </summary>
public sealed class FrameLightTests
{
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(0.4f, -0.8f, 0.45f));
    private static readonly Vector3 SunColor = new(1f, 0.93f, 0.8f);
    private static readonly Vector3 Sky = new(0.35f, 0.4f, 0.5f);

    [Theory]
    [InlineData(0f, 0f, 1f, 0f)] // up
    [InlineData(0f, 0f, -1f, 0f)] // down: no sun, the least ambient
    [InlineData(0f, -0.4f, 0.8f, -0.45f)] // straight at the sun
    [InlineData(0f, 0.4f, -0.8f, 0.45f)] // straight away from it
    [InlineData(0f, 1f, 0f, 0f)] // on its side
    [InlineData(0.3f, 0f, 1f, 0f)]
    [InlineData(0.3f, 0.4f, -0.8f, 0.45f)] // away from the sun, yet the wrap reaches it
    [InlineData(0.3f, 1f, 0f, 0f)]
    [InlineData(1f, 0f, -1f, 0f)]
    [InlineData(1f, 0.6f, 0.2f, -0.77f)]
    public void A_surface_is_lit_by_the_folded_light_as_by_the_plain_rule(float softness, float nx, float ny, float nz)
    {
        Vector3 normal = Vector3.Normalize(new Vector3(nx, ny, nz));
        var light = new FrameLight(Sun, SunColor, Sky, Vector3.Zero, Vector4.Zero, 0f, 100f, softness);

        float plainSun = MathF.Max((Vector3.Dot(normal, -Sun) + softness) / (1f + softness), 0f);
        Vector3 plain = (Sky * (0.8f - (0.15f * softness) + ((0.2f + (0.15f * softness)) * normal.Y))) + (SunColor * plainSun);

        Vector4 folded = light.SunLight;
        float foldedSun = MathF.Max(Vector3.Dot(normal, new Vector3(folded.X, folded.Y, folded.Z)) + folded.W, 0f);
        Vector3 lit = light.AmbientLow + (light.AmbientUp * normal.Y) + (SunColor * foldedSun);

        Assert.True(Vector3.Distance(plain, lit) < 1e-5f, $"folded {lit}, plain {plain}");
    }
}
