using Furlong.CommandLine;
using Furlong.Engine.Scenes;
using Furlong.Rendering;
using Furlong.Window;

namespace Furlong.Running;

/// <summary>
/// Makes the runner for a windowed launch. This is the one place the desktop window plugs in:
/// its runner is returned here. A build without the window says so and exits with code 2.
/// </summary>
internal static class WindowRunnerFactory
{
    /// <summary>
    /// Done on the session's thread once the first scene is built, while the window may still be
    /// opening: the processor's share of uploading the scene (see <see cref="GpuUploadPlan"/>).
    /// </summary>
    public static void SceneBuilt(Scene scene) => GpuUploadPlan.Prepare(scene, weldFlat: true);

    public static IGameRunner Create(Options options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return new WindowRunner(new WindowSettings
        {
            Width = options.Width,
            Height = options.Height,
            Fullscreen = options.Fullscreen,
            Mute = options.Mute,
            Quality = options.Quality,
            Antialias = WindowSettings.AntialiasRequested(Environment.GetEnvironmentVariable),
            FullResolution = WindowSettings.FullResolutionRequested(Environment.GetEnvironmentVariable),
            ScreenshotFile = options.ScreenshotFile,
        });
    }
}
