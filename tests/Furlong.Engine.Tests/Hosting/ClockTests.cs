/*
 * Checks the frame clock through the static Time values after stepping a GameHost. Scaled time,
 * unscaled time, time since the scene began and time since start-up are followed across scale
 * changes and scene loads, with expected values counted in sixtieths of a second.
 */
using Furlong.Engine.Hosting;
using Furlong.Engine.Timing;

namespace Furlong.Engine.Tests.Hosting;

public sealed class ClockTests
{
    /// <summary>
    /// A negative scale acts as 0, so time never runs backwards, and NaN acts as 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f / 60)]
    [InlineData(0.5f, 0.5f / 60)]
    [InlineData(0f, 0f)]
    [InlineData(-2f, 0f)]
    [InlineData(float.NaN, 1f / 60)]
    public void Delta_time_is_a_sixtieth_of_a_second_times_the_scale(float scale, float expected)
    {
        using var host = new GameHost();
        host.Scenes.LoadNow("t", _ => { });

        Time.TimeScale = scale;
        host.Step();

        Assert.Equal(expected, Time.DeltaTime, 6);
        Assert.Equal(GameClock.FrameSeconds, Time.UnscaledDeltaTime);
    }

    [Fact]
    public void Scene_time_starts_at_0_on_each_scene_s_first_frame_and_the_scale_carries_over()
    {
        using var host = new GameHost();
        host.Scenes.Register("t", _ => { });
        host.Scenes.LoadNow("t");
        host.StepSeconds(2);
        Time.TimeScale = 0.5f;

        host.Scenes.LoadNow("t");
        host.Step();

        Assert.Equal(0f, Time.TimeSinceSceneStart);
        Assert.Equal(0.5f, Time.TimeScale);
        // The scene's first frame stands at 0, so 60 more make one unscaled second and half a
        // scaled one. The frame count carries on across scenes: 120 + 1 + 60 = 181.
        host.StepFrames(60);
        Assert.Equal(0.5f, Time.TimeSinceSceneStart, 4);
        Assert.Equal(1f, Time.UnscaledTimeSinceSceneStart, 4);
        Assert.Equal(181, Time.FrameCount);
    }

    [Fact]
    public void Real_time_since_start_up_counts_every_frame_after_the_first_whatever_the_scale_or_the_scene()
    {
        using var host = new GameHost();
        host.Scenes.Register("t", _ => { });
        host.Scenes.LoadNow("t");
        host.Step();
        Assert.Equal(0f, Time.RealtimeSinceStartup);

        Time.TimeScale = 0f;
        host.StepFrames(30);
        host.Scenes.LoadNow("t");
        Time.TimeScale = 2f;
        host.StepFrames(30);

        // 30 frames at scale 0 and 30 at scale 2 still make 60 sixtieths, since the first frame
        // counts as 0.
        Assert.Equal(1f, Time.RealtimeSinceStartup, 4);
        Assert.Equal(61, Time.FrameCount);
    }
}
