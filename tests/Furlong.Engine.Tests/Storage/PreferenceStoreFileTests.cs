/*
 * Covers the ordinary life of the preference file: opening, saving, reloading, the exact text
 * written, and the temporary files a save goes through. Most tests save with one store and open a
 * second on the same folder, so values are checked from disk rather than from memory. Where the
 * file operations matter, FaultyFileSystem is used without a fault, purely as a recorder whose
 * Steps list shows what the store did. Clearing that list just before the action under test leaves
 * only that action's steps.
 */
using System.Text;
using Furlong.Engine.Storage;

namespace Furlong.Engine.Tests.Storage;

public sealed class PreferenceStoreFileTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly List<string> _log = [];

    public void Dispose() => _dir.Dispose();

    private PreferenceStore Open(IStoreFileSystem? fileSystem = null) => new(_dir.Path, _log.Add, fileSystem);

    [Fact]
    public void A_missing_file_opens_an_empty_store_quietly()
    {
        PreferenceStore store = Open();

        Assert.Equal(0, store.Count);
        Assert.Equal(_dir.PrefsFile, store.FilePath);
        Assert.Empty(_log);
        // Opening alone must not create a file; the first one appears with a save.
        Assert.Empty(_dir.Entries());
    }

    [Fact]
    public void Saved_values_come_back_with_their_types_in_a_new_store()
    {
        PreferenceStore first = Open();
        first.SetInt("TOTAL_CASH", 1250);
        // Both ends of the int range must come back exactly, with no clamping on the way.
        first.SetInt("lowest", int.MinValue);
        first.SetInt("highest", int.MaxValue);
        first.SetString("LEVEL_FAILED_REASON", "You Lose");
        // Text that looks like a number must stay a string after reloading.
        first.SetString("digits", "5");
        first.SetString("empty", "");
        // Quotes, backslashes, control characters and a character outside the 16-bit range test
        // the escaping, in a key as well as in a value.
        first.SetString("awkward \"key\"\n", "quote \" backslash \\ tab \t newline \n é ü 馬 🐎 \u0001");
        Assert.True(first.Save());

        PreferenceStore second = Open();

        Assert.Equal(first.Snapshot(), second.Snapshot());
        // GetInt does not convert the string \"5\"; it returns the default, here 0.
        Assert.Equal(0, second.GetInt("digits", 0));
        Assert.Equal("5", second.GetString("digits", "?"));
        Assert.Empty(_log);
        Assert.Equal(["prefs.json"], _dir.Entries());
    }

    [Fact]
    public void The_file_is_one_object_with_keys_in_ordinal_order()
    {
        PreferenceStore store = Open();
        store.SetString("b", "two");
        store.SetInt("a", 1);
        store.SetInt("B", -3);
        store.Save();

        // Ordinal order compares character codes, so \"B\" (66) comes before \"a\" (97). Line
        // endings are normalised first, so the test does not depend on the platform's.
        Assert.Equal(
            "{\n  \"B\": -3,\n  \"a\": 1,\n  \"b\": \"two\"\n}\n",
            File.ReadAllText(_dir.PrefsFile, Encoding.UTF8).ReplaceLineEndings("\n"));
    }

    [Fact]
    public void Stores_with_equal_values_write_identical_files()
    {
        PreferenceStore forwards = Open();
        foreach (string key in new[] { "x", "y", "z" })
        {
            // The character widens to its code, so x, y and z hold 120, 121 and 122 in both
            // stores.
            forwards.SetInt(key, key[0]);
        }

        forwards.Save();
        byte[] expected = File.ReadAllBytes(_dir.PrefsFile);
        // Without this the second store would load the same values, find nothing changed and write
        // nothing, and the comparison would prove nothing.
        File.Delete(_dir.PrefsFile);

        PreferenceStore backwards = Open();
        foreach (string key in new[] { "z", "y", "x" })
        {
            backwards.SetInt(key, key[0]);
        }

        backwards.Save();
        Assert.Equal(expected, File.ReadAllBytes(_dir.PrefsFile));
    }

    [Fact]
    public void Delete_all_followed_by_save_leaves_an_empty_object()
    {
        PreferenceStore store = Open();
        store.SetInt("a", 1);
        store.Save();

        store.DeleteAll();
        Assert.True(store.Save());

        Assert.Equal(0, Open().Count);
        // The file is kept and holds an empty object; deleting all the keys does not delete it.
        Assert.Equal("{}", File.ReadAllText(_dir.PrefsFile).Trim());
    }

    /// <summary>
    /// Each row makes one kind of change after a completed save. If an operation failed to mark the
    /// store as changed, the next save would skip writing and the reload would show the old values.
    /// </summary>
    [Theory]
    [InlineData("delete a key")]
    [InlineData("delete all")]
    [InlineData("add a key")]
    [InlineData("change a number")]
    [InlineData("turn a number into a string")]
    [InlineData("change a string")]
    public void A_change_that_is_the_only_one_since_the_last_save_is_written_by_the_next(string change)
    {
        PreferenceStore store = Open();
        store.SetInt("TOTAL_CASH", 40);
        store.SetString("LEVEL_FAILED_REASON", "No Reason");
        Assert.True(store.Save());

        switch (change)
        {
            case "delete a key": store.DeleteKey("TOTAL_CASH"); break;
            case "delete all": store.DeleteAll(); break;
            case "add a key": store.SetInt("LEVEL2_LOCKED", 1); break;
            case "change a number": store.SetInt("TOTAL_CASH", 41); break;
            // The digits stay the same and only the type changes, so a comparison by text alone
            // would miss it.
            case "turn a number into a string": store.SetString("TOTAL_CASH", "40"); break;
            case "change a string": store.SetString("LEVEL_FAILED_REASON", "You Lose"); break;
        }

        Assert.True(store.Save());

        Assert.Equal(store.Snapshot(), Open().Snapshot());
        Assert.Empty(_log);
    }

    /// <summary>
    /// The rows cover a subfolder, a step up to the parent and an absolute path; each would put the
    /// file outside the data folder itself.
    /// </summary>
    [Theory]
    [InlineData("sub/settings.json")]
    [InlineData("../settings.json")]
    [InlineData("/tmp/settings.json")]
    public void A_file_name_that_holds_a_folder_is_refused_before_anything_is_read_or_made(string fileName)
    {
        var fileSystem = new FaultyFileSystem();

        ArgumentException refused = Assert.Throws<ArgumentException>(() => new PreferenceStore(_dir.Path, fileName, _log.Add, fileSystem));

        Assert.Contains("is not a plain file name", refused.Message, StringComparison.Ordinal);
        // No recorded step means the name is checked before the file system is touched.
        Assert.Empty(fileSystem.Steps);
        Assert.Empty(_dir.Entries());
    }

    [Fact]
    public void Deleting_a_key_that_is_not_there_or_everything_from_an_empty_store_is_no_change_to_save()
    {
        var fileSystem = new FaultyFileSystem();
        PreferenceStore store = Open(fileSystem);
        store.SetInt("a", 1);
        Assert.True(store.Save());
        // Deleting and saving leaves the store empty and in step with its file, the state the
        // calls below must not disturb.
        store.DeleteKey("a");
        Assert.True(store.Save());
        fileSystem.Steps.Clear();

        store.DeleteKey("a");
        store.DeleteKey("never-there");
        store.DeleteAll();
        Assert.True(store.Save());

        // Save returns true without a single file operation, since none of the three calls changed
        // anything.
        Assert.Empty(fileSystem.Steps);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    public void A_store_needs_a_file_name_a_log_and_a_clock(string? fileName)
    {
        // ThrowsAny also accepts subclasses, such as the ArgumentNullException a null name may
        // raise.
        Assert.ThrowsAny<ArgumentException>(() => new PreferenceStore(_dir.Path, fileName!, _log.Add));
        Assert.Throws<ArgumentNullException>(() => new PreferenceStore(_dir.Path, null!));
        // The null file system before it is allowed, as Open passes one by default; the null clock
        // is what is refused.
        Assert.Throws<ArgumentNullException>(() => new PreferenceStore(_dir.Path, _log.Add, null, null!));
        Assert.Empty(_dir.Entries());
    }

    [Fact]
    public void A_save_with_nothing_changed_since_the_last_one_writes_nothing()
    {
        var fileSystem = new FaultyFileSystem();
        PreferenceStore store = Open(fileSystem);
        store.SetInt("a", 1);
        Assert.True(store.Save());
        fileSystem.Steps.Clear();

        // Setting a key to the value it already holds does not count as a change.
        store.SetInt("a", 1);
        Assert.True(store.Save());
        Assert.Empty(fileSystem.Steps);

        store.SetInt("a", 2);
        Assert.True(store.Save());
        // This second half guards against a store that simply stopped saving after the first time.
        Assert.Contains(fileSystem.Steps, s => s.Step == StoreStep.Replace);
        Assert.Equal(2, Open().GetInt("a"));
    }

    [Fact]
    public void A_save_writes_a_temporary_file_beside_prefs_json_renames_it_over_and_syncs_the_folder()
    {
        File.WriteAllText(_dir.PrefsFile, "{\"a\": 1}");
        var fileSystem = new FaultyFileSystem();
        PreferenceStore store = Open(fileSystem);
        // Drops the steps recorded while opening, so the list below starts with the save.
        fileSystem.Steps.Clear();

        store.SetInt("a", 2);
        store.Save();

        // The order matters: the data must be complete under another name before the rename
        // exposes it, and the folder can be synced only once the rename has changed it.
        Assert.Equal(
            [StoreStep.WriteNewFile, StoreStep.Replace, StoreStep.SyncDirectory],
            fileSystem.Steps.Select(s => s.Step));
        string temporary = fileSystem.Steps[0].Path;
        // The temporary file shares the folder with its target, which keeps the rename within one
        // file system, where it can replace the old file in one move.
        Assert.Equal(_dir.Path, Path.GetDirectoryName(temporary));
        Assert.StartsWith("prefs.json.tmp-", Path.GetFileName(temporary), StringComparison.Ordinal);
        Assert.Equal(temporary, fileSystem.Steps[1].Path);
        Assert.Equal(_dir.Path, fileSystem.Steps[2].Path);
        Assert.Equal(["prefs.json"], _dir.Entries());
    }

    [Fact]
    public void Each_save_uses_a_new_temporary_name()
    {
        var fileSystem = new FaultyFileSystem();
        PreferenceStore store = Open(fileSystem);
        store.SetInt("a", 1);
        store.Save();
        store.SetInt("a", 2);
        store.Save();

        // Compares whole paths from the two writes; a reused name could collide with a file left
        // by an earlier attempt.
        string[] temporaries = fileSystem.Steps.Where(s => s.Step == StoreStep.WriteNewFile).Select(s => s.Path).ToArray();
        Assert.Equal(2, temporaries.Distinct().Count());
    }

    [Fact]
    public void Temporary_files_left_by_an_earlier_crash_are_deleted_when_the_store_opens()
    {
        File.WriteAllText(_dir.PrefsFile, "{\"a\": 1}");
        // Process ids above the system's limit: no such process can be running.
        File.WriteAllText(_dir.File("prefs.json.tmp-2147483646-1"), "{\"a\": 2");
        File.WriteAllText(_dir.File("prefs.json.tmp-2147483645-9"), "");
        // Does not match the temporary name pattern, so the clean-up has to leave it alone.
        File.WriteAllText(_dir.File("notes.txt"), "kept");

        PreferenceStore store = Open();

        Assert.Equal(1, store.GetInt("a"));
        Assert.Equal(["notes.txt", "prefs.json"], _dir.Entries());
        Assert.Empty(_log);
    }

    [Fact]
    public void A_temporary_file_of_a_running_program_is_left_for_it_to_finish()
    {
        // Process 1 (on Windows 4, the system) runs as long as the system does.
        int running = OperatingSystem.IsWindows() ? 4 : 1;
        // The number after \"tmp-\" is the owner's process id, which decides whether the file is
        // abandoned or still in use.
        string inFlight = _dir.File($"prefs.json.tmp-{running}-3");
        File.WriteAllText(inFlight, "{\"a\": 2}");
        File.WriteAllText(_dir.PrefsFile, "{\"a\": 1}");

        PreferenceStore store = Open();
        store.SetInt("a", 5);
        Assert.True(store.Save());

        // Neither opening nor saving touched the other program's file, and its value 2 was not
        // taken over.
        Assert.Equal("{\"a\": 2}", File.ReadAllText(inFlight));
        Assert.Equal(5, Open().GetInt("a"));
    }

    [Fact]
    public void A_file_saved_with_a_byte_order_mark_is_read()
    {
        // The mark stands before the JSON itself, so it has to be skipped; otherwise the file
        // would be refused and moved aside.
        File.WriteAllBytes(_dir.PrefsFile, [0xEF, 0xBB, 0xBF, .. "{\"SOUND\": 1}"u8]);

        PreferenceStore store = Open();

        Assert.Equal(1, store.GetInt("SOUND"));
        Assert.Empty(_log);
    }
}
