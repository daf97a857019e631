namespace Furlong.Engine.Storage;

public sealed partial class PreferenceStore
{
    /// <summary>Told after every save, whether it wrote the file, found nothing to write or failed.</summary>
    public event Action<PreferenceStore>? SaveFinished;

    /// <summary>True when the last save did not reach the disk (the values are still in memory and the next save tries again).</summary>
    public bool LastSaveFailed { get; private set; }

    /// <summary>Why the last save failed, in a few words; null after a save that worked.</summary>
    public string? LastSaveError { get; private set; }

    /// <summary>
    /// Where a failed save's line goes; the store's log when not set. The host makes it an error
    /// line, so a run's report counts its failed saves.
    /// </summary>
    public Action<string>? FailureLog { get; set; }

    /// <summary>
    /// Writes the store to its file atomically: a reader (or the next launch after a
    /// crash) sees either the previous file or the new one, never a mix. Returns true
    /// when the file holds the current values, false when the save failed; a failure
    /// leaves the previous file as it was, logs one line and the game goes on.
    /// A file that is a symbolic link to a file is written through to that file and stays a link.
    /// </summary>
    public bool Save()
    {
        // This save covers every change so far, a progress key's included, whatever its outcome:
        // a failed one is tried again at the next save point, not every frame.
        _progressChanged = false;
        if (_path is null)
        {
            return Finished(null);
        }

        if (_savingDisabled)
        {
            return Finished("the file could not be moved aside at start", $"{_tag}: not saved, {_path} could not be moved aside at start");
        }

        // Nothing to write: the file already holds these values.
        if (!_changed)
        {
            return Finished(null);
        }

        byte[] contents = PreferenceFile.Write(_values);
        string folder;
        try
        {
            folder = AtomicFile.Write(_fileSystem, _path, contents, _temporaryPrefix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Finished(PlayerReason(e.Message), $"{_tag}: could not save {_path} ({e.Message}); the previous file is unchanged");
        }

        _changed = false;
        try
        {
            _fileSystem.SyncDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The new file is in place and readable; only its survival of a power cut in
            // the next moments is not assured, which is no reason to fail the save.
            _log($"{_tag}: saved {_path}, but the folder could not be synced ({e.Message})");
        }

        return Finished(null);
    }

    /// <summary>The system's reason without the temporary file's path it names (" : '/…/prefs.json.tmp-…'"): the player needs the why, the log keeps the rest.</summary>
    private static string PlayerReason(string message)
    {
        int path = message.IndexOf(" : '", StringComparison.Ordinal);
        return path > 0 ? message[..path] : message;
    }

    /// <summary>Records a save's outcome (a failure's reason and line, or null for one that worked) and tells who listens.</summary>
    private bool Finished(string? error, string? line = null)
    {
        LastSaveFailed = error is not null;
        LastSaveError = error;
        if (line is not null)
        {
            (FailureLog ?? _log)(line);
        }

        SaveFinished?.Invoke(this);
        return error is null;
    }
}
