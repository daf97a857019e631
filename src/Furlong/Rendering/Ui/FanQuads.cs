using System.Numerics;
using Raylib_cs;

namespace Furlong.Rendering.Ui;

/// <summary>
/// A triangle fan (the first point its centre) drawn as raylib draws one, from its shapes texture
/// in quads, but with two of the fan's triangles in each quad where raylib spends a quad, half of
/// it empty, on each: the same triangles, so the same pixels, for half the corners the software
/// renderer shades and sets up.
/// </summary>
internal static class FanQuads
{
    public static void Draw(ReadOnlySpan<Vector2> points, Color color)
    {
        int count = points.Length;
        if (count < 3)
        {
            return;
        }

        Texture2D texture = Raylib.GetShapesTexture();
        Rectangle source = Raylib.GetShapesTextureRectangle();
        float u0 = source.X / texture.Width;
        float v0 = source.Y / texture.Height;
        float u1 = (source.X + source.Width) / texture.Width;
        float v1 = (source.Y + source.Height) / texture.Height;
        Vector2 centre = points[0];
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        int quads = Quads(count);
        for (int q = 0; q < quads; q++)
        {
            (int first, int second, int third) = QuadPoints(q, count);
            Vector2 a = points[first];
            Vector2 b = points[second];
            Vector2 c = points[third];
            Rlgl.TexCoord2f(u0, v0);
            Rlgl.Vertex2f(centre.X, centre.Y);
            Rlgl.TexCoord2f(u0, v1);
            Rlgl.Vertex2f(a.X, a.Y);
            Rlgl.TexCoord2f(u1, v1);
            Rlgl.Vertex2f(b.X, b.Y);
            Rlgl.TexCoord2f(u1, v0);
            Rlgl.Vertex2f(c.X, c.Y);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Quads for a fan of <paramref name="count"/> points (the centre and its rim): one for every two triangles.</summary>
    public static int Quads(int count) => count < 3 ? 0 : (count - 1) / 2;

    /// <summary>
    /// The rim points of a quad after the centre. A quad is drawn as its triangles (0, 1, 2) and
    /// (0, 2, 3): here the fan's two from the quad's first point; an odd last one repeats its end,
    /// as raylib's own quads do.
    /// </summary>
    public static (int First, int Second, int Third) QuadPoints(int quad, int count)
    {
        int first = 1 + (2 * quad);
        return (first, first + 1, Math.Min(first + 2, count - 1));
    }
}
