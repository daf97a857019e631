using System.Numerics;

namespace Furlong.Engine.UI;

/// <summary>The scale that keeps a card or a group of panels inside its canvas, for <see cref="FitInCanvas"/> and <see cref="FitGroupInCanvas"/>.</summary>
internal static class CanvasFit
{
    /// <summary>The smallest scale shown: a card never shrinks to nothing, even in a tiny window.</summary>
    public const float Smallest = 0.1f;

    /// <summary>
    /// How much <paramref name="size"/> (canvas units, centred) must shrink to stay
    /// <paramref name="margin"/> units clear of every edge of <paramref name="canvas"/>; 1 when it
    /// fits, never more.
    /// </summary>
    public static float Scale(Vector2 canvas, Vector2 size, float margin) =>
        MathF.Max(Smallest, MathF.Min(1f, MathF.Min(
            (canvas.X - (2f * margin)) / MathF.Max(1f, size.X),
            (canvas.Y - (2f * margin)) / MathF.Max(1f, size.Y))));
}
