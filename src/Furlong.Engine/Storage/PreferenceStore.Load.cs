namespace Furlong.Engine.Storage;

public sealed partial class PreferenceStore
{
    private void Load()
    {
        DeleteStaleTemporaryFiles();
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
    /// Temporary files are only ever left by a save that was cut short (a crash or a
    /// power cut before the rename); the file they were meant to replace is still whole.
    /// A temporary file is named after the process writing it, and one whose process is still
    /// running may be a save in flight: it is left alone.
    /// </summary>
    private void DeleteStaleTemporaryFiles()
    {
        IReadOnlyList<string> stale;
        try
        {
            stale = _fileSystem.FindFiles(_directory!, _temporaryPrefix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A missing data folder is normal before the first save.
            if (e is not DirectoryNotFoundException)
            {
                _log($"{_tag}: could not look for unfinished saves in {_directory}: {e.Message}");
            }

            return;
        }

        foreach (string file in stale)
        {
            if (!WriterHasEnded(Path.GetFileName(file)))
            {
                continue;
            }

            try
            {
                _fileSystem.DeleteFile(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log($"{_tag}: could not delete the unfinished save {file}: {e.Message}");
            }
        }
    }

    /// <summary>True when the name is one of this store's temporary files and the process that wrote it has ended.</summary>
    private bool WriterHasEnded(string name)
    {
        ReadOnlySpan<char> rest = name.AsSpan(_temporaryPrefix.Length);
        int dash = rest.IndexOf('-');
        // This process's own saves finish before they return, so one of its temporaries found
        // now is from a save cut short.
        return dash > 0
            && int.TryParse(rest[..dash], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int writer)
            && (writer == Environment.ProcessId || !LiveProcess.IsRunning(writer));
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
