/*
 * Exercises the typed values of a PreferenceStore that has no folder, so its results depend on
 * memory alone. xUnit builds a new instance for each test, so each one starts with an empty _store
 * and _log. The central rule is that a read gives the stored value only if the key exists with the
 * type asked for, and the caller's default otherwise.
 */
using Furlong.Engine.Storage;

namespace Furlong.Engine.Tests.Storage;

public sealed class PreferenceStoreValuesTests
{
    private readonly List<string> _log = [];
    private readonly PreferenceStore _store;

    public PreferenceStoreValuesTests()
    {
        // A null folder makes the store memory-only: FilePath is null and Save has nothing to
        // write.
        _store = new PreferenceStore(null, _log.Add);
    }

    [Fact]
    public void An_absent_key_reads_as_the_default_and_does_not_exist()
    {
        // With no default given, an absent integer reads as 0 and an absent string as empty.
        Assert.Equal(0, _store.GetInt("TOTAL_CASH"));
        Assert.Equal(7, _store.GetInt("TOTAL_CASH", 7));
        Assert.Equal("", _store.GetString("LEVEL_FAILED_REASON"));
        Assert.Equal("No Reason", _store.GetString("LEVEL_FAILED_REASON", "No Reason"));
        Assert.False(_store.HasKey("TOTAL_CASH"));
        // The reads above must not add the keys they asked for.
        Assert.Equal(0, _store.Count);
    }

    [Fact]
    public void A_stored_zero_exists_where_an_absent_key_does_not()
    {
        _store.SetInt("SOUND", 0);

        Assert.True(_store.HasKey("SOUND"));
        // The default 1 differs from the stored 0, so a store that took zero for absent would fail
        // here.
        Assert.Equal(0, _store.GetInt("SOUND", 1));
        Assert.False(_store.HasKey("MUSIC"));
        Assert.Equal(1, _store.GetInt("MUSIC", 1));
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(int.MaxValue)]
    public void An_integer_reads_back_as_written(int value)
    {
        _store.SetInt("TOTAL_CASH", value);

        // The default 12345 is not among the inputs, so a lost value cannot pass as a stored one.
        Assert.Equal(value, _store.GetInt("TOTAL_CASH", 12345));
    }

    [Fact]
    public void A_later_write_replaces_the_value_and_its_type()
    {
        _store.SetInt("k", 5);
        _store.SetString("k", "five");
        Assert.Equal("five", _store.GetString("k"));
        // A key holds one value of one type: the string has displaced the 5, so an integer read
        // falls back to -1.
        Assert.Equal(-1, _store.GetInt("k", -1));

        _store.SetInt("k", 6);
        Assert.Equal(6, _store.GetInt("k"));
        Assert.Equal("none", _store.GetString("k", "none"));
        Assert.Equal(1, _store.Count);
    }

    [Fact]
    public void Reading_a_key_as_the_other_type_returns_the_default()
    {
        _store.SetInt("TOTAL_CASH", 300);
        _store.SetString("LEVEL_FAILED_REASON", "You Lose");

        // No conversion takes place: the stored 300 does not come back as the text "300".
        Assert.Equal("fallback", _store.GetString("TOTAL_CASH", "fallback"));
        Assert.Equal("", _store.GetString("TOTAL_CASH"));
        Assert.Equal(42, _store.GetInt("LEVEL_FAILED_REASON", 42));
        Assert.Equal(0, _store.GetInt("LEVEL_FAILED_REASON"));
        // A read with the wrong type leaves the entry in place.
        Assert.True(_store.HasKey("TOTAL_CASH"));
        Assert.True(_store.HasKey("LEVEL_FAILED_REASON"));
    }

    [Fact]
    public void Keys_are_case_sensitive()
    {
        _store.SetInt("SOUND", 1);

        // The key must match exactly, so neither sound nor Sound finds SOUND.
        Assert.False(_store.HasKey("sound"));
        Assert.Equal(0, _store.GetInt("Sound"));
    }

    [Fact]
    public void An_empty_string_is_a_stored_value_not_an_absent_one()
    {
        _store.SetString("name", "");

        Assert.True(_store.HasKey("name"));
        // Only a missing key or the wrong type brings out the default; an empty string does not.
        Assert.Equal("", _store.GetString("name", "default"));
    }

    [Fact]
    public void Delete_key_removes_one_key_and_delete_all_removes_every_key()
    {
        _store.SetInt("a", 1);
        _store.SetInt("b", 2);
        _store.SetString("c", "three");

        _store.DeleteKey("b");
        // Deleting an absent key does nothing and does not throw, so the count goes from 3 to 2
        // and no lower.
        _store.DeleteKey("never-there");
        Assert.False(_store.HasKey("b"));
        Assert.Equal(7, _store.GetInt("b", 7));
        Assert.Equal(2, _store.Count);

        _store.DeleteAll();
        Assert.Equal(0, _store.Count);
        Assert.False(_store.HasKey("a"));
        Assert.Equal("", _store.GetString("c"));
    }

    [Fact]
    public void Snapshot_lists_every_key_in_ordinal_order_with_its_typed_value()
    {
        _store.SetInt("b", 2);
        _store.SetString("B", "upper");
        _store.SetInt("a", -1);

        // The keys went in as b, B, a and come out by character code: B is 66, a is 97 and b is
        // 98.
        Assert.Equal(
            [new("B", "upper"), new("a", -1), new("b", 2)],
            _store.Snapshot());
    }

    [Fact]
    public void A_memory_only_store_saves_successfully_without_writing_or_logging()
    {
        // Leaves a change pending, so that Save returns true with something unsaved and not merely
        // because nothing changed.
        _store.SetInt("a", 1);

        Assert.True(_store.Save());
        Assert.Null(_store.FilePath);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_null_key_or_string_value_is_refused()
    {
        Assert.Throws<ArgumentNullException>(() => _store.GetInt(null!));
        Assert.Throws<ArgumentNullException>(() => _store.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => _store.SetString("k", null!));
        // The refused SetString had a valid key, so a count of 0 shows that the null value was
        // rejected before k was added.
        Assert.Equal(0, _store.Count);
    }
}
