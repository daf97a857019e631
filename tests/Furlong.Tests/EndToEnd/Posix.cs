using System.Runtime.InteropServices;

namespace Furlong.Tests.EndToEnd;

/// <summary>The few system calls the end-to-end tests make on a running game.</summary>
internal static class Posix
{
    public const int SigKill = 9;

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    public static extern int Kill(int pid, int signal);

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    public static extern int MakeFifo(string path, uint mode);
}
