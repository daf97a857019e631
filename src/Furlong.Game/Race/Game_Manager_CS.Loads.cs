using Furlong.Engine;
using Furlong.Engine.Scenes;
using Furlong.Game.Common;

namespace Furlong.Game.Race;

// Scene loads bound to the result screens' controls, and the unlock on a win.
public partial class Game_Manager_CS
{
    // Scene won → the key written 1 and the level it opens. Any other scene unlocks nothing.
    private static readonly (string Won, string Key, string Next)[] s_unlocks =
    [
        (SceneNames.Level1, PrefKeys.IS_LEVEL2_LOCKED, SceneNames.Level2),
        (SceneNames.Level2, PrefKeys.IS_LEVEL3_LOCKED, SceneNames.Level3),
        (SceneNames.Level3, PrefKeys.IS_LEVEL4_LOCKED, SceneNames.Level4),
        (SceneNames.Level4, PrefKeys.IS_LEVEL5_LOCKED, SceneNames.Level5),
        (SceneNames.Level6_N, PrefKeys.IS_LEVEL7_KNOCKOUT_LOCKED, SceneNames.Level7_N),
        (SceneNames.Level7_N, PrefKeys.IS_LEVEL8_KNOCKOUT_LOCKED, SceneNames.Level8_N),
        (SceneNames.Level8_N, PrefKeys.IS_LEVEL9_KNOCKOUT_LOCKED, SceneNames.Level9_N),
    ];

    public void LoadLevelSelectionScene(int isAd) => LoadLevelAsyn(SceneNames.LevelSelection);

    public void LoadModeScene(int isAd) => LoadLevelAsyn(SceneNames.ModeSelection);

    public void LoadMenuScene() => LoadLevelAsyn(SceneNames.Menu);

    public void restart_level() => LoadLevelAsyn(SceneLoader.ActiveSceneName);

    public void LoadHorseLevel1() => LoadLevelAsyn(SceneNames.Level1);

    public void LoadLevel1() => LoadLevelAsyn(SceneNames.Level1);

    public void LoadLevel2() => LoadLevelAsyn(SceneNames.LevelSelection);

    public void LoadLevel3() => SaveAndLoad(SceneNames.LevelSelection);

    public void LoadLevel4() => SaveAndLoad(SceneNames.LevelSelection);

    public void LoadLevel5() => SaveAndLoad(SceneNames.LevelSelection);

    public void LoadKnockoutLevelSelection() => SaveAndLoad(SceneNames.KnockoutLevelSelection);

    public void KnockoutLevelSelection() => LoadLevelAsyn(SceneNames.KnockoutLevelSelection);

    public void LoadEndlessMode() => LoadLevelAsyn(SceneNames.EndlessMode);

    /// <summary>Starts loading <paramref name="name"/> in the background and shows the loading overlay.</summary>
    public void LoadLevelAsyn(string name)
    {
        AsyncSceneLoad load = SceneLoader.LoadAsync(name);

        // An unknown scene is logged by the loader and never loads; keeping it would leave the
        // overlay up at 0% for good, so the press is simply ignored.
        if (!load.IsValid)
        {
            return;
        }

        loading_obj = load;
        _loadingPercent.Reset();
        LoadingObjects!.SetActive(true);
    }

    private void SaveAndLoad(string name)
    {
        Prefs.Save();
        LoadLevelAsyn(name);
    }

    private static void UnlockNextLevel()
    {
        string won = SceneLoader.ActiveSceneName;
        for (int i = 0; i < s_unlocks.Length; i++)
        {
            if (s_unlocks[i].Won == won)
            {
                Prefs.SetInt(s_unlocks[i].Key, 1);
                NextLevel_name = s_unlocks[i].Next;
                return;
            }
        }
    }
}
