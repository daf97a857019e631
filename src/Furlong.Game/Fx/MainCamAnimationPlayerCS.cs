using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Game.Common;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Fx;

/// <summary>
/// The race camera director: the one place that knows which camera clip belongs to which moment
/// of a race. Other components call it by operation name; clips play on the animation player of
/// its own object, each change a cross-fade of 0.01 s, and a new request always wins. In the race
/// scenes that carry its opening (<see cref="PlayOpening"/>) it also flies the opening move, raises
/// the shared opening flag for 3 s and plays the two voice cues.
/// </summary>
public class MainCamAnimationPlayerCS : Behaviour
{
    public const float ClipFade = 0.01f;

    /// <summary>How long the opening flag stays up.</summary>
    public const float OpeningLength = 3f;

    /// <summary>Plays the get-ready cue while active.</summary>
    public GameObject? GetReadyAudio;

    /// <summary>Plays the let's-start cue while active.</summary>
    public GameObject? LetsStartAudio;

    /// <summary>Whether this scene's opening is this director's (a scene that carries the countdown's turns it off).</summary>
    public bool PlayOpening = true;

    private EngineAnimation? _animation;

    protected override void Start()
    {
        if (!PlayOpening)
        {
            return;
        }

        PlayRandomAnimation();
        Prefs.SetInt(PrefKeys.Playing_Start_Up_Animation, 1);
        Invoke(nameof(StartUpAnimComplete), OpeningLength);
        if (Prefs.GetInt(PrefKeys.SOUND, 0) == 1)
        {
            Invoke(nameof(PlayGetReadyAudio), 2.2f);
            Invoke(nameof(DisGetReadyAudio), 3.4f);
            Invoke(nameof(PlayLetsStartAudio), 3.3f);
            Invoke(nameof(DisLetsStartAudio), 5f);
        }
        else
        {
            // Silent, the cues are still captioned at their moments.
            Invoke(nameof(CaptionGetReady), 2.2f);
            Invoke(nameof(CaptionLetsStart), 3.3f);
        }
    }

    /// <summary>The opening move, unless a boost or slow motion is still flagged from before.</summary>
    public void PlayRandomAnimation()
    {
        if (Prefs.GetInt(PrefKeys.MOTION_BLUR, 0) == 0 && Prefs.GetInt(PrefKeys.SLOW_EFFECT, 0) == 0)
        {
            Play(ClipNames.HorseStartCamAnimation1);
        }
    }

    public void PlayGetReadyAudio() => GetReadyAudio!.SetActive(true);

    public void DisGetReadyAudio() => GetReadyAudio!.SetActive(false);

    public void PlayLetsStartAudio() => LetsStartAudio!.SetActive(true);

    public void DisLetsStartAudio() => LetsStartAudio!.SetActive(false);

    public void CaptionGetReady() => Furlong.Game.Race.Hud.VoiceCaption.Silent(GetReadyAudio);

    public void CaptionLetsStart() => Furlong.Game.Race.Hud.VoiceCaption.Silent(LetsStartAudio);

    public void StartUpAnimComplete() => Prefs.SetInt(PrefKeys.Playing_Start_Up_Animation, 0);

    /// <summary>The boost's move, from its start even if an earlier boost left it at another speed.</summary>
    public void PlayBoostAnim()
    {
        Player()[ClipNames.CamAnimation12_BoostNew].Speed = 1f;
        Play(ClipNames.CamAnimation12_BoostNew);
    }

    public void PlaySlowAnim() => Play(ClipNames.CamAnimation9_Slow);

    /// <summary>The mount ran into a hurdle, its frame, a barrel or an opponent: the camera's jolt, restarted on every hit.</summary>
    public void PlayHurdleHitAnimationAnim() => Play(ClipNames.CamAnimationHurdleHit);

    /// <summary>The race is won: one of the two race-complete moves, equally likely.</summary>
    public void PlayRaceCompleteAnim() =>
        Play(Rng.Range(1, 3) == 1 ? ClipNames.CamAnimation17_RaceComplete : ClipNames.CamAnimation18_RaceComplete2);

    /// <summary>A lap ends: the camera carries on as it is.</summary>
    public void PlayLapCompleteAnim()
    {
    }

    // Every request starts its clip from the beginning, even when that clip is the one playing.
    private void Play(string clip) => Player().CrossFade(clip, ClipFade, restart: true);

    private EngineAnimation Player() => _animation ??= GetComponent<EngineAnimation>()!;
}
