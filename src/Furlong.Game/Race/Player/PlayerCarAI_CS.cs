using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Paths;
using Furlong.Game.Common;
using Furlong.Game.Race.Contacts;

namespace Furlong.Game.Race.Player;

/// <summary>
/// Drives the player's mount: picks the mount body and its speeds from the mount index when the
/// race scene is created, and from 3.8 s on decides the path follower's speed every frame from
/// its speed model, and turns the swipe flags into lane moves and jumps.
/// </summary>
public partial class PlayerCarAI_CS : Behaviour
{
    private static readonly ProgramLocal<PlayerCarAI_CS?> s_instance = new();
    private static readonly ProgramLocal<int> s_counter = new();

    public SwipeCS? Swiper2;

    /// <summary>The tutorial level's recogniser; not used by this controller.</summary>
    public Behaviour? SwiperT;

    /// <summary>The lane index: -1 left, 0 middle, 1 right.</summary>
    public int CarLane;

    public LaneChangerCS? Lane_Changer;
    public PathFollower? PlayerCarMover;
    public float MaxSpeed = 50f;
    public float CurrentSpeed = 10f;
    public float BoostSpeed_ = 100f;

    public GameObject? PlayerCar1;
    public GameObject? PlayerCar2;
    public GameObject? PlayerCar3;
    public GameObject? PlayerCar4;
    public GameObject? PlayerCar5;
    public GameObject? PlayerCar6;

    /// <summary>Stands in for a missing mount body.</summary>
    public GameObject? Player_empty;

    // Declared by the rig; not used by this controller.
    public CollisionDetectorCS? CD;
    public bool Crash_Car;
    public bool StartMove = true;
    public GameObject? straightSkidMarks;

    /// <summary>On a bend; written by the body-motion manager.</summary>
    public bool AtTurn;

    /// <summary>Shaking after a hit; written by the shaker.</summary>
    public bool HorseCollided;

    /// <summary>The player holds the push area or a push control.</summary>
    public bool PUSH;

    public float PushSpeed = 50f;
    public float OrignalMaxSpeed = 50f;
    public PlayerFuelManagerCS? PFMCS;

    /// <summary>Slot of the mount body in use, 0 to 6.</summary>
    public int player_carNumber;

    /// <summary>Set 3.8 s after start; until then nothing happens per frame.</summary>
    public bool isStart_race;

    public static PlayerCarAI_CS? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    /// <summary>Lane changes made less than 0.35 s apart.</summary>
    public static int counter
    {
        get => s_counter.Value;
        set => s_counter.Value = value;
    }

    // On creation: the mount index picks the body slot and the speeds, from the MaxSpeed set now.
    protected override void Awake()
    {
        float m = MaxSpeed;
        switch (Prefs.GetInt(PrefKeys.OPPONENT_CAR, 0))
        {
            case 0: Select(0, m + 3f, m, keepMax: true); break;
            case 1: Select(1, m + 3f, m + 0.3f); break;
            case 2: Select(2, m + 6f, m + 0.8f); break;
            case 3: Select(3, m + 10f, m + 1f); break;
            case 4: Select(4, m + 15f, m + 1.5f); break;
            case 5: Select(5, m + 18f, m + 2f); break;
            case 6: Select(6, m + 20f, m + 2.5f); break;
            default:
                player_carNumber = 0;
                PushSpeed = m + 3f;
                break;
        }
    }

    protected override void Start()
    {
        instance = this;
        Invoke(nameof(delaySpeed), 3.8f);
        ShowSelectedBody();

        // The finish line writes "..." on creation, before any start-up, so this write is
        // always the later one and the race begins with "No Reason".
        Prefs.SetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.NoReason);
    }

    protected override void Update()
    {
        if (!isStart_race)
        {
            return;
        }

        RunSpeedModel();
        HandleLaneRequests();
        HandleJumpRequest();
        if (counter == 2)
        {
            Invoke(nameof(onSkidMarks), 0.15f);
        }
    }

    /// <summary>Back to the normal top speed, when a boost or slow motion ends.</summary>
    public void NormalSpeed() => PlayerCarMover!.Speed = MaxSpeed;

    /// <summary>The boost speed, when a boost starts.</summary>
    public void BoostSpeed() => PlayerCarMover!.Speed = BoostSpeed_;

    public void OnPushButtonEnter() => PUSH = true;

    public void OnPushButtonExit() => PUSH = false;

    public void delaySpeed() => isStart_race = true;

    public void SwipeUpCompleted() => Swiper2!.SwipingUp = false;

    public void Swiper2WaitForTouch() => Swiper2!.wait_for_touch_again = false;

    public void offSkidFunc() => counter = 0;

    // Skid marks of quick lane changes are drawn by the ground effects, not here.
    public void onSkidMarks()
    {
    }

    public void ShowSkidMark()
    {
    }

    public void OffSkidMark()
    {
    }

    private void Select(int slot, float pushSpeed, float maxSpeed, bool keepMax = false)
    {
        player_carNumber = slot;
        PushSpeed = pushSpeed;
        OrignalMaxSpeed = maxSpeed;
        if (!keepMax)
        {
            MaxSpeed = maxSpeed;
        }
    }

    private void ShowSelectedBody()
    {
        PlayerCar1?.SetActive(false);
        PlayerCar2?.SetActive(false);
        PlayerCar3?.SetActive(false);
        PlayerCar4?.SetActive(false);
        PlayerCar5?.SetActive(false);
        PlayerCar6?.SetActive(false);

        // Slots 0 and 1 both hold the first body, so mounts 0 and 1 match twice; missing bodies
        // all become the placeholder and so all match when the selected one is missing.
        GameObject?[] slots =
        [
            PlayerCar1 ?? Player_empty, PlayerCar1 ?? Player_empty, PlayerCar2 ?? Player_empty,
            PlayerCar3 ?? Player_empty, PlayerCar4 ?? Player_empty, PlayerCar5 ?? Player_empty,
            PlayerCar6 ?? Player_empty,
        ];
        GameObject? selected = slots[player_carNumber];
        int n = player_carNumber;
        for (int i = 0; i < slots.Length; i++)
        {
            if (ReferenceEquals(slots[i], selected))
            {
                slots[i]!.SetActive(true);
                CurrentSpeed += 2 * n;
                MaxSpeed += n is 2 or 3 ? n / 1.5f : n / 2;
            }
            else
            {
                slots[i]?.SetActive(false);
            }
        }
    }
}
