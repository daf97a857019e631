using Furlong.Engine;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Scenes;
using Furlong.Game.Scenes.Level;

namespace Furlong.Game.Tests.Scenes;

/// <summary>
/// Whole races with the first mount, ridden by the scripted rider: riding idle loses every race;
/// careful riding wins them; pushing without steering is enough for the gentle first races of
/// each mode and not for the last ones. docs/difficulty.md tells the values behind this. Levels 2
/// to 4 have their own idle and ridden races in <see cref="LevelBalanceTests"/>.
/// </summary>
[Trait(Speed.Trait, Speed.Slow)]
public class DifficultyCurveTests
{
    public enum Ride
    {
        Idle,
        PushOnly,
        Careful,
    }

    public static TheoryData<string, Ride, bool> Races() => new()
    {
        { SceneNames.Level1, Ride.Idle, false },
        { SceneNames.Level5, Ride.Idle, false },
        { SceneNames.Level6_N, Ride.Idle, false },
        { SceneNames.Level7_N, Ride.Idle, false },
        { SceneNames.Level8_N, Ride.Idle, false },
        { SceneNames.Level1, Ride.PushOnly, true },
        { SceneNames.Level6_N, Ride.PushOnly, true },
        { SceneNames.Level5, Ride.PushOnly, false },
        { SceneNames.Level8_N, Ride.PushOnly, false },
        { SceneNames.Level1, Ride.Careful, true },
        { SceneNames.Level5, Ride.Careful, true },
        { SceneNames.Level6_N, Ride.Careful, true },
        { SceneNames.Level7_N, Ride.Careful, true },
        { SceneNames.Level8_N, Ride.Careful, true },
    };

    private static RaceSceneOptions OptionsOf(string scene) => scene switch
    {
        SceneNames.Level1 => Level1Scene.Options,
        SceneNames.Level2 => Level2Scene.Options,
        SceneNames.Level3 => Level3Scene.Options,
        SceneNames.Level4 => Level4Scene.Options,
        SceneNames.Level5 => Level5Scene.Options,
        SceneNames.Level6_N => Level6NScene.Options,
        SceneNames.Level7_N => Level7NScene.Options,
        _ => Level8NScene.Options,
    };

    [Theory]
    [MemberData(nameof(Races))]
    public void A_race_is_won_by_good_riding_and_lost_by_doing_nothing(string scene, Ride ride, bool wins)
    {
        RaceSceneOptions options = OptionsOf(scene);
        using var test = new RaceTestHost(seed: 7, rethrow: false);
        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        Prefs.SetInt(PrefKeys.OPPONENT_CAR, 1);
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(scene);

        var rider = new ScriptedRider(test, options.StaminaDrain)
        {
            Pushes = ride != Ride.Idle,
            Steers = ride == Ride.Careful,
        };
        Game_Manager_CS gm = rider.Ride(maxSeconds: options.Laps * 75 + 30);

        string reason = Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.NoReason);
        Assert.True(gm.Level_Complete_Screen || gm.Level_Failed_Screen || gm.Revive_Screen, $"{scene} {ride}: the race never ended");
        Assert.True(wins == gm.Level_Complete_Screen, $"{scene} {ride}: {(gm.Level_Complete_Screen ? "won" : "lost")} ({reason}) at {test.SceneTime:0} s");
        Assert.True(test.Host.Log.ErrorCount == 0, $"{scene} {ride}:\n{string.Join("\n", test.Host.Log.Tail(10))}");
    }
}
