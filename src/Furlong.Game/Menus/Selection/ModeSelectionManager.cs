using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Scenes;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Menus.Loading;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Menus.Selection;

/// <summary>
/// The mode screen: the tutorial, endless mode, level mode and knockout mode, the menu and the
/// store. Level and knockout mode stay closed, with a short notice, until a race has been started
/// once (the first race teaches the controls); until then the endless button draws the eye.
/// </summary>
public class ModeSelectionManager : Behaviour
{
    public AsyncSceneLoad? loading_obj;
    public Text? LoadingText;
    public GameObject? LoadingObjects;

    /// <summary>Shown over the loading screen on the very first endless-mode load.</summary>
    public GameObject? TempLoadingBackground;

    /// <summary>Plays while no race has ever started.</summary>
    public EngineAnimation? endless;

    /// <summary>The notice that level and knockout mode open after the first race.</summary>
    public GameObject? alert_dialogue;

    private LoadingPercent _loadingPercent;

    protected override void Awake()
    {
        if (!Prefs.HasKey(PrefKeys.tutorial))
        {
            endless?.Play();
        }
    }

    protected override void Update()
    {
        if (TouchInput.BackKeyDown)
        {
            LoadStore();
        }

        if (loading_obj is null)
        {
            return;
        }

        if (loading_obj.IsDone)
        {
            loading_obj = null;
            return;
        }

        _loadingPercent.Show(LoadingText, loading_obj.Progress);
    }

    public void LoadTutorialLevel() => LoadLevelAsyn(SceneNames.Level_Tutorial);

    public void LoadEndlessMode()
    {
        if (Prefs.GetInt(PrefKeys.FIRST_TIME_2, 0) == 0)
        {
            Prefs.SetInt(PrefKeys.FIRST_TIME_2, 1);
            TempLoadingBackground?.SetActive(true);
        }

        LoadLevelAsyn(SceneNames.EndlessMode);
    }

    public void LoadLevelSelection()
    {
        if (Prefs.HasKey(PrefKeys.tutorial))
        {
            LoadLevelAsyn(SceneNames.LevelSelection);
            Advertising.ShowRewardedVideo(1);
        }
        else
        {
            ShowAlert();
        }
    }

    public void LoadKnockoutLevelSelection()
    {
        if (Prefs.HasKey(PrefKeys.tutorial))
        {
            LoadLevelAsyn(SceneNames.KnockoutLevelSelection);
        }
        else
        {
            ShowAlert();
        }
    }

    public void LoadMenu() => LoadLevelAsyn(SceneNames.Menu);

    public void LoadStore() => LoadLevelAsyn(SceneNames.Store);

    public void disable_alert() => alert_dialogue?.SetActive(false);

    /// <summary>Starts loading <paramref name="name"/> in the background, shows the loading screen and asks for a full-screen ad.</summary>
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
        Advertising.ShowFullScreen();
    }

    /// <summary>The cross-promotion button: the developer's other games.</summary>
    public void moreBT() => Browser.Open(WebAddresses.MoreGames);

    public void OnGUIs()
    {
        // An old overlay hook; the screen draws everything on its canvas.
    }

    public void disable_LoadingObjects()
    {
        // The loading screen stays up until the next scene replaces this one.
    }

    private void ShowAlert()
    {
        alert_dialogue?.SetActive(true);
        Invoke(nameof(disable_alert), 2f);
    }
}
