namespace Furlong.Engine.Logging;

public enum LogLevel
{
    Info,

    /// <summary>
    /// The game's own running commentary ("col …", "Shifting Forward!", "place Lap2 Items",
    /// "Ads: …"): kept in the log and the run report like any line, echoed only when asked for.
    /// </summary>
    Detail,
    Warning,
    Error,
}
