/*
 * Checks which camera clip each race moment starts, when the swaying camera turns round, and how
 * long spectators' flashes and the gaps between them last. The director tests build a CameraRig
 * without the countdown, call one operation, step some frames and read the rig's Playing clip. The
 * sway and flash tests load a bare scene of their own and sample it after every frame, recording
 * changes of state. Timings are counted in frames of a sixtieth of a second.
 */
using Furlong.Engine.Animation;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Game.Common;
using Furlong.Game.Content.Clips;
using Furlong.Game.Fx;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Tests.Fx;

/// <summary>The director's moves by operation, the camera sway's timing and the spectators' flashes.</summary>
public sealed class CameraDirectorTests
{
    [Theory]
    [InlineData(nameof(MainCamAnimationPlayerCS.PlayBoostAnim), ClipNames.CamAnimation12_BoostNew)]
    [InlineData(nameof(MainCamAnimationPlayerCS.PlaySlowAnim), ClipNames.CamAnimation9_Slow)]
    [InlineData(nameof(MainCamAnimationPlayerCS.PlayHurdleHitAnimationAnim), ClipNames.CamAnimationHurdleHit)]
    public void Each_moment_plays_its_own_clip_from_the_start_over_whatever_played(string operation, string clip)
    {
        using var rig = new CameraRig(countdown: false);
        // A second of the opening goes by first, so the new clip has something to replace.
        rig.Test.Seconds(1);
        // The operation is sent by its method name, so the test data can choose it.
        rig.Director.GameObject.SendMessage(operation);
        rig.Test.Frames(3);
        Assert.Equal(clip, rig.Playing);
        // Three frames are 0.05 s, so a time under 0.06 s shows that the clip began at zero.
        Assert.True(rig.Animation[clip].Time < 0.06f, $"{operation} started '{clip}' over (at {rig.Animation[clip].Time} s)");
    }

    [Fact]
    public void A_second_hit_restarts_the_jolt_and_a_boost_runs_at_speed_one_whatever_was_left()
    {
        using var rig = new CameraRig(countdown: false);
        rig.Director.PlayHurdleHitAnimationAnim();
        // Twelve frames put the jolt 0.2 s in. Without a restart the next reading would be about
        // 0.217 s, well over the 0.03 s allowed.
        rig.Test.Frames(12);
        rig.Director.PlayHurdleHitAnimationAnim();
        rig.Test.Frames(1);
        Assert.True(rig.Animation[ClipNames.CamAnimationHurdleHit].Time < 0.03f, "the jolt starts again on the second hit");

        // A backwards speed is left on the clip, so the boost has to set the speed itself.
        rig.Animation[ClipNames.CamAnimation12_BoostNew].Speed = -2f;
        rig.Director.PlayBoostAnim();
        Assert.Equal(1f, rig.Animation[ClipNames.CamAnimation12_BoostNew].Speed);
    }

    [Fact]
    public void The_race_complete_move_is_one_of_the_two_and_both_come_up()
    {
        using var rig = new CameraRig(countdown: false);
        rig.Test.Frames(1);
        var seen = new Dictionary<string, int>();
        // An even choice would give each clip about 100 of the 200 calls, so more than 60 leaves
        // wide room for chance. The rig's default seed is fixed.
        for (int i = 0; i < 200; i++)
        {
            rig.Director.PlayRaceCompleteAnim();
            rig.Test.Frames(1);
            string clip = rig.Playing;
            seen[clip] = seen.GetValueOrDefault(clip) + 1;
        }

        // The keys are sorted because the order in which the two clips first come up does not
        // matter.
        Assert.Equal([ClipNames.CamAnimation17_RaceComplete, ClipNames.CamAnimation18_RaceComplete2], seen.Keys.Order());
        Assert.All(seen, pair => Assert.True(pair.Value > 60, $"{pair.Key} came up {pair.Value} times in 200"));
    }

    [Fact]
    public void The_lap_complete_moment_leaves_the_camera_as_it_is()
    {
        using var rig = new CameraRig(countdown: false);
        rig.Test.Seconds(1);
        rig.Director.PlayLapCompleteAnim();
        rig.Test.Frames(2);
        // The opening clip is still the one playing, so the call neither stopped nor replaced it.
        Assert.Equal(ClipNames.HorseStartCamAnimation1, rig.Playing);
    }

    [Fact]
    public void The_sway_goes_forwards_at_3_34_s_back_at_10_373_s_and_then_turns_every_7_033_s()
    {
        using var test = new RaceTestHost();
        EngineAnimation animation = null!;
        test.Load("SwayTest", _ =>
        {
            var obj = new GameObject("Sway");
            animation = obj.AddComponent<EngineAnimation>();
            animation.PlayAutomatically = false;
            animation.AddClip(CameraClips.CamLeftMove);
            obj.AddComponent<animate_cam>();
        });

        var turns = new List<(double At, bool Forwards)>();
        float lastSpeed = 0f;
        bool wasPlaying = false;
        // The 26 seconds take in the fourth turn at 24.439 s and end before a fifth, which would
        // fall at 31.472 s.
        for (int i = 0; i < 60 * 26; i++)
        {
            test.Frames(1);
            AnimationState state = animation[ClipNames.cam_left_mov];
            // A turn is either the clip starting to play or its speed changing while it plays. The
            // first forward run has no earlier speed to differ from, hence the wasPlaying test.
            if (state.Enabled && (!wasPlaying || state.Speed != lastSpeed))
            {
                turns.Add((test.SceneTime, state.Speed > 0));
            }

            wasPlaying = state.Enabled;
            lastSpeed = state.Speed;
        }

        (double At, bool Forwards)[] expected = [(3.34, true), (10.373, false), (17.406, true), (24.439, false)];
        // The count is checked first, so the loop below cannot index past the recorded turns.
        Assert.Equal(expected.Length, turns.Count);
        for (int i = 0; i < expected.Length; i++)
        {
            // A call due at t runs in the first frame whose clock has reached t.
            Assert.True(turns[i].Forwards == expected[i].Forwards && turns[i].At >= expected[i].At && turns[i].At < expected[i].At + (1 / 60.0),
                $"turn {i}: {(turns[i].Forwards ? "forwards" : "backwards")} at {turns[i].At:0.000} s, expected {expected[i].At} s");
        }
    }

    [Fact]
    public void Flashes_last_a_tenth_of_a_second_with_half_a_second_to_two_and_three_quarters_between()
    {
        using var test = new RaceTestHost(seed: 7);
        SpriteRenderer sprite = null!;
        test.Load("FlashTest", _ =>
        {
            var obj = new GameObject("Flash");
            sprite = obj.AddComponent<SpriteRenderer>();
            sprite.Enabled = false;
            obj.AddComponent<CamFlashBlinker>();
        });

        var darks = new List<int>();
        // Counts the frames spent in the present state. It is zeroed on a change and raised at the
        // foot of the same pass, so the frame of the change counts as 1.
        int run = 0;
        bool lit = false;
        int flashes = 0;
        for (int i = 0; i < 60 * 240; i++)
        {
            test.Frames(1);
            if (sprite.Enabled != lit)
            {
                // The dark stretch before the first flash is left out, since it is not a gap
                // between two flashes.
                if (sprite.Enabled && flashes > 0)
                {
                    darks.Add(run);
                }
                else if (!sprite.Enabled)
                {
                    // Six frames are a tenth of a second.
                    Assert.True(run == 6, $"flash {flashes} lasted {run} frames");
                    flashes++;
                }

                lit = sprite.Enabled;
                run = 0;
            }

            run++;
        }

        Assert.True(darks.Count > 100, $"{darks.Count} gaps in four minutes");
        // 30 frames are 0.5 s and 165 are 2.75 s.
        Assert.True(darks.Min() >= 30 && darks.Max() <= 165, $"gaps from {darks.Min()} to {darks.Max()} frames");
        // Ten lengths spread evenly from 30 to 165 frames lie 15 frames, or a quarter of a second,
        // apart.
        Assert.True(darks.Distinct().Count() == 10, $"ten lengths of gap, one for each step: {string.Join(",", darks.Distinct().Order())}");
    }
}
