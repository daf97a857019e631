/*
 * Feeds text sizes to AtlasGrowth through Ask and ends each frame with Grow, which tells whether
 * the atlas got larger and leaves its new size in Size.
 */
using Furlong.Rendering.Ui;

namespace Furlong.Tests.Rendering;

/// <summary>A face's large atlas follows the largest text drawn from it, frame by frame.</summary>
public sealed class AtlasGrowthTests
{
    /// <summary>
    /// The atlas starts at 96 px, so 60 and 96 leave it alone, while 97 goes up to the next
    /// multiple of 32, 128, and 230.2 to 256.
    /// </summary>
    [Theory]
    [InlineData("a text no bigger than the atlas", new[] { 60f, 96f }, false, 96)]
    [InlineData("a bigger text, rounded up to a multiple of 32", new[] { 97f }, true, 128)]
    [InlineData("the largest of a frame's texts", new[] { 150f, 230.2f, 100f }, true, 256)]
    [InlineData("never past the largest atlas", new[] { 900f }, true, FontCache.MaxLargeSize)]
    public void A_frame_grows_the_atlas_to_its_largest_text(string why, float[] drawn, bool grows, int size)
    {
        var growth = new AtlasGrowth(FontCache.InitialLargeSize);
        foreach (float px in drawn)
        {
            growth.Ask(px);
        }

        Assert.True(grows == growth.Grow(), why);
        Assert.True(size == growth.Size, $"{why}: {growth.Size} px");
    }

    [Fact]
    public void A_grown_atlas_keeps_its_size_and_asks_are_not_carried_into_the_next_frame()
    {
        var growth = new AtlasGrowth(FontCache.InitialLargeSize);
        // 200 rounds up to 7 × 32 = 224, so the later 120 already fits.
        growth.Ask(200f);
        Assert.True(growth.Grow());

        growth.Ask(120f);
        Assert.False(growth.Grow());
        Assert.False(growth.Grow());
        Assert.Equal(224, growth.Size);
    }
}
