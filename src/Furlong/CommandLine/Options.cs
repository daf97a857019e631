namespace Furlong.CommandLine;

/// <summary>What the player asked for on the command line; null means "not given".</summary>
internal sealed record Options
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>The scene to start in instead of the first one.</summary>
    public string? Scene { get; init; }

    /// <summary>Where prefs.json lives, instead of the per-user data folder.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The seed of the random source; from the clock when not given.</summary>
    public ulong? Seed { get; init; }

    public bool Headless { get; init; }

    /// <summary>Stop after this many logic frames.</summary>
    public int? Frames { get; init; }

    /// <summary>A gesture script to play.</summary>
    public string? InputFile { get; init; }

    public bool Autopilot { get; init; }

    /// <summary>A replay file to play (in the window, or headless to check it ends as recorded).</summary>
    public string? ReplayFile { get; init; }

    /// <summary>Where to write the JSON summary at exit.</summary>
    public string? ReportFile { get; init; }

    /// <summary>Where to save the last drawn frame at exit (window only).</summary>
    public string? ScreenshotFile { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>True when --size was given.</summary>
    public bool SizeGiven { get; init; }

    public bool Fullscreen { get; init; }

    public bool Mute { get; init; }

    /// <summary>The graphics quality for this launch instead of the saved setting.</summary>
    public Engine.Settings.GraphicsQuality? Quality { get; init; }

    /// <summary>The game's own commentary on the console too, not only in the log and the report.</summary>
    public bool Verbose { get; init; }

    public bool Help { get; init; }

    public bool Version { get; init; }
}
