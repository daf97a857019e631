using Furlong.Engine.Hosting;
using Furlong.Game.Common;
using Furlong.Game.Scenes;

namespace Furlong.Balance;

/// <summary>The game's race scenes, in the order a player meets them.</summary>
internal static class RaceScenes
{
    private static readonly string[] s_all =
    [
        SceneNames.Level1, SceneNames.Level2, SceneNames.Level3, SceneNames.Level4, SceneNames.Level5,
        SceneNames.Level6_N, SceneNames.Level7_N, SceneNames.Level8_N, SceneNames.EndlessMode,
    ];

    /// <summary>Those of them that this build has.</summary>
    public static IReadOnlyList<string> Present()
    {
        using var host = new GameHost();
        SceneCatalog.Register(host.Scenes);
        return s_all.Where(host.Scenes.Exists).ToArray();
    }
}
