using System.Globalization;
using System.Numerics;
using System.Text;

namespace Furlong.Engine.Input;

/// <summary>
/// A scripted input run: one <c>FRAME COMMAND [ARGS]</c> a line, where FRAME counts logic frames
/// from the start of the program (the first frame is 1; 0 means the first frame too).
/// <code>
/// # comment lines and blank lines are skipped; a '#' also ends a line early
/// 60  swipe left|right|up|down
/// 90  push down
/// 150 push up
/// 200 tap 640 360        (pixels, y up from the bottom edge)
/// 240 key Escape         (a name of <see cref="Input.Key"/>)
/// 300 click PlayButton   (a button's object name or its bound operation)
/// </code>
/// Lines may come in any order; commands of the same frame keep their order in the file.
/// </summary>
public sealed class GestureScript
{
    private readonly GestureCommand[] _commands;

    private GestureScript(GestureCommand[] commands) => _commands = commands;

    /// <summary>The commands in the order they happen.</summary>
    public IReadOnlyList<GestureCommand> Commands => _commands;

    public static GestureScript Empty { get; } = new([]);

    /// <summary>
    /// Reads a script file; an unreadable file (a pipe, a device, one over 4 MB among them) throws
    /// the IO error, a bad line <see cref="GestureScriptException"/>.
    /// </summary>
    public static GestureScript Load(string path)
    {
        byte[] bytes = Storage.BoundedFile.ReadAllBytes(path);
        // As File.ReadAllText: a byte order mark an editor may have written is not text.
        ReadOnlySpan<byte> text = bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsSpan(3) : bytes;
        return Parse(Encoding.UTF8.GetString(text));
    }

    /// <summary>How many characters of a bad line its error may show.</summary>
    public const int ShownLineStart = 40;

    /// <summary>The reason with each quoted part of the line cut to what lies within the line's first <see cref="ShownLineStart"/> characters.</summary>
    private static string WithinLineStart(string reason, string line) =>
        System.Text.RegularExpressions.Regex.Replace(reason, "'([^']*)'", match =>
        {
            string quoted = match.Groups[1].Value;
            int at = line.IndexOf(quoted, StringComparison.Ordinal);
            if (at < 0 || at + quoted.Length <= ShownLineStart)
            {
                return match.Value;
            }

            return at >= ShownLineStart ? "'…'" : $"'{quoted[..(ShownLineStart - at)]}…'";
        });

    /// <summary>Parses a script; the first bad line throws <see cref="GestureScriptException"/> naming it and why.</summary>
    public static GestureScript Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var commands = new List<GestureCommand>();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            int comment = line.IndexOf('#', StringComparison.Ordinal);
            if (comment >= 0)
            {
                line = line[..comment];
            }

            string[] words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
            {
                continue;
            }

            try
            {
                commands.Add(ParseLine(words, i + 1));
            }
            catch (GestureScriptException e) when (line.Length > ShownLineStart)
            {
                // The file may be anything (a password file given by mistake): an error shows no
                // more of a line than its start.
                throw new GestureScriptException(i + 1, WithinLineStart(e.Reason.Length > 0 ? e.Reason : e.Message, line));
            }
        }

        // A stable sort: commands of one frame happen in the order the file gives them.
        GestureCommand[] ordered = [.. commands.OrderBy(static c => c.Frame)];
        return new GestureScript(ordered);
    }

    private static GestureCommand ParseLine(string[] words, int line)
    {
        if (!long.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out long frame))
        {
            throw new GestureScriptException(line, $"'{words[0]}' is not a frame number (a whole number from 0 up comes first on each line)");
        }

        if (words.Length < 2)
        {
            throw new GestureScriptException(line, $"frame {frame} has no command (expected swipe, push, tap, key or click)");
        }

        string command = words[1].ToLowerInvariant();
        return command switch
        {
            "swipe" => Swipe(words, line, frame),
            "push" => Push(words, line, frame),
            "tap" => Tap(words, line, frame),
            "key" => KeyPress(words, line, frame),
            "click" => Click(words, line, frame),
            _ => throw new GestureScriptException(line, $"unknown command '{words[1]}' (expected swipe, push, tap, key or click)"),
        };
    }

    private static GestureCommand Swipe(string[] words, int line, long frame)
    {
        RequireArguments(words, line, 1, "swipe left|right|up|down");
        SwipeDirection direction = words[2].ToLowerInvariant() switch
        {
            "left" => SwipeDirection.Left,
            "right" => SwipeDirection.Right,
            "up" => SwipeDirection.Up,
            "down" => SwipeDirection.Down,
            _ => throw new GestureScriptException(line, $"swipe '{words[2]}' is not a direction (expected left, right, up or down)"),
        };
        return new GestureCommand(frame, GestureKind.Swipe, line, Direction: direction);
    }

    private static GestureCommand Push(string[] words, int line, long frame)
    {
        RequireArguments(words, line, 1, "push down|up");
        return words[2].ToLowerInvariant() switch
        {
            "down" => new GestureCommand(frame, GestureKind.PushDown, line),
            "up" => new GestureCommand(frame, GestureKind.PushUp, line),
            _ => throw new GestureScriptException(line, $"push '{words[2]}' is neither down nor up"),
        };
    }

    private static GestureCommand Tap(string[] words, int line, long frame)
    {
        RequireArguments(words, line, 2, "tap X Y");
        float x = Coordinate(words[2], line, "X");
        float y = Coordinate(words[3], line, "Y");
        return new GestureCommand(frame, GestureKind.Tap, line, Point: new Vector2(x, y));
    }

    private static GestureCommand KeyPress(string[] words, int line, long frame)
    {
        RequireArguments(words, line, 1, "key NAME");
        string name = words[2];

        // Enum.TryParse also takes numbers and comma lists; a key is named by its name only.
        if (!char.IsLetter(name[0]) || name.Contains(',', StringComparison.Ordinal)
            || !Enum.TryParse(name, ignoreCase: true, out Key key) || key == Key.None)
        {
            throw new GestureScriptException(line, $"'{name}' is not a key (known keys: {string.Join(", ", Enum.GetNames<Key>().Where(static n => n != nameof(Key.None)))})");
        }

        return new GestureCommand(frame, GestureKind.Key, line, Key: key);
    }

    private static GestureCommand Click(string[] words, int line, long frame)
    {
        RequireArguments(words, line, 1, "click NAME");
        return new GestureCommand(frame, GestureKind.Click, line, Name: words[2]);
    }

    private static void RequireArguments(string[] words, int line, int count, string usage)
    {
        int given = words.Length - 2;
        if (given != count)
        {
            string what = given < count ? "is missing an argument" : "has too many arguments";
            throw new GestureScriptException(line, $"{words[1]} {what} (expected '{usage}')");
        }
    }

    private static float Coordinate(string word, int line, string axis)
    {
        if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || !float.IsFinite(value) || value < 0f)
        {
            throw new GestureScriptException(line, $"tap {axis} '{word}' is not a pixel position (a number from 0 up)");
        }

        return value;
    }
}
