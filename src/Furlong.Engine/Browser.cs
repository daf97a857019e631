using Furlong.Engine.Hosting;
using Furlong.Engine.Logging;

namespace Furlong.Engine;

/// <summary>
/// The system browser. The game asks for one of the few addresses it carries itself; the opener
/// the executable installs checks the address against that same list and hands it to the
/// system's opener as a single argument. Without an opener (headless runs, tests) a request is
/// one log line and opens nothing.
/// </summary>
public static class Browser
{
    private static readonly ProgramLocal<IBrowserOpener?> s_opener = new();

    /// <summary>The opener of this program; null opens nothing.</summary>
    public static IBrowserOpener? Opener
    {
        get => s_opener.Value;
        set => s_opener.Value = value;
    }

    /// <summary>Asks for <paramref name="address"/> to be shown; true when the opener took it.</summary>
    public static bool Open(string address)
    {
        ArgumentException.ThrowIfNullOrEmpty(address);
        LogBuffer log = GameHost.Current.Log;
        if (Opener is not { } opener)
        {
            log.Write(LogLevel.Info, "Browser: " + address + " (no browser in this run)");
            return false;
        }

        bool opened = opener.Open(address);
        log.Write(opened ? LogLevel.Info : LogLevel.Warning, opened ? "Browser: opened " + address : "Browser: " + address + " was not opened");
        return opened;
    }
}
