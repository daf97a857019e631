using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Menus.MainMenu;

// The sound and music switches and the click sounds.
public partial class Game_Manager_Main_Menu_New
{
    public void OnSoundButtonClick() => Flip(PrefKeys.SOUND, sound_obj);

    public void OnMusicButtonClick() => Flip(PrefKeys.MUSIC, music_obj);

    /// <summary>Shows each switch's indicator for its stored value.</summary>
    public void CheckSoundSprite()
    {
        ShowIndicator(sound_obj, Prefs.GetInt(PrefKeys.SOUND, 0));
        ShowIndicator(music_obj, Prefs.GetInt(PrefKeys.MUSIC, 0));
    }

    public void PlayButtonClickSound() => PlayClick(ButtonClickSound);

    public void PlaySimpleButtonClickSound() => PlayClick(SimpleButtonClickSound);

    private static void Flip(string key, GameObject?[] indicators)
    {
        int value = Prefs.GetInt(key, 0);
        if (value is not (0 or 1))
        {
            return;
        }

        int flipped = 1 - value;
        Prefs.SetInt(key, flipped);
        ShowIndicator(indicators, flipped);
    }

    // Element 0 shows "off", element 1 "on"; a value other than 0 or 1 leaves the pair as it is.
    private static void ShowIndicator(GameObject?[] indicators, int value)
    {
        if (value is not (0 or 1) || indicators.Length < 2)
        {
            return;
        }

        indicators[0]?.SetActive(value == 0);
        indicators[1]?.SetActive(value == 1);
    }

    private void PlayClick(AudioClip? clip)
    {
        if (Prefs.GetInt(PrefKeys.SOUND, 0) == 1 && clip is not null && _mainCamera is not null)
        {
            AudioSource.PlayClipAtPoint(clip, _mainCamera.Position, 0.6f);
        }
    }
}
