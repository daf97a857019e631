using System.Globalization;
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Fx;
using Furlong.Game.Race.Hud;
using Furlong.Game.Tutorial;

namespace Furlong.Game.Race;

/// <summary>
/// Sits on the lap line. Counts the player's laps by the mount's distance from the line, shows
/// the lap readout, announces the laps, and turns a won race (reported by the finish line) into
/// the level-complete sequence. <see cref="isLevelComplete"/> is how the rest of the race knows
/// the race has been won; the lap count itself never ends a race.
/// </summary>
public class LapCountManagerCS : Behaviour
{
    /// <summary>A lap line this close to the mount, while armed, counts a lap.</summary>
    public const float CountDistance = 7f;

    /// <summary>Beyond this distance the line arms again.</summary>
    public const float ArmDistance = 20f;

    private static readonly ProgramLocal<LapCountManagerCS?> s_instance = new();
    private static readonly ProgramLocal<bool> s_isLevelComplete = new();

    public Transform? PlayerCar;
    public Game_Manager_CS? GMCS;

    /// <summary>The race position readout; declared, not used here.</summary>
    public PositionCalculator? PC;

    /// <summary>Declared; not compared with anything (the finish line alone decides the race).</summary>
    public byte MinRequiredPosition = 3;

    /// <summary>Declared; not compared with anything.</summary>
    public int MinHurdlesToCross = 2;

    /// <summary>The line is armed: the next approach counts a lap.</summary>
    public bool Can_Ccheck;

    /// <summary>The win has been handled.</summary>
    public bool once1;

    /// <summary>Laps started so far; the crossing at the start makes it 1.</summary>
    public int CurrentLap;

    /// <summary>Number of laps; 100 or more marks endless mode.</summary>
    public int FinalLap = 1;

    /// <summary>Whether this scene completes races at all.</summary>
    public bool CanShowFireWorks;

    public GameObject? FireWorks;
    public Text? LApTExt;

    /// <summary>Knockout race: the readout shows the lap number alone.</summary>
    public bool knock_out;

    public MainCamAnimationPlayerCS? MCAPCS;
    public GameObject? LapCompleteAudio;
    public GameObject? FinalLapAudio;

    /// <summary>The tutorial level's controller; declared for that scene.</summary>
    public TutorialManagerNew? TMN;

    public bool CanPlaySound = true;

    // What the readout shows now, so its text is rebuilt only when a number changes.
    private int _shownLap = int.MinValue;
    private int _shownFinal = int.MinValue;
    private bool _shownKnockOut;

    public static LapCountManagerCS? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    /// <summary>The race has been won; false at start, true once per race, never back.</summary>
    public static bool isLevelComplete
    {
        get => s_isLevelComplete.Value;
        set => s_isLevelComplete.Value = value;
    }

    protected override void Start()
    {
        instance = this;
        isLevelComplete = false;
        Can_Ccheck = true;
        Prefs.SetInt(PrefKeys.FINAL_LAP, 0);
    }

    protected override void Update()
    {
        ShowReadout();

        if (CanShowFireWorks && !once1 && eliminator.complete_on_eliminate)
        {
            once1 = true;
            if (SceneLoader.ActiveSceneName != SceneNames.Level_Tutorial)
            {
                Invoke(nameof(OnLevelComplete), 0f);
            }
        }

        if (CurrentLap == FinalLap)
        {
            Prefs.SetInt(PrefKeys.FINAL_LAP, 1);
        }

        CheckLine();
    }

    // The follower reaches every waypoint in turn, so the mount passes within 7 units of the line
    // once per lap; it has to get 20 units away before the next approach counts.
    private void CheckLine()
    {
        float distance = Vector3.Distance(Transform.Position, PlayerCar!.Position);
        if (distance <= CountDistance && Can_Ccheck)
        {
            Can_Ccheck = false;
            CurrentLap++;
            if (CurrentLap != 1 && CurrentLap <= FinalLap)
            {
                if (SoundOn())
                {
                    LapCompleteAudio!.SetActive(true);
                }
                else
                {
                    VoiceCaption.Silent(LapCompleteAudio);
                }
            }

            if (CurrentLap == FinalLap)
            {
                Invoke(nameof(PlayFinalLapAudio), 1.5f);
            }
        }
        else if (distance > ArmDistance)
        {
            Can_Ccheck = true;
        }
    }

    public void PlayFinalLapAudio()
    {
        if (SoundOn())
        {
            FinalLapAudio!.SetActive(true);
        }
        else
        {
            VoiceCaption.Silent(FinalLapAudio);
        }
    }

    public void OnLevelComplete()
    {
        isLevelComplete = true;
        MCAPCS!.PlayRaceCompleteAnim();
        Invoke(nameof(ShowLevelCompleteBox), 5f);
        FireWorks!.SetActive(true);
    }

    public void ShowLevelCompleteBox() => GMCS!.ShowLevelCompleteObjects();

    /// <summary>A second way to end the tutorial, for the scene to bind: the race-complete move now, the completion screen 5 s later.</summary>
    public void OnTutorialComplete()
    {
        MCAPCS!.PlayRaceCompleteAnim();
        Invoke(nameof(ShowTutorialCompleteBox), 5f);
    }

    public void ShowTutorialCompleteBox() => TMN!.ShowTutorialCompleteObjects();

    private bool SoundOn() => Prefs.GetInt(PrefKeys.SOUND, 0) == 1 && CanPlaySound;

    private void ShowReadout()
    {
        if (LApTExt is null)
        {
            return;
        }

        // The finishing crossing counts one lap more than the race has; a knockout's readout, the
        // lap alone, stops at the last lap as the level readout does, rather than show a lap
        // the race never runs.
        int lap = FinalLap >= 100 ? CurrentLap : Math.Min(CurrentLap, FinalLap);
        if (lap == _shownLap && FinalLap == _shownFinal && knock_out == _shownKnockOut)
        {
            return;
        }

        _shownLap = lap;
        _shownFinal = FinalLap;
        _shownKnockOut = knock_out;
        LApTExt.Value = FinalLap >= 100 ? "Endless"
            : knock_out ? lap.ToString(CultureInfo.InvariantCulture)
            : LapTexts.Of(lap, FinalLap);
    }
}
