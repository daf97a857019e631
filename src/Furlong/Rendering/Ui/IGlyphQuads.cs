using System.Numerics;
using Raylib_cs;

namespace Furlong.Rendering.Ui;

/// <summary>
/// Where a line of text's glyphs go: the UI shader's quads (through raylib's batch) in play, a
/// recorder in tests. A run is one pass over a line's glyphs; each quad maps a screen rectangle
/// (y down) to atlas texels.
/// </summary>
internal interface IGlyphQuads
{
    void BeginRun(Texture2D atlas, Color fill, in OutlineParams outline);

    void Quad(in Rectangle screen, in Rectangle texels);

    void EndRun();

    /// <summary>One pass of raylib's own text drawing, for a face whose atlas has no outline field.</summary>
    unsafe void PlainText(Font font, sbyte* utf8, Vector2 at, float size, float spacing, Color color);
}
