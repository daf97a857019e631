namespace Furlong.Engine.Settings;

/// <summary>The members of settings.json.</summary>
public static class SettingKeys
{
    public const string MasterVolume = "masterVolume";
    public const string MusicVolume = "musicVolume";
    public const string EffectsVolume = "effectsVolume";
    public const string WindowMode = "windowMode";
    public const string FrameCap = "frameCap";
    public const string VSync = "vsync";
    public const string UiScale = "uiScale";
    public const string PushMode = "pushMode";
    public const string ReducedMotion = "reducedMotion";
    public const string HighContrastHud = "highContrastHud";
    public const string Captions = "captions";
    public const string GraphicsQuality = "graphicsQuality";
    public const string Ghost = "ghost";

    /// <summary>A control's key is kept under "key." and the control's name, e.g. "key.Jump": "W".</summary>
    public const string KeyPrefix = "key.";
}
