namespace Furlong.Running;

/// <summary>
/// Finds the system's page opener as an absolute path, so that the program started is the
/// system's and never one that happens to lie where the game was launched from: only absolute
/// PATH entries count (an empty entry or '.' would mean the working directory), then the places
/// the systems install it.
/// </summary>
internal static class OpenerLocation
{
    /// <summary>Where each system keeps its opener when PATH does not say.</summary>
    public static IReadOnlyList<string> FixedPlaces(string program) => program switch
    {
        "explorer.exe" => [Path.Combine(Environment.GetEnvironmentVariable("SystemRoot") is { Length: > 0 } root && Path.IsPathFullyQualified(root) ? root : @"C:\Windows", "explorer.exe")],
        "open" => ["/usr/bin/open"],
        _ => ["/usr/bin/" + program, "/usr/local/bin/" + program, "/bin/" + program],
    };

    /// <summary>The opener's absolute path, or null when there is none.</summary>
    /// <param name="program">The opener's file name.</param>
    /// <param name="pathVariable">The PATH variable's value (may be null).</param>
    /// <param name="isProgram">Whether an absolute path is a program that may be started.</param>
    public static string? Find(string program, string? pathVariable, Func<string, bool> isProgram)
    {
        ArgumentException.ThrowIfNullOrEmpty(program);
        ArgumentNullException.ThrowIfNull(isProgram);
        foreach (string entry in (pathVariable ?? "").Split(Path.PathSeparator))
        {
            string folder = entry.Trim('"');
            if (folder.Length == 0 || !Path.IsPathFullyQualified(folder))
            {
                continue;
            }

            string candidate = Path.Combine(folder, program);
            if (isProgram(candidate))
            {
                return candidate;
            }
        }

        foreach (string candidate in FixedPlaces(program))
        {
            if (isProgram(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>A file that exists and, on Unix, that someone may execute.</summary>
    public static bool IsProgram(string path)
    {
        if (!File.Exists(path))
        {
            return false;
        }

        if (OperatingSystem.IsWindows())
        {
            return true;
        }

        const UnixFileMode anyExecute = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        return (File.GetUnixFileMode(path) & anyExecute) != 0;
    }
}
