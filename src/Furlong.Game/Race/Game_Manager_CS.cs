using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Paths;
using Furlong.Engine.Scenes;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Menus.Loading;
using Furlong.Game.Menus.Settings;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Race;

/// <summary>
/// The one controller of a race scene. It owns the race's screens (play, pause, level complete,
/// level failed, revive, in-app): each screen operation sets the time scale, "IS_PAUSED", the
/// screen flags, which groups show, the opponents' sounds and the ad request. It unlocks the
/// next level on a win, runs the guided first race and loads the scene a result button asks for.
/// Other components never change screens themselves; they call the operations here.
/// </summary>
public partial class Game_Manager_CS : Behaviour
{
    private static readonly ProgramLocal<Game_Manager_CS?> s_instance = new();
    private static readonly ProgramLocal<string> s_nextLevelName = new("");
    private static readonly ProgramLocal<bool> s_isTutorial = new();

    public GameObject? PlayScreenObjects;
    public GameObject? PauseScreenObjects;
    public GameObject? LevelCompleteObjects;
    public GameObject? LevelFailedObjects;
    public GameObject? ReviveObjects;

    /// <summary>Hint of guidance step 2 (swipe up).</summary>
    public GameObject? swipUp;

    /// <summary>Hint of guidance step 1 (swipe left or right).</summary>
    public GameObject? swipLeftRight;

    /// <summary>Played during guidance step 3 (push).</summary>
    public EngineAnimation? pushAnim;

    /// <summary>Moves the player's mount; the guidance pauses and resumes it.</summary>
    public PathFollower? PlayerPathFollower;

    public GameObject? push_hand;
    public GameObject? tutorial_complete;

    public bool Play_Screen;
    public bool Pause_Screen;
    public bool Level_Complete_Screen;
    public bool Level_Failed_Screen;
    public bool Revive_Screen;
    public bool In_App_Screen;

    /// <summary>The asynchronous scene load in progress, if any.</summary>
    public AsyncSceneLoad? loading_obj;

    public Text? LoadingText;
    public GameObject? LoadingObjects;

    public bool HasOpponents;

    /// <summary>The opponents' running sounds.</summary>
    public AudioSource?[] opponent_horses = [];

    public GameObject? dust_particles;
    public GameObject?[] dust_Enemy = [];

    /// <summary>True once the play screen has appeared; the back key does nothing before.</summary>
    public bool isGameStarted;

    // The loading percentage last written, so the text is rebuilt only when it changes.
    private LoadingPercent _loadingPercent;

    /// <summary>The controller of the running race scene.</summary>
    public static Game_Manager_CS? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    /// <summary>Scene name of the level unlocked by the last won race; "" at program start and at every race start.</summary>
    public static string NextLevel_name
    {
        get => s_nextLevelName.Value;
        set => s_nextLevelName.Value = value;
    }

    /// <summary>True while the guided first race runs; survives scene loads, false at program start.</summary>
    public static bool isTutorial
    {
        get => s_isTutorial.Value;
        set => s_isTutorial.Value = value;
    }

    // On creation, before any component's start-up: decide whether this race runs the guidance.
    protected override void Awake()
    {
        bool firstRaceEver = false;
        if (!Prefs.HasKey(PrefKeys.tutorial))
        {
            firstRaceEver = true;
            isTutorial = true;
            Invoke(nameof(enable_swipLeftRight), 6.5f);
            Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.FirstRaceScheduled);
            Prefs.Save();
        }

        int step = Prefs.GetInt(PrefKeys.tutorial);
        // A 5 found here (not the one just written) means the first race was left before its
        // first hint: run the guidance again, as after an interrupted step, rather than leave
        // gestures refused and the pause screen blocked for a whole race.
        bool interrupted = step is TutorialSteps.SwipeLeftRight or TutorialSteps.SwipeUp or TutorialSteps.Push
            || (step == TutorialSteps.FirstRaceScheduled && !firstRaceEver);
        if (interrupted)
        {
            isTutorial = true;
            Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
            Prefs.Save();
            Invoke(nameof(enable_swipLeftRight), 7.1f);
        }
        else if (step == TutorialSteps.NoStepPending)
        {
            isTutorial = false;
        }

        if (!HasOpponents && SceneLoader.ActiveSceneName != SceneNames.EndlessMode)
        {
            PositionCalculator? position = GetComponent<PositionCalculator>();
            if (position is not null)
            {
                position.Enabled = false;
            }
        }
    }

    protected override void Start()
    {
        instance = this;
        Time.TimeScale = 1f;
        NextLevel_name = "";
        Invoke(nameof(enable_dustParticles), 4f);

        // The first 5 s belong to the opening camera move and the countdown: no screen is up.
        PlayScreenObjects?.SetActive(false);
        Invoke(nameof(ShowPlayScreenObjects), 5f);

        Prefs.SetInt(PrefKeys.CURRENT_CASH, 0);
        Prefs.SetInt(PrefKeys.HurdlesCrossed, 0);
        mute_oppo_audios(0);
        Screen.NeverSleep = true;
    }

    protected override void Update()
    {
        // The settings screen over the pause card handles its own back key.
        if (TouchInput.BackKeyDown && isGameStarted && !SettingsPanel.TakesBackKey)
        {
            if (Play_Screen)
            {
                ShowPauseScreenObjects();
            }
            else if (Pause_Screen || In_App_Screen)
            {
                ShowPlayScreenObjects();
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

    private void ShowLoadingProgress(float progress)
    {
        _loadingPercent.Show(LoadingText, progress);
    }
}
