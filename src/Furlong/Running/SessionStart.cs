using System.Runtime.ExceptionServices;
using Furlong.CommandLine;
using Furlong.Engine.Hosting;
using Furlong.Engine.Input;
using Furlong.Engine.Logging;
using Furlong.Engine.Scenes;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Replays;
using Furlong.Game.Scenes;

namespace Furlong.Running;

/// <summary>
/// What a session needs before its first frame apart from its runner: the host (its store read,
/// the scenes registered), the sounds' warm-up begun, the gestures and input sources, and the
/// first scene built. A window's GL context belongs to the thread that made it, which then runs
/// the game, so while the main thread opens the window all this is done on a thread of its own
/// (<see cref="Begin"/>, <see cref="Join"/>); nothing in it reads what the window makes, and the
/// scene comes out the same on either thread.
/// </summary>
internal sealed class SessionStart(Options options, string dataDirectory, ulong seed, string scene, GestureScript script, Action<Scene>? sceneBuilt = null)
{
    private Thread? _starter;
    private ExceptionDispatchInfo? _crash;
    private GameHost? _host;
    private GestureSynthesizer? _gestures;

    public GameHost Host => _host ?? throw new InvalidOperationException("The session has not started.");

    /// <summary>Records every race of the session (records.json, replays/).</summary>
    public RaceRecorder? Recorder { get; private set; }

    public GestureSynthesizer Gestures => _gestures ?? throw new InvalidOperationException("The session has not started.");

    /// <summary>The one-shot sounds being made on spare cores (see <see cref="SoundWarmUp"/>).</summary>
    public Task SoundsMade { get; private set; } = Task.CompletedTask;

    /// <summary>Why the first scene could not be built, or null when it was.</summary>
    public Exception? BuildFailure { get; private set; }

    /// <summary>Starts the session on this thread.</summary>
    public void Run()
    {
        var host = new GameHost(new GameHostOptions
        {
            DataDirectory = dataDirectory,
            Seed = seed,
            EchoLogToStandardError = true,
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
        });
        host.Log.EchoDetail = options.Verbose;
        _host = host;
        StartupSteps.Mark("host");
        SceneCatalog.Register(host.Scenes);
        host.Prefs.SaveAtOnceOnChange(PrefKeys.Progress);
        Recorder = RaceRecorder.Install(host, dataDirectory);
        if (options.ReplayFile is { } replay)
        {
            // From the command line the viewer's back button ends the program, as does the end of a headless check.
            ReplayViewing.Request(Path.GetFullPath(replay), returnScene: null, quitAtEnd: options.Headless);
        }

        SoundsMade = SoundWarmUp.MakeOneShots();

        // Only a player at a window may have pages opened; a headless run asks and logs.
        if (!options.Headless)
        {
            Engine.Browser.Opener = new SystemBrowser(WebAddresses.All, AppContext.BaseDirectory, SystemBrowser.StartProcess,
                line => host.Log.Write(LogLevel.Warning, line));
        }

        if (options.Scene is null && options.ReplayFile is null && scene != SceneCatalog.FirstScene)
        {
            host.Log.Write(LogLevel.Info, $"There is no {SceneCatalog.FirstScene} scene yet; starting in {scene}.");
        }

        var gestures = new GestureSynthesizer(host.Log, script);
        if (host.GetSystem<UiSystem>() is { } ui)
        {
            gestures.ClickHandler = ui.ClickByName;
        }

        _gestures = gestures;
        AddInputSources(host, gestures);
        host.Log.Write(LogLevel.Info, $"Furlong {Launcher.Version}: seed {seed}, data folder {dataDirectory}, screen {options.Width}x{options.Height}{(options.Headless ? ", headless" : "")}.");
        try
        {
            host.Scenes.LoadNow(scene);
            StartupSteps.Mark("scene built");
        }
        catch (Exception e)
        {
            BuildFailure = e;
            return;
        }

        if (sceneBuilt is not null)
        {
            sceneBuilt(host.Scenes.Active);
            StartupSteps.Mark("uploads worked out");
        }
    }

    /// <summary>Starts the session on a thread of its own; <see cref="Join"/> waits for it.</summary>
    public void Begin()
    {
        _starter = new Thread(() =>
        {
            try
            {
                Run();
            }
            catch (Exception e)
            {
                _crash = ExceptionDispatchInfo.Capture(e);
            }
        })
        { Name = "Session start", IsBackground = true };
        _starter.Start();
    }

    /// <summary>Waits for the session started by <see cref="Begin"/> and makes its host current on this thread.</summary>
    public void Join()
    {
        _starter?.Join();
        _crash?.Throw();
        Host.MakeCurrent();
    }

    private void AddInputSources(GameHost host, GestureSynthesizer gestures)
    {
        if (options.Autopilot)
        {
            if (AutopilotHook.Factory is { } makeBot)
            {
                host.InputSources.Add(makeBot(host, gestures));
            }
            else
            {
                host.Log.Write(LogLevel.Warning, "--autopilot: no autopilot is available in this build; the run goes on without one.");
            }
        }

        host.InputSources.Add(gestures);
    }
}
