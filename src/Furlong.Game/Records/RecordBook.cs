using Furlong.Engine.Storage;

namespace Furlong.Game.Records;

/// <summary>
/// records.json in the data folder: each race scene's record, kept with the store's own care (written
/// atomically, a damaged file kept aside and the records started afresh, one line in the log). A
/// scene's values are members named after it: "Level1.bestTime" (milliseconds), "Level1.bestPlace",
/// "Level1.medal", "Level1.races", "Level1.wins", "Level1.bestReplay".
/// </summary>
public sealed class RecordBook
{
    public const string FileName = "records.json";

    private const string BestTime = ".bestTime";
    private const string BestPlace = ".bestPlace";
    private const string MedalKey = ".medal";
    private const string Races = ".races";
    private const string Wins = ".wins";
    private const string BestReplay = ".bestReplay";

    private readonly PreferenceStore _store;

    /// <summary>Opens records.json in <paramref name="dataDirectory"/>; null keeps the records in memory.</summary>
    public RecordBook(string? dataDirectory, Action<string> log, IStoreFileSystem? fileSystem = null) =>
        _store = new PreferenceStore(dataDirectory, FileName, log, fileSystem);

    public string? FilePath => _store.FilePath;

    public RaceRecord Get(string scene)
    {
        ArgumentException.ThrowIfNullOrEmpty(scene);
        int ms = _store.GetInt(scene + BestTime, -1);
        return new RaceRecord(
            ms > 0 ? ms / 1000.0 : null,
            Math.Max(0, _store.GetInt(scene + BestPlace, 0)),
            Enum.TryParse(_store.GetString(scene + MedalKey, ""), out Medal medal) && Enum.IsDefined(medal) ? medal : Medal.None,
            Math.Max(0, _store.GetInt(scene + Races, 0)),
            Math.Max(0, _store.GetInt(scene + Wins, 0)),
            _store.GetString(scene + BestReplay, ""));
    }

    /// <summary>
    /// Counts a decided race into its scene's record and saves the file at once. A win faster than
    /// the best becomes the best; the medal kept is the best ever won. Returns what the race did.
    /// </summary>
    public RecordNote Note(string scene, bool won, int place, double seconds, MedalTimes? medals)
    {
        RaceRecord before = Get(scene);
        Medal medal = won && medals is { } times ? times.For(seconds) : Medal.None;
        var note = new RecordNote(won, seconds, before.BestSeconds, medal);
        _store.SetInt(scene + Races, before.Races + 1);
        if (place > 0 && (before.BestPlace == 0 || place < before.BestPlace))
        {
            _store.SetInt(scene + BestPlace, place);
        }

        if (won)
        {
            _store.SetInt(scene + Wins, before.Wins + 1);
            if (note.IsNewBest)
            {
                _store.SetInt(scene + BestTime, RecordNote.Milliseconds(seconds));
            }

            if (medal > before.Medal)
            {
                _store.SetString(scene + MedalKey, medal.ToString());
            }
        }

        _store.Save();
        return note;
    }

    /// <summary>Names the replay file of the scene's best run (the ghost rides it; it is never pruned).</summary>
    public void SetBestReplay(string scene, string fileName)
    {
        _store.SetString(scene + BestReplay, fileName);
        _store.Save();
    }

    /// <summary>Every scene's best replay file named in the book.</summary>
    public IReadOnlyList<string> BestReplays()
    {
        var files = new List<string>();
        foreach (KeyValuePair<string, object> entry in _store.Snapshot())
        {
            if (entry.Key.EndsWith(BestReplay, StringComparison.Ordinal) && entry.Value is string { Length: > 0 } name)
            {
                files.Add(name);
            }
        }

        return files;
    }
}
