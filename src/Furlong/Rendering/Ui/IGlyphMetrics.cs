namespace Furlong.Rendering.Ui;

/// <summary>Glyph widths in em units, as text layout needs them (a loaded font, or a fixed table in tests).</summary>
internal interface IGlyphMetrics
{
    /// <summary>Extra space between glyphs, in em.</summary>
    float SpacingEm { get; }

    float AdvanceEm(int codePoint);
}
