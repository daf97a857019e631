namespace Furlong.Engine.Storage;

/// <summary>Where the game keeps prefs.json, and making sure that folder is usable.</summary>
public static class DataDirectory
{
    private const string ProbePrefix = ".furlong-probe-";

    internal enum Platform
    {
        Linux,
        Windows,
        MacOS,
    }

    /// <summary>
    /// The absolute data folder: <paramref name="overrideDir"/> (from --data-dir) when
    /// given, else the platform's per-user application data folder. Never the working
    /// directory: without a home folder this throws <see cref="DataDirectoryException"/>.
    /// </summary>
    public static string Resolve(string? overrideDir) =>
        Resolve(
            overrideDir,
            CurrentPlatform(),
            Environment.GetEnvironmentVariable,
            static folder => Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify),
            Environment.CurrentDirectory);

    internal static string Resolve(
        string? overrideDir,
        Platform platform,
        Func<string, string?> environment,
        Func<Environment.SpecialFolder, string> folder,
        string workingDirectory)
    {
        if (overrideDir is not null)
        {
            return FromOverride(overrideDir, workingDirectory);
        }

        return platform switch
        {
            Platform.Windows => Path.Combine(Required(folder(Environment.SpecialFolder.ApplicationData), "%APPDATA%"), "Furlong"),
            Platform.MacOS => Path.Combine(Home(folder), "Library", "Application Support", "Furlong"),
            _ => Path.Combine(XdgDataHome(environment, folder), "furlong"),
        };
    }

    /// <summary>
    /// Creates the folder when it is missing (with its missing parents, each usable by its owner
    /// only) and checks that files can be listed, written, read back and deleted in it.
    /// </summary>
    public static void Prepare(string dir)
    {
        Create(dir);
        Probe(dir);
    }

    /// <summary>
    /// Creates the folder when it is missing, with its missing parents, each usable by its owner
    /// only; refuses a file, or a symbolic link that leads nowhere, where the folder should be.
    /// </summary>
    public static void Create(string dir)
    {
        ArgumentException.ThrowIfNullOrEmpty(dir);
        if (Directory.Exists(dir))
        {
            return;
        }

        if (BrokenLink(dir) is { } broken)
        {
            throw new DataDirectoryException($"The data folder '{dir}' {broken}.");
        }

        if (File.Exists(dir))
        {
            throw new DataDirectoryException($"The data folder '{dir}' is a file, not a folder.");
        }

        try
        {
            OwnerOnly.CreateFolder(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A parent that is a broken link says more than the system's "file exists".
            for (string? parent = Path.GetDirectoryName(Path.GetFullPath(dir)); parent is not null; parent = Path.GetDirectoryName(parent))
            {
                if (BrokenLink(parent) is { } brokenParent)
                {
                    throw new DataDirectoryException($"The data folder '{dir}' cannot be created: '{parent}' {brokenParent}.", e);
                }
            }

            throw new DataDirectoryException($"The data folder '{dir}' cannot be created: {e.Message}", e);
        }
    }

    /// <summary>
    /// Checks that files can be listed, written, read back and deleted in the folder. The probe
    /// file is made new, under a name no one can have planted, and never through a symlink.
    /// </summary>
    public static void Probe(string dir)
    {
        ArgumentException.ThrowIfNullOrEmpty(dir);
        string probe = Path.Combine(dir, $"{ProbePrefix}{Environment.ProcessId}-{Guid.NewGuid():N}");
        byte[] expected = "furlong"u8.ToArray();
        bool made = false;
        try
        {
            _ = Directory.GetFiles(dir, ProbePrefix + "*");
            // CreateNew is O_EXCL: it fails on anything already there, a symlink included.
            using (var file = new FileStream(probe, OwnerOnly.FileOptions(FileMode.CreateNew, FileAccess.Write)))
            {
                made = true;
                file.Write(expected);
            }

            byte[] actual = File.ReadAllBytes(probe);
            if (!actual.AsSpan().SequenceEqual(expected))
            {
                throw new IOException("a file written there reads back differently");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataDirectoryException(
                $"The data folder '{dir}' is not readable and writable: {e.Message}. Choose another with --data-dir.", e);
        }
        finally
        {
            try
            {
                if (made)
                {
                    File.Delete(probe);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The folder refuses deletes and the check above has already said why.
            }
        }
    }

    /// <summary>Why a path that is a symbolic link leads to no folder or file, or null when it is no such link.</summary>
    private static string? BrokenLink(string path)
    {
        string? target;
        try
        {
            target = new FileInfo(path).LinkTarget;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        if (target is null)
        {
            return null;
        }

        try
        {
            FileSystemInfo? final = File.ResolveLinkTarget(path, returnFinalTarget: true);
            return final is null || final.Exists ? null : $"is a symbolic link to '{target}', which does not exist";
        }
        catch (IOException)
        {
            // ELOOP: the links lead back to themselves.
            return "is a symbolic link that loops back on itself";
        }
    }

    private static string FromOverride(string overrideDir, string workingDirectory)
    {
        if (string.IsNullOrWhiteSpace(overrideDir))
        {
            throw new DataDirectoryException("--data-dir needs a folder name.");
        }

        try
        {
            // Relative to where the player typed the command, as any command-line path.
            return Path.GetFullPath(overrideDir, workingDirectory);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new DataDirectoryException($"--data-dir '{overrideDir}' is not a usable path: {e.Message}", e);
        }
    }

    // The XDG rules ignore a relative XDG_DATA_HOME: it would depend on the working directory.
    private static string XdgDataHome(Func<string, string?> environment, Func<Environment.SpecialFolder, string> folder)
    {
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg))
        {
            return xdg;
        }

        return Path.Combine(Home(folder), ".local", "share");
    }

    private static string Home(Func<Environment.SpecialFolder, string> folder) =>
        Required(folder(Environment.SpecialFolder.UserProfile), "home");

    private static string Required(string path, string what)
    {
        if (string.IsNullOrEmpty(path) || !Path.IsPathFullyQualified(path))
        {
            throw new DataDirectoryException(
                $"Cannot find the {what} folder to keep the game's data in; pass --data-dir DIR to choose one.");
        }

        return path;
    }

    private static Platform CurrentPlatform()
    {
        if (OperatingSystem.IsWindows())
        {
            return Platform.Windows;
        }

        return OperatingSystem.IsMacOS() ? Platform.MacOS : Platform.Linux;
    }
}
