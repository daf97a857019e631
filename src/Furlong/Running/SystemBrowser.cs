using System.Diagnostics;
using Furlong.Engine;

namespace Furlong.Running;

/// <summary>
/// Opens pages in the system's browser, and only the pages it was given. A page is named by an
/// address relative to the game's folder (it ships with the game); it is handed to the system's
/// opener (xdg-open, open, explorer), found as an absolute path (see <see cref="OpenerLocation"/>),
/// as one argument of a directly started program: no shell sees it, so nothing in an address can
/// become a command, and no program in the working directory can stand in for the opener.
/// </summary>
internal sealed class SystemBrowser : IBrowserOpener
{
    private readonly HashSet<string> _allowed;
    private readonly string _gameFolder;
    private readonly string? _opener;
    private readonly Func<ProcessStartInfo, bool> _start;
    private readonly Action<string> _log;

    /// <summary>A browser that starts the system's own opener, found on the absolute entries of PATH or where the system installs it.</summary>
    public SystemBrowser(IEnumerable<string> allowed, string gameFolder, Func<ProcessStartInfo, bool> start, Action<string> log)
        : this(allowed, gameFolder, OpenerLocation.Find(OpenerProgram, Environment.GetEnvironmentVariable("PATH"), OpenerLocation.IsProgram), start, log)
    {
    }

    /// <param name="allowed">Every address that may be opened.</param>
    /// <param name="gameFolder">The folder the local pages are found in.</param>
    /// <param name="opener">The opener's absolute path; null when the system has none.</param>
    /// <param name="start">Starts the opener; the real one is <see cref="StartProcess"/>.</param>
    /// <param name="log">Where a refusal or a failed start is told.</param>
    public SystemBrowser(IEnumerable<string> allowed, string gameFolder, string? opener, Func<ProcessStartInfo, bool> start, Action<string> log)
    {
        if (opener is not null && !Path.IsPathFullyQualified(opener))
        {
            throw new ArgumentException($"The opener '{opener}' is not an absolute path.", nameof(opener));
        }

        _allowed = new HashSet<string>(allowed, StringComparer.Ordinal);
        _gameFolder = gameFolder;
        _opener = opener;
        _start = start;
        _log = log;
    }

    /// <summary>The program that opens a page on this system.</summary>
    public static string OpenerProgram =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public bool Open(string address)
    {
        if (!_allowed.Contains(address))
        {
            _log($"Browser: refused {address}: the game opens only its own pages");
            return false;
        }

        string page = Path.GetFullPath(Path.Combine(_gameFolder, address));
        if (!File.Exists(page))
        {
            _log($"Browser: the page {page} is missing from the game's folder");
            return false;
        }

        if (_opener is null)
        {
            _log($"Browser: {page} was not opened: this system has no {OpenerProgram} on its PATH's absolute folders nor where it is installed");
            return false;
        }

        var start = new ProcessStartInfo(_opener) { UseShellExecute = false };
        start.ArgumentList.Add(new Uri(page).AbsoluteUri);
        return _start(start);
    }

    /// <summary>Starts the opener and leaves it to run; false when it cannot start.</summary>
    public static bool StartProcess(ProcessStartInfo start)
    {
        try
        {
            using Process? process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return false;
        }
    }
}
