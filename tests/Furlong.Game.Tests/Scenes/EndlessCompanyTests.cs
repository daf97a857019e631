/*
 * Loads the endless race scene and looks at the opponents that run along with the player. Endless
 * sets the preferences the scene reads, such as the mount, before loading it, and One picks the
 * first opponent of a given runner type. The tests then let scene time pass before checking which
 * models show, how a passed runner jumps ahead, and that steady frames allocate no memory.
 */
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Game.Common;
using Furlong.Game.Race.Opponents;
using Furlong.Game.Race.Player;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Scenes;

/// <summary>The endless race's leapfrogging company, as the scene builds it.</summary>
[Collection(nameof(AllocationTests))]
public class EndlessCompanyTests
{
    private static RaceTestHost Endless(int mount = 2, ulong seed = 1)
    {
        // The host comes first, as the preferences set next belong to the program it starts.
        var test = new RaceTestHost(seed: seed);
        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        Prefs.SetInt(PrefKeys.OPPONENT_CAR, mount);
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(SceneNames.EndlessMode);
        return test;
    }

    /// <summary>
    /// Opponents of several types share one tag, so those without the wanted component are dropped.
    /// First throws if none is left.
    /// </summary>
    private static T One<T>()
        where T : LeapfrogRunner =>
        GameObject.FindGameObjectsWithTag(Tags.Opponent).Select(o => o.GetComponent<T>()).OfType<T>().First();

    [Fact]
    public void Each_quick_runner_shows_one_of_the_six_groups_and_the_shadow_the_player_s_mount()
    {
        using RaceTestHost test = Endless(mount: 3);
        test.Seconds(1.2);
        foreach (GameObject root in GameObject.FindGameObjectsWithTag(Tags.Opponent).Where(o => o.GetComponent<Opponent_AI_NewQuaq>() is not null))
        {
            // The six groups hang under the root's first child, and exactly one may be active.
            Transform body = root.Transform.GetChild(0);
            int shown = Enumerable.Range(1, 6).Count(g => body.Find("OpponentGroup" + g)!.GameObject.ActiveSelf);
            Assert.True(shown == 1, $"{root.Name}: {shown} groups show");
        }

        Opponent_AI_CS shadow = One<Opponent_AI_CS>();
        Assert.True(shadow.OppCar3!.ActiveSelf, "the shadow does not wear mount 3");
        Assert.False(shadow.OppCar1!.ActiveSelf || shadow.OppCar2!.ActiveSelf || shadow.OppCar4!.ActiveSelf || shadow.OppCar5!.ActiveSelf);
    }

    [Fact]
    public void A_passed_runner_comes_back_ahead_of_the_player_and_runs_on()
    {
        using RaceTestHost test = Endless();
        test.UntilSceneTime(6);
        PathFollower player = GameObject.Find(ObjectNames.FirstCube)!.GetComponent<PathFollower>()!;
        Opponent_AI_NewQuaq quick = One<Opponent_AI_NewQuaq>();
        int runnerAt = quick.Mover!.CurrentPoint;

        // The player draws level and passes.
        player.SetCurrentPoint(runnerAt + 1);
        test.Frames(2);
        Assert.True(quick.Delay, "the passed runner did not leapfrog");
        // Point numbers wrap at 101, so adding 101 before the remainder keeps the lead positive: a
        // runner at 3 with the player at 98 gives 6. Zero would mean level with the player.
        int ahead = (quick.Mover.CurrentPoint - player.CurrentPoint + 101) % 101;
        Assert.InRange(ahead, 1, 10);

        // Long enough for the delay after the jump to run out, after which the runner must follow
        // and move again.
        test.Seconds(1.6);
        Assert.False(quick.Delay);
        Assert.True(quick.GetComponent<ObjectFollowCS>()!.Enabled);
        Assert.True(quick.Mover.IsMoving, "the runner stands after its leapfrog");
        Assert.True(test.Host.Log.ErrorCount == 0, string.Join("\n", test.Host.Log.Tail(10)));
    }

    [Fact]
    public void Steady_endless_frames_with_the_company_allocate_nothing()
    {
        using RaceTestHost test = Endless();
        test.UntilSceneTime(10);
        // The smallest of three windows counts, so a one-time allocation in one or two of them
        // does not fail the test, while one made in all three does.
        long fewest = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            test.Frames(60);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, fewest);
    }
}
