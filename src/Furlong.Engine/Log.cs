/*
 * Forwards each message to the log of whichever GameHost is current at the moment of the call,
 * keeping no reference between calls.
 */
using Furlong.Engine.Hosting;
using Furlong.Engine.Logging;

namespace Furlong.Engine;

/// <summary>The current program's log.</summary>
public static class Log
{
    public static void Info(string message) => GameHost.Current.Log.Write(LogLevel.Info, message);

    public static void Warning(string message) => GameHost.Current.Log.Write(LogLevel.Warning, message);

    public static void Error(string message) => GameHost.Current.Log.Write(LogLevel.Error, message);
}
