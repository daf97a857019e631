using System.Globalization;

namespace Furlong.CommandLine;

/// <summary>
/// Reads the command line: <c>--name value</c> or <c>--name=value</c> for options with a value,
/// <c>--name</c> for switches. Unknown options, missing or bad values, an option given twice and
/// stray words are errors (<see cref="OptionsException"/>, one line naming the option).
/// </summary>
internal static class OptionsParser
{
    public const int MinSide = 64;
    public const int MaxSide = 16384;

    public static Options Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new Options();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal) && arg != "-h")
            {
                throw new OptionsException($"unexpected argument '{arg}' (options start with --)");
            }

            string name = arg == "-h" ? "--help" : arg;
            string? inlineValue = null;
            int equals = arg.IndexOf('=', StringComparison.Ordinal);
            if (equals > 0)
            {
                name = arg[..equals];
                inlineValue = arg[(equals + 1)..];
            }

            if (!seen.Add(name))
            {
                throw new OptionsException($"{name} is given twice");
            }

            options = name switch
            {
                "--scene" => options with { Scene = NonEmpty(name, Value(args, ref i, name, inlineValue)) },
                "--data-dir" => options with { DataDirectory = NonEmpty(name, Value(args, ref i, name, inlineValue)) },
                "--seed" => options with { Seed = ParseSeed(Value(args, ref i, name, inlineValue)) },
                "--headless" => Switch(name, inlineValue, options with { Headless = true }),
                "--frames" => options with { Frames = ParseFrames(Value(args, ref i, name, inlineValue)) },
                "--input" => options with { InputFile = NonEmpty(name, Value(args, ref i, name, inlineValue)) },
                "--autopilot" => Switch(name, inlineValue, options with { Autopilot = true }),
                "--report" => options with { ReportFile = NonEmpty(name, Value(args, ref i, name, inlineValue)) },
                "--screenshot" => options with { ScreenshotFile = NonEmpty(name, Value(args, ref i, name, inlineValue)) },
                "--size" => WithSize(options, Value(args, ref i, name, inlineValue)),
                "--fullscreen" => Switch(name, inlineValue, options with { Fullscreen = true }),
                "--mute" => Switch(name, inlineValue, options with { Mute = true }),
                "--quality" => options with { Quality = ParseQuality(Value(args, ref i, name, inlineValue)) },
                "--help" => Switch(name, inlineValue, options with { Help = true }),
                "--version" => Switch(name, inlineValue, options with { Version = true }),
                _ => throw new OptionsException($"unknown option '{name}'"),
            };
        }

        return options;
    }

    private static string Value(IReadOnlyList<string> args, ref int i, string name, string? inlineValue)
    {
        if (inlineValue is not null)
        {
            return inlineValue;
        }

        // A following option is not a value: "--scene --headless" has forgotten the name.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            throw new OptionsException($"{name} needs a value");
        }

        return args[++i];
    }

    private static Options Switch(string name, string? inlineValue, Options result) =>
        inlineValue is null ? result : throw new OptionsException($"{name} takes no value (got '{inlineValue}')");

    private static string NonEmpty(string name, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new OptionsException($"{name} needs a value") : value;

    private static ulong ParseSeed(string value) =>
        ulong.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out ulong seed)
            ? seed
            : throw new OptionsException($"--seed '{value}' is not a whole number from 0 to {ulong.MaxValue}");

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
        string[] parts = value.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            && width is >= MinSide and <= MaxSide
            && height is >= MinSide and <= MaxSide)
        {
            return options with { Width = width, Height = height, SizeGiven = true };
        }

        throw new OptionsException($"--size '{value}' is not WIDTHxHEIGHT in pixels, each from {MinSide} to {MaxSide} (e.g. 1280x720)");
    }
}
