/*
 * Feeds DynamicResolution runs of frame times against a 14.5 ms target and reads back Scale.
 * Scales are compared without a tolerance, so steps down and up must land on exactly 0.5, 0.8, 0.9
 * and 1.
 */
using Furlong.Rendering;

namespace Furlong.Tests.Rendering;

/// <summary>The 3D view's resolution, driven by frame times fed one by one.</summary>
public sealed class DynamicResolutionTests
{
    private const double Target = 14.5;

    /// <summary>
    /// Plays the runs in order into one new instance, so the later runs meet the scale and frame
    /// history the earlier ones left.
    /// </summary>
    private static DynamicResolution Fed(params (double Milliseconds, int Frames)[] runs)
    {
        var resolution = new DynamicResolution(Target);
        foreach ((double ms, int frames) in runs)
        {
            for (int i = 0; i < frames; i++)
            {
                resolution.Feed(ms);
            }
        }

        return resolution;
    }

    [Fact]
    public void Slow_frames_step_it_down_to_half_and_no_further_and_fast_ones_bring_it_back_to_full()
    {
        var resolution = new DynamicResolution(Target);
        var scales = new List<float>();
        for (int i = 0; i < 200; i++)
        {
            resolution.Feed(30);
            scales.Add(resolution.Scale);
        }

        Assert.True(scales[2] < 1f, "two frames twice the target already step it down");
        Assert.Equal(0.5f, resolution.Scale);
        Assert.Equal(0.5f, scales.Min());

        // The cap of 2000 frames ends the loop if the scale never recovers; the assertion after it
        // then fails instead of the test hanging.
        for (int i = 0; i < 2000 && resolution.Scale < 1f; i++)
        {
            resolution.Feed(5);
        }

        Assert.Equal(1f, resolution.Scale);
    }

    /// <summary>
    /// At 16 ms a frame is about 1.1 times the target and costs one step of 0.1; at 25 ms it is
    /// about 1.7 times and costs two.
    /// </summary>
    [Theory]
    [InlineData("frames under the target", 14.0, 1f)]
    [InlineData("just over it, one step at a time", 16.0, 0.9f)]
    [InlineData("far over it, two steps", 25.0, 0.8f)]
    public void A_short_run_of_frames_moves_it_as_far_as_they_are_late(string name, double milliseconds, float expected)
    {
        DynamicResolution resolution = Fed((milliseconds, DynamicResolution.LateToDrop));
        Assert.True(resolution.Scale == expected, $"{name}: {resolution.Scale}");
    }

    [Fact]
    public void One_late_frame_alone_is_a_hiccup_and_changes_nothing()
    {
        // The two 40 ms frames have DropWindow fast ones between them, so they must not be counted
        // together as two late frames.
        DynamicResolution resolution = Fed((10, 50), (40, 1), (10, DynamicResolution.DropWindow), (40, 1), (10, 50));
        Assert.Equal(1f, resolution.Scale);
        Assert.Equal(0, resolution.Changes);
    }

    /// <summary>
    /// If cost follows the pixel count, 13 ms at 0.9 becomes about 13 / 0.81 = 16 ms at full size,
    /// over the target, while 8 ms becomes about 10.
    /// </summary>
    [Fact]
    public void It_climbs_only_when_the_slowest_recent_frame_would_fit_at_the_next_step()
    {
        // Down one step, then frames that would be over the target at full size: it stays.
        DynamicResolution resolution = Fed((16, 2), (13, 500));
        Assert.Equal(0.9f, resolution.Scale);

        // With room to spare it climbs, after a steady run and not before.
        resolution = Fed((16, 2), (8, DynamicResolution.ClimbWindow - 1));
        Assert.Equal(0.9f, resolution.Scale);
        resolution.Feed(8);
        Assert.Equal(1f, resolution.Scale);
    }

    [Fact]
    public void Switched_off_it_keeps_the_full_resolution()
    {
        var resolution = new DynamicResolution(Target) { Enabled = false };
        for (int i = 0; i < 100; i++)
        {
            resolution.Feed(50);
        }

        Assert.Equal(1f, resolution.Scale);
    }
}
