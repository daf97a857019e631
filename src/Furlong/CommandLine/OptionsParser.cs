namespace Furlong.CommandLine;

/// <summary>
/// Reads the command line against <see cref="OptionTable"/>: <c>--name value</c> or
/// <c>--name=value</c> for options with a value, <c>--name</c> for switches. Unknown options,
/// missing or bad values, an option given twice and stray words are errors
/// (<see cref="OptionsException"/>, one line naming the option).
/// </summary>
internal static class OptionsParser
{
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

            CommandLineOption option = OptionTable.Find(name) ?? throw new OptionsException($"unknown option '{name}'");
            if (option.IsSwitch)
            {
                if (inlineValue is not null)
                {
                    throw new OptionsException($"{name} takes no value (got '{inlineValue}')");
                }

                options = option.Apply(options, string.Empty);
            }
            else
            {
                options = option.Apply(options, Value(args, ref i, name, inlineValue));
            }
        }

        return Checked(options);
    }

    // A replay plays the race it recorded, with the input it recorded.
    private static Options Checked(Options options)
    {
        if (options.ReplayFile is null)
        {
            return options;
        }

        string? clash = options.Scene is not null ? "--scene" : options.InputFile is not null ? "--input" : options.Autopilot ? "--autopilot" : null;
        return clash is null ? options : throw new OptionsException($"--replay plays the race it recorded with its own input; it cannot be given with {clash}");
    }

    /// <summary>
    /// An inline value is returned as it is, even when empty, leaving the check to the caller. It
    /// is also the way to pass a value that itself begins with "--".
    /// </summary>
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

        // Stepping i here makes the loop in Parse skip the value.
        return args[++i];
    }
}
