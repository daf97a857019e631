using System.Reflection;
using Furlong.CommandLine;
using Furlong.Engine.Hosting;
using Furlong.Engine.Input;
using Furlong.Engine.Logging;
using Furlong.Engine.Storage;
using Furlong.Engine.UI;
using Furlong.Game.Scenes;
using Furlong.Game.common;

namespace Furlong.Running;

/// <summary>
/// The program from command line to exit code. Everything that can be wrong with the request
/// (options, display, input script, data folder, scene name) is checked before the first frame
/// and ends the program with code 2 and one line on standard error; then the session runs, the
/// store is saved and the report written.
/// </summary>
internal static class Launcher
{
    public static string Version
    {
        get
        {
            string? version = typeof(Launcher).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
            return version?.Split('+')[0] ?? "0.0.0";
        }
    }

    /// <summary>Runs the program. <paramref name="listenForSignals"/> is off when a test runs it inside its own process.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error, bool listenForSignals = true)
    {
        Options options;
        try
        {
            options = OptionsParser.Parse(args);
        }
        catch (OptionsException e)
        {
            return Refuse(error, $"{e.Message} (see --help)");
        }

        if (options.Help)
        {
            output.WriteLine(Usage.Text);
            return ExitCodes.Done;
        }

        if (options.Version)
        {
            output.WriteLine($"Furlong {Version}");
            return ExitCodes.Done;
        }

        if (!options.Headless && !DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            return Refuse(error, DisplayCheck.NoDisplayMessage);
        }

        if (!TryLoadScript(options, error, out GestureScript script)
            || !TryPrepareDataDirectory(options, error, out string dataDirectory)
            || !ReportFolderExists(options, error))
        {
            return ExitCodes.Usage;
        }

        using StopSignal stop = listenForSignals ? StopSignal.Listen() : StopSignal.None();
        ulong seed = options.Seed ?? (ulong)DateTime.UtcNow.Ticks;
        using var host = new GameHost(new GameHostOptions
        {
            DataDirectory = dataDirectory,
            Seed = seed,
            EchoLogToStandardError = true,
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
        });
        SceneCatalog.Register(host.Scenes);
        _ = SoundWarmUp.Begin();

        // Only a player at a window may have pages opened; a headless run asks and logs.
        if (!options.Headless)
        {
            Engine.Browser.Opener = new SystemBrowser(WebAddresses.All, AppContext.BaseDirectory, SystemBrowser.StartProcess,
                line => host.Log.Write(LogLevel.Warning, line));
        }
        if (!TryChooseScene(options, host, error, out string scene))
        {
            return ExitCodes.Usage;
        }

        var gestures = new GestureSynthesizer(host.Log, script);
        if (host.GetSystem<UiSystem>() is { } ui)
        {
            gestures.ClickHandler = ui.ClickByName;
        }

        AddInputSources(options, host, gestures);
        host.Log.Write(LogLevel.Info, $"Furlong {Version}: seed {seed}, data folder {dataDirectory}, screen {options.Width}x{options.Height}{(options.Headless ? ", headless" : "")}.");
        try
        {
            host.Scenes.LoadNow(scene);
        }
        catch (Exception e)
        {
            error.WriteLine($"furlong: scene {scene} could not be built: {e.GetType().Name}: {e.Message}");
            return ExitCodes.Failed;
        }

        var session = new GameSession(options, host, gestures, stop, error);
        IGameRunner runner = options.Headless ? new HeadlessRunner() : WindowRunnerFactory.Create(options);
        int code = runner.Run(session);
        if (code == ExitCodes.Usage)
        {
            return code;
        }

        // Save before the report, so that a failed save is among the report's log lines.
        host.Prefs.Save();
        if (options.ReportFile is { } reportFile && !TryWriteReport(reportFile, session, error) && code == ExitCodes.Done)
        {
            code = ExitCodes.Failed;
        }

        return code;
    }

    private static int Refuse(TextWriter error, string message)
    {
        error.WriteLine($"furlong: {message}");
        return ExitCodes.Usage;
    }

    private static bool TryLoadScript(Options options, TextWriter error, out GestureScript script)
    {
        script = GestureScript.Empty;
        if (options.InputFile is not { } file)
        {
            return true;
        }

        try
        {
            script = GestureScript.Load(file);
            return true;
        }
        catch (GestureScriptException e)
        {
            Refuse(error, $"--input {file}: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Refuse(error, $"--input {file} cannot be read: {e.Message}");
        }

        return false;
    }

    private static bool TryPrepareDataDirectory(Options options, TextWriter error, out string directory)
    {
        directory = "";
        try
        {
            directory = DataDirectory.Resolve(options.DataDirectory);
            DataDirectory.Prepare(directory);
            return true;
        }
        catch (DataDirectoryException e)
        {
            Refuse(error, e.Message);
            return false;
        }
    }

    // Checked at the start so that a long run does not end without its report.
    private static bool ReportFolderExists(Options options, TextWriter error)
    {
        if (options.ReportFile is not { } file)
        {
            return true;
        }

        string? folder = Path.GetDirectoryName(Path.GetFullPath(file));
        if (folder is null || Directory.Exists(folder))
        {
            return true;
        }

        Refuse(error, $"--report {file}: the folder {folder} does not exist");
        return false;
    }

    private static bool TryChooseScene(Options options, GameHost host, TextWriter error, out string scene)
    {
        if (options.Scene is { } asked)
        {
            scene = asked;
            if (host.Scenes.Exists(asked))
            {
                return true;
            }

            Refuse(error, $"unknown scene '{asked}' (known scenes: {string.Join(", ", host.Scenes.Names.Order(StringComparer.Ordinal))})");
            return false;
        }

        if (host.Scenes.Exists(SceneCatalog.FirstScene))
        {
            scene = SceneCatalog.FirstScene;
            return true;
        }

        scene = host.Scenes.Names.First();
        host.Log.Write(LogLevel.Info, $"There is no {SceneCatalog.FirstScene} scene yet; starting in {scene}.");
        return true;
    }

    private static void AddInputSources(Options options, GameHost host, GestureSynthesizer gestures)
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

    private static bool TryWriteReport(string path, GameSession session, TextWriter error)
    {
        try
        {
            RunReport.Write(path, session);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"furlong: --report {path} could not be written: {e.Message}");
            return false;
        }
    }
}
