using System.Runtime.InteropServices;

namespace Furlong.Audio;

/// <summary>
/// Points the process's standard error at /dev/null for the length of a using block. The sound
/// libraries under raylib (ALSA above all) write a screenful of complaints straight to file
/// descriptor 2 when a machine has no sound card; the game says so itself, in one line.
/// Linux only; elsewhere it does nothing.
/// </summary>
internal readonly partial struct QuietStandardError : IDisposable
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;
    private readonly int _saved;

    private QuietStandardError(int saved) => _saved = saved;

    public static QuietStandardError Begin()
    {
        if (!OperatingSystem.IsLinux())
        {
            return new QuietStandardError(-1);
        }

        Console.Error.Flush();
        int saved = Dup(StandardError);
        int devNull = Open("/dev/null", WriteOnly);
        if (saved < 0 || devNull < 0)
        {
            if (saved >= 0)
            {
                _ = Close(saved);
            }

            return new QuietStandardError(-1);
        }

        // Nothing useful can be done if these fail: the library's chatter then reaches the terminal.
        _ = Dup2(devNull, StandardError);
        _ = Close(devNull);
        return new QuietStandardError(saved);
    }

    public void Dispose()
    {
        if (_saved >= 0)
        {
            _ = Dup2(_saved, StandardError);
            _ = Close(_saved);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int target);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
