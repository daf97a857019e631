using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Game.Common;
using Furlong.Game.Race.Hud;

namespace Furlong.Game.Tutorial;

// The lessons' timeline and the two effects they fire. Times are scaled: they stand still while time is stopped.
public partial class SwipeCS_Tutorial
{
    public const float FirstLessonAt = 3f;
    public const float UpLessonAfter = 3f;
    public const float DownLessonAfter = 8f;
    public const float ClosingTextAfter = 5f;
    public const float DialogAfter = 4f;
    public const float BoostLength = 6f;

    /// <summary>Slow motion lasts 3 s of scaled time: 6 s on the clock at half speed.</summary>
    public const float SlowMotionLength = 3f;

    public void ShowRightLeftHelp() => ShowLesson(1, TutorialRightLeftObjects!, SwipeRLAudio!);

    public void DisableRightLeftHelp()
    {
        Time.TimeScale = 1f;
        EndLesson();
        Invoke(nameof(ShowUpHelp), UpLessonAfter);
    }

    public void ShowUpHelp() => ShowLesson(2, TutorialUpObjects!, SwipeUpAudio!);

    public void DisableUpHelp()
    {
        Time.TimeScale = 1f;
        EndLesson();
        Invoke(nameof(ShowDownHelp), DownLessonAfter);
    }

    public void ShowDownHelp() => ShowLesson(3, TutorialDownObjects!, SwipeDownAudio!);

    public void DisableDownHelp()
    {
        Time.TimeScale = 0.5f;
        EndLesson();
        Invoke(nameof(ShowFinshText), ClosingTextAfter);
    }

    public void ShowFinshText()
    {
        TutorialCompTextObjects!.SetActive(true);
        Invoke(nameof(ShowDialog), DialogAfter);
    }

    public void ShowDialog()
    {
        TutorialCompTextObjects!.SetActive(false);
        TMN!.ShowTutorialCompleteObjects();
    }

    /// <summary>The end of a boost or of slow motion: full speed, the mount's own speed, the flags down, the effects away.</summary>
    public void ResumeGamePlay()
    {
        Time.TimeScale = 1f;
        PCAICS!.NormalSpeed();
        Prefs.SetInt(PrefKeys.MOTION_BLUR, 0);
        Prefs.SetInt(PrefKeys.SLOW_EFFECT, 0);
        BoostActivatedSound!.SetActive(false);
        SlowActivatedSound!.SetActive(false);
        BlurrEffect!.SetActive(false);
        SlowEffect!.SetActive(false);

        // The effects' own on-screen signs go with them, or they would stay up for the rest of the scene.
        BoostEffectUI!.SetActive(false);
        BoostSheild!.SetActive(false);
        SlowEffectUI!.SetActive(false);
    }

    private void FireBoost()
    {
        Prefs.SetInt(PrefKeys.MOTION_BLUR, 1);
        MCAPCS!.PlayBoostAnim();
        BoostEffectUI!.SetActive(true);
        BoostSheild!.SetActive(true);
        if (SoundOn())
        {
            BoostActivatedSound!.SetActive(true);
        }

        Time.TimeScale = 1f;
        PCAICS!.BoostSpeed();
        BlurrEffect!.SetActive(true);
        Invoke(nameof(ResumeGamePlay), BoostLength);
    }

    private void FireSlowMotion()
    {
        Prefs.SetInt(PrefKeys.SLOW_EFFECT, 1);
        MCAPCS!.PlaySlowAnim();
        SlowEffectUI!.SetActive(true);
        if (SoundOn())
        {
            SlowActivatedSound!.SetActive(true);
        }

        Time.TimeScale = 0.5f;
        SlowEffect!.SetActive(true);
        Invoke(nameof(ResumeGamePlay), SlowMotionLength);
    }

    // Time stops, touches count again, and one lesson shows with the other two hidden; it is spoken when sound is on.
    private void ShowLesson(int number, GameObject lesson, GameObject voice)
    {
        Time.TimeScale = 0f;
        wait_for_touch_again = false;
        HelpNumber = number;
        TutorialRightLeftObjects!.SetActive(number == 1);
        TutorialUpObjects!.SetActive(number == 2);
        TutorialDownObjects!.SetActive(number == 3);
        lesson.SetActive(true);
        if (SoundOn())
        {
            voice.SetActive(true);
        }
        else
        {
            VoiceCaption.Silent(voice);
        }
    }

    private void EndLesson()
    {
        HelpNumber = 5;
        TutorialRightLeftObjects!.SetActive(false);
        TutorialUpObjects!.SetActive(false);
        TutorialDownObjects!.SetActive(false);
    }
}
