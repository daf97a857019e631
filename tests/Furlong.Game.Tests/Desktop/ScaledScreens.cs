using Furlong.Engine.Hosting;
using Furlong.Game.Common;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Desktop;

/// <summary>A game scene opened in a window of a given size at a given UI scale, past the tutorial and the first race's guidance, two frames in.</summary>
internal static class ScaledScreens
{
    public static GameHost Open(string scene, int width, int height, int percent, bool rethrow = false)
    {
        var host = new GameHost(new GameHostOptions { ScreenWidth = width, ScreenHeight = height, Seed = 1, RethrowComponentExceptions = rethrow });
        host.Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        host.Prefs.SetInt(PrefKeys.FIRST_TIME_1, 1);
        host.Settings.UiScalePercent = percent;
        SceneCatalog.Register(host.Scenes);
        host.Scenes.LoadNow(scene);
        host.StepFrames(2);
        return host;
    }
}
