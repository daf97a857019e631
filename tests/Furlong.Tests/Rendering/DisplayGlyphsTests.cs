/*
 * Drives DisplayGlyphs as frames would: Ask records a text and its size, Grow takes the requests
 * in and tells whether the atlas must be made again, and Holds tells whether a text can be drawn
 * from it. Texts no bigger than the large atlas's size add nothing.
 */
using System.Text;
using Furlong.Rendering.Ui;

namespace Furlong.Tests.Rendering;

/// <summary>A face's display atlas holds the glyphs of the texts drawn bigger than its large atlas, and no others.</summary>
public sealed class DisplayGlyphsTests
{
    private static readonly int[] CodePoints = GameCodePoints.Build();

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// The second argument is the large atlas's size, 96 px, above which a text needs the display
    /// atlas.
    /// </summary>
    private static DisplayGlyphs Fresh() => new(CodePoints, FontCache.InitialLargeSize);

    /// <summary>
    /// Held glyphs come out in the order of the face's set, not of the text: "GO! GO" gives space,
    /// !, G, O, each once.
    /// </summary>
    [Theory]
    [InlineData("text at the large atlas's size is the large atlas's", 96f, "3", false, 96, "")]
    [InlineData("the countdown's digit, at a size rounded up", 230.2f, "3", true, 256, "3")]
    [InlineData("every glyph of a line once, in the face's order", 150f, "GO! GO", true, 160, " !GO")]
    [InlineData("a code point outside the face's set is its '?'", 120f, "1\u4E2D", true, 128, "1?")]
    [InlineData("never past the largest atlas", 900f, "1", true, FontCache.MaxLargeSize, "1")]
    public void A_big_text_asks_for_its_glyphs_at_its_size(string why, float px, string text, bool grows, int size, string held)
    {
        DisplayGlyphs glyphs = Fresh();
        glyphs.Ask(px, Utf8(text));

        Assert.True(grows == glyphs.Grow(), why);
        Assert.True(size == glyphs.Size, $"{why}: {glyphs.Size} px");
        Assert.Equal(held.Select(c => (int)c).ToArray(), glyphs.CodePoints());
        Assert.Equal(held.Length, glyphs.Count);
    }

    [Fact]
    public void A_text_is_drawn_from_the_display_atlas_only_once_it_holds_every_glyph()
    {
        DisplayGlyphs glyphs = Fresh();
        glyphs.Ask(250f, Utf8("3"));
        // Ask alone changes nothing that can be drawn; the glyph counts as held only after Grow.
        Assert.False(glyphs.Holds(Utf8("3")));

        Assert.True(glyphs.Grow());
        Assert.True(glyphs.Holds(Utf8("3")));
        Assert.False(glyphs.Holds(Utf8("32")));

        // The next digit: the same size, one glyph more, and what was held stays.
        glyphs.Ask(250f, Utf8("2"));
        Assert.False(glyphs.Holds(Utf8("2")));
        Assert.True(glyphs.Grow());
        Assert.Equal(256, glyphs.Size);
        Assert.Equal(new[] { (int)'2', '3' }, glyphs.CodePoints());
        Assert.True(glyphs.Holds(Utf8("23")));
    }

    [Fact]
    public void Held_glyphs_asked_again_at_a_size_the_atlas_has_leave_it_as_it_is()
    {
        DisplayGlyphs glyphs = Fresh();
        glyphs.Ask(200f, Utf8("GO"));
        Assert.True(glyphs.Grow());

        // 180 px needs no more than the 224 already there and both letters are held. "LAP 2" at 60
        // px belongs to the large atlas, so the count stays at 2.
        glyphs.Ask(180f, Utf8("OG"));
        glyphs.Ask(60f, Utf8("LAP 2"));
        Assert.False(glyphs.Grow());
        Assert.Equal((224, 2), (glyphs.Size, glyphs.Count));

        // A bigger text of the same glyphs makes the atlas again at its size.
        glyphs.Ask(240f, Utf8("GO"));
        Assert.True(glyphs.Grow());
        Assert.Equal((256, 2), (glyphs.Size, glyphs.Count));
    }
}
