namespace Furlong.Engine.Logging;

/// <summary>
/// The program's log: every line goes to an in-memory ring (read by tests and the run report)
/// and, when echoing is on, to standard error: start-up lines, warnings and errors always, the
/// game's own commentary (<see cref="LogLevel.Detail"/>) only with <see cref="EchoDetail"/>.
/// </summary>
public sealed class LogBuffer
{
    private readonly string[] _lines;
    private int _next;
    private int _count;

    public LogBuffer(int capacity = 2000, bool echoToStandardError = false)
    {
        _lines = new string[Math.Max(1, capacity)];
        EchoToStandardError = echoToStandardError;
    }

    public bool EchoToStandardError { get; set; }

    /// <summary>Whether the game's commentary is echoed too (--verbose).</summary>
    public bool EchoDetail { get; set; }

    /// <summary>Lines written since the program started, including those the ring has dropped.</summary>
    public long TotalLines { get; private set; }

    public int ErrorCount { get; private set; }

    public int WarningCount { get; private set; }

    public void Write(LogLevel level, string message)
    {
        string line = level switch
        {
            LogLevel.Error => "error: " + message,
            LogLevel.Warning => "warning: " + message,
            _ => message,
        };
        if (level == LogLevel.Error)
        {
            ErrorCount++;
        }
        else if (level == LogLevel.Warning)
        {
            WarningCount++;
        }

        _lines[_next] = line;
        _next = (_next + 1) % _lines.Length;
        _count = Math.Min(_count + 1, _lines.Length);
        TotalLines++;
        if (EchoToStandardError && (level != LogLevel.Detail || EchoDetail))
        {
            Console.Error.WriteLine(line);
        }
    }

    /// <summary>The last <paramref name="max"/> lines, oldest first.</summary>
    public IReadOnlyList<string> Tail(int max = int.MaxValue)
    {
        int take = Math.Min(max, _count);
        var result = new List<string>(take);
        int start = (_next - take + _lines.Length) % _lines.Length;
        for (int i = 0; i < take; i++)
        {
            result.Add(_lines[(start + i) % _lines.Length]);
        }

        return result;
    }

    public bool Contains(string fragment)
    {
        for (int i = 0; i < _count; i++)
        {
            if (_lines[i].Contains(fragment, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    public void Clear()
    {
        Array.Clear(_lines);
        _next = 0;
        _count = 0;
    }
}
