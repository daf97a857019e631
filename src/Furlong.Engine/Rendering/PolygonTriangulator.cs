/*
 * Cuts a polygon outline into triangles by clipping one convex corner at a time. Triangulate walks
 * a shrinking ring of outline indices, asks IsEar whether each corner can go, and emits a triangle
 * per removal. The outline must have at least three points and run counter-clockwise, which
 * SignedArea2 can tell.
 */
using System.Numerics;

namespace Furlong.Engine.Rendering;

/// <summary>Ear clipping for simple polygons (no holes, no self-crossing); set-up time only.</summary>
internal static class PolygonTriangulator
{
    /// <summary>Twice the signed area: positive when the outline runs counter-clockwise (x right, y up).</summary>
    public static float SignedArea2(IReadOnlyList<Vector2> outline)
    {
        float sum = 0f;
        for (int i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Count];
            // The unit square (0,0), (1,0), (1,1), (0,1) adds 0 + 1 + 1 + 0 = 2, twice its area.
            sum += a.X * b.Y - b.X * a.Y;
        }

        return sum;
    }

    /// <summary>
    /// Triangles over the indices of a counter-clockwise outline, each counter-clockwise too.
    /// </summary>
    public static List<(int A, int B, int C)> Triangulate(IReadOnlyList<Vector2> outline)
    {
        var remaining = new List<int>(outline.Count);
        for (int i = 0; i < outline.Count; i++)
        {
            remaining.Add(i);
        }

        var result = new List<(int, int, int)>(outline.Count - 2);
        // Bounds the corner tests, since a ring with no ear left would otherwise loop forever.
        int guard = outline.Count * outline.Count;
        int index = 0;
        while (remaining.Count > 3)
        {
            if (guard-- < 0)
            {
                throw new ArgumentException("The outline crosses itself or folds back; it cannot be filled.");
            }

            int n = remaining.Count;
            int prev = remaining[(index + n - 1) % n], cur = remaining[index % n], next = remaining[(index + 1) % n];
            if (IsEar(outline, remaining, prev, cur, next))
            {
                result.Add((prev, cur, next));
                remaining.RemoveAt(index % n);
                // Steps back to the previous corner, whose angle the cut has just changed.
                index = Math.Max(index - 1, 0);
            }
            else
            {
                index = (index + 1) % n;
            }
        }

        // The last three corners are added without an ear test, making Count - 2 triangles in all.
        result.Add((remaining[0], remaining[1], remaining[2]));
        return result;
    }

    private static bool IsEar(IReadOnlyList<Vector2> outline, List<int> remaining, int prev, int cur, int next)
    {
        var a = outline[prev];
        var b = outline[cur];
        var c = outline[next];
        // Rejects reflex and straight corners, so Inside gets a counter-clockwise triangle.
        if (Cross(b - a, c - b) <= 1e-9f)
        {
            return false;
        }

        foreach (int k in remaining)
        {
            if (k != prev && k != cur && k != next && Inside(outline[k], a, b, c))
            {
                return false;
            }
        }

        return true;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    /// <summary>
    /// Points on an edge count as inside and block the ear.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;
}
