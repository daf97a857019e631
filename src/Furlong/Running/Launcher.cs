using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Furlong.CommandLine;
using Furlong.Engine.Hosting;
using Furlong.Engine.Input;
using Furlong.Engine.Scenes;
using Furlong.Engine.Storage;
using Furlong.Game.Common;
using Furlong.Game.Replays;
using Furlong.Game.Scenes;

namespace Furlong.Running;

/// <summary>
/// The program from command line to exit code. Everything that can be wrong with the request
/// (options, display, input script, data folder, scene name) is checked before the first frame
/// and ends the program with code 2 and one line on standard error; then the session runs, the
/// store is saved and the report written.
/// </summary>
internal static class Launcher
{
    // The game's own files beside the store's: the records, and every replay under their folder.
    private static readonly string[] s_gameFiles = [Game.Records.RecordBook.FileName];
    private static readonly string[] s_gameFolders = [Game.Replays.ReplayFolder.FolderName];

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
        StartupSteps.Begin();
        StartupSteps.Mark("main");
        // Listening from the first moment: a signal during start-up still ends the run with its report.
        using StopSignal stop = listenForSignals ? StopSignal.Listen(error) : StopSignal.None();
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

        // A display on another machine that does not answer can keep X waiting.
        string? noWindow;
        using (stop.MayBlock())
        {
            noWindow = options.Headless ? null : DisplayCheck.Problem(Environment.GetEnvironmentVariable, DisplayCheck.XDisplayOpens);
        }

        if (noWindow is not null)
        {
            return Refuse(error, noWindow);
        }

        // Everything that can be refused is checked before the data folder is made or touched.
        if (!TryLoadScript(options, error, out GestureScript script)
            || !TryCheckReplay(options, error)
            || !TryChooseScene(options, error, out string scene)
            || !TryResolveDataDirectory(options, error, out string dataDirectory)
            || !OutputFileUsable("--report", options.ReportFile, dataDirectory, error)
            || !OutputFileUsable("--screenshot", options.ScreenshotFile, dataDirectory, error)
            || !TryPrepareDataDirectory(dataDirectory, error, out DataFolderLock? folderLock))
        {
            return ExitCodes.Usage;
        }

        // Held to the end, after the host's last save: no other program writes this folder meanwhile.
        using DataFolderLock heldLock = folderLock;

        // The content the first scene is built from is made on spare cores from here on.
        Task contentMade = SceneContent.PrepareFor(scene);
        bool contentScene = !contentMade.IsCompleted;
        ulong seed = options.Seed ?? (ulong)DateTime.UtcNow.Ticks;
        // A window (its GL context belongs to this thread, which runs the game) opens while the
        // session starts and builds the first scene on a thread of its own; headless, one after the other.
        Action<Scene>? sceneBuilt = options.Headless ? null : WindowRunnerFactory.SceneBuilt;
        var start = new SessionStart(options, dataDirectory, seed, scene, script, sceneBuilt);
        bool beside = !options.Headless;
        if (beside)
        {
            start.Begin();
        }
        else
        {
            // Headless, the work on spare cores is done before the first frame, as the frames are
            // measured (their times, their collections) and have no window to show meanwhile.
            start.Run();
            Task.WaitAll(contentMade, start.SoundsMade);
        }

        using IGameRunner runner = options.Headless ? new HeadlessRunner() : WindowRunnerFactory.Create(options);
        bool ready;
        try
        {
            ready = (beside || start.BuildFailure is null) && runner.Prepare(error);
        }
        finally
        {
            if (beside)
            {
                start.Join();
            }
        }

        using GameHost host = start.Host;
        if (start.BuildFailure is { } failure)
        {
            error.WriteLine($"furlong: scene {scene} could not be built: {failure.GetType().Name}: {failure.Message}");
            return ExitCodes.Failed;
        }

        if (!ready)
        {
            return ExitCodes.Usage;
        }

        // With the sound off, nothing will play the one-shots: a race needs only their lengths.
        Task soundsMade = options.Mute && !options.Headless ? SoundWarmUp.LetGoOnceMade(start.SoundsMade) : start.SoundsMade;
        StartupCollection.Run(contentScene ? Task.WhenAll(contentMade, soundsMade) : null);
        var session = new GameSession(options, host, start.Gestures, stop, error, sceneBuilt) { StartsInContentScene = contentScene };
        int code = runner.Run(session);
        if (code == ExitCodes.Usage)
        {
            return code;
        }

        // A race the run ended in the middle of is kept as left, like one left for the menu.
        start.Recorder?.EndOfProgram();

        code = session.Settle(code);

        if (options.ReplayFile is not null && ReplayOutcome(host, error) is false && code == ExitCodes.Done)
        {
            code = ExitCodes.Failed;
        }

        // Save before the report, so that a failed save is among the report's log lines. A run
        // whose last save failed has lost what was played since the last one that worked: it
        // fails, whatever ended it, and nothing says its progress was saved.
        bool saved = host.Prefs.Save() & host.Settings.Save();
        if (!saved)
        {
            string why = host.Prefs.LastSaveError ?? host.Settings.FileStore.LastSaveError ?? "the data folder refused it";
            error.WriteLine($"furlong: the last save failed ({why}); what was played since the last save that worked is not on disk");
            code = ExitCodes.Failed;
        }

        // Opening a named pipe given as the report waits for a reader: a signal must still end it.
        using (stop.MayBlock())
        {
            if (options.ReportFile is { } reportFile && !TryWriteReport(reportFile, session, error) && code == ExitCodes.Done)
            {
                code = ExitCodes.Failed;
            }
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

    private static bool TryResolveDataDirectory(Options options, TextWriter error, out string directory)
    {
        directory = "";
        try
        {
            directory = DataDirectory.Resolve(options.DataDirectory);
            return true;
        }
        catch (DataDirectoryException e)
        {
            Refuse(error, e.Message);
            return false;
        }
    }

    /// <summary>
    /// Makes the data folder, takes its lock and checks that it can be written. A folder another
    /// program holds is refused before anything in it is touched.
    /// </summary>
    private static bool TryPrepareDataDirectory(string directory, TextWriter error, [NotNullWhen(true)] out DataFolderLock? folderLock)
    {
        folderLock = null;
        try
        {
            DataDirectory.Create(directory);
            folderLock = DataFolderLock.TryAcquire(directory);
            if (folderLock is null)
            {
                Refuse(error, DataFolderLock.InUseMessage(directory));
                return false;
            }

            DataDirectory.Probe(directory);
            return true;
        }
        catch (DataDirectoryException e)
        {
            folderLock?.Dispose();
            folderLock = null;
            Refuse(error, e.Message);
            return false;
        }
    }

    /// <summary>
    /// A file the run writes at its end (the report, the screenshot) is checked at its start, so a
    /// long run does not end without it: its folder must exist (neither is made), and it must not
    /// be one of the game's own files, which it would overwrite.
    /// </summary>
    private static bool OutputFileUsable(string option, string? file, string dataDirectory, TextWriter error)
    {
        if (file is null)
        {
            return true;
        }

        string full;
        try
        {
            full = Path.GetFullPath(file);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            Refuse(error, $"{option} '{file}' is not a usable path: {e.Message}");
            return false;
        }

        if (DataFolderFiles.IsOwnFile(dataDirectory, full, s_gameFiles, s_gameFolders))
        {
            Refuse(error, $"{option} {file} is one of the game's own files in its data folder {dataDirectory}; choose another name");
            return false;
        }

        string? folder = Path.GetDirectoryName(full);
        if (folder is null || Directory.Exists(folder))
        {
            return true;
        }

        Refuse(error, $"{option} {file}: the folder {folder} does not exist");
        return false;
    }

    // A damaged replay, or one this build cannot play, is refused before anything starts.
    private static bool TryCheckReplay(Options options, TextWriter error)
    {
        if (options.ReplayFile is not { } file)
        {
            return true;
        }

        try
        {
            Replay replay = ReplayFolder.Load(Path.GetFullPath(file));
            if (ReplayPlayer.CannotPlay(replay) is { } why)
            {
                Refuse(error, $"--replay {file}: {why}");
                return false;
            }

            return true;
        }
        catch (ReplayFileException e)
        {
            Refuse(error, $"--replay {e.Message}");
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            Refuse(error, $"--replay {file} is not a usable path: {e.Message}");
        }

        return false;
    }

    // The replay's verdict, said on standard error when it did not end as recorded; null when the run ended before it.
    private static bool? ReplayOutcome(GameHost host, TextWriter error)
    {
        host.MakeCurrent();
        if (ReplayViewing.LastVerdict is not { } verdict)
        {
            return null;
        }

        if (!verdict.Matches)
        {
            error.WriteLine($"furlong: --replay: {verdict.Message}");
        }

        return verdict.Matches;
    }

    private static bool TryChooseScene(Options options, TextWriter error, out string scene)
    {
        if (options.ReplayFile is not null)
        {
            scene = SceneNames.ReplayViewer;
            return true;
        }

        if (options.Scene is { } asked)
        {
            scene = asked;
            if (SceneCatalog.Names.Contains(asked, StringComparer.Ordinal))
            {
                return true;
            }

            Refuse(error, $"unknown scene '{asked}' (known scenes: {string.Join(", ", SceneCatalog.Names.Order(StringComparer.Ordinal))})");
            return false;
        }

        // Without the first scene in the catalogue the run starts in the first registered one (the session says so).
        scene = SceneCatalog.Names.Contains(SceneCatalog.FirstScene, StringComparer.Ordinal) ? SceneCatalog.FirstScene : SceneCatalog.Names[0];
        return true;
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
