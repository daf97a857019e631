namespace Furlong.Engine.Storage;

/// <summary>
/// The permissions of what the game makes: files readable and writable by their owner only,
/// folders usable by their owner only. Set explicitly after creating, because the mode given at
/// creation is narrowed (never widened) by the umask and a caller's umask may be anything.
/// Windows keeps the per-user folder's own access rules.
/// </summary>
public static class OwnerOnly
{
    public const UnixFileMode File = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public const UnixFileMode Folder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>Options that open a file and, when they create it, create it owner-only.</summary>
    public static FileStreamOptions FileOptions(FileMode mode, FileAccess access, FileShare share = FileShare.None)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share };
        // A mode that only opens creates nothing, and .NET refuses a create mode with it.
        if (!OperatingSystem.IsWindows() && mode is not (FileMode.Open or FileMode.Truncate))
        {
            options.UnixCreateMode = File;
        }

        return options;
    }

    /// <summary>Gives a file the game has just made owner-only permissions; never follows a symlink.</summary>
    public static void Restrict(string path) => Set(path, File);

    /// <summary>Gives a folder the game has just made owner-only permissions.</summary>
    public static void RestrictFolder(string path) => Set(path, Folder);

    /// <summary>
    /// Makes a folder and each of its missing parents with owner-only permissions. Returns the
    /// folders that were made, outermost first.
    /// </summary>
    public static IReadOnlyList<string> CreateFolder(string path)
    {
        var missing = new List<string>();
        for (string? dir = Path.GetFullPath(path); dir is not null && !Path.Exists(dir); dir = Path.GetDirectoryName(dir))
        {
            missing.Add(dir);
        }

        missing.Reverse();
        foreach (string dir in missing)
        {
            if (OperatingSystem.IsWindows())
            {
                System.IO.Directory.CreateDirectory(dir);
            }
            else
            {
                System.IO.Directory.CreateDirectory(dir, Folder);
                RestrictFolder(dir);
            }
        }

        return missing;
    }

    private static void Set(string path, UnixFileMode mode)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // A symlink's own mode means nothing, and changing its target's is not ours to do.
        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
        {
            return;
        }

        System.IO.File.SetUnixFileMode(path, mode);
    }
}
