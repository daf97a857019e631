using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Scenes;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Menus.Loading;
using Furlong.Game.Race;

namespace Furlong.Game.Tutorial;

/// <summary>
/// The tutorial scene's screens: play, pause and completion, the back key and the scene loads.
/// The play screen brings back the time the tutorial was in: full speed in a boost, half in slow
/// motion, stopped while a lesson shows.
/// </summary>
public partial class TutorialManagerNew : Behaviour
{
    public SwipeCS_Tutorial? SCST;
    public GameObject? PlayScreenObjects;
    public GameObject? PauseScreenObjects;
    public GameObject? TutorialCompleteObjects;

    public bool Play_Screen;
    public bool Pause_Screen;
    public bool Tutorial_Complete_Screen;

    /// <summary>The scene load under way, if any.</summary>
    public AsyncSceneLoad? loading_obj;

    public Text? LoadingText;
    public GameObject? LoadingObjects;

    // The percentage last written, so the text is rebuilt only when it changes.
    private LoadingPercent _loadingPercent;

    // The first race's guided hints belong to the race scenes. A flag left up by a first race
    // abandoned early would make the race's own swipe input refuse the lane swipe taught here,
    // so this scene lowers it; the next race scene settles it again from the store.
    protected override void Awake() => Game_Manager_CS.isTutorial = false;

    protected override void Start() => ShowPlayScreenObjects();

    protected override void Update()
    {
        if (TouchInput.BackKeyDown)
        {
            if (Play_Screen)
            {
                ShowPauseScreenObjects();
            }
            else if (Pause_Screen)
            {
                ShowPlayScreenObjects();
            }
        }

        if (loading_obj is not null && !loading_obj.IsDone)
        {
            _loadingPercent.Show(LoadingText, loading_obj.Progress);
        }
    }

    public void ShowPlayScreenObjects()
    {
        if (Prefs.GetInt(PrefKeys.MOTION_BLUR, 0) == 1)
        {
            Time.TimeScale = 1f;
        }
        else if (Prefs.GetInt(PrefKeys.SLOW_EFFECT, 0) == 1)
        {
            Time.TimeScale = 0.5f;
        }
        else if (SCST!.HelpNumber is 1 or 2 or 3)
        {
            Time.TimeScale = 0f;
        }
        else
        {
            Time.TimeScale = 1f;
        }

        Prefs.SetInt(PrefKeys.IS_PAUSED, 0);
        Show(play: true, pause: false, complete: false);
    }

    public void ShowPauseScreenObjects()
    {
        time0();
        Prefs.SetInt(PrefKeys.IS_PAUSED, 1);
        Show(play: false, pause: true, complete: false);
    }

    /// <summary>The end of the tutorial: time runs for this frame and stops on the next.</summary>
    public void ShowTutorialCompleteObjects()
    {
        Time.TimeScale = 1f;
        Invoke(nameof(time0), 0f);
        Prefs.SetInt(PrefKeys.IS_PAUSED, 1);
        Show(play: false, pause: false, complete: true);
    }

    public void time0() => Time.TimeScale = 0f;

    private void Show(bool play, bool pause, bool complete)
    {
        Play_Screen = play;
        Pause_Screen = pause;
        Tutorial_Complete_Screen = complete;
        PlayScreenObjects!.SetActive(play);
        PauseScreenObjects!.SetActive(pause);
        TutorialCompleteObjects!.SetActive(complete);
    }
}
