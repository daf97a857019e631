namespace Furlong.Engine.Storage;

/// <summary>
/// The files the game keeps in its data folder. Nothing else the game writes (a report, a
/// screenshot) may land on one of them: an option pointed at prefs.json would overwrite the
/// player's progress. A file kept there by another part of the game is added to <see cref="Names"/>.
/// </summary>
public static class DataFolderFiles
{
    /// <summary>The names of the data folder's own files; their temporary and kept-aside copies start with the name and a dot.</summary>
    public static readonly IReadOnlyList<string> Names = [PreferenceFile.FileName, Settings.GameSettings.FileName, DataFolderLock.FileName];

    private const string ProbePrefix = ".furlong-probe-";

    /// <summary>
    /// True when <paramref name="path"/> (followed through a symlink, when it is one) is one of
    /// the data folder's own files, or a temporary or kept-aside copy of one; the game adds the
    /// names of its own files there (<paramref name="moreNames"/>) and of folders whose every file
    /// is its own (<paramref name="ownFolders"/>).
    /// </summary>
    public static bool IsOwnFile(string dataDirectory, string path, IReadOnlyList<string>? moreNames = null, IReadOnlyList<string>? ownFolders = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDirectory);
        ArgumentException.ThrowIfNullOrEmpty(path);
        string full = Path.GetFullPath(path);
        try
        {
            if (File.ResolveLinkTarget(full, returnFinalTarget: true) is { } target)
            {
                full = target.FullName;
            }
        }
        catch (IOException)
        {
            // A link loop: not one of ours, and whoever writes it will be told it cannot.
        }

        string? folder = Path.GetDirectoryName(full);
        if (folder is null)
        {
            return false;
        }

        foreach (string own in ownFolders ?? [])
        {
            if (SameFolder(folder, Path.Combine(Path.GetFullPath(dataDirectory), own)))
            {
                return true;
            }
        }

        if (!SameFolder(folder, Path.GetFullPath(dataDirectory)))
        {
            return false;
        }

        string name = Path.GetFileName(full);
        if (name.StartsWith(ProbePrefix, StringComparison.Ordinal))
        {
            return true;
        }

        return IsOneOf(name, Names) || (moreNames is not null && IsOneOf(name, moreNames));
    }

    private static bool IsOneOf(string name, IReadOnlyList<string> names)
    {
        foreach (string own in names)
        {
            if (string.Equals(name, own, NameComparison) || name.StartsWith(own + ".", NameComparison))
            {
                return true;
            }
        }

        return false;
    }

    // Windows and macOS folders ignore case by default; a report named PREFS.JSON is prefs.json there.
    private static StringComparison NameComparison =>
        OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;

    /// <summary>The same folder, even when one of the two is reached through symlinks.</summary>
    private static bool SameFolder(string a, string b) =>
        string.Equals(RealPath(a), RealPath(b), NameComparison);

    /// <summary>The path with every symlink along it followed; parts that do not exist are kept as written.</summary>
    private static string RealPath(string path)
    {
        string full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        string root = Path.GetPathRoot(full) ?? "";
        string current = root;
        foreach (string part in full[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            current = Path.Combine(current, part);
            try
            {
                if (new FileInfo(current).LinkTarget is not null && File.ResolveLinkTarget(current, returnFinalTarget: true) is { } target)
                {
                    current = Path.TrimEndingDirectorySeparator(target.FullName);
                }
            }
            catch (IOException)
            {
                // A loop: compared as written.
            }
        }

        return current;
    }
}
