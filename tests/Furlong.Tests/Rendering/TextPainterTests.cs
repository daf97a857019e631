/*
 * Draws lines with TextPainter into a Recorder, which notes the calls instead of drawing, and
 * compares them with raylib's own text measuring. The painter has two routes: one run of glyph
 * quads that carries the outline with it, or repeated plain text passes. The tests check which
 * route is taken, where the quads land, and how UTF-8 bytes are split into code points.
 */
using System.Numerics;
using System.Text;
using Furlong.Rendering.Ui;
using Raylib_cs;

namespace Furlong.Tests.Rendering;

/// <summary>Lines of text through the painter into a recorder, on the small atlas of the system's font.</summary>
public sealed unsafe class TextPainterTests
{
    /// <summary>
    /// Built on first use and then shared. The UTF-8 theory runs even where no bold font is
    /// installed, and FindBold would return null there, so this must not be built along with the
    /// class.
    /// </summary>
    private static readonly Lazy<(FontAtlas Atlas, FontFace Face)> Small = new(() =>
    {
        FontAtlas atlas = FontAtlas.Make(FontCache.FindBold()!, FontCache.SmallSize, GameCodePoints.Build())!;
        return (atlas, new FontFace(atlas.Unuploaded, isDefault: false, atlas.FieldRange));
    });

    private sealed class Recorder : IGlyphQuads
    {
        public int Runs { get; private set; }

        public int PlainPasses { get; private set; }

        public List<(Rectangle Screen, Rectangle Texels)> Quads { get; } = new();

        public OutlineParams Outline { get; private set; }

        public void BeginRun(Texture2D atlas, Color fill, in OutlineParams outline)
        {
            Runs++;
            Outline = outline;
        }

        public void Quad(in Rectangle screen, in Rectangle texels) => Quads.Add((screen, texels));

        public void EndRun()
        {
        }

        public void PlainText(Font font, sbyte* utf8, Vector2 at, float size, float spacing, Color color) => PlainPasses++;
    }

    private static readonly Color White = new(255, 255, 255, 255);
    private static readonly Color Black = new(0, 0, 0, 255);

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text + "\0");

    /// <summary>
    /// The span leaves out the closing zero, but the byte stays in the array just after it, for a
    /// reader that gets only a pointer, as PlainText does.
    /// </summary>
    private static ReadOnlySpan<byte> Line(byte[] zeroEnded) => zeroEnded.AsSpan(0, zeroEnded.Length - 1);

    [SystemFontTheory]
    [InlineData("Position 3/3", 30f, 2f)]
    [InlineData("LAP 1/2", 24f, 0f)]
    [InlineData("Tired …✓ 45%", 40f, 3f)]
    [InlineData("WELL DONE!", 13f, 1f)]
    public void An_outlined_line_is_one_pass_and_every_glyph_sits_where_raylib_puts_it(string text, float fontPx, float outlinePx)
    {
        FontFace face = Small.Value.Face;
        var quads = new Recorder();
        var painter = new TextPainter(quads);
        var at = new Vector2(100f, 50f);

        painter.Line(face, Line(Utf8(text)), at, fontPx, 0f, White, outlinePx, Black);

        Assert.Equal((1L, 1, 0), (painter.Passes, quads.Runs, quads.PlainPasses));
        // Font is a struct, so the texture id set below changes this copy and not the face the
        // tests share.
        Font font = face.Font;

        // raylib measures a text only when it has a texture; the measure reads nothing else of it.
        font.Texture = new Texture2D { Id = 1 };
        float scale = fontPx / face.BaseSize;
        int quad = 0;
        var runes = text.EnumerateRunes().ToArray();
        for (int i = 0; i < runes.Length; i++)
        {
            // A space gets no quad, so the quad index falls behind the rune index; its width still
            // counts in the text measured before later glyphs.
            if (runes[i].Value == ' ')
            {
                continue;
            }

            string before = string.Concat(runes.Take(i));
            // The pen position is the width of all the text before this glyph, as raylib measures
            // it at the same size and spacing.
            float pen = before.Length == 0 ? 0f : Raylib.MeasureTextEx(font, before, fontPx, 0f).X;
            int glyph = face.GlyphIndex(runes[i].Value);
            (Rectangle screen, Rectangle texels) = quads.Quads[quad++];
            // How many texels the painter widened the box to the left, to make room for the
            // outline. The checks below add it back, scaled to the screen, to find where the bare
            // glyph sits.
            float grown = font.Recs[glyph].X - texels.X;

            Assert.Equal(at.X + pen + (font.Glyphs[glyph].OffsetX * scale), screen.X + (grown * scale), 0.01f);
            Assert.Equal(at.Y + (font.Glyphs[glyph].OffsetY * scale), screen.Y + ((font.Recs[glyph].Y - texels.Y) * scale), 0.01f);
            Assert.Equal((texels.Width * scale, texels.Height * scale), (screen.Width, screen.Height));
            // The margin has to hold the outline and one atlas texel more, which is scale pixels
            // wide on the screen.
            Assert.True(grown * scale >= outlinePx + scale, $"'{runes[i]}' grown by {grown * scale} px for a {outlinePx} px outline");
        }

        Assert.Equal(quad, quads.Quads.Count);
    }

    /// <summary>
    /// The reach shrinks with the text: a 2 px outline takes one pass at 30 px but five at 12 px.
    /// An outline of alpha 0 counts as none, whatever its width.
    /// </summary>
    [SystemFontTheory]
    [InlineData(30f, 2f, 255, true, 1)]
    [InlineData(12f, 1f, 255, true, 1)]
    [InlineData(30f, 0f, 255, true, 1)]
    [InlineData(30f, 3f, 0, true, 1)]
    [InlineData(12f, 2f, 255, true, 5)]
    [InlineData(30f, OutlineParams.MaxWidthPx + 1f, 255, true, 5)]
    [InlineData(30f, 2f, 255, false, 5)]
    [InlineData(30f, 0f, 255, false, 1)]
    public void An_outline_beyond_the_fields_reach_or_without_the_shader_takes_the_old_five_passes(
        float fontPx, float outlinePx, byte outlineAlpha, bool shader, int passes)
    {
        var quads = new Recorder();
        var painter = new TextPainter(quads) { OnePass = shader };

        painter.Line(Small.Value.Face, Line(Utf8("Go")), Vector2.Zero, fontPx, 0f, White, outlinePx, new Color((byte)0, (byte)0, (byte)0, outlineAlpha));

        Assert.Equal(passes, painter.Passes);
        // A single pass with the shader is a run of quads; anything else is plain text, one call a
        // pass. The last case has no outline and no shader, so it gives no runs and one plain
        // pass.
        Assert.Equal(passes == 1 && shader ? (1, 0) : (0, passes), (quads.Runs, quads.PlainPasses));
    }

    /// <summary>
    /// C3 A9 joins the low bits 3 and 29 (hex) into E9. A broken or cut-off sequence gives '?' and
    /// moves on one byte only, so in E2 41 41 both letters are still read afterwards.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x41 }, 'A', 1)]
    [InlineData(new byte[] { 0xC3, 0xA9 }, 0xE9, 2)]
    [InlineData(new byte[] { 0xE2, 0x80, 0xA6 }, 0x2026, 3)]
    [InlineData(new byte[] { 0xF0, 0x9F, 0x90, 0x8E }, 0x1F40E, 4)]
    [InlineData(new byte[] { 0xC3 }, '?', 1)]
    [InlineData(new byte[] { 0xE2, 0x41, 0x41 }, '?', 1)]
    [InlineData(new byte[] { 0x80 }, '?', 1)]
    public void Utf8_is_read_as_raylib_reads_it(byte[] bytes, int codePoint, int length)
    {
        // Tuple elements are evaluated left to right, so read is already set when the second one
        // takes it.
        Assert.Equal((codePoint, length), (TextPainter.NextCodePoint(bytes, out int read), read));
    }
}
