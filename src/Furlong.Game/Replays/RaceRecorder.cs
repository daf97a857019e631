using Furlong.Engine.Hosting;
using Furlong.Engine.Logging;
using Furlong.Engine.Randomness;
using Furlong.Engine.Scenes;
using Furlong.Engine.Storage;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Ghost;
using Furlong.Game.Race;
using Furlong.Game.Records;

namespace Furlong.Game.Replays;

/// <summary>
/// Watches every race from outside it and keeps what the player did: as a race scene is about to be
/// built it notes the random source, the store and the settings; each frame it takes the input the
/// race is about to read; the moment the race is decided it counts the race into records.json and
/// writes the replay, and a race left undecided is written as abandoned. It reads the race and
/// changes nothing in it: an engine system, not a component of the scene.
/// </summary>
public sealed class RaceRecorder : IEngineSystem
{
    private readonly GameHost _host;
    private readonly RecordBook _book;
    private readonly ReplayFolder _replays;

    private RaceStart? _next;
    private Scene? _seen;
    private Scene? _race;
    private RaceStart? _start;
    private InputTape? _tape;
    private GhostTrackRecorder? _ghost;
    private bool _decided;

    private RaceRecorder(GameHost host, RecordBook book, ReplayFolder replays)
    {
        _host = host;
        _book = book;
        _replays = replays;
    }

    /// <summary>Opens records.json and replays/ in the data folder and starts recording every race of this program.</summary>
    public static RaceRecorder Install(GameHost host, string dataDirectory, IStoreFileSystem? fileSystem = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        Action<string> log = line => host.Log.Write(LogLevel.Warning, line);
        var book = new RecordBook(dataDirectory, log, fileSystem);
        var replays = new ReplayFolder(dataDirectory, log, fileSystem);
        replays.DeleteUnfinishedWrites();
        var recorder = new RaceRecorder(host, book, replays);
        host.MakeCurrent();
        PlayerRecords.Book = book;
        PlayerRecords.Replays = replays;
        host.Systems.Add(recorder);
        if (host.GetSystem<UiSystem>() is { } ui)
        {
            ui.ClickQueued += recorder.Clicked;
        }

        return recorder;
    }

    /// <summary>The program is ending: a race still undecided is written as abandoned, as if left for the menu.</summary>
    public void EndOfProgram()
    {
        _host.MakeCurrent();
        if (_race is not null && ReferenceEquals(_host.Scenes.Active, _race))
        {
            OnSceneUnloaded(_race);
        }
    }

    private void Clicked(string name)
    {
        Notice(_host.Scenes.Active);
        if (_race is not null && !_decided && ReferenceEquals(_host.Scenes.Active, _race))
        {
            _tape!.Click(name);
        }
    }

    public void OnSceneUnloaded(Scene scene)
    {
        if (ReferenceEquals(scene, _race) && !_decided && _tape is { Frames: >= 60 })
        {
            Finish(RaceDecision.Now(_host, _tape.Frames) with { End = RaceEnd.Abandoned });
        }

        _race = null;
        _tape = null;
        _ghost = null;

        // Nothing between here and the new scene's builder draws a random number or writes the
        // store, so this is the race as it will begin.
        _next = RaceStart.Take(_host);
    }

    public void AfterInput(Scene scene)
    {
        Notice(scene);

        if (ReferenceEquals(scene, _race) && !_decided)
        {
            _tape!.Record(_host.Input);
        }
    }

    public void EndFrame(Scene scene)
    {
        if (!ReferenceEquals(scene, _race) || _decided)
        {
            return;
        }

        _ghost!.Sample(_tape!.Frames);
        if (LapCountManagerCS.isLevelComplete || Game_Manager_CS.instance is { Level_Failed_Screen: true })
        {
            Decide(RaceDecision.Now(_host, _tape.Frames));
        }
    }

    // A scene's first input (a click by name comes before the frame's input is complete).
    private void Notice(Scene scene)
    {
        if (!ReferenceEquals(scene, _seen))
        {
            _seen = scene;
            Begin(scene);
        }
    }

    private void Begin(Scene scene)
    {
        _race = null;
        if (!RecordedScenes.KeepsReplay(scene.Name) || _next is null)
        {
            return;
        }

        _race = scene;
        _start = _next;
        _decided = false;
        _tape = new InputTape();
        _ghost = new GhostTrackRecorder();
        PlayerRecords.LastNote = null;
        PlayerRecords.LastReplay = null;
        GhostSpawner.RideBest(_host, _book, _replays, scene.Name);
    }

    private void Decide(RaceResult result)
    {
        _decided = true;
        bool won = result.End == RaceEnd.Won;
        int place = result.Place;
        RecordNote? note = null;
        if (RecordedScenes.KeepsRecord(_race!.Name))
        {
            note = _book.Note(_race.Name, won, place, RaceClock.RaceSeconds(result.Seconds), RecordedScenes.MedalsOf(_race.Name));
            PlayerRecords.LastNote = note;
        }

        string? file = Finish(result);
        if (note is { IsNewBest: true } && file is not null)
        {
            _book.SetBestReplay(_race.Name, Path.GetFileName(file));
        }
    }

    private string? Finish(RaceResult result)
    {
        RaceStart start = _start!;
        var replay = new Replay
        {
            GameVersion = GameVersion.Current,
            Scene = _race!.Name,
            Mount = start.Mount,
            Random = start.Random,
            TimeScale = start.TimeScale,
            Prefs = start.Prefs,
            PushMode = start.PushMode,
            ReducedMotion = start.ReducedMotion,
            Result = result,
            Input = _tape!.ToArray(),
            Ghost = _ghost!.ToArray(),
        };
        var pinned = new HashSet<string>(_book.BestReplays(), StringComparer.Ordinal);
        string? path = _replays.Save(replay, pinned);
        if (path is not null)
        {
            PlayerRecords.LastReplay = path;
            _host.Log.Write(LogLevel.Info, $"Replay of {replay.Scene} saved to {path}: {result}.");
        }

        return path;
    }

    /// <summary>What the program held as a race scene was about to be built.</summary>
    private sealed record RaceStart(RandomState Random, float TimeScale, IReadOnlyList<KeyValuePair<string, object>> Prefs, int Mount, Engine.Settings.PushMode PushMode, bool ReducedMotion)
    {
        public static RaceStart Take(GameHost host) => new(
            host.Random.State,
            host.Clock.TimeScale,
            [.. host.Prefs.Snapshot()],
            host.Prefs.GetInt(PrefKeys.OPPONENT_CAR, 0),
            host.Settings.PushMode,
            host.Settings.ReducedMotion);
    }
}
