/*
 * Wraps strings with TextLayout.Build and compares the lines, using a made-up font of equal glyphs
 * so that each break can be counted by hand.
 */
using Furlong.Rendering.Ui;

namespace Furlong.Tests.Rendering;

public sealed class TextLayoutTests
{
    /// <summary>Every glyph 0.5 em wide, so a line of n glyphs is n / 2 em.</summary>
    private sealed class HalfEm : IGlyphMetrics
    {
        public float SpacingEm => 0f;

        public float AdvanceEm(int codePoint) => 0.5f;
    }

    /// <summary>
    /// At 4 em a line holds 8 glyphs, which "Horse Is" just fills; the space at the break is
    /// dropped. A word too long for a line is cut, so 2 em gives pieces of 4, 4 and 3. Empty text
    /// still makes one line.
    /// </summary>
    [Theory]
    [InlineData("Horse Is Tired", 100f, new[] { "Horse Is Tired" })]
    [InlineData("Horse Is Tired", 4f, new[] { "Horse Is", "Tired" })]
    [InlineData("Horse Is Tired", 3f, new[] { "Horse", "Is", "Tired" })]
    [InlineData("Unbreakable", 2f, new[] { "Unbr", "eaka", "ble" })]
    [InlineData("Level\nFailed", 100f, new[] { "Level", "Failed" })]
    [InlineData("", 10f, new[] { "" })]
    [InlineData("Tired …✓ 45%", 100f, new[] { "Tired …✓ 45%" })]
    public void Lines_break_at_spaces_to_fit_and_keep_their_text(string text, float wrapEm, string[] expected)
    {
        var layout = new TextLayout();
        layout.Build(text, new HalfEm(), wrapEm, 1);
        var lines = new string[layout.LineCount];
        for (int i = 0; i < lines.Length; i++)
        {
            lines[i] = layout.LineText(i);
            Assert.True(layout.LineWidthEm(i) <= wrapEm, $"line {i} of \"{text}\" is {layout.LineWidthEm(i)} em wide");
            // Length counts glyphs here because each character in these texts is a single UTF-16
            // unit, … and ✓ included.
            Assert.Equal(lines[i].Length * 0.5f, layout.LineWidthEm(i));
        }

        Assert.Equal(expected, lines);
    }
}
