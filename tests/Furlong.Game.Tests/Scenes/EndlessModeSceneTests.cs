/*
 * Runs the endless race with no rider until the fourth lap and reads the scene's state before and
 * after. The preferences are set and the scenes registered before loading, and six seconds pass
 * before the starting state is checked. At the end the first three sets must be out and the static
 * outcome flags still unset.
 */
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Game.Common;
using Furlong.Game.Placement;
using Furlong.Game.Race;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Scenes;

/// <summary>The endless race scene as a whole: several laps go by, nothing wins or loses the race, the sets go out and the hurdle moves.</summary>
[Trait(Speed.Trait, Speed.Slow)]
public sealed class EndlessModeSceneTests
{
    [Fact]
    public void Laps_go_by_under_the_endless_readout_with_no_outcome_and_the_sets_going_out()
    {
        using var test = new RaceTestHost(seed: 5);
        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(SceneNames.EndlessMode);
        test.Seconds(6);

        LapCountManagerCS laps = LapCountManagerCS.instance!;
        PickUpsAndHurdleManagerEndless manager = GameObject.FindObjectOfType<PickUpsAndHurdleManagerEndless>()!;
        Assert.Equal("Endless", laps.LApTExt!.Value);
        Assert.True(manager.Hurdle1!.ActiveSelf && !manager.Hurdle2!.ActiveSelf && !manager.Hurdle3!.ActiveSelf, "the first hurdle stands alone");
        Assert.Equal(2, GameObject.FindGameObjectsWithTag(Tags.opp_e).Length);

        // Stops at lap 4 or after 400 seconds of scene time, so a race that stalls fails the next
        // assertion instead of hanging.
        while (laps.CurrentLap < 4 && test.SceneTime < 400)
        {
            test.Frames(60);
        }

        Assert.True(laps.CurrentLap >= 4, $"lap {laps.CurrentLap} after {test.SceneTime:0} s");
        Assert.True(manager.once1 && manager.once2 && manager.once3, "the sets after laps 1 to 3 went out");
        // The loop ends within 60 frames of reaching lap 4, before that lap is complete.
        Assert.False(manager.once4);
        Assert.Equal(FailureReasons.NoReason, Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, ""));
        Assert.False(LapCountManagerCS.isLevelComplete, "an endless race is never won");
        Assert.False(eliminator.complete_on_eliminate);
        Assert.Equal("Endless", laps.LApTExt.Value);
    }
}
