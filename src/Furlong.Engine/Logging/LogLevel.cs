/*
 * Severities from which LogBuffer.Write picks a line's prefix and counter; Info gets neither.
 */
namespace Furlong.Engine.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
