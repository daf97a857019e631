using System.Numerics;

namespace Furlong.Rendering;

/// <summary>
/// The triangles of the full-screen effects, in screen pixels (y down), each corner with its own
/// alpha as a share of the effect's tint: speed streaks (thin wedges rushing out from a clear
/// middle, fading in as they go) and the vignette (a ring from a clear ellipse out past the
/// corners, darkening outwards). Kept apart from raylib so the shapes can be checked without a window.
/// </summary>
public sealed class ScreenEffectGeometry
{
    /// <summary>Streaks on screen at once.</summary>
    public const int StreakCount = 72;

    /// <summary>Segments round the vignette's ring.</summary>
    public const int RingSegments = 48;

    // The ring's outer edge lies past the corners (which are at √2 of the half-sizes).
    private const float RingOuter = 1.5f;

    private readonly Vector2[] _points = new Vector2[Math.Max(StreakCount, RingSegments * 2) * 3];
    private readonly float[] _alphas = new float[Math.Max(StreakCount, RingSegments * 2) * 3];

    /// <summary>Corners of the triangles built last, three a triangle.</summary>
    public ReadOnlySpan<Vector2> Points => _points.AsSpan(0, Count * 3);

    /// <summary>Each corner's alpha, 0 to 1, to multiply with the tint's.</summary>
    public ReadOnlySpan<float> Alphas => _alphas.AsSpan(0, Count * 3);

    /// <summary>Triangles built last.</summary>
    public int Count { get; private set; }

    /// <summary>Streaks at <paramref name="time"/> seconds: each runs out from the clear middle to past the edge and starts again.</summary>
    public void Streaks(float width, float height, float clearRadius, float time)
    {
        var centre = new Vector2(width * 0.5f, height * 0.5f);
        float reach = centre.Length();
        float clear = Math.Clamp(clearRadius, 0f, 0.95f);
        int n = 0;
        for (int i = 0; i < StreakCount; i++)
        {
            float angle = (i + (0.8f * Hash(i, 1))) * (2f * MathF.PI / StreakCount);
            float speed = 1.6f + (1.4f * Hash(i, 2));
            float phase = Fraction(Hash(i, 3) + (time * speed));
            float length = reach * (0.25f + (0.3f * Hash(i, 4)));
            float inner = reach * (clear + ((1.15f - clear) * phase));
            float halfWidth = reach * (0.004f + (0.007f * Hash(i, 5)));
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var across = new Vector2(-along.Y, along.X);

            // Faint as it leaves the middle, strongest at its outer end, gone as it leaves the screen.
            float strength = 0.7f + (0.3f * Hash(i, 6));
            float fade = phase < 0.15f ? phase / 0.15f : 1f;
            Vector2 tip = centre + (along * inner);
            Vector2 end = centre + (along * (inner + length));
            Put(n++, tip, 0f, end + (across * halfWidth), strength * fade, end - (across * halfWidth), strength * fade);
        }

        Count = n;
    }

    /// <summary>The vignette's ring: clear inside the ellipse at <paramref name="clearRadius"/> of the half-sizes, full at its outer edge.</summary>
    public void Vignette(float width, float height, float clearRadius)
    {
        var centre = new Vector2(width * 0.5f, height * 0.5f);
        float clear = Math.Clamp(clearRadius, 0f, 1.4f);
        int n = 0;
        for (int i = 0; i < RingSegments; i++)
        {
            Vector2 a = Direction(i);
            Vector2 b = Direction(i + 1);
            Vector2 innerA = centre + (a * centre * clear);
            Vector2 innerB = centre + (b * centre * clear);
            Vector2 outerA = centre + (a * centre * RingOuter);
            Vector2 outerB = centre + (b * centre * RingOuter);
            Put(n++, innerA, 0f, outerA, 1f, outerB, 1f);
            Put(n++, innerA, 0f, outerB, 1f, innerB, 0f);
        }

        Count = n;
    }

    private static Vector2 Direction(int segment)
    {
        float angle = segment * (2f * MathF.PI / RingSegments);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    private void Put(int triangle, Vector2 a, float alphaA, Vector2 b, float alphaB, Vector2 c, float alphaC)
    {
        int k = triangle * 3;
        _points[k] = a;
        _points[k + 1] = b;
        _points[k + 2] = c;
        _alphas[k] = alphaA;
        _alphas[k + 1] = alphaB;
        _alphas[k + 2] = alphaC;
    }

    private static float Fraction(float x) => x - MathF.Floor(x);

    // A fixed scatter per streak, the same on every run.
    private static float Hash(int i, int salt)
    {
        uint h = (uint)(i * 747796405) ^ (uint)(salt * 2891336453);
        h ^= h >> 16;
        h *= 0x7FEB352D;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
