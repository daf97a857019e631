using Furlong.Engine.Scenes;
using Furlong.Game.Scenes.Demo;
using Furlong.Game.Scenes.Endless;
using Furlong.Game.Scenes.Level;
using Furlong.Game.Scenes.Menus;
using Furlong.Game.Scenes.Preview;
using Furlong.Game.Scenes.Replay;
using Furlong.Game.Scenes.Showcase;
using Furlong.Game.Scenes.Tutorial;

namespace Furlong.Game.Scenes;

/// <summary>
/// Every scene of the game, by name, with the builder that makes it. The executable and the game
/// tests register the whole catalogue into a host; each scene adds its line here.
/// </summary>
public static class SceneCatalog
{
    /// <summary>The scene a launch starts in when no other is asked for.</summary>
    public const string FirstScene = "Splash";

    // Every scene, in this order (the executable falls back to the first one).
    private static readonly (string Name, Action<Scene> Build)[] Scenes =
    [
        (SplashScene.Name, scene => SplashScene.Build(scene)),
        (MenuScene.Name, scene => MenuScene.Build(scene)),
        (ModeSelectionScene.Name, scene => ModeSelectionScene.Build(scene)),
        (LevelSelectionScene.LevelName, scene => LevelSelectionScene.BuildLevels(scene)),
        (LevelSelectionScene.KnockoutName, scene => LevelSelectionScene.BuildKnockout(scene)),
        (StoreScene.Name, scene => StoreScene.Build(scene)),
        (LoadingScene.Name, scene => LoadingScene.Build(scene)),
        (DemoScene.Name, DemoScene.Build),
        (Level1Scene.Name, Level1Scene.Build),
        (Level2Scene.Name, Level2Scene.Build),
        (Level3Scene.Name, Level3Scene.Build),
        (Level4Scene.Name, Level4Scene.Build),
        (Level5Scene.Name, Level5Scene.Build),
        (Level6NScene.Name, Level6NScene.Build),
        (Level7NScene.Name, Level7NScene.Build),
        (Level8NScene.Name, Level8NScene.Build),
        (ShowcaseScene.Name, ShowcaseScene.Build),
        (PaddockScene.Name, PaddockScene.Build),
        (TrackPreviewScene.Name, TrackPreviewScene.Build),
        (EndlessModeScene.Name, EndlessModeScene.Build),
        (LevelTutorialScene.Name, LevelTutorialScene.Build),
        (ReplayViewerScene.Name, scene => ReplayViewerScene.Build(scene)),
    ];

    /// <summary>Every scene's name, in the order they are registered; known before any host is made.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Scenes.Select(static s => s.Name)];

    /// <summary>Registers every scene, in the order of <see cref="Names"/>.</summary>
    public static void Register(SceneManager scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        foreach ((string name, Action<Scene> build) in Scenes)
        {
            scenes.Register(name, build);
        }
    }
}
