using System.Globalization;

namespace Furlong.Balance;

/// <summary>The balance tool's command line.</summary>
internal sealed record BalanceOptions
{
    public int Seeds { get; init; } = 20;

    /// <summary>The first seed; trial i runs with seed FirstSeed + i.</summary>
    public ulong FirstSeed { get; init; } = 1;

    /// <summary>The race scenes to run; empty: every race scene the game has.</summary>
    public IReadOnlyList<string> Scenes { get; init; } = [];

    /// <summary>
    /// Leaves two cores free but never drops below one thread: 8 cores give 6, and 1 or 2 cores
    /// give 1.
    /// </summary>
    public int Threads { get; init; } = Math.Max(1, Environment.ProcessorCount - 2);

    /// <summary>Where to write the markdown table, or null.</summary>
    public string? MarkdownFile { get; init; }

    /// <summary>Where to write the game's medal table (its source file), or null.</summary>
    public string? MedalsFile { get; init; }

    /// <summary>Leave out the novice and the idle and hurdles-only baselines.</summary>
    public bool AutopilotOnly { get; init; }

    public const string Usage = """
        usage: dotnet run --project tools/balance -c Release -- [options]
          --seeds N        seeds per scene and pilot (default 20)
          --first-seed N   the first seed (default 1)
          --scenes A,B     race scenes to run (default: all)
          --threads N      races run side by side (default: cores - 2)
          --write FILE     also write the table as markdown (docs/balance.md)
          --medals FILE    also write the medal times as the game's table
                           (src/Furlong.Game/Records/MedalTable.cs)
          --autopilot-only leave out the novice and the idle and hurdles-only baselines
        """;

    public static BalanceOptions Parse(IReadOnlyList<string> args)
    {
        var options = new BalanceOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{name} needs a value");
            options = name switch
            {
                "--seeds" => options with { Seeds = PositiveInt(name, Value()) },
                "--first-seed" => options with { FirstSeed = ulong.Parse(Value(), CultureInfo.InvariantCulture) },
                "--scenes" => options with { Scenes = Value().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) },
                "--threads" => options with { Threads = PositiveInt(name, Value()) },
                "--write" => options with { MarkdownFile = Value() },
                "--medals" => options with { MedalsFile = Value() },
                "--autopilot-only" => options with { AutopilotOnly = true },
                _ => throw new ArgumentException($"unknown option {name}"),
            };
        }

        return options;
    }

    /// <summary>
    /// Text that is no integer, or too large for an int, fails TryParse and so gets the same
    /// message as 0 or -3.
    /// </summary>
    private static int PositiveInt(string name, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0
            ? n
            : throw new ArgumentException($"{name} wants a whole number above 0, not '{text}'");
}
