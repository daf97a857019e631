using Furlong.Engine.Hosting;
using Furlong.Game.Common;
using Furlong.Game.Scenes;

namespace Furlong.Reliability.Tests.Game;

/// <summary>
/// No value found in the store may crash the game: every scene runs ten seconds on a store
/// holding hostile values (huge or negative cash and tokens, mount numbers outside 0 to 6,
/// unknown failure reasons, lock and switch values that are neither 0 nor 1) without an
/// exception or an error line.
/// </summary>
[Trait(Speed.Trait, Speed.Slow)]
public sealed class HostileStoreTests
{
    public static TheoryData<string, string> ScenesAndProfiles()
    {
        var data = new TheoryData<string, string>();
        using var host = new GameHost();
        SceneCatalog.Register(host.Scenes);
        foreach (string scene in host.Scenes.Names)
        {
            foreach (string profile in Profiles)
            {
                data.Add(scene, profile);
            }
        }

        return data;
    }

    private static readonly string[] Profiles = ["huge", "negative", "odd"];

    [Theory]
    [MemberData(nameof(ScenesAndProfiles))]
    public void Every_scene_survives_hostile_stored_values(string sceneName, string profile)
    {
        using var host = new GameHost(new GameHostOptions { Seed = 77 });
        SceneCatalog.Register(host.Scenes);
        Seed(host, profile);
        host.Scenes.LoadNow(sceneName);
        host.StepFrames(600);

        Assert.True(host.ComponentExceptions == 0 && host.Log.ErrorCount == 0,
            $"{sceneName} with {profile} values: {host.ComponentExceptions} exceptions, {host.Log.ErrorCount} error lines\n"
            + string.Join("\n", host.Log.Tail(30)));
    }

    private static void Seed(GameHost host, string profile)
    {
        int value = profile switch
        {
            "huge" => int.MaxValue,
            "negative" => int.MinValue,
            _ => 2,
        };
        foreach (System.Reflection.FieldInfo key in typeof(PrefKeys).GetFields())
        {
            if (key.GetValue(null) is string name && name != PrefKeys.LEVEL_FAILED_REASON)
            {
                host.Prefs.SetInt(name, value);
            }
        }

        host.Prefs.SetInt(PrefKeys.OPPONENT_CAR, profile switch { "huge" => 99, "negative" => -3, _ => 7 });
        host.Prefs.SetInt(PrefKeys.tutorial, profile == "odd" ? 9 : value);
        host.Prefs.SetString(PrefKeys.LEVEL_FAILED_REASON, profile == "odd" ? "" : "Struck By Lightning \u26a1");
    }
}
