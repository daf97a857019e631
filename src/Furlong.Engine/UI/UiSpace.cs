using System.Numerics;

namespace Furlong.Engine.UI;

/// <summary>
/// The map from a layout space to canvas units: point = Offset + Scale × local. Layout happens
/// in unscaled units; local scales of the objects on the way compose into this map.
/// </summary>
internal readonly record struct UiSpace(Vector2 Offset, Vector2 Scale)
{
    public static readonly UiSpace Identity = new(Vector2.Zero, Vector2.One);

    public Vector2 Apply(Vector2 local) => Offset + Scale * local;

    /// <summary>Canvas point back into this layout space (a zero scale maps everything to the origin).</summary>
    public Vector2 Inverse(Vector2 canvas) => new(
        Scale.X == 0 ? 0 : (canvas.X - Offset.X) / Scale.X,
        Scale.Y == 0 ? 0 : (canvas.Y - Offset.Y) / Scale.Y);

    public Rect Apply(Rect local)
    {
        Vector2 a = Apply(local.Min);
        Vector2 b = Apply(local.Max);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>This map after scaling by <paramref name="scale"/> about <paramref name="pivot"/> (a point of this space).</summary>
    public UiSpace ScaledAbout(Vector2 pivot, Vector2 scale) => new(Offset + Scale * pivot * (Vector2.One - scale), Scale * scale);
}
