using System.Globalization;

namespace Furlong.BareLoop;

/// <summary>What the bare loop draws and how long: the window, the frames, and a frame's draws, triangles and texts.</summary>
internal sealed record BareOptions
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public int Frames { get; init; } = 1200;

    public int Draws { get; init; } = 156;

    public int Triangles { get; init; } = 30_000;

    public int Texts { get; init; } = 30;

    /// <summary>Paced at 60 frames a second, as the game's window is; each frame's figure is its work, not the wait.</summary>
    public bool Paced { get; init; } = true;

    public string? Screenshot { get; init; }

    public const string Usage = "usage: Furlong.BareLoop [--size WxH] [--frames N] [--draws N] [--triangles N] [--texts N] [--unpaced] [--screenshot FILE]";

    /// <summary>The options from the command line; an unknown word or a bad number is an error with the usage.</summary>
    public static BareOptions Parse(string[] args)
    {
        var o = new BareOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{a} needs a value\n{Usage}");
            o = a switch
            {
                "--size" => Size(o, Value()),
                "--frames" => o with { Frames = Count(a, Value(), 1) },
                "--draws" => o with { Draws = Count(a, Value(), 1) },
                "--triangles" => o with { Triangles = Count(a, Value(), 1) },
                "--texts" => o with { Texts = Count(a, Value(), 0) },
                "--unpaced" => o with { Paced = false },
                "--screenshot" => o with { Screenshot = Value() },
                _ => throw new ArgumentException($"unknown option '{a}'\n{Usage}"),
            };
        }

        return o;
    }

    private static BareOptions Size(BareOptions o, string value)
    {
        string[] parts = value.Split('x');
        if (parts.Length != 2)
        {
            throw new ArgumentException($"--size '{value}' is not WIDTHxHEIGHT");
        }

        return o with { Width = Count("--size", parts[0], 64), Height = Count("--size", parts[1], 64) };
    }

    private static int Count(string option, string value, int least) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= least && n <= 1_000_000
            ? n
            : throw new ArgumentException($"{option} '{value}' is not a whole number from {least} to 1000000");
}
