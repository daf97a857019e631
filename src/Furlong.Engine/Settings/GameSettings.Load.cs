/*
 * Fills the settings fields from the store once, when the constructor calls LoadValues after
 * ResetBindings. The typed readers return the fallback for an absent key without logging or
 * writing; a refused or out-of-range value is logged through Complain and its replacement put in
 * the store. Fields are assigned directly, not through the property setters, so loading neither
 * moves Version nor calls Save.
 */
namespace Furlong.Engine.Settings;

// Reading settings.json: each member is checked on its own, so one bad value costs only itself.
public sealed partial class GameSettings
{
    private void LoadValues()
    {
        _masterVolume = ReadInt(SettingKeys.MasterVolume, DefaultVolume, 0, 100);
        _musicVolume = ReadInt(SettingKeys.MusicVolume, DefaultVolume, 0, 100);
        _effectsVolume = ReadInt(SettingKeys.EffectsVolume, DefaultVolume, 0, 100);
        _windowMode = ReadName(SettingKeys.WindowMode, WindowMode.Windowed);
        _uiScale = ReadInt(SettingKeys.UiScale, MinUiScalePercent, MinUiScalePercent, MaxUiScalePercent);
        _pushMode = ReadName(SettingKeys.PushMode, PushMode.Hold);
        _vsync = ReadFlag(SettingKeys.VSync, true);
        _reducedMotion = ReadFlag(SettingKeys.ReducedMotion, false);
        _highContrastHud = ReadFlag(SettingKeys.HighContrastHud, false);
        // Null records that the player has not chosen, which lets the Captions getter follow
        // SoundDeviceOpen; a plain false would switch that off.
        _captions = _store.HasKey(SettingKeys.Captions) ? ReadFlag(SettingKeys.Captions, false) : null;
        _quality = ReadName(SettingKeys.GraphicsQuality, GraphicsQuality.Auto);
        _ghost = ReadFlag(SettingKeys.Ghost, true);

        // The top is left open so NearestFrameCap picks the cap: 100 becomes 120, while 90,
        // midway, stays with the earlier 60. A negative number is already held at 0, meaning no
        // cap.
        int cap = ReadInt(SettingKeys.FrameCap, 60, 0, int.MaxValue);
        _frameCap = NearestFrameCap(cap);
        if (_frameCap != cap)
        {
            Complain(SettingKeys.FrameCap, cap.ToString(System.Globalization.CultureInfo.InvariantCulture), _frameCap.ToString(System.Globalization.CultureInfo.InvariantCulture));
            _store.SetInt(SettingKeys.FrameCap, _frameCap);
        }

        // Controls with no usable member keep the defaults ResetBindings put in place.
        LoadBindings();
    }

    private int ReadInt(string key, int fallback, int min, int max)
    {
        if (!_store.HasKey(key))
        {
            return fallback;
        }

        // int.MinValue marks a failed read; only when there is also text is the entry refused as
        // no number, otherwise it is clamped like any other value.
        int value = _store.GetInt(key, int.MinValue);
        if (value == int.MinValue && _store.GetString(key, "") is { Length: > 0 } text)
        {
            Complain(key, text, fallback.ToString(System.Globalization.CultureInfo.InvariantCulture));
            _store.SetInt(key, fallback);
            return fallback;
        }

        int held = Math.Clamp(value, min, max);
        if (held != value)
        {
            Complain(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture), held.ToString(System.Globalization.CultureInfo.InvariantCulture));
            _store.SetInt(key, held);
        }

        return held;
    }

    /// <summary>
    /// Out-of-range numbers are clamped, so 7 reads as true and -3 as false, each with a log line.
    /// </summary>
    private bool ReadFlag(string key, bool fallback)
    {
        int value = ReadInt(key, fallback ? 1 : 0, 0, 1);
        return value == 1;
    }

    private T ReadName<T>(string key, T fallback)
        where T : struct, Enum
    {
        if (!_store.HasKey(key))
        {
            return fallback;
        }

        string text = _store.GetString(key, "");
        // Enum.TryParse also accepts digits, so "1" would pass as a defined value without the
        // int.TryParse check.
        if (Enum.TryParse(text, ignoreCase: true, out T value) && Enum.IsDefined(value) && !int.TryParse(text, out _))
        {
            return value;
        }

        Complain(key, text, fallback.ToString());
        _store.SetString(key, fallback.ToString());
        return fallback;
    }

    private void Complain(string key, string found, string used) =>
        _log($"settings: \"{key}\" cannot be {Quote(found)}; using {used}");

    private static string Quote(string text) => text.Length == 0 ? "a number where a name belongs" : $"\"{text}\"";
}
