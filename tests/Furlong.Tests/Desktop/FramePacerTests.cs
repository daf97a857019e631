/*
 * Feeds FramePacer made-up times in seconds, so no test waits on a real clock. FramesDue tells how
 * many logic frames to run for a drawn frame, and WaitAfterFrame how long to pause before the
 * next; both work from times given to earlier calls, so every test makes its own pacer and calls
 * FramesDue first.
 */
using Furlong.Window;

namespace Furlong.Tests.Desktop;

public sealed class FramePacerTests
{
    /// <summary>Drawn frames at a steady interval (ms) with a jitter pattern, and the logic frames expected per drawn frame.</summary>
    [Theory]
    [InlineData("60 Hz, steady", 16.6667, 0.0, 1, 1)]
    [InlineData("60 Hz, ±5 ms jitter", 16.6667, 5.0, 1, 1)]
    [InlineData("30 Hz: two logic frames per picture", 33.3333, 0.0, 2, 2)]
    [InlineData("20 Hz", 50.0, 0.0, 3, 3)]
    [InlineData("5 Hz: catches up at most four, then slows", 200.0, 0.0, 4, 4)]
    public void Logic_runs_sixty_frames_a_second_whatever_the_drawing_rate(string why, double intervalMs, double jitterMs, int fewest, int most)
    {
        var pacer = new FramePacer();
        // The first call has no earlier time to measure from and gives one frame.
        Assert.Equal(1, pacer.FramesDue(10.0));
        int total = 0;
        double now = 10.0;
        for (int i = 1; i <= 600; i++)
        {
            // The factor runs 0, 1, -1 as i grows, so with 5 ms the gaps between drawn frames
            // swing between about 6.7 and 21.7 ms, and each must still run one logic frame.
            double jitter = jitterMs * (i % 3 - 1) / 1000.0;
            int due = pacer.FramesDue(now + i * intervalMs / 1000.0 + jitter);
            Assert.True(due >= fewest && due <= most, $"{why}: drawn frame {i} ran {due} logic frames");
            total += due;
        }

        double seconds = 600 * intervalMs / 1000.0;
        // Below the cap no time may be lost: at 30 Hz, 600 pictures last 20 s and must give 1200
        // frames, give or take one. At 5 Hz each picture is worth 12 frames but runs 4, so the
        // rest must be counted as dropped.
        if (most < FramePacer.MaxCatchUp)
        {
            Assert.InRange(total, seconds * 60 - 1, seconds * 60 + 1);
        }
        else
        {
            Assert.True(pacer.DroppedFrames > 0, $"{why}: frames beyond the catch-up are dropped");
        }
    }

    [Theory]
    [InlineData("a quick frame waits out the rest of its 1/60 s", 0.005, 1.0 / 60 - 0.005)]
    [InlineData("a slow frame does not wait", 0.030, 0.0)]
    public void After_a_frame_the_wait_keeps_frames_a_sixtieth_apart(string why, double took, double expectedWait)
    {
        var pacer = new FramePacer();
        pacer.FramesDue(100.0);
        Assert.True(Math.Abs(pacer.WaitAfterFrame(100.0 + took) - expectedWait) < 1e-9, why);
    }

    [Fact]
    public void A_late_frame_moves_the_schedule_instead_of_rushing_the_next_ones()
    {
        var pacer = new FramePacer();
        pacer.FramesDue(0.0);
        Assert.Equal(0.0, pacer.WaitAfterFrame(0.050));
        // The next frame is due a sixtieth after the late one ended, at 0.050 s. Counted from the
        // old schedule it would already be overdue and get no wait.
        Assert.Equal(1.0 / 60, pacer.WaitAfterFrame(0.050), 9);
    }
}
