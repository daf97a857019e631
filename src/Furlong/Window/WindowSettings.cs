namespace Furlong.Window;

/// <summary>How the desktop window opens.</summary>
internal sealed record WindowSettings
{
    public const string Title = "Furlong";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool Fullscreen { get; init; }

    /// <summary>4× multisampling. Off by default: the software renderer pays for it on every pixel (see docs/architecture.md).</summary>
    public bool Antialias { get; init; }

    public bool Mute { get; init; }

    /// <summary>Where the last frame is saved as PNG at exit, or null.</summary>
    public string? ScreenshotFile { get; init; }

    /// <summary>Where F2 saves its screenshots.</summary>
    public string ScreenshotFolder { get; init; } = ".";
}
