using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Furlong.Engine.Storage;

/// <summary>
/// One program per data folder: an exclusive lock on <see cref="FileName"/> in the folder, held
/// for as long as the program runs. Two programs saving into one folder would each overwrite the
/// other's progress with their own, older copy. The operating system drops the lock when its
/// holder ends in any way (a kill -9, a crash), so it is never left stale, and the file itself is
/// never deleted: deleting a lock file lets a third program lock a new file while the second still
/// holds the old one. Every file of the data folder (prefs.json, settings.json, and any other kept
/// there) is written only by the holder.
/// </summary>
public sealed partial class DataFolderLock : IDisposable
{
    public const string FileName = "furlong.lock";

    private const int LockExclusive = 2;
    private const int LockNoWait = 4;
    private const int SharingViolation = 32;
    private const int LockViolation = 33;

    private readonly FileStream _file;

    private DataFolderLock(FileStream file, string directory)
    {
        _file = file;
        Directory = directory;
    }

    /// <summary>The folder this lock holds.</summary>
    public string Directory { get; }

    /// <summary>
    /// Takes the lock of an existing folder, or returns null when another program (or another
    /// lock in this one) holds it; a folder where no lock file can be made throws
    /// <see cref="DataDirectoryException"/>.
    /// </summary>
    public static DataFolderLock? TryAcquire(string directory)
    {
        ArgumentException.ThrowIfNullOrEmpty(directory);
        string path = Path.Combine(directory, FileName);
        FileStream file;
        try
        {
            // On Windows a share mode of none is the lock; on Unix .NET turns it into flock,
            // which TryLock below repeats in case that emulation is switched off.
            file = new FileStream(path, OwnerOnly.FileOptions(FileMode.OpenOrCreate, FileAccess.ReadWrite));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataDirectoryException($"The data folder '{directory}' cannot hold its lock file {FileName}: {e.Message}", e);
        }

        if (!OperatingSystem.IsWindows())
        {
            int error = TryLock(file.SafeFileHandle);
            if (error != 0)
            {
                file.Dispose();
                if (error == WouldBlock)
                {
                    return null;
                }

                throw new DataDirectoryException(
                    $"The data folder '{directory}' cannot be locked: {Marshal.GetPInvokeErrorMessage(error)} (errno {error})");
            }

            OwnerOnly.Restrict(path);
        }

        return new DataFolderLock(file, directory);
    }

    /// <summary>The line a second program prints when the folder is taken.</summary>
    public static string InUseMessage(string directory) =>
        $"Furlong is already running on the data folder '{directory}': close that game first, or choose another folder with --data-dir.";

    public void Dispose() => _file.Dispose();

    // Windows reports a sharing violation; on Unix .NET's flock fails with EWOULDBLOCK, whose
    // number it gives as the error code.
    private static bool IsHeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is SharingViolation or LockViolation : e.HResult == WouldBlock;

    private static int WouldBlock => OperatingSystem.IsLinux() ? 11 : 35;

    /// <summary>flock(LOCK_EX | LOCK_NB); 0 when held, else the errno.</summary>
    private static int TryLock(SafeFileHandle handle)
    {
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            int fd = (int)handle.DangerousGetHandle();
            while (true)
            {
                if (Flock(fd, LockExclusive | LockNoWait) == 0)
                {
                    return 0;
                }

                int error = Marshal.GetLastPInvokeError();
                // EINTR: a signal arrived meanwhile; try again.
                if (error != 4)
                {
                    return error;
                }
            }
        }
        finally
        {
            if (added)
            {
                handle.DangerousRelease();
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int fd, int operation);
}
