using System.Globalization;
using System.Text;
using Furlong.Engine.Hosting;
using Furlong.Engine.Input;
using Furlong.Game.Common;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Race;

/// <summary>
/// The bytes a whole race allocates, phase by phase: the opening, steady riding, pick-ups taken
/// or passed, hurdles and barrels hit (and replaced), the next lap's placement and the finish.
/// One program rides the same race three times, each from the same store, seed and gestures.
/// The first ride pays for what a program does once (code made ready, pools and lists grown to
/// a race's size, readout numbers seen): warm-up, not play. The second must ride steadily
/// without allocating a byte (the third too), and its pick-ups must cost exactly what they cost
/// in the third: nothing there grows from race to race, and nothing was left to warm up.
/// </summary>
[Trait(Speed.Trait, Speed.Slow)]
[Collection(nameof(AllocationTests))]
public sealed class RacePhaseAllocationTests
{
    private const int MaxFrames = 60 * 150;

    [Theory]
    [InlineData(SceneNames.Level1)]
    [InlineData(SceneNames.Level2)]
    public void A_warm_race_rides_steadily_without_garbage_and_its_pick_ups_cost_the_same_every_race(string scene)
    {
        using var test = new RaceTestHost(rethrow: false);
        SceneCatalog.Register(test.Host.Scenes);

        Ride(test, scene);
        RacePhaseLedger second = Ride(test, scene);
        RacePhaseLedger third = Ride(test, scene);

        string why = $"{scene}: second ride {second.Summary}; third ride {third.Summary}. Allocating frames of the second: {second.AllocatingFrames}";
        Assert.True(second.Finished && third.Finished, $"{scene}: the races reached their result screens. {why}");
        Assert.True(second.Bytes(RacePhase.Steady) == 0, $"{scene}: steady riding allocated {second.Bytes(RacePhase.Steady)} bytes in the second race. {why}");
        Assert.True(third.Bytes(RacePhase.Steady) == 0, $"{scene}: steady riding allocated {third.Bytes(RacePhase.Steady)} bytes in the third race. {why}");
        foreach (RacePhase phase in Enum.GetValues<RacePhase>())
        {
            Assert.True(second.Frames(phase) > 0, $"{scene}: the ride had {phase} frames. {why}");
        }

        // Building and switching on objects (the first frame's set-up, the opening's dust, a
        // knocked hurdle's replacement, the next lap's items, the result screens) allocates by
        // nature; taking pick-ups must cost the same every race.
        Assert.True(second.Bytes(RacePhase.PickUps) == third.Bytes(RacePhase.PickUps),
            $"{scene}: pick-ups cost {second.Bytes(RacePhase.PickUps)} bytes in the second race and {third.Bytes(RacePhase.PickUps)} in the third. {why}");

        Assert.True(test.Host.Log.ErrorCount == 0, string.Join("\n", test.Host.Log.Tail(10)));
    }

    /// <summary>Rides the scene from a fresh store, seed 1 and the rider's gestures, to its result screen and three seconds of it.</summary>
    private static RacePhaseLedger Ride(RaceTestHost test, string scene)
    {
        GameHost host = test.Host;
        host.Prefs.DeleteAll();
        host.Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        host.Random.Reseed(1);
        host.InputSources.RemoveAll(static s => s is GestureSynthesizer);
        host.InputSources.Add(new GestureSynthesizer(host.Log, Rider(host.Clock.FrameCount, MaxFrames)));
        host.Scenes.LoadNow(scene);

        var ledger = new RacePhaseLedger(host);
        int afterFinish = 0;
        for (int frame = 0; frame < MaxFrames && afterFinish < 180; frame++)
        {
            ledger.Step();
            if (ledger.Finished)
            {
                afterFinish++;
            }
        }

        return ledger;
    }

    /// <summary>
    /// A rider who pushes now and then, jumps every 6 s and every 5 s steps out of the middle lane
    /// and back, meeting the side lanes' hurdles, barrels and pick-ups; frames count from <paramref name="from"/>.
    /// </summary>
    private static GestureScript Rider(long from, int frames)
    {
        var script = new StringBuilder();
        for (int t = 0; t <= frames; t++)
        {
            long f = from + 360 + t;
            if (t % 900 == 0)
            {
                script.Append(CultureInfo.InvariantCulture, $"{f} push down\n{f + 120} push up\n");
            }

            if (t % 300 == 100)
            {
                (string side, string back) = t / 300 % 2 == 0 ? ("left", "right") : ("right", "left");
                script.Append(CultureInfo.InvariantCulture, $"{f} swipe {side}\n{f + 45} swipe {back}\n");
            }

            if (t % 360 == 200)
            {
                script.Append(CultureInfo.InvariantCulture, $"{f} swipe up\n");
            }
        }

        return GestureScript.Parse(script.ToString());
    }
}
