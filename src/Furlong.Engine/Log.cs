using Furlong.Engine.Hosting;
using Furlong.Engine.Logging;

namespace Furlong.Engine;

/// <summary>The current program's log.</summary>
public static class Log
{
    /// <summary>A line of the game's own commentary: in the log and the report; on the console with --verbose.</summary>
    public static void Info(string message) => GameHost.Current.Log.Write(LogLevel.Detail, message);

    public static void Warning(string message) => GameHost.Current.Log.Write(LogLevel.Warning, message);

    public static void Error(string message) => GameHost.Current.Log.Write(LogLevel.Error, message);
}
