using Furlong.Engine.Rendering;
using Raylib_cs;
using EngineColor = Furlong.Engine.Core.Color;

namespace Furlong.Rendering;

/// <summary>
/// The sky behind the world: the horizon colour at the horizon (and below it, where fog hides the
/// far ground) blending up to the top colour overhead. The horizon line follows the camera's
/// pitch, so tilting the camera moves the sky with the world. It is painted after the solid
/// world at the far depth, so only pixels the world left empty are filled: a full-screen pass
/// saved on a software renderer.
/// </summary>
internal static class SkyPainter
{
    /// <summary>Call in 2D drawing (between BeginDrawing and EndDrawing, outside the 3D mode), after the solid world.</summary>
    public static void PaintBehind(RenderSettings settings, float pitchDegrees, float verticalFovDegrees, int width, int height)
    {
        float halfFov = verticalFovDegrees * 0.5f;
        float tanHalf = MathF.Tan(halfFov * MathF.PI / 180f);
        // A camera pitched down by p sees the horizon tan(p)/tan(fov/2) half-screens above the centre.
        float horizonY = height * 0.5f * (1f - MathF.Tan(Math.Clamp(pitchDegrees, -89f, 89f) * MathF.PI / 180f) / tanHalf);
        EngineColor top = At(settings, halfFov - pitchDegrees);
        float skyBottom = Math.Clamp(horizonY, 0f, height);
        EngineColor bottom = horizonY <= height ? settings.SkyHorizonColor : At(settings, -halfFov - pitchDegrees);

        BatchFlushes.Flush();
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Quads);
        if (skyBottom > 0f)
        {
            Quad(0f, skyBottom, width, top, bottom);
        }

        if (skyBottom < height)
        {
            Quad(skyBottom, height, width, settings.SkyHorizonColor, settings.SkyHorizonColor);
        }

        Rlgl.End();
        BatchFlushes.Flush();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
    }

    /// <summary>A screen band from y0 to y1 (pixels, down) at the far depth: z −1 is depth 1 in raylib's 2D projection, drawn only where the depth is still clear.</summary>
    private static void Quad(float y0, float y1, float width, EngineColor upper, EngineColor lower)
    {
        Color u = RaylibSpace.ToRaylib(upper);
        Color l = RaylibSpace.ToRaylib(lower);
        Rlgl.Color4ub(u.R, u.G, u.B, 255);
        Rlgl.Vertex3f(0f, y0, -1f);
        Rlgl.Color4ub(l.R, l.G, l.B, 255);
        Rlgl.Vertex3f(0f, y1, -1f);
        Rlgl.Vertex3f(width, y1, -1f);
        Rlgl.Color4ub(u.R, u.G, u.B, 255);
        Rlgl.Vertex3f(width, y0, -1f);
    }

    /// <summary>The sky's colour at an elevation in degrees above the horizon.</summary>
    private static EngineColor At(RenderSettings settings, float elevationDegrees)
    {
        float t = Math.Clamp(elevationDegrees / 90f, 0f, 1f);
        return EngineColor.Lerp(settings.SkyHorizonColor, settings.SkyTopColor, MathF.Pow(t, 0.6f));
    }
}
