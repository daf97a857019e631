using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Scenes;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Menus.Loading;
using Furlong.Game.Race;

namespace Furlong.Game.Menus.Selection;

/// <summary>
/// The level screen of level mode and, with <see cref="isKnockOut"/>, of knockout mode: a strip
/// of six level cards paged by arrows, a Next button that opens the card's objectives (hidden on
/// a locked card), and the objectives' play button that starts the race. After a won race it
/// opens on the level just unlocked, once.
/// </summary>
public partial class LevelSelectionManagerNew : Behaviour
{
    /// <summary>The strip's height on screen, whatever the card.</summary>
    public const float StripY = -159f;

    public bool isKnockOut;

    /// <summary>The draggable view whose content's first five children grow as they pass its middle.</summary>
    public ScrollRect? ScrollView;

    public float MaxObjectSize = 2f;
    public float MinObjectSize = 1f;

    public AsyncSceneLoad? loading_obj;
    public Text? LoadingText;
    public GameObject? LoadingObjects;

    /// <summary>Shown over the loading screen on the very first level-1 load.</summary>
    public GameObject? TempLoadingBackground;

    public GameObject? TempLoadingText;

    /// <summary>The strip of cards that slides sideways.</summary>
    public RectTransform? MissionObjects;

    /// <summary>The card on display, 1 to 6.</summary>
    public int MissionAtDisplay = 1;

    /// <summary>Where the strip is heading.</summary>
    public float MissionObjectsXpos;

    public AudioClip? ButtonClickSound;

    /// <summary>Opens the card's objectives; hidden on a locked card.</summary>
    public GameObject? NextButton;

    public GameObject? Mission1ObjectiveImages;
    public GameObject? Mission2ObjectiveImages;
    public GameObject? Mission3ObjectiveImages;
    public GameObject? Mission4ObjectiveImages;
    public GameObject? Mission5ObjectiveImages;
    public GameObject? Mission6ObjectiveImages;

    /// <summary>An objectives panel is open.</summary>
    public bool ShowingObjectives;

    private LoadingPercent _loadingPercent;
    private Transform? _mainCamera;

    protected override void Awake()
    {
        Time.TimeScale = 1f;
        CreateIfAbsent(PrefKeys.IS_LEVEL6_KNOCKOUT_LOCKED);
        CreateIfAbsent(PrefKeys.IS_LEVEL7_KNOCKOUT_LOCKED);
        CreateIfAbsent(PrefKeys.IS_LEVEL8_KNOCKOUT_LOCKED);
        int card = OpeningCard(Game_Manager_CS.NextLevel_name, isKnockOut);
        if (card > 1)
        {
            MissionAtDisplay = card;
            SetNextButtonFromKey(LockKeyOf(card, isKnockOut));
        }
    }

    protected override void Start()
    {
        _mainCamera = GameObject.FindWithTag(Tags.MainCamera)?.Transform;

        // The name of the level just won is used once: the next visit opens on card 1.
        Game_Manager_CS.NextLevel_name = "";
        if (ScrollView is not null)
        {
            ScrollView.Velocity = new Vector2(2600f, 0f);
        }
    }

    protected override void Update()
    {
        if (MissionObjects is not null)
        {
            Vector2 target = new(MissionObjectsXpos, StripY);
            MissionObjects.AnchoredPosition = Vector2.Lerp(MissionObjects.AnchoredPosition, target, Math.Clamp(Time.DeltaTime * 5f, 0f, 1f));
        }

        if (MissionAtDisplay is >= 1 and <= 6)
        {
            MissionObjectsXpos = StripXOf(MissionAtDisplay);
        }

        if (TouchInput.BackKeyDown)
        {
            if (ShowingObjectives)
            {
                disableAllObjectiveImages();
            }
            else
            {
                LoadModeSelectionScene();
            }
        }

        UpdateLoadingText();
        PageByKeys();
    }

    /// <summary>The card the screen opens on for the level the last won race unlocked; 1 for none.</summary>
    public static int OpeningCard(string nextLevelName, bool knockout)
    {
        // After a won knockout race the screen opens on the knockout level it unlocked.
        string[] names = knockout ? s_knockoutScenes : s_levelScenes;
        for (int card = 2; card < names.Length; card++)
        {
            if (names[card].Length > 0 && names[card] == nextLevelName)
            {
                return card;
            }
        }

        return 1;
    }

    private static void CreateIfAbsent(string key)
    {
        if (!Prefs.HasKey(key))
        {
            Prefs.SetInt(key, 0);
        }
    }

    private void UpdateLoadingText()
    {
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
}
