using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Scenes;
using Furlong.Game.Common;

namespace Furlong.Game.Menus.Selection;

// The cards: strip positions, paging with the Next button, objectives, play and loads.
public partial class LevelSelectionManagerNew
{
    /// <summary>The strip's x for cards 1 to 6 (index 0 unused). Card 6 sits 100 further than the spacing would put it.</summary>
    public static readonly float[] StripPositions = [0f, 0f, -1050f, -2100f, -3150f, -4200f, -5350f];

    /// <summary>Level mode: the lock key read when paging right onto a card ("" for none; card 1 is always open).</summary>
    public static readonly string[] LevelLockKeys =
        ["", "", PrefKeys.IS_LEVEL2_LOCKED, PrefKeys.IS_LEVEL3_LOCKED, PrefKeys.IS_LEVEL4_LOCKED, PrefKeys.IS_LEVEL5_LOCKED, PrefKeys.IS_LEVEL6_LOCKED];

    /// <summary>Knockout mode: as <see cref="LevelLockKeys"/>; card 5 has none and leaves the Next button as it was.</summary>
    public static readonly string[] KnockoutLockKeys =
        ["", "", PrefKeys.IS_LEVEL7_KNOCKOUT_LOCKED, PrefKeys.IS_LEVEL8_KNOCKOUT_LOCKED, PrefKeys.IS_LEVEL9_KNOCKOUT_LOCKED, "", PrefKeys.IS_LEVEL6_LOCKED];

    // The unlocked level's name that opens each card after a win ("" for none).
    private static readonly string[] s_levelScenes = ["", "", SceneNames.Level2, SceneNames.Level3, SceneNames.Level4, SceneNames.Level5, ""];
    private static readonly string[] s_knockoutScenes = ["", "", SceneNames.Level7_N, SceneNames.Level8_N, SceneNames.Level9_N, "", ""];

    public static float StripXOf(int card) => StripPositions[card];

    public static string LockKeyOf(int card, bool knockout) => (uint)card < 7u ? (knockout ? KnockoutLockKeys : LevelLockKeys)[card] : "";

    public void onRightNavigation()
    {
        if (MissionAtDisplay is < 1 or > 5)
        {
            return;
        }

        MissionAtDisplay++;
        SetNextButtonFromKey(LockKeyOf(MissionAtDisplay, isKnockOut));
    }

    public void onLeftNavigation()
    {
        if (MissionAtDisplay is < 2 or > 6)
        {
            return;
        }

        MissionAtDisplay--;
        switch (MissionAtDisplay)
        {
            case 1:
                NextButton?.SetActive(true);
                break;
            case 2:
            case 3:
                SetNextButtonFromKey(LockKeyOf(MissionAtDisplay, isKnockOut));
                break;
            case 4:
                if (!isKnockOut)
                {
                    SetNextButtonFromKey(PrefKeys.IS_LEVEL4_LOCKED);
                }

                break;
            case 5:
                // Level 5's key in both modes.
                SetNextButtonFromKey(PrefKeys.IS_LEVEL5_LOCKED);
                break;
        }
    }

    public void onNextButtonClicked()
    {
        if (MissionAtDisplay is >= 1 and <= 6)
        {
            HideAllObjectives();
            ObjectivesOf(MissionAtDisplay)?.SetActive(true);
        }

        ShowingObjectives = true;
    }

    public void disableAllObjectiveImages()
    {
        HideAllObjectives();
        ShowingObjectives = false;
    }

    /// <summary>Starts the card's race. Locks are not checked here: a locked card shows no way to this button.</summary>
    public void onPlayButtonClicked()
    {
        switch (MissionAtDisplay)
        {
            case 1: LoadLevel1(); break;
            case 2: LoadLevel2(); break;
            case 3: LoadLevel3(); break;
            case 4: LoadLevel4(); break;
            case 5: LoadLevel5(); break;
        }
    }

    public void LoadLevel1()
    {
        if (Prefs.GetInt(PrefKeys.FIRST_TIME_2, 0) == 0)
        {
            Prefs.SetInt(PrefKeys.FIRST_TIME_2, 1);
            TempLoadingBackground?.SetActive(true);
            TempLoadingText?.SetActive(true);
        }

        loading_1();
    }

    public void loading_1() => LoadLevelAsyn(isKnockOut ? SceneNames.Level6_N : SceneNames.Level1);

    public void LoadLevel2() => LoadLevelAsyn(isKnockOut ? SceneNames.Level7_N : SceneNames.Level2);

    public void LoadLevel3() => LoadLevelAsyn(isKnockOut ? SceneNames.Level8_N : SceneNames.Level3);

    public void LoadLevel4()
    {
        if (!isKnockOut)
        {
            LoadLevelAsyn(SceneNames.Level4);
        }
    }

    public void LoadLevel5()
    {
        if (!isKnockOut)
        {
            LoadLevelAsyn(SceneNames.Level5);
        }
    }

    public void LoadLevel6()
    {
        // No level 6 in either mode yet.
    }

    public void LoadTutorialLevel() => LoadLevelAsyn(SceneNames.Level_Tutorial);

    public void LoadModeSelectionScene() => LoadLevelAsyn(SceneNames.ModeSelection);

    public void LoadMenu() => LoadLevelAsyn(SceneNames.Menu);

    public void LoadStore() => LoadLevelAsyn(SceneNames.Store);

    public void disable_loadingObject() => LoadingObjects?.SetActive(false);

    public void PlayButtonClickSound()
    {
        if (Prefs.GetInt(PrefKeys.SOUND, 0) == 1 && ButtonClickSound is not null && _mainCamera is not null)
        {
            AudioSource.PlayClipAtPoint(ButtonClickSound, _mainCamera.Position, 0.6f);
        }
    }

    /// <summary>The cross-promotion button: the developer's other games.</summary>
    public void moreBT() => Browser.Open(WebAddresses.MoreGames);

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

    // 0 hides the Next button, 1 shows it, anything else (or no key) leaves it.
    private void SetNextButtonFromKey(string key)
    {
        if (key.Length == 0 || NextButton is null)
        {
            return;
        }

        int value = Prefs.GetInt(key, 0);
        if (value is 0 or 1)
        {
            NextButton.SetActive(value == 1);
        }
    }

    private GameObject? ObjectivesOf(int card) => card switch
    {
        1 => Mission1ObjectiveImages,
        2 => Mission2ObjectiveImages,
        3 => Mission3ObjectiveImages,
        4 => Mission4ObjectiveImages,
        5 => Mission5ObjectiveImages,
        _ => Mission6ObjectiveImages,
    };

    private void HideAllObjectives()
    {
        for (int card = 1; card <= 6; card++)
        {
            ObjectivesOf(card)?.SetActive(false);
        }
    }
}
