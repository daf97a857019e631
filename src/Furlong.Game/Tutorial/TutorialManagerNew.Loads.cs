using Furlong.Engine;
using Furlong.Game.Common;

namespace Furlong.Game.Tutorial;

// The scene loads the completion and pause screens' buttons ask for.
public partial class TutorialManagerNew
{
    public void LoadLevel1() => SceneLoader.Load(SceneNames.Level1);

    public void LoadLevelSelectionScene() => SceneLoader.Load(SceneNames.LevelSelection);

    public void LoadTutorialLevel() => SceneLoader.Load(SceneNames.Level_Tutorial);

    /// <summary>Starts loading <paramref name="name"/> in the background and shows its progress.</summary>
    public void LoadLevelAsyn(string name)
    {
        loading_obj = SceneLoader.LoadAsync(name);
        LoadingObjects!.SetActive(true);
    }
}
