using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Audio;

/// <summary>
/// Silences one audio source while sound is off or the race is paused. The sound switch is read
/// once, when the scene starts; the pause flag is checked once a second. The source is authored
/// muted and is unmuted 4 s in, after the race's opening.
/// </summary>
[NotInAnyScene("named by the game; no scene of this build puts it on an object")]
public class SoundCheckForMute : Behaviour
{
    public AudioSource? SoundSource;

    /// <summary>The volume while audible.</summary>
    public float MaxVolume = 1f;

    /// <summary>"SOUND" was 1 when the component started.</summary>
    public bool isSound;

    // Seconds of real time since the last check. The check counts real time because a pause
    // stops the game's clock: on scaled time it would never run while the race is paused,
    // and the source would go on sounding over the pause screen.
    private float _sinceCheck;

    protected override void Start()
    {
        Invoke(nameof(Unmute_sound), 4f);

        // isSound is still false here, so the source starts silent and stays so for its first second.
        CheckAndPlay();
        check_sound();
    }

    protected override void Update()
    {
        _sinceCheck += Time.UnscaledDeltaTime;
        if (_sinceCheck >= 1f)
        {
            _sinceCheck -= 1f;
            Update_();
        }
    }

    public void check_sound() => isSound = Prefs.GetInt(PrefKeys.SOUND, 0) == 1;

    public void CheckAndPlay()
    {
        if (SoundSource is null)
        {
            return;
        }

        SoundSource.Volume = !isSound || Prefs.GetInt(PrefKeys.IS_PAUSED, 0) == 1 ? 0f : MaxVolume;
    }

    /// <summary>The repeated check, once a second.</summary>
    public void Update_() => CheckAndPlay();

    public void Unmute_sound()
    {
        if (SoundSource is not null)
        {
            SoundSource.Mute = false;
        }
    }
}
