/*
 * Lets RaceBot ride each level to its end, once idle and once pushing and dodging, and compares
 * the outcome with the one expected. The bot is given the options of the scene that was loaded and
 * is stepped frame by frame until the game manager shows an ending screen. The host's log must
 * hold no errors by then.
 */
using Furlong.Engine;
using Furlong.Game.common;
using Furlong.Game.race;
using Furlong.Game.Scenes;
using Furlong.Game.scenes.level;

namespace Furlong.Game.Tests.scenes;

/// <summary>Whole races of levels 2 to 4: lost by an idle rider, won by one who pushes within the stamina and steers round the obstacles.</summary>
public class LevelBalanceTests
{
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
        // Level 4 is the default arm, so a level added to Rides needs an arm of its own here, or
        // the bot would ride it with level 4's options.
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
            // A revive offer ends the ride as well and counts as not won, since only the
            // completion screen is a win.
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
