namespace Furlong.Engine.Storage;

public sealed partial class PreferenceStore
{
    private void Load()
    {
        // Unfinished saves of a writer that has ended: prefs.json itself is whole.
        AbandonedTemporaries.Delete(_fileSystem, _directory!, _temporaryPrefix, _tag, _log);
        string path = _path!;

        if (_fileSystem.DirectoryExists(path))
        {
            KeepAside("is a folder, not a file");
            return;
        }

        if (!_fileSystem.FileExists(path))
        {
            return;
        }

        byte[] bytes;
        try
        {
            bytes = _fileSystem.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KeepAside($"could not be read ({e.Message})");
            return;
        }

        string? error;
        try
        {
            error = PreferenceFile.TryParse(bytes, _values);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Whatever the reader throws on a file it cannot take, the file is kept aside and the
            // game starts: a file that stops every launch loses more than it holds.
            _values.Clear();
            error = $"it could not be read ({e.GetType().Name}: {e.Message})";
        }

        if (error is not null)
        {
            KeepAside($"is not a preference file: {error}");
        }
    }

    /// <summary>
    /// Moves the unreadable file out of the way, under a name never used before, so the
    /// player's data survives for a later look and the store can start afresh.
    /// </summary>
    private void KeepAside(string problem)
    {
        string path = _path!;
        string aside;
        try
        {
            aside = AtomicFile.KeepAside(_fileSystem, path, _corruptPrefix, _clock.GetUtcNow());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _savingDisabled = true;
            _values.Clear();
            _log($"{_tag}: {path} {problem}, and it could not be moved aside ({e.Message}); "
                + "preferences start empty and are kept in memory only this session");
            return;
        }

        _log($"{_tag}: {path} {problem}; kept it aside as {Path.GetFileName(aside)} and started with empty preferences");
    }
}
