using Furlong.Engine.Storage;

namespace Furlong.Engine.Tests.Storage;

/// <summary>
/// What a store does on opening with the temporary files of saves cut short beside prefs.json:
/// only its own, of a writer that has ended, are cleared; anything else is left, and a failure to
/// look or to clear is said once and never stops the player's preferences loading.
/// </summary>
public sealed class PreferenceStoreUnfinishedSaveTests : IDisposable
{
    // Above the system's process limit: no program with this id can be running.
    private const string Ended = "2147483646";

    private readonly TempFolder _dir = new();
    private readonly List<string> _log = [];

    public void Dispose() => _dir.Dispose();

    private PreferenceStore Open(IStoreFileSystem? fileSystem = null) => new(_dir.Path, _log.Add, fileSystem);

    [Theory]
    [InlineData("prefs.json.tmp-" + Ended + "-1", true)]
    [InlineData("prefs.json.tmp-THIS-7", true)]
    [InlineData("prefs.json.tmp-1-3", false)]
    [InlineData("prefs.json.tmp-+" + Ended + "-1", false)]
    [InlineData("prefs.json.tmp- " + Ended + "-1", false)]
    [InlineData("prefs.json.tmp-" + Ended, false)]
    [InlineData("prefs.json.tmp-abc-1", false)]
    [InlineData("prefs.json.tmp--1", false)]
    public void Only_the_store_s_own_temporaries_of_an_ended_writer_are_cleared(string name, bool cleared)
    {
        // Process 1 runs as long as the system does; THIS is the test's own process, whose saves
        // have all returned, so one of its temporaries is from a save cut short.
        name = name.Replace("THIS", Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        _dir.Write(name, "{\"a\": 2");
        _dir.Write("prefs.json", "{\"a\": 1}");

        PreferenceStore store = Open();

        Assert.Equal(1, store.GetInt("a"));
        Assert.True(cleared != File.Exists(_dir.File(name)), $"{name} {(cleared ? "kept" : "cleared")}");
        Assert.Empty(_log);
    }

    // The replay folder shares the rule with its own prefix: a file of another writer's prefix
    // is never one of these, even of an ended process.
    [Theory]
    [InlineData("replay.tmp-" + Ended + "-1", "replay.tmp-", true)]
    [InlineData("prefs.json.tmp-" + Ended + "-1", "replay.tmp-", false)]
    [InlineData("replay.tmp-" + Ended + "-1", "prefs.json.tmp-", false)]
    public void A_temporary_is_one_of_a_writer_s_own_only_by_its_prefix(string name, string prefix, bool ended)
    {
        Assert.Equal(ended, AbandonedTemporaries.WriterHasEnded(name, prefix));
        Assert.Throws<ArgumentNullException>(() => AbandonedTemporaries.WriterHasEnded(null!, prefix));
        Assert.Throws<ArgumentNullException>(() => AbandonedTemporaries.WriterHasEnded(name, null!));
    }

    [Fact]
    public void A_temporary_that_cannot_be_cleared_is_said_and_the_others_still_go()
    {
        string first = _dir.Write("prefs.json.tmp-" + Ended + "-1", "");
        string second = _dir.Write("prefs.json.tmp-" + Ended + "-2", "");
        _dir.Write("prefs.json", "{\"a\": 1}");
        var fileSystem = new FaultyFileSystem { FaultStep = StoreStep.DeleteFile, FaultError = () => new IOException("Device busy") };

        PreferenceStore store = Open(fileSystem);

        Assert.Equal(1, store.GetInt("a"));
        Assert.Equal(1, new[] { first, second }.Count(File.Exists));
        string line = Assert.Single(_log);
        Assert.Contains("Device busy", line, StringComparison.Ordinal);
    }

    public enum Lookup
    {
        Refused,
        NoFolder,
    }

    // A data folder not made yet is the normal state before the first save, and says nothing.
    [Theory]
    [InlineData(Lookup.Refused, true)]
    [InlineData(Lookup.NoFolder, false)]
    public void A_failed_look_for_temporaries_is_said_unless_there_is_no_folder_yet(Lookup lookup, bool said)
    {
        _dir.Write("prefs.json", "{\"a\": 1}");
        var fileSystem = new FaultyFileSystem
        {
            FaultStep = StoreStep.FindFiles,
            FaultError = () => lookup == Lookup.Refused ? new UnauthorizedAccessException("Permission denied") : new DirectoryNotFoundException("gone"),
        };

        PreferenceStore store = Open(fileSystem);

        Assert.Equal(1, store.GetInt("a"));
        Assert.Equal(said ? 1 : 0, _log.Count);
        Assert.All(_log, line => Assert.Contains(_dir.Path, line, StringComparison.Ordinal));
    }
}
