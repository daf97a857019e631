using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Race;

// The six screens. Each operation makes its own flag the only one set, shows its own group and
// hides the others, then sets time, "IS_PAUSED", the opponents' sounds and the ad request.
// No operation checks the current screen: callers guard themselves.
public partial class Game_Manager_CS
{
    private enum RaceScreen
    {
        Play,
        Pause,
        LevelComplete,
        LevelFailed,
        Revive,
        InApp,
    }

    public void ShowPlayScreenObjects()
    {
        isGameStarted = true;
        SwitchTo(RaceScreen.Play);
        if (Prefs.GetInt(PrefKeys.MOTION_BLUR, 0) == 1)
        {
            Time.TimeScale = 1f;
            Invoke(nameof(time1), 0.1f);
        }
        else if (Prefs.GetInt(PrefKeys.SLOW_EFFECT, 0) == 1)
        {
            Time.TimeScale = 0.5f;
        }
        else
        {
            Time.TimeScale = 1f;
            Invoke(nameof(time1), 0.2f);
        }

        Prefs.SetInt(PrefKeys.IS_PAUSED, 0);
        mute_oppo_audios(0);
    }

    public void ShowPauseScreenObjects()
    {
        if (isTutorial)
        {
            return;
        }

        SwitchTo(RaceScreen.Pause);
        Invoke(nameof(time0), 0.2f);
        Prefs.SetInt(PrefKeys.IS_PAUSED, 1);
        mute_oppo_audios(1);
        RequestFullScreenAd();
        show_adIntestitial();
    }

    public void ShowLevelCompleteObjects()
    {
        SwitchTo(RaceScreen.LevelComplete);
        Time.TimeScale = 1f;
        Invoke(nameof(time0), 3f);
        Prefs.SetInt(PrefKeys.IS_PAUSED, 1);
        mute_oppo_audios(1);
        RequestFullScreenAd();
        show_adbanner();
        UnlockNextLevel();
    }

    public void ShowLevelFailedObjects()
    {
        SwitchTo(RaceScreen.LevelFailed);
        Time.TimeScale = 1f;
        Invoke(nameof(time0), 5f);
        Prefs.SetInt(PrefKeys.IS_PAUSED, 1);
        Invoke(nameof(opp0_audio), 4.8f);
        RequestSecondNetworkAd();
        show_mediation();
    }

    public void ShowReviveObjects()
    {
        SwitchTo(RaceScreen.Revive);
        Time.TimeScale = 0f;
        Prefs.SetInt(PrefKeys.IS_PAUSED, 1);
        mute_oppo_audios(1);
    }

    /// <summary>Hides all five groups and stops time; the in-app panel itself is not this controller's.</summary>
    public void ShowInAppObjects()
    {
        SwitchTo(RaceScreen.InApp);
        Time.TimeScale = 0f;
        Prefs.SetInt(PrefKeys.IS_PAUSED, 1);
    }

    /// <summary>The in-app control of the play screen: refused during the opening, a boost, slow motion or a pause.</summary>
    public void OpenInAppInGamePlay()
    {
        if (Prefs.GetInt(PrefKeys.Playing_Start_Up_Animation, 0) == 0
            && Prefs.GetInt(PrefKeys.MOTION_BLUR, 0) == 0
            && Prefs.GetInt(PrefKeys.SLOW_EFFECT, 0) == 0
            && Prefs.GetInt(PrefKeys.IS_PAUSED, 0) == 0)
        {
            ShowInAppObjects();
        }
    }

    public void time0() => Time.TimeScale = 0f;

    public void time1() => Time.TimeScale = 1f;

    /// <summary>Non-zero pauses every opponent's running sound, 0 plays them; missing ones are skipped.</summary>
    public void mute_oppo_audios(int status)
    {
        for (int i = 0; i < opponent_horses.Length; i++)
        {
            AudioSource? source = opponent_horses[i];
            if (source is null)
            {
                continue;
            }

            if (status != 0)
            {
                source.Pause();
            }
            else
            {
                source.Play();
            }
        }
    }

    public void opp0_audio() => mute_oppo_audios(0);

    public void enable_dustParticles()
    {
        if (dust_particles is null)
        {
            Log.Error("dust particle not found");
        }
        else
        {
            dust_particles.SetActive(true);
        }

        for (int i = 0; i < dust_Enemy.Length; i++)
        {
            GameObject? dust = dust_Enemy[i];
            if (dust is null)
            {
                Log.Error("enemy dust particle missing");
            }
            else
            {
                dust.SetActive(true);
            }
        }
    }

    private void SwitchTo(RaceScreen screen)
    {
        // A screen's time follow-up (time0 or time1) belongs to that screen. Left pending, a
        // pause's time0 would fire after a quick resume and stop time for good, since the
        // resume's own time1 waits in game time; so a new screen cancels the old follow-ups.
        CancelInvoke(nameof(time0));
        CancelInvoke(nameof(time1));

        Play_Screen = screen == RaceScreen.Play;
        Pause_Screen = screen == RaceScreen.Pause;
        Level_Complete_Screen = screen == RaceScreen.LevelComplete;
        Level_Failed_Screen = screen == RaceScreen.LevelFailed;
        Revive_Screen = screen == RaceScreen.Revive;
        In_App_Screen = screen == RaceScreen.InApp;

        // The play screen's group is the one that may be missing from a scene.
        PlayScreenObjects?.SetActive(Play_Screen);
        PauseScreenObjects!.SetActive(Pause_Screen);
        LevelCompleteObjects!.SetActive(Level_Complete_Screen);
        LevelFailedObjects!.SetActive(Level_Failed_Screen);
        ReviveObjects!.SetActive(Revive_Screen);
    }
}
