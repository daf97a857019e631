namespace Furlong.Engine.Input;

/// <summary>A line of an input script that cannot be understood; the message names the line and why.</summary>
public sealed class GestureScriptException : Exception
{
    public GestureScriptException()
    {
    }

    public GestureScriptException(string message)
        : base(message)
    {
    }

    public GestureScriptException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public GestureScriptException(int lineNumber, string reason)
        : base($"line {lineNumber}: {reason}")
    {
        LineNumber = lineNumber;
        Reason = reason;
    }

    /// <summary>The 1-based line that is wrong.</summary>
    public int LineNumber { get; }

    public string Reason { get; } = "";
}
