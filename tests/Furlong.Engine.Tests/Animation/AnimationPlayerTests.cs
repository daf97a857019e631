/*
 * Plays clips on a live scene and checks the pose, time, weight and playing state after a counted
 * number of steps. Most tests get a host and a player from Build, start a clip themselves, step
 * the host and read the transform; the child path test builds its own hierarchy. A step advances a
 * clip by 1/60 s at speed 1, so frame counts turn directly into expected positions: Slide moves 10
 * units in 60 frames. The caller of Build owns the host and must dispose it.
 */
using System.Numerics;
using Furlong.Engine.Animation;
using Furlong.Engine.Core;
using Furlong.Engine.Tests.Motion;
using AnimationPlayer = Furlong.Engine.Animation.Animation;

namespace Furlong.Engine.Tests.Animation;

public sealed class AnimationPlayerTests
{
    /// <summary>One second moving local x from 0 to 10.</summary>
    private static AnimationClip Slide(string name, WrapMode wrap) =>
        new AnimationClip(name, wrap).SetTransformCurve("", AnimatedProperties.LocalPositionX, AnimationCurve.Linear(0f, 0f, 1f, 10f));

    /// <summary>
    /// Both keys carry the same value, so the property stays constant wherever the loop stands, and
    /// any change seen in a blend comes from the weights alone.
    /// </summary>
    private static AnimationClip Hold(string name, string property, float value) =>
        new AnimationClip(name, WrapMode.Loop) { Length = 1f }.SetTransformCurve("", property, AnimationCurve.Linear(0f, value, 1f, value));

    private static (Furlong.Engine.Hosting.GameHost Host, AnimationPlayer Player) Build(params AnimationClip[] clips)
    {
        // Assigned inside the scene callback, which has to run before Start returns for the tuple
        // below to hold a player.
        AnimationPlayer? player = null;
        var host = TestScene.Start(() =>
        {
            var obj = new GameObject("animated");
            player = obj.AddComponent<AnimationPlayer>();
            // Automatic play is turned off so that each test picks the clip and the frame it
            // starts on; otherwise the frame counts would not begin at the test's own Play call.
            player.PlayAutomatically = false;
            foreach (AnimationClip clip in clips)
            {
                player.AddClip(clip);
            }
        });
        return (host, player!);
    }

    /// <summary>
    /// Worked from frames / 60: 75 frames are 1.25 s, which Loop wraps to 0.25 (x = 2.5) and
    /// PingPong reflects to 0.75 (x = 7.5). At 135 frames, 2.25 s, PingPong is a quarter into its
    /// third, forward pass, so x = 2.5 again. Once and ClampForever both rest at 10 and differ in
    /// whether the clip still counts as playing.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 90, 10f, false)]
    [InlineData(WrapMode.Loop, 75, 2.5f, true)]
    [InlineData(WrapMode.PingPong, 75, 7.5f, true)]
    [InlineData(WrapMode.PingPong, 135, 2.5f, true)]
    [InlineData(WrapMode.ClampForever, 90, 10f, true)]
    public void Each_wrap_mode_decides_what_happens_after_the_end(WrapMode wrap, int frames, float expectedX, bool stillPlaying)
    {
        (var host, AnimationPlayer player) = Build(Slide("slide", wrap));
        using (host)
        {
            player.Play("slide");
            host.StepFrames(frames);
            float x = player.Transform.LocalPosition.X;
            Assert.True(MathF.Abs(expectedX - x) < 1e-3f, $"{wrap} after {frames} frames: x = {x}, expected {expectedX}");
            Assert.True(stillPlaying == player.IsPlaying("slide"), $"{wrap} after {frames} frames: playing {player.IsPlaying("slide")}");
        }
    }

    [Fact]
    public void A_cross_fade_moves_the_weights_over_the_fade_time_and_blends_the_poses()
    {
        // This clip drives x and y while the other drives x alone, so y shows what happens to a
        // property that the incoming clip lacks.
        AnimationClip left = Hold("left", AnimatedProperties.LocalPositionX, 0f).SetTransformCurve("", AnimatedProperties.LocalPositionY, AnimationCurve.Linear(0f, 5f, 1f, 5f));
        AnimationClip right = Hold("right", AnimatedProperties.LocalPositionX, 10f);
        (var host, AnimationPlayer player) = Build(left, right);
        using (host)
        {
            // No clip drives z, so the 3 set here must survive the whole blend.
            player.Transform.LocalPosition = new Vector3(0f, 0f, 3f);
            player.Play("left");
            host.Step();
            Assert.Equal(new Vector3(0f, 5f, 3f), player.Transform.LocalPosition);

            player.CrossFade("right", 0.5f);
            // The fade of 0.5 s spans 30 steps. At frame 15 the weights are 0.5 each and x = 0·0.5
            // + 10·0.5 = 5.
            for (int frame = 1; frame <= 30; frame++)
            {
                host.Step();
                float w = frame / 30f;
                Assert.True(MathF.Abs(player["right"].Weight - w) < 1e-4f, $"frame {frame}: fading-in weight {player["right"].Weight}, expected {w}");
                // Frame 30 is left out because the fade has then finished and the old clip has
                // stopped, as the check after the loop confirms.
                Assert.True(frame == 30 || MathF.Abs(player["left"].Weight - (1f - w)) < 1e-4f, $"frame {frame}: fading-out weight {player["left"].Weight}");
                Assert.True(MathF.Abs(player.Transform.LocalPosition.X - 10f * w) < 1e-3f, $"frame {frame}: x = {player.Transform.LocalPosition.X}, expected {10f * w}");
                // Y stays at 5 even as the old clip's weight falls: a blend counts the weights of
                // the clips that drive the property, so a fading clip on its own does not pull the
                // value toward zero.
                Assert.True(MathF.Abs(player.Transform.LocalPosition.Y - 5f) < 1e-4f, $"frame {frame}: y only the old clip drives moved to {player.Transform.LocalPosition.Y}");
            }

            Assert.False(player.IsPlaying("left"));
            Assert.True(player.IsPlaying("right"));
            Assert.Equal(3f, player.Transform.LocalPosition.Z);
        }
    }

    [Fact]
    public void Cross_fading_to_the_clip_already_playing_restarts_it_only_when_asked()
    {
        (var host, AnimationPlayer player) = Build(Slide("slide", WrapMode.Loop));
        using (host)
        {
            player.CrossFade("slide", 0.1f);
            host.StepFrames(30);
            player.CrossFade("slide", 0.1f);
            host.Step();
            // 30 steps before the repeated call and one after it give 31/60 s, so the second
            // CrossFade left the clip's time alone. With restart the time goes back to 0 and the
            // next step makes it 1/60 s.
            Assert.Equal(31f / 60f, player["slide"].Time, 4);

            player.CrossFade("slide", 0.1f, restart: true);
            host.Step();
            Assert.Equal(1f / 60f, player["slide"].Time, 4);
        }
    }

    [Theory]
    [InlineData("speed -1 from rest starts at the end", false)]
    [InlineData("speed -1 with the time set to the length", true)]
    public void A_negative_speed_runs_the_clip_backwards_from_its_end(string name, bool setTime)
    {
        (var host, AnimationPlayer player) = Build(Slide("slide", WrapMode.Once));
        using (host)
        {
            // The state is reached through the player's indexer before Play, so speed and time can
            // be set on a clip that is not yet running.
            AnimationState state = player["slide"];
            state.Speed = -1f;
            if (setTime)
            {
                state.Time = state.Length;
            }

            player.Play("slide");
            host.StepFrames(15);
            // Running back from 1 s for 15 frames leaves the time at 0.75 s, hence x = 7.5.
            Assert.True(MathF.Abs(player.Transform.LocalPosition.X - 7.5f) < 1e-3f, $"{name}: x = {player.Transform.LocalPosition.X} after a quarter second");
            // 65 frames in total pass the 60 the clip needs, so it must stop exactly at its first
            // key rather than run on below zero.
            host.StepFrames(50);
            Assert.True(player.Transform.LocalPosition.X == 0f, $"{name}: ended at x = {player.Transform.LocalPosition.X}");
            Assert.False(player.IsPlaying(), name);
        }
    }

    [Fact]
    public void A_disabled_player_freezes_its_pose_and_time_and_carries_on_when_enabled()
    {
        (var host, AnimationPlayer player) = Build(Slide("slide", WrapMode.Loop));
        using (host)
        {
            player.Play("slide");
            host.StepFrames(12);
            player.Enabled = false;
            Vector3 frozen = player.Transform.LocalPosition;
            float time = player["slide"].Time;
            // Half a second passes while disabled; if time went on counting, the first step after
            // enabling would jump by far more than the 10/60 checked below.
            host.StepFrames(30);
            Assert.Equal(frozen, player.Transform.LocalPosition);
            Assert.Equal(time, player["slide"].Time);

            player.Enabled = true;
            host.Step();
            Assert.Equal(frozen.X + 10f / 60f, player.Transform.LocalPosition.X, 3);
        }
    }

    [Fact]
    public void Child_paths_reach_the_active_flag_and_properties_of_other_components_and_events_fire_each_pass()
    {
        AnimationPlayer? player = null;
        GameObject? flag = null;
        Gauge? gauge = null;
        using var host = TestScene.Start(() =>
        {
            var root = new GameObject("root");
            var body = new GameObject("Body", root.Transform);
            flag = new GameObject("Flag", body.Transform);
            gauge = body.AddComponent<Gauge>();
            // The root gets a Gauge of its own to receive the event, since the events are counted
            // on the player's object while the Fill and Tint curves go to the one on Body.
            root.AddComponent<Gauge>();
            var clip = new AnimationClip("show", WrapMode.Loop)
                .SetActiveCurve("Body/Flag", AnimationCurve.Steps((0f, 1f), (0.5f, 0f)))
                .SetCurve<Gauge>("Body", "Fill", AnimationCurve.Linear(0f, 1f, 1f, 0f))
                .SetCurve<Gauge>("Body", "Tint.A", AnimationCurve.Linear(0f, 1f, 1f, 0.5f))
                .SetTransformCurve("Body/Missing", AnimatedProperties.LocalScaleX, AnimationCurve.Linear(0f, 1f, 1f, 2f))
                .AddEvent(0.25f, nameof(Gauge.Tick));
            clip.Length = 1f;
            player = root.AddComponent<AnimationPlayer>();
            player.AddClip(clip);
        });

        // No Play call is made: the player starts its clip by itself here. At 0.75 s the flag is
        // past its 0.5 s step to 0, Fill is 0.25 and Tint.A is 0.625.
        host.StepFrames(45);
        Assert.False(flag!.ActiveSelf);
        Assert.Equal(1f - 45f / 60f, gauge!.Fill, 3);
        Assert.Equal(1f - 0.5f * 45f / 60f, gauge.Tint.A, 3);
        // Animating one channel of a colour must leave its other channels as they were.
        Assert.Equal(1f, gauge.Tint.R);
        host.StepFrames(35);
        Assert.True(flag.ActiveSelf);
        // 80 frames are 1.333 s, which crosses the event at 0.25 s and again at 1.25 s in the
        // second pass.
        Assert.Equal(2, player!.GetComponent<Gauge>()!.Ticks);
        // The path with no object is reported in the log, and the clip's other curves still ran.
        Assert.Contains(host.Log.Tail(), l => l.Contains("Body/Missing", StringComparison.Ordinal));
    }
}
