/*
 * Makes single steps of a save fail with ordinary I/O or permission errors and checks the return
 * value, the file on disk, the log and the values in memory. The constructor first saves a good
 * file and keeps its bytes, which the tests then compare with what is left on disk. Most failures
 * are injected through FaultyFileSystem, while two tests use a real read-only folder and a real
 * deleted one. A failure up to the rename means the save failed; one in the folder sync after it
 * does not.
 */
using System.Runtime.Versioning;
using Furlong.Engine.Storage;

namespace Furlong.Engine.Tests.Storage;

/// <summary>A save the disk refuses: the old file stays as it was and the game goes on.</summary>
public sealed class PreferenceStoreFailedSaveTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly List<string> _log = [];
    /// <summary>
    /// The exact bytes of the constructor's save, taken before any fault is set up.
    /// </summary>
    private readonly byte[] _oldFile;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each starts from its own folder with
    /// TOTAL_CASH at 100.
    /// </summary>
    public PreferenceStoreFailedSaveTests()
    {
        var previous = new PreferenceStore(_dir.Path, _log.Add);
        previous.SetInt("TOTAL_CASH", 100);
        previous.Save();
        _oldFile = File.ReadAllBytes(_dir.PrefsFile);
    }

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// All four rows stop before the rename has taken effect, so the old file must survive in each.
    /// The third has a complete temporary file on disk, yet the save still counts as failed.
    /// </summary>
    public static TheoryData<string, StoreStep, FaultMoment> RefusedSteps() => new()
    {
        { "disk full before the first byte", StoreStep.WriteNewFile, FaultMoment.Before },
        { "disk full halfway through the write", StoreStep.WriteNewFile, FaultMoment.Torn },
        { "flush to disk failing after the write", StoreStep.WriteNewFile, FaultMoment.After },
        { "rename refused", StoreStep.Replace, FaultMoment.Before },
    };

    [Theory]
    [MemberData(nameof(RefusedSteps))]
    public void A_refused_save_returns_false_keeps_the_old_file_and_logs_one_line(
        string @case, StoreStep step, FaultMoment moment)
    {
        // With FaultError set, the step throws this exception instead of the simulated crash, and
        // Save has to turn it into false.
        var fileSystem = new FaultyFileSystem
        {
            FaultStep = step,
            FaultMoment = moment,
            FaultError = () => new IOException("No space left on device"),
        };
        var store = new PreferenceStore(_dir.Path, _log.Add, fileSystem);
        // Drops whatever came before, so the single line expected below belongs to the save.
        _log.Clear();
        store.SetInt("TOTAL_CASH", 250);

        Assert.False(store.Save(), @case);

        Assert.Equal(_oldFile, File.ReadAllBytes(_dir.PrefsFile));
        // The temporary file is removed by the failed save itself, even when it was half written.
        Assert.Equal(["prefs.json"], _dir.Entries());
        string line = Assert.Single(_log);
        Assert.Contains("No space left on device", line, StringComparison.Ordinal);
        // The failed save does not roll memory back: the game still sees 250 while the disk holds
        // 100.
        Assert.Equal(250, store.GetInt("TOTAL_CASH"));
    }

    [Fact]
    public void Once_space_is_free_again_the_next_save_writes_the_values_kept_in_memory()
    {
        // The fault strikes only the first write, so the second save through the same file system
        // can succeed.
        var fileSystem = new FaultyFileSystem
        {
            FaultStep = StoreStep.WriteNewFile,
            FaultMoment = FaultMoment.Torn,
            FaultError = () => new IOException("No space left on device"),
        };
        var store = new PreferenceStore(_dir.Path, _log.Add, fileSystem);
        store.SetInt("TOTAL_CASH", 250);
        Assert.False(store.Save());

        // Nothing changed since the failed save, yet this one must still write.
        Assert.True(store.Save());

        Assert.Equal(250, new PreferenceStore(_dir.Path, _log.Add).GetInt("TOTAL_CASH"));
    }

    [Fact]
    public void A_permission_error_is_a_failed_save_like_any_other()
    {
        // UnauthorizedAccessException does not derive from IOException, so a handler for
        // IOException alone would let it through.
        var fileSystem = new FaultyFileSystem
        {
            FaultStep = StoreStep.Replace,
            FaultMoment = FaultMoment.Before,
            FaultError = () => new UnauthorizedAccessException("Access to the path is denied."),
        };
        var store = new PreferenceStore(_dir.Path, _log.Add, fileSystem);
        _log.Clear();
        store.SetInt("TOTAL_CASH", 250);

        Assert.False(store.Save());

        Assert.Equal(_oldFile, File.ReadAllBytes(_dir.PrefsFile));
        Assert.Equal(["prefs.json"], _dir.Entries());
        Assert.Single(_log);
    }

    [Fact]
    public void A_folder_that_cannot_be_synced_after_the_rename_still_counts_as_saved()
    {
        var fileSystem = new FaultyFileSystem
        {
            FaultStep = StoreStep.SyncDirectory,
            FaultMoment = FaultMoment.Before,
            FaultError = () => new IOException("Input/output error"),
        };
        var store = new PreferenceStore(_dir.Path, _log.Add, fileSystem);
        _log.Clear();
        store.SetInt("TOTAL_CASH", 250);

        // The rename has already put the new file in place, so returning false would misreport it;
        // the trouble is only logged.
        Assert.True(store.Save());

        Assert.Single(_log);
        Assert.Equal(250, new PreferenceStore(_dir.Path, _log.Add).GetInt("TOTAL_CASH"));
    }

    [UnixPermissionsFact]
    [UnsupportedOSPlatform("windows")]
    public void A_save_into_a_read_only_folder_fails_and_leaves_the_old_file_byte_identical()
    {
        var store = new PreferenceStore(_dir.Path, _log.Add);
        _log.Clear();
        store.SetInt("TOTAL_CASH", 250);
        // Octal 500 still allows listing and reading, but no file can be created or renamed in the
        // folder.
        File.SetUnixFileMode(_dir.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        Assert.False(store.Save());

        Assert.Equal(_oldFile, File.ReadAllBytes(_dir.PrefsFile));
        Assert.Equal(["prefs.json"], _dir.Entries());
        Assert.Single(_log);

        // Write access is needed again for the retry below and for deleting the folder when the
        // test ends.
        File.SetUnixFileMode(_dir.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Assert.True(store.Save());
        Assert.Equal(250, new PreferenceStore(_dir.Path, _log.Add).GetInt("TOTAL_CASH"));
    }

    [Fact]
    public void A_data_folder_removed_while_the_game_runs_fails_the_save_without_a_crash()
    {
        var store = new PreferenceStore(_dir.Path, _log.Add);
        _log.Clear();
        // Deleted after opening, so the store meets the missing folder only when it saves.
        Directory.Delete(_dir.Path, recursive: true);
        store.SetInt("TOTAL_CASH", 250);

        Assert.False(store.Save());

        Assert.Single(_log);
        // A failed save must not quietly recreate the folder.
        Assert.False(Directory.Exists(_dir.Path));
    }
}
