/*
 * Checks which clip the mount plays at each share of its top speed, and when a jump request is
 * accepted. Started builds a rig at a given ratio and runs it past the start delay, so most tests
 * begin with the gait already settled. They then call the gait or set its flags, advance time, and
 * read the clip and the JUMP flag.
 */
using Furlong.Game.Common;

namespace Furlong.Game.Tests.Race;

/// <summary>The mount's clip and playback speed by its speed ratio, and which jump requests are taken.</summary>
public sealed class MountAnimationTests
{
    private static MountPartsRig Started(float ratio)
    {
        // A ratio of 1 means a speed of 60. The start delay is cut to 0.1 s so that 1.5 s covers
        // both the start and the change of clip.
        var rig = new MountPartsRig(ratio * 60f, r => r.Gait.start_running_after = 0.1f);
        rig.Test.Seconds(1.5);
        return rig;
    }

    /// <summary>
    /// Built without the shortened delay, so even at full speed the mount must still be waiting
    /// after two seconds.
    /// </summary>
    [Fact]
    public void Before_the_race_start_call_the_mount_stands_idle_whatever_its_speed()
    {
        using var rig = new MountPartsRig(60f);
        rig.Test.Seconds(2);
        Assert.False(rig.Gait.start_running);
        Assert.Equal(ClipNames.HorseIdle, rig.FullClip);
    }

    /// <summary>
    /// The rows bracket the changes: idle up to 0.05, walk from 0.2 to 0.3, gallop from 0.35. A
    /// ratio of 0.35 still gallops at 0.6, while 1.7 passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData(0f, ClipNames.HorseIdle, 1f)]
    [InlineData(0.05f, ClipNames.HorseIdle, 1f)]
    [InlineData(0.2f, ClipNames.HorseWalk, 1f)]
    [InlineData(0.3f, ClipNames.HorseWalk, 1f)]
    [InlineData(0.35f, ClipNames.HorseGallop, 0.6f)]
    [InlineData(0.6f, ClipNames.HorseGallop, 0.6f)]
    [InlineData(0.9f, ClipNames.HorseGallop, 0.9f)]
    [InlineData(1.7f, ClipNames.HorseGallop, 1.7f)]
    public void The_speed_ratio_picks_the_clip_and_the_gallop_runs_at_the_ratio_but_never_below_0_6(float ratio, string clip, float playback)
    {
        using MountPartsRig rig = Started(ratio);
        Assert.True(clip == rig.FullClip, $"ratio {ratio}: '{rig.FullClip}' plays");
        Assert.Equal(ratio, rig.Gait.RunningAnimationSpeed, 3);
        if (clip == ClipNames.HorseGallop)
        {
            Assert.Equal(playback, rig.Animation[ClipNames.HorseGallop].Speed, 3);
        }
    }

    [Fact]
    public void A_jump_shows_for_0_8_s_and_a_second_request_during_it_neither_restarts_nor_extends_it()
    {
        using MountPartsRig rig = Started(1f);
        rig.Gait.PlayJumpAnimation();
        rig.Test.Frames(4);
        Assert.True(rig.Gait.JUMP);
        Assert.Equal(ClipNames.HorseJump, rig.FullClip);
        rig.Test.Seconds(0.4);
        float into = rig.Animation[ClipNames.HorseJump].Time;
        rig.Gait.PlayJumpAnimation();
        rig.Test.Frames(1);
        // A restart would have set the clip's time back towards zero, so a larger time shows that
        // it ran on.
        Assert.True(rig.Animation[ClipNames.HorseJump].Time > into, "the second request does not start the jump again");
        // About 0.84 s have now passed since the first request but only 0.38 s since the second,
        // so an extended jump would still be showing.
        rig.Test.Seconds(0.36);
        Assert.False(rig.Gait.JUMP, "over 0.8 s after the first request, not extended by the second");
        rig.Test.Seconds(0.3);
        Assert.Equal(ClipNames.HorseGallop, rig.FullClip);
    }

    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(0.31f, true)]
    public void A_jump_is_taken_only_while_the_mount_runs(float ratio, bool taken)
    {
        using MountPartsRig rig = Started(ratio);
        rig.Gait.PlayJumpAnimation();
        // Read without running a frame, because the request is accepted or refused within the call
        // itself.
        Assert.True(taken == rig.Gait.JUMP, $"ratio {ratio}: jump {(rig.Gait.JUMP ? "taken" : "refused")}");
        rig.Test.Seconds(1);
        Assert.False(rig.Gait.JUMP, $"ratio {ratio}: nothing left pending");
    }

    [Fact]
    public void The_test_hook_asks_for_one_jump_and_clears_itself()
    {
        using MountPartsRig rig = Started(1f);
        rig.Gait.TestJump = true;
        rig.Test.Frames(1);
        Assert.False(rig.Gait.TestJump);
        Assert.True(rig.Gait.JUMP);
    }
}
