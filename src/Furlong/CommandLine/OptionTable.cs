/*
 * Builds the table that turns command-line words into settings: an entry pairs an option's name
 * and help text with a function that takes an Options value and returns a changed copy. Find looks
 * an entry up by name, and the caller then runs its function, passing on the returned copy to
 * accumulate several options. Entries that take a value check it first through the private helpers
 * below, which throw OptionsException with a message naming the option, so a bad value never
 * reaches the copy.
 */
using System.Globalization;

namespace Furlong.CommandLine;

/// <summary>Every option the executable takes, in the order --help lists them.</summary>
internal static class OptionTable
{
    /// <summary>
    /// Both limits are inclusive and apply to width and height alike; WithSize uses them in its
    /// check and in its error text, so the two stay in step.
    /// </summary>
    public const int MinSide = 64;
    public const int MaxSide = 16384;

    /// <summary>
    /// The lambdas are static and capture nothing: the state they work on comes in as the options
    /// argument, and the result must be taken from the return value.
    /// </summary>
    public static readonly IReadOnlyList<CommandLineOption> All =
    [
        CommandLineOption.Valued("--scene", "NAME", "start in this scene instead of the splash screen",
            static (o, v) => o with { Scene = NonEmpty("--scene", v) }),
        CommandLineOption.Valued("--data-dir", "DIR", "where prefs.json lives (default: the per-user data folder)",
            static (o, v) => o with { DataDirectory = NonEmpty("--data-dir", v) }),
        CommandLineOption.Valued("--seed", "N", "seed of the random source (default: from the clock)",
            static (o, v) => o with { Seed = ParseSeed(v) }),
        CommandLineOption.Switch("--headless", "no window and no audio; logic frames as fast as possible",
            static o => o with { Headless = true }),
        CommandLineOption.Valued("--frames", "N", "exit after N logic frames",
            static (o, v) => o with { Frames = ParseFrames(v) }),
        CommandLineOption.Valued("--input", "FILE", """
            scripted input, one 'FRAME COMMAND [ARGS]' a line:
              swipe left|right|up|down, push down|up, tap X Y,
              key NAME, click NAME; '#' starts a comment
            """,
            static (o, v) => o with { InputFile = NonEmpty("--input", v) }),
        CommandLineOption.Switch("--autopilot", "a bot plays the races through the same gestures",
            static o => o with { Autopilot = true }),
        CommandLineOption.Valued("--replay", "FILE", """
            play a race's replay (from replays/ in the data folder):
              in the window with its controls, or headless to check
              that it ends as the race did (exit code 1 if not)
            """,
            static (o, v) => o with { ReplayFile = NonEmpty("--replay", v) }),
        CommandLineOption.Valued("--report", "FILE", "at exit, write a JSON summary of the run",
            static (o, v) => o with { ReportFile = NonEmpty("--report", v) }),
        CommandLineOption.Valued("--screenshot", "FILE", "save the last drawn frame as PNG at exit (window only)",
            static (o, v) => o with { ScreenshotFile = NonEmpty("--screenshot", v) }),
        CommandLineOption.Valued("--size", "WxH", "window (or headless screen) size, default 1280x720",
            static (o, v) => WithSize(o, v)),
        CommandLineOption.Switch("--fullscreen", "full-screen window",
            static o => o with { Fullscreen = true }),
        CommandLineOption.Switch("--mute", "no sound",
            static o => o with { Mute = true }),
        CommandLineOption.Valued("--quality", "LEVEL", "low, medium, high or auto (measure and pick), for this launch",
            static (o, v) => o with { Quality = ParseQuality(v) }),
        CommandLineOption.Switch("--verbose", "the game's own log lines on the console too (always in\nthe log and --report); by default the console shows\nstart-up lines, warnings and errors",
            static o => o with { Verbose = true }),
        CommandLineOption.Switch("--help", "this text",
            static o => o with { Help = true }),
        CommandLineOption.Switch("--version", "the game's version",
            static o => o with { Version = true }),
    ];

    /// <summary>
    /// The match is exact and case-sensitive and includes the dashes: "--mute" is found, "mute" and
    /// "--Mute" give null. If two entries shared a name, the later one could not be reached.
    /// </summary>
    public static CommandLineOption? Find(string name)
    {
        foreach (CommandLineOption option in All)
        {
            if (option.Name == name)
            {
                return option;
            }
        }

        return null;
    }

    /// <summary>
    /// Rejects empty and all-blank values but returns others untrimmed; whether a named file or
    /// scene exists is not checked here.
    /// </summary>
    private static string NonEmpty(string name, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new OptionsException($"{name} needs a value") : value;

    /// <summary>
    /// NumberStyles.None admits digits only, so "-1", "+5", " 5" and "1,000" all fail, as does a
    /// number too large for ulong.
    /// </summary>
    private static ulong ParseSeed(string value) =>
        ulong.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out ulong seed)
            ? seed
            : throw new OptionsException($"--seed '{value}' is not a whole number from 0 to {ulong.MaxValue}");

    /// <summary>
    /// Zero is accepted; a sign, a blank or a value above int.MaxValue is refused.
    /// </summary>
    private static int ParseFrames(string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames)
            ? frames
            : throw new OptionsException($"--frames '{value}' is not a whole number from 0 to {int.MaxValue}");

    private static Engine.Settings.GraphicsQuality ParseQuality(string value) => value.ToLowerInvariant() switch
    {
        "low" => Engine.Settings.GraphicsQuality.Low,
        "medium" => Engine.Settings.GraphicsQuality.Medium,
        "high" => Engine.Settings.GraphicsQuality.High,
        "auto" => Engine.Settings.GraphicsQuality.Auto,
        _ => throw new OptionsException($"--quality '{value}' is not one of low, medium, high, auto"),
    };

    private static Options WithSize(Options options, string value)
    {
        // "1280x720" splits into "1280" and "720"; "1280" gives one part and "1x2x3" three, which
        // the length test refuses.
        string[] parts = value.Split('x', 'X');
        // The length test must come first, since it guards the indexing of parts[1]. "x720" passes
        // it but fails on the empty width.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            && width is >= MinSide and <= MaxSide
            && height is >= MinSide and <= MaxSide)
        {
            // SizeGiven lets later code tell an explicit 1280x720 from the same size left as the
            // default.
            return options with { Width = width, Height = height, SizeGiven = true };
        }

        throw new OptionsException($"--size '{value}' is not WIDTHxHEIGHT in pixels, each from {MinSide} to {MaxSide} (e.g. 1280x720)");
    }
}
