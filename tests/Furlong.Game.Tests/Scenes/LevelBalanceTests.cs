using Furlong.Engine;
using Furlong.Game.Autopilot;
using Furlong.Game.Autopilot.Trials;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Scenes;
using Furlong.Game.Scenes.Level;

namespace Furlong.Game.Tests.Scenes;

/// <summary>
/// Whole races of levels 2 to 4: lost by an idle rider, won by the autopilot, which pushes within
/// the stamina and steers round the obstacles. These levels are close races for it; how often it
/// wins over many seeds is the balance tool's table (docs/balance.md), and the seed here is one it wins.
/// </summary>
[Trait(Speed.Trait, Speed.Slow)]
public class LevelBalanceTests
{
    private const ulong WonSeed = 2;

    public static TheoryData<string, bool, bool> Rides() => new()
    {
        { SceneNames.Level2, false, false },
        { SceneNames.Level2, true, true },
        { SceneNames.Level3, false, false },
        { SceneNames.Level3, true, true },
        { SceneNames.Level4, false, false },
        { SceneNames.Level4, true, true },
    };

    [Theory]
    [MemberData(nameof(Rides))]
    public void An_idle_ride_loses_and_a_good_one_wins(string scene, bool rideWell, bool wins)
    {
        if (rideWell)
        {
            TrialOutcome race = RaceTrial.Run(scene, PilotStyle.Full, WonSeed);
            Assert.True(race.Result == TrialResult.Won == wins, $"{scene}, ridden by the autopilot: {race.Result} at place {race.Place} after {race.Seconds:0} s");
            Assert.True(race.ErrorLines == 0, $"{scene}: {race.ErrorLines} error lines");
            return;
        }

        RaceSceneOptions options = scene switch
        {
            SceneNames.Level2 => Level2Scene.Options,
            SceneNames.Level3 => Level3Scene.Options,
            _ => Level4Scene.Options,
        };
        using var test = new RaceTestHost();
        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(scene);
        var bot = new RaceBot(test, options);

        Game_Manager_CS gm = null!;
        for (int frame = 0; frame < 60 * 420; frame++)
        {
            bot.Frame(push: rideWell, dodge: rideWell);
            gm = Game_Manager_CS.instance!;
            if (gm.Level_Complete_Screen || gm.Level_Failed_Screen || gm.Revive_Screen)
            {
                break;
            }
        }

        string reason = Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.NoReason);
        Assert.True(gm.Level_Complete_Screen == wins, $"{scene}, {(rideWell ? "ridden well" : "idle")}: {(gm.Level_Complete_Screen ? "won" : reason)} at {test.SceneTime:0} s");
        Assert.True(test.Host.Log.ErrorCount == 0, string.Join("\n", test.Host.Log.Tail(10)));
    }
}
