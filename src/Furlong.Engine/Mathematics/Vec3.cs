/*
 * Gives path and movement code shared axis constants and stateless helpers that return a defined
 * vector for degenerate input.
 */
using System.Numerics;

namespace Furlong.Engine.Mathematics;

/// <summary>Named directions of the game's left-handed space (+X right, +Y up, +Z forward) and small vector helpers.</summary>
public static class Vec3
{
    public static readonly Vector3 Zero = Vector3.Zero;
    public static readonly Vector3 One = Vector3.One;
    public static readonly Vector3 Forward = new(0, 0, 1);
    public static readonly Vector3 Back = new(0, 0, -1);
    public static readonly Vector3 Right = new(1, 0, 0);
    public static readonly Vector3 Left = new(-1, 0, 0);
    public static readonly Vector3 Up = new(0, 1, 0);
    public static readonly Vector3 Down = new(0, -1, 0);

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        Vector3 delta = target - current;
        float distance = delta.Length();
        // Landing exactly on target prevents overshoot: from X 0 toward 10, a limit of 4 gives 4
        // and a limit of 12 gives 10. The tiny-distance test avoids dividing by zero when
        // maxDistance is negative.
        return distance <= maxDistance || distance < 1e-9f ? target : current + delta / distance * maxDistance;
    }

    public static Vector3 LerpClamped(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Mathf.Clamp01(t));

    public static Vector3 NormalizedOrZero(Vector3 v)
    {
        float length = v.Length();
        // A zero vector has no direction, and dividing by its length would give NaN.
        return length < 1e-9f ? Vector3.Zero : v / length;
    }
}
