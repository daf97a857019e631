using Furlong.Engine.Hosting;
using Furlong.Engine.Input;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Content.Sounds;
using Furlong.Game.Scenes;

namespace Furlong.Bench.Races;

/// <summary>A program as the benchmarks play it: the whole scene catalogue, a returning player's store, the scripted rider.</summary>
internal static class BenchHost
{
    public static GameHost Create(int frames, int width = 1280, int height = 720)
    {
        MakeSounds();
        var host = new GameHost(new GameHostOptions { Seed = 1, ScreenWidth = width, ScreenHeight = height });
        // The guided first race waits for its gestures: a returning player rides freely.
        host.Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        SceneCatalog.Register(host.Scenes);
        var gestures = new GestureSynthesizer(host.Log, RaceDriver.Script(frames));
        gestures.ClickHandler = host.GetSystem<UiSystem>()!.ClickByName;
        host.InputSources.Add(gestures);
        return host;
    }

    /// <summary>
    /// Rides <paramref name="sceneName"/> once for <paramref name="frames"/> frames to warm the program
    /// up (code, pools, readout numbers), then builds it again, so what follows is its second ride.
    /// </summary>
    public static void RideOnceThenReload(GameHost host, string sceneName, int frames)
    {
        host.Scenes.LoadNow(sceneName);
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            host.RunGui();
        }

        host.Scenes.LoadNow(sceneName);
    }

    /// <summary>
    /// Every sound made before anything is measured, as the game does on spare cores from launch:
    /// otherwise the first frame to play a sound would make it, and a race would be measured with
    /// its synthesis in it.
    /// </summary>
    private static void MakeSounds()
    {
        foreach (string name in GameSounds.Names)
        {
            GameSounds.Get(name).Make();
        }
    }
}
