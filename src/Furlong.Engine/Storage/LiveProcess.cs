using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Furlong.Engine.Storage;

/// <summary>Whether a process of a given id is running, to tell an abandoned temporary file from one being written.</summary>
internal static partial class LiveProcess
{
    private const int NoSuchProcess = 3;

    /// <summary>
    /// True when a process with this id exists (or may: when it cannot be told, it is taken to
    /// be alive, since deleting a file being written loses a save while keeping a stale one costs
    /// a few bytes).
    /// </summary>
    public static bool IsRunning(int processId)
    {
        if (processId <= 0)
        {
            return false;
        }

        if (OperatingSystem.IsWindows())
        {
            try
            {
                using Process process = Process.GetProcessById(processId);
                return !process.HasExited;
            }
            catch (ArgumentException)
            {
                return false;
            }
            catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
            {
                return true;
            }
        }

        try
        {
            // Signal 0 sends nothing: it only asks whether the process exists. EPERM means it does.
            return Kill(processId, 0) == 0 || Marshal.GetLastPInvokeError() != NoSuchProcess;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int pid, int signal);
}
