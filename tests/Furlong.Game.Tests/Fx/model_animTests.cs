/*
 * Checks the showroom animal's five animation scripts, chosen by model number: which clip follows
 * which, after how long, and when its call can be heard. The Animal helper loads a scene with one
 * animal carrying seven named clips and returns the host, the clip probe and the behaviour. Most
 * tests let the probe watch a run of frames, then compare the recorded clip changes with a table
 * of permitted pairs and their durations. A random choice shows up as two table entries that leave
 * the same clip, so the long runs also require particular clips to appear.
 */
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Game.Common;
using Furlong.Game.Content.Sounds;
using Furlong.Game.Fx;

namespace Furlong.Game.Tests.Fx;

public class model_animTests
{
    private const string Simple = "simple";
    private const string Idle = "idle";
    private const string Eating = "eating";
    private const string Getup = "getup";
    private const string Bark = "bark";
    private const string Dig = "dig";
    private const string Attack = "attack";

    /// <summary>
    /// The host is returned undisposed, so each test wraps it in a using statement. A fixed seed
    /// makes the random choices repeat from run to run; without a camera, mainCam stays unset.
    /// </summary>
    private static (RaceTestHost host, ClipProbe probe, model_anim animal) Animal(int model, int sound = 0, bool camera = true, ulong seed = 1)
    {
        var host = new RaceTestHost(seed: seed);
        // The sound setting is stored before the scene loads, so it is in place from the animal's
        // first frame.
        host.Host.Prefs.SetInt(PrefKeys.SOUND, sound);
        ClipProbe probe = null!;
        model_anim animal = null!;
        host.Load(SceneNames.Menu, _ =>
        {
            var horse = new GameObject("ShowroomHorse");
            probe = ClipProbe.On(horse, Simple, Idle, Eating, Getup, Bark, Dig, Attack);
            animal = horse.AddComponent<model_anim>();
            animal.model_no = model;
            (animal.simpleIdleAnimation_name, animal.idleAnimation_name, animal.eatingAnimation_name, animal.getupAnimation_name) = (Simple, Idle, Eating, Getup);
            (animal.barkAnimation_name, animal.digAnimation_name, animal.attackAnimation_name) = (Bark, Dig, Attack);
            animal.barking_sound = GameSounds.Get(SoundNames.Neigh);
            if (camera)
            {
                animal.mainCam = new GameObject("MenuCamera").AddComponent<Camera>();
            }
        });
        return (host, probe, animal);
    }

    /// <summary>
    /// A row holds the model number, its first clip, the seconds until it leaves that clip, and the
    /// clips it may go to next. Models 2 and 3 have two candidates because the choice is random.
    /// </summary>
    public static TheoryData<int, string, double, string[]> Openings => new()
    {
        { 1, Simple, 8.2, [Idle] },
        { 2, Idle, 3.0, [Eating, Bark] },
        { 3, Idle, 6.0, [Eating, Bark] },
        { 4, Simple, 6.0, [Getup] },
        { 5, Simple, 6.0, [Dig] },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void Each_script_opens_with_its_clip_for_its_time(int model, string first, double until, string[] next)
    {
        var (host, probe, _) = Animal(model);
        using (host)
        {
            // The watch runs half a second past the expected change, so that the fade into the
            // second clip is recorded too: 3.0 s gives 180 + 30 = 210 frames.
            probe.Watch(host, (int)(until * 60) + 30);
            Assert.True(probe.Changes.Count >= 2, $"model {model}: {probe.Changes.Count} clips in {until + 0.5} s");
            Assert.Equal(first, probe.Changes[0].To);
            Assert.Contains(probe.Changes[1].To, next);

            // The second clip overtakes halfway through the player's 0.3 s fade.
            double switched = probe.Changes[1].At - 0.15;
            // For model 2 the change is recorded near 3.15 s and corrected to 3.0 s; the tolerance
            // of 0.04 s is a little over two frames.
            Assert.True(Math.Abs(switched - until) < 0.04, $"model {model}: left {first} at {switched:0.000} s, expected {until} s");
        }
    }

    [Fact]
    public void Model_1_stands_then_idles_then_eats_and_from_then_on_calls_or_idles()
    {
        var (host, probe, _) = Animal(1, seed: 4);
        using (host)
        {
            probe.Watch(host, 60 * 240);
            // The key is the clip left and the clip entered, the value the seconds spent in the
            // first; a change missing from the table fails the test.
            var allowed = new Dictionary<(string, string), double>
            {
                [(Simple, Idle)] = 8.2,
                [(Idle, Eating)] = 4.12,
                [(Idle, Bark)] = 4.12,
                [(Eating, Idle)] = 12.5,
                [(Bark, Idle)] = 2.0,
            };
            AssertSteps(probe, allowed, "model 1");
            // The table only permits these two clips, so their appearance is asserted separately
            // to prove that both branches out of idle were taken.
            Assert.Contains(probe.Changes, c => c.To == Bark);
            Assert.Contains(probe.Changes, c => c.To == Eating);
        }
    }

    [Fact]
    public void Model_5_never_calls_it_digs_eats_and_mostly_bucks()
    {
        var (host, probe, _) = Animal(5, seed: 9);
        using (host)
        {
            probe.Watch(host, 60 * 300);
            // Bark is absent from the table, so any call fails the lookup. A round of dig, eat,
            // buck and idle takes about 15.6 s, which gives some 19 rounds in the 300 s.
            var allowed = new Dictionary<(string, string), double>
            {
                [(Simple, Dig)] = 6.0,
                [(Dig, Eating)] = 4.5,
                [(Eating, Attack)] = 4.167,
                [(Eating, Idle)] = 4.167,
                [(Attack, Idle)] = 0.958,
                [(Idle, Dig)] = 6.0,
            };
            AssertSteps(probe, allowed, "model 5");
            int attacks = probe.Changes.Count(c => c.To == Attack);
            // Idling also follows each buck, so only the idles that come straight after eating are
            // counted against the bucks.
            int idles = probe.Changes.Count(c => c.From == Eating && c.To == Idle);
            Assert.True(attacks > idles, $"model 5 bucked {attacks} times and idled {idles} times after eating");
        }
    }

    [Fact]
    public void Model_4_rears_where_the_others_idle_and_calls_without_a_sound()
    {
        var (host, probe, _) = Animal(4, sound: 1, seed: 2);
        using (host)
        {
            probe.Watch(host, 60 * 200);
            Assert.Contains(probe.Changes, c => c.To == Getup);
            Assert.Contains(probe.Changes, c => c.To == Bark);
            Assert.DoesNotContain(probe.Changes, c => c.To == Eating);

            // A call that draws another call carries straight on, so a call lasts a whole number of
            // its 2.75 s, and a stand between calls a whole number of 10 s.
            var allowed = new Dictionary<(string, string), double>
            {
                [(Getup, Idle)] = 6.0,
                [(Getup, Bark)] = 6.0,
                [(Bark, Idle)] = 2.75,
                [(Idle, Bark)] = 10.0,
            };
            foreach ((string from, string to, double after) in probe.Steps().Skip(1))
            {
                Assert.True(allowed.TryGetValue((from, to), out double unit), $"model 4: {from} went to {to}");
                // A repeated clip makes no change to record, so the time is measured in whole
                // plays: 8.25 s of Bark over 2.75 is 3. The rounding finds the nearest count.
                double whole = Math.Round(after / unit);
                // At least one whole play is required, because a step of almost no time would
                // round to zero plays and otherwise match. The tolerance stays at 0.04 s however
                // many plays there were.
                Assert.True(whole >= 1 && Math.Abs(after - whole * unit) < 0.04, $"model 4: {from} went to {to} after {after:0.000} s");
            }

            // Sound is on and a camera is set in this run, so the silence belongs to model 4
            // itself and not to its settings.
            Assert.Null(GameObject.Find("One shot audio"));
            Assert.Equal(0, host.Host.Log.ErrorCount);
        }
    }

    [Theory]
    [InlineData(0, true, false, false, "sound off: a silent call")]
    [InlineData(1, true, true, false, "sound on: the call at the camera")]
    [InlineData(1, false, false, true, "sound on without a camera: an error line")]
    public void A_call_is_heard_only_with_sound_on_and_a_camera(int sound, bool camera, bool heard, bool error, string because)
    {
        var (host, _, animal) = Animal(1, sound, camera);
        using (host)
        {
            host.Frames(1);
            animal.play_barkingAnim();
            host.Frames(1);
            // A played sound is recognised by the scene object it creates, looked up one frame
            // after the call. Each row checks both the sound and the error line, so a silent call
            // must also log nothing.
            Assert.True(heard == (GameObject.Find("One shot audio") != null), $"{because}: heard {!heard}");
            Assert.True(error == host.Host.Log.Contains(model_anim.MissingLine), because);
        }
    }

    [Fact]
    public void A_model_number_outside_the_five_plays_and_schedules_nothing()
    {
        var (host, probe, animal) = Animal(7);
        using (host)
        {
            // Twenty seconds is more than twice the longest opening, 8.2 s, so a script that had
            // merely started late would have shown a clip.
            probe.Watch(host, 60 * 20);
            Assert.Empty(probe.Changes);
            Assert.False(animal.IsInvoking());
        }
    }

    private static void AssertSteps(ClipProbe probe, Dictionary<(string, string), double> allowed, string model)
    {
        // The first clip starts without a fade; the openings are checked on their own.
        foreach ((string from, string to, double after) in probe.Steps().Skip(1))
        {
            // Apart from the first, each clip takes the lead at the same point of an equal fade,
            // so the lag cancels between two changes and the durations need no 0.15 s correction
            // here.
            Assert.True(allowed.TryGetValue((from, to), out double expected), $"{model}: {from} went to {to}");
            Assert.True(Math.Abs(after - expected) < 0.04, $"{model}: {from} went to {to} after {after:0.000} s, expected {expected} s");
        }
    }
}
