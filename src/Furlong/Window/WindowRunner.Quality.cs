using Furlong.Engine.Hosting;
using Furlong.Engine.Logging;
using Furlong.Engine.Settings;
using Furlong.Rendering;
using static Raylib_cs.Raylib;

namespace Furlong.Window;

// The graphics quality and the dynamic resolution: which looks the 3D view is drawn with, and at
// what share of the window's size, decided pass by pass from the frames just drawn.
internal sealed partial class WindowRunner
{
    /// <summary>Without vsync a frame is late once it leaves the drawing interval too little room: aim under it.</summary>
    public const double LateShareFree = 0.87;

    /// <summary>With vsync a frame that fits still waits for the screen: only a missed refresh is late.</summary>
    public const double LateShareVSync = 1.1;

    /// <summary>How far the Medium and High looks wrap the light round (see <see cref="FrameLight"/>).</summary>
    public const float Softness = 0.3f;

    private readonly SceneTarget _sceneTarget = new();
    private float _smallestScale = 1f;
    private readonly DynamicResolution _resolution = new(1000.0 / 60 * LateShareFree);
    private AutoQuality? _auto;
    private GraphicsQuality _asked = GraphicsQuality.Auto;

    /// <summary>The looks drawn now: what was asked for, or while Auto measures, Low.</summary>
    internal GraphicsQuality Quality => _asked == GraphicsQuality.Auto ? _auto?.Picked ?? GraphicsQuality.Low : _asked;

    internal DynamicResolution Resolution => _resolution;

    /// <summary>Follows the setting (or, until the player changes it, --quality) and the drawing interval.</summary>
    private void ApplyQuality(GameSettings settings, bool first)
    {
        GraphicsQuality asked = first && _settings.Quality is { } launch ? launch : settings.Quality;
        if (asked != _asked || first)
        {
            _asked = asked;
            _auto = asked == GraphicsQuality.Auto ? new AutoQuality(1000.0 / 60) : null;
        }

        double interval = settings.FrameCap > 0 ? 1000.0 / settings.FrameCap : 1000.0 / 60;
        _resolution.TargetMilliseconds = interval * (settings.VSync ? LateShareVSync : LateShareFree);
    }

    /// <summary>The frame's 3D view, at the quality and resolution of the moment, then stretched over the window if drawn off-screen.</summary>
    private void DrawWorld(Engine.Scenes.Scene world)
    {
        GraphicsQuality quality = Quality;
        bool rich = quality >= GraphicsQuality.Medium;
        _renderer.Softness = rich ? Softness : 0f;
        _renderer.Shadows = quality == GraphicsQuality.High;
        (int width, int height) = _sceneTarget.Begin(_window.Width, _window.Height, _resolution.Scale, rich);
        _renderer.Draw(world, width, height, _sceneTarget.Into);
        _sceneTarget.End(_window.Width, _window.Height, rich);
    }

    /// <summary>Tells the resolution and the Auto measurement how long the pass took.</summary>
    private void FeedFrameTime(GameHost host, double passMilliseconds)
    {
        _resolution.Feed(passMilliseconds);
        _smallestScale = MathF.Min(_smallestScale, _resolution.Scale);
        if (_auto is { Picked: null } auto)
        {
            auto.Feed(passMilliseconds);
            if (auto.Picked is { } picked)
            {
                host.Log.Write(LogLevel.Info, FormattableString.Invariant(
                    $"Graphics: Auto picked {picked} (frames at Low took {auto.MeasuredMilliseconds:0.0} ms at the 90th percentile, at {GetScreenWidth()}x{GetScreenHeight()})."));
            }
        }
    }

    /// <summary>The run's last word on its looks: the quality drawn and how far the resolution went down.</summary>
    private string QualitySummary() => FormattableString.Invariant(
        $"Graphics: {Quality}{(_asked == GraphicsQuality.Auto ? " (Auto)" : "")}; the 3D view drawn at {_resolution.Scale * 100:0} % of the window at the end, {_smallestScale * 100:0} % at its smallest, its size changed {_resolution.Changes} times.");
}
