using Furlong.Engine.Storage;

namespace Furlong.Engine.Settings;

/// <summary>
/// The player's settings, kept in settings.json beside prefs.json with the store's own care
/// (written atomically, a damaged file kept aside and defaults used). Every value is checked as
/// it is read from the file and as it is set: a number out of range is held at the nearest
/// allowed one, an unknown name falls back to the default, with one log line each. A change
/// is saved at once and moves <see cref="Version"/>, which the window and the game's screens
/// watch to apply it in the same frame.
/// </summary>
public sealed partial class GameSettings
{
    public const string FileName = "settings.json";
    public const int MinUiScalePercent = 100;
    public const int MaxUiScalePercent = 200;
    public const int DefaultVolume = 100;

    /// <summary>The frame caps offered, drawn frames a second; 0 draws as fast as the screen takes them.</summary>
    public static readonly int[] FrameCaps = [30, 60, 120, 144, 0];

    private readonly PreferenceStore _store;
    private readonly Action<string> _log;

    private int _masterVolume = DefaultVolume;
    private int _musicVolume = DefaultVolume;
    private int _effectsVolume = DefaultVolume;
    private WindowMode _windowMode;
    private int _frameCap = 60;
    private bool _vsync = true;
    private int _uiScale = MinUiScalePercent;
    private PushMode _pushMode;
    private bool _reducedMotion;
    private bool _highContrastHud;
    private bool? _captions;
    private bool _soundDeviceOpen;
    private GraphicsQuality _quality;
    private bool _ghost = true;

    /// <summary>Opens settings.json in the data folder; null keeps the settings in memory.</summary>
    public GameSettings(string? dataDirectory, Action<string> log, IStoreFileSystem? fileSystem = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
        _store = new PreferenceStore(dataDirectory, FileName, log, fileSystem);
        ResetBindings();
        LoadValues();
    }

    /// <summary>Moves at every change; compare with the value last applied.</summary>
    public int Version { get; private set; }

    public string? FilePath => _store.FilePath;

    /// <summary>The store settings.json is kept in (its saves' outcomes are told like prefs.json's).</summary>
    public PreferenceStore FileStore => _store;

    /// <summary>0–100, the whole game's loudness.</summary>
    public int MasterVolume
    {
        get => _masterVolume;
        set => Store(SettingKeys.MasterVolume, ref _masterVolume, Volume(value));
    }

    /// <summary>0–100, the looping music's share of the master volume.</summary>
    public int MusicVolume
    {
        get => _musicVolume;
        set => Store(SettingKeys.MusicVolume, ref _musicVolume, Volume(value));
    }

    /// <summary>0–100, every other sound's share of the master volume.</summary>
    public int EffectsVolume
    {
        get => _effectsVolume;
        set => Store(SettingKeys.EffectsVolume, ref _effectsVolume, Volume(value));
    }

    public WindowMode WindowMode
    {
        get => _windowMode;
        set => StoreName(SettingKeys.WindowMode, ref _windowMode, value);
    }

    /// <summary>Drawn frames a second, one of <see cref="FrameCaps"/>; 0 is no cap. The game's logic stays at 60 a second.</summary>
    public int FrameCap
    {
        get => _frameCap;
        set => Store(SettingKeys.FrameCap, ref _frameCap, NearestFrameCap(value));
    }

    public bool VSync
    {
        get => _vsync;
        set => StoreFlag(SettingKeys.VSync, ref _vsync, value);
    }

    /// <summary>100–200, how large the screens' controls and texts are drawn where the window has room.</summary>
    public int UiScalePercent
    {
        get => _uiScale;
        set => Store(SettingKeys.UiScale, ref _uiScale, Math.Clamp(value, MinUiScalePercent, MaxUiScalePercent));
    }

    public PushMode PushMode
    {
        get => _pushMode;
        set => StoreName(SettingKeys.PushMode, ref _pushMode, value);
    }

    /// <summary>No camera shake, no crowd camera flashes, no full-screen blur.</summary>
    public bool ReducedMotion
    {
        get => _reducedMotion;
        set => StoreFlag(SettingKeys.ReducedMotion, ref _reducedMotion, value);
    }

    /// <summary>The race readouts drawn on solid dark plates with thick outlines.</summary>
    public bool HighContrastHud
    {
        get => _highContrastHud;
        set => StoreFlag(SettingKeys.HighContrastHud, ref _highContrastHud, value);
    }

    /// <summary>
    /// Spoken cues also written on screen. Until the player chooses, they are on exactly when no
    /// sound device is open, so a silent machine still tells the race.
    /// </summary>
    public bool Captions
    {
        get => _captions ?? !_soundDeviceOpen;
        set
        {
            if (_captions == value)
            {
                return;
            }

            _captions = value;
            _store.SetInt(SettingKeys.Captions, value ? 1 : 0);
            Changed();
        }
    }

    /// <summary>Whether the program has a sound device to play on; set by the window once it has tried to open one. Not saved.</summary>
    public bool SoundDeviceOpen
    {
        get => _soundDeviceOpen;
        set
        {
            if (_soundDeviceOpen == value)
            {
                return;
            }

            _soundDeviceOpen = value;
            Version++;
        }
    }

    /// <summary>What the window spends on looks; Auto lets it measure and pick.</summary>
    public GraphicsQuality Quality
    {
        get => _quality;
        set => StoreName(SettingKeys.GraphicsQuality, ref _quality, value);
    }

    /// <summary>A see-through horse rides the player's best run of a level or knockout race (once there is one).</summary>
    public bool Ghost
    {
        get => _ghost;
        set => StoreFlag(SettingKeys.Ghost, ref _ghost, value);
    }

    /// <summary>Writes settings.json now if anything changed since the last save.</summary>
    public bool Save() => _store.Save();

    /// <summary>The allowed frame cap nearest to <paramref name="value"/> (no cap only for 0 or less).</summary>
    public static int NearestFrameCap(int value)
    {
        if (value <= 0)
        {
            return 0;
        }

        int best = FrameCaps[0];
        foreach (int cap in FrameCaps)
        {
            if (cap > 0 && Math.Abs(cap - value) < Math.Abs(best - value))
            {
                best = cap;
            }
        }

        return best;
    }

    private static int Volume(int value) => Math.Clamp(value, 0, 100);

    private void Store(string key, ref int field, int value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        _store.SetInt(key, value);
        Changed();
    }

    private void StoreFlag(string key, ref bool field, bool value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        _store.SetInt(key, value ? 1 : 0);
        Changed();
    }

    private void StoreName<T>(string key, ref T field, T value)
        where T : struct, Enum
    {
        if (EqualityComparer<T>.Default.Equals(field, value) || !Enum.IsDefined(value))
        {
            return;
        }

        field = value;
        _store.SetString(key, value.ToString());
        Changed();
    }

    private void Changed()
    {
        Version++;
        _store.Save();
    }
}
