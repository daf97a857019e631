/*
 * Tests the horse's animation clips in two ways: by reading their curves directly, and by playing
 * them on a built horse in a test scene. The curve tests compare the sets of driven joints and the
 * values at both ends of the looping gaits. The playing test runs the clips in turn on one mount,
 * then looks at the log and the height reached.
 */
using Furlong.Engine.Animation;
using Furlong.Engine.Core;
using Furlong.Game.Common;
using Furlong.Game.Content.Clips;
using Furlong.Game.Content.Models;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Tests.Content;

/// <summary>The mount's gait clips: they drive the same joints of the jointed horse, find every one of them, and the loops close on themselves.</summary>
public sealed class HorseClipTests
{
    [Fact]
    public void Every_clip_drives_the_same_joints_so_a_cross_fade_leaves_none_behind()
    {
        // A clip's joints become one sorted string of path and property pairs, so the order of the
        // curves does not matter but a missing or doubled one does.
        string Joints(AnimationClip clip) => string.Join(",", clip.Curves.Select(c => c.Path + ":" + c.Property).Order());
        string idle = Joints(HorseClips.All[0]);
        foreach (AnimationClip clip in HorseClips.All)
        {
            Assert.True(idle == Joints(clip), $"{clip.Name} drives other joints than {HorseClips.All[0].Name}");
        }
    }

    [Theory]
    [InlineData(ClipNames.HorseIdle)]
    [InlineData(ClipNames.HorseWalk)]
    [InlineData(ClipNames.HorseGallop)]
    public void A_looping_gait_ends_where_it_starts(string name)
    {
        // Single also fails the test if the name is missing from the set or used twice.
        AnimationClip clip = HorseClips.All.Single(c => c.Name == name);
        Assert.Equal(WrapMode.Loop, clip.WrapMode);
        foreach (ClipCurve curve in clip.Curves)
        {
            Assert.True(Math.Abs(curve.Curve.Evaluate(0f) - curve.Curve.Evaluate(clip.Length)) < 1e-3f, $"{name}: {curve.Path} {curve.Property} jumps at the loop");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(6)]
    public void On_every_mount_each_clip_finds_all_its_joints_and_the_jump_lifts_the_horse(int mount)
    {
        using var test = new RaceTestHost();
        EngineAnimation animation = null!;
        GameObject gait = null!;
        // The load callback builds the model first, because AddTo and the pivot lookup need it.
        // The animation and pivot are kept in outer variables for the frames that follow.
        test.Load("HorseClipTest", _ =>
        {
            var model = new GameObject("Model");
            HorseModelObjects.Build(model, HorseLooks.PlayerMount(mount));
            animation = model.AddComponent<EngineAnimation>();
            HorseClips.AddTo(animation);
            gait = model.Transform.Find(HorseModelObjects.GaitPivot)!.GameObject;
        });

        float highest = 0f;
        foreach (AnimationClip clip in HorseClips.All)
        {
            animation.Play(clip.Name);
            for (int i = 0; i < 30; i++)
            {
                // Frames go one at a time so the height can be sampled after each; the top of the
                // jump lies somewhere inside the clip.
                test.Frames(1);
                if (clip.Name == ClipNames.HorseJump)
                {
                    highest = MathF.Max(highest, gait.Transform.LocalPosition.Y);
                }
            }
        }

        // A missed joint is recognised only by this phrase, so it must stay in step with the
        // wording of the log message. The log is read last, after each clip has played.
        Assert.False(test.Host.Log.Contains("that curve is skipped"), $"mount {mount}: every joint is found");
        Assert.True(highest > 1.5f, $"mount {mount}: the jump lifts the horse {highest:0.00}");
    }
}
