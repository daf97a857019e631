/*
 * Changes settings from the rows of the panel and writes their current values back as text. Sound
 * and music are 0 or 1 switches in Prefs, while the other rows work on PlayerSettings.Current. The
 * row actions touch no label themselves: Refresh compares the stored state with the last shown
 * snapshot and, when something differs, rewrites the rows and sliders together. A new setting
 * therefore needs both its action here and its line in Refresh.
 */
using Furlong.Engine;
using Furlong.Engine.Settings;
using Furlong.Engine.UI;
using Furlong.Game.Common;

namespace Furlong.Game.Menus.Settings;

// What each row does and shows. Rows are numbered as the screen lists them (SettingsRow).
public partial class SettingsPanel
{
    public void FlipSound() => FlipSwitch(PrefKeys.SOUND);

    public void FlipMusic() => FlipSwitch(PrefKeys.MUSIC);

    public void NextWindowMode() => PlayerSettings.Current.WindowMode =
        PlayerSettings.Current.WindowMode == WindowMode.Windowed ? WindowMode.Fullscreen : WindowMode.Windowed;

    public void NextFrameCap()
    {
        int[] caps = GameSettings.FrameCaps;
        // A cap that is not in the list gives -1, so the next step lands on the first entry; the
        // remainder wraps the last entry round to the first as well.
        int at = Array.IndexOf(caps, PlayerSettings.Current.FrameCap);
        PlayerSettings.Current.FrameCap = caps[(at + 1) % caps.Length];
    }

    /// <summary>
    /// Cycles Auto, Low, Medium, High and back; the last arm takes High and any unlisted value to
    /// Auto.
    /// </summary>
    public void NextQuality() => PlayerSettings.Current.Quality = PlayerSettings.Current.Quality switch
    {
        GraphicsQuality.Auto => GraphicsQuality.Low,
        GraphicsQuality.Low => GraphicsQuality.Medium,
        GraphicsQuality.Medium => GraphicsQuality.High,
        _ => GraphicsQuality.Auto,
    };

    public void FlipVSync() => PlayerSettings.Current.VSync = !PlayerSettings.Current.VSync;

    public void NextUiScale()
    {
        // Steps by 25 and restarts at the minimum once the step would pass the maximum, so the
        // maximum itself can still be chosen.
        int next = PlayerSettings.Current.UiScalePercent + 25;
        PlayerSettings.Current.UiScalePercent = next > GameSettings.MaxUiScalePercent ? GameSettings.MinUiScalePercent : next;
    }

    public void FlipPushMode() => PlayerSettings.Current.PushMode =
        PlayerSettings.Current.PushMode == PushMode.Hold ? PushMode.Toggle : PushMode.Hold;

    public void FlipReducedMotion() => PlayerSettings.Current.ReducedMotion = !PlayerSettings.Current.ReducedMotion;

    public void FlipHighContrast() => PlayerSettings.Current.HighContrastHud = !PlayerSettings.Current.HighContrastHud;

    public void FlipCaptions() => PlayerSettings.Current.Captions = !PlayerSettings.Current.Captions;

    public void FlipGhost() => PlayerSettings.Current.Ghost = !PlayerSettings.Current.Ghost;

    /// <summary>
    /// Listening ends before the bindings are reset, so no row is still waiting for a key when the
    /// defaults come in.
    /// </summary>
    public void ResetKeys()
    {
        StopListening();
        PlayerSettings.Current.ResetControls();
    }

    /// <summary>
    /// Slider 0 is master, 1 is music and any other number is effects, the same order Refresh uses
    /// for SetSlider. The value is rounded to a whole number, with halves going to the even
    /// neighbour: 62.5 becomes 62.
    /// </summary>
    public void SetVolume(int which, float value)
    {
        GameSettings s = PlayerSettings.Current;
        int v = (int)MathF.Round(value);
        switch (which)
        {
            case 0:
                s.MasterVolume = v;
                break;
            case 1:
                s.MusicVolume = v;
                break;
            default:
                s.EffectsVolume = v;
                break;
        }
    }

    /// <summary>
    /// The UI scale as chosen, and how much of it this window gives the screen the settings are
    /// on: a full-screen layout grows only where the window has room to spare, and the row says
    /// when it has less than asked for, or none.
    /// </summary>
    public string UiScaleText(int percent)
    {
        Canvas? canvas = GetComponentInParent<Canvas>();
        string chosen = PercentTexts.Of(percent);
        // At the minimum scale there is nothing to fall short of, and without a canvas nothing to
        // measure, so the choice is shown alone.
        if (canvas is null || percent <= GameSettings.MinUiScalePercent)
        {
            return chosen;
        }

        int given = (int)MathF.Round(canvas.UiScaleFor(Screen.Width, Screen.Height) * 100f);
        // One point of shortfall is put down to rounding: for 150 chosen, 149 given shows just the
        // choice. With a minimum of 100, 125 given adds the size that fits, and 100 given reports
        // no room.
        return given >= percent - 1 ? chosen
            : given <= GameSettings.MinUiScalePercent ? chosen + " - NO ROOM HERE"
            : chosen + " - " + PercentTexts.Of(given) + " FITS";
    }

    // Switches the store's key between 0 and 1 as the menu's switches do (a value that is neither stays).
    private static void FlipSwitch(string key)
    {
        // A missing key reads as 0, so its first flip stores 1.
        int value = Prefs.GetInt(key, 0);
        if (value is 0 or 1)
        {
            Prefs.SetInt(key, 1 - value);
            Prefs.Save();
        }
    }

    /// <summary>
    /// Rewrites the rows only when the settings version, a switch or the window size differs from
    /// the last pass. The window size counts because UiScaleText depends on it. The action being
    /// listened for is not compared, so its prompt appears or goes only on a pass where one of the
    /// compared values has changed.
    /// </summary>
    private void Refresh()
    {
        GameSettings s = PlayerSettings.Current;
        int sound = Prefs.GetInt(PrefKeys.SOUND, 0);
        int music = Prefs.GetInt(PrefKeys.MUSIC, 0);
        if (s.Version == _shownVersion && sound == _shownSound && music == _shownMusic
            && Screen.Width == _shownWidth && Screen.Height == _shownHeight)
        {
            return;
        }

        _shownVersion = s.Version;
        _shownWidth = Screen.Width;
        _shownHeight = Screen.Height;
        _shownSound = sound;
        _shownMusic = music;
        Show(SettingsRow.Sound, OnOff(sound == 1));
        Show(SettingsRow.Music, OnOff(music == 1));
        Show(SettingsRow.MasterVolume, PercentTexts.Of(s.MasterVolume));
        Show(SettingsRow.MusicVolume, PercentTexts.Of(s.MusicVolume));
        Show(SettingsRow.EffectsVolume, PercentTexts.Of(s.EffectsVolume));
        Show(SettingsRow.WindowMode, s.WindowMode == WindowMode.Fullscreen ? "FULLSCREEN" : "WINDOWED");
        Show(SettingsRow.FrameCap, s.FrameCap == 0 ? "NO CAP" : s.FrameCap + " FPS");
        Show(SettingsRow.VSync, OnOff(s.VSync));
        Show(SettingsRow.UiScale, UiScaleText(s.UiScalePercent));
        Show(SettingsRow.PushMode, s.PushMode == PushMode.Hold ? "HOLD" : "TOGGLE");
        Show(SettingsRow.ReducedMotion, OnOff(s.ReducedMotion));
        Show(SettingsRow.HighContrast, OnOff(s.HighContrastHud));
        Show(SettingsRow.Captions, OnOff(s.Captions));
        Show(SettingsRow.Quality, QualityText(s.Quality));
        Show(SettingsRow.Ghost, OnOff(s.Ghost));
        // Key rows follow FirstKey in the order of GameSettings.Actions, so reordering that array
        // moves the bindings to other rows.
        for (int i = 0; i < GameSettings.Actions.Length; i++)
        {
            ControlAction action = GameSettings.Actions[i];
            Show(SettingsRow.FirstKey + i, listening == action ? "PRESS A KEY" : KeyNames.Of(s.KeyFor(action)));
        }

        SetSlider(0, s.MasterVolume);
        SetSlider(1, s.MusicVolume);
        SetSlider(2, s.EffectsVolume);
    }

    private void SetSlider(int i, int value)
    {
        if (i < volumes.Length && volumes[i] is { } slider)
        {
            // Set without notifying, so that showing a stored volume is not taken for the player
            // moving the slider.
            slider.SetValueWithoutNotify(value);
        }
    }

    private void Show(int row, string text)
    {
        // A row with no label in the scene, whether past the array's end or left null, is skipped.
        if (row < values.Length && values[row] is { } t)
        {
            t.Value = text;
        }
    }

    private static string OnOff(bool on) => on ? "ON" : "OFF";

    private static string QualityText(GraphicsQuality quality) => quality switch
    {
        GraphicsQuality.Low => "LOW",
        GraphicsQuality.Medium => "MEDIUM",
        GraphicsQuality.High => "HIGH",
        _ => "AUTO",
    };
}
