using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Audio;

/// <summary>A click for buttons, played on the object's own audio source while sound is on.</summary>
[NotInAnyScene("named by the game; no scene of this build puts it on an object")]
public class ButtonSoundManager : Behaviour
{
    public AudioClip? ButtonClickSound;

    private AudioSource? _source;

    protected override void Awake() => _source = GetComponent<AudioSource>();

    public void PlayClickSound()
    {
        if (Prefs.GetInt(PrefKeys.SOUND, 0) == 1)
        {
            _source?.PlayOneShot(ButtonClickSound);
        }
    }
}
