using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Game.Common;

namespace Furlong.Game.Audio;

/// <summary>
/// The player that obeys the older switches of <see cref="MyAudioSettings"/>: it starts or pauses
/// its music sources by "BackgroundSound" and plays effects only while "SFX" is on.
/// </summary>
[NotInAnyScene("named by the game; no scene of this build puts it on an object")]
public class PlaySound : Behaviour
{
    private static readonly ProgramLocal<PlaySound?> s_instance = new();

    /// <summary>Music sources started, or paused, when the scene starts.</summary>
    public AudioSource?[] awakeAudioSources = [];

    public AudioClip? buttonClickSound;

    /// <summary>The last player created.</summary>
    public static PlaySound? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    protected override void Awake()
    {
        instance = this;
        if (Prefs.HasKey(PrefKeys.BackgroundSound))
        {
            MyAudioSettings.background = Prefs.GetInt(PrefKeys.BackgroundSound);
        }
    }

    protected override void Start()
    {
        BgMusicCheck();
        AudioListener.Volume = 1f;
    }

    public void BgMusicCheck()
    {
        bool on = MyAudioSettings.background == 1;
        for (int i = 0; i < awakeAudioSources.Length; i++)
        {
            if (awakeAudioSources[i] is { } source)
            {
                if (on)
                {
                    source.Play();
                }
                else
                {
                    source.Pause();
                }
            }
        }
    }

    /// <summary>
    /// While effects are on: with <paramref name="loop"/> starts the source itself; otherwise plays
    /// <paramref name="clip"/> once on it, or the source's own clip when there is none.
    /// </summary>
    public static void PlayEffect(AudioSource? audioSrc, AudioClip? clip, float volume, bool loop)
    {
        if (MyAudioSettings.soundEffects != 1 || audioSrc is null)
        {
            return;
        }

        if (loop)
        {
            audioSrc.Play();
        }
        else if ((clip ?? audioSrc.Clip) is { } played)
        {
            audioSrc.PlayOneShot(played, volume);
        }
    }

    /// <summary>The same as <see cref="PlayEffect"/>.</summary>
    public static void PlayOneShot(AudioSource? audioSrc, AudioClip? clip, float volume, bool loop) => PlayEffect(audioSrc, clip, volume, loop);

    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume)
    {
        if (MyAudioSettings.soundEffects == 1 && clip is not null)
        {
            AudioSource.PlayClipAtPoint(clip, position, volume);
        }
    }

    public void PauseBgMusic()
    {
        for (int i = 0; i < awakeAudioSources.Length; i++)
        {
            awakeAudioSources[i]?.Pause();
        }
    }

    public void PlayButtonSound()
    {
        if (MyAudioSettings.soundEffects == 1 && buttonClickSound is not null)
        {
            AudioSource.PlayClipAtPoint(buttonClickSound, Transform.Position, 1f);
        }
    }

    /// <summary>Copies the stored switches into the shared values, where they exist.</summary>
    public static void UpdateValuesFromPrefs()
    {
        if (Prefs.HasKey(PrefKeys.BackgroundSound))
        {
            MyAudioSettings.background = Prefs.GetInt(PrefKeys.BackgroundSound);
        }

        if (Prefs.HasKey(PrefKeys.SFX))
        {
            MyAudioSettings.soundEffects = Prefs.GetInt(PrefKeys.SFX);
        }
    }
}
