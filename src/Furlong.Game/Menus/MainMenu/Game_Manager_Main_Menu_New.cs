using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Scenes;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Menus.Loading;
using Furlong.Game.Menus.Store;

namespace Furlong.Game.Menus.MainMenu;

/// <summary>
/// The main menu. It switches between the main screen, the mount showroom, the quit question and
/// the settings panel; pages through mounts 1 to 4, sells mounts 2 to 4 and picks the mount for
/// the next race (showing an owned mount selects it); flips the sound and music switches; loads
/// the next scene with its progress shown; and, on the very first launch, sets the store up.
/// </summary>
public partial class Game_Manager_Main_Menu_New : Behaviour
{
    public GameObject? MainObjects;

    /// <summary>The overlay shown while <see cref="LoadStore"/> waits.</summary>
    public GameObject? loading;

    public GameObject? ShopObjects;
    public GameObject? QuitObjects;

    /// <summary>The settings panel (may be absent).</summary>
    public GameObject? SettingObjects;

    public GameObject? upBgObjects;

    // Which screen was shown last: exactly one after a switch, none after DisableAll.
    public bool Main_Objects;
    public bool Shop_Objects;
    public bool Quit_Objects;

    public GameObject? Bike2LockText;
    public GameObject? Bike3LockText;
    public GameObject? Bike4LockText;

    public GameObject? PurchaseButton;
    public GameObject? NextButton;

    /// <summary>The short-cash notice (it carries <see cref="insufCashCon"/>).</summary>
    public GameObject? InsuffTextObj;

    /// <summary>The mount on display, 1 to 6; 0 before any was shown.</summary>
    public int CurrentActiveBike;

    // The page-turn effects, one of which is copied at BikeSwitchEffectCube on each turn.
    public GameObject? BikeSwitchEffect1;
    public GameObject? BikeSwitchEffect2;
    public GameObject? BikeSwitchEffect3;
    public GameObject? BikeSwitchEffect4;
    public GameObject? BikeSwitchEffect5;
    public GameObject? BikeSwitchEffect6;
    public GameObject? BikeSwitchEffectCube;

    /// <summary>Page-turn lock: true for 0.5 s after a page turn.</summary>
    public bool delay;

    public AudioClip? ButtonClickSound;
    public AudioClip? SimpleButtonClickSound;

    /// <summary>Shows the cash (may be absent).</summary>
    public Text? TotalCashText;

    /// <summary>The scene load in progress, if any.</summary>
    public AsyncSceneLoad? loading_obj;

    public Text? LoadingText;
    public GameObject? LoadingObjects;

    /// <summary>The back key is ignored while set.</summary>
    public bool FreezeEscapeKey;

    public GameObject? FadeOutImageObject;

    /// <summary>Element 0 is the "off" indicator, element 1 the "on" indicator.</summary>
    public GameObject?[] sound_obj = new GameObject?[2];

    /// <summary>Element 0 is the "off" indicator, element 1 the "on" indicator.</summary>
    public GameObject?[] music_obj = new GameObject?[2];

    // Readout caches, so the texts are rebuilt only when their numbers change.
    private int _shownCash = int.MinValue;
    private LoadingPercent _loadingPercent;
    private Transform? _mainCamera;

    // The first launch gives the player sound and two of each effect token to start with.
    protected override void Awake()
    {
        if (Prefs.GetInt(PrefKeys.FIRST_TIME_1, 0) != 0)
        {
            return;
        }

        Prefs.SetInt(PrefKeys.FIRST_TIME_1, 1);
        Prefs.SetInt(PrefKeys.SOUND, 1);
        Prefs.SetInt(PrefKeys.BOOST_PICKUP_NUMBERS, 2);
        Prefs.SetInt(PrefKeys.SLOW_PICKUP_NUMBERS, 2);
    }

    protected override void Start()
    {
        _mainCamera = GameObject.FindWithTag(Tags.MainCamera)?.Transform;
        Advertising.RequestBanner();
        Time.TimeScale = 1f;
        Prefs.SetInt(PrefKeys.IS_PAUSED, 0);
        DisableAll();
        ShowMainObjects();
        if (SceneLoader.ActiveSceneName == SceneNames.Store)
        {
            ShowAcquiredBike();
        }

        CheckSoundSprite();
        Screen.NeverSleep = true;
        show_banner();
    }

    protected override void Update()
    {
        if (!FreezeEscapeKey && TouchInput.BackKeyDown)
        {
            OnBackKey();
        }

        if (TotalCashText is not null)
        {
            int cash = Prefs.GetInt(PrefKeys.TOTAL_CASH, 0);
            if (cash != _shownCash)
            {
                _shownCash = cash;
                TotalCashText.SetNumber(cash);
            }
        }

        if (loading_obj is not null)
        {
            if (loading_obj.IsDone)
            {
                loading_obj = null;
            }
            else
            {
                ShowLoadingProgress(loading_obj.Progress);
            }
        }
    }

    // First match wins: main screen (settings closed) → quit question; quit question → main; settings open → closed.
    private void OnBackKey()
    {
        bool settingsShown = SettingObjects is not null && SettingObjects.ActiveSelf;
        if (Main_Objects && MainObjects is not null && MainObjects.ActiveSelf && !settingsShown)
        {
            ShowQuitObjects();
        }
        else if (Quit_Objects && QuitObjects is not null && QuitObjects.ActiveSelf)
        {
            ShowMainObjects();
        }
        else if (settingsShown)
        {
            SettingObjects!.SetActive(false);
            ShowMainObjects();
        }
    }

    private void ShowLoadingProgress(float progress)
    {
        _loadingPercent.Show(LoadingText, progress);
    }
}
