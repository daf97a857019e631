using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Input;
using Furlong.Engine.Paths;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Fx;

namespace Furlong.Game.Race.Player;

/// <summary>
/// Turns the player's touches in a race into requests: a swipe right or left (lane change), a
/// swipe up (jump), and a press held on the push area at the bottom of the screen (push). It only
/// raises flags; the mount controller consumes them. During the guided first race it accepts only
/// the gesture the current hint asks for.
/// </summary>
public partial class SwipeCS : Behaviour
{
    /// <summary>Swipe threshold d, in screen pixels (set by the scene).</summary>
    public float swape_distt;

    public Vector2 start_point;
    public Vector2 end_point;

    /// <summary>end_point − start_point; zero between gestures.</summary>
    public Vector2 current_swipe_dir;

    /// <summary>While true, movements are not classified.</summary>
    public bool wait_for_touch_again;

    public bool SwipingRight;
    public bool SwipingLeft;
    public bool SwipingUp;

    /// <summary>The camera director; its object carries the main camera.</summary>
    public MainCamAnimationPlayerCS? MCAPCS;

    public PlayerCarAI_CS? PCAICS;

    public GameObject? BoostActivatedSound;
    public GameObject? SlowActivatedSound;
    public GameObject? SlowEffect;
    public GameObject? BlurrEffect;

    /// <summary>The push area, in touch coordinates (pixels, y up from the bottom), computed at start.</summary>
    public Rect boost_rect;

    /// <summary>True for 1 s after a jump request.</summary>
    public bool JumpDelay;

    public PathFollower? PlayerPathFollower;

    /// <summary>First and last waypoint index of the bridge, where jumping is refused.</summary>
    public int BridgeStartingPoint1 = 1000;
    public int BridgeStartingPoint2 = 1000;

    public Camera? mCamera;
    public Camera? jumpCamera;

    // Declared for the scene and for effects that live elsewhere; not used here.
    public float current_swipe_dirY;
    public bool move;
    public Vector3 move_pos;
    public Vector3 move_towards;
    public Text? Status;
    public GameObject? SlowEffectUI;
    public GameObject? BoostEffectUI;
    public GameObject? BoostSheild;
    public Game_Manager_CS? GMCS;
    public GameObject? SlowHand;
    public GameObject? BoostHand;
    public GameObject? NoMoreSlowAudio;
    public GameObject? NoMoreBoostAudio;
    public Rect swipe_rect;

    // The finger holding the push, or -1. The push belongs to that finger: it ends when that
    // finger lifts or is cancelled, wherever it is then.
    private int _pushFinger = -1;

    protected override void Start()
    {
        float w = Screen.Width;
        float h = Screen.Height;
        boost_rect = new Rect(0.2f * w, 0f, 0.36f * w, 0.2f * h);
        wait_for_touch_again = false;
        Prefs.SetInt(PrefKeys.MOTION_BLUR, 0);
        Prefs.SetInt(PrefKeys.SLOW_EFFECT, 0);
        Prefs.SetInt(PrefKeys.SLOW_AUDIO_ONCE, 0);
        Prefs.SetInt(PrefKeys.BOOST_AUDIO_ONCE, 0);
        BlurrEffect!.SetActive(false);
        SlowEffect!.SetActive(false);
        mCamera = MCAPCS!.GetComponent<Camera>();
    }

    protected override void Update()
    {
        // A release is never lost, not even after the race has ended.
        ReleasePushIfLifted();

        if (Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.NoReason) != FailureReasons.NoReason
            || LapCountManagerCS.isLevelComplete)
        {
            return;
        }

        int count = TouchInput.TouchCount;
        for (int i = 0; i < count; i++)
        {
            Touch touch = TouchInput.GetTouch(i);
            if (touch.FingerId == _pushFinger)
            {
                continue;
            }

            if (boost_rect.Contains(touch.Position))
            {
                if (Game_Manager_CS.isTutorial && Prefs.GetInt(PrefKeys.tutorial) != TutorialSteps.Push)
                {
                    break;
                }

                if (touch.Phase == TouchPhase.Began)
                {
                    BeginPush(touch.FingerId);
                }

                continue;
            }

            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    start_point = touch.Position;
                    current_swipe_dir = Vector2.Zero;
                    break;
                case TouchPhase.Moved:
                    end_point = touch.Position;
                    current_swipe_dir = end_point - start_point;
                    Classify(current_swipe_dir);
                    break;
                default:
                    current_swipe_dir = Vector2.Zero;
                    break;
            }
        }
    }

    private void BeginPush(int fingerId)
    {
        // One push at a time: a second finger on the area adds nothing, so its lift takes nothing.
        if (_pushFinger >= 0)
        {
            return;
        }

        _pushFinger = fingerId;
        PlayerCarAI_CS.instance!.PUSH = true;
        PlayerFuelManagerCS.instance!.Pusing();
        if (Game_Manager_CS.isTutorial && Prefs.GetInt(PrefKeys.tutorial) == TutorialSteps.Push)
        {
            FinishPushStep();
        }
    }

    private void ReleasePushIfLifted()
    {
        if (_pushFinger < 0)
        {
            return;
        }

        int count = TouchInput.TouchCount;
        for (int i = 0; i < count; i++)
        {
            Touch touch = TouchInput.GetTouch(i);
            if (touch.FingerId == _pushFinger)
            {
                if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                {
                    EndPush();
                }

                return;
            }
        }

        // The finger is gone without a lift being seen: the push ends all the same.
        EndPush();
    }

    private void EndPush()
    {
        _pushFinger = -1;
        PlayerCarAI_CS.instance!.PUSH = false;
        PlayerFuelManagerCS.instance!.StopPusing();
    }
}
