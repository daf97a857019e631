using System.Diagnostics;
using Furlong.Audio;
using Furlong.Engine.Hosting;
using Furlong.Engine.Input;
using Furlong.Engine.Logging;
using Furlong.Engine.Scenes;
using Furlong.Engine.UI;
using Furlong.Input;
using Furlong.Rendering;
using Furlong.Running;
using static Raylib_cs.Raylib;

namespace Furlong.Window;

/// <summary>
/// Runs a session in the desktop window. Each pass: the logic frames that have come due run
/// (60 a second of real time), the world and the screen UI are drawn, the buffers swap and raylib
/// polls input; then the pass waits out the rest of its drawing interval (1/60 s unless the player's
/// frame cap says otherwise; see <see cref="FramePacer"/>). Closing the window ends the run
/// as a quit; the launcher then saves the store and writes the report.
/// </summary>
internal sealed partial class WindowRunner : IGameRunner
{
    private readonly WindowSettings _settings;
    private readonly GameWindow _window = new();
    private readonly DrawStats _drawStats = new();
    private readonly FramePacer _pacer = new();
    private readonly KeyPresses _keys = new();
    private readonly MouseClicks _clicks = new();
    private readonly SceneRenderer _renderer;
    private readonly UiRenderer _ui = new();
    private readonly ScreenEffectPainter _screenEffects = new();
    private readonly AudioOut _audio = new();
    private string? _pendingScreenshot;
    private bool _lit;

    public WindowRunner(WindowSettings settings)
    {
        _settings = settings;
        _renderer = new SceneRenderer(_drawStats);
        _resolution.Enabled = !settings.FullResolution;
    }

    public DrawTimes Times { get; } = new();

    /// <summary>Opens the window and loads what drawing needs (shaders, fonts). It writes nothing to the log: the first scene may be being built meanwhile.</summary>
    public bool Prepare(TextWriter error)
    {
        if (_window.IsOpen)
        {
            return true;
        }

        _ui.BeginLoad();
        _window.Open(_settings);
        StartupSteps.Mark("window open");
        if (!_window.IsOpen)
        {
            error.WriteLine("furlong: the window could not be opened (see the lines above): run with --headless, or under a virtual screen with xvfb-run");
            return false;
        }

        _lit = _renderer.Load();
        _ui.Load();
        StartupSteps.Mark("shaders and fonts");
        return true;
    }

    public int Run(GameSession session)
    {
        GameHost host = session.Host;
        if (!Prepare(session.Error))
        {
            return ExitCodes.Usage;
        }

        // Layouts that set text beside drawn shapes measure it with the fonts the window draws.
        host.MakeCurrent();
        TextMeasure.Current = _ui.Measure;
        RaylibInputSource input = InputFor(host, session.Gestures);

        if (!GlfwMouseHook.Install(WindowHandle(), _clicks))
        {
            host.Log.Write(LogLevel.Info, "Window: mouse clicks are read once a frame (no event relay on this platform); a click quicker than a frame may be missed.");
        }
        try
        {
            if (!_lit)
            {
                host.Log.Write(LogLevel.Warning, "The lit shader did not compile; drawing with raylib's default shader (no light, no fog).");
            }

            if (!_ui.HasShader)
            {
                host.Log.Write(LogLevel.Warning, "The UI shader did not compile; outlined text is drawn in five passes with raylib's default shader.");
            }

            _audio.Load(_settings.Mute, host.Log);

            // Captions follow the device until the player chooses: on when nothing can be heard.
            host.Settings.SoundDeviceOpen = _audio.IsOpen;
            if (_audio.IsOpen)
            {
                Task loops = SoundWarmUp.MakeLoops();
                if (session.StartsInContentScene)
                {
                    // A race launched directly would have its music made in its first laps, on
                    // spare cores, and the synthesis's large temporaries would bring full
                    // collections into the race: made now, and cleared, before its first frame.
                    StartupCollection.Run(loops, "music made");
                    session.CountCollectionsFromNow();
                }
            }

            // First, so that key presses become gestures that start in the same frame.
            host.InputSources.Insert(0, input);
            session.End = Loop(session, input);
            if (_settings.ScreenshotFile is { } file)
            {
                DrawFrame(host, file);
            }

            host.Log.Write(LogLevel.Info, Times.Summary());
            host.Log.Write(LogLevel.Info, QualitySummary());
            host.Log.Write(LogLevel.Info, MemorySummary());
            if (_pacer.DroppedFrames > 0)
            {
                host.Log.Write(LogLevel.Info, $"Window: drawing fell behind; {_pacer.DroppedFrames} logic frames were skipped rather than caught up.");
            }
        }
        finally
        {
            host.InputSources.Remove(input);
            Dispose();
        }

        return session.End == RunEnd.Signal ? session.Stop.ExitCode : ExitCodes.Done;
    }

    private static unsafe nint WindowHandle() => (nint)Raylib_cs.Raylib.GetWindowHandle();

    /// <summary>Lets go of the sound device, the fonts, the GPU copies and the window; a runner that never ran closes what it prepared.</summary>
    public void Dispose()
    {
        if (!_window.IsOpen)
        {
            return;
        }

        _audio.Unload();
        _ui.Unload();
        _sceneTarget.Unload();
        _renderer.Unload();
        GlfwMouseHook.Remove();
        _window.Close();
    }

    private RunEnd Loop(GameSession session, RaylibInputSource input)
    {
        GameHost host = session.Host;
        while (true)
        {
            RunEnd end = session.ShouldStop();
            if (end != RunEnd.None)
            {
                return end;
            }

            if (_window.CloseRequested)
            {
                return RunEnd.Quit;
            }

            long started = Stopwatch.GetTimestamp();
            BeginPass(host);
            int due = _pacer.FramesDue(GetTime());
            for (int i = 0; i < due && session.ShouldStop() == RunEnd.None; i++)
            {
                long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                long logicStarted = Stopwatch.GetTimestamp();
                host.Step();
                session.Stats.Record(Stopwatch.GetTimestamp() - logicStarted, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
            }

            EndPass(host, input, started);
            if (Times.Frames == 1)
            {
                Times.FirstFrameSeconds = StartupSteps.Now;
                StartupSteps.Mark("first frame");
                host.Log.Write(LogLevel.Info, StartupSteps.Summary());
            }

            double wait = _pacer.WaitAfterFrame(GetTime());
            if (wait > 0)
            {
                WaitTime(wait);
            }
        }
    }

    /// <summary>The start of a pass, before its logic frames: the keys polled, the window's own keys handled, changed settings applied.</summary>
    internal void BeginPass(GameHost host)
    {
        _keys.Poll();
        HandleWindowKeys(host);
        ApplySettings(host.Settings);
    }

    /// <summary>
    /// The rest of a pass, after its logic frames: the frame drawn (world, screen effects, screen
    /// UI) and shown, the input told, the sound moved on, and the pass timed from
    /// <paramref name="started"/> (a stopwatch timestamp) for the figures and the resolution.
    /// </summary>
    internal void EndPass(GameHost host, RaylibInputSource input, long started)
    {
        long drawAllocated = GC.GetAllocatedBytesForCurrentThread();
        long drawStarted = Stopwatch.GetTimestamp();
        string? shot = _pendingScreenshot;
        _pendingScreenshot = null;
        DrawFrame(host, shot);
        input.OnPolled();
        UpdateAudio(host);
        long finished = Stopwatch.GetTimestamp();
        drawAllocated = GC.GetAllocatedBytesForCurrentThread() - drawAllocated;
        Times.Record(Milliseconds(finished - started), Milliseconds(finished - drawStarted), drawAllocated, _drawStats.DrawCalls, _drawStats.Triangles);
        FeedFrameTime(host, Milliseconds(finished - started));
    }

    /// <summary>The window's reading of keys and pointer for <paramref name="host"/>, feeding <paramref name="gestures"/>.</summary>
    internal RaylibInputSource InputFor(GameHost host, GestureSynthesizer gestures) => new(gestures, _keys, host.Settings, host.Log, _clicks);

    /// <summary>What the bench replays the world's draws from: the renderer, its counts, the pass figures.</summary>
    internal SceneRenderer Renderer => _renderer;

    internal DrawStats DrawStats => _drawStats;

    internal UiRenderer Ui => _ui;

    /// <summary>
    /// Draws the active scene, its screen UI and overlay (the OnGui phase), or the scene of another
    /// program it shows beneath it and then its own screen UI; with a path, saves the picture before
    /// it is shown.
    /// </summary>
    private void DrawFrame(GameHost host, string? screenshotPath)
    {
        BeginDrawing();
        Scene shown = host.Scenes.Active;
        Scene world = shown.Beneath is { IsUnloaded: false } beneath ? beneath : shown;
        // Another program's components answer to its own facades while it is drawn.
        world.Host.MakeCurrent();
        DrawWorld(world);
        _screenEffects.Draw(world, _window.Width, _window.Height);
        if (!ReferenceEquals(world, shown))
        {
            _ui.Draw(world, _window.Width, _window.Height);
        }

        host.MakeCurrent();
        _ui.Draw(shown, _window.Width, _window.Height);
        if (screenshotPath is not null)
        {
            SaveScreenshot(host, screenshotPath);
        }

        EndDrawing();
    }

    private void UpdateAudio(GameHost host)
    {
        if (host.Scenes.Active.Beneath is { IsUnloaded: false } world)
        {
            world.Host.MakeCurrent();
            _audio.Update(world);
            host.MakeCurrent();
            return;
        }

        _audio.Update(host.Scenes.Active);
    }

    private static void SaveScreenshot(GameHost host, string path)
    {
        try
        {
            if (Screenshot.Save(path))
            {
                host.Log.Write(LogLevel.Info, $"Screenshot saved to {path}.");
                return;
            }

            host.Log.Write(LogLevel.Error, $"Screenshot {path} could not be written.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            host.Log.Write(LogLevel.Error, $"Screenshot {path} could not be written: {e.Message}");
        }
    }

    private void HandleWindowKeys(GameHost host)
    {
        if (GameWindow.FullscreenKeyPressed(_keys))
        {
            // F11 is the same choice as the settings screen's, kept for the next launch.
            host.Settings.WindowMode = IsWindowFullscreen() ? Engine.Settings.WindowMode.Windowed : Engine.Settings.WindowMode.Fullscreen;
        }

        if (_keys.Pressed(Raylib_cs.KeyboardKey.F2))
        {
            // F2 pictures go next to the store, in the data folder.
            string folder = Path.GetDirectoryName(host.Prefs.FilePath) ?? _settings.ScreenshotFolder;
            _pendingScreenshot = Screenshot.NextPath(folder);
        }
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
