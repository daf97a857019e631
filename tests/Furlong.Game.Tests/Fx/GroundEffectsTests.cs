using System.Numerics;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Effects;
using Furlong.Engine.Paths;
using Furlong.Game.Common;
using Furlong.Game.Content.Sounds;
using Furlong.Game.Fx;
using Furlong.Game.Race.Player;
using Furlong.Game.Tests.Race;

namespace Furlong.Game.Tests.Fx;

public class GroundEffectsTests
{
    /// <summary>
    /// The object is inactive when returned, so a test can take its active flag as the sign that a
    /// scrape was started.
    /// </summary>
    private static GameObject Sound(string name, Transform? parent = null)
    {
        var sound = new GameObject(name, parent);
        AudioSource source = sound.AddComponent<AudioSource>();
        source.Clip = GameSounds.Get(SoundNames.Skid);
        sound.SetActive(false);
        return sound;
    }

    /// <summary>
    /// Each follower gets a straight path of its own; the bends exist only as waypoint ranges set
    /// on the component under test.
    /// </summary>
    private static PathFollower Follower(string name, int at = 0, float speed = 0f)
    {
        GameObject path = RunnerRig.StraightPath(name + "Path");
        PathFollower follower = new GameObject(name).AddComponent<PathFollower>();
        follower.Path = path.Transform;
        follower.SetCurrentPoint(at);
        follower.Speed = speed;
        return follower;
    }

    /// <summary>
    /// Sets up one bend, waypoints 10 to 12, and leaves the component's other ranges at their
    /// defaults. The mount begins at waypoint 5, before the bend. One frame is run so that the
    /// components have started before the test moves the mount.
    /// </summary>
    private static (RaceTestHost host, SkidMarksTester skid, PathFollower mount) Skids(int sound)
    {
        var host = new RaceTestHost();
        host.Host.Prefs.SetInt(PrefKeys.SOUND, sound);
        SkidMarksTester skid = null!;
        PathFollower mount = null!;
        host.Load(SceneNames.Level1, _ =>
        {
            mount = Follower(ObjectNames.FirstCube, at: 5);
            skid = new GameObject("SkidMarks").AddComponent<SkidMarksTester>();
            skid.PlayerPathFollower = mount;
            skid.TurningSkidMarks = new GameObject("TurningSkidMarks");
            skid.TurningSkidMarksSound = Sound("Skid1");
            skid.TurningSkidMarksSound2 = Sound("Skid2");
            skid.Point3StartPos1 = 10;
            skid.Point3StartPos2 = 12;
        });
        host.Frames(1);
        return (host, skid, mount);
    }

    [Fact]
    public void Hoof_marks_and_their_scrape_run_through_a_bend_and_stop_after_it()
    {
        var (host, skid, mount) = Skids(sound: 1);
        using (host)
        {
            Assert.False(skid.TurningSkidMarks!.ActiveSelf, "marks on a straight");
            // Waypoint 12 is the last of the bend, so this also checks that the range includes its
            // upper end.
            mount.SetCurrentPoint(12);
            host.Frames(1);
            Assert.True(skid.TurningSkidMarks.ActiveSelf, "no marks on waypoint 12 of the bend 10–12");
            Assert.True(skid.TurningSkidMarksSound!.ActiveSelf, "the first scrape did not start at once");
            Assert.True(skid.TurningSkidMarksSound.GetComponent<AudioSource>()!.Loop);
            Assert.False(skid.TurningSkidMarksSound2!.ActiveSelf, "the second scrape started at once");
            // The second scrape follows the first by half a second, so it was still inactive one
            // frame into the bend.
            host.Seconds(0.5);
            Assert.True(skid.TurningSkidMarksSound2.ActiveSelf, "the second scrape did not start half a second in");
            Assert.True(skid.TurningSkidMarksSound2.GetComponent<AudioSource>()!.IsPlaying);

            mount.SetCurrentPoint(13);
            host.Frames(1);
            Assert.False(skid.TurningSkidMarks.ActiveSelf, "marks after the bend");
            // Both scrapes have to be inactive, not playing and no longer looping one frame after
            // the bend.
            foreach (GameObject s in new[] { skid.TurningSkidMarksSound, skid.TurningSkidMarksSound2 })
            {
                AudioSource source = s.GetComponent<AudioSource>()!;
                Assert.False(s.ActiveSelf || source.IsPlaying || source.Loop, $"{s.Name} still sounds after the bend");
            }

            // A full second is twice the second scrape's delay, long enough for a start still
            // waiting from the bend to show itself.
            host.Seconds(1.0);
            Assert.False(skid.TurningSkidMarksSound2.ActiveSelf, "a scrape asked for in the bend came on after it");
        }
    }

    [Fact]
    public void With_sound_off_the_marks_show_without_a_scrape()
    {
        var (host, skid, mount) = Skids(sound: 0);
        using (host)
        {
            // Waypoint 10 is the lower end of the bend. The one-second wait goes past the moment
            // at which both scrapes would have begun.
            mount.SetCurrentPoint(10);
            host.Seconds(1.0);
            Assert.True(skid.TurningSkidMarks!.ActiveSelf);
            Assert.False(skid.TurningSkidMarksSound!.ActiveSelf || skid.TurningSkidMarksSound2!.ActiveSelf, "a scrape with sound off");
        }
    }

    [Fact]
    public void The_unset_ranges_lie_beyond_any_track()
    {
        var (host, skid, mount) = Skids(sound: 1);
        using (host)
        {
            // Tries every fifth waypoint from 0 to 100. Only 10 falls in the bend that was set and
            // is passed over, so marks anywhere else would come from a range left at its default.
            for (int w = 0; w <= 100; w += 5)
            {
                if (w is >= 10 and <= 12)
                {
                    continue;
                }

                mount.SetCurrentPoint(w);
                host.Frames(1);
                Assert.False(skid.TurningSkidMarks!.ActiveSelf, $"marks on waypoint {w}");
            }
        }
    }

    /// <summary>
    /// The marks object starts inactive with both trails beneath it, so growth begins when the test
    /// activates it and not at the load.
    /// </summary>
    private static (RaceTestHost host, SkidTimeManager trails) Trails()
    {
        var host = new RaceTestHost();
        SkidTimeManager trails = null!;
        host.Load(SceneNames.Level1, _ =>
        {
            var marks = new GameObject("TurningSkidMarks");
            marks.SetActive(false);
            trails = marks.AddComponent<SkidTimeManager>();
            trails.Trail1 = new GameObject("Trail1", marks.Transform).AddComponent<TrailRenderer>();
            trails.Trail2 = new GameObject("Trail2", marks.Transform).AddComponent<TrailRenderer>();
        });
        return (host, trails);
    }

    [Fact]
    public void The_marks_grow_a_second_every_fifth_of_a_second_from_a_tenth_to_just_past_the_longest()
    {
        var (host, trails) = Trails();
        using (host)
        {
            trails.GameObject.SetActive(true);
            var lengths = new List<float>();

            // Sampled halfway between the steps (the scene's first frame is at time 0).
            host.Frames(7);
            // Twelve frames are 0.2 s, one growth step. Seven frames put the clock at 6/60 = 0.1
            // s, so the samples fall at 0.1 s, 0.3 s, 0.5 s and so on, clear of the steps
            // themselves.
            for (int step = 0; step < 15; step++)
            {
                lengths.Add(trails.Trail1!.Time);
                Assert.Equal(trails.Trail1.Time, trails.Trail2!.Time);
                host.Frames(12);
            }

            // Ten steps of one second lead from 0.1 to 10.1; the last four samples show that the
            // growth has stopped.
            float[] expected = [0.1f, 1.1f, 2.1f, 3.1f, 4.1f, 5.1f, 6.1f, 7.1f, 8.1f, 9.1f, 10.1f, 10.1f, 10.1f, 10.1f, 10.1f];
            for (int i = 0; i < expected.Length; i++)
            {
                // The small tolerance takes up the rounding of repeated float additions.
                Assert.True(MathF.Abs(expected[i] - lengths[i]) < 1e-4f, $"after {i} steps: {lengths[i]} s, expected {expected[i]} s");
            }
        }
    }

    [Fact]
    public void Showing_the_marks_again_starts_both_trails_short()
    {
        var (host, trails) = Trails();
        using (host)
        {
            trails.GameObject.SetActive(true);
            // Three seconds are enough for the trails to reach full length, so the short value
            // below can only come from a reset.
            host.Seconds(3.0);
            trails.GameObject.SetActive(false);
            trails.GameObject.SetActive(true);
            // No frame is stepped after the marks are shown again, so the reset has to happen
            // during activation.
            Assert.Equal(0.1f, trails.Trail1!.Time);
            Assert.Equal(0.1f, trails.Trail2!.Time);
        }
    }

    [Fact]
    public void Straight_scrapes_start_a_tenth_apart_sound_quietly_fall_silent_in_a_pause_and_end_a_tenth_apart()
    {
        using var host = new RaceTestHost();
        host.Host.Prefs.SetInt(PrefKeys.SOUND, 1);
        StraightSkidManager straight = null!;
        host.Load(SceneNames.Level1, _ =>
        {
            var holder = new GameObject("StraightSkid");
            // The holder is inactive while its sounds are wired, so activating it later finds both
            // in place.
            holder.SetActive(false);
            straight = holder.AddComponent<StraightSkidManager>();
            straight.Sound1 = Sound("Scrape1", holder.Transform);
            straight.Sound2 = Sound("Scrape2", holder.Transform);
        });
        host.Frames(1);

        straight.GameObject.SetActive(true);
        // Checked without stepping a frame: the first scrape has to start within the activation
        // call.
        Assert.True(straight.Sound1!.ActiveSelf, "the first scrape did not start at once");
        Assert.False(straight.Sound2!.ActiveSelf);
        host.Seconds(0.1);
        Assert.True(straight.Sound2.ActiveSelf, "the second scrape did not join 0.1 s later");
        Assert.Equal(0.1f, straight.Sound1.GetComponent<AudioSource>()!.Volume);

        host.Host.Prefs.SetInt(PrefKeys.IS_PAUSED, 1);
        // The volume follows the pause flag from frame to frame, so one step is needed before it
        // reads 0.
        host.Frames(1);
        Assert.Equal(0f, straight.Sound2.GetComponent<AudioSource>()!.Volume);
        host.Host.Prefs.SetInt(PrefKeys.IS_PAUSED, 0);

        // Switching the holder off ends looping at once, while the scrapes go one after the other,
        // at 0.1 s and 0.2 s. These endings have to run although the holder is inactive.
        straight.GameObject.SetActive(false);
        Assert.False(straight.Sound1.GetComponent<AudioSource>()!.Loop);
        host.Seconds(0.1);
        Assert.False(straight.Sound1.ActiveSelf, "the first scrape still on 0.1 s after");
        // ActiveSelf is the object's own flag: it is still true here although the parent holder is
        // off.
        Assert.True(straight.Sound2.ActiveSelf, "the second scrape went with the first");
        host.Seconds(0.1);
        Assert.False(straight.Sound2.ActiveSelf, "the second scrape still on 0.2 s after");
    }

    /// <summary>
    /// The forward part is 0.7 × speed − 5: 50 gives 35 − 5 = 30, and a standing mount gives −5.
    /// </summary>
    [Theory]
    [InlineData(0f, -5f)]
    [InlineData(50f, 30f)]
    [InlineData(60f, 37f)]
    public void The_dust_sets_off_at_seven_tenths_of_the_speed_less_five(float speed, float z)
    {
        using var host = new RaceTestHost();
        ParticleSystem dust = null!;
        host.Load(SceneNames.Level1, _ =>
        {
            var obj = new GameObject("GallopDust");
            dust = obj.AddComponent<ParticleSystem>();
            dust.StartVelocity = new Vector3(0.5f, 1.5f, 0f);
            obj.AddComponent<TyreDustManager>().PlayerPathFollower = Follower(ObjectNames.FirstCube, speed: speed);
        });
        host.Frames(1);
        // X and Y have to keep the values set above; only Z follows the speed.
        Assert.Equal(new Vector3(0.5f, 1.5f, z), dust.StartVelocity);
    }

    /// <summary>
    /// Up to 100 the size is the speed divided by 25, so 50 gives 2 and 100 gives 4. Just above, at
    /// 101, the expected size is 2 again, not 4.04.
    /// </summary>
    [Theory]
    [InlineData(50f, 2f)]
    [InlineData(100f, 4f)]
    [InlineData(101f, 2f)]
    [InlineData(0f, 0f)]
    public void The_dust_grows_with_the_speed_up_to_a_hundred(float speed, float size)
    {
        using var host = new RaceTestHost();
        DustIntensityManager manager = null!;
        host.Load(SceneNames.Level1, _ =>
        {
            var obj = new GameObject("GallopDust");
            obj.AddComponent<ParticleSystem>();
            manager = obj.AddComponent<DustIntensityManager>();
            manager.PlayerPathFollower = Follower(ObjectNames.FirstCube, speed: speed);
        });
        host.Frames(1);
        // The last argument is the number of decimal places compared.
        Assert.Equal(size, manager.PS!.StartSize, 4);
    }

    /// <summary>
    /// The upper rate equals the excess over the top speed of 50 and the lower is four fifths of
    /// it: at 75 the excess is 25, giving 20 to 25. At or below 50 both are 0.
    /// </summary>
    [Theory]
    [InlineData(40f, 0f, 0f, "below top speed")]
    [InlineData(50f, 0f, 0f, "at top speed")]
    [InlineData(60f, 8f, 10f, "ten over top speed")]
    [InlineData(75f, 20f, 25f, "25 over top speed")]
    public void Boost_dust_comes_only_above_top_speed_growing_with_the_excess(float speed, float min, float max, string because)
    {
        using var host = new RaceTestHost();
        ParticleEmissionController emission = null!;
        PathFollower mount = null!;
        host.Load(SceneNames.Level1, _ =>
        {
            // The mount controller only lends its top speed here: it stays switched off.
            mount = Follower(ObjectNames.FirstCube, speed: 20f);
            var car = new GameObject(ObjectNames.PlayerCar);
            PlayerCarAI_CS controller = car.AddComponent<PlayerCarAI_CS>();
            controller.MaxSpeed = 50f;
            controller.Enabled = false;
            // The dust hangs two levels below the player car, under LaneChanger, while the mount
            // it follows is a separate object.
            var dust = new GameObject("BoostDust", new GameObject("LaneChanger", car.Transform).Transform);
            dust.AddComponent<ParticleSystem>();
            emission = dust.AddComponent<ParticleEmissionController>();
            emission.ParentMover = mount;
        });
        // The first frame runs at speed 20, below the top speed, so the emission starts from 0
        // before the speed is changed.
        host.Frames(1);
        float top = emission.MaxSpeed;
        Assert.Equal(50f, top);
        mount.Speed = speed;

        // The rate follows once a second, not every frame.
        host.Seconds(0.5);
        ParticleSystem emitter = emission.GetComponent<ParticleSystem>()!;
        Assert.True(emitter.EmissionRateMax == 0f, $"{because}: the rate changed within the second");
        // Together with the first wait this makes 1.05 s, just past the once-a-second update.
        host.Seconds(0.55);
        Assert.True(MathF.Abs(emitter.EmissionRateMin - min) < 1e-4f && MathF.Abs(emitter.EmissionRateMax - max) < 1e-4f,
            $"{because} (top {top}): {emitter.EmissionRateMin}–{emitter.EmissionRateMax} a second, expected {min}–{max}");
        Assert.Equal(max, emission.MaxEmission, 4);
    }

    [Fact]
    public void The_blinking_effect_is_on_from_half_a_second_for_two_and_a_half_then_off_as_long()
    {
        using var host = new RaceTestHost();
        GameObject effect = null!;
        host.Load(SceneNames.Level1, _ =>
        {
            effect = new GameObject("Sparkle");
            // The blinker sits on an object of its own, so switching the effect off does not
            // switch off what has to turn it on again.
            new GameObject("Blinker").AddComponent<EffectActivator>().Effect = effect;
        });
        (double at, bool on)[] timeline = [(0.4, false), (0.6, true), (2.9, true), (3.1, false), (5.4, false), (5.6, true), (8.1, false)];
        // The samples lie 0.1 s either side of the changes at 0.5 s, 3.0 s and 5.5 s, and 0.1 s
        // after the one at 8.0 s. Times must rise, because the host only steps forwards.
        foreach ((double at, bool on) in timeline)
        {
            host.UntilSceneTime(at);
            Assert.True(effect.ActiveSelf == on, $"at {at} s the effect is {(effect.ActiveSelf ? "on" : "off")}");
        }
    }
}
