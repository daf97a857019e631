using Furlong.Engine.Rendering;
using Raylib_cs;
using EngineColor = Furlong.Engine.Core.Color;

namespace Furlong.Rendering;

/// <summary>
/// The sky behind the world: the horizon colour at the horizon (and below it, where fog hides the
/// far ground) blending up to the top colour overhead. The horizon line follows the camera's
/// pitch, so tilting the camera moves the sky with the world. It is painted after the solid
/// world at the far depth, so only pixels the world left empty are filled: a full-screen pass
/// saved on a software renderer. Below the horizon the sky is the horizon colour the view was
/// cleared to (<see cref="ClearColor"/>), so only the band above the horizon is painted: the
/// software renderer tests every pixel a band covers against the depth, even where the world
/// hides it, and the band below the horizon is most of the window.
/// </summary>
internal static class SkyPainter
{
    /// <summary>
    /// Call in 2D drawing (between BeginDrawing and EndDrawing, outside the 3D mode), after the
    /// solid world; with <paramref name="shader"/> loaded, the band is painted by it. The band is
    /// opaque, so it is painted without blending: the software renderer then writes each pixel
    /// without reading what was there.
    /// </summary>
    public static void PaintBehind(RenderSettings settings, float pitchDegrees, float verticalFovDegrees, int width, int height, SkyShader? shader = null)
    {
        SkyBand band = Band(settings, pitchDegrees, verticalFovDegrees, height);
        if (band.Bottom <= 0f)
        {
            // The horizon is above the window: all of it is below the horizon, the cleared colour.
            return;
        }

        BatchFlushes.Flush();
        shader?.Begin();
        Rlgl.DisableColorBlend();
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Quads);
        Quad(0f, band.Bottom, width, band.Top, band.AtBottom);
        Rlgl.End();
        BatchFlushes.Flush();
        Rlgl.EnableColorBlend();
        shader?.End();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
    }

    /// <summary>The colour the view is cleared to when the sky is drawn: the horizon's, opaque, as the sky below the horizon is.</summary>
    public static Color ClearColor(RenderSettings settings) => RaylibSpace.ToRaylib(settings.SkyHorizonColor with { A = 1f });

    /// <summary>
    /// The painted band of a view <paramref name="height"/> pixels high: from the top of the window
    /// down to the horizon (or the window's bottom when the horizon is below it), with its colours
    /// at the top and at the bottom edge; empty (bottom 0) when the horizon is above the window.
    /// </summary>
    public static SkyBand Band(RenderSettings settings, float pitchDegrees, float verticalFovDegrees, int height)
    {
        float halfFov = verticalFovDegrees * 0.5f;
        float tanHalf = MathF.Tan(halfFov * MathF.PI / 180f);
        // A camera pitched down by p sees the horizon tan(p)/tan(fov/2) half-screens above the centre.
        float horizonY = height * 0.5f * (1f - MathF.Tan(Math.Clamp(pitchDegrees, -89f, 89f) * MathF.PI / 180f) / tanHalf);
        EngineColor top = At(settings, halfFov - pitchDegrees);
        EngineColor bottom = horizonY <= height ? settings.SkyHorizonColor : At(settings, -halfFov - pitchDegrees);
        return new SkyBand(Math.Clamp(horizonY, 0f, height), top, bottom);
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

/// <summary>The sky's painted band: its bottom edge in pixels from the top, and its colours at the top and at that edge.</summary>
internal readonly record struct SkyBand(float Bottom, EngineColor Top, EngineColor AtBottom);
