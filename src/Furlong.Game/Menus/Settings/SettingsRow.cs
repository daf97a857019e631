namespace Furlong.Game.Menus.Settings;

/// <summary>The rows of the settings screen, in order: each row's index into the panel's values.</summary>
public static class SettingsRow
{
    public const int Sound = 0;
    public const int Music = 1;
    public const int MasterVolume = 2;
    public const int MusicVolume = 3;
    public const int EffectsVolume = 4;
    public const int WindowMode = 5;
    public const int FrameCap = 6;
    public const int VSync = 7;
    public const int UiScale = 8;
    public const int PushMode = 9;
    public const int ReducedMotion = 10;
    public const int HighContrast = 11;
    public const int Captions = 12;

    /// <summary>Then one row per control, in the order of the settings' controls.</summary>
    public const int FirstKey = 13;

    /// <summary>Graphics quality, after the keys in the list, shown under the picture rows.</summary>
    public const int Quality = FirstKey + 6;

    /// <summary>The ghost of the best run in level and knockout races, under graphics.</summary>
    public const int Ghost = Quality + 1;

    public const int Count = Ghost + 1;
}
