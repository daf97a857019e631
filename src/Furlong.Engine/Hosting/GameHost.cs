using Furlong.Engine.Core;
using Furlong.Engine.Input;
using Furlong.Engine.Logging;
using Furlong.Engine.Randomness;
using Furlong.Engine.Scenes;
using Furlong.Engine.Settings;
using Furlong.Engine.Storage;
using Furlong.Engine.Timing;

namespace Furlong.Engine.Hosting;

/// <summary>
/// One running program: clock, preference store, scenes, input, random source, log, engine
/// systems and the values kept one per program. The static facades (<c>Time</c>, <c>Prefs</c>, ...)
/// reach the host made current on this thread, so tests run many programs side by side.
/// </summary>
public sealed partial class GameHost : IDisposable
{
    [ThreadStatic]
    private static GameHost? _current;

    private readonly bool _rethrow;
    private bool _disposed;

    public GameHost(GameHostOptions? options = null)
    {
        options ??= new GameHostOptions();
        _rethrow = options.RethrowComponentExceptions;
        Log = new LogBuffer(2000, options.EchoLogToStandardError);
        Clock = new GameClock();
        Scheduler = new Scheduler(this);
        Random = new RandomSource(options.Seed);
        Input = new InputState();
        Input.SetScreenSize(options.ScreenWidth, options.ScreenHeight);
        Prefs = new PreferenceStore(options.DataDirectory, line => Log.Write(LogLevel.Warning, line), options.StoreFileSystem);
        Settings = new GameSettings(options.DataDirectory, line => Log.Write(LogLevel.Warning, line), options.StoreFileSystem);
        // A failed save is an error of the run (a report counts it) and the player is told.
        Prefs.FailureLog = line => Log.Write(LogLevel.Error, line);
        Settings.FileStore.FailureLog = line => Log.Write(LogLevel.Error, line);
        SaveNotice = new SaveFailureNotice(this, Prefs, Settings.FileStore);
        Scenes = new SceneManager(this);
        EngineSystems.AddDefaults(this);
        MakeCurrent();
    }

    /// <summary>The host running on this thread.</summary>
    public static GameHost Current => _current ?? throw new InvalidOperationException("No game host is running on this thread.");

    public static bool HasCurrent => _current is not null;

    public GameClock Clock { get; }

    public Scheduler Scheduler { get; }

    public PreferenceStore Prefs { get; }

    /// <summary>The player's settings, in settings.json beside the store's file.</summary>
    public GameSettings Settings { get; }

    public SceneManager Scenes { get; }

    /// <summary>The on-screen notice that progress could not be saved.</summary>
    public SaveFailureNotice SaveNotice { get; }

    public InputState Input { get; }

    public RandomSource Random { get; }

    public LogBuffer Log { get; }

    public ProgramLocals Locals { get; } = new();

    public List<IEngineSystem> Systems { get; } = new();

    public List<IInputSource> InputSources { get; } = new();

    /// <summary>Set when the game asked to quit; the runner ends the program after this frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Exceptions thrown by components and logged (the game goes on).</summary>
    public int ComponentExceptions { get; private set; }

    /// <summary>Set by <see cref="GameHostOptions.RethrowComponentExceptions"/>: systems that call components let their exceptions through.</summary>
    internal bool RethrowsComponentExceptions => _rethrow;

    public void MakeCurrent() => _current = this;

    public void RequestQuit() => QuitRequested = true;

    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (IEngineSystem s in Systems)
        {
            if (s is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>One logic frame, in the documented order.</summary>
    public void Step()
    {
        MakeCurrent();
        Clock.BeginFrame();
        Scene scene = Scenes.Active;

        // 1. input
        Input.BeginFrame();
        for (int i = 0; i < InputSources.Count; i++)
        {
            InputSources[i].Feed(Input, Clock.FrameCount);
        }

        if (Input.FocusChange is bool paused)
        {
            scene.DispatchApplicationPause(paused);
        }

        for (int i = 0; i < Systems.Count; i++)
        {
            Systems[i].AfterInput(scene);
        }

        // 2. Start of components made before this frame
        scene.RunStarts();

        // 3. physics and contacts
        for (int i = 0; i < Systems.Count; i++)
        {
            Systems[i].PhysicsStep(scene);
        }

        // 4. Update
        scene.RunUpdate();

        // 5. scheduled calls
        Scheduler.RunDue(Clock.SceneTime);

        // 6. animation
        for (int i = 0; i < Systems.Count; i++)
        {
            Systems[i].Animate(scene);
        }

        // 7. LateUpdate
        scene.RunLateUpdate();

        // 8. destroys and loads
        scene.ProcessDestroys();
        try
        {
            Scenes.ProcessPending();
        }
        catch (Exception e) when (!_rethrow)
        {
            ComponentExceptions++;
            Log.Write(LogLevel.Error, $"Scene load failed: {e}");
        }

        for (int i = 0; i < Systems.Count; i++)
        {
            Systems[i].EndFrame(Scenes.Active);
        }

        // Progress changed this frame is on disk before the next one, in one save however many changes.
        Prefs.SaveIfProgressChanged();
    }

    /// <summary>The immediate-mode overlay phase (OnGui, which queues the overlay's labels); the UI renderer runs it when it draws a frame whose phase has not run yet, headless runs call it after each frame.</summary>
    public void RunGui()
    {
        UI.GuiOverlay.BeginGui(this);
        Scenes.Active.RunGui();
        SaveNotice.OnGui();
    }

    public void StepFrames(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Steps until <paramref name="seconds"/> of real time have passed (60 frames a second).</summary>
    public void StepSeconds(float seconds) => StepFrames((int)MathF.Round(seconds * GameClock.FramesPerSecond));

    internal void RunGuarded(Behaviour b, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e) when (!_rethrow)
        {
            ReportException(b, e);
        }
    }

    internal void RunGuarded(Behaviour b, bool arg, Action<Behaviour, bool> call)
    {
        try
        {
            call(b, arg);
        }
        catch (Exception e) when (!_rethrow)
        {
            ReportException(b, e);
        }
    }

    internal void RunGuarded(Behaviour b, Action<object> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e) when (!_rethrow)
        {
            ReportException(b, e);
        }
    }

    internal void ReportException(object source, Exception e)
    {
        ComponentExceptions++;
        Log.Write(LogLevel.Error, $"{source}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
    }

    /// <summary>Saves the store, as a program does at exit.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Prefs.Save();
        Settings.Save();
        if (ReferenceEquals(_current, this))
        {
            _current = null;
        }
    }
}
