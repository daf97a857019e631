/*
 * Checks which leg clip an opponent plays for its speed, when the legs start, and how long a jump
 * lasts. Rig loads a scene with a camera, a standing runner on a straight path and an audio source
 * on its inner body. Tests then write the mover's speed, advance the clock and ask Playing for the
 * dominant clip. In a race the legs are held idle until 4 s, so most speed checks wait until after
 * that, while the menu has no such wait.
 */
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Game.Common;
using Furlong.Game.Content.Sounds;
using Furlong.Game.Race.Opponents;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Tests.Race;

public class OpponentAnimationControllerTests
{
    private static (RaceTestHost host, Opponent_AI_New runner, EngineAnimation clips) Rig(string scene = SceneNames.Level2, int sound = 0)
    {
        var host = new RaceTestHost();
        host.Host.Prefs.SetInt(PrefKeys.SOUND, sound);
        Opponent_AI_New runner = null!;
        host.Load(scene, _ =>
        {
            var camera = new GameObject("RaceCamera") { Tag = Tags.MainCamera };
            // The height of 50 is a marker: the start-sound test finds the sound by looking for
            // playing sources at exactly that height.
            camera.Transform.Position = new System.Numerics.Vector3(0f, 50f, 0f);
            camera.AddComponent<Camera>();
            runner = RunnerRig.Runner(RunnerRig.StraightPath(), speed: 0f);
            runner.MyInnerBody!.GameObject.AddComponent<AudioSource>().Clip = GameSounds.Get(SoundNames.Neigh);
        });
        return (host, runner, runner.MyInnerBody!.GameObject.GetComponent<EngineAnimation>()!);
    }

    /// <summary>
    /// During a cross-fade two clips are enabled, and the answer changes once the new one outweighs
    /// the old. Tests therefore run some frames before asking.
    /// </summary>
    private static string Playing(EngineAnimation clips)
    {
        // The clip faded to last is the one gaining weight.
        AnimationStateInfo top = clips.States.Where(s => s.Enabled).Select(s => new AnimationStateInfo(s.Name, s.Weight, s.Speed)).OrderByDescending(s => s.Weight).FirstOrDefault();
        return top.Name ?? "none";
    }

    /// <summary>
    /// Being a struct, it makes FirstOrDefault return a value with a null Name when no clip is
    /// enabled, which Playing turns into "none".
    /// </summary>
    private readonly record struct AnimationStateInfo(string Name, float Weight, float Speed);

    /// <summary>
    /// The running cases fit speed / 60 with a floor of 0.6: 48 gives 0.8 and 90 gives 1.5, while
    /// 30 would give 0.5 and is expected at 0.6.
    /// </summary>
    [Theory]
    [InlineData(0f, RunnerRig.Idle, 1f)]
    [InlineData(3f, RunnerRig.Idle, 1f)]
    [InlineData(15f, RunnerRig.Walk, 1f)]
    [InlineData(18f, RunnerRig.Walk, 1f)]
    [InlineData(30f, RunnerRig.Run, 0.6f)]
    [InlineData(48f, RunnerRig.Run, 0.8f)]
    [InlineData(90f, RunnerRig.Run, 1.5f)]
    public void The_clip_follows_the_follower_speed(float speed, string clip, float playback)
    {
        var (host, runner, clips) = Rig();
        using (host)
        {
            host.UntilSceneTime(4.1);
            // With the runner's own component off, the speed written to the mover next is the one
            // the legs respond to.
            runner.Enabled = false;
            runner.Mover!.Speed = speed;
            host.Frames(30);
            Assert.True(Playing(clips) == clip, $"speed {speed}: playing {Playing(clips)}");
            Assert.True(MathF.Abs(clips[clip].Speed - playback) < 1e-4f, $"speed {speed}: playback {clips[clip].Speed}");
        }
    }

    [Fact]
    public void The_legs_stay_idle_until_the_start_then_the_start_sound_plays_once()
    {
        var (host, runner, clips) = Rig(sound: 1);
        using (host)
        {
            runner.Enabled = false;
            // The mover is already at running speed, so idle legs at 3.9 s can only come from the
            // wait for the start.
            runner.Mover!.Speed = 60f;
            host.UntilSceneTime(3.9);
            Assert.Equal(RunnerRig.Idle, Playing(clips));
            Assert.False(runner.MyAnimController!.start_running);
            Assert.DoesNotContain(host.Host.Scenes.Active.Objects, o => !o.IsDestroyed && o.Transform.Position.Y == 50f && o.GetComponent<AudioSource>() is { IsPlaying: true });

            host.UntilSceneTime(4.3);
            Assert.True(runner.MyAnimController.start_running, "the legs did not start at 4 s");
            Assert.Equal(RunnerRig.Run, Playing(clips));
            // Single fails on none as well as on two, so a start sound repeated in the frames
            // after 4 s would be caught.
            Assert.Single(host.Host.Scenes.Active.Objects, o => !o.IsDestroyed && o.Transform.Position.Y == 50f && o.GetComponent<AudioSource>() is { IsPlaying: true });
        }
    }

    [Fact]
    public void In_the_menu_the_legs_run_from_the_first_frame()
    {
        var (host, runner, clips) = Rig(scene: SceneNames.Menu);
        using (host)
        {
            runner.Mover!.Speed = 60f;
            // Ten frames are about 0.17 s, far short of the 4 s a race scene would need.
            host.Frames(10);
            Assert.True(runner.MyAnimController!.start_running);
            Assert.Equal(RunnerRig.Run, Playing(clips));
        }
    }

    [Fact]
    public void A_jump_plays_for_0_8_s_and_only_at_running_speed()
    {
        var (host, runner, clips) = Rig();
        using (host)
        {
            host.UntilSceneTime(4.1);
            runner.Enabled = false;
            OpponentAnimationController legs = runner.MyAnimController!;

            runner.Mover!.Speed = 15f;
            host.Frames(2);
            // Speed 15 is in the walking range, so the request has to be refused without setting
            // JUMP.
            legs.PlayJumpAnimation();
            Assert.False(legs.JUMP, "a walking runner jumped");

            runner.Mover.Speed = 60f;
            host.Frames(2);
            legs.TestJump = true;
            host.Frames(1);
            // The time is read after the frame that took the flag, so the checks at 0.75 and 0.85
            // s bracket the jump's 0.8 s.
            double jumped = host.Host.Clock.SceneTime;
            Assert.False(legs.TestJump, "the test flag clears itself");
            host.Frames(6);
            Assert.True(legs.JUMP && Playing(clips) == RunnerRig.Jump, $"jumping: {legs.JUMP}, playing {Playing(clips)}");
            Assert.Equal(1f, clips[RunnerRig.Jump].Speed);
            host.UntilSceneTime(jumped + 0.75);
            Assert.True(legs.JUMP, "the jump ended early");
            host.UntilSceneTime(jumped + 0.85);
            Assert.False(legs.JUMP, "the jump outlasted 0.8 s");
            // Twenty frames, a third of a second, give the running clip time to outweigh the jump
            // again.
            host.Frames(20);
            Assert.Equal(RunnerRig.Run, Playing(clips));
        }
    }
}
