/*
 * Runs the animal's script as a chain: each step fades to a clip, then uses Invoke to name the
 * step that follows and the wait before it. Start schedules the first link, and every step reads
 * model_no afresh to pick its branch. A step without a branch for the current model neither fades
 * nor schedules, so the chain would end there.
 */
using Furlong.Engine;

namespace Furlong.Game.Fx;

// The scripts' steps. Models 2 and 3 differ only in their first wait; model 4 rears where the
// others idle and calls without a sound; model 5 never calls but paws and bucks instead.
public partial class model_anim
{
    public void play_idled()
    {
        switch (model_no)
        {
            case 1:
                FadeTo(idleAnimation_name);
                Invoke(nameof(play_eating), 4.12f);
                break;
            case 2 or 3:
                FadeTo(idleAnimation_name);
                Invoke(nameof(play_eating), 6f);
                break;
            case 4:
                FadeTo(getupAnimation_name);
                Invoke(nameof(play_eating), 6f);
                break;
            case 5:
                FadeTo(idleAnimation_name);
                Invoke(nameof(diging_anim), 6f);
                break;
        }
    }

    public void play_eating()
    {
        switch (model_no)
        {
            case 1 or 2 or 3:
                FadeTo(eatingAnimation_name);
                // The draw is 1 to 4, so half the time the call follows at once, in the same
                // frame, and its fade takes over from the grazing one just asked for.
                if (Rng.Range(1, 5) >= 3)
                {
                    play_barkingAnim();
                }
                else
                {
                    Invoke(nameof(play_idled), 12.5f);
                }

                break;
            case 4:
                FadeTo(idleAnimation_name);
                // Both outcomes lead model 4 back to this step, so its chain passes through
                // play_idled just once, after Start.
                if (Rng.Range(1, 5) >= 3)
                {
                    play_barkingAnim();
                }
                else
                {
                    Invoke(nameof(play_eating), 10f);
                }

                break;
            case 5:
                FadeTo(eatingAnimation_name);
                // Draws 1 to 3: a 3 goes back to standing, while 1 and 2 buck first, two times in
                // three.
                Invoke(Rng.Range(1, 4) == 3 ? nameof(play_idled) : nameof(attack_anim), 4.167f);
                break;
        }
    }

    public void play_barkingAnim()
    {
        switch (model_no)
        {
            case 1 or 2 or 3:
                FadeTo(barkAnimation_name);
                play_audio();
                Invoke(nameof(play_idled), 2f);
                break;
            case 4:
                FadeTo(barkAnimation_name);
                Invoke(nameof(play_eating), 2.75f);
                break;
        }
    }

    public void diging_anim()
    {
        if (model_no == 5)
        {
            FadeTo(digAnimation_name);
            Invoke(nameof(play_eating), 4.5f);
        }
    }

    public void attack_anim()
    {
        if (model_no == 5)
        {
            FadeTo(attackAnimation_name);
            Invoke(nameof(play_idled), 0.958f);
        }
    }
}
