namespace Furlong.CommandLine;

/// <summary>
/// One command-line option: its name, the placeholder of its value (null for a switch), its line
/// in --help, and how it changes <see cref="Options"/>. The parser and --help both read
/// <see cref="OptionTable.All"/>, so an option is added in one place.
/// </summary>
internal sealed record CommandLineOption(string Name, string? ValueName, string Help, Func<Options, string, Options> Apply)
{
    public bool IsSwitch => ValueName is null;

    /// <summary>A switch: present or not.</summary>
    public static CommandLineOption Switch(string name, string help, Func<Options, Options> apply) =>
        new(name, null, help, (options, _) => apply(options));

    /// <summary>An option with a value; <paramref name="apply"/> checks the value and throws <see cref="OptionsException"/>.</summary>
    public static CommandLineOption Valued(string name, string valueName, string help, Func<Options, string, Options> apply) =>
        new(name, valueName, help, apply);
}
