/*
 * Puts a damaged, unreadable or misplaced prefs.json in a temporary folder, opens a
 * PreferenceStore on it and checks the folder's entries, the log and later saves. A fixed clock
 * makes the name of the copy kept aside predictable, and FaultyFileSystem makes the read or the
 * move fail on demand. When the move fails, the store still answers from memory but refuses to
 * save, so what is on disk survives. The last theory marks the border: integers out of range are
 * clamped and the file counts as readable.
 */
using System.Text;
using Furlong.Engine.Storage;

namespace Furlong.Engine.Tests.Storage;

/// <summary>
/// A prefs.json the store cannot trust is moved aside whole, never overwritten, and the
/// game starts with empty preferences.
/// </summary>
public sealed class PreferenceStoreCorruptFileTests : IDisposable
{
    /// <summary>
    /// The stamp comes from the same fixed clock that Open hands to the store, so the two must stay
    /// in step.
    /// </summary>
    private const string AsideName = "prefs.json.corrupt-" + FixedClock.NoonStamp;

    private readonly TempFolder _dir = new();
    private readonly List<string> _log = [];

    public void Dispose() => _dir.Dispose();

    private PreferenceStore Open(IStoreFileSystem? fileSystem = null) =>
        new(_dir.Path, _log.Add, fileSystem, FixedClock.Noon);

    /// <summary>
    /// Each row is a label for failure messages and the file's raw bytes. The rows go beyond broken
    /// syntax: 1e3 is valid JSON for 1000 but is refused for its form, and a duplicate key is
    /// refused rather than letting one value win. In the UTF-8 rows, 0xC3 needs a continuation byte
    /// that 0x28 is not, and 0xFF never occurs in UTF-8.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles() => new()
    {
        { "garbage", Encoding.UTF8.GetBytes("this is not a preference file") },
        { "truncated JSON", Encoding.UTF8.GetBytes("{\"TOTAL_CASH\": 12") },
        { "float value", Encoding.UTF8.GetBytes("{\"TOTAL_CASH\": 1.5}") },
        { "exponent number", Encoding.UTF8.GetBytes("{\"TOTAL_CASH\": 1e3}") },
        { "bool value", Encoding.UTF8.GetBytes("{\"SOUND\": true}") },
        { "null value", Encoding.UTF8.GetBytes("{\"SOUND\": null}") },
        { "nested object", Encoding.UTF8.GetBytes("{\"SOUND\": {\"on\": 1}}") },
        { "array value", Encoding.UTF8.GetBytes("{\"SOUND\": [1]}") },
        { "array root", Encoding.UTF8.GetBytes("[{\"SOUND\": 1}]") },
        { "string root", Encoding.UTF8.GetBytes("\"SOUND\"") },
        { "duplicate key", Encoding.UTF8.GetBytes("{\"TOTAL_CASH\": 10, \"TOTAL_CASH\": 20}") },
        { "invalid UTF-8 in a value", [.. "{\"name\": \""u8, 0xC3, 0x28, .. "\"}"u8] },
        { "invalid UTF-8 in a key", [.. "{\""u8, 0xFF, .. "\": 1}"u8] },
        { "empty file", [] },
        { "whitespace only", Encoding.UTF8.GetBytes(" \n\t ") },
        { "a second value after the object", Encoding.UTF8.GetBytes("{\"a\": 1} {\"b\": 2}") },
        { "trailing comma", Encoding.UTF8.GetBytes("{\"a\": 1,}") },
        { "comment", Encoding.UTF8.GetBytes("{\"a\": 1 /* one */}") },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_kept_aside_byte_for_byte_and_the_store_starts_empty(string @case, byte[] contents)
    {
        File.WriteAllBytes(_dir.PrefsFile, contents);

        PreferenceStore store = Open();

        Assert.True(store.Count == 0, $"{@case}: the store holds {store.Count} keys");
        // The original name must be free again: the file was moved, not copied.
        Assert.Equal([AsideName], _dir.Entries());
        Assert.Equal(contents, File.ReadAllBytes(_dir.File(AsideName)));
        string line = Assert.Single(_log);
        Assert.Contains(AsideName, line, StringComparison.Ordinal);

        // The game goes on and saves afresh; the copy kept aside is left alone.
        store.SetInt("TOTAL_CASH", 5);
        Assert.True(store.Save(), @case);
        // A fresh store reads the value from disk, which proves the save did not stay in memory.
        Assert.Equal(5, Open().GetInt("TOTAL_CASH"));
        Assert.Equal(["prefs.json", AsideName], _dir.Entries());
        Assert.Equal(contents, File.ReadAllBytes(_dir.File(AsideName)));
    }

    [Fact]
    public void A_second_unreadable_file_never_overwrites_one_kept_aside_before()
    {
        // Both the plain name and the first numbered one are taken, so the store has to count on
        // to \"-2\".
        File.WriteAllText(_dir.File(AsideName), "first");
        File.WriteAllText(_dir.File(AsideName + "-1"), "second");
        File.WriteAllText(_dir.PrefsFile, "third");

        Open();

        Assert.Equal([AsideName, AsideName + "-1", AsideName + "-2"], _dir.Entries());
        Assert.Equal("first", File.ReadAllText(_dir.File(AsideName)));
        Assert.Equal("second", File.ReadAllText(_dir.File(AsideName + "-1")));
        Assert.Equal("third", File.ReadAllText(_dir.File(AsideName + "-2")));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_kept_aside()
    {
        // The content is valid, so the empty store below can only come from the failed read.
        File.WriteAllText(_dir.PrefsFile, "{\"TOTAL_CASH\": 10}");
        var fileSystem = new FaultyFileSystem
        {
            FaultStep = StoreStep.ReadAllBytes,
            FaultError = () => new UnauthorizedAccessException("Access to the path is denied."),
        };

        PreferenceStore store = Open(fileSystem);

        Assert.Equal(0, store.Count);
        Assert.Equal([AsideName], _dir.Entries());
        Assert.Contains("Access to the path is denied.", Assert.Single(_log), StringComparison.Ordinal);
    }

    [Fact]
    public void A_folder_named_prefs_json_is_moved_aside_with_its_contents()
    {
        // A folder stands where the file belongs, so it has to be moved out of the way before a
        // save can put a file there.
        Directory.CreateDirectory(_dir.PrefsFile);
        File.WriteAllText(Path.Combine(_dir.PrefsFile, "inside.txt"), "kept");

        PreferenceStore store = Open();
        store.SetInt("a", 1);
        Assert.True(store.Save());

        // The first entry is now the newly saved file and the second is the old folder.
        Assert.Equal(["prefs.json", AsideName], _dir.Entries());
        Assert.Equal("kept", File.ReadAllText(Path.Combine(_dir.File(AsideName), "inside.txt")));
        Assert.Equal(1, Open().GetInt("a"));
        Assert.Single(_log);
    }

    [Fact]
    public void A_folder_that_cannot_be_moved_aside_leaves_the_store_in_memory_only()
    {
        Directory.CreateDirectory(_dir.PrefsFile);
        var fileSystem = new FaultyFileSystem
        {
            FaultStep = StoreStep.MoveAside,
            FaultError = () => new IOException("Permission denied"),
        };

        PreferenceStore store = Open(fileSystem);
        // Opening does not throw when the move fails; it logs that the preferences live in memory.
        Assert.Contains("in memory", Assert.Single(_log), StringComparison.Ordinal);
        store.SetInt("a", 1);

        // Saving is refused because the folder still occupies the name, yet the value just set
        // stays readable.
        Assert.False(store.Save());
        Assert.Equal(1, store.GetInt("a"));
        Assert.True(Directory.Exists(_dir.PrefsFile));
        Assert.Equal(["prefs.json"], _dir.Entries());
        // One line comes from opening and one from the refused save.
        Assert.Equal(2, _log.Count);
    }

    [Fact]
    public void An_unreadable_file_that_cannot_be_moved_aside_is_never_overwritten()
    {
        // The text breaks off inside a key, so it cannot be parsed, but a player's cash may still
        // be recovered from it by hand.
        byte[] contents = Encoding.UTF8.GetBytes("{\"TOTAL_CASH\": 10, \"bro");
        File.WriteAllBytes(_dir.PrefsFile, contents);
        var fileSystem = new FaultyFileSystem
        {
            FaultStep = StoreStep.MoveAside,
            FaultError = () => new IOException("Read-only file system"),
        };

        PreferenceStore store = Open(fileSystem);
        store.SetInt("TOTAL_CASH", 99);

        // Had this save gone through, its rename would have replaced the only copy of the damaged
        // file.
        Assert.False(store.Save());
        Assert.Equal(contents, File.ReadAllBytes(_dir.PrefsFile));
        Assert.Equal(["prefs.json"], _dir.Entries());
    }

    /// <summary>
    /// The rows step across each limit: 2147483647 is kept, while 2147483648 is held at 2147483647.
    /// The 30-digit literals do not fit in 64 bits either, so parsing to a long and clamping would
    /// not be enough.
    /// </summary>
    [Theory]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("2147483648", int.MaxValue)]
    [InlineData("-2147483648", int.MinValue)]
    [InlineData("-2147483649", int.MinValue)]
    [InlineData("9223372036854775807", int.MaxValue)]
    [InlineData("-9223372036854775808", int.MinValue)]
    [InlineData("123456789012345678901234567890", int.MaxValue)]
    [InlineData("-123456789012345678901234567890", int.MinValue)]
    [InlineData("-0", 0)]
    public void An_integer_beyond_32_bits_is_held_at_the_nearest_limit(string literal, int expected)
    {
        File.WriteAllText(_dir.PrefsFile, $"{{\"TOTAL_CASH\": {literal}, \"SOUND\": 1}}");

        PreferenceStore store = Open();

        // The default of 12345 matches no expected value, so a key that was dropped could not pass
        // for one that was clamped, not even in the row that expects 0.
        Assert.Equal(expected, store.GetInt("TOTAL_CASH", 12345));
        Assert.Equal(1, store.GetInt("SOUND"));
        // Clamping is silent and leaves the file in place, unlike the refusal of a float.
        Assert.Empty(_log);
        Assert.Equal(["prefs.json"], _dir.Entries());
    }
}
