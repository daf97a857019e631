using Furlong.Engine.Hosting;
using Furlong.Game.Common;
using Furlong.Game.Scenes;

namespace Furlong.Bench.Races;

/// <summary>The scenes the race benchmark plays: every race scene of the game and the menu, those this build has.</summary>
internal static class RaceScenes
{
    private static readonly string[] Candidates =
    [
        SceneNames.Level1, SceneNames.Level2, SceneNames.Level3, SceneNames.Level4, SceneNames.Level5,
        SceneNames.Level6_N, SceneNames.Level7_N, SceneNames.Level8_N, SceneNames.Level9_N,
        SceneNames.EndlessMode, SceneNames.Level_Tutorial, SceneNames.Menu,
    ];

    public static List<string> Available()
    {
        using var host = new GameHost(new GameHostOptions());
        SceneCatalog.Register(host.Scenes);
        return [.. Array.FindAll(Candidates, host.Scenes.Exists)];
    }
}
