/*
 * Feeds AutoQuality a 60 Hz frame budget of about 16.7 ms and checks which quality it settles on,
 * and on which frame.
 */
using Furlong.Engine.Settings;
using Furlong.Rendering;

namespace Furlong.Tests.Rendering;

/// <summary>The Auto setting's pick, driven by frame times fed one by one.</summary>
public sealed class AutoQualityTests
{
    [Theory]
    [InlineData(3.0, GraphicsQuality.High)]
    [InlineData(9.0, GraphicsQuality.Medium)]
    [InlineData(14.0, GraphicsQuality.Low)]
    public void Auto_picks_from_the_frames_after_its_settling(double milliseconds, GraphicsQuality expected)
    {
        var auto = new AutoQuality(1000.0 / 60);
        for (int i = 0; i < AutoQuality.SettlingFrames; i++)
        {
            // These 100 ms frames are far over the budget; if they counted, even the 3 ms case
            // could not come out as High.
            auto.Feed(100);
        }

        for (int i = 0; i < AutoQuality.MeasuredFrames - 1; i++)
        {
            auto.Feed(milliseconds);
            Assert.Null(auto.Picked);
        }

        auto.Feed(milliseconds);
        Assert.Equal(expected, auto.Picked);
    }
}
