/*
 * Builds a theory row pair for each name the scene catalogue puts in a host, then loads each scene
 * in a fresh test host and steps it. The names come from the catalogue itself, so a newly
 * registered scene is covered without an edit here. Saved preferences must be written before the
 * scene loads, because they decide whether it opens as a first launch or a later one.
 */
using Furlong.Engine;
using Furlong.Engine.Hosting;
using Furlong.Game.Common;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Scenes;

/// <summary>Every scene the catalogue registers builds and runs ten seconds, on a first launch and on a later one.</summary>
[Trait(Speed.Trait, Speed.Slow)]
public class EverySceneTests
{
    public static TheoryData<string, bool> Scenes()
    {
        var data = new TheoryData<string, bool>();
        // This host serves only to read the names and is disposed on return; the rows keep plain
        // strings and a flag.
        using var host = new GameHost(new GameHostOptions());
        SceneCatalog.Register(host.Scenes);
        foreach (string name in host.Scenes.Names)
        {
            data.Add(name, true);
            data.Add(name, false);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_registered_scene_builds_and_runs_600_frames_without_an_exception_or_an_error_line(string scene, bool firstLaunch)
    {
        // Exceptions are left to be counted, so a failing scene still reaches the assertions and
        // reports its name with the log's last lines.
        using var test = new RaceTestHost(rethrow: false);
        if (!firstLaunch)
        {
            // A player who has been here before: notice accepted, menu set up, first race guided.
            Prefs.SetInt(PrefKeys.PrivacyPolicy, 1);
            Prefs.SetInt(PrefKeys.FIRST_TIME_1, 1);
            Prefs.SetInt(PrefKeys.FIRST_TIME_2, 1);
            Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
            Prefs.SetInt(PrefKeys.SOUND, 1);
            Prefs.SetInt(PrefKeys.MUSIC, 1);
        }

        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(scene);
        test.Frames(600);

        string log = string.Join("\n", test.Host.Log.Tail(20));
        Assert.True(test.Host.ComponentExceptions == 0, $"{scene} (first launch {firstLaunch}): {test.Host.ComponentExceptions} exceptions\n{log}");
        Assert.True(test.Host.Log.ErrorCount == 0, $"{scene} (first launch {firstLaunch}): {test.Host.Log.ErrorCount} error lines\n{log}");
    }
}
