using Furlong.Engine.Rendering;
using static Raylib_cs.Raylib;
using EngineColor = Furlong.Engine.Core.Color;

namespace Furlong.Rendering;

/// <summary>
/// The sky behind the world: the horizon colour at the horizon (and below it, where fog hides the
/// far ground) blending up to the top colour overhead. The horizon line follows the camera's
/// pitch, so tilting the camera moves the sky with the world. Two gradient rectangles a frame.
/// </summary>
internal static class SkyPainter
{
    public static void Paint(RenderSettings settings, float pitchDegrees, float verticalFovDegrees, int width, int height)
    {
        float halfFov = verticalFovDegrees * 0.5f;
        float tanHalf = MathF.Tan(halfFov * MathF.PI / 180f);
        // A camera pitched down by p sees the horizon tan(p)/tan(fov/2) half-screens above the centre.
        float horizonY = height * 0.5f * (1f - MathF.Tan(Math.Clamp(pitchDegrees, -89f, 89f) * MathF.PI / 180f) / tanHalf);
        float topElevation = halfFov - pitchDegrees;
        EngineColor top = At(settings, topElevation);
        if (horizonY <= 0f)
        {
            ClearBackground(RaylibSpace.ToRaylib(settings.SkyHorizonColor));
            return;
        }

        int skyBottom = (int)MathF.Min(MathF.Ceiling(horizonY), height);
        EngineColor bottom = horizonY <= height ? settings.SkyHorizonColor : At(settings, -halfFov - pitchDegrees);
        ClearBackground(RaylibSpace.ToRaylib(settings.SkyHorizonColor));
        DrawRectangleGradientV(0, 0, width, skyBottom, RaylibSpace.ToRaylib(top), RaylibSpace.ToRaylib(bottom));
    }

    /// <summary>The sky's colour at an elevation in degrees above the horizon.</summary>
    private static EngineColor At(RenderSettings settings, float elevationDegrees)
    {
        float t = Math.Clamp(elevationDegrees / 90f, 0f, 1f);
        return EngineColor.Lerp(settings.SkyHorizonColor, settings.SkyTopColor, MathF.Pow(t, 0.6f));
    }
}
