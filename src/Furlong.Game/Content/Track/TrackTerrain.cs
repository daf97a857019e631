using System.Numerics;

namespace Furlong.Game.Content.Track;

/// <summary>
/// The lie of the land around the race track, in track coordinates: distance along the centre
/// line and sideways offset from it (positive to the runner's right, the outside of the oval).
/// Flat at 0 near the track, a basin for the pond under the bridge, rolling hills far out.
/// </summary>
public static class TrackTerrain
{
    /// <summary>The pond's surface; the basin drops below it.</summary>
    public const float WaterLevel = -0.7f;

    private const float PondDepth = 2.6f;
    private const float PondHalfLength = 70f;
    private const float PondHalfWidth = 90f;
    private const float HillsFrom = 160f;
    private const float HillsFull = 600f;

    /// <summary>The middle of the pond, under the bridge's highest point.</summary>
    public static Vector3 PondCentre =>
        TrackLayout.Centreline.PointAt(0.5f * (TrackLayout.BridgeStartDistance + TrackLayout.BridgeEndDistance));

    public static Vector2 PondHalfSize => new(PondHalfWidth, PondHalfLength);

    /// <summary>A point on or beside the track; the height is left at 0.</summary>
    public static Vector3 Place(float distance, float offset) =>
        TrackLayout.Centreline.PointAt(distance) + TrackLayout.Centreline.RightAt(distance) * offset;

    /// <summary>Ground height at a place given in track coordinates.</summary>
    public static float HeightAt(float distance, float offset)
    {
        var p = Place(distance, offset);
        return PondHeight(p.X, p.Z) + HillHeight(distance, offset);
    }

    /// <summary>Ground height of the pond's basin at a world position (0 outside it).</summary>
    public static float PondHeight(float x, float z)
    {
        var c = PondCentre;
        float q = MathF.Sqrt(Square((x - c.X) / PondHalfWidth) + Square((z - c.Z) / PondHalfLength));
        return -PondDepth * (1f - SmoothStep(0.55f, 1f, q));
    }

    private static float HillHeight(float distance, float offset)
    {
        if (offset < HillsFrom)
        {
            return 0f;
        }

        float rise = SmoothStep(HillsFrom, HillsFull, offset);
        float rolling = 18f + 9f * MathF.Sin(distance * 0.0105f) + 5f * MathF.Sin(distance * 0.031f + 1.3f) + 3f * MathF.Sin(offset * 0.02f);
        return rise * rolling;
    }

    private static float Square(float v) => v * v;

    private static float SmoothStep(float from, float to, float v)
    {
        float t = Math.Clamp((v - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
