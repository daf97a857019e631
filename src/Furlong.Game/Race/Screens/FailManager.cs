using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Race.Hud;

namespace Furlong.Game.Race.Screens;

/// <summary>
/// On the level-failed screen: turns the failure reason into the line the player reads and, for a
/// tired mount or a lost crossing, plays a matching sound 1.5 s later, at most once per showing.
/// The line is chosen when the screen first shows, so the stamina manager's later "Dog Is Tired"
/// leaves the tired line on screen.
/// </summary>
public class FailManager : Behaviour
{
    public const float SoundDelay = 1.5f;

    public Text? TextFeild;
    public Transform? main_camera;
    public AudioClip? eliminate_sound;
    public AudioClip? tired_sound;

    /// <summary>The main camera's audio source, taken before a sound plays.</summary>
    public AudioSource? cam_audio;

    /// <summary>A sound may still play for this showing of the panel.</summary>
    public bool eliminate_once;

    private bool _captioned;

    protected override void OnEnable()
    {
        eliminate_once = true;
        _captioned = false;
        Update_();
    }

    protected override void Start()
    {
        Update_();
        Invoke(nameof(Update_), 0.2f);
    }

    /// <summary>Sets the failure line from the failure reason (not a per-frame update).</summary>
    public void Update_()
    {
        switch (Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.NoReason))
        {
            case FailureReasons.NoReason:
                TextFeild!.Value = string.Empty;
                break;
            case FailureReasons.Destroyed:
                TextFeild!.Value = FailTexts.LowHealth;
                break;
            case FailureReasons.HorseIsTired:
                TextFeild!.Value = FailTexts.HorseIsTired;
                Invoke(nameof(play_tired_sound), SoundDelay);
                break;
            case FailureReasons.YouLose:
                TextFeild!.Value = FailTexts.YouLose;
                Invoke(nameof(play_eliminate_sound), SoundDelay);
                break;
        }
    }

    public void play_tired_sound() => PlayOnce(tired_sound);

    public void play_eliminate_sound() => PlayOnce(eliminate_sound);

    private void PlayOnce(AudioClip? clip)
    {
        if (main_camera == null || clip is null || !eliminate_once)
        {
            return;
        }

        cam_audio = main_camera.GameObject.GetComponent<AudioSource>();
        if (Prefs.GetInt(PrefKeys.SOUND, 0) == 1)
        {
            eliminate_once = false;
            AudioSource.PlayClipAtPoint(clip, main_camera.Position, 1f);
        }

        // Heard or not, the line is captioned once per showing.
        if (!_captioned)
        {
            _captioned = true;
            CaptionLine.Say(clip.Name);
        }
    }
}
