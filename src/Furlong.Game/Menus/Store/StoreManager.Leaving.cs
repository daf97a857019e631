using Furlong.Engine;
using Furlong.Engine.Scenes;
using Furlong.Game.Common;

namespace Furlong.Game.Menus.Store;

// The prize panel and the ways out of the store.
public partial class StoreManager
{
    /// <summary>Cash a prize gives.</summary>
    public const int PrizeCash = 5000;

    public void ActivatePrizeButton() => prizeButton?.SetActive(true);

    public void ShowRewardedVideoObjects()
    {
        RewardedVideoObjects?.SetActive(true);
        Rewarded_Objects = true;
    }

    public void HideRewardedVideoObjects()
    {
        RewardedVideoObjects?.SetActive(false);
        Rewarded_Objects = false;
    }

    public void AddCash() => Prefs.SetInt(PrefKeys.TOTAL_CASH, Prefs.GetInt(PrefKeys.TOTAL_CASH, 0) + PrizeCash);

    public void PlayRewardedVideo()
    {
        // No video is ever shown from the store, and nothing is granted for one.
    }

    /// <summary>Level selection, half a second later.</summary>
    public void Next() => Invoke(nameof(LoadLevelSelectionScene), 0.5f);

    public void LoadLevelSelectionScene() => LoadLevelAsyn(SceneNames.LevelSelection);

    /// <summary>The mode screen after 4 s, with the store's loading overlay up meanwhile.</summary>
    public void LoadModeSelectionScene()
    {
        loading?.SetActive(true);
        Invoke(nameof(Load), 4f);
        Advertising.ShowFullScreen();
    }

    public void Load() => LoadLevelAsyn(SceneNames.ModeSelection);

    public void LoadMenu()
    {
        LoadLevelAsyn(SceneNames.Menu);
        Advertising.ShowFullScreen();
    }

    public void LoadStore() => LoadLevelAsyn(SceneNames.Store);

    /// <summary>Starts loading <paramref name="name"/> in the background and shows the loading screen.</summary>
    public void LoadLevelAsyn(string name)
    {
        AsyncSceneLoad load = SceneLoader.LoadAsync(name);

        // A scene that does not exist is logged by the loader and never loads: leave the screen as it is.
        if (!load.IsValid)
        {
            return;
        }

        loading_obj = load;
        _loadingPercent.Reset();
        LoadingObjects?.SetActive(true);
    }
}
