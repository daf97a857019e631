using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Input;
using Furlong.Game.Common;
using Furlong.Game.Fx;
using Furlong.Game.Race;
using Furlong.Game.Race.Hud;
using Furlong.Game.Race.Player;

namespace Furlong.Game.Tutorial;

/// <summary>
/// The tutorial's gesture teacher. Three times it stops time and shows one lesson, on screen and
/// spoken: a sideways swipe, a swipe up (a speed boost) and a swipe down (slow motion); the right
/// swipe ends the lesson and fires what it teaches. After the last one the closing text is spelled
/// and the completion screen comes up. Swipes count while the finger still moves, as soon as they
/// pass the distance. The lessons spend no tokens, but a boost or slow motion needs one held.
/// </summary>
public partial class SwipeCS_Tutorial : Behaviour
{
    /// <summary>The swipe distance unit in screen pixels: sideways needs more than 1.5 of it, up or down more than 2.</summary>
    public float swape_distt;

    public Vector2 start_point;
    public Vector2 end_point;
    public Vector2 current_swipe_dir;

    /// <summary>A sideways swipe was taken; moves are ignored until the next lesson starts.</summary>
    public bool wait_for_touch_again;

    public bool SwipingRight;
    public bool SwipingLeft;

    /// <summary>0 before the first lesson; 1, 2, 3 while the sideways, upward or downward lesson shows; 5 between lessons.</summary>
    public int HelpNumber;

    public MainCamAnimationPlayerCS? MCAPCS;
    public PlayerCarAI_CS? PCAICS;
    public GameObject? SlowEffectUI;
    public GameObject? BoostEffectUI;
    public GameObject? BoostSheild;
    public GameObject? BoostActivatedSound;
    public GameObject? SlowActivatedSound;
    public GameObject? BoostHand;
    public GameObject? SlowHand;
    public GameObject? NoMoreBoostAudio;
    public GameObject? NoMoreSlowAudio;
    public GameObject? SlowEffect;
    public GameObject? BlurrEffect;
    public TutorialManagerNew? TMN;
    public GameObject? SwipeRLAudio;
    public GameObject? SwipeUpAudio;
    public GameObject? SwipeDownAudio;
    public GameObject? TutorialRightLeftObjects;
    public GameObject? TutorialUpObjects;
    public GameObject? TutorialDownObjects;
    public GameObject? TutorialCompTextObjects;

    protected override void Start()
    {
        wait_for_touch_again = false;
        Prefs.SetInt(PrefKeys.MOTION_BLUR, 0);
        Prefs.SetInt(PrefKeys.SLOW_EFFECT, 0);
        Prefs.SetInt(PrefKeys.SLOW_AUDIO_ONCE, 0);
        Prefs.SetInt(PrefKeys.BOOST_AUDIO_ONCE, 0);
        BlurrEffect!.SetActive(false);
        SlowEffect!.SetActive(false);
        Invoke(nameof(ShowRightLeftHelp), 3f);
    }

    protected override void Update()
    {
        if (Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.NoReason) != FailureReasons.NoReason
            || LapCountManagerCS.isLevelComplete
            || TouchInput.TouchCount == 0)
        {
            return;
        }

        Touch touch = TouchInput.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                start_point = touch.Position;
                current_swipe_dir = Vector2.Zero;
                break;
            case TouchPhase.Moved:
                end_point = touch.Position;
                current_swipe_dir = end_point - start_point;
                if (!wait_for_touch_again)
                {
                    Classify(current_swipe_dir);
                }

                break;
            default:
                current_swipe_dir = Vector2.Zero;
                break;
        }
    }

    // The first rule that matches applies: sideways, then up, then down.
    private void Classify(Vector2 dir)
    {
        float d = swape_distt;
        if (dir.X > 1.5f * d)
        {
            Sideways(right: true);
        }
        else if (dir.X < -1.5f * d)
        {
            Sideways(right: false);
        }
        else if (dir.Y > 2f * d)
        {
            if (HelpNumber == 2)
            {
                Upwards();
            }
        }
        else if (dir.Y < -2f * d && HelpNumber == 3)
        {
            Downwards();
        }
    }

    private void Sideways(bool right)
    {
        if (HelpNumber is 0 or 2 or 3)
        {
            return;
        }

        if (right)
        {
            move_right();
        }
        else
        {
            move_left();
        }

        wait_for_touch_again = true;
        if (HelpNumber == 1)
        {
            DisableRightLeftHelp();
        }
    }

    private void Upwards()
    {
        if (AnyEffectFlag())
        {
            return;
        }

        if (Prefs.GetInt(PrefKeys.BOOST_PICKUP_NUMBERS, 0) > 0)
        {
            FireBoost();
            DisableUpHelp();
        }
        else
        {
            NoTokenLeft(BoostHand!, PrefKeys.BOOST_AUDIO_ONCE, NoMoreBoostAudio!);
        }
    }

    private void Downwards()
    {
        if (AnyEffectFlag())
        {
            return;
        }

        if (Prefs.GetInt(PrefKeys.SLOW_PICKUP_NUMBERS, 0) > 0)
        {
            FireSlowMotion();
            DisableDownHelp();
        }
        else
        {
            NoTokenLeft(SlowHand!, PrefKeys.SLOW_AUDIO_ONCE, NoMoreSlowAudio!);
        }
    }

    // The lesson stays: the hand points the way and the notice is spoken once until a token is picked up.
    private static void NoTokenLeft(GameObject hand, string onceKey, GameObject notice)
    {
        hand.SetActive(true);
        if (Prefs.GetInt(onceKey, 0) == 0)
        {
            Prefs.SetInt(onceKey, 1);
            if (SoundOn())
            {
                notice.SetActive(true);
            }
            else
            {
                VoiceCaption.Silent(notice);
            }
        }
    }

    private static bool AnyEffectFlag() =>
        Prefs.GetInt(PrefKeys.Playing_Start_Up_Animation, 0) != 0
        || Prefs.GetInt(PrefKeys.MOTION_BLUR, 0) != 0
        || Prefs.GetInt(PrefKeys.SLOW_EFFECT, 0) != 0;

    private static bool SoundOn() => Prefs.GetInt(PrefKeys.SOUND, 0) == 1;

    /// <summary>As a swipe to the right would.</summary>
    public void move_right()
    {
        SwipingRight = true;
        SwipingLeft = false;
    }

    /// <summary>As a swipe to the left would.</summary>
    public void move_left()
    {
        SwipingRight = false;
        SwipingLeft = true;
    }
}
