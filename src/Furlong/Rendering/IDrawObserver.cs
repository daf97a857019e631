using System.Numerics;
using Furlong.Engine.Rendering;
using Raylib_cs;

namespace Furlong.Rendering;

/// <summary>
/// Sees what the scene renderer hands to raylib in a frame: the camera and frame uniforms, every
/// mesh draw, the sky, the start of the see-through pass, and the particles' and trails' batch. The benchmark records these to
/// replay them on a bare raylib loop, which tells what our own layers cost over raylib itself.
/// </summary>
internal interface IDrawObserver
{
    void BeginFrame(in Camera3D view, float near, float far, Color clear, in FrameLight light);

    void Draw(in GpuCell mesh, LitShader shader, Texture2D texture, Color color, Vector2 uvScale, Vector2 uvOffset, bool unlit, in Matrix4x4 model);

    void Sky(RenderSettings settings, float pitchDegrees, float verticalFovDegrees, int width, int height);

    void BeginSeeThrough();

    /// <summary>The particles' and trails' batch begins, drawn with <paramref name="puff"/>, without depth writes or culling.</summary>
    void BeginEffects(Texture2D puff);

    /// <summary>One corner of that batch's quads, in raylib's space.</summary>
    void EffectCorner(Vector3 position, Vector2 uv, Color color);
}
