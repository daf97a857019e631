using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Game.Common;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Fx;

/// <summary>
/// A showroom animal's idle life: one of five scripts (<see cref="model_no"/>) of standing,
/// grazing, calling out, pawing the ground and bucking, each step fading to its clip and
/// scheduling the next. Any other number keeps the animal still. The steps can also be bound to
/// clip events.
/// </summary>
public partial class model_anim : Behaviour
{
    public const string MissingLine = "sound or camera missing";

    public int model_no = 1;
    public EngineAnimation? modl_anim;
    public string simpleIdleAnimation_name = "";
    public string idleAnimation_name = "";
    public string eatingAnimation_name = "";
    public string getupAnimation_name = "";
    public string barkAnimation_name = "";
    public string digAnimation_name = "";
    public string attackAnimation_name = "";

    /// <summary>Length of the call clip (the scene's note; the scripts use their own timings).</summary>
    public float barkAnimation_time;

    public AudioClip? barking_sound;
    public AudioSource? aS;
    public Camera? mainCam;

    protected override void Start()
    {
        modl_anim = GetComponent<EngineAnimation>()
            ?? throw new InvalidOperationException($"{Name}: a showroom animal needs an animation player.");
        aS = GetComponent<AudioSource>();
        switch (model_no)
        {
            case 1:
                Play(simpleIdleAnimation_name);
                Invoke(nameof(play_idled), 8.2f);
                break;
            case 2:
                Play(idleAnimation_name);
                Invoke(nameof(play_eating), 3f);
                break;
            case 3:
                Play(idleAnimation_name);
                Invoke(nameof(play_eating), 6f);
                break;
            case 4:
                Play(simpleIdleAnimation_name);
                Invoke(nameof(play_idled), 6f);
                break;
            case 5:
                Play(simpleIdleAnimation_name);
                Invoke(nameof(diging_anim), 6f);
                break;
        }
    }

    /// <summary>The call's sound at the camera, when sound is on; a missing clip or camera is logged.</summary>
    public void play_audio()
    {
        if (Prefs.GetInt(PrefKeys.SOUND) != 1)
        {
            return;
        }

        if (barking_sound is not null && mainCam != null)
        {
            AudioSource.PlayClipAtPoint(barking_sound, mainCam.Transform.Position);
        }
        else
        {
            Log.Error(MissingLine);
        }
    }

    private void Play(string clip) => modl_anim!.Play(clip);

    // The player's own fade time.
    private void FadeTo(string clip) => modl_anim!.CrossFade(clip);
}
