/*
 * Stops a save at a chosen step by letting FaultyFileSystem throw SimulatedCrashException, then
 * opens a second store on the same folder as the restarted game would. The theory walks through
 * the write, the rename and the folder sync, comparing the restarted store with snapshots taken
 * before the crash. The rename is the turning point: until it has happened the old state must
 * return, and afterwards the new one. The fact repeats the crash after two completed saves and
 * looks at the files left behind.
 */
using Furlong.Engine.Storage;

namespace Furlong.Engine.Tests.Storage;

/// <summary>
/// The process dies in the middle of a save: the next start must find either the
/// previous preferences or the new ones, whole, and never an unreadable file.
/// </summary>
public sealed class PreferenceStoreCrashTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly List<string> _log = [];

    public void Dispose() => _dir.Dispose();

    /// <summary>Every step of one save, each cut short before it, after it, or (the write) halfway.</summary>
    public static TheoryData<StoreStep, FaultMoment, bool, bool> EveryStepOfASave()
    {
        var rows = new TheoryData<StoreStep, FaultMoment, bool, bool>();
        (StoreStep Step, FaultMoment Moment, bool NewStateExpected)[] crashes =
        [
            (StoreStep.WriteNewFile, FaultMoment.Before, false),
            (StoreStep.WriteNewFile, FaultMoment.Torn, false),
            (StoreStep.WriteNewFile, FaultMoment.After, false),
            (StoreStep.Replace, FaultMoment.Before, false),
            (StoreStep.Replace, FaultMoment.After, true),
            (StoreStep.SyncDirectory, FaultMoment.Before, true),
            (StoreStep.SyncDirectory, FaultMoment.After, true),
        ];
        // Seven crash points, each with and without an earlier file, give 14 rows.
        foreach (bool hadFile in new[] { true, false })
        {
            foreach ((StoreStep step, FaultMoment moment, bool newState) in crashes)
            {
                rows.Add(step, moment, newState, hadFile);
            }
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(EveryStepOfASave))]
    public void A_crash_at_any_step_of_a_save_leaves_the_old_or_the_new_preferences(
        StoreStep step, FaultMoment moment, bool newStateExpected, bool hadFile)
    {
        string @case = $"crash {moment} {step}, {(hadFile ? "replacing a file" : "first save")}";
        // With no earlier file, the old state is an empty store.
        KeyValuePair<string, object>[] oldState = [];
        if (hadFile)
        {
            var previous = new PreferenceStore(_dir.Path, _log.Add);
            previous.SetInt("TOTAL_CASH", 100);
            previous.SetString("LEVEL_FAILED_REASON", "No Reason");
            Assert.True(previous.Save());
            oldState = [.. previous.Snapshot()];
        }

        // No fault is set yet, so opening the store runs undisturbed; the step and moment are
        // armed only just before the save.
        var fileSystem = new FaultyFileSystem();
        var store = new PreferenceStore(_dir.Path, _log.Add, fileSystem);
        store.SetInt("TOTAL_CASH", 250);
        store.SetInt("IS_LEVEL2_LOCKED", 1);
        store.SetString("LEVEL_FAILED_REASON", "You Lose");
        // Taken before the crash, because this is what the restarted store must equal once the
        // rename is done.
        KeyValuePair<string, object>[] newState = [.. store.Snapshot()];
        fileSystem.FaultStep = step;
        fileSystem.FaultMoment = moment;

        // The simulated crash must escape Save. If it were handled like a disk error, the clean-up
        // a dead process cannot do would run.
        Assert.Throws<SimulatedCrashException>(() => store.Save());
        Assert.True(fileSystem.Crashed, @case);

        var restarted = new PreferenceStore(_dir.Path, _log.Add);
        Assert.Equal(newStateExpected ? newState : oldState, restarted.Snapshot());
        Assert.Empty(_log);
        // Opening the restarted store also clears the leftover temporary file. A first save cut
        // off before its rename therefore leaves the folder empty.
        Assert.Equal(hadFile || newStateExpected ? ["prefs.json"] : [], _dir.Entries());
    }

    [Fact]
    public void A_crash_between_write_and_rename_keeps_the_last_completed_save()
    {
        var fileSystem = new FaultyFileSystem();
        var store = new PreferenceStore(_dir.Path, _log.Add, fileSystem);
        store.SetInt("TOTAL_CASH", 10);
        Assert.True(store.Save());
        store.SetInt("TOTAL_CASH", 20);
        store.SetInt("IS_BIKE2_LOCKED", 1);
        Assert.True(store.Save());
        byte[] lastCompleted = File.ReadAllBytes(_dir.PrefsFile);

        store.SetInt("TOTAL_CASH", 30);
        fileSystem.FaultStep = StoreStep.Replace;
        // The two saves above have each made one Replace call, so the third call belongs to the
        // save below.
        fileSystem.FaultOccurrence = 3;
        fileSystem.FaultMoment = FaultMoment.Before;
        Assert.Throws<SimulatedCrashException>(() => store.Save());

        Assert.Equal(lastCompleted, File.ReadAllBytes(_dir.PrefsFile));
        // The temporary file is still there after the crash; only the restart below removes it.
        Assert.Contains(_dir.Entries(), name => name.StartsWith("prefs.json.tmp-", StringComparison.Ordinal));

        var restarted = new PreferenceStore(_dir.Path, _log.Add);
        // The value 30 was written to the temporary file but never renamed into place, so 20 is
        // the last completed value.
        Assert.Equal(20, restarted.GetInt("TOTAL_CASH"));
        Assert.Equal(1, restarted.GetInt("IS_BIKE2_LOCKED"));
        Assert.Equal(["prefs.json"], _dir.Entries());
    }
}
