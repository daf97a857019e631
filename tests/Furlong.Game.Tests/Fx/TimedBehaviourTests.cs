/*
 * Runs small timed and moving behaviours in a loaded scene and checks when they act and how far
 * they move. Each test hands the Scene helper a callback that builds its objects; the callback
 * fills the test's local variables while the scene loads, so they can be used as soon as Scene
 * returns. The test then advances the host by frames, by seconds or to a given scene time, and
 * reads the objects back. Delays are mostly probed a little before and a little after the expected
 * moment, and motion is compared within a small tolerance, because the scene advances in frames of
 * a sixtieth of a second.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Mathematics;
using Furlong.Game.Common;
using Furlong.Game.Fx;

namespace Furlong.Game.Tests.Fx;

public class TimedBehaviourTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it, which the tests do with a using
    /// declaration.
    /// </summary>
    private static RaceTestHost Scene(Action build)
    {
        var host = new RaceTestHost();
        host.Load(SceneNames.Menu, _ => build());
        return host;
    }

    /// <summary>Steps through <paramref name="timeline"/>: at each scene time, checks the object's state there.</summary>
    private static void Expect(RaceTestHost host, GameObject obj, (double At, bool Active)[] timeline, string because)
    {
        // Entries must be in rising time order, because the host is run forward to each one in
        // turn.
        foreach ((double at, bool active) in timeline)
        {
            host.UntilSceneTime(at);
            Assert.True(obj.ActiveSelf == active, $"{because}: at {at} s {obj.Name} is {(obj.ActiveSelf ? "shown" : "hidden")}");
        }
    }

    /// <summary>
    /// The delay is 0.1 s: the target must still be hidden at 0.05 s and shown by 0.12 s, which
    /// leaves about one frame for the timer to fire.
    /// </summary>
    [Fact]
    public void An_object_shown_after_a_tenth_of_a_second()
    {
        GameObject target = null!;
        using RaceTestHost host = Scene(() =>
        {
            target = new GameObject("Hint");
            // A new object starts out active, so it has to be hidden here or the first check would
            // find it shown.
            target.SetActive(false);
            new GameObject("Timer").AddComponent<ActivateMeTimed>().ObjectToActivate = target;
        });
        Expect(host, target, [(0.05, false), (0.12, true)], "ActivateMeTimed");
    }

    [Fact]
    public void A_timer_with_nothing_to_show_does_nothing()
    {
        using RaceTestHost host = Scene(() => new GameObject("Timer").AddComponent<ActivateMeTimed>());
        // Half a second is well past the 0.1 s delay, so the timer has come due with its target
        // unset before the errors are counted.
        host.Seconds(0.5);
        Assert.Equal(0, host.Host.Log.ErrorCount);
    }

    /// <summary>
    /// The three objects hide 3 s after they first show. Shown again at about 3.05 s, the two
    /// repeating kinds are due near 6.05 s, so they are checked at about 5.95 s and 6.15 s, while
    /// the one that hides once must still be shown at the later check.
    /// </summary>
    [Fact]
    public void Disable_after_time_hides_once_and_the_second_kind_again_after_every_showing()
    {
        GameObject once = null!;
        GameObject every = null!;
        GameObject deact = null!;
        using RaceTestHost host = Scene(() =>
        {
            once = new GameObject("Once");
            once.AddComponent<DisableMeAfterTime>();
            every = new GameObject("Every");
            every.AddComponent<DisableMeAfterTime2>();
            deact = new GameObject("Deact");
            deact.AddComponent<DeactivateMeAfter>();
        });
        host.UntilSceneTime(2.9);
        Assert.True(once.ActiveSelf && every.ActiveSelf && deact.ActiveSelf, "hidden before 3 s");
        host.UntilSceneTime(3.05);
        // The three states are joined by "or" under Assert.False, so a single object left showing
        // fails the test.
        Assert.False(once.ActiveSelf || every.ActiveSelf || deact.ActiveSelf, "still shown after 3 s");

        once.SetActive(true);
        every.SetActive(true);
        deact.SetActive(true);
        host.Seconds(2.9);
        Assert.True(every.ActiveSelf && deact.ActiveSelf, "shown again, hidden too soon");
        host.Seconds(0.2);
        Assert.True(once.ActiveSelf, "DisableMeAfterTime hid its object a second time");
        Assert.False(every.ActiveSelf, "DisableMeAfterTime2 did not hide its object 3 s after it was shown again");
        Assert.False(deact.ActiveSelf, "DeactivateMeAfter did not hide its object 3 s after it was shown again");
    }

    [Fact]
    public void Another_object_follows_a_second_after_showing_and_goes_at_once_on_hiding()
    {
        GameObject owner = null!;
        GameObject other = null!;
        using RaceTestHost host = Scene(() =>
        {
            other = new GameObject("Glow");
            other.SetActive(false);
            owner = new GameObject("Panel");
            owner.AddComponent<EnableOtherObjectOnEnable>().ObjectToEnable = other;
        });
        Expect(host, other, [(0.9, false), (1.05, true)], "EnableOtherObjectOnEnable");
        // Hiding has no delay, unlike showing: one frame is all the other object gets to follow.
        owner.SetActive(false);
        host.Frames(1);
        Assert.False(other.ActiveSelf, "the other object stayed after this one was hidden");
    }

    [Fact]
    public void The_pointing_hand_swaps_its_two_frames_every_second()
    {
        GameObject hand1 = null!;
        GameObject hand2 = null!;
        using RaceTestHost host = Scene(() =>
        {
            hand1 = new GameObject("Hand1");
            hand2 = new GameObject("Hand2");
            HandimgMang hand = new GameObject("Hand").AddComponent<HandimgMang>();
            (hand.Hand1Img, hand.Hand2Img) = (hand1, hand2);
        });
        for (int second = 0; second < 6; second++)
        {
            // Reading halfway through each second keeps clear of the swap at the whole second.
            // Hand 2 comes first: it is shown at 0.5 s, hand 1 at 1.5 s, and so on in turn.
            host.UntilSceneTime(second + 0.5);
            bool first = second % 2 == 1;
            Assert.True(hand1.ActiveSelf == first && hand2.ActiveSelf == !first, $"at {second + 0.5} s: hand 1 {hand1.ActiveSelf}, hand 2 {hand2.ActiveSelf}");
        }
    }

    [Fact]
    public void Clips_play_forward_at_their_speed_or_backward_from_their_end_after_their_delay()
    {
        GameObject door = null!;
        PlayAnimationInForward forward = null!;
        PlayAnimationInReverse reverse = null!;
        ClipProbe probe = null!;
        using RaceTestHost host = Scene(() =>
        {
            door = new GameObject("Door");
            probe = ClipProbe.On(door, "Open", "Close");
            forward = door.AddComponent<PlayAnimationInForward>();
            (forward.AnimationName, forward.AnimationSpeed, forward.DelayTime) = ("Open", 1.5f, 0.5f);
            reverse = door.AddComponent<PlayAnimationInReverse>();
            (reverse.AnimationName, reverse.DelayTime) = ("Close", 0.25f);
        });
        host.Frames(1);
        forward.PlayAnimation();
        // The 0.5 s delay counts from the call, so it is bracketed by readings 0.45 s and 0.55 s
        // after it.
        host.Seconds(0.45);
        Assert.False(probe.Animation.IsPlaying("Open"), "played before its delay");
        host.Seconds(0.1);
        Assert.True(probe.Animation.IsPlaying("Open"));
        Assert.Equal(1.5f, probe.Animation["Open"].Speed);

        reverse.PlayReverseAnimation();
        // With a delay of 0.25 s the reverse clip has run for roughly 0.05 s when it is read. That
        // is why its time must be below its length, yet by less than 0.1 s.
        host.Seconds(0.3);
        Assert.True(probe.Animation.IsPlaying("Close"));
        Assert.False(probe.Animation.IsPlaying("Open"), "the reverse clip plays alongside the other");
        Furlong.Engine.Animation.AnimationState close = probe.Animation["Close"];
        Assert.Equal(-1f, close.Speed);
        Assert.True(close.Time < close.Length && close.Time > close.Length - 0.1f, $"the reverse clip is at {close.Time} of {close.Length}");
    }

    [Fact]
    public void A_jolt_plays_a_while_after_it_is_asked_for_and_a_child_asks_each_time_it_shows()
    {
        ClipProbe probe = null!;
        GameObject child = null!;
        using RaceTestHost host = Scene(() =>
        {
            var sign = new GameObject("Sign");
            probe = ClipProbe.On(sign, "Jerk");
            PlayJerkAnim jerk = sign.AddComponent<PlayJerkAnim>();
            jerk.animationName = "Jerk";
            child = new GameObject("Arrow", sign.Transform);
            // The child is hidden before its component is added, so the showing that asks for the
            // jolt is the one the test makes after the first frame.
            child.SetActive(false);
            child.AddComponent<PlayClildJerkAnim>().PJA = jerk;
        });
        host.Frames(1);
        child.SetActive(true);
        // The jolt is due 1 s after the child shows, so the readings fall at 0.9 s and 1.1 s.
        host.Seconds(0.9);
        Assert.False(probe.Animation.IsPlaying("Jerk"), "the jolt came before its second");
        host.Seconds(0.2);
        Assert.True(probe.Animation.IsPlaying("Jerk"), "no jolt a second after the child showed");
    }

    [Fact]
    public void A_pulsing_button_plays_its_clip_every_two_and_a_half_seconds()
    {
        ClipProbe probe = null!;
        using RaceTestHost host = Scene(() =>
        {
            var button = new GameObject("PlayButton");
            probe = ClipProbe.On(button, "Pulse");
            button.AddComponent<ButonEffectPlayer>().animName = "Pulse";
        });
        var starts = new List<double>();
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            host.Frames(1);
            // A start is recognised by a clip that is playing and has run for at most one frame;
            // the extra 1e-4 absorbs rounding in the clip's time.
            if (probe.Animation.IsPlaying("Pulse") && probe.Animation["Pulse"].Time <= 1f / 60f + 1e-4f)
            {
                starts.Add(host.SceneTime);
                // Stopping the clip keeps one pulse from being counted on two frames, and makes
                // the next play begin again near zero.
                probe.Animation.Stop();
            }
        }

        // Eight seconds hold the pulses due at 2.5, 5 and 7.5 s; the fourth would come at 10 s.
        Assert.Equal(3, starts.Count);
        for (int i = 0; i < starts.Count; i++)
        {
            // The tolerance is just under two frames, so a pulse may land one frame late but no
            // drift may build up over the three.
            Assert.True(Math.Abs(starts[i] - 2.5 * (i + 1)) < 0.03, $"pulse {i + 1} at {starts[i]:0.000} s");
        }
    }

    [Fact]
    public void A_standing_horse_fidgets_between_stands_of_one_to_two_seconds()
    {
        ClipProbe probe = null!;
        using RaceTestHost host = Scene(() =>
        {
            var horse = new GameObject("LoadingHorse");
            probe = ClipProbe.On(horse, FxClipNames.Idle01, FxClipNames.Idle02, FxClipNames.Idle03);
            horse.AddComponent<PlayRandomIdleAnimation>();
        });
        // A stand and the fidget after it take at most about 4.9 s together, so two minutes give
        // some two dozen rounds for the random choices to show themselves.
        probe.Watch(host, 60 * 120);
        Assert.Equal(FxClipNames.Idle03, probe.Changes[0].To);
        // The tolerance of 0.08 s used below is under half the 0.2 s spacing, so a reading can
        // match only one of these. If the lead changes halfway through a fade, a 1.4 s stand reads
        // about 1.35 s: it takes the lead 0.1 s into its own fade and loses it 0.05 s into the
        // fidget's.
        double[] stands = [1.0, 1.2, 1.4, 1.6, 1.8, 2.0];
        int idle02 = 0;
        int idle01 = 0;
        // Stands and fidgets must alternate: a step out of Idle03 has to reach one of the other
        // two clips, and a step out of either of those has to return to Idle03.
        foreach ((string from, string to, double after) in probe.Steps().Skip(1))
        {
            if (from == FxClipNames.Idle03)
            {
                // A clip leads from partway through its fade (0.2 s for the stand, 0.1 s for a
                // fidget), so the times read a few hundredths off; the choices lie 0.2 s apart.
                Assert.True(to != FxClipNames.Idle03 && stands.Any(s => Math.Abs(after - s) < 0.08), $"stood {after:0.000} s, then {to}");
                idle02 += to == FxClipNames.Idle02 ? 1 : 0;
                idle01 += to == FxClipNames.Idle01 ? 1 : 0;
            }
            else
            {
                // A fidget lasts a fixed time that depends on the clip, unlike the stand, whose
                // length is drawn anew.
                double length = from == FxClipNames.Idle02 ? 2.875 : 2.042;
                Assert.True(to == FxClipNames.Idle03 && Math.Abs(after - length) < 0.08, $"{from} lasted {after:0.000} s, then {to}");
            }
        }

        // Both fidgets must turn up, and Idle02 more often, so an even or one-sided choice is
        // likely to be caught here.
        Assert.True(idle02 > idle01 && idle01 > 0, $"fidgets: Idle02 {idle02}, Idle01 {idle01}");
    }

    /// <summary>
    /// The angles in the rows are degrees per second of real time. Six frames are a tenth of a
    /// second, hence the division by ten below: 30 becomes 3 degrees, 15 at half speed 1.5 degrees,
    /// and -500 becomes -50 degrees.
    /// </summary>
    [Theory]
    [InlineData(typeof(Rotation_forward), 1f, 0f, 30f, 0f, "the up axis, 30 a second")]
    [InlineData(typeof(Rotation_forward), 0.5f, 0f, 15f, 0f, "slow motion halves the frame time")]
    [InlineData(typeof(Rotation_TIRES), 1f, -500f, 0f, 0f, "the left axis, 500 a second")]
    public void Spinning_props_turn_by_frame_time(Type member, float timeScale, float x, float y, float z, string because)
    {
        GameObject prop = null!;
        using RaceTestHost host = Scene(() =>
        {
            prop = new GameObject("Prop");
            // The behaviour is created from its type so one test can cover several; the type
            // therefore needs a public parameterless constructor.
            prop.AddComponent((Behaviour)Activator.CreateInstance(member)!);
        });
        Time.TimeScale = timeScale;
        host.Frames(6);
        Quaternion expected = Rotation.Euler(x / 10f, y / 10f, z / 10f);
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // 0.99999 allows about half a degree of error. That is tight enough to tell the 1.5
        // degrees of slow motion from the 3 of normal speed.
        Assert.True(Quaternion.Dot(expected, prop.Transform.Rotation) > 0.99999f, $"{member.Name}, {because}: at {prop.Transform.LocalEulerAngles}");
    }

    [Fact]
    public void The_showroom_wheel_turns_its_speed_every_frame_whatever_it_is_told()
    {
        GameObject wheel = null!;
        WheelRotatorShop rotator = null!;
        ClipProbe probe = null!;
        using RaceTestHost host = Scene(() =>
        {
            wheel = new GameObject("Rosette");
            probe = ClipProbe.On(wheel, "Other", FxClipNames.TyreRotAnim);
            rotator = wheel.AddComponent<WheelRotatorShop>();
            rotator.TyreSpeed = 4f;
        });
        // Both calls ought to slow or stop a wheel that heeded them. It turns 4 degrees in each of
        // the five frames regardless, 20 in all, although CanRotate reads false and time runs at
        // half speed.
        rotator.CantRot();
        Time.TimeScale = 0.5f;
        host.Frames(5);
        Assert.False(rotator.CanRotate);
        Assert.True(Quaternion.Dot(Rotation.Euler(20f, 0f, 0f), wheel.Transform.Rotation) > 0.99999f, $"turned to {wheel.Transform.LocalEulerAngles}");

        // Another clip is started first, to show that the tyre clip replaces it and does not run
        // beside it.
        probe.Animation.Play("Other");
        rotator.PlayTyreRotatingAnim();
        Assert.True(probe.Animation.IsPlaying(FxClipNames.TyreRotAnim));
        Assert.False(probe.Animation.IsPlaying("Other"));
    }

    /// <summary>
    /// The board moves 0.05 a frame. Its position is checked against the right edge before it
    /// moves, so from 7 the very first step already goes left, to 6.95; from -6 it keeps its
    /// rightward direction and goes to -5.95.
    /// </summary>
    [Theory]
    [InlineData(7f, -0.05f, "beyond the right edge: turns left in its first frame")]
    [InlineData(0f, 0.05f, "in the middle: carries on right")]
    [InlineData(-6f, 0.05f, "beyond the left edge while moving right: carries on right")]
    public void To_and_fro_turns_at_the_edges(float startX, float firstStep, string because)
    {
        GameObject board = null!;
        using RaceTestHost host = Scene(() =>
        {
            board = new GameObject("Board");
            board.Transform.Position = new Vector3(startX, 0f, 0f);
            board.AddComponent<ToAndFroMotion>();
        });
        host.Frames(1);
        Assert.True(MathF.Abs(board.Transform.Position.X - (startX + firstStep)) < 1e-4f, $"{because}: at {board.Transform.Position.X}");
    }

    [Fact]
    public void To_and_fro_from_the_middle_reaches_five_and_turns_back()
    {
        GameObject board = null!;
        ToAndFroMotion motion = null!;
        using RaceTestHost host = Scene(() =>
        {
            board = new GameObject("Board");
            motion = board.AddComponent<ToAndFroMotion>();
        });
        float furthest = 0f;
        for (int frame = 0; frame < 300; frame++)
        {
            host.Frames(1);
            furthest = MathF.Max(furthest, board.Transform.Position.X);
        }

        // The board turns only once it has reached 5, so it may overshoot by one step of 0.05.
        // That takes about 100 of the 300 frames, and the rest carry it back to the left.
        Assert.InRange(furthest, 5f, 5.06f);
        Assert.True(motion.MoveLeft && !motion.MoveRight, "not moving left after reaching 5");
        Assert.True(board.Transform.Position.X < 5f);
    }

    /// <summary>
    /// Movement requires a time scale of 1 and the stored pause setting at 0 together; any other
    /// row must leave both objects exactly where they began, give or take rounding.
    /// </summary>
    [Theory]
    [InlineData(1f, 0, true, "normal speed")]
    [InlineData(0.5f, 0, false, "slow motion")]
    [InlineData(0f, 0, false, "time stopped")]
    [InlineData(1f, 1, false, "paused")]
    public void Translate_moves_only_at_normal_speed_with_the_game_running(float timeScale, int paused, bool moves, string because)
    {
        GameObject cloud = null!;
        GameObject sail = null!;
        using RaceTestHost host = Scene(() =>
        {
            cloud = new GameObject("Cloud");
            cloud.AddComponent<Translate>().TranslationSpeedZ = 0.5f;
            sail = new GameObject("Sail");
            sail.AddComponent<Translate>().RotationSpeedY = 2f;
        });
        host.Host.Prefs.SetInt(PrefKeys.IS_PAUSED, paused);
        Time.TimeScale = timeScale;
        host.Frames(4);
        // The speeds are applied per frame and not per second: four frames at 0.5 move the cloud 2
        // units, and four at 2 degrees turn the sail by 8.
        Vector3 expected = moves ? new Vector3(0f, 0f, 2f) : Vector3.Zero;
        Assert.True(Vector3.Distance(expected, cloud.Transform.Position) < 0.01f, $"{because}: at {cloud.Transform.Position}");
        Quaternion turned = Rotation.Euler(0f, moves ? 8f : 0f, 0f);
        Assert.True(Quaternion.Dot(turned, sail.Transform.Rotation) > 0.99999f, $"{because}: turned to {sail.Transform.LocalEulerAngles}");
    }

    [Theory]
    [InlineData(Tags.Player, true)]
    [InlineData(Tags.barrel, false)]
    public void A_barrel_knocked_by_the_mount_floats_a_second_then_stands_at_its_rest_place(string tag, bool resets)
    {
        GameObject barrel = null!;
        Transform rest = null!;
        Furlong.Engine.Physics.Rigidbody body = null!;
        using RaceTestHost host = Scene(() =>
        {
            var props = new GameObject("TrackProps");
            rest = new GameObject("BarrelRest", props.Transform).Transform;
            rest.LocalPosition = new Vector3(6f, 0.65f, 30f);
            barrel = new GameObject("Barrel", props.Transform);
            barrel.Transform.LocalPosition = rest.LocalPosition;
            barrel.AddComponent<Furlong.Engine.Physics.BoxCollider>().Size = new Vector3(1.1f, 1.3f, 1.1f);
            body = barrel.AddComponent<Furlong.Engine.Physics.Rigidbody>();
            barrel.AddComponent<reset_position>().reset_transform = rest;

            var bumper = new GameObject("Bumper") { Tag = tag };
            // The bumper spans 28.6 to 29.6 along z and the barrel 29.45 to 30.55, so they overlap
            // by 0.15 from the start and the contact comes within the first two frames.
            bumper.Transform.Position = rest.LocalPosition + new Vector3(0f, 0f, -0.9f);
            bumper.AddComponent<Furlong.Engine.Physics.Rigidbody>().IsKinematic = true;
            bumper.AddComponent<Furlong.Engine.Physics.BoxCollider>().Size = new Vector3(1.2f, 2.6f, 1f);
        });
        host.Frames(2);
        // The contact is logged whatever the bumper's tag; the mount line and the loss of gravity
        // follow only for the player's tag.
        Assert.Contains("col Bumper", host.Host.Log.Tail());
        Assert.True(resets == host.Host.Log.Tail().Contains(reset_position.PlayerLine), $"{tag}: the mount line");
        Assert.True(resets != body.UseGravity, $"{tag}: gravity {body.UseGravity}");
        if (!resets)
        {
            return;
        }

        // The mount runs on; the barrel has been knocked somewhere.
        GameObject.Find("Bumper")!.Transform.Position = new Vector3(0f, 0f, 500f);
        // The barrel is moved and given speed by hand, so finding it at its rest place afterwards
        // must be the work of the reset and not of its having stayed there.
        barrel.Transform.LocalPosition = new Vector3(9f, 3f, 36f);
        body.Velocity = new Vector3(4f, 2f, 6f);
        // The reset is due 1 s after the contact, which came during the two frames above, so one
        // more second covers it.
        host.Seconds(1.0);
        Assert.Equal(rest.LocalPosition, barrel.Transform.LocalPosition);
        Assert.Equal(Furlong.Engine.Physics.RigidbodyConstraints.FreezeRotation, body.Constraints);

        // Put back, it stays put until gravity returns.
        host.Seconds(1.0);
        Assert.True(Vector3.Distance(rest.LocalPosition, barrel.Transform.LocalPosition) < 0.01f, $"the barrel drifted to {barrel.Transform.LocalPosition}");
        // Gravity and free rotation return 3 s after the reset. One of those seconds was spent
        // checking that the barrel stays put, and these two complete the three.
        host.Seconds(2.0);
        Assert.True(body.UseGravity, "gravity did not come back 3 s after the reset");
        Assert.Equal(Furlong.Engine.Physics.RigidbodyConstraints.None, body.Constraints);
    }
}
