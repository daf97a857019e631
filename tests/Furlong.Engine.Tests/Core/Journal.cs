namespace Furlong.Engine.Tests.Core;

/// <summary>The calls the test's components received, in order, as "object.Phase".</summary>
internal sealed class Journal
{
    public List<string> Entries { get; } = new();

    public void Add(string entry) => Entries.Add(entry);

    public void Clear() => Entries.Clear();

    /// <summary>Entries of one phase, e.g. all "Start" calls, in order.</summary>
    public List<string> Of(string phase) => [.. Entries.Where(e => e.EndsWith("." + phase, StringComparison.Ordinal))];

    public int IndexOf(string entry)
    {
        int i = Entries.IndexOf(entry);
        Assert.True(i >= 0, $"'{entry}' never happened; the journal is: {this}");
        return i;
    }

    public override string ToString() => string.Join(", ", Entries);
}
