using Raylib_cs;

namespace Furlong.Rendering.Ui;

/// <summary>
/// A flat panel with an opaque card drawn over it (a dimmed screen behind a dialog): the panel is
/// drawn only where the card leaves it showing, in pieces, so that the software renderer does not
/// blend the panel under the card for nothing. The pieces are the bands round the card's whole
/// pixels and, for a rounded card, the squares at its corners; they tile without overlapping, so
/// every pixel the card does not certainly paint is blended exactly once, as before.
/// </summary>
internal static class CoverCut
{
    public const int MaxPieces = 8;

    /// <summary>
    /// The pieces of <paramref name="panel"/> to draw under a card at <paramref name="card"/> with
    /// corners of <paramref name="cornerRadius"/> (screen pixels, y down, at most half the card's
    /// shorter side as raylib draws it), or 0 when nothing is saved (the card is off the panel,
    /// thinner than its corners, or smaller than a pixel).
    /// </summary>
    public static int Pieces(Rectangle panel, Rectangle card, float cornerRadius, Span<Rectangle> pieces)
    {
        float px0 = panel.X;
        float py0 = panel.Y;
        float px1 = panel.X + panel.Width;
        float py1 = panel.Y + panel.Height;

        // The card's whole pixels: every pixel centre in here is the card's, but near its corners.
        float cx0 = MathF.Ceiling(card.X);
        float cy0 = MathF.Ceiling(card.Y);
        float cx1 = MathF.Floor(card.X + card.Width);
        float cy1 = MathF.Floor(card.Y + card.Height);
        float corner = MathF.Ceiling(MathF.Max(0f, cornerRadius));
        if (cx1 - cx0 < 1f || cy1 - cy0 < 1f || 2f * corner > cx1 - cx0 || 2f * corner > cy1 - cy0)
        {
            return 0;
        }

        var inner = new Bounds(MathF.Max(cx0, px0), MathF.Max(cy0, py0), MathF.Min(cx1, px1), MathF.Min(cy1, py1));
        if (inner.X1 - inner.X0 < 1f || inner.Y1 - inner.Y0 < 1f)
        {
            return 0;
        }

        int n = 0;
        n = Add(pieces, n, new Bounds(px0, py0, px1, inner.Y0));
        n = Add(pieces, n, new Bounds(px0, inner.Y1, px1, py1));
        n = Add(pieces, n, new Bounds(px0, inner.Y0, inner.X0, inner.Y1));
        n = Add(pieces, n, new Bounds(inner.X1, inner.Y0, px1, inner.Y1));
        if (corner > 0f)
        {
            // The squares at the card's own corners, as far as they fall on the panel.
            n = Add(pieces, n, inner.Clip(new Bounds(cx0, cy0, cx0 + corner, cy0 + corner)));
            n = Add(pieces, n, inner.Clip(new Bounds(cx1 - corner, cy0, cx1, cy0 + corner)));
            n = Add(pieces, n, inner.Clip(new Bounds(cx0, cy1 - corner, cx0 + corner, cy1)));
            n = Add(pieces, n, inner.Clip(new Bounds(cx1 - corner, cy1 - corner, cx1, cy1)));
        }

        return n;
    }

    private readonly record struct Bounds(float X0, float Y0, float X1, float Y1)
    {
        public Bounds Clip(Bounds b) => new(MathF.Max(X0, b.X0), MathF.Max(Y0, b.Y0), MathF.Min(X1, b.X1), MathF.Min(Y1, b.Y1));
    }

    private static int Add(Span<Rectangle> pieces, int n, Bounds b)
    {
        if (b.X1 <= b.X0 || b.Y1 <= b.Y0)
        {
            return n;
        }

        pieces[n] = new Rectangle(b.X0, b.Y0, b.X1 - b.X0, b.Y1 - b.Y0);
        return n + 1;
    }
}
