/*
 * Loads race scenes through the Race helper and inspects the live objects: runners' crash clips
 * and dust, rider and cloth materials, spinning rosettes, and the mount's hoof marks and scrapes.
 * Events are forced where waiting for them would be slow or uncertain, by sending the hit message
 * or moving the path follower to a waypoint. The last test measures allocations, which is why the
 * class shares a collection with the other allocation tests and does not run in parallel with
 * them.
 */
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Effects;
using Furlong.Engine.Paths;
using Furlong.Engine.Rendering;
using Furlong.Game.Common;
using Furlong.Game.Fx;
using Furlong.Game.Race.Opponents;
using Furlong.Game.Scenes;
using Furlong.Game.Scenes.Parts;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Tests.Scenes;

/// <summary>The opponents' looks, stumbles and dust and the mount's ground effects as the race scenes carry them.</summary>
[Collection(nameof(AllocationTests))]
public class RaceVarietyTests
{
    /// <summary>
    /// The seed is fixed, so a race's random choices repeat from run to run; tests that need
    /// variety pass different seeds. The caller disposes the host.
    /// </summary>
    private static RaceTestHost Race(string scene, int sound = 1, ulong seed = 1)
    {
        var test = new RaceTestHost(seed: seed);
        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        Prefs.SetInt(PrefKeys.SOUND, sound);
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(scene);
        return test;
    }

    /// <summary>
    /// Searches the current scene on each call, so it must be called again after a new race loads.
    /// OfType drops tagged objects that lack the component.
    /// </summary>
    private static Opponent_AI_New[] Runners() =>
        [.. GameObject.FindGameObjectsWithTag(Tags.Opponent).Select(o => o.GetComponent<Opponent_AI_New>()).OfType<Opponent_AI_New>()];

    [Theory]
    [InlineData(SceneNames.Level1)]
    [InlineData(SceneNames.Level3)]
    public void Every_runner_stumbles_in_its_lane_when_hit_and_its_dust_hides_meanwhile(string scene)
    {
        using RaceTestHost test = Race(scene);
        test.UntilSceneTime(8);
        foreach (Opponent_AI_New runner in Runners())
        {
            // The first child is the body, which carries the crash handler and its animation; the
            // runner's root only carries the lane logic.
            GameObject body = runner.Transform.GetChild(0).GameObject;
            OppOnCrashNew crash = body.GetComponent<OppOnCrashNew>()!;
            Assert.True(crash.TyreDirt!.ActiveSelf, $"{runner.Name}: no dust at 8 s");
            Assert.True(crash.TyreDirt.GetComponent<ParticleSystem>()!.ParticleCount > 0, $"{runner.Name}: its dust throws nothing");

            // Stands for a collision with the player, so each runner is hit without steering the
            // mount into it.
            body.SendMessage(Messages.OnPlayerHit);
            test.Frames(8);
            EngineAnimation stumbles = body.GetComponent<EngineAnimation>()!;
            // Only the left lane has its own clip here; a runner in any other lane is expected to
            // play the right-lane one.
            string clip = runner.CarLane == Lanes.Left ? CrashClipNames.LeftLaneCrashAnimation : CrashClipNames.RightLaneCrashAnimation;
            Assert.True(stumbles.IsPlaying(clip), $"{runner.Name} in lane {runner.CarLane}: {clip} does not play");
            Assert.False(crash.TyreDirt.ActiveSelf, $"{runner.Name}: its dust shows during the stumble");
            Assert.True(body.GetComponentInChildren<OpponentAnimationController>()!.start_running, $"{runner.Name}: the stride stopped");
        }

        // Counted from the last runner's hit, so the runners hit earlier have had longer to
        // recover.
        test.Seconds(2.1);
        Assert.All(Runners(), r => Assert.True(r.Transform.GetChild(0).GetComponent<OppOnCrashNew>()!.TyreDirt!.ActiveSelf, $"{r.Name}: the dust is not back"));
        Assert.True(test.Host.Log.ErrorCount == 0, string.Join("\n", test.Host.Log.Tail(10)));
    }

    [Fact]
    public void Riders_wear_one_of_the_six_silks_with_a_matching_helmet_and_races_differ()
    {
        var seen = new HashSet<Material>();
        // One race has too few riders to show variety, so the silks of four differently seeded
        // races are gathered in one set.
        for (ulong seed = 1; seed <= 4; seed++)
        {
            using RaceTestHost test = Race(SceneNames.Level3, seed: seed);
            test.Frames(2);
            foreach (DriverColorManagerOpp rider in Runners().Select(r => r.GetComponentInChildren<DriverColorManagerOpp>()!))
            {
                Material silk = rider.GetComponent<MeshRenderer>()!.Material!;
                Assert.Contains(silk, OpponentLooks.Silks);
                // Same checks for the one shared material object, not for an equal colour.
                Assert.Same(silk, rider.HelmetRenderer!.Material);
                seen.Add(silk);
            }

            foreach (OppCarColorManagerCS cloth in Runners().Select(r => r.GetComponentInChildren<OppCarColorManagerCS>()!))
            {
                Assert.Contains(cloth.GetComponent<MeshRenderer>()!.Material!, OpponentLooks.Cloths);
            }
        }

        // Sixteen picks from six silks must give at least four different ones; the same line-up in
        // each race could hardly do so.
        Assert.True(seen.Count >= 4, $"only {seen.Count} silks over four races of four riders");
    }

    [Fact]
    public void The_rosettes_spin_in_play_and_stand_in_the_pause()
    {
        using RaceTestHost test = Race(SceneNames.Level1);
        test.UntilSceneTime(6);
        Transform rosette = GameObject.Find(OpponentLooks.RosetteName)!.Transform;
        var before = rosette.LocalRotation;
        test.Frames(1);
        Assert.NotEqual(before, rosette.LocalRotation);

        // Pauses through the preference alone, without the pause screen. The rotation is read
        // again below, because the rosette has turned since the first reading.
        Prefs.SetInt(PrefKeys.IS_PAUSED, 1);
        before = rosette.LocalRotation;
        test.Frames(3);
        Assert.Equal(before, rosette.LocalRotation);
    }

    [Fact]
    public void The_mount_cuts_hoof_marks_and_scrapes_in_the_bends_and_none_on_the_straights()
    {
        using RaceTestHost test = Race(SceneNames.Level1);
        test.UntilSceneTime(6);
        SkidMarksTester skid = GameObject.FindObjectOfType<SkidMarksTester>()!;
        PathFollower mount = GameObject.Find(ObjectNames.FirstCube)!.GetComponent<PathFollower>()!;
        Assert.False(skid.TurningSkidMarks!.ActiveSelf, "hoof marks on the home straight");

        foreach (var bend in Furlong.Game.Content.Track.TrackLayout.BendRanges)
        {
            // Jumps the mount to the bend's first waypoint instead of riding a lap, then rides 0.6
            // s so the marks and the scrape can start.
            mount.SetCurrentPoint(bend.First);
            test.Seconds(0.6);
            Assert.True(skid.TurningSkidMarks.ActiveSelf, $"no hoof marks in the bend {bend}");
            Assert.True(skid.TurningSkidMarksSound2!.GetComponent<AudioSource>()!.IsPlaying, $"no scrape in the bend {bend}");
            // Two waypoints beyond the bend's last one is clear of it, and a single frame must be
            // enough to hide the marks.
            mount.SetCurrentPoint(bend.Last + 2);
            test.Frames(1);
            Assert.False(skid.TurningSkidMarks.ActiveSelf, $"hoof marks after the bend {bend}");
        }
    }

    [Fact]
    public void Steady_race_frames_with_runners_dust_marks_and_scrapes_allocate_nothing()
    {
        using RaceTestHost test = Race(SceneNames.Level3);
        test.UntilSceneTime(10);
        PathFollower mount = GameObject.Find(ObjectNames.FirstCube)!.GetComponent<PathFollower>()!;

        // Two rides over the measured stretch first: the hoof-mark trails grow to the length they
        // keep at full speed, and every contact on the way has run once in this program, whichever
        // tests ran before.
        for (int ride = 0; ride < 2; ride++)
        {
            mount.SetCurrentPoint(16);
            test.Frames(300);
        }

        // Returns to the start of the stretch already ridden. The 60 frames here and the three
        // windows of 60 make 240, fewer than the 300 of each warm-up ride, so no new ground is
        // measured.
        mount.SetCurrentPoint(16);
        test.Frames(60);

        long fewest = long.MaxValue;
        // Keeps the lowest of three readings: a one-off allocation spoils one window at most,
        // while a steady one shows in all three.
        for (int window = 0; window < 3; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            test.Frames(60);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, fewest);
    }
}
