using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Scenes;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Menus.Loading;

namespace Furlong.Game.Menus.Store;

/// <summary>
/// The store: the six mounts one at a time with their stats, bought with cash at the store's own
/// prices; showing an owned mount selects it for the next race. Entering the store always
/// selects mount 1. A free cash prize appears 1.5 s in. The view glides from mount to mount.
/// </summary>
public partial class StoreManager : Behaviour
{
    private static readonly ProgramLocal<StoreManager?> s_instance = new();

    /// <summary>What a mount costs in the store, by mount index (0: not for sale).</summary>
    public static readonly int[] StorePrices = [0, 0, 10000, 15000, 30000, 50000, 80000];

    /// <summary>Glides to the displayed mount's marker.</summary>
    public GameObject? PositionCube;

    // Where PositionCube goes for each mount.
    public GameObject? Bike1;
    public GameObject? Bike2;
    public GameObject? Bike3;
    public GameObject? Bike4;
    public GameObject? Bike5;
    public GameObject? Bike6;

    /// <summary>Shown while the delayed load of the mode screen waits.</summary>
    public GameObject? loading;

    public GameObject? Bike1Stats;
    public GameObject? Bike2Stats;
    public GameObject? Bike3Stats;
    public GameObject? Bike4Stats;
    public GameObject? Bike5Stats;
    public GameObject? Bike6Stats;

    public GameObject? Bike2LockText;
    public GameObject? Bike3LockText;
    public GameObject? Bike4LockText;
    public GameObject? Bike5LockText;
    public GameObject? Bike6LockText;

    public GameObject? PurchaseButton;
    public GameObject? NextButton;

    /// <summary>The short-cash notice (it carries <see cref="insufCashCon"/>).</summary>
    public GameObject? InsuffTextObj;

    public Text? TotalCashText;

    /// <summary>The prize panel.</summary>
    public GameObject? RewardedVideoObjects;

    /// <summary>The prize panel is up; the back key is ignored meanwhile.</summary>
    public bool Rewarded_Objects;

    public AsyncSceneLoad? loading_obj;
    public Text? LoadingText;
    public GameObject? LoadingObjects;

    /// <summary>The mount on display, 1 to 6.</summary>
    public int CurrentBikeAtDisplay;

    /// <summary>The free-prize button, revealed 1.5 s after the store opens.</summary>
    public GameObject? prizeButton;

    public AudioClip? ButtonClickSound;
    public AudioClip? SimpleButtonClickSound;

    private int _shownCash = int.MinValue;
    private LoadingPercent _loadingPercent;
    private Transform? _mainCamera;

    /// <summary>The store running now.</summary>
    public static StoreManager? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    protected override void Start()
    {
        instance = this;
        Time.TimeScale = 1f;
        _mainCamera = GameObject.FindWithTag(Tags.MainCamera)?.Transform;
        DisableAllBikesStats();
        ShowBike1();
        Bike1Stats?.SetActive(true);
        RewardedVideoObjects?.SetActive(false);
        Rewarded_Objects = false;
        prizeButton?.SetActive(false);
        Invoke(nameof(ActivatePrizeButton), 1.5f);
    }

    protected override void Update()
    {
        if (TouchInput.BackKeyDown && !Rewarded_Objects)
        {
            LoadMenu();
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

        UpdateLoadingText();
        GlideToMarker();
    }

    // A plain per-angle interpolation, not the shortest turn: the markers keep their angles close.
    private void GlideToMarker()
    {
        if (PositionCube is null || MarkerOf(CurrentBikeAtDisplay) is not { } marker)
        {
            return;
        }

        float t = Math.Clamp(Time.DeltaTime * 2f, 0f, 1f);
        Transform cube = PositionCube.Transform;
        cube.Position = Vector3.Lerp(cube.Position, marker.Transform.Position, t);
        cube.LocalEulerAngles = Vector3.Lerp(cube.LocalEulerAngles, marker.Transform.LocalEulerAngles, t);
    }

    private GameObject? MarkerOf(int mount) => mount switch
    {
        1 => Bike1,
        2 => Bike2,
        3 => Bike3,
        4 => Bike4,
        5 => Bike5,
        6 => Bike6,
        _ => null,
    };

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

    private void PlayClick(AudioClip? clip)
    {
        if (Prefs.GetInt(PrefKeys.SOUND, 0) == 1 && clip is not null && _mainCamera is not null)
        {
            AudioSource.PlayClipAtPoint(clip, _mainCamera.Position, 0.6f);
        }
    }

    public void PlayButtonClickSound() => PlayClick(ButtonClickSound);

    public void PlaySimpleButtonClickSound() => PlayClick(SimpleButtonClickSound);
}
