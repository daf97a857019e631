namespace Furlong.Engine.Storage;

/// <summary>
/// Writing and setting aside the data folder's files with the care prefs.json gets, for any file
/// kept there: a write goes to a new temporary file beside the target, flushed to disk and renamed
/// over it, so a reader (or the next launch after a crash or a power cut) finds the old file or the
/// new one, never a mix; an unreadable file is renamed aside under a name never used before, so
/// nothing the player had is lost. A file that is a symbolic link is written through to the file
/// it leads to, and stays a link.
/// </summary>
public static class AtomicFile
{
    private static int s_counter;

    /// <summary>
    /// The name of a temporary file for <paramref name="prefix"/>: it carries this process's id,
    /// so a later start can tell an abandoned one (its writer gone) from one being written.
    /// </summary>
    public static string TemporaryName(string prefix) => $"{prefix}{Environment.ProcessId}-{Interlocked.Increment(ref s_counter)}";

    /// <summary>
    /// Replaces <paramref name="path"/> (or the file its link leads to) with
    /// <paramref name="contents"/> in one atomic step. Throws <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> when it could not, leaving the previous file as it
    /// was and no temporary file behind. Returns the folder whose entries should be synced.
    /// </summary>
    /// <param name="fileSystem">The file operations (the real disk, or a test double).</param>
    /// <param name="path">The file to write.</param>
    /// <param name="contents">Its new contents.</param>
    /// <param name="temporaryPrefix">How the file's temporary files are named (its name and ".tmp-").</param>
    public static string Write(IStoreFileSystem fileSystem, string path, byte[] contents, string temporaryPrefix)
    {
        ArgumentNullException.ThrowIfNull(fileSystem);
        string target = fileSystem.WriteTarget(path);
        string folder = Path.GetDirectoryName(target)!;
        string temporary = Path.Combine(folder, TemporaryName(temporaryPrefix));
        try
        {
            fileSystem.WriteNewFile(temporary, contents);
            fileSystem.Replace(temporary, target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DeleteQuietly(fileSystem, temporary);
            throw;
        }

        return folder;
    }

    /// <summary>
    /// Renames <paramref name="path"/> aside as <paramref name="asidePrefix"/> and the moment's
    /// UTC time (with a number added when that name is taken). Returns the name it now has; throws
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it could not be moved.
    /// </summary>
    public static string KeepAside(IStoreFileSystem fileSystem, string path, string asidePrefix, DateTimeOffset now)
    {
        ArgumentNullException.ThrowIfNull(fileSystem);
        string stamp = now.UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        string name = Path.Combine(Path.GetDirectoryName(path)!, asidePrefix + stamp);
        string candidate = name;
        for (int n = 1; fileSystem.FileExists(candidate) || fileSystem.DirectoryExists(candidate); n++)
        {
            candidate = $"{name}-{n}";
        }

        fileSystem.MoveAside(path, candidate);
        return candidate;
    }

    private static void DeleteQuietly(IStoreFileSystem fileSystem, string temporary)
    {
        try
        {
            if (fileSystem.FileExists(temporary))
            {
                fileSystem.DeleteFile(temporary);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next start deletes it; the failed write is being reported.
        }
    }
}
