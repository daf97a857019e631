using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Furlong.Engine.Storage;

/// <summary>
/// Reads a whole file that the player (or anyone) may have replaced with something that is no
/// file: a named pipe, whose open would wait for a writer forever; a device such as /dev/zero,
/// which never ends; or a file far larger than what it is meant to hold. Such a file is refused
/// with an <see cref="IOException"/> saying why, before it is read, or as soon as it has gone past
/// the cap, and never waited on.
/// </summary>
public static partial class BoundedFile
{
    /// <summary>The cap for the game's own files and scripts: far beyond what any of them holds.</summary>
    public const int DefaultMaxBytes = 4 * 1024 * 1024;

    /// <summary>The file's bytes; throws <see cref="IOException"/> for a file that is not a plain one or is over <paramref name="maxBytes"/>.</summary>
    public static byte[] ReadAllBytes(string path, int maxBytes = DefaultMaxBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        using SafeFileHandle handle = Open(path);
        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        // Pipes, sockets and terminals cannot seek; a plain file always can.
        if (!stream.CanSeek)
        {
            throw new IOException("it is not a plain file (a pipe, a socket or a terminal)");
        }

        var buffer = new MemoryStream();
        byte[] chunk = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (buffer.Length + read > maxBytes)
            {
                throw new IOException($"it is larger than {Describe(maxBytes)}, far more than it can hold");
            }

            buffer.Write(chunk, 0, read);
        }

        return buffer.ToArray();
    }

    private static string Describe(int bytes) =>
        bytes % (1024 * 1024) == 0 ? $"{bytes / (1024 * 1024)} MB" : $"{bytes} bytes";

    private static SafeFileHandle Open(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }

        // O_NONBLOCK: opening a named pipe for reading does not wait for a writer. It has no
        // effect on reading a plain file.
        int flags = OperatingSystem.IsMacOS() ? 0x4 | 0x1000000 : 0x800 | 0x80000;
        int fd;
        do
        {
            fd = OpenFile(path, flags);
        }
        while (fd < 0 && Marshal.GetLastPInvokeError() == 4);

        if (fd < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            string reason = Marshal.GetPInvokeErrorMessage(error);
            throw error switch
            {
                2 => new FileNotFoundException($"'{path}' does not exist ({reason})", path),
                13 or 1 => new UnauthorizedAccessException($"'{path}' may not be read ({reason})"),
                _ => new IOException($"'{path}' cannot be opened: {reason} (errno {error})"),
            };
        }

        return new SafeFileHandle(fd, ownsHandle: true);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int OpenFile(string path, int flags);
}
