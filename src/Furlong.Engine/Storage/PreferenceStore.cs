using System.Runtime.InteropServices;

namespace Furlong.Engine.Storage;

/// <summary>
/// The game's persistent key-value store: keys to integers or strings, served from
/// memory, written to prefs.json in the data directory by <see cref="Save"/>.
/// </summary>
/// <remarks>
/// Single-threaded, like everything the game does on its main thread. Reads and writes
/// are served from memory (reads allocate nothing); only a save touches the disk. A
/// value has one type: reading an integer key as a string (or the reverse) returns the
/// default.
/// </remarks>
public sealed partial class PreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly Action<string> _log;
    private readonly IStoreFileSystem _fileSystem;
    private readonly TimeProvider _clock;

    /// <summary>The data folder, or null when the store lives in memory only.</summary>
    private readonly string? _directory;
    private readonly string? _path;

    // The file's own name and what a save in progress or a damaged file is called beside it.
    private readonly string _tag;
    private readonly string _temporaryPrefix;
    private readonly string _corruptPrefix;

    /// <summary>
    /// Set when the file at <see cref="_path"/> could not be read nor moved aside: saving
    /// would overwrite it, so this session keeps its preferences in memory only.
    /// </summary>
    private bool _savingDisabled;

    /// <summary>True when the values differ from what the last successful save wrote (or loaded).</summary>
    private bool _changed;

    /// <summary>Keys whose every change is saved by the end of the frame (see <see cref="SaveAtOnceOnChange"/>).</summary>
    private HashSet<string>? _saveAtOnce;

    /// <summary>A key of <see cref="_saveAtOnce"/> changed since the last save.</summary>
    private bool _progressChanged;

    /// <summary>
    /// Opens the store in <paramref name="dataDirectory"/> and loads its prefs.json;
    /// null keeps the store in memory only (<see cref="Save"/> then writes nothing).
    /// </summary>
    public PreferenceStore(string? dataDirectory, Action<string> log, IStoreFileSystem? fileSystem = null)
        : this(dataDirectory, log, fileSystem, TimeProvider.System)
    {
    }

    /// <summary>
    /// A store of the same format and the same care kept in another file of the data folder
    /// (the player's settings live in their own file beside prefs.json).
    /// </summary>
    public PreferenceStore(string? dataDirectory, string fileName, Action<string> log, IStoreFileSystem? fileSystem = null)
        : this(dataDirectory, log, fileSystem, TimeProvider.System, fileName)
    {
    }

    /// <summary>As the public constructor, with the clock that dates a file kept aside.</summary>
    internal PreferenceStore(string? dataDirectory, Action<string> log, IStoreFileSystem? fileSystem, TimeProvider clock, string fileName = PreferenceFile.FileName)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentException.ThrowIfNullOrWhiteSpace(fileName);
        if (Path.GetFileName(fileName) != fileName)
        {
            throw new ArgumentException($"\"{fileName}\" is not a plain file name.", nameof(fileName));
        }

        _tag = Path.GetFileNameWithoutExtension(fileName);
        _temporaryPrefix = fileName + ".tmp-";
        _corruptPrefix = fileName + ".corrupt-";
        _log = log;
        _fileSystem = fileSystem ?? RealStoreFileSystem.Instance;
        _clock = clock;
        if (dataDirectory is null)
        {
            return;
        }

        _directory = Path.GetFullPath(dataDirectory);
        _path = Path.Combine(_directory, fileName);
        Load();
    }

    /// <summary>The full path of the file (prefs.json unless named otherwise), or null for a memory-only store.</summary>
    public string? FilePath => _path;

    public int Count => _values.Count;

    public int GetInt(string key) => GetInt(key, 0);

    public int GetInt(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out PreferenceValue value) && !value.IsString ? value.Number : defaultValue;
    }

    public string GetString(string key) => GetString(key, "");

    public string GetString(string key, string defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out PreferenceValue value) && value.Text is { } text ? text : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.Remove(key))
        {
            Changed(key);
        }
    }

    public void DeleteAll()
    {
        if (_values.Count > 0)
        {
            _values.Clear();
            _changed = true;
            _progressChanged |= _saveAtOnce is not null;
        }
    }

    /// <summary>
    /// Names the keys that hold the player's progress: a change to any of them is saved by the
    /// end of the frame it happens in (<see cref="SaveIfProgressChanged"/>), however many change,
    /// so a win, a purchase or banked cash is on disk before the player has left the screen that
    /// shows it. The other keys, written every frame by a race, wait for the next save.
    /// </summary>
    public void SaveAtOnceOnChange(IEnumerable<string> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        _saveAtOnce ??= new HashSet<string>(StringComparer.Ordinal);
        _saveAtOnce.UnionWith(keys);
    }

    /// <summary>True when a progress key has changed since the last save.</summary>
    public bool ProgressChanged => _progressChanged;

    /// <summary>Saves when a progress key has changed since the last save; the host calls it at the end of each frame.</summary>
    public void SaveIfProgressChanged()
    {
        if (_progressChanged)
        {
            Save();
        }
    }

    /// <summary>Every key and its value (a boxed int or a string), in ordinal key order. For tests and reports.</summary>
    public IEnumerable<KeyValuePair<string, object>> Snapshot()
    {
        var entries = new List<KeyValuePair<string, object>>(_values.Count);
        foreach (KeyValuePair<string, PreferenceValue> entry in _values)
        {
            entries.Add(new KeyValuePair<string, object>(entry.Key, entry.Value.ToObject()));
        }

        entries.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return entries;
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ref PreferenceValue slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_values, key, out bool existed);
        if (!existed || !slot.Equals(value))
        {
            slot = value;
            Changed(key);
        }
    }

    private void Changed(string key)
    {
        _changed = true;
        if (!_progressChanged && _saveAtOnce is not null && _saveAtOnce.Contains(key))
        {
            _progressChanged = true;
        }
    }
}
