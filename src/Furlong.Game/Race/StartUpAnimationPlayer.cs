using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Game.Common;
using Furlong.Game.Content.Clips;
using Furlong.Game.Race.Hud;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Race;

/// <summary>
/// The start-up countdown on the race camera: one of seven opening moves drawn at random, the
/// get-ready and let's-start cues, and the shared opening flag, up for the first 4 s of scaled
/// time (a pause holds it up longer by as much). The opening does not set the mount off.
/// </summary>
public class StartUpAnimationPlayer : Behaviour
{
    /// <summary>How long the opening flag stays up.</summary>
    public const float OpeningLength = 4f;

    /// <summary>Plays the get-ready cue while active.</summary>
    public GameObject? GetReadyAudio;

    /// <summary>Plays the let's-start cue while active.</summary>
    public GameObject? LetsStartAudio;

    protected override void Start()
    {
        // The sound setting is read once, here.
        if (Prefs.GetInt(PrefKeys.SOUND, 0) == 1)
        {
            Invoke(nameof(PlayGetReadyAudio), 0.3f);
            Invoke(nameof(DisGetReadyAudio), 2.5f);
            Invoke(nameof(PlayLetsStartAudio), 2.3f);
            Invoke(nameof(DisLetsStartAudio), 5f);
        }
        else
        {
            // Silent, the cues are still captioned at their moments.
            Invoke(nameof(CaptionGetReady), 0.3f);
            Invoke(nameof(CaptionLetsStart), 2.3f);
        }

        PlayRandomAnimation();
        Prefs.SetInt(PrefKeys.Playing_Start_Up_Animation, 1);
        Invoke(nameof(StartUpAnimComplete), OpeningLength);
    }

    /// <summary>Draws 3 to 9, each as likely, and flies the opening it names.</summary>
    public void PlayRandomAnimation()
    {
        int draw = Rng.Range(3, 10);
        GetComponent<EngineAnimation>()!.CrossFade(CameraClips.CountdownOpenings[draw - 3], 0.01f);
    }

    public void PlayGetReadyAudio() => GetReadyAudio!.SetActive(true);

    public void DisGetReadyAudio() => GetReadyAudio!.SetActive(false);

    public void PlayLetsStartAudio() => LetsStartAudio!.SetActive(true);

    public void DisLetsStartAudio() => LetsStartAudio!.SetActive(false);

    public void CaptionGetReady() => VoiceCaption.Silent(GetReadyAudio);

    public void CaptionLetsStart() => VoiceCaption.Silent(LetsStartAudio);

    public void StartUpAnimComplete() => Prefs.SetInt(PrefKeys.Playing_Start_Up_Animation, 0);
}
