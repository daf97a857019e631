using System.Numerics;
using Raylib_cs;

namespace Furlong.Rendering.Ui;

/// <summary>
/// Draws one line of text, outlined or not. With a face whose atlas carries the outline field
/// and the UI shader on, the whole line is one pass: every glyph's quad grown by the outline's
/// reach, the shader putting the glyph over its rim. Otherwise (raylib's own font, no shader, an
/// outline wider than the field reaches) it is raylib's text drawing: four passes of the outline
/// at the corners of a square as wide as it, then the text. Glyphs are placed exactly as raylib
/// places them (its pen, offsets and advances), so a text measures and sits where it did.
/// </summary>
internal sealed unsafe class TextPainter
{
    // Offsets of an old-way outline pass: the four corners of a square as wide as the outline read
    // as a solid rim at game sizes. Every pass draws the whole text again, and the software
    // renderer pays for every glyph pixel of every pass, so four corners rather than eight directions.
    private static readonly Vector2[] OutlineDirections =
    [
        new(1, 1), new(-1, 1), new(1, -1), new(-1, -1),
    ];

    private readonly IGlyphQuads _quads;

    public TextPainter(IGlyphQuads quads) => _quads = quads;

    /// <summary>False leaves every text to raylib's own drawing (the UI shader did not load).</summary>
    public bool OnePass { get; set; } = true;

    /// <summary>Passes over a line's glyphs so far: one a line drawn in one pass, five an outlined line drawn the old way.</summary>
    public long Passes { get; private set; }

    /// <summary>Screen pixels under the glyph quads of the lines drawn in one pass so far (each blended once).</summary>
    public long QuadPixels { get; private set; }

    /// <summary>Whether a line of this face, size and outline is drawn in one pass.</summary>
    public bool DrawsInOnePass(FontFace face, float fontPx, float outlinePx) =>
        OnePass && face.FieldRange > 0f && fontPx > 0f
        && (outlinePx <= 0f || (outlinePx <= OutlineParams.MaxWidthPx && outlinePx * face.BaseSize / fontPx <= face.FieldRange));

    /// <summary>
    /// Draws <paramref name="utf8"/> (one line, no terminator needed in the span but one must follow
    /// it in memory for the old way) with its pen at <paramref name="at"/>, top left, y down.
    /// </summary>
    public void Line(FontFace face, ReadOnlySpan<byte> utf8, Vector2 at, float fontPx, float spacing, Color color, float outlinePx, Color outlineColor)
    {
        bool outlined = outlinePx > 0f && outlineColor.A > 0;
        if (!DrawsInOnePass(face, fontPx, outlined ? outlinePx : 0f))
        {
            fixed (byte* bytes = utf8)
            {
                if (outlined)
                {
                    for (int d = 0; d < OutlineDirections.Length; d++)
                    {
                        _quads.PlainText(face.Font, (sbyte*)bytes, at + (OutlineDirections[d] * outlinePx), fontPx, spacing, outlineColor);
                        Passes++;
                    }
                }

                _quads.PlainText(face.Font, (sbyte*)bytes, at, fontPx, spacing, color);
                Passes++;
            }

            return;
        }

        Font font = face.Font;
        float scale = fontPx / face.BaseSize;
        float reachTexels = outlined ? outlinePx / scale : 0f;

        // One texel more than the outline's reach for the bilinear filter's footprint, within the atlas's padding.
        float grow = MathF.Min(font.GlyphPadding, MathF.Ceiling(reachTexels) + 1f);
        OutlineParams outline = outlined
            ? new OutlineParams(outlineColor, outlinePx, face.FieldRange * scale)
            : OutlineParams.None(face.FieldRange * scale);
        _quads.BeginRun(font.Texture, color, outline);
        float pen = 0f;
        int i = 0;
        while (i < utf8.Length)
        {
            int codePoint = NextCodePoint(utf8[i..], out int length);
            i += length;
            int index = face.GlyphIndex(codePoint);
            GlyphInfo glyph = font.Glyphs[index];
            Rectangle rec = font.Recs[index];
            if (codePoint != ' ' && codePoint != '\t' && codePoint != '\n')
            {
                var screen = new Rectangle(
                    at.X + pen + ((glyph.OffsetX - grow) * scale),
                    at.Y + ((glyph.OffsetY - grow) * scale),
                    (rec.Width + (2f * grow)) * scale,
                    (rec.Height + (2f * grow)) * scale);
                var texels = new Rectangle(rec.X - grow, rec.Y - grow, rec.Width + (2f * grow), rec.Height + (2f * grow));
                _quads.Quad(screen, texels);
                QuadPixels += (long)(screen.Width * screen.Height);
            }

            pen += ((glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) * scale) + spacing;
        }

        _quads.EndRun();
        Passes++;
    }

    /// <summary>One code point of UTF-8 as raylib reads it: a malformed sequence is '?' and one byte.</summary>
    public static int NextCodePoint(ReadOnlySpan<byte> s, out int length)
    {
        length = 1;
        byte b0 = s[0];
        if ((b0 & 0xF8) == 0xF0)
        {
            if (s.Length < 4 || !Continues(s[1]) || !Continues(s[2]) || !Continues(s[3]))
            {
                return '?';
            }

            length = 4;
            return ((b0 & 0x07) << 18) | ((s[1] & 0x3F) << 12) | ((s[2] & 0x3F) << 6) | (s[3] & 0x3F);
        }

        if ((b0 & 0xF0) == 0xE0)
        {
            if (s.Length < 3 || !Continues(s[1]) || !Continues(s[2]))
            {
                return '?';
            }

            length = 3;
            return ((b0 & 0x0F) << 12) | ((s[1] & 0x3F) << 6) | (s[2] & 0x3F);
        }

        if ((b0 & 0xE0) == 0xC0)
        {
            if (s.Length < 2 || !Continues(s[1]))
            {
                return '?';
            }

            length = 2;
            return ((b0 & 0x1F) << 6) | (s[1] & 0x3F);
        }

        return (b0 & 0x80) == 0 ? b0 : '?';
    }

    private static bool Continues(byte b) => (b & 0xC0) == 0x80;
}
