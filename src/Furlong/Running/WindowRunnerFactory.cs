using Furlong.CommandLine;
using Furlong.Window;

namespace Furlong.Running;

/// <summary>
/// Makes the runner for a windowed launch. This is the one place the desktop window plugs in:
/// its runner is returned here. A build without the window says so and exits with code 2.
/// </summary>
internal static class WindowRunnerFactory
{
    public static IGameRunner Create(Options options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return new WindowRunner(new WindowSettings
        {
            Width = options.Width,
            Height = options.Height,
            Fullscreen = options.Fullscreen,
            Mute = options.Mute,
            Antialias = WindowSettings.AntialiasRequested(Environment.GetEnvironmentVariable),
            ScreenshotFile = options.ScreenshotFile,
        });
    }
}
