using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Audio;

/// <summary>
/// Keeps one audio source at full or no volume by a switch: "MUSIC" for a music source, "SOUND"
/// for an effect. The switch is read every frame, so one flipped in the menu is heard on the next.
/// </summary>
public class AudioSourceVolumeManager : Behaviour
{
    public AudioSource? SoundSource;

    /// <summary>The volume while the switch is on.</summary>
    public float MaxVolume = 1f;

    /// <summary>Follows "MUSIC" when set, "SOUND" otherwise.</summary>
    public bool is_Music;

    protected override void Start()
    {
        // A fresh install has neither switch yet: both start on.
        if (!Prefs.HasKey(PrefKeys.SOUND))
        {
            Prefs.SetInt(PrefKeys.SOUND, 1);
        }

        if (!Prefs.HasKey(PrefKeys.MUSIC))
        {
            Prefs.SetInt(PrefKeys.MUSIC, 1);
        }
    }

    protected override void Update()
    {
        if (is_Music)
        {
            Check_MusicAndPlay();
        }
        else
        {
            CheckAndPlay();
        }
    }

    public void CheckAndPlay() => SetVolume(Prefs.GetInt(PrefKeys.SOUND, 0) == 1);

    public void Check_MusicAndPlay() => SetVolume(Prefs.GetInt(PrefKeys.MUSIC, 0) == 1);

    private void SetVolume(bool on)
    {
        if (SoundSource is not null)
        {
            SoundSource.Volume = on ? MaxVolume : 0f;
        }
    }
}
