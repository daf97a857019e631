using System.Diagnostics;

namespace Furlong.Tests.EndToEnd;

/// <summary>
/// A test that needs a small disk of its own to fill: a tmpfs mounted for it, which takes root on
/// Linux and a system that lets it mount. Skipped, with the reason, elsewhere.
/// </summary>
internal sealed class SmallDiskFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> Unavailable = new(Check);

    public SmallDiskFactAttribute()
    {
        if (Unavailable.Value is { } reason)
        {
            Skip = reason;
        }
    }

    private static string? Check()
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
        {
            return "a small disk needs root on Linux (a tmpfs mount).";
        }

        string probe = Directory.CreateTempSubdirectory("furlong-mount-").FullName;
        try
        {
            if (SmallDisk.Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", probe) != 0)
            {
                return "this system does not let tests mount a tmpfs.";
            }

            SmallDisk.Run("umount", probe);
            return null;
        }
        finally
        {
            Directory.Delete(probe);
        }
    }
}

/// <summary>A tmpfs of a few hundred kilobytes, mounted for one test and unmounted afterwards.</summary>
internal sealed class SmallDisk : IDisposable
{
    public SmallDisk(string path, int kilobytes)
    {
        Path = Directory.CreateDirectory(path).FullName;
        if (Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k,mode=0700", "tmpfs", Path) != 0)
        {
            throw new InvalidOperationException($"could not mount a tmpfs at {Path}");
        }
    }

    public string Path { get; }

    /// <summary>Writes a file until the disk has no room left.</summary>
    public void Fill()
    {
        using var filler = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.Create);
        byte[] block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Dispose() => Run("umount", "-l", Path);

    public static int Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }

        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode;
    }
}
