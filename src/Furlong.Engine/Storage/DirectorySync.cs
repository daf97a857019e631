using System.Runtime.InteropServices;

namespace Furlong.Engine.Storage;

/// <summary>
/// fsync of a folder, so that a rename into it survives a power cut. .NET has no call
/// for this, hence the direct libc calls. Windows offers no way to flush a folder, so
/// there it does nothing.
/// </summary>
internal static partial class DirectorySync
{
    private const int ReadOnly = 0;
    private const int InvalidArgument = 22;
    private const int NotSupported = 95;
    private const int MacNotSupported = 45;

    public static void Sync(string directory)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        int flags = OpenFlags();
        int fd;
        try
        {
            fd = Open(directory, flags);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            throw new IOException($"cannot sync folder '{directory}': libc is not available ({e.Message})", e);
        }

        if (fd < 0)
        {
            throw Failure("open", directory, Marshal.GetLastPInvokeError());
        }

        int result = FSync(fd);
        int error = Marshal.GetLastPInvokeError();
        _ = Close(fd);
        // Some file systems (network and FUSE mounts) cannot sync a folder at all; there
        // is nothing more to do on them, and they are not a failed save.
        if (result != 0 && error is not (InvalidArgument or NotSupported or MacNotSupported))
        {
            throw Failure("fsync", directory, error);
        }
    }

    // O_RDONLY | O_DIRECTORY | O_CLOEXEC. The values differ between systems (and, for
    // O_DIRECTORY, between Linux processors); elsewhere a plain read-only open of a
    // folder works too.
    private static int OpenFlags()
    {
        if (OperatingSystem.IsMacOS())
        {
            return ReadOnly | 0x100000 | 0x1000000;
        }

        if (!OperatingSystem.IsLinux())
        {
            return ReadOnly;
        }

        int directory = RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.Arm or Architecture.Arm64 or Architecture.Armv6 or Architecture.Ppc64le => 0x4000,
            _ => 0x10000,
        };
        return ReadOnly | directory | 0x80000;
    }

    private static IOException Failure(string call, string directory, int errno) =>
        new($"cannot sync folder '{directory}': {call} failed with {Marshal.GetPInvokeErrorMessage(errno)} (errno {errno})");

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FSync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);
}
