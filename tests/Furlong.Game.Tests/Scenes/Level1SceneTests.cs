/*
 * Checks that Level1 is put together as the race code expects and that its opening leaves the
 * mount standing before it runs. Each test loads the scene afresh through the Level1 helper, then
 * looks objects up by name or tag. Those lookups fail at run time and not at compile time, so a
 * renamed object shows up here first.
 */
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Game.Common;
using Furlong.Game.Race.Player;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Scenes;

public class Level1SceneTests
{
    /// <summary>
    /// The step is stored before the scene loads, so that no hint holds the mount. The caller
    /// disposes the host.
    /// </summary>
    private static RaceTestHost Level1(int? tutorial = TutorialSteps.NoStepPending)
    {
        var test = new RaceTestHost();
        if (tutorial is int step)
        {
            Prefs.SetInt(PrefKeys.tutorial, step);
        }

        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(SceneNames.Level1);
        return test;
    }

    [Fact]
    public void The_scene_carries_the_names_and_tags_the_race_relies_on()
    {
        using RaceTestHost test = Level1();
        Assert.NotNull(GameObject.Find(ObjectNames.FirstCube)?.GetComponent<PathFollower>());
        Assert.NotNull(GameObject.Find(ObjectNames.PlayerCar)?.GetComponent<PlayerCarAI_CS>());
        Assert.NotNull(GameObject.FindWithTag(Tags.opp_p));
        Assert.NotNull(GameObject.FindWithTag(Tags.MainCamera));
        // Two opponents, which with the player make the three runners of this level.
        Assert.Equal(2, GameObject.FindGameObjectsWithTag(Tags.opp_e).Length);
    }

    [Fact]
    public void The_race_starts_with_no_reason_and_the_mount_runs_from_the_opening()
    {
        using RaceTestHost test = Level1();
        test.Frames(1);
        Assert.Equal(FailureReasons.NoReason, Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, ""));
        PathFollower follower = GameObject.Find(ObjectNames.FirstCube)!.GetComponent<PathFollower>()!;
        // The mount must still stand at 3.7 s and exceed a speed of 40 by 12 s, so the start lies
        // between.
        test.UntilSceneTime(3.7);
        Assert.Equal(0f, follower.Speed);

        test.UntilSceneTime(12);
        Assert.True(follower.Speed > 40f, $"speed at 12 s: {follower.Speed}");
        Assert.True(test.Host.Log.ErrorCount == 0, string.Join("\n", test.Host.Log.Tail(20)));
    }
}
