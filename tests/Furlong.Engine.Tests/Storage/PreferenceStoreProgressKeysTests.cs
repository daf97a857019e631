/*
 * Checks when a PreferenceStore reports changed progress, by setting one key, saving, then
 * deleting everything twice and reading ProgressChanged after each step.
 */
using Furlong.Engine.Storage;

namespace Furlong.Engine.Tests.Storage;

public sealed class PreferenceStoreProgressKeysTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly List<string> _log = [];

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData(true, "a", true)]
    [InlineData(true, "b", true)]
    [InlineData(true, "c", false)]
    [InlineData(false, "a", false)]
    public void Progress_keys_named_in_several_calls_all_count_and_delete_all_counts_only_where_some_are_named(bool named, string key, bool progress)
    {
        var store = new PreferenceStore(_dir.Path, _log.Add);
        if (named)
        {
            // Two calls rather than one list: if the second replaced the first, the row for "a"
            // would fail.
            store.SaveAtOnceOnChange(["a"]);
            store.SaveAtOnceOnChange(["b"]);
        }

        store.SetInt(key, 1);
        Assert.Equal(progress, store.ProgressChanged);

        Assert.True(store.Save());
        Assert.False(store.ProgressChanged, "saved");
        store.DeleteAll();
        // In the row for "c" no progress key was ever stored, yet the delete counts, because
        // naming some is enough.
        Assert.Equal(named, store.ProgressChanged);

        // Deleting everything again before the save leaves the change standing.
        store.SetInt("a", 2);
        store.DeleteAll();
        Assert.Equal(named, store.ProgressChanged);
    }
}
