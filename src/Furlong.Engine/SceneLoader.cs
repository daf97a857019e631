using Furlong.Engine.Hosting;
using Furlong.Engine.Scenes;

namespace Furlong.Engine;

/// <summary>Scene loads of the current program.</summary>
public static class SceneLoader
{
    public static string ActiveSceneName => GameHost.Current.Scenes.Active.Name;

    public static Scene ActiveScene => GameHost.Current.Scenes.Active;

    /// <summary>Replaces the scene at the end of this frame; an unknown name is logged and ignored.</summary>
    public static void Load(string sceneName) => GameHost.Current.Scenes.Load(sceneName);

    public static AsyncSceneLoad LoadAsync(string sceneName) => GameHost.Current.Scenes.LoadAsync(sceneName);

    public static void Quit() => GameHost.Current.RequestQuit();
}
