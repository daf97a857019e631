namespace Furlong.Engine.Storage;

public sealed partial class PreferenceStore
{
    private static int s_saveCounter;

    /// <summary>
    /// Writes the store to prefs.json atomically: a reader (or the next launch after a
    /// crash) sees either the previous file or the new one, never a mix. Returns true
    /// when the file holds the current values, false when the save failed; a failure
    /// leaves the previous file as it was, logs one line and the game goes on.
    /// </summary>
    public bool Save()
    {
        // This save covers every change so far, a progress key's included, whatever its outcome:
        // a failed one is tried again at the next save point, not every frame.
        _progressChanged = false;
        if (_path is null)
        {
            return true;
        }

        if (_savingDisabled)
        {
            _log($"{_tag}: not saved, {_path} could not be moved aside at start");
            return false;
        }

        // Nothing to write: the file already holds these values.
        if (!_changed)
        {
            return true;
        }

        byte[] contents = PreferenceFile.Write(_values);
        string temporary = Path.Combine(
            _directory!,
            $"{_temporaryPrefix}{Environment.ProcessId}-{Interlocked.Increment(ref s_saveCounter)}");
        try
        {
            _fileSystem.WriteNewFile(temporary, contents);
            _fileSystem.Replace(temporary, _path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DeleteQuietly(temporary);
            _log($"{_tag}: could not save {_path} ({e.Message}); the previous file is unchanged");
            return false;
        }

        _changed = false;
        try
        {
            _fileSystem.SyncDirectory(_directory!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The new file is in place and readable; only its survival of a power cut in
            // the next moments is not assured, which is no reason to fail the save.
            _log($"{_tag}: saved {_path}, but the folder could not be synced ({e.Message})");
        }

        return true;
    }

    private void DeleteQuietly(string temporary)
    {
        try
        {
            if (_fileSystem.FileExists(temporary))
            {
                _fileSystem.DeleteFile(temporary);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next start deletes it; the save's failure is already being logged.
        }
    }
}
