/*
 * Parses raw bytes into a dictionary that already holds an entry, and checks which keys remain.
 */
using System.Text;
using Furlong.Engine.Storage;

namespace Furlong.Engine.Tests.Storage;

public sealed class PreferenceFileTests
{
    [Theory]
    [InlineData("{\"a\": 1}", "a")]
    [InlineData("{\"a\": 1, \"a\": 2}", "")]
    [InlineData("[1]", "")]
    public void Reading_a_file_replaces_what_the_values_held_and_a_refused_file_leaves_nothing(string file, string keys)
    {
        // The stale key must vanish in every case, the refused ones included.
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal) { ["stale"] = PreferenceValue.Of(7) };

        string? error = PreferenceFile.TryParse(Encoding.UTF8.GetBytes(file), values);

        // An empty key list marks a row whose file must be refused.
        Assert.Equal(keys.Length == 0, error is not null);
        Assert.Equal(keys, string.Join(",", values.Keys.Order(StringComparer.Ordinal)));
    }
}
