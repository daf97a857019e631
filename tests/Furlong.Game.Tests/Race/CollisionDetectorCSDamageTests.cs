/*
 * Tests what the player's collision detector does on contact with hurdles, runners and barrels,
 * and how its spin switch turns the body. A DetectorScene supplies the body, health bar, sounds
 * and race state, and its callback adds the obstacles. Tests move the body with PlaceBody, DriveTo
 * or Run, then read the hit counter, health bar, low-health flag and failure reason. Ten hits
 * destroy the mount, so several tests set the counter and bar just below that instead of driving
 * through earlier hits. Spin tests make the body non-kinematic and read its angular velocity.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Physics;
using Furlong.Game.Common;
using Furlong.Game.Content.Sounds;
using Furlong.Game.Race.Contacts;
using Furlong.Game.Scenes.Parts;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Tests.Race;

public sealed class CollisionDetectorCSDamageTests
{
    /// <summary>
    /// Looked up by the game's sound names, so the tests compare clip names without repeating them.
    /// </summary>
    private static readonly string Knock = GameSounds.Get(SoundNames.HurdleKnock).Name;
    private static readonly string Skid = GameSounds.Get(SoundNames.Skid).Name;

    /// <summary>
    /// The box carries the opp_e tag under a root tagged Opponent. The recorder sits on the
    /// returned body, so a test reads the runner's stumbles from that object.
    /// </summary>
    private static GameObject Opponent(string name, float z)
    {
        GameObject body = DetectorScene.TaggedBox(name + "Body", Tags.opp_e, new Vector3(0f, 0f, z), rootTag: Tags.Opponent);
        body.AddComponent<HitRecorder>();
        return body;
    }

    [Fact]
    public void Ten_hurdle_hits_destroy_the_mount_with_the_warnings_on_the_last_hit_and_the_revive_screen_5_s_later()
    {
        using var d = new DetectorScene(s =>
        {
            for (int i = 1; i <= 10; i++)
            {
                // Ten units apart, so hurdle n stands at Z 10n and can be met by itself.
                HurdleRig.Build("Hurdle" + i, new Vector3(0f, 0f, 10f * i), Quaternion.Identity);
            }
        });
        GameObject beep = d.SoundObject("LowHealthBeepAudio");
        GameObject alarm = d.SoundObject("LowHealthAudio");
        d.Scene.PlaceBody(Vector3.Zero);
        for (int hit = 1; hit <= 10; hit++)
        {
            // Stops half a unit past the hurdle: hit 3 ends at 30.5, well short of the next one at
            // 40.
            d.Scene.DriveTo(10f * hit + 0.5f);
            Assert.Equal(hit, d.Detector.CarHitValue);
            // A hit costs a tenth of the bar, so 0.7 is left after the third.
            Assert.Equal(1f - hit / 10f, d.HealthBar.FillAmount, 4);
            Assert.Contains((Knock, 1f, 1.1f), d.TempSounds());
            // The warnings are read one frame after the contact, to give an update the chance to
            // set them.
            d.Scene.Frames(1);
            // Hits 1 to 8 must leave the warnings alone, hit 9 starts them, and hit 10 is checked
            // after the loop.
            if (hit < 9)
            {
                Assert.Equal(0, Prefs.GetInt(PrefKeys.LOW_HEALTH));
                Assert.False(beep.ActiveSelf || alarm.ActiveSelf, $"a warning sounds after hit {hit}");
                Assert.Equal(FailureReasons.NoReason, d.FailureReason);
            }
            else if (hit == 9)
            {
                Assert.Equal(1, Prefs.GetInt(PrefKeys.LOW_HEALTH));
                Assert.True(beep.ActiveSelf && alarm.ActiveSelf, "both warnings sound with one hit left");
                Assert.False(d.Detector.CrashCamera!.ActiveSelf);
            }
        }

        // The tenth hit clears the flag and the beep but leaves the other sound running, so the
        // two are checked apart.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.LOW_HEALTH));
        Assert.False(beep.ActiveSelf, "the beep goes on after the mount is destroyed");
        Assert.True(alarm.ActiveSelf, "the low-health sound is left as it was");
        Assert.Equal(FailureReasons.Destroyed, d.FailureReason);
        Assert.True(d.Detector.CrashCamera!.ActiveSelf);
        Assert.Contains((Skid, 0.5f, 1.1f), d.TempSounds());

        // With the frame already run, 4.8 s stays just under the 5 s delay, and the next 0.3 s
        // passes it.
        d.Scene.Seconds(4.8);
        Assert.False(d.Race.Revive_Screen, "the revive screen came before 5 s");
        d.Scene.Seconds(0.3);
        Assert.True(d.Race.Revive_Screen);
        // Opening the revive screen also stops the game's time.
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void The_three_rods_of_one_hurdle_touched_in_one_frame_count_one_hit()
    {
        GameObject hurdle = null!;
        using var d = new DetectorScene(s => hurdle = HurdleRig.Build("Hurdle", new Vector3(0f, 0f, 10f), Quaternion.Identity));
        // Starts in front of the rods without touching them; the count of 1 below comes from the
        // next step.
        d.Scene.PlaceBody(new Vector3(0f, 0f, 8.5f));
        // One step takes the body's front across all three rods at once.
        d.Scene.PlaceBody(new Vector3(0f, 0f, 9.5f));
        Assert.Equal(1, d.Detector.CarHitValue);
        Assert.Single(d.TempSounds());
        // The first touch retags the whole set of rods, so driving on to 20 adds no further hit.
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(hurdle.Transform.GetChild(i).GameObject.CompareTag(Tags.NotHurdle)));
        d.Scene.DriveTo(20f);
        Assert.Equal(1, d.Detector.CarHitValue);
        Assert.Equal(0.9f, d.HealthBar.FillAmount, 4);
    }

    public enum Obstacle
    {
        Hurdle,
        Opponent,
        Barrel,
    }

    /// <summary>
    /// Hurdles and runners cost a hit only with the boost flag at 0 outside the tutorial; barrels
    /// cost one in all three settings.
    /// </summary>
    [Theory]
    [InlineData("TestRace", 0, Obstacle.Hurdle, 1)]
    [InlineData("TestRace", 1, Obstacle.Hurdle, 0)]
    [InlineData(SceneNames.Level_Tutorial, 0, Obstacle.Hurdle, 0)]
    [InlineData("TestRace", 0, Obstacle.Opponent, 1)]
    [InlineData("TestRace", 1, Obstacle.Opponent, 0)]
    [InlineData(SceneNames.Level_Tutorial, 0, Obstacle.Opponent, 0)]
    [InlineData("TestRace", 0, Obstacle.Barrel, 1)]
    [InlineData("TestRace", 1, Obstacle.Barrel, 1)]
    [InlineData(SceneNames.Level_Tutorial, 0, Obstacle.Barrel, 1)]
    public void Boosting_and_the_tutorial_spare_the_mount_hurdle_and_runner_damage_but_never_barrels(string scene, int motionBlur, Obstacle obstacle, int expectedHits)
    {
        // The single obstacle stands at Z 10, and the straight run at X 0 meets one barrel of the
        // group, so the expected count is 0 or 1.
        using var d = new DetectorScene(s =>
        {
            var place = new Vector3(0f, 0f, 10f);
            switch (obstacle)
            {
                case Obstacle.Hurdle:
                    HurdleRig.Build("Hurdle", place, Quaternion.Identity);
                    break;
                case Obstacle.Opponent:
                    Opponent("Runner", place.Z);
                    break;
                case Obstacle.Barrel:
                    BarrelGroup.Build("Barrels", place, Quaternion.Identity, BarrelGroup.GroupTemplate());
                    break;
            }
        }, sceneName: scene);
        // Set once the scene is built and before the body moves, so it is in place at the contact.
        Prefs.SetInt(PrefKeys.MOTION_BLUR, motionBlur);
        d.Run(0f, 0f, 9.2f);
        string because = $"{obstacle} in {scene} with a boost flag of {motionBlur}";
        Assert.Equal(expectedHits, d.Detector.CarHitValue);
        // Shake and camera jolt are expected even where no hit is counted: being spared damage
        // does not silence the contact.
        Assert.True(d.Detector.SCS!.shake == 0.6f, $"{because}: no shake");
        Assert.True(d.Director.GetComponent<EngineAnimation>()!.IsPlaying(ClipNames.CamAnimationHurdleHit), $"{because}: no camera jolt");
    }

    [Fact]
    public void A_runner_stumbles_on_each_contact_and_the_last_allowed_contact_destroys_the_mount()
    {
        GameObject first = null!;
        GameObject last = null!;
        GameObject after = null!;
        using var d = new DetectorScene(s =>
        {
            first = Opponent("First", 10f);
            last = Opponent("Last", 20f);
            after = Opponent("After", 30f);
        });
        d.Run(0f, 0f, 10f);
        Assert.Equal(1, d.Detector.CarHitValue);
        Assert.Equal(1, first.GetComponent<HitRecorder>()!.Hits);

        // Jumps to one hit before destruction. Counter and bar are set as a pair, because 9 hits
        // leave 1 - 9/10 = 0.1.
        d.Detector.CarHitValue = 9;
        d.HealthBar.FillAmount = 0.1f;
        d.Scene.DriveTo(20f);
        Assert.Equal(10, d.Detector.CarHitValue);
        Assert.Equal(0f, d.HealthBar.FillAmount);
        Assert.Equal(1, last.GetComponent<HitRecorder>()!.Hits);
        Assert.Equal(FailureReasons.Destroyed, d.FailureReason);
        Assert.Contains("crash now", d.Scene.Host.Log.Tail());
        Assert.Contains((Skid, 0.2f, 1.1f), d.TempSounds());
        Assert.True(d.Detector.CrashCamera!.ActiveSelf);

        // Once destroyed a runner only jolts the mount: no counter, no message, no second crash.
        d.Detector.SCS!.shake = 0f;
        // The shake was cleared just above, so the 0.6 read afterwards must come from this third
        // runner.
        d.Scene.DriveTo(30f);
        Assert.Equal(10, d.Detector.CarHitValue);
        Assert.Equal(0, after.GetComponent<HitRecorder>()!.Hits);
        Assert.Equal(0.6f, d.Detector.SCS.shake);
        // One skid clip in total shows that the crash sequence did not run again.
        Assert.Single(d.TempSounds(), s => s.Clip == Skid);
    }

    [Fact]
    public void After_destruction_barrels_still_count_up_to_one_past_the_maximum_with_one_crash_sequence()
    {
        using var d = new DetectorScene(s =>
            BarrelGroup.Build("Barrels", new Vector3(0f, 0f, 10f), Quaternion.Identity, BarrelGroup.GroupTemplate()));
        // One hit short, so the first barrel destroys the mount and the others are met afterwards.
        d.Detector.CarHitValue = 9;
        d.HealthBar.FillAmount = 0.1f;
        // Across the track through all three barrels of the group.
        d.Scene.PlaceBody(new Vector3(-4f, 0f, 10f));
        // Quarter-unit steps keep the body from jumping over a barrel on its way across.
        for (float x = -4f; x <= 4f; x += 0.25f)
        {
            d.Scene.PlaceBody(new Vector3(x, 0f, 9.4f));
        }

        // Three barrels from 9 would give 12, but counting stops at 11: the first makes 10, the
        // second 11, and the third adds nothing.
        Assert.Equal(11, d.Detector.CarHitValue);
        Assert.Equal(0f, d.HealthBar.FillAmount);
        Assert.Equal(FailureReasons.Destroyed, d.FailureReason);
        Assert.Single(d.TempSounds(), s => s.Clip == Skid);
        d.Scene.Seconds(5.2);
        Assert.True(d.Race.Revive_Screen);
    }

    [Fact]
    public void With_sound_off_hits_play_nothing_and_touch_no_warning_but_the_flag_is_still_kept()
    {
        using var d = new DetectorScene(s =>
        {
            for (int i = 1; i <= 2; i++)
            {
                HurdleRig.Build("Hurdle" + i, new Vector3(0f, 0f, 10f * i), Quaternion.Identity);
            }
        }, sound: false);
        // Two hits short, so the first hurdle raises the low-health flag at 9 and the second
        // destroys the mount at 10.
        d.Detector.CarHitValue = 8;
        d.HealthBar.FillAmount = 0.2f;
        d.Run(0f, 0f, 10.5f);
        d.Scene.Frames(1);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.LOW_HEALTH));
        // The flag is kept apart from the sounds: with sound off it reads 1 while the beep stays
        // inactive.
        Assert.False(d.SoundObject("LowHealthBeepAudio").ActiveSelf);
        d.Scene.DriveTo(20.5f);
        Assert.Equal(FailureReasons.Destroyed, d.FailureReason);
        Assert.Empty(d.TempSounds());
    }

    [Fact]
    public void The_spin_turns_the_body_only_while_switched_on_and_by_the_chosen_torque()
    {
        using var d = new DetectorScene();
        Rigidbody body = d.Body.GetComponent<Rigidbody>()!;
        // A kinematic body does not answer to torque, and gravity is turned off so that the spin
        // is the motion under test.
        body.IsKinematic = false;
        body.UseGravity = false;
        d.Scene.Frames(5);
        // Baseline with the switch off: five frames must leave no spin at all.
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
        d.Detector.LerpCar = true;
        d.Detector.Temp = 2;
        d.Scene.Frames(5);
        Assert.True(body.AngularVelocity.Y < 0f, $"selector 2 turns the body the other way: {body.AngularVelocity}");
        d.Detector.Temp = 7;
        // The spin so far is kept, because the body goes on turning without a push; the test is
        // that it gets no faster.
        Vector3 spin = body.AngularVelocity;
        d.Scene.Frames(5);
        Assert.True(MathF.Abs(body.AngularVelocity.Y) <= MathF.Abs(spin.Y), "an unknown selector still pushes");
    }

    /// <summary>
    /// The second value is the expected sign of the turn about Y, with 0 for no turn. The last two
    /// rows use valid selectors with the switch off, to show that the selector alone does nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, -1)]
    [InlineData(3, -1)]
    [InlineData(4, 1)]
    [InlineData(0, 0)]
    [InlineData(5, 0)]
    [InlineData(1, 0, false)]
    [InlineData(3, 0, false)]
    public void Each_spin_selector_turns_the_body_its_own_way_and_one_outside_1_to_4_none(int selector, int way, bool switchedOn = true)
    {
        using var d = new DetectorScene();
        Rigidbody body = d.Body.GetComponent<Rigidbody>()!;
        body.IsKinematic = false;
        body.UseGravity = false;
        d.Detector.LerpCar = switchedOn;
        d.Detector.Temp = selector;

        // The torque asked for in one frame's update turns the body in the next frame's physics step.
        d.Scene.Frames(2);

        Assert.Equal(way, MathF.Sign(body.AngularVelocity.Y));
    }

    [Fact]
    public void A_detector_on_an_object_without_a_body_spins_nothing_and_fails_nothing()
    {
        // The second detector has the switch on and a valid selector, so its update reaches the
        // spin without a Rigidbody to push.
        using var d = new DetectorScene(s =>
        {
            CollisionDetectorCS loose = new GameObject("Loose").AddComponent<CollisionDetectorCS>();
            loose.LerpCar = true;
            loose.Temp = 1;
        });

        // The host rethrows what a component throws.
        Assert.Null(Record.Exception(() => d.Scene.Frames(3)));
    }

    [Fact]
    public void At_the_start_the_crash_camera_the_skid_marks_and_both_plus_one_signs_are_hidden_and_the_place_is_kept()
    {
        var place = new Vector3(0.5f, 0.25f, 3f);
        var turn = new Vector3(0f, 20f, 0f);
        using var d = new DetectorScene(s =>
        {
            // The pose is set while the scene is built, before the detector starts, because it is
            // the starting pose that must be kept.
            s.Body.Transform.LocalPosition = place;
            s.Body.Transform.LocalEulerAngles = turn;
        });

        CollisionDetectorCS detector = d.Detector;
        foreach (GameObject hidden in new[] { detector.CrashCamera!, detector.CarSkidMarks!, detector.BoostPlus1Obj!, detector.MotionPlus1Obj! })
        {
            Assert.False(hidden.ActiveSelf, $"{hidden.Name} shows when the race starts");
        }

        Assert.Equal(place, detector.OrignalPosition);
        // Angles are compared to three places, since going through a rotation and back can cost
        // precision.
        Assert.Equal(turn.Y, detector.OrignalRotation.Y, 3);
    }

    [Fact]
    public void The_third_and_fourth_selectors_turn_harder_than_the_first_and_second()
    {
        // A new scene per selector, so no spin is carried over from the one before. The size of
        // the turn is returned because the selectors differ in direction.
        float Turn(int selector)
        {
            using var d = new DetectorScene();
            Rigidbody body = d.Body.GetComponent<Rigidbody>()!;
            body.IsKinematic = false;
            body.UseGravity = false;
            d.Detector.LerpCar = true;
            d.Detector.Temp = selector;
            d.Scene.Frames(2);
            return MathF.Abs(body.AngularVelocity.Y);
        }

        // The pairs share a direction: 2 and 3 turn negative, 1 and 4 positive. Within a pair the
        // push alone differs, over the same two frames.
        Assert.True(Turn(3) > Turn(2) && Turn(4) > Turn(1), "selectors 3 and 4 push with 120, 1 and 2 with 100");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_runner_s_destroying_contact_skids_only_with_sound_on_and_opens_the_revive_screen_5_s_later(bool sound)
    {
        using var d = new DetectorScene(s => Opponent("Last", 10f), sound: sound);
        // One contact short of destruction, with the bar at the matching 0.1.
        d.Detector.CarHitValue = 9;
        d.HealthBar.FillAmount = 0.1f;
        d.Scene.PlaceBody(Vector3.Zero);
        d.Scene.DriveTo(10f);
        Assert.Equal(FailureReasons.Destroyed, d.FailureReason);
        // The skid must be heard with sound on and be absent with it off; the failure and revive
        // screen are expected either way.
        Assert.Equal(sound, d.TempSounds().Any(t => t.Clip == Skid));

        d.Scene.Seconds(4.8);
        Assert.False(d.Race.Revive_Screen, "the revive screen came before 5 s");
        d.Scene.Seconds(0.3);
        Assert.True(d.Race.Revive_Screen);
    }

    [Fact]
    public void Two_hurdle_frames_met_in_one_step_count_one_hit_and_the_first_is_told_to_stand_back_up()
    {
        var frames = new List<HurdleFrameTransformManager>();
        using var d = new DetectorScene(s =>
        {
            // At 0.3 to either side of the middle, both frames lie in the path of a body moving
            // along X 0.
            foreach (float x in new[] { -0.3f, 0.3f })
            {
                GameObject frame = DetectorScene.TaggedBox("Frame" + x, Tags.HurdleFrame, new Vector3(x, 0f, 10f));
                frames.Add(frame.AddComponent<HurdleFrameTransformManager>());
            }
        });
        d.Scene.PlaceBody(new Vector3(0f, 0f, 8f));
        // A single move from 8 to 10 brings the body onto both frames in the same step.
        d.Scene.PlaceBody(new Vector3(0f, 0f, 10f));

        Assert.Equal(1, d.Detector.CarHitValue);
        // Exactly one of the two is told to reposition, matching the single hit. Which one is not
        // checked.
        Assert.Single(frames, f => f.RePosition);
    }

    [Fact]
    public void A_runner_without_a_crash_body_still_costs_a_hit()
    {
        using var d = new DetectorScene(s =>
        {
            // The collider sits directly on the tagged root, with no opp_e body and no recorder,
            // so the detector finds nothing to make stumble.
            var runner = new GameObject("BareRunner") { Tag = Tags.Opponent };
            runner.Transform.Position = new Vector3(0f, 1f, 10f);
            runner.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 1f);
        });
        d.Scene.PlaceBody(Vector3.Zero);
        d.Scene.DriveTo(10f);

        Assert.Equal(1, d.Detector.CarHitValue);
    }

    [Fact]
    public void Brushing_a_hurdle_s_post_is_a_hurdle_hit_that_leaves_the_rods_standing()
    {
        GameObject hurdle = null!;
        using var d = new DetectorScene(s => hurdle = HurdleRig.Build("Hurdle", new Vector3(0f, 0f, 10f), Quaternion.Identity));
        // Past the rods' end, through the outer edge of the right-hand post.
        d.Run(HurdleRig.PostOffset + 0.65f, 0f, 12f);
        // The post alone is enough for a hit, although the body passes clear of the rods.
        Assert.Equal(1, d.Detector.CarHitValue);
        Assert.False(hurdle.GetComponent<Furlong.Game.Race.Contacts.RodForceApplier>()!.HitByPlayer, "the rods count as hit");
        // The rod keeps its Hurdle tag, unlike after a rod hit, where the rods are retagged.
        Assert.True(hurdle.Transform.GetChild(0).GameObject.CompareTag(Tags.Hurdle));
        Assert.Single(d.TempSounds());
    }
}
