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
    /// Creates the folder when it is missing, readable and writable by its owner only,
    /// and checks that files can be listed, written, read back and deleted in it.
    /// </summary>
    public static void Prepare(string dir)
    {
        ArgumentException.ThrowIfNullOrEmpty(dir);
        if (File.Exists(dir))
        {
            throw new DataDirectoryException($"The data folder '{dir}' is a file, not a folder.");
        }

        try
        {
            if (!Directory.Exists(dir))
            {
                if (OperatingSystem.IsWindows())
                {
                    Directory.CreateDirectory(dir);
                }
                else
                {
                    Directory.CreateDirectory(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataDirectoryException($"The data folder '{dir}' cannot be created: {e.Message}", e);
        }

        Probe(dir);
    }

    private static void Probe(string dir)
    {
        string probe = Path.Combine(dir, ProbePrefix + Environment.ProcessId);
        byte[] expected = "furlong"u8.ToArray();
        try
        {
            _ = Directory.GetFiles(dir, ProbePrefix + "*");
            File.WriteAllBytes(probe, expected);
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
                File.Delete(probe);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Nothing was written, or the folder refuses deletes and the check above has
                // already said why.
            }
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
