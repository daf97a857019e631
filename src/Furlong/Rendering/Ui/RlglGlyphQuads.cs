using System.Numerics;
using Raylib_cs;

namespace Furlong.Rendering.Ui;

/// <summary>
/// Glyph quads into raylib's batch, as raylib's own textured quads are made, with the run's
/// outline in each vertex's normal for the UI shader. The normal goes back to facing the viewer
/// after a run, as raylib's shapes and textures leave it.
/// </summary>
internal sealed unsafe class RlglGlyphQuads(UiShader shader) : IGlyphQuads
{
    private float _width = 1f;
    private float _height = 1f;

    public void BeginRun(Texture2D atlas, Color fill, in OutlineParams outline)
    {
        _width = Math.Max(1, atlas.Width);
        _height = Math.Max(1, atlas.Height);
        if (outline.Color.A > 0)
        {
            shader.UseOutlineRgb(outline.Color);
        }

        Rlgl.SetTexture(atlas.Id);
        Rlgl.Color4ub(fill.R, fill.G, fill.B, fill.A);
        Rlgl.Normal3f(outline.NormalX, outline.NormalY, outline.NormalZ);
    }

    public void Quad(in Rectangle screen, in Rectangle texels)
    {
        float u0 = texels.X / _width;
        float v0 = texels.Y / _height;
        float u1 = (texels.X + texels.Width) / _width;
        float v1 = (texels.Y + texels.Height) / _height;
        float x1 = screen.X + screen.Width;
        float y1 = screen.Y + screen.Height;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(screen.X, screen.Y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(screen.X, y1);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(x1, y1);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(x1, screen.Y);
        Rlgl.End();
    }

    public void EndRun()
    {
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.SetTexture(0);
    }

    public void PlainText(Font font, sbyte* utf8, Vector2 at, float size, float spacing, Color color) =>
        Raylib.DrawTextEx(font, utf8, at, size, spacing, color);
}
