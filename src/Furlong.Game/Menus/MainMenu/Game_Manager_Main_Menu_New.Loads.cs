using Furlong.Engine;
using Furlong.Engine.Scenes;
using Furlong.Game.Common;

namespace Furlong.Game.Menus.MainMenu;

// Scene changes, every one through LoadLevelAsyn, and the outside pages.
public partial class Game_Manager_Main_Menu_New
{
    /// <summary>Level selection, half a second later.</summary>
    public void Next() => Invoke(nameof(LoadLevelSelectionScene), 0.5f);

    public void LoadLevelSelectionScene() => LoadLevelAsyn(SceneNames.LevelSelection);

    public void LoadMenu() => LoadLevelAsyn(SceneNames.Menu);

    public void Load_Store() => LoadLevelAsyn(SceneNames.Store);

    /// <summary>The store after <paramref name="Delay"/> seconds, with the back key frozen and the loading overlay up meanwhile.</summary>
    public void LoadStore(float Delay)
    {
        FreezeEscapeKey = true;
        Invoke(nameof(Load_Store), Delay);
        loading?.SetActive(true);
        Advertising.ShowRewardedVideo(0);
    }

    /// <summary>Starts loading <paramref name="name"/> in the background and shows the loading screen.</summary>
    public void LoadLevelAsyn(string name)
    {
        AsyncSceneLoad load = SceneLoader.LoadAsync(name);

        // A scene that does not exist is logged by the loader and never loads; an overlay for it
        // would stand at 0% for good, so the press changes nothing.
        if (!load.IsValid)
        {
            return;
        }

        loading_obj = load;
        _loadingPercent.Reset();
        LoadingObjects?.SetActive(true);
    }

    public void moreBT() => Browser.Open(WebAddresses.MoreGames);

    public void RateUsBT()
    {
        Log.Info("Rate Us");
        Browser.Open(WebAddresses.RateUs);
    }
}
