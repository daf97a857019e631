/*
 * Runs an animal's idle show as a chain of timed steps. Start plays the script's first clip and
 * schedules a step; each step checks model_no, cross-fades to that script's clip and schedules its
 * successor, so a step that schedules nothing ends the cycle. The eating step holds the random
 * branches: a call for scripts 1 to 4, an attack for script 5. model_no has to stay the same while
 * the cycle runs, since diging_anim and attack_anim do nothing unless it is 5.
 */
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Game.common;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.fx;

/// <summary>
/// A showroom animal's idle cycle: it stands, looks about, grazes, now and then calls out, paws
/// the ground or rears, following one of five scripts (<see cref="model_no"/>). Each step
/// cross-fades to its clip and schedules the next step by name.
/// </summary>
public class model_anim : Behaviour
{
    /// <summary>Which of the five scripts the model follows; another number plays nothing.</summary>
    public int model_no = 1;

    public EngineAnimation? modl_anim;

    public string simpleIdleAnimation_name = "";
    public string idleAnimation_name = "";
    public string eatingAnimation_name = "";
    public string getupAnimation_name = "";
    public string barkAnimation_name = "";
    public string digAnimation_name = "";
    public string attackAnimation_name = "";

    public float barkAnimation_time;

    public AudioClip? barking_sound;
    public AudioSource? aS;

    /// <summary>Where the call is heard.</summary>
    public Camera? mainCam;

    protected override void Start()
    {
        // Replaces a player assigned beforehand. If the object has none, Play and Fade skip the
        // clip, yet the steps go on being scheduled.
        modl_anim = GetComponent<EngineAnimation>();
        aS = GetComponent<AudioSource>();
        switch (model_no)
        {
            case 1:
                Play(simpleIdleAnimation_name);
                Invoke(nameof(play_idled), 8.2f);
                break;
            case 2:
            case 3:
                Play(idleAnimation_name);
                // Scripts 2 and 3 differ only in this first wait, so two animals started together
                // run 3 s apart until their random draws part them.
                Invoke(nameof(play_eating), model_no == 2 ? 3f : 6f);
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

    public void play_idled()
    {
        switch (model_no)
        {
            case 1:
                Fade(idleAnimation_name);
                Invoke(nameof(play_eating), 4.12f);
                break;
            case 2:
            case 3:
                Fade(idleAnimation_name);
                Invoke(nameof(play_eating), 6f);
                break;
            case 4:
                // The chain brings script 4 here once, from Start; afterwards it stays between
                // play_eating and play_barkingAnim.
                Fade(getupAnimation_name);
                Invoke(nameof(play_eating), 6f);
                break;
            case 5:
                Fade(idleAnimation_name);
                Invoke(nameof(diging_anim), 6f);
                break;
        }
    }

    public void play_eating()
    {
        switch (model_no)
        {
            case 1:
            case 2:
            case 3:
                Fade(eatingAnimation_name);
                // If the call is drawn, its clip is faded in during this same call, straight after
                // the eating clip; otherwise the idle step follows in 12.5 s.
                BarkOrThen(nameof(play_idled), 12.5f);
                break;
            case 4:
                Fade(idleAnimation_name);
                BarkOrThen(nameof(play_eating), 10f);
                break;
            case 5:
                Fade(eatingAnimation_name);
                // The upper bound is exclusive, so the draw is 1, 2 or 3: one time in three the
                // animal goes straight to idling, otherwise it attacks first and idles 0.958 s
                // later.
                Invoke(Rng.Range(1, 4) == 3 ? nameof(play_idled) : nameof(attack_anim), 4.167f);
                break;
        }
    }

    public void play_barkingAnim()
    {
        if (model_no is >= 1 and <= 3)
        {
            Fade(barkAnimation_name);
            play_audio();
            Invoke(nameof(play_idled), 2f);
        }
        else if (model_no == 4)
        {
            // Script 4 shows the clip without the sound and returns to play_eating, which draws
            // again, so calls can follow each other every 2.75 s.
            Fade(barkAnimation_name);
            Invoke(nameof(play_eating), 2.75f);
        }
    }

    public void play_audio()
    {
        // An unset preference reads as 0, so the call stays silent until SOUND is stored as 1; the
        // caller's clip and timing are unaffected.
        if (Prefs.GetInt(PrefKeys.SOUND, 0) != 1)
        {
            return;
        }

        if (barking_sound is not null && mainCam is not null)
        {
            AudioSource.PlayClipAtPoint(barking_sound, mainCam.Transform.Position);
        }
        else
        {
            Log.Error("sound or camera missing");
        }
    }

    public void diging_anim()
    {
        if (model_no == 5)
        {
            Fade(digAnimation_name);
            Invoke(nameof(play_eating), 4.5f);
        }
    }

    public void attack_anim()
    {
        if (model_no == 5)
        {
            Fade(attackAnimation_name);
            Invoke(nameof(play_idled), 0.958f);
        }
    }

    // One draw from 1 to 4: 3 or 4 call out at once, 1 or 2 go on to the next step later.
    private void BarkOrThen(string next, float delay)
    {
        if (Rng.Range(1, 5) >= 3)
        {
            play_barkingAnim();
        }
        else
        {
            Invoke(next, delay);
        }
    }

    private void Play(string clip) => modl_anim?.Play(clip);

    private void Fade(string clip) => modl_anim?.CrossFade(clip);
}
