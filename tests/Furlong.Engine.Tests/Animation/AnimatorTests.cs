/*
 * Runs an Animator on a Gauge in a live scene and compares its normalized time with the Fill value
 * its clip writes. The first state added starts without a Play call, so the tests add states, step
 * the host and read both results. Normalized time is elapsed time over clip length, and it goes on
 * past 1 after a clip has ended.
 */
using Furlong.Engine.Animation;
using Furlong.Engine.Core;
using Furlong.Engine.Tests.Motion;

namespace Furlong.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// The clip lasts 4 s and 60 frames are 1 s of real time, so unscaled progress is 1/4 whatever
    /// the scale; at scale 0.5 the normal mode reaches 0.5/4 = 0.125.
    /// </summary>
    [Theory]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0f, 0.25f)]
    [InlineData(AnimatorUpdateMode.Normal, 0f, 0f)]
    [InlineData(AnimatorUpdateMode.Normal, 0.5f, 0.125f)]
    public void An_animator_runs_on_the_time_its_mode_names(AnimatorUpdateMode mode, float timeScale, float expectedProgress)
    {
        Animator? animator = null;
        Gauge? ring = null;
        using var host = TestScene.Start(() =>
        {
            var obj = new GameObject("countdown");
            ring = obj.AddComponent<Gauge>();
            animator = obj.AddComponent<Animator>();
            animator.AddState("count", new AnimationClip("count").SetCurve<Gauge>("", "Fill", AnimationCurve.Linear(0f, 1f, 4f, 0f)));
            animator.UpdateMode = mode;
        });

        Time.TimeScale = timeScale;
        host.StepFrames(60);
        Assert.True(MathF.Abs(animator!.GetCurrentStateNormalizedTime() - expectedProgress) < 1e-3f, $"{mode} at time scale {timeScale}: {animator.GetCurrentStateNormalizedTime()}");
        Assert.True(MathF.Abs(ring!.Fill - (1f - expectedProgress)) < 1e-3f, $"{mode} at time scale {timeScale}: fill {ring.Fill}");
    }

    [Fact]
    public void A_state_that_plays_once_holds_its_last_frame_and_showing_the_object_again_starts_over()
    {
        Animator? animator = null;
        Gauge? ring = null;
        using var host = TestScene.Start(() =>
        {
            var obj = new GameObject("countdown");
            ring = obj.AddComponent<Gauge>();
            animator = obj.AddComponent<Animator>();
            animator.AddState("count", new AnimationClip("count").SetCurve<Gauge>("", "Fill", AnimationCurve.Linear(0f, 1f, 1f, 0f)));
            animator.AddState("idle", new AnimationClip("idle").SetCurve<Gauge>("", "Fill", AnimationCurve.Linear(0f, 0.5f, 1f, 0.5f)));
        });

        host.StepFrames(90);
        Assert.Equal(0f, ring!.Fill);
        // 90 frames on a 1 s clip give 1.5 although the pose stays at the last key.
        Assert.Equal(1.5f, animator!.GetCurrentStateNormalizedTime(), 3);

        animator.Play("idle");
        host.Step();
        Assert.Equal(0.5f, ring.Fill);
        Assert.True(animator.IsInState("idle"));

        animator.GameObject.SetActive(false);
        animator.GameObject.SetActive(true);
        host.StepFrames(30);
        // Both states would show a Fill of 0.5 at this moment, so the state check is what tells a
        // restart of "count" from a return to "idle".
        Assert.True(animator.IsInState("count"));
        Assert.Equal(0.5f, ring.Fill, 3);
    }
}
