namespace Furlong.Engine.Storage;

/// <summary>
/// The temporary files an atomic write leaves only when it was cut short (a crash or a power cut
/// before the rename); the file they were meant to replace is still whole. Each is named after the
/// process writing it (see <see cref="AtomicFile.TemporaryName"/>), and one whose process is still
/// running may be a write in flight: it is left alone.
/// </summary>
public static class AbandonedTemporaries
{
    /// <summary>
    /// Deletes the temporaries named <paramref name="prefix"/>… in <paramref name="folder"/> whose
    /// writer has ended. A missing folder is normal before the first write; any other failure is one
    /// log line under <paramref name="tag"/>, and the game goes on.
    /// </summary>
    public static void Delete(IStoreFileSystem fileSystem, string folder, string prefix, string tag, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(fileSystem);
        ArgumentNullException.ThrowIfNull(log);
        IReadOnlyList<string> stale;
        try
        {
            stale = fileSystem.FindFiles(folder, prefix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (e is not DirectoryNotFoundException)
            {
                log($"{tag}: could not look for unfinished saves in {folder}: {e.Message}");
            }

            return;
        }

        foreach (string file in stale)
        {
            if (!WriterHasEnded(Path.GetFileName(file), prefix))
            {
                continue;
            }

            try
            {
                fileSystem.DeleteFile(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log($"{tag}: could not delete the unfinished save {file}: {e.Message}");
            }
        }
    }

    /// <summary>True when <paramref name="name"/> is a temporary named <paramref name="prefix"/>… and the process that wrote it has ended.</summary>
    public static bool WriterHasEnded(string name, string prefix)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(prefix);
        if (!name.StartsWith(prefix, StringComparison.Ordinal))
        {
            return false;
        }

        ReadOnlySpan<char> rest = name.AsSpan(prefix.Length);
        int dash = rest.IndexOf('-');
        // This process's own writes finish before they return, so one of its temporaries found
        // now is from a write cut short.
        return dash > 0
            && int.TryParse(rest[..dash], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int writer)
            && (writer == Environment.ProcessId || !LiveProcess.IsRunning(writer));
    }
}
