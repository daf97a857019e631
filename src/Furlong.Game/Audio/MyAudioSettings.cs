using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Game.Common;

namespace Furlong.Game.Audio;

/// <summary>
/// The older pair of switches, "SFX" (effects) and "BackgroundSound" (music), kept apart from the
/// menu's "SOUND" and "MUSIC". Both start on with the program; the shared values are copied from
/// the store when one of these is created and by <see cref="PlaySound.UpdateValuesFromPrefs"/>.
/// </summary>
[NotInAnyScene("named by the game; no scene of this build puts it on an object")]
public class MyAudioSettings : Behaviour
{
    private static readonly ProgramLocal<int> s_background = new(1);
    private static readonly ProgramLocal<int> s_soundEffects = new(1);

    /// <summary>The music switch, shared by every instance.</summary>
    public static int background
    {
        get => s_background.Value;
        set => s_background.Value = value;
    }

    /// <summary>The effects switch, shared by every instance.</summary>
    public static int soundEffects
    {
        get => s_soundEffects.Value;
        set => s_soundEffects.Value = value;
    }

    protected override void Awake()
    {
        // Silence while the switches are read, so nothing starts at the wrong level.
        AudioListener.Volume = 0f;
        if (Prefs.HasKey(PrefKeys.SFX))
        {
            soundEffects = Prefs.GetInt(PrefKeys.SFX);
        }

        if (Prefs.HasKey(PrefKeys.BackgroundSound))
        {
            background = Prefs.GetInt(PrefKeys.BackgroundSound);
        }

        AudioListener.Volume = 1f;
    }

    /// <summary>Stores the flipped effects switch and saves; the shared value follows only at the next copy from the store.</summary>
    public static int ToggleSaveSoundEffectsSettings()
    {
        Prefs.SetInt(PrefKeys.SFX, 1 - soundEffects);
        Prefs.Save();
        return Prefs.GetInt(PrefKeys.SFX);
    }

    /// <summary>As <see cref="ToggleSaveSoundEffectsSettings"/>, for the music switch.</summary>
    public static int ToggleSaveBackgroundSoundSettings()
    {
        Prefs.SetInt(PrefKeys.BackgroundSound, 1 - background);
        Prefs.Save();
        return Prefs.GetInt(PrefKeys.BackgroundSound);
    }
}
