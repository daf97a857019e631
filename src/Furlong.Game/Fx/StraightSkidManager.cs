using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Fx;

/// <summary>
/// Two looping scrape sounds while its object shows, if sound is on and the game runs when it
/// appears: the second joins a tenth of a second after the first, and they end a tenth apart
/// when it hides. They sound quietly (0.1) in play and not at all while the game is paused.
/// </summary>
public class StraightSkidManager : Behaviour
{
    public const float PlayingVolume = 0.1f;
    public const float SecondAfter = 0.1f;
    public const float FirstOffAfter = 0.1f;
    public const float SecondOffAfter = 0.2f;

    public GameObject? Sound1;
    public GameObject? Sound2;

    protected override void OnEnable()
    {
        if (Prefs.GetInt(PrefKeys.SOUND) != 1 || Prefs.GetInt(PrefKeys.IS_PAUSED) != 0)
        {
            return;
        }

        Source(Sound1!).Loop = true;
        Source(Sound2!).Loop = true;
        Sound1Enable();
        Invoke(nameof(Sound2Enable), SecondAfter);
    }

    protected override void OnDisable()
    {
        Source(Sound1!).Loop = false;
        Source(Sound2!).Loop = false;
        Invoke(nameof(Sound1Disable), FirstOffAfter);
        Invoke(nameof(Sound2Disable), SecondOffAfter);
    }

    protected override void Update()
    {
        int paused = Prefs.GetInt(PrefKeys.IS_PAUSED);
        if (paused is not (0 or 1))
        {
            return;
        }

        float volume = paused == 1 ? 0f : PlayingVolume;
        Source(Sound1!).Volume = volume;
        Source(Sound2!).Volume = volume;
    }

    public void Sound1Enable() => Sound1!.SetActive(true);

    public void Sound2Enable() => Sound2!.SetActive(true);

    public void Sound1Disable() => Sound1!.SetActive(false);

    public void Sound2Disable() => Sound2!.SetActive(false);

    private static AudioSource Source(GameObject sound) => sound.GetComponent<AudioSource>()
        ?? throw new InvalidOperationException($"{sound.Name}: a skid sound object needs an audio source.");
}
