using Furlong.Engine;
using Furlong.Game.Common;

namespace Furlong.Game.Race;

// The guided first race: three hints (swipe left/right, swipe up, push). Each step pauses the
// mount under its hint; swipe input accepts only the gesture that "tutorial" asks for and calls
// the matching disable operation, which resumes the mount and schedules the next hint.
public partial class Game_Manager_CS
{
    /// <summary>Step 1: the left/right hint; the mount stands while time runs on.</summary>
    public void enable_swipLeftRight()
    {
        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.SwipeLeftRight);
        Prefs.Save();
        swipLeftRight?.SetActive(true);
        dust_particles?.SetActive(false);
        PlayerPathFollower?.Pause();
    }

    /// <summary>Called by swipe input on the accepted left or right swipe.</summary>
    public void disable_swipLeftRight()
    {
        swipLeftRight?.SetActive(false);
        Invoke(nameof(enable_swipUp), 4f);
        dust_particles?.SetActive(true);
        PlayerPathFollower?.Resume();
    }

    /// <summary>Step 2: the swipe-up hint (this write of "tutorial" is not saved).</summary>
    public void enable_swipUp()
    {
        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.SwipeUp);
        swipUp?.SetActive(true);
        dust_particles?.SetActive(false);
        PlayerPathFollower?.Pause();
    }

    /// <summary>Called by swipe input on the accepted swipe up.</summary>
    public void disable_swipUp()
    {
        swipUp?.SetActive(false);
        Invoke(nameof(play_pushAnim), 2f);
        dust_particles?.SetActive(true);
        PlayerPathFollower?.Resume();
    }

    /// <summary>Step 3: the push hint with its hand.</summary>
    public void play_pushAnim()
    {
        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.Push);
        Prefs.Save();
        dust_particles?.SetActive(false);
        pushAnim!.Play();
        PlayerPathFollower?.Pause();
        push_hand?.SetActive(true);
    }

    /// <summary>Called by swipe input on the accepted press: the guidance is over.</summary>
    public void stop_pushAnim()
    {
        Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
        Prefs.Save();
        dust_particles?.SetActive(true);
        pushAnim!.Stop();
        PlayerPathFollower?.Resume();
        Invoke(nameof(is_tutorial_), 0.2f);
        push_hand?.SetActive(false);
        Invoke(nameof(enable_tutorial_com), 2f);
    }

    public void is_tutorial_() => isTutorial = false;

    public void enable_tutorial_com()
    {
        if (tutorial_complete is null)
        {
            return;
        }

        tutorial_complete.SetActive(true);
        Invoke(nameof(disable_tutorial_com), 2.51f);
    }

    public void disable_tutorial_com() => tutorial_complete?.SetActive(false);
}
