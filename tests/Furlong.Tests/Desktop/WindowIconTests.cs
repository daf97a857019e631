/*
 * Samples six pixels of the window icon: PixelAt gives a value on the horseshoe and null where it
 * is clear, with y counted downwards, so the gap at (32, 56) lies at the bottom.
 */
using Furlong.Window;

namespace Furlong.Tests.Desktop;

public class WindowIconTests
{
    [Theory]
    [InlineData("the middle of the shoe", 32, 29, false)]
    [InlineData("a corner", 0, 0, false)]
    [InlineData("the opening between the heels", 32, 56, false)]
    [InlineData("the crown of the shoe", 32, 6, true)]
    [InlineData("the left branch", 8, 36, true)]
    [InlineData("the right branch", 55, 36, true)]
    public void The_horseshoe_is_drawn_open_at_the_bottom(string where, int x, int y, bool painted)
    {
        Assert.True(WindowIcon.PixelAt(x, y).HasValue == painted, $"{where} ({x},{y}) should be {(painted ? "painted" : "clear")}");
    }
}
