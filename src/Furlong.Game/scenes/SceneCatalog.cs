using Furlong.Engine.Scenes;
using Furlong.Game.scenes.endless;
using Furlong.Game.scenes.tutorial;
using Furlong.Game.Scenes.Demo;
using Furlong.Game.scenes.level;
using Furlong.Game.scenes.menus;
using Furlong.Game.scenes.preview;
using Furlong.Game.Scenes.Showcase;

namespace Furlong.Game.Scenes;

/// <summary>
/// Every scene of the game, by name, with the builder that makes it. The executable and the game
/// tests register the whole catalogue into a host; each scene adds its line here.
/// </summary>
public static class SceneCatalog
{
    /// <summary>The scene a launch starts in when no other is asked for.</summary>
    public const string FirstScene = "Splash";

    /// <summary>Registers every scene, in this order (the executable falls back to the first one).</summary>
    public static void Register(SceneManager scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.Register(SplashScene.Name, scene => SplashScene.Build(scene));
        scenes.Register(MenuScene.Name, scene => MenuScene.Build(scene));
        scenes.Register(ModeSelectionScene.Name, scene => ModeSelectionScene.Build(scene));
        scenes.Register(LevelSelectionScene.LevelName, scene => LevelSelectionScene.BuildLevels(scene));
        scenes.Register(LevelSelectionScene.KnockoutName, scene => LevelSelectionScene.BuildKnockout(scene));
        scenes.Register(StoreScene.Name, scene => StoreScene.Build(scene));
        scenes.Register(LoadingScene.Name, scene => LoadingScene.Build(scene));
        scenes.Register(DemoScene.Name, DemoScene.Build);
        scenes.Register(Level1Scene.Name, Level1Scene.Build);
        scenes.Register(Level2Scene.Name, Level2Scene.Build);
        scenes.Register(Level3Scene.Name, Level3Scene.Build);
        scenes.Register(Level4Scene.Name, Level4Scene.Build);
        scenes.Register(Level5Scene.Name, Level5Scene.Build);
        scenes.Register(Level6NScene.Name, Level6NScene.Build);
        scenes.Register(Level7NScene.Name, Level7NScene.Build);
        scenes.Register(Level8NScene.Name, Level8NScene.Build);
        scenes.Register(ShowcaseScene.Name, ShowcaseScene.Build);
        scenes.Register(PaddockScene.Name, PaddockScene.Build);
        scenes.Register(TrackPreviewScene.Name, TrackPreviewScene.Build);
        scenes.Register(EndlessModeScene.Name, EndlessModeScene.Build);
        scenes.Register(LevelTutorialScene.Name, LevelTutorialScene.Build);
    }
}
