namespace Furlong.Window;

/// <summary>How the desktop window opens.</summary>
internal sealed record WindowSettings
{
    public const string Title = "Furlong";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool Fullscreen { get; init; }

    /// <summary>The environment variable that turns multisampling on: FURLONG_ANTIALIAS=1.</summary>
    public const string AntialiasVariable = "FURLONG_ANTIALIAS";

    /// <summary>
    /// 4× multisampling. Off unless <see cref="AntialiasVariable"/> is 1: the software renderers
    /// many machines fall back on pay 10–70 % of the frame for it (see docs/architecture.md).
    /// </summary>
    public bool Antialias { get; init; }

    public static bool AntialiasRequested(Func<string, string?> environment) => environment(AntialiasVariable) == "1";

    /// <summary>The environment variable that holds the 3D view at the window's size: FURLONG_FULL_RESOLUTION=1.</summary>
    public const string FullResolutionVariable = "FURLONG_FULL_RESOLUTION";

    /// <summary>
    /// The dynamic resolution left off, so that every frame draws all the window's pixels: for
    /// measuring the game's frame beside another program's of the same size (the bench's outside
    /// comparison). Off unless <see cref="FullResolutionVariable"/> is 1.
    /// </summary>
    public bool FullResolution { get; init; }

    public static bool FullResolutionRequested(Func<string, string?> environment) => environment(FullResolutionVariable) == "1";

    public bool Mute { get; init; }

    /// <summary>--quality: the graphics quality until the player changes the setting; null follows the setting.</summary>
    public Engine.Settings.GraphicsQuality? Quality { get; init; }

    /// <summary>Where the last frame is saved as PNG at exit, or null.</summary>
    public string? ScreenshotFile { get; init; }

    /// <summary>Where F2 saves its screenshots.</summary>
    public string ScreenshotFolder { get; init; } = ".";
}
